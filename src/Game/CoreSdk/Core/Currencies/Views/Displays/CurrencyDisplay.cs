using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Ui;
using Tarvel.Core.Animations;
using Tarvel.Core.Currencies.Views.Presenters;
using Tarvel.Core.Extentions;
using Tarvel.Core.Utilities;

namespace Tarvel.Core.Currencies.Views.Displays;

/// <summary>
/// A currency's amount on screen with its icon. It registers with its kind's presenter when injected and pulses on
/// every change. It can rise above an open popup while any sender asks it to.
/// </summary>
public abstract class CurrencyDisplay : Behaviour
{
    [Authored] internal RectTransform? _iconRect;
    [Authored] internal Label? _amountText;
    /// <summary>The display that this kind's fly-ins aim at.</summary>
    [Authored] internal bool _mainDisplay;

    Pulser? _pulseAnimation;
    RectTransform? _rectTransformCashed;
    Canvas? _canvasCashed;
    readonly Blocker _sortingBlocker = new();

    public abstract CurrencyPresenter currencyPresenter { get; }

    /// <summary>The icon's rectangle, where fly-ins land; null when the display has none.</summary>
    public RectTransform? icon => _iconRect;

    public Label? amountText => _amountText;

    public RectTransform rectTransform => _rectTransformCashed.IsAlive() ? _rectTransformCashed! : _rectTransformCashed = RectTransform.Of(sceneObject);

    /// <summary>The display's own canvas, whose sorting override lifts it; null when it has none.</summary>
    public Canvas? canvas => _canvasCashed.IsAlive() ? _canvasCashed : _canvasCashed = GetComponent<Canvas>();

    Pulser? pulseAnimation => _pulseAnimation.IsAlive() ? _pulseAnimation : _pulseAnimation = GetComponent<Pulser>();

    [Inject]
    void Inject()
    {
        // a scene without this kind's installer has already logged the missing presenter
        var presenter = currencyPresenter;
        if (presenter != null) presenter.AddDisplay(this, _mainDisplay);
    }

    public void SetAmount(float amount)
    {
        if (_amountText.IsAlive()) _amountText!.text = FormatAmount(amount);
        pulseAnimation?.Punch();
        OnSetAmount(amount);
    }

    /// <summary>The amount rounded up.</summary>
    protected virtual string FormatAmount(float amount)
        => Models.CurrencyModel.ToInt(MathF.Ceiling(amount)).ToString(CultureInfo.InvariantCulture);

    protected virtual void OnSetAmount(float amount) { }

    /// <summary>The amount rounded down in the short count form (999, 1.2K, 3.4M).</summary>
    protected static string IdleFormat(float amount) => TextFormatter.ResourceCountIdleFormat(Models.CurrencyModel.ToInt(MathF.Floor(amount)));

    /// <summary>Draws the display above open popups until every sender has given it back.</summary>
    public void OverrideSortOrder(object sender)
    {
        _sortingBlocker.Add(sender);
        if (canvas is { } c) c.overrideSorting = true;
    }

    public void ReturnSortOrder(object sender)
    {
        _sortingBlocker.Remove(sender);
        if (_sortingBlocker.isBlocked) return;
        if (canvas is { } c) c.overrideSorting = false;
    }

    /// <summary>For a designer's button: one unit, with the earned event.</summary>
    public void DebugAdd() => currencyPresenter.model.Earn(1f, true);

    protected override void OnDestroy() => _sortingBlocker.Dispose();
}
