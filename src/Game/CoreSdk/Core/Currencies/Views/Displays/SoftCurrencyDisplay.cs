using Engine.Injection;
using Tarvel.Core.Currencies.Views.Presenters;

namespace Tarvel.Core.Currencies.Views.Displays;

public class SoftCurrencyDisplay : CurrencyDisplay
{
    [Inject] internal SoftCurrencyPresenter softCurrencyPresenter = null!;

    public override CurrencyPresenter currencyPresenter => softCurrencyPresenter;

    protected override string FormatAmount(float amount) => IdleFormat(amount);
}
