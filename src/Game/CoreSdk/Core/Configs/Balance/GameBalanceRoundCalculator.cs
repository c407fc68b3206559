/*
 * Rounds a balance number to a multiple of a step chosen by the mode and, in tiered modes, by the
 * size of the number. GameBalanceValueConfig passes formula results through it, but neither its
 * level 0 start nor its presets.
 */
using Tarvel.Core.Extentions;

namespace Tarvel.Core.Balance;

public static class GameBalanceRoundCalculator
{
    /// <summary>The value snapped to its mode's step, halves to the even neighbour (12.5 by 5 gives 10).</summary>
    public static float RoundValue(GameBalanceRound round, float value)
    {
        // The tier comes from the raw value: under Nearest5_10_50, 1000 still uses step 10, while
        // 1030 uses 50 and becomes 1050. Negative values fall in the first tier.
        float step = Step(round, value);
        // The exact comparison works because Step returns a literal 0, which must not reach the
        // rounding as a step.
        return step == 0f ? value : NumberExtensions.RoundToNearest(value, step);
    }

    // 0 means no rounding
    static float Step(GameBalanceRound round, float v) => round switch
    {
        GameBalanceRound.Nearest1 => 1f,
        GameBalanceRound.Nearest0_25 => 0.25f,
        GameBalanceRound.Nearest0_5 => 0.5f,
        GameBalanceRound.Nearest0_75 => 0.75f,
        GameBalanceRound.Nearest5 => 5f,
        GameBalanceRound.Nearest5_10 => v <= 100f ? 5f : 10f,
        GameBalanceRound.Nearest5_10_50 => v <= 100f ? 5f : v <= 1000f ? 10f : 50f,
        GameBalanceRound.Nearest5_10_50_100 => v <= 100f ? 5f : v <= 1000f ? 10f : v <= 10000f ? 50f : 100f,
        GameBalanceRound.Nearest5_50_100 => v <= 100f ? 5f : v <= 1000f ? 50f : 100f,
        GameBalanceRound.Nearest5_50_500 => v <= 100f ? 5f : v <= 1000f ? 50f : 500f,
        GameBalanceRound.Nearest5_50_500_5000 => v <= 100f ? 5f : v <= 1000f ? 50f : v <= 10000f ? 500f : 5000f,
        GameBalanceRound.Nearest10 => 10f,
        GameBalanceRound.Nearest50 => 50f,
        GameBalanceRound.Nearest100 => 100f,
        GameBalanceRound.Nearest500 => 500f,
        GameBalanceRound.Nearest1000 => 1000f,
        GameBalanceRound.Nearest500_2500_5000 => v <= 10000f ? 500f : v <= 100000f ? 2500f : 5000f,
        _ => 0f,
    };
}
