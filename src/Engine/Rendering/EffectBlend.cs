namespace Engine.Rendering;

/// <summary>How particles and trails blend over the scene.</summary>
public enum EffectBlend
{
    Alpha,
    Additive,
}
