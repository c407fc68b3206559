using CoreSdk.AutoBattlers.Combat;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using GameCore.Scripts.Game.Characters;

namespace GameCore.Scripts.Game.Player.Summons;

/// <summary>
/// A companion's eat loop. It bites in the player's name with the summons' damage, eats any fish of the player's
/// level or below and the smallest fish whatever the player's level, never hurts itself, and rests for its own
/// cool-down after each attack or refusal. Every fish it swallows is also the player's swallow: the player's eat
/// module reports it, so experience, coins, life steal and orders count it.
/// </summary>
public class SummonEatModule : EatModule, ISceneModulesUser
{
    [Authored] internal float _attackCooldown = 1f;
    PlayerView? _playerView;
    SummonsModule? _summonsModule;

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    /// <summary>Seconds between attacks.</summary>
    public float attackCooldown => _attackCooldown;

    public PlayerView? playerView => _playerView.IsAlive() ? _playerView : _playerView = modules?.GetModule<PlayerView>();

    public SummonsModule? summonsModule => _summonsModule.IsAlive() ? _summonsModule : _summonsModule = modules?.GetModule<SummonsModule>();

    /// <summary>The player is named as the one who bites.</summary>
    public override CombatCharacter? damageCharacter => playerView;

    /// <summary>Any fish of the player's level or below, and the smallest fish always.</summary>
    public override bool CanDealDamage(CharacterView view)
    {
        int fishLevel = view.config?.level ?? 0;
        return PlayerAttackConfig.LevelDelta(playerView?.level ?? 1, view) >= 0 || fishLevel < 2;
    }

    /// <summary>The summons' damage; the loop passes it through this module's damage modifiers.</summary>
    protected override float CalculateDamage(CharacterView view) => summonsModule?.damage.Value ?? 0f;

    protected override void OnFailAttack(CharacterView view)
    {
        DebugLog(view, " Fail attack blocker buff");
        StartCooldown();
    }

    protected override void OnAttackStart(CharacterView view)
    {
        DebugLog(view, " attack blocker buff");
        StartCooldown();
    }

    protected override void OnKill(CharacterView view) => playerView?.modules?.GetModule<PlayerEatModule>()?.onEat.Dispatch(view);

    void StartCooldown() => blocker.buffModule.ApplyBuff(this, _attackCooldown, this);
}
