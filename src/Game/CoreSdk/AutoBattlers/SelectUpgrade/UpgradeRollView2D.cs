namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>A card's reel of perk icons, on real time.</summary>
public class UpgradeRollView2D : RollView2D<UpgradeRollPointView, SelectableUpgradeConfig>
{
    public override bool isIndependentUpdate => true;
}
