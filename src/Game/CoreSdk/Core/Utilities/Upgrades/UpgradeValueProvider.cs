using Engine.Assets;
using Tarvel.Core.Utilities;

namespace Tarvel.Idle.Upgrades;

/// <summary>The upgrade's current value rounded up to a whole number.</summary>
public class UpgradeValueProvider : IntValueProvider
{
    [Authored] internal Upgrade? _upgrade;
    UpgradeModel? _model;

    /// <summary>0 while there is no upgrade or no controller.</summary>
    public override int value => model is { } m ? (int)MathF.Ceiling(m.value) : 0;

    UpgradeModel? model => _model ??= _upgrade == null ? null : UpgradesController.instance?.GetModel(_upgrade);
}
