/// <summary>
/// Selects the arithmetic in NumericActionExtension; None leaves the start value unchanged.
/// </summary>
public enum NumericAction
{
    None = 0,
    Add = 1,
    Multiply = 2,
    Divide = 3,
    Sub = 4,
}
