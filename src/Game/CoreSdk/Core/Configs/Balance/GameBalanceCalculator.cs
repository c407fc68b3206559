namespace Tarvel.Core.Balance;

public static class GameBalanceCalculator
{
    /// <summary>
    /// The unrounded value at a level, computed in double precision. A level of 0 or less gives the base;
    /// a formula other than Exponent, Plus or Minus is an error for the parameter "formula".
    /// </summary>
    public static float Calculate(GameBalanceFormula formula, float baseValue, float step, float stepGrowthRate,
        float stepGrowthAcceleration, int level)
    {
        if (level <= 0) return baseValue;
        double levelTerm = Math.Pow(level, stepGrowthAcceleration);
        return formula switch
        {
            GameBalanceFormula.Exponent => (float)(baseValue * Math.Pow(step, stepGrowthRate * levelTerm)),
            GameBalanceFormula.Plus => (float)(baseValue + levelTerm * step * stepGrowthRate),
            GameBalanceFormula.Minus => (float)(baseValue - levelTerm * step * stepGrowthRate),
            _ => throw new ArgumentOutOfRangeException(nameof(formula), formula, null),
        };
    }
}
