/*
 * Keeps the soft currency balance, which landing fly-in coins add to through Earn.
 */
namespace Tarvel.Core.Currencies.Models;

public class SoftCurrencyModel : CurrencyModel
{
    public override string saveId => "SoftCurrencyAmount";
    public override CurrencyType currencyType => CurrencyType.Soft;
}
