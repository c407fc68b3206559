using Engine.Assets;
using Engine.Core;

namespace Tarvel.Idle.Upgrades;

/// <summary>For the designer: prints an upgrade's state and levels it up by hand.</summary>
public class UpgradeDebug : Behaviour
{
    [Authored] internal Upgrade? _upgrade;

    UpgradeModel? model => _upgrade == null ? null : UpgradesController.instance?.GetModel(_upgrade);

    public void PrintData()
    {
        if (model is not { } m) return;
        Log.Info(FormattableString.Invariant($"Level: {m.level}, Value: {m.value}, CanLevelUp: {m.CanLevelUp()}"), this);
    }

    public void LevelUp() => model?.LevelUp();
}
