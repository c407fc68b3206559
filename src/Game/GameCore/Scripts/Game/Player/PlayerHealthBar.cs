using CoreSdk.AutoBattlers.Combat.HealthBars;
using CoreSdk.AutoBattlers.Modules;
using CoreSdk.Core.Local;
using Engine.Core;

namespace GameCore.Scripts.Game.Player;

/// <summary>The player's health on the screen.</summary>
public class PlayerHealthBar : HealthBarBase, ISceneSingleModuleUser<PlayerView>
{
    /// <summary>The player, set by the scene container.</summary>
    public PlayerView? upgradeManager { get; set; }

    public override HealthModule? health => upgradeManager.IsAlive() ? upgradeManager!.GetComponent<HealthModule>() : null;
}
