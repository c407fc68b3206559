using Engine.Assets;

namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>One perk family, shared by the cards of its rarities and matched by its id.</summary>
public class UpgradesVariationConfig : ConfigAsset
{
    public string id = "";
    public string upgradeName = "";
    public int maxUses;
    public string applyMessage = "";
}
