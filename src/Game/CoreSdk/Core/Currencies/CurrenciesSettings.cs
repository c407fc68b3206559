using Tarvel.Core.Settings;

namespace Tarvel.Core.Currencies;

/// <summary>The economy's settings asset, "Settings/CurrenciesSettings".</summary>
public class CurrenciesSettings : Settings<CurrenciesSettings>
{
    /// <summary>Energy refills by time up to this amount.</summary>
    public int energyMaxAmount;

    /// <summary>Seconds per refilled unit of energy.</summary>
    public int energyRespawnInterval;
}
