using Engine.Core;
using Engine.Rendering;
using Tarvel.Core.Signals;

namespace Tarvel.Idle;

/// <summary>
/// Turns a raw input source into start, move and stop events. Users append their reactions to the event chains and
/// remove the same delegates when they let go.
/// </summary>
public abstract class MovementHandler : Behaviour, IMovementHandler, IMovementEvents
{
    Action? _onStartMove;
    Action? _onStopMove;
    Action<Float3>? _onMove;
    Camera? _camera;

    /// <summary>Raised on every <see cref="DisableHandle"/>.</summary>
    public TheSignal onBlockHandle { get; } = new();

    public virtual Action? OnStartMove
    {
        get => _onStartMove;
        set => _onStartMove = value;
    }

    public virtual Action? OnStopMove
    {
        get => _onStopMove;
        set => _onStopMove = value;
    }

    public virtual Action<Float3>? OnMove
    {
        get => _onMove;
        set => _onMove = value;
    }

    /// <summary>The scene's main camera, looked up on first use and again once the kept one is gone; null without one.</summary>
    public Camera? cam
    {
        get
        {
            if (!_camera.IsAlive()) _camera = Camera.Main(app);
            return _camera;
        }
    }

    public abstract bool IsEnabled { get; }

    /// <summary>The raw vector (x, 0, z) of the source, before the dead zone.</summary>
    public abstract Float3 GetInput();

    public abstract void DisableHandle(object sender);
    public abstract void EnableHandle(object sender);
}
