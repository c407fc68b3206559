using Engine.Assets;
using Engine.Core;

namespace Engine.Cameras;

/// <summary>Shakes the main camera: each <see cref="Generate()"/> adds a shake that fades out linearly. Shakes add up.</summary>
public sealed class ImpulseSource : Behaviour
{
    /// <summary>Largest offset of the camera, in units, at the start of a shake.</summary>
    [Authored] public float amplitude = 0.3f;
    /// <summary>Seconds of real time the shake lasts.</summary>
    [Authored] public float duration = 0.35f;

    public void Generate() => Generate(1f);

    /// <summary>A shake scaled by force.</summary>
    public void Generate(float force) => CameraRig.Of(app).AddImpulse(amplitude * force, duration);
}
