/// <summary>One change applied to a <see cref="ModifiedValue{T}"/>. Modifiers are shared, never copied.</summary>
public abstract class ValueModifier<T>
{
    protected ValueModifier() { }

    public abstract T value { get; }
    public abstract NumericAction action { get; }
    public abstract T ApplyModifier(T value);

    /// <summary>Short text of the change, such as "+25" for a Multiply of 1.25.</summary>
    public abstract string GetString();

    /// <summary>The change as a number; a percentage for multiplications.</summary>
    public abstract T GetDelta();
}
