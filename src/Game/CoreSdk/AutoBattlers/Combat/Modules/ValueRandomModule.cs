namespace CoreSdk.AutoBattlers.Modules;

/// <summary>A chance that also changes a number when won: the critical hit, the life steal.</summary>
public class ValueRandomModule : RandomModule
{
    public ValueRandomModule() => value = new ModifiedValue<float>();

    public ValueRandomModule(float startChance, float startValue) : base(startChance)
        => value = new ModifiedValue<float>(startValue);

    /// <summary>Its modifiers (and cap) are applied to the number handed to <see cref="GetValue"/>.</summary>
    public ModifiedValue<float> value { get; }

    /// <summary>Rolls once; on a win the result is the start passed through <see cref="value"/>, else the start.</summary>
    public bool GetValue(float startDamage, out float resultDamage)
    {
        resultDamage = startDamage;
        if (!Try()) return false;
        resultDamage = value.Calculate(startDamage);
        return true;
    }

    public override void Dispose()
    {
        base.Dispose();
        value.Dispose();
    }
}
