namespace Engine.Physics;

/// <summary>How a collider's world shape is stored: a swept sphere (sphere, capsule) or an oriented box.</summary>
internal enum ShapeKind : byte
{
    Rounded,
    Box,
}
