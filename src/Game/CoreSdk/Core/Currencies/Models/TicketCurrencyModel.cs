/*
 * Keeps the ticket balance; spending and saving rules come from CurrencyModel.
 */
namespace Tarvel.Core.Currencies.Models;

public class TicketCurrencyModel : CurrencyModel
{
    public override string saveId => "TicketCurrencyAmount";
    public override CurrencyType currencyType => CurrencyType.Ticket;
}
