using Engine.Core;

namespace Tarvel.Core.Animations.Configs;

/// <summary>A sideways offset along a flight: <see cref="axis"/> x <see cref="curve"/>(t) x <see cref="power"/>.</summary>
public class SmoothOffsetConfig : TweenConfig
{
    public AnimationCurve curve = new();
    public float power;
    public Float3 axis;
}
