using Engine.Assets;

namespace CoreSdk.Core.Utilities.Serializable;

/// <summary>A timed modifier as the editor sets it; the caller passes <see cref="duration"/> to ApplyBuff itself.</summary>
[Serializable]
public class ValueBuffData
{
    [Authored] public float value;
    [Authored] public NumericAction action;
    [Authored] public float duration;

    /// <summary>A new modifier on every call, so two buffs from one record never share a modifier.</summary>
    public FloatModifier GetModifier() => new(value, action);
}
