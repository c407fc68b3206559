namespace Engine.Core;

/// <summary>Null-safe liveness tests: false for null and for destroyed objects and components.</summary>
public static class Liveness
{
    public static bool IsAlive(this SceneObject? obj) => obj != null && !obj.destroyed;
    public static bool IsAlive(this Component? component) => component != null && !component.destroyed;
    public static bool IsAlive(this SceneTransform? transform) => transform != null && !transform.sceneObject.destroyed;
}
