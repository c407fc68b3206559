namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>How rare a perk card or a talent is; rarer picks use up more of their family.</summary>
public enum Rarity
{
    Fine = 0,
    Rare = 1,
    Epic = 2,
}
