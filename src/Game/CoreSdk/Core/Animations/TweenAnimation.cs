using Engine.Assets;
using Engine.Core;
using Engine.Tweens;

namespace Tarvel.Core.Animations;

/// <summary>
/// A tween played on a source of its own kind. With <see cref="PlayOnEnable"/>, enabling restores the start and plays
/// the animation, and disabling restores the start again.
/// </summary>
public abstract class TweenAnimation<T> : Behaviour where T : class
{
    [Authored] public bool PlayOnEnable = true;

    protected Tween _animationTweener;

    /// <summary>Plays on the animation's own source.</summary>
    public abstract Tween Animate();

    /// <summary>Puts the animation's own source back at its start.</summary>
    protected abstract void OnRestore();

    /// <summary>Puts any source of this kind at the animation's start.</summary>
    public abstract void Prepare(T source);

    public abstract Tween Animate(T source);

    /// <summary>Kills the running tween, then puts the start back.</summary>
    public void Restore()
    {
        _animationTweener.Kill();
        OnRestore();
    }

    protected override void OnEnable()
    {
        if (!PlayOnEnable) return;
        Restore();
        _animationTweener = Animate();
    }

    protected override void OnDisable()
    {
        if (PlayOnEnable) Restore();
    }
}
