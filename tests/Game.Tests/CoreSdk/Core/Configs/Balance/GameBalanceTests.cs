/*
 * Pins the arithmetic of balance values with numbers worked out by hand. Two helpers build
 * configs, one for the start-and-step formulas and one for preset tables, and the tests read them
 * through Calculate, CalculateToFloat and CalculateToInt. GameBalanceCalculator and
 * GameBalanceRoundCalculator are also called directly, so a failure can be traced to the raw
 * formula, to the rounding or to the config that joins them. The tests share no state and can run
 * in any order.
 */
using Tarvel.Core.Balance;

namespace Game.Tests.CoreSdk.Core.Configs.Balance;

public class GameBalanceTests
{
    static GameBalanceValueConfig Formula(GameBalanceFormula formula, float start, float step, float rate, float acceleration,
        GameBalanceRound round) => new()
    {
        formula = formula,
        start = start,
        step = step,
        stepGrowthRate = rate,
        stepGrowthAcceleration = acceleration,
        round = round,
    };

    /// <summary>
    /// The rounding mode is left unset here; a test that needs one sets it on the returned config.
    /// </summary>
    static GameBalanceValueConfig Preset(bool useLast, params float[] values) => new()
    {
        formula = GameBalanceFormula.Preset,
        presetValues = values.ToList(),
        useLastWhenOutOfRangeOfPreset = useLast,
    };

    /// <summary>
    /// The Plus row is 10 + 2 * 1.5 * level^1.2: 13 at level 1, 16.89 or 17 at level 2, 57.55 or 58
    /// at level 10. The first row is 100 * 1.15^level, so 132.25 becomes 130 and 404.56 becomes
    /// 400. An Exponent step of 0 leaves 7 at level 0 and gives 0 above it.
    /// </summary>
    [Theory]
    // 115 is a tie at the step 10 and goes to the even 120
    [InlineData(GameBalanceFormula.Exponent, 100f, 1.15f, 1f, 1f, GameBalanceRound.Nearest5_10_50, new float[] { 100, 120, 130, 400 })]
    [InlineData(GameBalanceFormula.Plus, 10f, 2f, 1.5f, 1.2f, GameBalanceRound.Nearest1, new float[] { 10, 13, 17, 58 })]
    [InlineData(GameBalanceFormula.Minus, 100f, 3f, 1f, 1f, GameBalanceRound.Nearest5, new float[] { 100, 95, 95, 70 })]
    [InlineData(GameBalanceFormula.Exponent, 7f, 0f, 1f, 1f, GameBalanceRound.None, new float[] { 7, 0, 0, 0 })]
    public void Formulas_give_the_worked_values_at_levels_0_1_2_and_10(GameBalanceFormula formula, float start, float step,
        float rate, float acceleration, GameBalanceRound round, float[] expected)
    {
        var config = Formula(formula, start, step, rate, acceleration, round);
        int[] levels = { 0, 1, 2, 10 };
        Assert.Equal(expected, levels.Select(l => config.Calculate(l)));
        // Without an argument the level is 1, so the result matches the second expected value.
        Assert.Equal(expected[1], config.Calculate());
        Assert.Equal(expected[3], config.CalculateToFloat(10));
    }

    /// <summary>
    /// The level is raised to the acceleration before rate and step apply, so the Plus row is 10 +
    /// 2^1.2 * 2 * 1.5. The tolerance absorbs the float error of the powers.
    /// </summary>
    [Theory]
    [InlineData(GameBalanceFormula.Exponent, 100f, 1.15f, 1f, 1f, 2, 132.25f)]
    [InlineData(GameBalanceFormula.Exponent, 100f, 2f, 0.5f, 2f, 3, 2262.7417f)]  // 100 * 2^(0.5 * 9)
    [InlineData(GameBalanceFormula.Plus, 10f, 2f, 1.5f, 1.2f, 2, 16.892206f)]
    [InlineData(GameBalanceFormula.Minus, 90f, 1f, 2f, 1.2f, 10, 58.302136f)]     // 90 - 10^1.2 * 1 * 2
    public void The_calculator_gives_the_unrounded_formula_value(GameBalanceFormula formula, float baseValue, float step,
        float rate, float acceleration, int level, float expected)
        => Assert.Equal(expected, GameBalanceCalculator.Calculate(formula, baseValue, step, rate, acceleration, level), 0.0005f);

