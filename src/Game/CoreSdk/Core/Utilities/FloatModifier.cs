/// <summary>
/// A float modifier. Two modifiers are equal when their actions match and their operands differ by less
/// than 0.01; == is null-safe, so an unset modifier compares equal only to another unset one.
/// </summary>
public class FloatModifier : ValueModifier<float>, IEquatable<FloatModifier>
{
    const float Tolerance = 0.01f;

    internal NumericAction _numericAction;
    internal float _valueModifier;

    public FloatModifier(float valueModifier, NumericAction action)
    {
        _valueModifier = valueModifier;
        _numericAction = action;
    }

    public override float value => _valueModifier;
    public override NumericAction action => _numericAction;

    /// <summary>Division by a zero operand follows floating-point rules.</summary>
    public override float ApplyModifier(float value) => _numericAction.Calculate(value, _valueModifier);

    public override string GetString() => _numericAction.DeltaToString(_valueModifier);
    public override float GetDelta() => _numericAction.GetDeltaPercentValue(_valueModifier);

    public static bool operator ==(FloatModifier? a, FloatModifier? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a is null || b is null) return false;
        return a._numericAction == b._numericAction && MathF.Abs(a._valueModifier - b._valueModifier) < Tolerance;
    }

    public static bool operator !=(FloatModifier? a, FloatModifier? b) => !(a == b);

    public bool Equals(FloatModifier? other) => this == other;
    public override bool Equals(object? obj) => obj is FloatModifier other && this == other;

    // Operands within the tolerance are equal, so only the action can take part in the hash.
    public override int GetHashCode() => (int)_numericAction;
}
