/*
 * Keeps xp as a currency balance, stored under its own key.
 */
namespace Tarvel.Core.Currencies.Models;

public class XpCurrencyModel : CurrencyModel
{
    public override string saveId => "XpCurrencyAmount";
    public override CurrencyType currencyType => CurrencyType.Xp;
}
