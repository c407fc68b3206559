using BraskCore.Game.Configs.DataConfigs;
using Engine.Ui;

namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>A card of a perk family at one rarity, with its icon and description.</summary>
public class UpgradeConfig : DataConfig
{
    public UpgradesVariationConfig? variationConfig;
    public Rarity rarity;
    public Sprite? icon;
    public string description = "";

    public string GetRawDescription() => description;

    public string GetDescription() => description + GetBuffString();

    public virtual string GetBuffString() => "";
}
