/*
 * Tells currency kinds apart; each model reports its own through currencyType.
 */
namespace Tarvel.Core.Currencies.Models;

public enum CurrencyType
{
    Soft = 0,
    Hard = 1,
    Ticket = 2,
    Energy = 3,
    Xp = 4,
}
