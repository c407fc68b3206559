/*
 * Relays ticket changes to the ticket displays.
 */
using Engine.Injection;
using Tarvel.Core.Currencies.Models;

namespace Tarvel.Core.Currencies.Views.Presenters;

public class TicketCurrencyPresenter : CurrencyPresenter
{
    /// <summary>
    /// The base subscribes to this model and reads starting amounts from it.
    /// </summary>
    [Inject] internal TicketCurrencyModel ticketCurrencyModel = null!;

    public override CurrencyModel model => ticketCurrencyModel;
}
