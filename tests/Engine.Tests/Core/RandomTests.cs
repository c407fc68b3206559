/*
 * Checks the ranges, the distribution and the repeatability of EngineRandom. Seeds are fixed, so
 * each run draws the same numbers and the statistical checks cannot fail by chance from one run to
 * the next.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class RandomTests
{
    [Theory]
    [InlineData(0, 100, 0, 99)]
    [InlineData(1, 100, 1, 99)]
    [InlineData(-3, 3, -3, 2)]
    public void Integer_ranges_exclude_the_maximum_and_reach_every_other_value(int min, int max, int lowest, int highest)
    {
        var random = new EngineRandom(42);
        var seen = new HashSet<int>();
        for (int i = 0; i < 100_000; i++)
        {
            int v = random.Range(min, max);
            Assert.InRange(v, lowest, highest);
            seen.Add(v);
        }
        // Together with the range check this proves every value was hit: for -3 to 3 that is 2 -
        // (-3) + 1 = 6 different values.
        Assert.Equal(highest - lowest + 1, seen.Count);
    }

    [Fact]
    public void An_empty_integer_range_gives_its_minimum_without_drawing()
    {
        var a = new EngineRandom(7);
        var b = new EngineRandom(7);
        Assert.Equal(5, a.Range(5, 5));
        Assert.Equal(5, a.Range(5, 2));
        // The second generator has drawn nothing yet, so equal values show that the two empty
        // ranges, one of them reversed, used up no number.
        Assert.Equal(b.NextUInt(), a.NextUInt());
    }

    [Fact]
    public void Float_ranges_include_both_ends()
    {
        Assert.Equal(0f, EngineRandom.UnitInclusive(0));
        // Tests the top end directly, because random draws would hardly ever land on exactly 1.
        Assert.Equal(1f, EngineRandom.UnitInclusive(EngineRandom.UnitSteps));
        var random = new EngineRandom(3);
        for (int i = 0; i < 100_000; i++) Assert.InRange(random.Range(0f, 1f), 0f, 1f);
        for (int i = 0; i < 1000; i++) Assert.InRange(random.Range(-2.5f, 4f), -2.5f, 4f);
    }

    [Fact]
    public void Points_inside_the_unit_circle_spread_uniformly_over_the_disk()
    {
        var random = new EngineRandom(11);
        double sum = 0;
        const int n = 100_000;
        for (int i = 0; i < n; i++)
        {
            float r = random.insideUnitCircle.Length();
            Assert.True(r <= 1.0001f);
            sum += r;
        }
        // The mean distance from the centre of a uniformly filled unit disk is 2/3. Drawing the
        // radius itself uniformly would crowd the centre and give 1/2.
        Assert.InRange(sum / n, 2.0 / 3.0 - 0.01, 2.0 / 3.0 + 0.01);
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        var a = new EngineRandom(99);
        var b = new EngineRandom(99);
        for (int i = 0; i < 50; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
    }
}
