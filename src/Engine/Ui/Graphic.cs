using Engine.Assets;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// Something an interface element draws. It draws and takes pointer presses only while enabled on an active object
/// under a canvas; its colour is multiplied by the alpha of every canvas group above it.
/// </summary>
public abstract class Graphic : Behaviour
{
    RectTransform? _rect;

    [field: Authored] public Color color { get; set; } = Color.white;

    /// <summary>Whether a press on this graphic counts; off lets presses fall through to what lies below.</summary>
    [field: Authored] public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform
    {
        get
        {
            if (_rect == null || _rect.destroyed) _rect = RectTransform.Of(sceneObject);
            return _rect;
        }
    }

    /// <summary>The nearest enabled canvas on this object or above it.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>Set by a button or slider that uses this graphic to show its state.</summary>
    internal Color tint = Color.white;

    /// <summary>Adds the graphic's quads or glyphs; the emitter holds the placement, clip and colour.</summary>
    internal abstract void Emit(UiEmitter emitter);

    /// <summary>A press at this local point (pivot at the origin) is on the graphic.</summary>
    internal virtual bool Contains(Float2 local) => rectTransform.syncedRect.Contains(local);
}
