/*
 * Ties a trigger phase to two colliders; equality respects order, so (a, b) differs from (b, a).
 */
namespace Engine.Physics;

internal readonly record struct TriggerEvent(TriggerPhase phase, Collider a, Collider b);
