using System.Globalization;
using CoreSdk.AutoBattlers.Combat;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Tweens;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Pause;
using Tarvel.Core.Signals;
using Tarvel.Core.Utilities;

namespace GameCore.Scripts.Game.Player;

/// <summary>
/// The bite-and-swallow loop of a trigger: it keeps the fish touching the trigger in order of first contact and,
/// whenever its blocker is free, attacks one of them. A fish it may not eat is refused first (and holds up every
/// other fish while it stays); otherwise the first fish that takes damage is bitten, or swallowed once its health is
/// gone. Each fish is held in the blocker while its animation plays, and a swallowed fish goes back to its pool 5 s
/// of real time after the swallow.
/// </summary>
public abstract class EatModule : Behaviour, IPaused, ITriggerListener
{
    /// <summary>Real seconds from the end of a swallow to the fish's return to its pool.</summary>
    public const float ReturnToPoolDelay = 5f;

    [Authored] internal EatAnimation? _eatAnimation;
    [Authored] public bool debug;

    readonly List<CharacterView> _characterViews = new();
    readonly Action<CharacterView> _onFailComplete;
    readonly Action<CharacterView> _onHitComplete;
    readonly Action<CharacterView> _onSwallowComplete;
    Tween _returnTween;

    protected EatModule()
    {
        damageModifier = new ModifiedValue<float>(0f);
        blocker = new Blocker();
        onDamage = new TheSignal<CharacterView>();
        onEat = new TheSignal<CharacterView>();
        onTryAttack = new TheSignal();
        _onFailComplete = OnFailAnimationComplete;
        _onHitComplete = OnHitAnimationComplete;
        _onSwallowComplete = OnSwallowComplete;
    }

    public EatAnimation? eatAnimation => _eatAnimation;

    /// <summary>Its modifiers are applied, in order, to every attack's damage; its own start value plays no part.</summary>
    public ModifiedValue<float> damageModifier { get; }

    /// <summary>While it holds any sender no attack starts.</summary>
    public Blocker blocker { get; }

    /// <summary>Raised after a hit or a kill blow that counted.</summary>
    public TheSignal<CharacterView> onDamage { get; }

    /// <summary>Raised when a fish has been swallowed.</summary>
    public TheSignal<CharacterView> onEat { get; }

    /// <summary>Raised on every attempt while a fish touches the trigger, also while blocked.</summary>
    public TheSignal onTryAttack { get; }

    /// <summary>The fish touching the trigger, in order of first contact.</summary>
    public IReadOnlyList<CharacterView> characterViews => _characterViews;

    /// <summary>The fighter named as the one who bites.</summary>
    public abstract CombatCharacter? damageCharacter { get; }

    /// <summary>False for a fish this loop may not eat: it is refused.</summary>
    public abstract bool CanDealDamage(CharacterView view);

    protected abstract float CalculateDamage(CharacterView view);

    /// <summary>Holds the last scheduled pool return.</summary>
    public virtual void Pause() => _returnTween.Pause();

    public virtual void Continue() => _returnTween.Play();

    public virtual bool CanStartEat() => !blocker.isBlocked && _characterViews.Count > 0;

    /// <summary>The damage passed through <see cref="damageModifier"/>.</summary>
    public float GetDamage(CharacterView view) => damageModifier.Calculate(CalculateDamage(view));

    public bool CanDamage(CharacterView view)
    {
        if (!view.isAlive || view.healthModule.isDead) return false;
        return CanDealDamage(view);
    }

    void ITriggerListener.OnTriggerEnter(Collider other) => OnContact(other);

    void ITriggerListener.OnTriggerStay(Collider other) => OnContact(other);

    void ITriggerListener.OnTriggerExit(Collider other)
    {
        var view = other.sceneObject.GetComponent<CharacterView>();
        if (view != null) _characterViews.Remove(view);
    }

    void OnContact(Collider other)
    {
        var view = other.sceneObject.GetComponent<CharacterView>();
        if (view == null) return;
        if (!_characterViews.Contains(view)) _characterViews.Add(view);
        TryEatNext();
    }

