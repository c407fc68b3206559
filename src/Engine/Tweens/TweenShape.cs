namespace Engine.Tweens;

/// <summary>How a value tween moves between its start and its end.</summary>
internal enum TweenShape : byte
{
    /// <summary>No value: delayed calls and timers.</summary>
    None,
    /// <summary>Start + change x ease; on a rotation property it interpolates Euler angles.</summary>
    Line,
    Punch,
    Shake,
    Jump,
    /// <summary>Quaternion slerp to the target, the shortest way.</summary>
    Slerp,
    /// <summary>An angle of any size added about a local axis.</summary>
    Spin,
}
