namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>One perk card: a family's card at one rarity, with the executor that applies it.</summary>
public class SelectableUpgradeConfig : UpgradeConfig
{
    public SelectableUpgradeExecutor? executor;
    public bool addBuffValueToDescription;
    public bool levelLimit;
    public int minLevel;

    /// <summary>The executor's text for one pick, when the card asks for it.</summary>
    public override string GetBuffString() => addBuffValueToDescription && executor != null ? executor.GetBuffString(1) : "";

    public bool CanGetWithLevel(int level) => !levelLimit || level >= minLevel;
}
