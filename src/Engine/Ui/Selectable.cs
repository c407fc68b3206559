using Engine.Assets;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// The shared part of buttons and sliders: the interactable switch (also off under a group that is not
/// interactable) and the tint that shows the state on the target graphic.
/// </summary>
public abstract class Selectable : Behaviour
{
    [Authored] Graphic? _targetGraphic;
    [Authored] bool _targetAssigned;

    [field: Authored] public bool interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state; the graphic on the same object unless set.</summary>
    public Graphic? targetGraphic
    {
        get
        {
            if (_targetGraphic == null && !_targetAssigned) _targetGraphic = GetComponent<Graphic>();
            return _targetGraphic;
        }
        set
        {
            if (_targetGraphic != null) _targetGraphic.tint = Color.white;
            _targetGraphic = value;
            _targetAssigned = true;
        }
    }

    [field: Authored] public Color normalTint { get; set; } = Color.white;
    [field: Authored] public Color pressedTint { get; set; } = new(0.82f, 0.82f, 0.82f, 1f);
    /// <summary>The dimmed look of a selectable that cannot be used.</summary>
    [field: Authored] public Color disabledTint { get; set; } = new(0.62f, 0.62f, 0.62f, 0.7f);

    /// <summary>Set each frame by the interface pass from the canvas groups above.</summary>
    internal bool groupsAllow = true;

    protected bool isPressed { get; set; }

    /// <summary>Interactable itself, under groups that allow it, and enabled on an active object.</summary>
    public bool IsInteractable() => interactable && groupsAllow && isActiveAndEnabled;

    internal void RefreshTint()
    {
        var g = targetGraphic;
        if (g == null || g.destroyed) return;
        g.tint = !interactable || !groupsAllow ? disabledTint : isPressed ? pressedTint : normalTint;
    }

    protected internal override void OnDisable()
    {
        isPressed = false;
        var g = _targetGraphic;
        if (g != null && !g.destroyed) g.tint = Color.white;
    }
}
