using CoreSdk.AutoBattlers.Combat;
using Engine.Assets;
using Tarvel.Core.Signals;
using Tarvel.Core.Utilities;

namespace CoreSdk.AutoBattlers.Modules;

/// <summary>
/// The one entry for damage from outside: blocker, then shield, then the fighter's damage modifiers and evasion,
/// then health.
/// </summary>
public class DamageModule : CombatCharacterComponent
{
    [Authored] internal List<CombatTeam> _applyDamageFrom = new();
    [Authored] internal bool _haveShieldModule;
    [Authored] internal ShieldModule? _shieldModule;
    [Authored] internal List<FloatModifier> _damageModifiers = new();

    public bool haveShieldModule => _haveShieldModule;
    public ShieldModule? shieldModule => _shieldModule;

    /// <summary>While any holder is in, every hit is refused.</summary>
    public Blocker damageBlocker { get; } = new();

    /// <summary>Chance 0 until something raises it.</summary>
    public EvasionModule evasionModule { get; } = new();

    /// <summary>The raw damage of every hit that got past the blocker and the shield, also on a dead fighter.</summary>
    public TheSignal<float> onTryToApplyDamage { get; } = new();

    /// <summary>Every hit applied to health, after the health signals; an amount of 0 included.</summary>
    public TheSignal<DamageInfo> onApplyDamage { get; } = new();

    public bool CanDealDamage(CombatTeam damageCombatTeam) => _applyDamageFrom.Contains(damageCombatTeam);

    /// <summary>
    /// True when the hit counted: applied, taken by the shield (one point whatever the damage) or evaded. False for
    /// damage that is not positive, while blocked, and on a dead fighter.
    /// </summary>
    public bool TryDamage(CombatCharacter? damageCharacter, float damage)
    {
        if (!(damage > 0f) || damageBlocker.isBlocked) return false;
        if (_haveShieldModule && _shieldModule != null && _shieldModule.amount > 0f)
        {
            _shieldModule.Damage(1f);
            return true;
        }
        onTryToApplyDamage.Dispatch(damage);
        if (!CanApplyDamage(damage)) return false;
        float modified = UpdateDamageWithModifiers(damage);
        if (evasionModule.Try())
        {
            evasionModule.Trigger(transform.position);
            return true;
        }
        ApplyDamage(damageCharacter, modified);
        return true;
    }

    /// <summary>Health first, so that its signals (death included) have run before <see cref="onApplyDamage"/>.</summary>
    protected void ApplyDamage(CombatCharacter? damageCharacter, float damageAmount)
    {
        var receiver = character;
        if (receiver == null) return;
        receiver.DealPureDamage(damageAmount);
        onApplyDamage.Dispatch(new DamageInfo(damageAmount, receiver, damageCharacter));
    }

    protected float UpdateDamageWithModifiers(float damage)
    {
        for (int i = 0; i < _damageModifiers.Count; i++) damage = _damageModifiers[i].ApplyModifier(damage);
        return damage;
    }

    // a module without a fighter has no health to hurt
    bool CanApplyDamage(float damage)
    {
        var fighter = character;
        return fighter != null && !fighter.isDead;
    }

    protected override void OnDestroy() => damageBlocker.Dispose();
}
