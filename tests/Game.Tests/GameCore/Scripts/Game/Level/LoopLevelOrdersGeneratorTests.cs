/*
 * Rolls a loop level's orders many times and checks the number of sets, the level deltas in a set,
 * the amounts and the log. Generators come from LevelFixture.Generator, whose (x, y) ranges may be
 * given in either order. As the draws are random, the tests assert rules that hold for every roll,
 * or shares within a tolerance.
 */
using Engine.Core;
using GameCore.Scripts.Game.Level;

namespace Game.Tests.GameCore.Scripts.Game.Level;

public class LoopLevelOrdersGeneratorTests
{
    static List<LevelOrdersPreset> Roll(LoopLevelOrdersGenerator generator, int times)
    {
        // GetOrders takes no application but logs to the current one, so one is made before
        // rolling.
        TestApp.Create();
        return Enumerable.Range(0, times).Select(_ => generator.GetOrders()).ToList();
    }

    [Fact]
    public void The_set_count_is_drawn_again_at_every_test_so_low_counts_come_up_more_often()
    {
        var rolls = Roll(LevelFixture.Generator((4, 2), [0], (1, 1), (1, 1)), 3000);

        var share = rolls.GroupBy(p => p.setsCount).ToDictionary(g => g.Key, g => g.Count() / 3000.0);
        Assert.Equal(new[] { 2, 3, 4 }, share.Keys.Order());
        // a second set always follows; a third with chance 2/3; a fourth after a third with chance 1/3
        Assert.InRange(share[2], 1 / 3.0 - 0.04, 1 / 3.0 + 0.04);
        // Three sets need a third and then no fourth, 2/3 x 2/3 = 4/9; four need both, 2/3 x 1/3 =
        // 2/9. A single draw for each roll would give 1/3 to every count. Over 3000 rolls the
        // standard deviation is about 0.009, so 0.04 leaves ample room.
        Assert.InRange(share[3], 4 / 9.0 - 0.04, 4 / 9.0 + 0.04);
        Assert.InRange(share[4], 2 / 9.0 - 0.04, 2 / 9.0 + 0.04);
    }

    [Fact]
    public void A_set_takes_each_delta_at_most_as_often_as_listed_and_then_falls_back_to_delta_0()
    {
        var rolls = Roll(LevelFixture.Generator((1, 1), [0, 1], (3, 3), (1, 1)), 200);

        var sets = rolls.SelectMany(p => p.sets).Select(s => s.orders.Select(o => o.levelDelta).ToArray()).ToList();
        Assert.All(sets, deltas =>
        {
            Assert.Equal(3, deltas.Length);
            // The listed deltas are used up in random order, hence the sorting; the third order
            // finds none left and gets 0.
            Assert.Equal(new[] { 0, 1 }, deltas.Take(2).Order());
            Assert.Equal(0, deltas[2]);
        });
        Assert.Contains(sets, d => d[0] == 0);
        Assert.Contains(sets, d => d[0] == 1);
    }

    [Fact]
    public void Amounts_are_fixed_draws_from_the_target_range_both_ends_included()
    {
        var rolls = Roll(LevelFixture.Generator((1, 1), [0, 0, 0, 0], (4, 4), (5, 2)), 100);

        var orders = rolls.SelectMany(p => p.sets).SelectMany(s => s.orders).ToList();
        Assert.All(orders, o => Assert.Equal(o.amountRange.x, o.amountRange.y));
        // 100 rolls of one set with four orders give 400 draws, enough to expect each of the four
        // amounts.
        Assert.Equal(new[] { 2, 3, 4, 5 }, orders.Select(o => o.amountRange.x).Distinct().Order());
    }

    [Fact]
    public void Each_roll_logs_its_range_its_sets_and_orders_and_its_total()
    {
        var app = TestApp.Create();
        var preset = LevelFixture.Generator((1, 1), [0, 1], (2, 2), (3, 3)).GetOrders();

        var lines = app.memoryLog.entries.Where(e => e.level == LogLevel.Info).Select(e => e.message);
        Assert.Equal(new[] { "(1, 1)", "set 0", "order 0", "order 1", "Generated 1 sets" }, lines);
        Assert.Equal(2, preset.totalOrdersCount);
    }

    /// <summary>
    /// The set count is compared with a new draw before each set, so a 0 at the first ends the roll
    /// with none. With (0, 1) a first draw of 1 allows one set, but no draw can allow a second.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    public void A_first_draw_of_0_makes_no_set(int x, int y)
    {
        var rolls = Roll(LevelFixture.Generator((x, y), [0], (1, 1), (1, 1)), 200);

        Assert.Contains(rolls, p => p.setsCount == 0);
        Assert.All(rolls, p => Assert.InRange(p.setsCount, 0, y));
    }
}
