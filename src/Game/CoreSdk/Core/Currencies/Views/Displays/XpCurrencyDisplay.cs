/*
 * Shows the xp amount on screen through its injected presenter.
 */
using Engine.Injection;
using Tarvel.Core.Currencies.Views.Presenters;

namespace Tarvel.Core.Currencies.Views.Displays;

public class XpCurrencyDisplay : CurrencyDisplay
{
    [Inject] internal XpCurrencyPresenter xpCurrencyPresenter = null!;

    public override CurrencyPresenter currencyPresenter => xpCurrencyPresenter;

    /// <summary>
    /// Rounds down where the base rounds up: 1200.9 reads "1.2K".
    /// </summary>
    protected override string FormatAmount(float amount) => IdleFormat(amount);
}
