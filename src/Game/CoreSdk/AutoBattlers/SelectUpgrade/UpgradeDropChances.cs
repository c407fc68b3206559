using Engine.Assets;

namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>
/// The chance of each rarity. The chances are thresholds on one roll of 0..99, checked from the rarest down, not
/// shares that add up.
/// </summary>
public class UpgradeDropChances : ConfigAsset
{
    [Authored] internal List<DropChance> _chances = new();

    /// <summary>A new list each call: Epic, Rare, Fine.</summary>
    public List<Rarity> rarityCheckOrder => new() { Rarity.Epic, Rarity.Rare, Rarity.Fine };

    /// <summary>The chance of the first entry of the rarity; 0 when the asset has none.</summary>
    public float GetChange(Rarity rarity)
    {
        foreach (var entry in _chances)
            if (entry.rarity == rarity) return entry.chance;
        return 0f;
    }
}
