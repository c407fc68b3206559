using Engine.Assets;
using Engine.Core;

namespace Engine.Cameras;

/// <summary>
/// A candidate pose for the main camera. The rig shows the active one of the highest priority (the latest
/// activated on a tie); hiding it (deactivating or disabling) hands control back. Its own transform is the
/// authored pose: the rotation used when there is no look-at target, the position used when there is no follow
/// target.
/// </summary>
public sealed class VirtualCamera : Behaviour
{
    [Authored] public int priority = 10;
    /// <summary>The transform to stay with; null leaves the camera at its own position.</summary>
    [Authored] public SceneTransform? follow;
    /// <summary>The transform to turn toward; null keeps the authored rotation.</summary>
    [Authored] public SceneTransform? lookAt;
    /// <summary>World offset from the follow target, used when the camera has no <see cref="CameraFraming"/>.</summary>
    [Authored] public Float3 followOffset;
    /// <summary>Seconds to close most of a gap along the camera's right, up and forward axes; zero follows rigidly.</summary>
    [Authored] public Float3 damping;

    CameraFraming? _framing;
    CameraPose _state;
    bool _hasState;
    internal int activation;

    /// <summary>The framing component on this object, looked up once.</summary>
    public CameraFraming? framing
    {
        get
        {
            if (!_framing.IsAlive()) _framing = GetComponent<CameraFraming>();
            return _framing;
        }
    }

    /// <summary>The pose computed in the last rig step.</summary>
    public CameraPose state => _hasState ? _state : Compute();

    /// <summary>True while the main camera shows this one (blending toward it counts).</summary>
    public bool isLive => CameraRig.Of(app).IsLive(this);

    protected internal override void OnEnable()
    {
        _hasState = false;
        CameraRig.Of(app).Add(this);
    }

    protected internal override void OnDisable() => CameraRig.Of(app).Remove(this);

    /// <summary>The pose this camera asks for now, before damping.</summary>
    public CameraPose Compute()
    {
        Quaternion authored = transform.rotation;
        Float3 position;
        var target = follow;
        if (target != null && target.IsAlive())
        {
            var f = framing;
            position = f != null && f.enabled
                ? target.position - Float3.Transform(VectorX.Forward, authored) * f.cameraDistance
                : target.position + followOffset;
        }
        else
        {
            position = transform.position;
        }
        Quaternion rotation = authored;
        var look = lookAt;
        if (look != null && look.IsAlive())
        {
            Float3 dir = look.position - position;
            if (dir.LengthSquared() > 1e-10f) rotation = Rotation.LookRotation(dir, VectorX.Up);
        }
        return new CameraPose(position, rotation);
    }

    /// <summary>Moves the state toward the asked pose, damped per axis; the first step after activation snaps.</summary>
    internal void Step(float dt)
    {
        var goal = Compute();
        if (!_hasState || damping == Float3.Zero || dt <= 0f)
        {
            _state = goal;
            _hasState = true;
            return;
        }
        Quaternion frame = goal.rotation;
        Float3 gap = Float3.Transform(goal.position - _state.position, Quaternion.Inverse(frame));
        gap = new Float3(gap.X * Follow(damping.X, dt), gap.Y * Follow(damping.Y, dt), gap.Z * Follow(damping.Z, dt));
        _state = new CameraPose(_state.position + Float3.Transform(gap, frame), goal.rotation);
    }

    static float Follow(float seconds, float dt) => seconds <= 0f ? 1f : 1f - MathF.Exp(-dt / seconds);
}
