using Engine.Core;

namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>An effect made in the editor, referenced by perk, talent and booster configs.</summary>
public abstract class SelectableUpgradeExecutor : Behaviour, IUpgradeExecutor
{
    public abstract void Execute(object sender);

    public abstract string GetBuffString(int multiplier);
}
