using Engine.Assets;
using Engine.Core;

namespace Tarvel.Idle.Views;

/// <summary>
/// The shape of a flight toward a point: a slide curve over the way, a sideways and upward arc, and how the arc
/// shrinks with a progress value the caller passes (later items of a row arcing lower, for example).
/// </summary>
public class MoveFx : Behaviour
{
    [Authored] internal float _duration = 0.5f;
    /// <summary>Share of the way covered against normalised time; clamped to 0..1.</summary>
    [Authored] internal AnimationCurve _slideCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    /// <summary>The arc against normalised time, scaled by the two offsets.</summary>
    [Authored] internal AnimationCurve _yCurve = new();
    /// <summary>The height factor against the caller's progress.</summary>
    [Authored] internal AnimationCurve _yDecreaseCurve = AnimationCurve.Constant(0f, 1f, 1f);
    [Authored] internal float _xOffset;
    [Authored] internal float _yOffset;
    [Authored] internal bool _rotate;

    public float Duration => _duration;
    public AnimationCurve SlideCurve => _slideCurve;
    public AnimationCurve YCurve => _yCurve;
    public AnimationCurve YDecreaseCurve => _yDecreaseCurve;
    public float XOffset => _xOffset;
    public float YOffset => _yOffset;
    public bool Rotate => _rotate;

    /// <summary>Starts moving <paramref name="target"/> to <paramref name="destinationPoint"/> at once.</summary>
    public MoveTween Move(SceneTransform target, SceneTransform destinationPoint, Float3 destinationDelta = default,
        bool changeParent = false, float progress = 0f, bool localMove = false)
        => new MoveTween(target, destinationPoint, this)
            .SetDestinationDelta(destinationDelta)
            .SetProgress(progress)
            .SetChangeParent(changeParent)
            .SetLocalMove(localMove);
}
