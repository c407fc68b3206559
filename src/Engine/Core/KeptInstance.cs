namespace Engine.Core;

/// <summary>The process-wide instance pattern: the first live component claims the slot and survives scene loads.</summary>
public static class KeptInstance
{
    /// <summary>
    /// Makes the component the slot's value and keeps its object across scene loads; false (and nothing changes) when
    /// another live component already holds the slot.
    /// </summary>
    public static bool Claim<T>(this AppLocal<T> slot, T component) where T : Component
    {
        var current = slot.Get(component.app);
        if (current.IsAlive() && !ReferenceEquals(current, component)) return false;
        slot.Set(component.app, component);
        component.app.KeepAcrossScenes(component.sceneObject);
        return true;
    }

    /// <summary>Empties the slot when it still holds this component.</summary>
    public static void Release<T>(this AppLocal<T> slot, T component) where T : Component
    {
        if (ReferenceEquals(slot.Get(component.app), component)) slot.Set(component.app, null);
    }
}
