/*
 * Writes invariant-culture lines with at most four decimals, so 2.50001 prints as 2.5.
 */
using System.Globalization;

namespace Bench;

public sealed class Report(string benchmark)
{
    public void Figure(string figure, double value, string unit)
        => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{benchmark}.{figure}: {value:0.####} {unit}"));
}
