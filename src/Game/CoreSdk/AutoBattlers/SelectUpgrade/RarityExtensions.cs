namespace CoreSdk.AutoBattlers.SelectUpgrade;

public static class RarityExtensions
{
    /// <summary>The uses of its family that one pick of this rarity takes.</summary>
    public static int UseCost(this Rarity rarity) => rarity switch
    {
        Rarity.Rare => 2,
        Rarity.Epic => 4,
        _ => 1,
    };
}