    [Fact]
    public void Level_0_is_the_start_off_the_grid_while_other_levels_are_rounded()
    {
        // A step of 0 keeps the formula at 103, so a difference between the levels can come only
        // from the rounding.
        var config = Formula(GameBalanceFormula.Plus, 103f, 0f, 1f, 1f, GameBalanceRound.Nearest10);
        Assert.Equal(103f, config.Calculate(0));
        Assert.Equal(100f, config.Calculate(1));
        // the calculator answers a negative level with the start, which is then rounded
        Assert.Equal(100f, config.Calculate(-1));
    }

    /// <summary>
    /// Preset is refused here too, because the calculator receives no table; a preset config reads
    /// its values without it.
    /// </summary>
    [Theory]
    [InlineData((GameBalanceFormula)0)]
    [InlineData(GameBalanceFormula.Preset)]
    [InlineData((GameBalanceFormula)9)]
    public void A_formula_outside_the_three_is_an_error_naming_formula_above_level_0(GameBalanceFormula formula)
    {
        var error = Assert.Throws<ArgumentOutOfRangeException>(
            () => GameBalanceCalculator.Calculate(formula, 1f, 1f, 1f, 1f, 1));
        Assert.Equal("formula", error.ParamName);
        Assert.Equal(formula, error.ActualValue);
        // Level 0 returns the start before the formula is looked at, so even these values give 5.
        Assert.Equal(5f, GameBalanceCalculator.Calculate(formula, 5f, 1f, 1f, 1f, 0));
    }

