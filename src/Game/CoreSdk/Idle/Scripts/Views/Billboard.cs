using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Rendering;

namespace Tarvel.Idle.Views;

/// <summary>
/// Turns the object to face along the main camera's view (its direction as seen from the camera), with the camera's
/// up as up: once when injected and at its first frame, then, when asked, at every chosen step.
/// </summary>
public class Billboard : Behaviour
{
    public enum UpdateType
    {
        /// <summary>Each frame.</summary>
        Update = 0,
        /// <summary>After each frame's updates and tweens.</summary>
        LateUpdate = 1,
        /// <summary>Each physics step.</summary>
        PhysicsStep = 2,
    }

    [Authored] internal Float3 _direction = VectorX.Forward;
    [Authored] internal bool _actualizeInUpdate;
    [Authored] internal UpdateType _updateType = UpdateType.Update;

    bool _injected;
    bool _faced;
    Camera? _cam;

    public bool injected => _injected;

    [Inject]
    void OnInjected()
    {
        _injected = true;
        Actualize();
    }

    protected override void OnStart()
    {
        // a scene's cameras come on after its injection, and a copy no container made is never injected:
        // either way the first frame turns it
        _injected = true;
        if (!_faced) Actualize();
    }

    protected override void OnUpdate() => ActualizeAt(UpdateType.Update);

    protected override void OnLateUpdate() => ActualizeAt(UpdateType.LateUpdate);

    protected override void OnPhysicsStep() => ActualizeAt(UpdateType.PhysicsStep);

    /// <summary>Turns now; nothing while there is no main camera.</summary>
    public void Actualize()
    {
        if (!_cam.IsAlive()) _cam = Camera.Main(app);
        if (_cam == null) return;
        var view = _cam.transform;
        var rotation = view.rotation;
        transform.LookAt(transform.position + Rotation.Rotate(rotation, _direction), Rotation.Rotate(rotation, VectorX.Up));
        _faced = true;
    }

    void ActualizeAt(UpdateType step)
    {
        if (_actualizeInUpdate && _injected && _updateType == step) Actualize();
    }
}
