/// <summary>
/// Selects the operator ComparisonExtension.Compare applies, with a on the left.
/// </summary>
public enum Comparison
{
    Greater = 0,
    GreaterEqual = 1,
    Less = 2,
    LessEqual = 3,
    Equal = 4,
    NotEqual = 5,
}
