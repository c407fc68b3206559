namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>One rarity's chance, on a 0 to 1 scale.</summary>
public sealed class DropChance
{
    public Rarity rarity;
    public float chance;
}
