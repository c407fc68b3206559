using Engine.Core;
using Engine.Tweens;

namespace Tarvel.Core.Animations.Configs;

/// <summary>A scale punch: how far, how long, how many swings and how far it swings back.</summary>
public class PunchConfig : TweenConfig
{
    public Float3 punch = new(0.1f, 0.1f, 0.1f);
    public int vibrato = 2;
    public float elasticity = 1f;

    /// <summary>Punches the target's local scale and back to where it was, on scaled time.</summary>
    public Tween GetTween(SceneTransform target)
        => target.PunchScaleTween(punch, duration, vibrato, elasticity).Unscaled(false);
}