    [Fact]
    public void A_config_left_without_a_formula_gives_its_start_at_level_0_and_fails_above()
    {
        // 0 is the default of an enum in C#, so it stands for a formula that was not filled in.
        var config = Formula((GameBalanceFormula)0, 12f, 1f, 1f, 1f, GameBalanceRound.None);
        Assert.Equal(12f, config.Calculate(0));
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => config.Calculate(1));
        Assert.Equal("formula", error.ParamName);
    }

    /// <summary>
    /// The level is the index into the table. Below 0 the first value is used, and past the last
    /// index, 2, the answer stays 20.
    /// </summary>
    [Theory]
    [InlineData(-3, 5f)]
    [InlineData(0, 5f)]
    [InlineData(1, 10f)]
    [InlineData(2, 20f)]
    [InlineData(3, 20f)]
    [InlineData(10, 20f)]
    public void A_preset_table_reads_by_level_and_repeats_its_last_value(int level, float expected)
    {
        var config = Preset(true, 5f, 10f, 20f);
        Assert.True(config.isPreset);
        Assert.Equal(expected, config.Calculate(level));
    }

    [Fact]
    public void Preset_values_are_never_rounded_and_an_empty_table_gives_0()
    {
        var config = Preset(true, 12.3f);
        // Nearest10 would turn 12.3 into 10, so an unchanged result shows that the mode is ignored
        // for a table.
        config.round = GameBalanceRound.Nearest10;
        Assert.Equal(12.3f, config.Calculate(4));
        // The empty table is checked before indexing: level 7 gives 0 although reuse of the last
        // value is off.
        Assert.Equal(0f, Preset(false).Calculate(7));
    }

    [Fact]
    public void A_preset_level_past_the_table_without_reuse_is_an_index_error()
    {
        var config = Preset(false, 5f, 10f, 20f);
        Assert.Equal(20f, config.Calculate(2));
        Assert.Throws<IndexOutOfRangeException>(() => config.Calculate(3));
    }

    /// <summary>
    /// A one-value preset passes its number on unrounded, which leaves the conversion to int as the
    /// only change. Flooring would give -2 for -1.5, and rounding would give 58 for 57.9.
    /// </summary>
    [Theory]
    [InlineData(57.9f, 57)]
    [InlineData(-1.5f, -1)]
    public void CalculateToInt_truncates_toward_zero(float value, int expected)
        => Assert.Equal(expected, Preset(true, value).CalculateToInt(0));

    /// <summary>
    /// The value is divided by the step, rounded to a whole number and multiplied back: 12.5 / 5 =
    /// 2.5 goes to 2 and gives 10, 17.5 / 5 = 3.5 goes to 4 and gives 20. Modes with several
    /// numbers take a larger step as the value grows: under Nearest5_50_500_5000, 7600 uses 500 and
    /// gives 7500, while 12000 uses 5000 and gives 10000. The mode cast from 7 leaves the value
    /// alone, as None does.
    /// </summary>
    [Theory]
    [InlineData(GameBalanceRound.None, 12.34f, 12.34f)]
    [InlineData((GameBalanceRound)7, 12.34f, 12.34f)]
    [InlineData(GameBalanceRound.Nearest1, 2.5f, 2f)]
    [InlineData(GameBalanceRound.Nearest1, 3.5f, 4f)]
    [InlineData(GameBalanceRound.Nearest1, -2.5f, -2f)]
    [InlineData(GameBalanceRound.Nearest0_25, 0.375f, 0.5f)]
    [InlineData(GameBalanceRound.Nearest0_25, 0.625f, 0.5f)]
    [InlineData(GameBalanceRound.Nearest0_5, 1.3f, 1.5f)]
    [InlineData(GameBalanceRound.Nearest0_75, 1.1f, 0.75f)]
    [InlineData(GameBalanceRound.Nearest5, 12.5f, 10f)]
    [InlineData(GameBalanceRound.Nearest5, 17.5f, 20f)]
    [InlineData(GameBalanceRound.Nearest5_10, 99f, 100f)]
    [InlineData(GameBalanceRound.Nearest5_10, 103f, 100f)]       // 10 above 100 (5 would give 105)
    [InlineData(GameBalanceRound.Nearest5_10_50, 985f, 980f)]
    [InlineData(GameBalanceRound.Nearest5_10_50, 1030f, 1050f)]
    [InlineData(GameBalanceRound.Nearest5_10_50_100, 9960f, 9950f)]
    [InlineData(GameBalanceRound.Nearest5_10_50_100, 10060f, 10100f)]
    [InlineData(GameBalanceRound.Nearest5_50_100, 93f, 95f)]
    [InlineData(GameBalanceRound.Nearest5_50_100, 130f, 150f)]
    [InlineData(GameBalanceRound.Nearest5_50_100, 1060f, 1100f)]
    [InlineData(GameBalanceRound.Nearest5_50_500, 1300f, 1500f)]
    [InlineData(GameBalanceRound.Nearest5_50_500_5000, 7600f, 7500f)]
    [InlineData(GameBalanceRound.Nearest5_50_500_5000, 12000f, 10000f)]
    [InlineData(GameBalanceRound.Nearest10, 25f, 20f)]
    [InlineData(GameBalanceRound.Nearest50, 75f, 100f)]
    [InlineData(GameBalanceRound.Nearest100, 250f, 200f)]
    [InlineData(GameBalanceRound.Nearest500, 750f, 1000f)]
    [InlineData(GameBalanceRound.Nearest1000, 2500f, 2000f)]
    [InlineData(GameBalanceRound.Nearest500_2500_5000, 9700f, 9500f)]
    [InlineData(GameBalanceRound.Nearest500_2500_5000, 11300f, 12500f)]
    [InlineData(GameBalanceRound.Nearest500_2500_5000, 103000f, 105000f)] // 5000 above 100000 (2500 would give 102500)
    public void Rounding_snaps_to_the_step_of_the_mode_with_halves_to_even(GameBalanceRound round, float value, float expected)
        => Assert.Equal(expected, GameBalanceRoundCalculator.RoundValue(round, value));
}
