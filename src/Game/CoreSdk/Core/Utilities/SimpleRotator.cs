using Engine.Assets;
using Engine.Core;

namespace Tarvel.Core.Utilities;

/// <summary>Turns its target at a modifiable speed (degrees per second) about an axis of the target's own.</summary>
public class SimpleRotator : Behaviour
{
    [Authored] internal SceneTransform? _target;
    [Authored] internal ModifiedValue<float> _rotateSpeed = new();
    [Authored] internal Float3 _rotateAxis;
    [Authored] internal bool _unscaledTime;

    public ModifiedValue<float> rotateSpeed => _rotateSpeed;

    protected override void OnUpdate()
    {
        if (!_target.IsAlive()) return;
        float dt = _unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        _target!.Rotate(_rotateAxis * (_rotateSpeed.Value * dt), self: true);
    }

    protected override void OnDestroy() => _rotateSpeed.Dispose();
}
