/*
 * Keeps the energy balance under its own key in the currencies file.
 */
namespace Tarvel.Core.Currencies.Models;

public class EnergyCurrencyModel : CurrencyModel
{
    public override string saveId => "EnergyCurrencyAmount";
    public override CurrencyType currencyType => CurrencyType.Energy;
}
