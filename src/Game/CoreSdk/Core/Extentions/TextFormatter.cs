using System.Globalization;

namespace Tarvel.Core.Extentions;

public static class TextFormatter
{
    /// <summary>
    /// Resource counts: below 1000 the whole number, then one decimal with "K" up to 999999 (which reads
    /// "1000.0K"), then "M". Always with a decimal point, whatever the machine's culture.
    /// </summary>
    public static string ResourceCountIdleFormat(int amount)
    {
        var culture = CultureInfo.InvariantCulture;
        if (amount < 1000) return amount.ToString(culture);
        if (amount < 1000000) return (amount / 1000.0).ToString("0.0", culture) + "K";
        return (amount / 1000000.0).ToString("0.0", culture) + "M";
    }

    /// <summary>A rich-text counter such as 3/10 with the total drawn smaller.</summary>
    public static string GetCounter(int first, int second)
        => string.Format(CultureInfo.InvariantCulture, "<size=100%>{0}/<size=80%>{1}", first, second);
}
