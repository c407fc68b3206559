namespace Engine.Core;

/// <summary>A component with its own enabled flag, kept apart from its object's active flag.</summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;

    internal override bool enabledSelf => _enabled;

    /// <summary>Setting it runs the enable or disable hook inside the call when the object is active.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            if (CheckDead("enabled")) return;
            _enabled = value;
            app.lifecycle.OnEnabledChanged(this);
        }
    }

    /// <summary>Sets the flag without hooks; for template copies and scene building.</summary>
    internal void SetEnabledRaw(bool value) => _enabled = value;
}
