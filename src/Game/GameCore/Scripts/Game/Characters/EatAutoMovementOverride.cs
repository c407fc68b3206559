using CoreSdk.Core.Utilities.Modifiers;
using Engine.Assets;
using Engine.Core;
using GameCore.Scripts.Game.Player;

namespace GameCore.Scripts.Game.Characters;

/// <summary>
/// How one fish takes over its own movement when the player bites a fish: while enabled it hears every bite of the
/// player's eat module, with the bitten fish (which may be this one), and decides in <see cref="OnEat"/>. Taking over
/// holds the wander and changes the fish's speed for <see cref="_duration"/> seconds of game time.
/// </summary>
public abstract class EatAutoMovementOverride : Behaviour
{
    [Authored] internal FloatModifier? _speedModifier;
    [Authored] internal float _duration;
    CharacterView? _characterView;
    PlayerEatModule? _eatModule;
    PlayerEatModule? _listened;
    bool _modified;
    readonly Action<CharacterView> _onEat;
    readonly Action<BuffModel<object>> _onHoldEnd;
    // the timed holds and speed-ups this behaviour started and that still run; a fish put away stops them
    readonly List<BuffModel<object>> _holds = new();
    readonly List<BuffModel<ValueModifier<float>>> _speedUps = new();

    protected EatAutoMovementOverride()
    {
        _onEat = view => OnEat(view);
        _onHoldEnd = _ => OnModifiersRemove();
    }

    public FloatModifier? speedModifier => _speedModifier;
    public float duration => _duration;

    /// <summary>The fish this behaviour moves: the first view on its object or above it; kept once found.</summary>
    public CharacterView? characterView
    {
        get
        {
            if (!_characterView.IsAlive()) _characterView = GetComponentInParent<CharacterView>(includeInactive: true);
            return _characterView;
        }
    }

    /// <summary>The player's eat module, found through the scene's player; none in a sea without a player.</summary>
    public PlayerEatModule? eatModule
    {
        get
        {
            if (!_eatModule.IsAlive()) _eatModule = ScenePlayer.Find(characterView)?.modules?.GetModule<PlayerEatModule>();
            return _eatModule;
        }
    }

    /// <summary>The player biting the fish <paramref name="view"/> (a hit or a kill blow that counted).</summary>
    protected abstract void OnEat(CharacterView view);

    /// <summary>The wander hold of the latest <see cref="ApplyModifiers"/> ran out.</summary>
    protected virtual void OnModifiersRemove() { }

    /// <summary>
    /// Holds the wander and applies the speed modifier, each for <see cref="_duration"/> seconds (a new call restarts
    /// both); the end of the hold calls <see cref="OnModifiersRemove"/>.
    /// </summary>
    protected void ApplyModifiers()
    {
        var view = characterView;
        if (view == null) return;
        Prune();
        _modified = true;
        var wander = view.autoMovement;
        if (wander != null)
        {
            var hold = wander.autoMoveBlocker.buffModule.ApplyBuff(this, _duration, this);
            _holds.Add(hold);
            hold.onComplete.Once(_onHoldEnd);
        }
        var movement = view.movement;
        if (movement != null && _speedModifier != null)
            _speedUps.Add(movement.speed.buffModule.ApplyBuff(this, _duration, _speedModifier));
    }

    /// <summary>Lets go of the wander and takes the speed modifier back now; the timers run on and end quietly.</summary>
    protected void RemoveModifiers()
    {
        _modified = false;
        var view = characterView;
        if (view == null) return;
        view.autoMovement?.autoMoveBlocker.Remove(this);
        view.movement?.speed.RemoveModifier(this);
    }

    void Prune()
    {
        _holds.RemoveAll(static m => m.completed || m.disposed);
        _speedUps.RemoveAll(static m => m.completed || m.disposed);
    }

    protected override void OnEnable()
    {
        var eat = eatModule;
        if (eat == null) return;
        _listened = eat;
        eat.onDamage.On(_onEat);
    }

    protected override void OnDisable()
    {
        if (_listened != null)
        {
            _listened.onDamage.Off(_onEat);
            _listened = null;
        }
        if (_modified) RemoveModifiers();
        // a hold left running would end a reaction of the fish after the pool has handed it out again
        foreach (var hold in _holds) hold.Dispose();
        foreach (var speedUp in _speedUps) speedUp.Dispose();
        _holds.Clear();
        _speedUps.Clear();
    }
}