    /// <summary>One attempt: true when a fish was refused, bitten or killed.</summary>
    public bool TryEatNext()
    {
        if (_characterViews.Count > 0) onTryAttack.Dispatch();
        if (debug)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Try Eat blocked:{0}, count:{1}, canEat:{2}",
                blocker.isBlocked, _characterViews.Count, CanStartEat()), this);
        return CanStartEat() && EatNext();
    }

    /// <summary>Refuses the first fish it may not eat, else bites the first one that takes damage.</summary>
    protected virtual bool EatNext()
    {
        for (int i = 0; i < _characterViews.Count; i++)
        {
            var fish = _characterViews[i];
            if (CanDealDamage(fish)) continue;
            OnFailAttack(fish);
            DebugLog(fish, " unavailable blocker");
            blocker.Add(fish);
            if (_eatAnimation != null) _eatAnimation.FailAttack(fish, _onFailComplete);
            else _onFailComplete(fish);
            return true;
        }

        for (int i = 0; i < _characterViews.Count; i++)
        {
            var fish = _characterViews[i];
            if (!CanDamage(fish)) continue;
            float damage = GetDamage(fish);
            if (!fish.damageModule.TryDamage(damageCharacter, damage)) continue;
            onDamage.Dispatch(fish);
            OnAttackStart(fish);
            if (fish.healthModule.isDead)
            {
                Kill(fish);
                return true;
            }
            DebugLog(fish, " blocker");
            blocker.Add(fish);
            if (_eatAnimation != null) _eatAnimation.ApplyDamage(fish, _onHitComplete);
            else _onHitComplete(fish);
            return true;
        }
        return false;
    }

    void OnFailAnimationComplete(CharacterView fish)
    {
        if (!this.IsAlive()) return;
        DebugLog(fish, " unavailable blocker remove");
        blocker.Remove(fish);
        TryEatNext();
    }

    void OnHitAnimationComplete(CharacterView fish)
    {
        if (!this.IsAlive()) return;
        DebugLog(fish, " blocker remove");
        blocker.Remove(fish);
        OnAttackComplete(fish);
        OnEatComplete(fish);
    }

    void Kill(CharacterView fish)
    {
        DebugLog(fish, " kill blocker");
        blocker.Add(fish);
        if (_eatAnimation != null) _eatAnimation.Apply(fish, _onSwallowComplete);
        _characterViews.Remove(fish);
        fish.Eat();
        if (_eatAnimation == null) _onSwallowComplete(fish);
    }

    /// <summary>The swallow animation reports here once, when the fish has shrunk away or its sequence ended.</summary>
    void OnSwallowComplete(CharacterView fish)
    {
        // a swallow cut short by the scene's end reports into a module that is already gone
        if (!this.IsAlive()) return;
        DebugLog(fish, " kill blocker remove");
        blocker.Remove(fish);
        Eat(fish);
    }

    void Eat(CharacterView fish)
    {
        onEat.Dispatch(fish);
        OnEatComplete(fish);
        OnKill(fish);
        _returnTween = TweenSystem.Of(app).DelayedCall(ReturnToPoolDelay, () => ReturnToPool(fish)).Unscaled().Link(sceneObject);
    }

    /// <summary>
    /// Gives the fish back to its pool. Its swallow sequence is stopped first: on a slowed clock the sequence's own
    /// put-away comes later than this return, and it must not switch off a fish the pool has handed out again.
    /// </summary>
    void ReturnToPool(CharacterView fish)
    {
        if (!fish.IsAlive()) return;
        TweenSystem.Of(app).Kill(fish);
        fish.pool?.Return(fish);
    }

    protected void OnEatComplete(CharacterView fish)
    {
        blocker.Remove(fish);
        TryEatNext();
    }

    protected virtual void OnFailAttack(CharacterView view) { }
    protected virtual void OnAttackStart(CharacterView view) { }
    protected virtual void OnAttackComplete(CharacterView view) { }
    protected virtual void OnKill(CharacterView view) { }
    protected virtual void OnBlock() { }
    protected virtual void OnUnblock() => TryEatNext();

    protected void DebugLog(CharacterView fish, string text)
    {
        if (debug) Log.Info(fish.sceneObject.name + text, this);
    }

    protected override void OnDestroy()
    {
        damageModifier.Dispose();
        blocker.Dispose();
    }
}
