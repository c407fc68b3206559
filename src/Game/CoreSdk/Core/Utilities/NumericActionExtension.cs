using System.Globalization;
using Tarvel.Core.Balance;

public static class NumericActionExtension
{
    public static float Calculate(this NumericAction action, float startValue, float modifierValue) => action switch
    {
        NumericAction.Add => startValue + modifierValue,
        NumericAction.Multiply => startValue * modifierValue,
        NumericAction.Divide => startValue / modifierValue,
        NumericAction.Sub => startValue - modifierValue,
        _ => startValue,
    };

    /// <summary>Integer division truncates toward zero; a divisor of 0 gives 0.</summary>
    public static int Calculate(this NumericAction action, int startValue, int modifierValue) => action switch
    {
        NumericAction.Add => unchecked(startValue + modifierValue),
        NumericAction.Multiply => unchecked(startValue * modifierValue),
        NumericAction.Divide => modifierValue == 0 ? 0
            // int.MinValue / -1 does not fit and would throw; it wraps like the other operations
            : modifierValue == -1 ? unchecked(-startValue)
            : startValue / modifierValue,
        NumericAction.Sub => unchecked(startValue - modifierValue),
        _ => startValue,
    };

    /// <summary>A multiplier or divisor as a percentage change (1.25 gives 25); other actions give the value.</summary>
    public static float GetDeltaPercentValue(this NumericAction action, float value) => action switch
    {
        NumericAction.Multiply or NumericAction.Divide
            => GameBalanceRoundCalculator.RoundValue(GameBalanceRound.Nearest1, value * 100f - 100f),
        _ => value,
    };

    /// <summary>The change as a short signed text: "+25" for Multiply 1.25, "-3" for Sub 3, "3" for None 3.</summary>
    public static string DeltaToString(this NumericAction action, float value)
    {
        string number = action.GetDeltaPercentValue(value).ToString(CultureInfo.InvariantCulture);
        return action switch
        {
            NumericAction.Add or NumericAction.Multiply => "+" + number,
            NumericAction.Divide or NumericAction.Sub => "-" + number,
            _ => number,
        };
    }
}
