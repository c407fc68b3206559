using CoreSdk.AutoBattlers.Combat;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Tweens;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Signals;

namespace GameCore.Scripts.Game.Characters;

/// <summary>
/// The bite of a fish the player may not eat. When the player's body comes into the bite trigger and the bite is
/// ready, the fish bites <see cref="_attackDelay"/> seconds later and then every <see cref="_attackInteraval"/>
/// seconds while the player stays, each bite hurting the player by the attack table's bite back for their level
/// delta. Each bite starts the cool-down again; a new contact waits for it to end.
/// </summary>
public class DamagePlayerModule : Behaviour, ILocalModule, ITriggerListener
{
    public const float DefaultAttackCooldown = 15f;

    [Authored] internal AnimationApplier? _attackAnimation;
    [Authored] internal PlayerAttackConfig? _attackConfig;
    [Authored] internal CharacterView? _character;
    [Authored] internal ForceConfig? _playerForce;
    [Authored] internal float _attackCooldown = DefaultAttackCooldown;
    [Authored] internal float _attackDelay;
    [Authored] internal float _attackInteraval;
    [Authored] internal CapsuleCollider? _capsuleCollider;
    bool _entered;
    PlayerView? _player;
    Tween _damageTween;
    Tween _reloadTween;
    readonly Action _attackTick;
    readonly Action _reloadTick;
    readonly Action _onCooldownComplete;

    public DamagePlayerModule()
    {
        _attackTick = AttackTick;
        _reloadTick = () =>
        {
            // the tick the reload runs is the reload's end, not a second chain
            _reloadTween = default;
            AttackTick();
        };
        _onCooldownComplete = () => onAttackReady.Dispatch();
    }

    public PlayerAttackConfig? attackConfig => _attackConfig;

    /// <summary>The biting fish: the editor's, else the first view on this object or above it.</summary>
    public CharacterView? character
    {
        get
        {
            if (!_character.IsAlive()) _character = GetComponentInParent<CharacterView>(includeInactive: true);
            return _character;
        }
    }

    /// <summary>The bite trigger.</summary>
    public CapsuleCollider? col => _capsuleCollider;

    public float attackDelay => _attackDelay;
    public float attackInterval => _attackInteraval;

    /// <summary>True while the player's body is inside the bite trigger and being bitten.</summary>
    public bool entered => _entered;

    /// <summary>The cool-down of the latest bite; none before the first.</summary>
    public Cooldown? attackCooldown { get; private set; }

    /// <summary>Raised after every bite.</summary>
    public TheSignal onAttack { get; } = new();

    /// <summary>Raised when the latest bite's cool-down ends.</summary>
    public TheSignal onAttackReady { get; } = new();

    /// <summary>Ready when the fish never bit, or its last cool-down has ended.</summary>
    public bool CanAttack() => attackCooldown == null || (!attackCooldown.active && attackCooldown.completed);

    /// <summary>Whether the player may eat this fish; a player without an eat loop eats nothing.</summary>
    internal bool EdibleBy(PlayerView player)
    {
        var fish = character;
        var eat = player.modules?.GetModule<PlayerEatModule>();
        return fish != null && eat != null && eat.CanDealDamage(fish);
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        var target = other.sceneObject.GetComponent<PlayerTarget>();
        var player = target?.view;
        if (player == null || EdibleBy(player)) return;
        if (_entered || !CanAttack()) return;
        _player = player;
        _entered = true;
        _damageTween.Kill();
        _damageTween = TweenSystem.Of(app).DelayedCall(_attackDelay, _attackTick).Link(sceneObject);
    }

    void ITriggerListener.OnTriggerExit(Collider other)
    {
        if (!_entered || other.sceneObject.GetComponent<PlayerTarget>() == null) return;
        StopBiting();
    }

    void AttackTick()
    {
        if (_reloadTween.IsActive()) return;
        Attack();
        _reloadTween = TweenSystem.Of(app).DelayedCall(_attackInteraval, _reloadTick).Link(sceneObject);
    }

    void Attack()
    {
        var fish = character;
        if (!_entered || !_player.IsAlive() || fish == null) return;
        _attackAnimation?.Apply();
        float damage = _attackConfig?.GetSelfDamage(PlayerAttackConfig.LevelDelta(_player!.level, fish)) ?? 0f;
        _player!.damageModule.TryDamage(fish, damage);
        onAttack.Dispatch();
        // the earlier count must not announce a ready bite while this one still cools down
        attackCooldown?.Dispose();
        attackCooldown = new Cooldown(_attackCooldown).OnComplete(_onCooldownComplete).StartCooldown();
    }

    void StopBiting()
    {
        _entered = false;
        _damageTween.Kill();
        _reloadTween.Kill();
        _damageTween = default;
        _reloadTween = default;
    }

    protected override void OnDisable()
    {
        StopBiting();
        _player = null;
        // a fish handed out again comes back with its bite ready
        attackCooldown?.Dispose();
        attackCooldown = null;
    }

    protected override void OnDestroy() => attackCooldown?.Dispose();
}
