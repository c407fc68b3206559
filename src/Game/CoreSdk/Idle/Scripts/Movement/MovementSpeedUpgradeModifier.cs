using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Signals.Api;
using Tarvel.Idle.Upgrades;

namespace Tarvel.Idle;

/// <summary>Adds an idle upgrade's value to the walker's speed, and again after every level of that upgrade.</summary>
public class MovementSpeedUpgradeModifier : Behaviour
{
    [Authored] internal SimpleWalkerController? _controllerMovement;
    [Authored] internal Upgrade? _upgrade;
    UpgradeModel? _upgradeModelCashed;
    ISignalCallback? _upgradeListener;

    /// <summary>From the process's upgrades controller by the upgrade's id, on first use; null without either.</summary>
    public UpgradeModel? upgradeModel
    {
        get
        {
            if (_upgradeModelCashed != null || _upgrade == null) return _upgradeModelCashed;
            return _upgradeModelCashed = UpgradesController.instance?.GetModel(_upgrade);
        }
    }

    protected override void OnStart()
    {
        var model = upgradeModel;
        if (model == null)
        {
            Log.Warning($"MovementSpeedUpgradeModifier on {name} has no upgrade model; the speed stays as it is.", this);
            return;
        }
        Apply();
        _upgradeListener = model.onUpgrade.On(Apply);
    }

    // the model lives for the whole run; a destroyed fish must not hear its next level
    protected override void OnDestroy() => _upgradeListener?.Off();

    void Apply()
    {
        var model = upgradeModel;
        if (_controllerMovement == null || model == null) return;
        var speed = _controllerMovement.speed;
        speed.RemoveModifier(this);
        speed.AddModifier(this, new FloatModifier(model.value, NumericAction.Add));
    }
}
