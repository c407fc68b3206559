/*
 * Shows the hard currency amount on screen through its injected presenter.
 */
using Engine.Injection;
using Tarvel.Core.Currencies.Views.Presenters;

namespace Tarvel.Core.Currencies.Views.Displays;

public class HardCurrencyDisplay : CurrencyDisplay
{
    [Inject] internal HardCurrencyPresenter hardCurrencyPresenter = null!;

    public override CurrencyPresenter currencyPresenter => hardCurrencyPresenter;

    /// <summary>
    /// Replaces the base's rounding up: 2.7 reads "2".
    /// </summary>
    protected override string FormatAmount(float amount) => IdleFormat(amount);
}
