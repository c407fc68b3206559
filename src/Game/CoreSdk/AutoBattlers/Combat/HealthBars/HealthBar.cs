using CoreSdk.AutoBattlers.Modules;
using Engine.Assets;

namespace CoreSdk.AutoBattlers.Combat.HealthBars;

/// <summary>A bar over the health module set in the editor (a fish's own bar).</summary>
public class HealthBar : HealthBarBase
{
    [Authored] internal HealthModule? _healthModule;

    public override HealthModule? health => _healthModule;
}
