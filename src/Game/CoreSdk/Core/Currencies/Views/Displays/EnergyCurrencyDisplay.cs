/*
 * Shows energy as a count over the configured maximum.
 */
using System.Globalization;
using Tarvel.Core.Currencies.Views.Presenters;

namespace Tarvel.Core.Currencies.Views.Displays;

public class EnergyCurrencyDisplay : CurrencyDisplay<EnergyCurrencyPresenter>
{
    /// <summary>Rounded down over the maximum, "3/5".</summary>
    protected override string FormatAmount(float amount)
    {
        // Without settings the count stands alone; the maximum is never shortened, so 1200 over
        // 2000 reads "1.2K/2000".
        var settings = CurrenciesSettings.data;
        if (settings == null) return IdleFormat(amount);
        return IdleFormat(amount) + "/" + settings.energyMaxAmount.ToString(CultureInfo.InvariantCulture);
    }
}
