using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Tarvel.Core.Fx;
using Tarvel.Core.Tools.Haptic;

namespace CoreSdk.AutoBattlers.Combat.Fx;

/// <summary>
/// Flashes the fighter's emission on every hit, with a heavy vibration when asked. Disabling it restores the
/// colours, so a pooled fish comes back without a half-done flash.
/// </summary>
public class TakeDamageBlink : TakeDamageFx
{
    [Authored] internal EmissionBlinker? _blinker;
    [Authored] internal bool _haptic;
    [Inject(optional: true)] public IHapticService? haptic;

    protected override void OnApplyDamage(DamageInfo damage)
    {
        if (_blinker.IsAlive()) _blinker!.ApplyBlink();
        if (_haptic) haptic?.HeavyImpact();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_blinker.IsAlive()) _blinker!.ResetModels();
    }
}
