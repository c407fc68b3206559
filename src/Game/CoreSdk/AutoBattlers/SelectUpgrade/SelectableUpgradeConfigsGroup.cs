using BraskCore.Game.Configs.DataConfigs.Groups;

namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>Every perk card the level-up roll may offer.</summary>
public class SelectableUpgradeConfigsGroup : GroupDataConfig<SelectableUpgradeConfig>
{
}
