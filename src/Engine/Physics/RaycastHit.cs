/*
 * Holds one ray hit as an immutable value, equal to another only when all four members match.
 */
namespace Engine.Physics;

public readonly record struct RaycastHit(Float3 point, Float3 normal, float distance, Collider collider);
