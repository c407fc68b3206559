using Engine.Assets;
namespace Tarvel.Core.Balance;

/// <summary>
/// A designer's level-to-number rule: a formula over start and step, or a preset table, with rounding.
/// Level 0 of a formula is the start exactly; preset values are never rounded.
/// </summary>
public class GameBalanceValueConfig
{
    [Authored] public GameBalanceFormula formula;
    [Authored] internal float start;
    [Authored] internal float step;
    [Authored] internal float stepGrowthRate = 1f;
    [Authored] internal float stepGrowthAcceleration = 1f;
    [Authored] internal GameBalanceRound round = GameBalanceRound.None;
    [Authored] internal List<float> presetValues = new();
    [Authored] internal bool useLastWhenOutOfRangeOfPreset = true;

    public bool isPreset => formula == GameBalanceFormula.Preset;

    /// <summary>
    /// Throws ArgumentOutOfRangeException ("formula") for a level above 0 without a formula, and
    /// IndexOutOfRangeException for a preset level past the table when the last value is not reused.
    /// </summary>
    public float Calculate(int level = 1)
    {
        if (isPreset) return Preset(level);
        if (level == 0) return start;
        return GameBalanceRoundCalculator.RoundValue(round,
            GameBalanceCalculator.Calculate(formula, start, step, stepGrowthRate, stepGrowthAcceleration, level));
    }

    public float CalculateToFloat(int level = 1) => Calculate(level);

    public int CalculateToInt(int level = 1) => (int)Calculate(level);

    float Preset(int level)
    {
        if (presetValues.Count == 0) return 0f;
        if (level < 0) level = 0;
        if (level >= presetValues.Count)
        {
            if (useLastWhenOutOfRangeOfPreset) return presetValues[^1];
            throw new IndexOutOfRangeException($"Preset level {level} is past the table of {presetValues.Count} values.");
        }
        return presetValues[level];
    }
}
