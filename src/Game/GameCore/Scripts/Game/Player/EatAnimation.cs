using CoreSdk.Core.Utilities.Serializable;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Tweens;
using GameCore.Scripts.Game.Characters;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Pool;

namespace GameCore.Scripts.Game.Player;

/// <summary>
/// The three animations the eat loop waits on, on game time: the refusal, the bite and the swallow. Each calls its
/// callback exactly once. The swallow pulls the fish into the mouth, shrinks it away, then puts it back where it came
/// from, switched off; a subclass gives the settings and the transform to punch and adds feedback through four hooks.
/// </summary>
public abstract class EatAnimation : Behaviour
{
    /// <summary>Game seconds a swallowed fish stays in the mouth, shrunk away, before it is put back.</summary>
    public const float PutAwayDelay = 4f;

    [Authored] internal AnimationApplier? _attackAnimation;
    [Authored] internal AnimationApplier? _killAnimation;
    [Authored] internal AnimationApplier? _killCompleteAnimation;
    [Authored] internal AnimationApplier? _cantEatAnimation;
    [Authored] internal ParticlePool? _damageParticle;
    [Authored] internal ParticlePool? _eatParticle;
    [Authored] internal SceneTransform? _eatPoint;
    [Inject(optional: true)] internal TransformPuncher? transformPuncher;
    PunchModel? _punchModel;

    public abstract EatConfig? config { get; }

    public abstract SceneTransform? punchTarget { get; }

    /// <summary>The mouth: a swallowed fish is moved under it.</summary>
    public SceneTransform? eatPoint => _eatPoint;

    protected virtual void OnFailAttack(CharacterView view) { }
    protected virtual void OnApplyDamage(CharacterView view) { }
    protected virtual void OnEat(CharacterView view) { }
    protected virtual void OnStartEat(CharacterView view) { }

    /// <summary>The refusal: the loop goes on after the config's fail delay.</summary>
    public void FailAttack(CharacterView view, Action<CharacterView>? onComplete)
    {
        if (_cantEatAnimation.IsAlive()) _cantEatAnimation!.Apply();
        Punch(config?.failAttackPunch);
        OnFailAttack(view);
        After(config?.onFailAttackDelay ?? 0f, view, onComplete);
    }

    /// <summary>The bite: the fish is slowed for a while and the loop goes on after the config's attack delay.</summary>
    public void ApplyDamage(CharacterView view, Action<CharacterView>? onComplete)
    {
        if (_damageParticle.IsAlive()) _damageParticle!.Play(view.transform.position);
        if (_attackAnimation.IsAlive()) _attackAnimation!.Apply();
        Punch(config?.damagePunchConfig);
        OnApplyDamage(view);
        ApplyTargetSpeedBuff(view);
        After(config?.nextAttackDelay ?? 0f, view, onComplete);
    }

    /// <summary>
    /// The swallow. The callback runs when the fish has shrunk away, or, when the sequence ends early (the fish was
    /// destroyed), at that moment; never twice.
    /// </summary>
    public void Apply(CharacterView view, Action<CharacterView>? onComplete)
    {
        var settings = config;
        if (_eatParticle.IsAlive()) _eatParticle!.Play(view.transform.position);
        if (_killAnimation.IsAlive()) _killAnimation!.Apply();
        OnEat(view);
        view.movement?.moveBlocker.Add(this);

        var fish = view.transform;
        var swallow = new Swallow(this, view, fish.parent, onComplete);
        if (_eatPoint.IsAlive()) fish.SetParent(_eatPoint, keepWorld: true);

        float pull = settings?.moveToMouthConfig?.duration ?? 0f;
        var ease = settings?.moveToMouthConfig?.ease;
        var move = fish.LocalMoveTween(Float3.Zero, pull);
        var turn = fish.LocalRotateTween(Float3.Zero, pull);
        if (ease != null)
        {
            move.Ease(ease);
            turn.Ease(ease);
        }
        TweenSystem.Of(app).Sequence().Id(view).Link(view.sceneObject)
            .AppendInterval(settings?.startEatDelay ?? 0f)
            .Append(move)
            .Join(turn)
            .AppendCallback(swallow.reachMouth)
            .AppendInterval(settings?.eatDelay ?? 0f)
            .Append(fish.ScaleTween(0f, settings?.eatingScaleDownDuration ?? 0f))
            .AppendCallback(swallow.shrunk)
            .AppendInterval(PutAwayDelay)
            .AppendCallback(swallow.putAway)
            .Killed(swallow.ended);
    }

    /// <summary>Takes the last punch away and punches <see cref="punchTarget"/> with the config.</summary>
    public void Punch(PunchConfig? punchConfig)
    {
        if (transformPuncher == null || punchConfig == null) return;
        if (_punchModel != null) transformPuncher.Remove(_punchModel);
        var target = punchTarget;
        _punchModel = target.IsAlive() ? transformPuncher.Punch(target!, punchConfig) : null;
    }

    /// <summary>The config's speed change on a bitten fish for its duration, keyed by this animation.</summary>
    protected void ApplyTargetSpeedBuff(CharacterView view) => ApplySpeedBuff(view.movement?.speed, config?.targetDamageSpeedBuff);

    protected void ApplySpeedBuff(ModifiedValue<float>? speed, ValueBuffData? buff)
    {
        if (speed == null || buff == null) return;
        speed.buffModule.ApplyBuff(this, buff.duration, buff.GetModifier());
    }

    void After(float seconds, CharacterView view, Action<CharacterView>? onComplete)
    {
        if (onComplete == null) return;
        TweenSystem.Of(app).DelayedCall(seconds, () => onComplete(view)).Link(sceneObject);
    }

    /// <summary>One fish on its way down: its old parent and a callback that may run only once.</summary>
    sealed class Swallow
    {
        readonly EatAnimation _owner;
        readonly CharacterView _view;
        readonly SceneTransform? _parent;
        Action<CharacterView>? _onComplete;

        public readonly Action reachMouth;
        public readonly Action shrunk;
        public readonly Action putAway;
        public readonly Action ended;

        public Swallow(EatAnimation owner, CharacterView view, SceneTransform? parent, Action<CharacterView>? onComplete)
        {
            _owner = owner;
            _view = view;
            _parent = parent;
            _onComplete = onComplete;
            reachMouth = ReachMouth;
            shrunk = Shrunk;
            putAway = PutAway;
            ended = Report;
        }

        void ReachMouth()
        {
            if (!_owner.IsAlive()) return;
            _owner.OnStartEat(_view);
            if (_owner._killCompleteAnimation.IsAlive()) _owner._killCompleteAnimation!.Apply();
            _owner.Punch(_owner.config?.eatPunchConfig);
        }

        void Shrunk()
        {
            if (_owner.IsAlive() && _owner._eatParticle.IsAlive()) _owner._eatParticle!.Play(_view.transform.position);
            _view.transform.localScale = Float3.Zero;
            Report();
        }

        void PutAway()
        {
            var fish = _view.transform;
            fish.SetParent(_parent.IsAlive() ? _parent : null, keepWorld: true);
            _view.sceneObject.SetActive(false);
        }

        void Report()
        {
            var callback = _onComplete;
            _onComplete = null;
            callback?.Invoke(_view);
        }
    }
}
