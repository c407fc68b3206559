using CoreSdk.AutoBattlers.Modules;
using Tarvel.Core.Signals;

namespace CoreSdk.AutoBattlers.Combat.Fx;

/// <summary>A hit effect: runs on every damage applied to its fighter's health while it is enabled.</summary>
public abstract class TakeDamageFx : CombatCharacterComponent
{
    TheSignal<DamageInfo>? _listened;
    readonly Action<DamageInfo> _onApplyDamage;

    protected TakeDamageFx() => _onApplyDamage = OnApplyDamage;

    protected override void OnEnable()
    {
        var fighter = character;
        if (fighter == null) return;
        _listened = fighter.damageModule.onApplyDamage;
        _listened.On(_onApplyDamage);
    }

    protected override void OnDisable()
    {
        _listened?.Off(_onApplyDamage);
        _listened = null;
    }

    protected abstract void OnApplyDamage(DamageInfo damage);
}
