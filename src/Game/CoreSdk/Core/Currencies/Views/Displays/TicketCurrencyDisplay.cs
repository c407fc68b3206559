/*
 * Shows tickets in the inherited short count form, rounded down.
 */
using Tarvel.Core.Currencies.Views.Presenters;

namespace Tarvel.Core.Currencies.Views.Displays;

public class TicketCurrencyDisplay : CurrencyDisplay<TicketCurrencyPresenter>
{
}
