using CoreSdk.AutoBattlers.Combat;
using CoreSdk.AutoBattlers.Modules;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using GameCore.Scripts.Game.Player;

namespace GameCore.Scripts.Game.Characters;

/// <summary>
/// Makes a fish the player may not eat rush at the player from a trigger wider than its bite: when the player comes
/// into it while the bite is ready, the fish stops wandering, speeds up for <see cref="_buffDuration"/> seconds and
/// follows the player until its own bite lands (then it swims off) or the player leaves the trigger. Whenever the
/// bite is ready again with the player still inside, it rushes again.
/// </summary>
public class SpeedBoostToDamagePlayer : Behaviour, ILocalContainerUser, ITriggerListener
{
    [Authored] internal float _successAttackCooldown;
    [Authored] internal float _failAttackCooldown;
    [Authored] internal DamagePlayerModule? _damagePlayerModule;
    [Authored] internal CapsuleCollider? _capsuleCollider;
    [Authored] internal FloatModifier? _speedModifier;
    [Authored] internal float _buffDuration;
    [Authored] internal FloatModifier? _colliderHeight;
    [Authored] internal FloatModifier? _colliderRadius;
    bool _isPlayerEnter;
    bool _rushing;
    DamageModule? _playerDamage;
    DamagePlayerModule? _listenedBite;
    readonly Action<DamageInfo> _onPlayerDamaged;
    readonly Action _onAttackReady;

    public SpeedBoostToDamagePlayer()
    {
        _onPlayerDamaged = OnPlayerDamaged;
        _onAttackReady = OnAttackReady;
    }

    public virtual IModuleContainer<ILocalModule>? modules { get; set; }

    public DamagePlayerModule? damagePlayerModule => _damagePlayerModule;

    /// <summary>The rush trigger.</summary>
    public CapsuleCollider? col => _capsuleCollider;

    /// <summary>True while the player's body is inside the rush trigger, counted from a contact that started a rush.</summary>
    public bool isPlayerEnter => _isPlayerEnter;

    /// <summary>True from the start of a rush until it stops.</summary>
    public bool isRushing => _rushing;

    CharacterView? character => _damagePlayerModule?.character;

    AngryView? angryView => modules?.GetModule<AngryView>();

    protected override void OnStart()
    {
        var bite = _damagePlayerModule?.col;
        if (bite == null || _capsuleCollider == null) return;
        if (_colliderHeight != null) _capsuleCollider.height = _colliderHeight.ApplyModifier(bite.height);
        if (_colliderRadius != null) _capsuleCollider.radius = _colliderRadius.ApplyModifier(bite.radius);
    }

    protected override void OnEnable()
    {
        _listenedBite = _damagePlayerModule;
        _listenedBite?.onAttackReady.On(_onAttackReady);
    }

    protected override void OnDisable()
    {
        _listenedBite?.onAttackReady.Off(_onAttackReady);
        _listenedBite = null;
        _isPlayerEnter = false;
        StopRush();
    }

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        var player = other.sceneObject.GetComponent<PlayerTarget>()?.view;
        var bite = _damagePlayerModule;
        if (player == null || bite == null || bite.EdibleBy(player) || !bite.CanAttack()) return;
        _isPlayerEnter = true;
        Rush(player);
    }

    void ITriggerListener.OnTriggerExit(Collider other)
    {
        if (other.sceneObject.GetComponent<PlayerTarget>() == null) return;
        _isPlayerEnter = false;
        StopRush();
    }

    /// <summary>
    /// The bite is ready again. The fish rushes at the player only while it still may not be eaten: a player that
    /// grew past it meanwhile is left alone, as on a fresh contact.
    /// </summary>
    void OnAttackReady()
    {
        if (!_isPlayerEnter) return;
        var player = ScenePlayer.Find(character);
        var bite = _damagePlayerModule;
        if (player == null || bite == null || bite.EdibleBy(player)) return;
        Rush(player);
    }

    void Rush(PlayerView player)
    {
        var fish = character;
        if (fish == null) return;
        _rushing = true;
        Listen(player.damageModule);
        if (fish.movement != null && _speedModifier != null)
            fish.movement.speed.buffModule.ApplyBuff(this, _buffDuration, _speedModifier);
        fish.autoMovement?.autoMoveBlocker.buffModule.ApplyBuff(this, _buffDuration, this);
        fish.movement?.FollowTarget(player.transform);
    }

    void OnPlayerDamaged(DamageInfo info)
    {
        _playerDamage = null;
        var fish = character;
        if (fish == null || !ReferenceEquals(info.damageDealer, fish)) return;
        StopRush();
        fish.autoMovement?.MoveOppositeToPlayer();
    }

    void StopRush()
    {
        Unlisten();
        if (!_rushing) return;
        _rushing = false;
        angryView?.Hide(this);
        var fish = character;
        if (fish == null) return;
        fish.movement?.speed.RemoveModifier(this);
        fish.movement?.StopFollow();
        fish.autoMovement?.autoMoveBlocker.Remove(this);
    }

    // one subscription at a time: a rush again before the bite re-arms the same one
    void Listen(DamageModule damage)
    {
        Unlisten();
        _playerDamage = damage;
        damage.onApplyDamage.Once(_onPlayerDamaged);
    }

    void Unlisten()
    {
        _playerDamage?.onApplyDamage.Off(_onPlayerDamaged);
        _playerDamage = null;
    }
}
