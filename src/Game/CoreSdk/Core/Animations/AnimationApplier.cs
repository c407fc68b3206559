using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;

namespace Tarvel.Core.Animations;

/// <summary>
/// Sets one named parameter of an animator in the way chosen for it: a float, a trigger, an int or a bool. The
/// animator comes from a linker, either the editor's or the nearest one on this object or above.
/// </summary>
public class AnimationApplier : Behaviour
{
    [Authored] internal string _animation = "";
    [Authored] internal bool _getLinkerFromParent;
    [Authored] internal AnimatorLinker? _linker;
    [Authored] internal bool _bool;
    [Authored] internal bool _int;
    [Authored] internal bool _float;
    [Authored] internal bool _trigger = true;
    [Authored] internal int _applyIntValue;
    [Authored] internal bool _applyBoolValue;
    [Authored] internal float _applyFloatValue;
    AnimatorLinker? _animatorLinkerCashed;

    public string animationName => _animation;

    public bool showBool => !_int && !_float && !_trigger;
    public bool showInt => !_bool && !_float && !_trigger;
    public bool showFloat => !_bool && !_int && !_trigger;
    public bool showTrigger => !_bool && !_int && !_float;

    /// <summary>Looked up once and kept; inactive linkers above count too.</summary>
    public AnimatorLinker? linker
    {
        get
        {
            if (_animatorLinkerCashed.IsAlive()) return _animatorLinkerCashed;
            _animatorLinkerCashed = _getLinkerFromParent ? GetComponentInParent<AnimatorLinker>(includeInactive: true) : _linker;
            return _animatorLinkerCashed;
        }
    }

    public void Apply() => Apply(linker);

    /// <summary>Sets the parameter by the first kind switched on of float, trigger, int and bool; none does nothing.</summary>
    public void Apply(AnimatorLinker? animatorLinker)
    {
        var animator = animatorLinker?.animator;
        if (animator == null) return;
        if (_float) animator.SetFloat(_animation, _applyFloatValue);
        else if (_trigger) animator.SetTrigger(_animation);
        else if (_int) animator.SetInt(_animation, _applyIntValue);
        else if (_bool) animator.SetBool(_animation, _applyBoolValue);
    }

    public void ApplyFloat(float value) => ApplyFloat(value, linker);
    public void ApplyFloat(float value, AnimatorLinker? animatorLinker) => ApplyFloat(value, animatorLinker?.animator);
    public void ApplyFloat(float value, Animator? animator) => animator?.SetFloat(_animation, value);

    public void ApplyInt(int value) => ApplyInt(value, linker);
    public void ApplyInt(int value, AnimatorLinker? animatorLinker) => ApplyInt(value, animatorLinker?.animator);
    public void ApplyInt(int value, Animator? animator) => animator?.SetInt(_animation, value);

    public void ApplyBool(bool value) => ApplyBool(value, linker);
    public void ApplyBool(bool value, AnimatorLinker? animatorLinker) => ApplyBool(value, animatorLinker?.animator);
    public void ApplyBool(bool value, Animator? animator) => animator?.SetBool(_animation, value);

    public void ApplyAsTrigger() => ApplyAsTrigger(linker);
    public void ApplyAsTrigger(AnimatorLinker? animatorLinker) => ApplyAsTrigger(animatorLinker?.animator);
    public void ApplyAsTrigger(Animator? animator) => animator?.SetTrigger(_animation);

    public void RevertBool() => RevertBool(linker);

    /// <summary>Sets the bool to the opposite of the applied value; only for an applier of the bool kind.</summary>
    public void RevertBool(AnimatorLinker? animatorLinker)
    {
        if (_bool) ApplyBool(!_applyBoolValue, animatorLinker);
    }

    /// <summary>Stops the eased return that <see cref="ResetRootMotion"/> started.</summary>
    public void SetRootMotion() => TweenSystem.Of(app).Kill(this);

    /// <summary>Hands the model back to the game: root motion off, eased back to its parent's origin on game time.</summary>
    public void ResetRootMotion()
    {
        var tweens = TweenSystem.Of(app);
        tweens.Kill(this);
        var animator = linker?.animator;
        if (animator == null) return;
        animator.applyRootMotion = false;
        var model = animator.transform;
        model.LocalMoveTween(Float3.Zero, 0.1f).Unscaled(false).Id(this).Link(animator.sceneObject);
        model.LocalRotateTween(Float3.Zero, 0.35f).Unscaled(false).Id(this).Link(animator.sceneObject);
    }
}
