using CoreSdk.AutoBattlers.Combat.HealthBars;
using CoreSdk.AutoBattlers.Modules;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;

namespace GameCore.Scripts.Game.Player;

/// <summary>The player's shield on the screen, in the health bar's place while the shield holds points.</summary>
public class PlayerShieldBar : HealthBarBase, ISceneSingleModuleUser<PlayerView>
{
    [Authored] internal HealthBarBase? _hpBar;

    /// <summary>The player, set by the scene container.</summary>
    public PlayerView? upgradeManager { get; set; }

    public override HealthModule? health
        => upgradeManager.IsAlive() ? upgradeManager!.GetComponentInChildren<DamageModule>(includeInactive: true)?.shieldModule : null;

    protected override void OnShow()
    {
        if (_hpBar.IsAlive()) _hpBar!.Hide(this);
    }

    protected override void OnHide()
    {
        if (_hpBar.IsAlive()) _hpBar!.Show(this);
    }
}
