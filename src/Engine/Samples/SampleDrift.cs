using Engine.Core;

namespace Engine.Samples;

/// <summary>Bobs and turns around a centre.</summary>
public sealed class SampleDrift : Behaviour
{
    public Float3 centre;
    public float phase;

    protected internal override void OnUpdate()
    {
        float t = Time.time + phase;
        transform.localPosition = centre + new Float3(MathF.Sin(t * 0.7f) * 0.8f, MathF.Sin(t * 1.3f) * 0.5f, MathF.Cos(t * 0.5f) * 0.6f);
        transform.localRotation = Rotation.Euler(t * 20f, t * 45f, 0f);
    }
}
