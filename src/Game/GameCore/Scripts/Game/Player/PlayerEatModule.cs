using CoreSdk.AutoBattlers.Combat;
using CoreSdk.AutoBattlers.Modules;
using CoreSdk.Core.Local;
using Engine.Assets;
using GameCore.Scripts.Game.Characters;

namespace GameCore.Scripts.Game.Player;

/// <summary>
/// The player's eat loop: the attack table decides what may be eaten and how hard the bite is, a critical roll can
/// raise it, and every attack or refusal starts the attack cool-down (a timed hold of the blocker by the module).
/// A fight with a bigger fish also hurts the player.
/// </summary>
public class PlayerEatModule : EatModule, ILocalModule, ILocalContainerUser
{
    [Authored] internal PlayerAttackConfig? _playerAttackConfig;
    [Authored] internal EatConfig? _eatConfig;
    ModifiedValue<float>? _attackCooldown;

    public PlayerEatModule() => critModule = new ValueRandomModule();

    public virtual IModuleContainer<ILocalModule>? modules { get; set; }

    public PlayerAttackConfig? playerAttackConfig => _playerAttackConfig;
    public EatConfig? eatConfig => _eatConfig;

    /// <summary>The critical hit: chance 0 and no value modifiers until upgrades add them.</summary>
    public ValueRandomModule critModule { get; }

    /// <summary>Seconds between attacks; made on first use from the config's cool-down.</summary>
    public ModifiedValue<float> attackCooldown => _attackCooldown ??= new ModifiedValue<float>(_eatConfig?.attackCooldown ?? 3f);

    public PlayerView? playerView => modules?.GetModule<PlayerView>();

    public override CombatCharacter? damageCharacter => playerView;

    int Delta(CharacterView view) => PlayerAttackConfig.LevelDelta(playerView?.level ?? 1, view);

    public override bool CanDealDamage(CharacterView view) => _playerAttackConfig?.CanEat(Delta(view), true) ?? Delta(view) >= 0;

    /// <summary>
    /// The table's bite through the damage modifiers, then the critical roll. The loop passes the result through
    /// the damage modifiers once more.
    /// </summary>
    protected override float CalculateDamage(CharacterView view)
    {
        float damage = _playerAttackConfig?.GetDamage(Delta(view)) ?? 1f;
        damage = damageModifier.Calculate(damage);
        if (critModule.GetValue(damage, out var crit))
        {
            damage = crit;
            critModule.Trigger();
        }
        return damage;
    }

    protected override void OnFailAttack(CharacterView view)
    {
        DebugLog(view, " Fail attack blocker buff");
        StartCooldown();
    }

    protected override void OnAttackStart(CharacterView view)
    {
        DebugLog(view, " attack blocker buff");
        StartCooldown();
        var player = playerView;
        float selfDamage = _playerAttackConfig?.GetSelfDamage(Delta(view)) ?? 0f;
        player?.damageModule.TryDamage(view, selfDamage);
    }

    void StartCooldown() => blocker.buffModule.ApplyBuff(this, attackCooldown.Value, this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        critModule.Dispose();
        _attackCooldown?.Dispose();
    }
}
