/*
 * Checks the short texts made for resource amounts and for a "have / total" counter. Amounts below
 * 1000 are written in full, then come K and M with one decimal. The output must not depend on the
 * current culture, which one test swaps and restores.
 */
using System.Globalization;
using Tarvel.Core.Extentions;

namespace Game.Tests.CoreSdk.Core.Extentions;

public class TextFormatterTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-5, "-5")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0K")]
    [InlineData(1234, "1.2K")]
    [InlineData(999999, "1000.0K")]
    [InlineData(1000000, "1.0M")]
    [InlineData(2500000, "2.5M")]
    public void Resource_counts_shorten_to_thousands_and_millions(int amount, string text)
        => Assert.Equal(text, TextFormatter.ResourceCountIdleFormat(amount));

    [Fact]
    public void Resource_counts_keep_a_decimal_point_under_a_comma_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone is needed before its separators can be
        // changed.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NegativeSign = "~";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal("1.2K", TextFormatter.ResourceCountIdleFormat(1234));
            Assert.Equal("-5", TextFormatter.ResourceCountIdleFormat(-5));
        }
        finally
        {
            // Restored even when an assertion fails, so later tests on this thread don't inherit
            // the comma and tilde.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void A_counter_draws_the_total_smaller()
        => Assert.Equal("<size=100%>3/<size=80%>10", TextFormatter.GetCounter(3, 10));
}
