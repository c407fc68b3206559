/*
 * Gets the income module from the static scene container, not through the player as a PlayerModule
 * lookup would, and adds the authored modifier to its income chance; either one missing means no
 * effect.
 */
using CoreSdk.Core.Local;
using Engine.Assets;
using GameCore.Scripts.Game.Player;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>Raises the chance that a swallow drops coins. Every pick stacks.</summary>
public class CoinChanceUpgradeExecutor : PlayerViewUpgrade
{
    [Authored] internal FloatModifier? _modifier;

    public override FloatModifier? modifier => _modifier;

    public override void Execute(object sender)
    {
        var income = SceneModulesContainer.GetModuleStatic<PlayerEatSoftIncome>();
        if (income == null || _modifier is null) return;
        income.incomeChance.AddModifier(sender, _modifier, "", false);
    }
}
