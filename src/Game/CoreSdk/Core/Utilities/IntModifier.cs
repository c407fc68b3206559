/// <summary>An integer modifier; made with a float multiplier it scales the value and truncates toward zero.</summary>
public class IntModifier : ValueModifier<int>
{
    internal NumericAction _numericAction;
    internal int _valueModifier;
    internal bool _multiply;
    internal float _multiplier = 1f;

    public IntModifier() : this(1, NumericAction.Multiply) { }

    public IntModifier(int valueModifier, NumericAction action)
    {
        _valueModifier = valueModifier;
        _numericAction = action;
    }

    public IntModifier(float multiplier)
    {
        _multiply = true;
        _multiplier = multiplier;
        _numericAction = NumericAction.Multiply;
    }

    public override int value => _valueModifier;
    public override NumericAction action => _numericAction;

    public override int ApplyModifier(int value)
        => _multiply ? (int)(_multiplier * value) : _numericAction.Calculate(value, _valueModifier);

    /// <summary>The same action with the int operand; a float multiplier is not carried over.</summary>
    public FloatModifier ConvertToFloat() => new(_valueModifier, _numericAction);

    public override string GetString() => _numericAction.DeltaToString(_valueModifier);
    public override int GetDelta() => (int)_numericAction.GetDeltaPercentValue(_valueModifier);
}
