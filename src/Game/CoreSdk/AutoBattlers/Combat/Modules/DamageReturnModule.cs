using CoreSdk.AutoBattlers.Combat;
using CoreSdk.Core.Local;
using Engine.Core;
using Tarvel.Core.Signals.Api;

namespace CoreSdk.AutoBattlers.Modules;

/// <summary>
/// Hits back whoever damaged its fighter with <see cref="returnDamage"/>, through the dealer's own damage module.
/// Damage the fighter dealt itself is not returned, and neither is a returned hit, so two fighters that both return
/// damage exchange one return and stop.
/// </summary>
public class DamageReturnModule : CombatCharacterComponent, ILocalModule
{
    // depth of return hits being dealt right now; hits are synchronous and on one thread, so no application
    // can see another's count
    [ThreadStatic] static int s_returning;

    ISignalCallback? _listener;

    /// <summary>0 at the start, so nothing is returned until an upgrade raises it.</summary>
    public ModifiedValue<float> returnDamage { get; } = new(0f);

    protected override void OnEnable()
    {
        var damageModule = character?._damageModule;
        if (damageModule != null) _listener = damageModule.onApplyDamage.On(OnApplyDamage);
    }

    protected override void OnDisable()
    {
        _listener?.Off();
        _listener = null;
    }

    protected override void OnDestroy() => returnDamage.Dispose();

    void OnApplyDamage(DamageInfo info)
    {
        var self = character;
        var dealer = info.damageDealer;
        if (s_returning > 0 || !dealer.IsAlive() || ReferenceEquals(dealer, self)) return;
        var target = dealer!._damageModule;
        if (target == null) return;
        s_returning++;
        try
        {
            target.TryDamage(self, returnDamage.Value);
        }
        finally
        {
            s_returning--;
        }
    }
}
