using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.Pool;

namespace CoreSdk.AutoBattlers.Combat.HealthBars;

/// <summary>One pooled floating damage number; its view sets it up anew on every hand-out.</summary>
public class HealthBarDamageItem : Behaviour, IPoolItem<HealthBarDamageItem>
{
    [Authored] internal Label? _text;
    [Authored] internal RectTransform? _rectTransform;
    [Authored] internal CanvasGroup? _canvasGroup;

    public IPool<HealthBarDamageItem>? pool { get; set; }
    public bool isTook { get; set; }

    public Label? text => _text;

    /// <summary>The rect transform of this object, looked up on first use when not set; null when it has none.</summary>
    public RectTransform? rectTransform => _rectTransform.IsAlive() ? _rectTransform : _rectTransform = GetComponent<RectTransform>();

    /// <summary>The canvas group of this object, looked up on first use when not set; null when it has none.</summary>
    public CanvasGroup? canvasGroup => _canvasGroup.IsAlive() ? _canvasGroup : _canvasGroup = GetComponent<CanvasGroup>();

    public void TakeItem() { }
    public void ReturnItem() { }
}
