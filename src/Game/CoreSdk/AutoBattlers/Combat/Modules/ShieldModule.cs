using Engine.Assets;

namespace CoreSdk.AutoBattlers.Modules;

/// <summary>
/// A health pool that takes whole hits before the fighter's health. A broken shield loses every capacity modifier,
/// so bought capacity has to be added again.
/// </summary>
public class ShieldModule : HealthModule
{
    [Authored] internal bool _emptyOnStart;

    /// <summary>An empty start is a write from full to 0 and so runs the breaking path.</summary>
    protected override void OnStart() => amount = _emptyOnStart ? 0f : maxHealthAmount;

    protected override void OnDie() => _maxHealth.ClearModifiers();
}
