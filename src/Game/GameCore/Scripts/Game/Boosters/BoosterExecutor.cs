using CoreSdk.AutoBattlers.SelectUpgrade;

namespace GameCore.Scripts.Game.Boosters;

/// <summary>The effect of a dropped booster; boosters show no buff text.</summary>
public abstract class BoosterExecutor : SelectableUpgradeExecutor
{
    public override string GetBuffString(int multiplier) => "";
}
