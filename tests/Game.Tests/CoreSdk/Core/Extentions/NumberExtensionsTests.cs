/*
 * Pins the rounding, comparison and sign rules of the number extensions and of TarvelMath with
 * small tables of inputs. Many rows sit on a tie or a boundary, because that is where rounding
 * modes differ. Several tests run one row through two overloads or both argument orders, so the
 * variants must agree.
 */
using Tarvel.Core.Extentions;

namespace Game.Tests.CoreSdk.Core.Extentions;

public class NumberExtensionsTests
{
    /// <summary>
    /// The rows are ties once divided: 12.5 / 5 = 2.5 goes to 2 and gives 10, while 17.5 / 5 = 3.5
    /// goes to 4 and gives 20. Rounding halves away from zero would fail the first row.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 5f, 10f)]
    [InlineData(17.5f, 5f, 20f)]
    [InlineData(0.375f, 0.25f, 0.5f)]
    [InlineData(-7.5f, 5f, -10f)]
    [InlineData(-2.5f, 1f, -2f)]
    public void RoundToNearest_snaps_the_quotient_with_halves_to_even(float num, float nearest, float expected)
    {
        Assert.Equal(expected, num.RoundToNearest(nearest));
        Assert.Equal((double)expected, ((double)num).RoundToNearest(nearest));
    }

    [Theory]
    [InlineData(12, 5, 10)]
    [InlineData(13, 5, 15)]
    [InlineData(25, 10, 20)]
    [InlineData(35, 10, 40)]
    public void Integer_rounding_goes_to_a_multiple_of_the_step(int num, int nearest, int expected)
    {
        Assert.Equal(expected, num.RoundToNearest(nearest));
        Assert.Equal(expected, ((float)num).RoundToNearestInt(nearest));
    }

    [Theory]
    [InlineData(2.5f, 2, 2)]
    [InlineData(3.5f, 4, 3)]
    [InlineData(-3.5f, -4, -3)]
    [InlineData(-1.7f, -2, -1)]
    public void ToIntRound_rounds_halves_to_even_and_ToInt_truncates(float value, int rounded, int truncated)
    {
        Assert.Equal(rounded, value.ToIntRound());
        Assert.Equal(truncated, value.ToInt());
    }

    /// <summary>
    /// A gap of 0.01 counts as equal and one of 0.02 does not; swapping the arguments must not
    /// change the answer.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.01f, true)]
    [InlineData(1f, 0.99f, true)]
    [InlineData(1f, 1.02f, false)]
    [InlineData(-1f, -1.02f, false)]
    [InlineData(100f, 100f, true)]
    public void IsEqual_allows_a_difference_of_a_hundredth(float a, float b, bool equal)
    {
        Assert.Equal(equal, a.IsEqual(b));
        Assert.Equal(equal, b.IsEqual(a));
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(3f, 1)]
    [InlineData(-0.1f, -1)]
    public void Sign_counts_zero_as_positive(float value, int sign) => Assert.Equal(sign, value.Sign());

    [Fact]
    public void Booleans_count_as_one_and_zero()
    {
        Assert.Equal(1, true.ToInt());
        Assert.Equal(0, false.ToInt());
    }

    [Theory]
    [InlineData(-2f, 3f, -2f, 3f)]
    [InlineData(2f, -2f, -2f, 2f)]   // ties: MinAbs gives b, MaxAbs gives a
    [InlineData(-5f, 1f, 1f, -5f)]
    public void MinAbs_and_MaxAbs_keep_the_sign_of_the_chosen_argument(float a, float b, float min, float max)
    {
        Assert.Equal(min, TarvelMath.MinAbs(a, b));
        Assert.Equal(max, TarvelMath.MaxAbs(a, b));
    }

    [Fact]
    public void FastSqrt_returns_its_argument()
    {
        Assert.Equal(9f, TarvelMath.FastSqrt(9f, 0.1f));
        Assert.Equal(9f, TarvelMath.Sqr(-3f));
    }
}
