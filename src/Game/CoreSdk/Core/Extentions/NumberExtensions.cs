namespace Tarvel.Core.Extentions;

/// <summary>Rounding goes to the nearest whole number with halves to the even neighbour (2.5 gives 2).</summary>
public static class NumberExtensions
{
    const float EqualTolerance = 0.01f;

    public static int ToInt(this bool value) => value ? 1 : 0;

    /// <summary>Truncates toward zero.</summary>
    public static int ToInt(this float value) => (int)value;

    public static int ToIntRound(this float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>num / nearest in single precision, rounded, times nearest; a nearest of 0 follows float rules.</summary>
    public static float RoundToNearest(this float num, float nearest)
        => MathF.Round(num / nearest, MidpointRounding.ToEven) * nearest;

    public static double RoundToNearest(this double num, float nearest)
        => Math.Round(num / nearest, MidpointRounding.ToEven) * nearest;

    public static int RoundToNearestInt(this float num, int nearest)
        => (int)MathF.Round(num / nearest, MidpointRounding.ToEven) * nearest;

    public static int RoundToNearest(this int num, int nearest) => RoundToNearestInt(num, nearest);

    /// <summary>1 for zero and above, else -1.</summary>
    public static int Sign(this float num) => num >= 0f ? 1 : -1;

    /// <summary>True when the values differ by at most 0.01.</summary>
    public static bool IsEqual(this float a, float b) => MathF.Abs(a - b) <= EqualTolerance;
}
