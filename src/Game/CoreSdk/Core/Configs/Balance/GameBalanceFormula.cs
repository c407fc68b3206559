namespace Tarvel.Core.Balance;

/// <summary>How a balance value grows with the level. There is no 0: a config left at 0 has no formula.</summary>
public enum GameBalanceFormula
{
    Exponent = 1,
    Plus = 2,
    Minus = 3,
    Preset = 4,
}
