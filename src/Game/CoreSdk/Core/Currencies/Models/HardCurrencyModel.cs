/*
 * Keeps the hard currency balance; its saveId separates it from the other kinds.
 */
namespace Tarvel.Core.Currencies.Models;

public class HardCurrencyModel : CurrencyModel
{
    public override string saveId => "HardCurrencyAmount";
    public override CurrencyType currencyType => CurrencyType.Hard;
}
