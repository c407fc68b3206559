using CoreSdk.AutoBattlers.Combat;
using CoreSdk.AutoBattlers.Modules;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;

namespace GameCore.Scripts.Game.Characters;

/// <summary>
/// Makes a fish the player may not eat chase the player when it bites a fish within <see cref="_aggressiveRange"/>
/// of it, by a roll of <see cref="_chance"/> percent and only while its own bite is ready. The chase lasts until the
/// fish's own bite lands on the player (then it swims off) or until its hold runs out.
/// </summary>
public class CharacterAggressiveMovement : EatAutoMovementOverride, ILocalContainerUser
{
    [Authored] internal float _aggressiveRange;
    [Authored] internal float _chance;
    DamageModule? _playerDamage;
    bool _chasing;
    readonly Action<DamageInfo> _onPlayerDamaged;

    public CharacterAggressiveMovement() => _onPlayerDamaged = OnPlayerDamaged;

    public virtual IModuleContainer<ILocalModule>? modules { get; set; }

    public float aggressiveRange => _aggressiveRange;

    /// <summary>Percent; the roll is a whole number 0..99, so 0 still chases once in a hundred.</summary>
    public float chance => _chance;

    /// <summary>True from the start of a chase until it ends.</summary>
    public bool isChasing => _chasing;

    AngryView? angryView => modules?.GetModule<AngryView>();

    protected override void OnEat(CharacterView view)
    {
        var self = characterView;
        var eat = eatModule;
        if (self == null || eat == null) return;
        if (eat.CanDealDamage(self)) return;
        var bite = modules?.GetModule<DamagePlayerModule>();
        if (bite != null && !bite.CanAttack()) return;
        if (Float3.DistanceSquared(view.transform.position, self.transform.position) > _aggressiveRange * _aggressiveRange) return;
        int roll = Random.Range(0, 100);
        if (_chance < roll) return;

        var player = eat.playerView;
        if (player == null) return;
        ApplyModifiers();
        _chasing = true;
        Listen(player.damageModule);
        self.movement?.FollowTarget(player.transform);
    }

    /// <summary>The first damage the player takes after the chase began; only the fish's own bite ends the chase.</summary>
    void OnPlayerDamaged(DamageInfo info)
    {
        _playerDamage = null;
        var self = characterView;
        if (self == null || !ReferenceEquals(info.damageDealer, self)) return;
        EndChase();
        RemoveModifiers();
        self.autoMovement?.MoveOppositeToPlayer();
    }

    protected override void OnModifiersRemove() => EndChase();

    void EndChase()
    {
        _chasing = false;
        angryView?.Hide(this);
        characterView?.movement?.StopFollow();
        Unlisten();
    }

    // one subscription at a time: a second chase before the first bite re-arms the same one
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

    protected override void OnDisable()
    {
        if (_chasing) EndChase();
        Unlisten();
        base.OnDisable();
    }
}
