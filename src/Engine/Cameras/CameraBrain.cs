using Engine.Assets;
using Engine.Core;

namespace Engine.Cameras;

/// <summary>
/// The rig on the main camera: after the late updates it puts its object at the live virtual camera's pose,
/// blends when the live camera changes, and adds the running shakes. With no active virtual camera it leaves
/// the object where it is.
/// </summary>
public sealed class CameraBrain : Behaviour
{
    /// <summary>Seconds of a blend between two live cameras; 0 cuts.</summary>
    [Authored] public float blendDuration = 0.6f;
    /// <summary>Blends, damping and shakes run on real time, so that they go on while the game is paused.</summary>
    [Authored] public bool useUnscaledTime = true;

    VirtualCamera? _live;
    CameraPose _from;
    float _blendElapsed;
    bool _blending;
    bool _placed;

    public VirtualCamera? liveCamera => _live;
    public bool isBlending => _blending;

    protected internal override void OnEnable() => CameraRig.Of(app).Add(this);
    protected internal override void OnDisable() => CameraRig.Of(app).Remove(this);

    internal void Step(CameraRig rig, float dt)
    {
        var live = rig.liveCamera;
        if (!ReferenceEquals(live, _live))
        {
            // a new camera blends in from wherever the view is now, also in the middle of another blend
            _blending = _placed && live != null && blendDuration > 0f;
            _from = new CameraPose(transform.position, transform.rotation);
            _blendElapsed = 0f;
            _live = live;
        }
        if (live == null) return;

        CameraPose pose = live.state;
        if (_blending)
        {
            _blendElapsed += dt;
            float t = MathX.Clamp01(_blendElapsed / blendDuration);
            pose = CameraPose.Lerp(_from, pose, EaseInOut(t));
            if (t >= 1f) _blending = false;
        }
        pose.position += rig.ImpulseOffset();
        transform.SetPositionAndRotation(pose.position, pose.rotation);
        _placed = true;
    }

    static float EaseInOut(float t) => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) * 0.5f;
}
