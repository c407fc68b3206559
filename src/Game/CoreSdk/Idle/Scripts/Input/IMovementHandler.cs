namespace Tarvel.Idle;

/// <summary>Something whose input several parties may switch off at once, each as its own sender.</summary>
public interface IMovementHandler
{
    void DisableHandle(object sender);
    void EnableHandle(object sender);
}
