using Engine.Core;
using Engine.Routines;

namespace Engine.Scenes;

/// <summary>
/// A requested scene load. Its progress runs to 0.9 while the scene's assets load and stays there while activation
/// is held; the switch then happens at the scene-switch step of the next frame, and <see cref="isDone"/> turns true
/// (progress 1) once the new scene's creation and enable hooks ran. A routine may yield it to wait for that.
/// </summary>
public sealed class SceneLoad : IRoutineWait
{
    internal SceneLoad(SceneSetup setup, bool immediate)
    {
        this.setup = setup;
        this.immediate = immediate;
    }

    internal readonly SceneSetup setup;
    /// <summary>A direct load: everything is loaded at once and it activates at the next switch step.</summary>
    internal readonly bool immediate;
    internal List<Assets.AssetKey>? pending;
    internal int total;
    internal int loaded;

    public string sceneName => setup.name;

    /// <summary>While false the load waits at 0.9; true by default.</summary>
    public bool allowActivation { get; set; } = true;

    /// <summary>0 when requested, 0.9 × loaded / total while loading, 0.9 when ready, 1 when done.</summary>
    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    /// <summary>The new scene, once done.</summary>
    public Scene? scene { get; internal set; }

    bool IRoutineWait.keepWaiting => !isDone;

    public override string ToString() => $"load {sceneName} ({progress:0.##})";
}
