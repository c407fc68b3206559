using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.Pool;

namespace Tarvel.Core.UI.Messages;

/// <summary>The pooled panel of a floating message: an optional icon beside a text.</summary>
public class IconLabelDataPanel : Behaviour, IPoolItem<IconLabelDataPanel>
{
    [Authored] internal Image? _icon;
    [Authored] internal Label? _txtLabel;
    [Authored] internal CanvasGroup? _canvasGroup;
    [Authored] internal CanvasWorldPositionLinker? _canvasWorldPositionLinker;

    public IPool<IconLabelDataPanel>? pool { get; set; }
    public bool isTook { get; set; }

    public Image? icon => _icon.IsAlive() ? _icon : null;
    public Label? label => _txtLabel.IsAlive() ? _txtLabel : null;

    /// <summary>The canvas group on this object, looked up on first use when not set.</summary>
    public CanvasGroup? canvasGroup => _canvasGroup.IsAlive() ? _canvasGroup : _canvasGroup = GetComponent<CanvasGroup>();

    /// <summary>The linker on this object, looked up on first use when not set.</summary>
    public CanvasWorldPositionLinker? canvasWorldPositionLinker
        => _canvasWorldPositionLinker.IsAlive() ? _canvasWorldPositionLinker : _canvasWorldPositionLinker = GetComponent<CanvasWorldPositionLinker>();

    public void TakeItem() { }

    public void ReturnItem()
    {
        if (label != null) label.color = Color.white;
    }

    public void SetIcon(Sprite? sprite)
    {
        if (icon != null) icon.sprite = sprite;
    }

    public void SetLabel(string? text)
    {
        if (label != null) label.text = text ?? "";
    }

    public void SetOnlyText(string? text)
    {
        if (icon != null) icon.sceneObject.SetActive(false);
        SetLabel(text);
    }

    public void SetTextWithIcon(Sprite? sprite, string? text)
    {
        if (icon != null) icon.sceneObject.SetActive(true);
        SetIcon(sprite);
        SetLabel(text);
    }
}
