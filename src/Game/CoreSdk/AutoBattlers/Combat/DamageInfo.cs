namespace CoreSdk.AutoBattlers.Combat;

/// <summary>One hit as it was applied to health: the amount after the receiver's damage modifiers.</summary>
public readonly struct DamageInfo
{
    public readonly float amount;
    public readonly CombatCharacter damageReceiver;

    /// <summary>Who was named as the dealer; may be the receiver itself (the bomb) or nobody.</summary>
    public readonly CombatCharacter? damageDealer;

    public DamageInfo(float amount, CombatCharacter damageReceiver, CombatCharacter? damageDealer)
    {
        this.amount = amount;
        this.damageReceiver = damageReceiver;
        this.damageDealer = damageDealer;
    }
}
