namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>The effect behind a perk card, a talent card or a booster.</summary>
public interface IUpgradeExecutor
{
    /// <summary>Applies the effect once; whatever it adds is keyed by the sender, so repeats from one sender stack.</summary>
    void Execute(object sender);

    /// <summary>The short text appended to a description: multiplier 1 on the roll cards, the star count for talents.</summary>
    string GetBuffString(int multiplier);
}
