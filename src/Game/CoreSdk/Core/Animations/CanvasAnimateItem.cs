using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.Pool;

namespace Tarvel.Core.Animations;

/// <summary>A pooled interface piece that fly-ins are made of: an icon and a label, faded by its canvas group.</summary>
public class CanvasAnimateItem : Behaviour, IPoolItem<CanvasAnimateItem>
{
    [Authored] internal bool _containsImage;
    [Authored] internal Image? _icon;
    [Authored] internal bool _containsText;
    [Authored] internal Label? _text;
    [Authored] internal RectTransform? _rectTransform;
    [Authored] internal CanvasGroup? _canvasGroup;

    public IPool<CanvasAnimateItem>? pool { get; set; }
    public bool isTook { get; set; }

    /// <summary>How many times the item was handed out; a return armed for one hand-out leaves the next alone.</summary>
    internal int takes { get; private set; }

    /// <summary>The rect transform of this object, looked up on first use when not set.</summary>
    public RectTransform rectTransform => _rectTransform.IsAlive() ? _rectTransform! : _rectTransform = RectTransform.Of(sceneObject);

    /// <summary>The canvas group of this object, looked up on first use when not set; null when it has none.</summary>
    public CanvasGroup? canvasGroup => _canvasGroup.IsAlive() ? _canvasGroup : _canvasGroup = GetComponent<CanvasGroup>();

    public void SetText(string text)
    {
        if (!_containsText)
        {
            Log.Error("Contains text is false", this);
            return;
        }
        if (_text.IsAlive()) _text!.text = text;
    }

    public void SetImage(Sprite? sprite)
    {
        if (!_containsImage)
        {
            Log.Error("Contains image is false", this);
            return;
        }
        if (_icon.IsAlive()) _icon!.sprite = sprite;
    }

    public void TakeItem() => takes++;

    /// <summary>Made whole again for the next fly-in: opaque, stretched over its parent.</summary>
    public void ReturnItem()
    {
        var group = canvasGroup;
        if (group != null) group.alpha = 1f;
        var rect = rectTransform;
        rect.anchorMin = Float2.Zero;
        rect.anchorMax = Float2.One;
    }
}
