using Engine.Core;

namespace Engine.Rendering;

/// <summary>One live particle, in its system's simulation space.</summary>
internal struct Particle
{
    public Float3 position;
    public Float3 velocity;
    public float age;
    public float lifetime;
    public float size;
    public Color color;
}
