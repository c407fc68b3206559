namespace Engine.Physics;

/// <summary>
/// Implemented by components that react to trigger contacts of the colliders on their own object. Events run at the
/// end of each fixed step. Enter and stay reach only enabled components on active objects; exit reaches every component
/// that is not destroyed, so that a pooled or disabled handler can clear its state.
/// </summary>
public interface ITriggerListener
{
    /// <summary>The first step the two colliders overlap, or the step after one of them was enabled inside the other.</summary>
    void OnTriggerEnter(Collider other) { }

    /// <summary>Every later step while they overlap.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>The first step without overlap, or the step after either collider was disabled, deactivated or destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}
