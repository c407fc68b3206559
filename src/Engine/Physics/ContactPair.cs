namespace Engine.Physics;

/// <summary>Two colliders in contact, the one with the lower id first.</summary>
internal readonly record struct ContactPair(Collider a, Collider b);
