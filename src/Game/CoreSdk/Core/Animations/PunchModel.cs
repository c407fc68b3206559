using Engine.Core;
using Engine.Tweens;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Signals;

namespace Tarvel.Core.Animations;

/// <summary>
/// One live punch of a target: a scale of its own, driven away from one and back by a punch tween on scaled time.
/// The tween has no id and no link; it ends after the config's duration whatever becomes of the target.
/// </summary>
public class PunchModel
{
    static readonly Float3 One = Float3.One;

    Float3 _scale = One;

    public PunchModel(SceneTransform target, PunchConfig punchConfig)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(punchConfig);
        this.target = target;
        TweenSystem.Of(target.sceneObject.app)
            .Punch(() => _scale, v => _scale = v, punchConfig.punch, punchConfig.duration, punchConfig.vibrato, punchConfig.elasticity)
            .Unscaled(false)
            .Completed(Complete);
    }

    public SceneTransform target { get; }
    public bool completed { get; private set; }
    public TheSignal<PunchModel> onComplete { get; } = new();

    /// <summary>How far the punch has the scale away from one right now.</summary>
    public Float3 delta => _scale - One;

    void Complete()
    {
        completed = true;
        onComplete.Dispatch(this);
    }
}
