namespace Engine.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    /// <summary>A bool that a driver consumes; left unconsumed, it is reset when the frame's drivers have run.</summary>
    Trigger,
}
