using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Ui;
using Tarvel.Core.Currencies.Controllers;
using Tarvel.Core.Currencies.Models;
using Tarvel.Core.DI;
using Tarvel.Core.Utilities;

namespace Tarvel.Core.Currencies.Misc;

/// <summary>
/// The time until energy is full, shown only while it is not. It follows every energy change from its injection to
/// its destruction, also while hidden, so that it comes back as soon as energy is spent.
/// </summary>
public class EnergyCurrencyTimer : InjectableMono
{
    [Authored] internal Label? _timerText;
    [Inject] internal EnergyCurrencyModel currencyModel = null!;
    [Inject] internal EnergyCurrencyRefillByTimeController energyCurrencyRefillByTimeController = null!;

    bool _isActive;
    bool _listening;
    readonly Action<float> _onEnergyChange;
    // the text of the last minutes and seconds shown: the time is read every frame but changes once a second
    string? _shownText;
    int _shownMinutes, _shownSeconds;

    public EnergyCurrencyTimer() => _onEnergyChange = _ => Validate();

    public bool isActive => _isActive;

    protected override void OnInject()
    {
        if (currencyModel == null) return;
        currencyModel.onChange.On(_onEnergyChange);
        _listening = true;
    }

    public override void InjectStart()
    {
        sceneObject.SetActive(false);
        Validate();
    }

    protected override void OnUpdate()
    {
        if (_isActive) Validate();
    }

    public void Validate()
    {
        if (energyCurrencyRefillByTimeController == null) return;
        _isActive = !energyCurrencyRefillByTimeController.IsEnergyFull();
        if (!this.IsAlive()) return;
        sceneObject.SetActive(_isActive);
        if (_isActive && _timerText.IsAlive())
            _timerText!.text = TimerText(energyCurrencyRefillByTimeController.GetTimeUntilFull());
    }

    string TimerText(TimeSpan left)
    {
        if (_shownText == null || left.Minutes != _shownMinutes || left.Seconds != _shownSeconds)
        {
            _shownText = TimeUtilities.FormatTimer(left);
            _shownMinutes = left.Minutes;
            _shownSeconds = left.Seconds;
        }
        return _shownText;
    }

    protected override void OnDestroy()
    {
        if (_listening) currencyModel.onChange.Off(_onEnergyChange);
        _listening = false;
        base.OnDestroy();
    }
}
