using Engine.Injection;
using Tarvel.Core.Currencies.Views.Presenters;

namespace Tarvel.Core.Currencies.Views.Displays;

public class TicketCurrencyDisplay : CurrencyDisplay
{
    [Inject] internal TicketCurrencyPresenter ticketCurrencyPresenter = null!;

    public override CurrencyPresenter currencyPresenter => ticketCurrencyPresenter;

    protected override string FormatAmount(float amount) => IdleFormat(amount);
}
