public static class ComparisonExtension
{
    /// <summary>True when a stands in the relation to b; an unknown comparison gives false.</summary>
    public static bool Compare(this Comparison comparison, float a, float b) => comparison switch
    {
        Comparison.Greater => a > b,
        Comparison.GreaterEqual => a >= b,
        Comparison.Less => a < b,
        Comparison.LessEqual => a <= b,
        Comparison.Equal => a == b,
        Comparison.NotEqual => a != b,
        _ => false,
    };

    public static bool Compare(this Comparison comparison, int a, int b) => comparison.Compare((float)a, (float)b);

    public static bool Compare(float a, float b, Comparison comparison) => comparison.Compare(a, b);
}
