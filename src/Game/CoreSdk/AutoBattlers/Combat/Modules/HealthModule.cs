using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Extentions;
using Tarvel.Core.Signals;
using Tarvel.Core.Signals.Api;

namespace CoreSdk.AutoBattlers.Modules;

/// <summary>
/// Current and maximum health of one fighter. Every change of the current value goes through <see cref="amount"/>:
/// clamped to 0..maximum, silent when it does not move, and death when it reaches 0. Disabling revives, so a pooled
/// fish comes back alive and full.
/// </summary>
public class HealthModule : Behaviour
{
    /// <summary>Marks a current value not yet taken from the maximum.</summary>
    const float Unset = float.MinValue;

    [Authored] internal ModifiedValue<float> _maxHealth = new();
    float _currentHealth = Unset;
    ISignalCallback? _maxHealthListener;

    public ModifiedValue<float> maxHealthModifier => _maxHealth;
    public float maxHealthAmount => _maxHealth.Value;

    public bool isDead { get; private set; }

    /// <summary>By how much health went down; handlers still read the old <see cref="amount"/>.</summary>
    public TheSignal<float> onDamage { get; } = new();

    /// <summary>By how much health went up; handlers still read the old <see cref="amount"/>.</summary>
    public TheSignal<float> onHeal { get; } = new();

    /// <summary>The new current health; also raised with the current value when the maximum changes.</summary>
    public TheSignal<float> onHealthChange { get; } = new();

    public TheSignal onDie { get; } = new();
    public TheSignal onRevive { get; } = new();

    /// <summary>
    /// Reading takes the maximum the first time. Writing clamps to 0..maximum and does nothing when the clamped value
    /// equals the current one (within 0.01); otherwise it raises the damage or heal signal, stores, raises the change
    /// and dies at 0. The maximum is not re-applied to the current value until the next write.
    /// </summary>
    public float amount
    {
        get
        {
            if (_currentHealth.IsEqual(Unset)) _currentHealth = maxHealthAmount;
            return _currentHealth;
        }
        set
        {
            float max = maxHealthAmount;
            if (value < 0f) value = 0f;
            if (value > max) value = max;
            // a write before the first read compares with the maximum, never with the unset mark
            float old = amount;
            if (old.IsEqual(value)) return;
            if (old > value) onDamage.Dispatch(old - value);
            else onHeal.Dispatch(value - old);
            _currentHealth = value;
            onHealthChange.Dispatch(value);
            if (value <= 0f) Die();
        }
    }

    /// <summary>A negative amount heals, with the heal signal.</summary>
    public void Damage(float damage)
    {
        amount = amount - damage;
        OnDamage(damage);
    }

    /// <summary>A negative amount hurts, with the damage signal.</summary>
    public virtual void Heal(float damage)
    {
        amount = amount + damage;
        OnHeal(damage);
    }

    public void Die()
    {
        isDead = true;
        OnDie();
        onDie.Dispatch();
    }

    /// <summary>Alive again at full health.</summary>
    public void Revive()
    {
        isDead = false;
        amount = maxHealthAmount;
        OnRevive();
        onRevive.Dispatch();
    }

    protected virtual void OnDamage(float damage) { }
    protected virtual void OnHeal(float damage) { }
    protected virtual void OnDie() { }
    protected virtual void OnRevive() { }

    protected override void OnEnable()
    {
        if (_currentHealth < 0f) _currentHealth = maxHealthAmount;
        _maxHealthListener = _maxHealth.onChange.On(OnMaxHealthChange);
    }

    protected override void OnDisable()
    {
        Revive();
        _maxHealthListener?.Off();
        _maxHealthListener = null;
    }

    protected override void OnDestroy() => _maxHealth.Dispose();

    void OnMaxHealthChange() => onHealthChange.Dispatch(amount);
}
