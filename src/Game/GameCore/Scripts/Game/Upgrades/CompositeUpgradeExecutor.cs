using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Core;
using Engine.Assets;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>Several effects as one: each listed executor runs in order with the same sender.</summary>
public class CompositeUpgradeExecutor : SelectableUpgradeExecutor
{
    [Authored] internal List<SelectableUpgradeExecutor> _executors = new();

    public override void Execute(object sender)
    {
        foreach (var executor in _executors)
            if (executor.IsAlive()) executor.Execute(sender);
    }

    public override string GetBuffString(int multiplier) => "";
}
