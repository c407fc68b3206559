using Engine.Assets;
using GameCore.Scripts.Game.Player;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>Raises the critical bite's damage; the first pick of the pair also switches its chance on with a seed.</summary>
public class CritDamageUpgradeExecutor : PlayerViewUpgrade
{
    [Authored] internal FloatModifier? _critModifier;
    [Authored] internal FloatModifier? _tempCritChanceModifier;

    public override FloatModifier? modifier => _critModifier;

    public override void Execute(object sender)
    {
        var crit = PlayerModule<PlayerEatModule>()?.critModule;
        if (crit != null) PairStep(sender, crit.value, crit.chance, _tempCritChanceModifier, _critModifier);
    }
}
