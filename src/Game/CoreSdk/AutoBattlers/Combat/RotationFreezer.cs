using Engine.Core;

namespace CoreSdk.AutoBattlers.Combat;

/// <summary>Keeps its object's world rotation as it was at creation, whatever its parents do (after every update).</summary>
public class RotationFreezer : Behaviour
{
    // world Euler degrees, each in 0..360
    Float3 _targetRotation;

    protected override void OnCreate() => _targetRotation = transform.eulerAngles;

    protected override void OnLateUpdate() => transform.eulerAngles = _targetRotation;
}
