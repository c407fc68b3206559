using BraskCore.Game.Configs.DataConfigs;
using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Assets;
using Engine.Ui;

namespace GameCore.Scripts.Menu.Talents;

/// <summary>
/// One talent card: the upgrade it shows (rarity, icon, description, family) and the executor that applies it once
/// per star at every level start. The overrides, when set, replace what the upgrade gives.
/// </summary>
public class TalentConfig : DataConfig
{
    public UpgradeConfig? upgradeConfig;
    public SelectableUpgradeExecutor? executor;
    [Authored] internal Sprite? _iconOverride;
    [Authored] internal string _talentNameOverride = "";
    [Authored] internal string _descriptionOvveride = "";

    /// <summary>The upgrade's asset name, trimmed, then "_" and the rarity: "Speed " of rarity Rare gives Speed_Rare.</summary>
    public string id => (upgradeConfig?.name.Trim() ?? "") + "_" + rarity;

    public Sprite? icon => _iconOverride ?? upgradeConfig?.icon;

    public Rarity rarity => upgradeConfig?.rarity ?? Rarity.Fine;

    public string talentName => !string.IsNullOrEmpty(_talentNameOverride) ? _talentNameOverride : upgradeConfig?.variationConfig?.upgradeName ?? "";

    public string rawDescription => !string.IsNullOrEmpty(_descriptionOvveride) ? _descriptionOvveride : upgradeConfig?.description ?? "";

    protected override void OnLoaded()
    {
        // the id and so the saved stars come from the upgrade; without one the talent has no identity
        if (upgradeConfig == null) throw new InvalidOperationException("member 'upgradeConfig' is missing");
    }
}
