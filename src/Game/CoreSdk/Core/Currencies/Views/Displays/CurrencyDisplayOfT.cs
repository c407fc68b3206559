using Engine.Injection;
using Tarvel.Core.Currencies.Views.Presenters;

namespace Tarvel.Core.Currencies.Views.Displays;

/// <summary>A display of one currency kind, registered with the presenter the container gives it; it shows the short count form.</summary>
public abstract class CurrencyDisplay<TPresenter> : CurrencyDisplay where TPresenter : CurrencyPresenter
{
    [Inject] internal TPresenter presenter = null!;

    public override CurrencyPresenter currencyPresenter => presenter;

    protected override string FormatAmount(float amount) => IdleFormat(amount);
}
