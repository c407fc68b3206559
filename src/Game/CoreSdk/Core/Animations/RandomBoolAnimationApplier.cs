using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Extentions;

namespace Tarvel.Core.Animations;

/// <summary>
/// Plays one of several bool animations at a time, in rounds without repeats: every applier is used once before
/// any is used again. An applied one holds until <see cref="Revert()"/>.
/// </summary>
public class RandomBoolAnimationApplier : Behaviour
{
    [Authored] internal List<AnimationApplier> _animations = new();
    readonly List<AnimationApplier> _animationsPool = new();
    AnimationApplier? _animationApplier;

    public void Apply()
    {
        if (_animationApplier != null) return;
        _animationApplier = Pick();
        _animationApplier?.ApplyBool(true);
    }

    /// <summary>As <see cref="Apply()"/>, through the given linker instead of the applier's own.</summary>
    public void Apply(AnimatorLinker? linker)
    {
        if (_animationApplier != null) return;
        _animationApplier = Pick();
        _animationApplier?.ApplyBool(true, linker);
    }

    public void Revert()
    {
        if (_animationApplier.IsAlive()) _animationApplier!.ApplyBool(false);
        _animationApplier = null;
    }

    public void Revert(AnimatorLinker? linker)
    {
        if (_animationApplier.IsAlive()) _animationApplier!.ApplyBool(false, linker);
        _animationApplier = null;
    }

    AnimationApplier? Pick()
    {
        if (_animationsPool.Count == 0) _animationsPool.AddRange(_animations);
        var picked = _animationsPool.Random(Random);
        if (picked != null) _animationsPool.Remove(picked);
        return picked.IsAlive() ? picked : null;
    }
}
