namespace Engine.Rendering;

/// <summary>Where new particles start and which way they fly, in the system's local axes.</summary>
public enum ParticleShape
{
    /// <summary>Inside a ball of the shape radius, flying outward from its centre.</summary>
    Sphere,
    /// <summary>From a disc of the shape radius across x and y, flying along +z and spreading by the shape angle.</summary>
    Cone,
    /// <summary>From a flat disc of the shape radius across x and z, flying outward along it.</summary>
    Circle,
}
