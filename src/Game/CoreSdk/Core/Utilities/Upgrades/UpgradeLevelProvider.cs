using Engine.Assets;
using Tarvel.Core.Utilities;

namespace Tarvel.Idle.Upgrades;

/// <summary>The upgrade's current value, as a float.</summary>
public class UpgradeLevelProvider : FloatValueProvider
{
    [Authored] internal Upgrade? _upgrade;
    UpgradeModel? _model;

    /// <summary>0 while there is no upgrade or no controller.</summary>
    public override float value => model?.value ?? 0f;

    UpgradeModel? model => _model ??= _upgrade == null ? null : UpgradesController.instance?.GetModel(_upgrade);
}
