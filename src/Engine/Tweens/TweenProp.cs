namespace Engine.Tweens;

/// <summary>What a value tween writes to: a setter delegate of a value type, or a transform property.</summary>
internal enum TweenProp : byte
{
    None,
    Float,
    Int,
    Float2,
    Float3,
    Float4,
    Color,
    LocalPosition,
    Position,
    LocalScale,
    LocalPositionAxis,
    PositionAxis,
    LocalRotation,
    Rotation,
}
