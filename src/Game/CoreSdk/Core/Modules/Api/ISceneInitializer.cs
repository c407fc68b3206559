namespace CoreSdk.Core.Local;

/// <summary>Runs once at scene start, in ascending order, inside the scene container's start-up.</summary>
public interface ISceneInitializer
{
    int order { get; }
    void Initialize();
}
