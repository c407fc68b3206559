namespace Engine.Core;

/// <summary>An engine facility that runs once per frame (or per fixed step) at its phase.</summary>
public interface IFrameSystem
{
    void Run(Application app);
}
