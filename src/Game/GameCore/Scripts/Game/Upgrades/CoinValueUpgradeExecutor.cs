using CoreSdk.Core.Local;
using Engine.Assets;
using GameCore.Scripts.Game.Player;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>Raises the coins of each drop; drops already lying in the sea keep what they were worth. Every pick stacks.</summary>
public class CoinValueUpgradeExecutor : PlayerViewUpgrade
{
    [Authored] internal FloatModifier? _modifier;

    public override FloatModifier? modifier => _modifier;

    public override void Execute(object sender)
    {
        var income = SceneModulesContainer.GetModuleStatic<PlayerEatSoftIncome>();
        if (income == null || _modifier is null) return;
        income.incomeAmount.AddModifier(sender, _modifier, "", false);
    }
}
