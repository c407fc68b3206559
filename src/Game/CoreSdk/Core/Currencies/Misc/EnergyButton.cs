/*
 * Turns a click into a paid, animated spend. InjectAwake subscribes to energy changes, and each
 * change runs UpdateAvailability, which sets the button state and price colour. OnClick takes the
 * whole price from the model first, then hands it to the fly-in animation, whose callbacks lower
 * the label and finally reach OnCollected. The _isEnergyCollecting flag spans that time: it blocks
 * further clicks and keeps UpdateAvailability off the label. Callers that set the price in code go
 * through Initialize, before or after injection.
 */
using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Ui;
using Tarvel.Core.Currencies.Models;
using Tarvel.Core.Currencies.Views.Displays;
using Tarvel.Core.DI;
using Tarvel.Core.Signals;

namespace Tarvel.Core.Currencies.Misc;

/// <summary>
/// Spends a price in energy: the spent units fly off as icons while the price label counts down, and the button is
/// interactable only while the energy covers the price.
/// </summary>
public class EnergyButton : InjectableMono
{
    [Inject] internal EnergyCurrencyFlyInAnimation? animation;
    [Inject] internal EnergyCurrencyModel currencyModel = null!;

    [Authored] internal Label? _priceText;
    [Authored] internal int _price;
    /// <summary>Shown on the price label in place of the price; the label then keeps it.</summary>
    [Authored] internal string _overrideText = "";
    /// <summary>Icons start under this display when set.</summary>
    [Authored] internal CurrencyDisplay? _overrideDisplay;
    /// <summary>Where the spent icons fly; the button itself when not set.</summary>
    [Authored] internal RectTransform? _currencyFlyTarget;

    Button? _buttonCached;
    bool _isEnergyCollecting;
    bool _listening;
    /// <summary>
    /// Both delegates are kept in fields so that removal passes the same instance that was added.
    /// </summary>
    readonly Action _onClick;
    readonly Action<float> _onEnergyChange;

    public readonly TheSignal onEnergyCollectStarted = new();
    public readonly TheSignal onEnergyCollected = new();

    public EnergyButton()
    {
        _onClick = OnClick;
        _onEnergyChange = _ => UpdateAvailability();
    }

    public Button? button => _buttonCached.IsAlive() ? _buttonCached : _buttonCached = GetComponent<Button>();

    public int price => _price;

    public bool isEnergyCollecting => _isEnergyCollecting;

    bool hasOverrideText => !string.IsNullOrEmpty(_overrideText);

    public void Initialize(int price, string? overrideText, CurrencyDisplay? overrideDisplay, RectTransform? flyTarget)
    {
        _price = price;
        _overrideText = overrideText ?? "";
        _overrideDisplay = overrideDisplay;
        _currencyFlyTarget = flyTarget.IsAlive() ? flyTarget : RectTransform.Of(sceneObject);
        // Written here because UpdateAvailability returns early before injection or for a price of
        // zero or less, and never writes an override text.
        if (hasOverrideText) SetLabel(_overrideText);
        else SetLabel(PriceText(_price, red: false));
        UpdateAvailability();
    }

    public override void InjectAwake()
    {
        if (currencyModel == null) return;
        currencyModel.onChange.On(_onEnergyChange);
        _listening = true;
        UpdateAvailability();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        button?.onClick.AddListener(_onClick);
    }

    protected override void OnDisable()
    {
        button?.onClick.RemoveListener(_onClick);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        // The flag guards a button destroyed before injection, when currencyModel is still null.
        if (_listening) currencyModel.onChange.Off(_onEnergyChange);
        _listening = false;
        base.OnDestroy();
    }

    /// <summary>Interactable only when the energy covers the price; the price turns red when it does not.</summary>
    public void UpdateAvailability()
    {
        // During a collection the label belongs to the countdown, so a change event must not
        // overwrite it.
        if (!injected || _isEnergyCollecting || _price <= 0 || currencyModel == null) return;
        bool enough = currencyModel.amount >= _price;
        if (button is { } b) b.interactable = enough;
        if (!hasOverrideText) SetLabel(PriceText(_price, red: !enough));
    }

    void OnClick()
    {
        if (_isEnergyCollecting || !animation.IsAlive() || currencyModel == null) return;
        // Set before TryUse so that a change event raised inside it cannot repaint the label; a
        // refused spend clears it again.
        _isEnergyCollecting = true;
        if (!currencyModel.TryUse(_price))
        {
            _isEnergyCollecting = false;
            return;
        }
        onEnergyCollectStarted.Dispatch();

        // With a price of 10 and three icons, FlyInAnimation pays 3, 3 and 4, so the label reads
        // 7, 4, 0.
        int left = _price;
        Action<int> onUse = units =>
        {
            left -= units;
            if (!hasOverrideText) SetLabel(left.ToString(CultureInfo.InvariantCulture));
        };
        // Initialize may not have run, or the target may have died since, so the fallback is
        // repeated here.
        var target = _currencyFlyTarget.IsAlive() ? _currencyFlyTarget! : RectTransform.Of(sceneObject);
        if (_overrideDisplay.IsAlive())
            animation!.Use(_price, target.position, _overrideDisplay!.transform, onUse, OnCollected, null);
        else
            animation!.Use(_price, target, onUse, OnCollected, null);
    }

    void OnCollected()
    {
        // Cleared first, or UpdateAvailability would return early and keep the state from before
        // the spend.
        _isEnergyCollecting = false;
        onEnergyCollected.Dispatch();
        if (!hasOverrideText) SetLabel(PriceText(_price, red: false));
        UpdateAvailability();
    }

    void SetLabel(string text)
    {
        if (_priceText.IsAlive()) _priceText!.text = text;
    }

    static string PriceText(int price, bool red)
    {
        string text = price.ToString(CultureInfo.InvariantCulture);
        return red ? "<color=red>" + text + "</color>" : text;
    }
}
