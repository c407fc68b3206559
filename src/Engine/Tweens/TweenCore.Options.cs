/*
 * Setters for the loop, ease and duration options, which totalLength and EaseAt read as the tween
 * runs.
 */
using Engine.Core;

namespace Engine.Tweens;

internal abstract partial class TweenCore
{
    internal void SetLoops(int count, LoopType type)
    {
        // Any negative count is stored as -1, endless for a top-level tween.
        loops = count == 0 ? 1 : count < 0 ? -1 : count;
        loopType = type;
    }

    internal void SetEase(Ease value)
    {
        ease = value;
        // EaseAt tries easeFunction, then curve, then ease, so a leftover override would hide this
        // value.
        curve = null;
        easeFunction = null;
    }

    internal void SetEase(AnimationCurve? value)
    {
        curve = value;
        easeFunction = null;
    }

    internal void SetEase(Func<float, float>? value)
    {
        easeFunction = value;
        curve = null;
    }

    internal void SetDuration(float seconds)
    {
        if (this is SequenceCore)
        {
            system.app.log.Warning("A sequence's duration comes from its pieces; Lasting is ignored.");
            return;
        }
        duration = Seconds(seconds);
    }
}
