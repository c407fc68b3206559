/*
 * Plays a scale punch on scaled time, started by the base class on enable or by a direct call.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;

namespace Tarvel.Core.Animations;

/// <summary>Punches a transform's scale from one, once or a number of times.</summary>
public class ZoomPunchAnimation : TweenAnimation<SceneTransform>
{
    const int Vibrato = 2;
    const float Elasticity = 1f;

    [Authored] internal Float3 _punch;
    [Authored] internal float _duration = 1f;
    [Authored] internal bool _looped;
    [Authored] internal int _loops;

    public override Tween Animate()
    {
        // Kills the tween the base holds and resets the scale, so a replay does not punch from a
        // half-grown scale. The overload with a source skips this; its callers use Prepare.
        Restore();
        return Animate(transform);
    }

    protected override void OnRestore() => transform.localScale = Float3.One;

    public override void Prepare(SceneTransform source) => source.localScale = Float3.One;

    public override Tween Animate(SceneTransform source)
    {
        var punch = source.PunchScaleTween(_punch, _duration, Vibrato, Elasticity).Unscaled(false).Link(source.sceneObject);
        // The loop count is read only when looping is on.
        return _looped ? punch.Loops(_loops) : punch;
    }
}
