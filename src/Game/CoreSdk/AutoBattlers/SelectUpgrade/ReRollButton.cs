/*
 * Listens to its button while enabled; a click that pays the cost starts the pop-up's rotation.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Ui;
using Tarvel.Core.Currencies.Models;

namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>Buys a new spin of the roll with soft currency.</summary>
public class ReRollButton : Behaviour
{
    [Authored] internal float _reRollCost = 50f;
    [Authored] internal SelectUpgradePopUp? _popUp;
    [Authored] internal Button? _button;
    [Inject(optional: true)] internal SoftCurrencyModel? _softCurrency;
    readonly Action _onClick;

    public ReRollButton() => _onClick = OnClick;

    protected override void OnEnable()
    {
        if (_button == null) return;
        // Judged at enable: a balance of exactly the cost is enough, and without a currency model
        // the button cannot be pressed.
        _button.interactable = _softCurrency != null && _softCurrency.amount >= _reRollCost;
        _button.onClick.AddListener(_onClick);
    }

    protected override void OnDisable() => _button?.onClick.RemoveListener(_onClick);

    void OnClick()
    {
        // The payment is tried again at click time, so a refused one starts no rotation.
        if (_softCurrency != null && _softCurrency.TryUse(_reRollCost)) _popUp?.StartRotate();
    }
}
