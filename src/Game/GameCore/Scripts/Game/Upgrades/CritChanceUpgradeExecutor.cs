using Engine.Assets;
using GameCore.Scripts.Game.Player;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>Raises the critical bite's chance; the first pick of the pair also switches its damage on with a seed.</summary>
public class CritChanceUpgradeExecutor : PlayerViewUpgrade
{
    [Authored] internal FloatModifier? _critChanceModifier;
    [Authored] internal FloatModifier? _tempCritModifier;

    public override FloatModifier? modifier => _critChanceModifier;

    public override void Execute(object sender)
    {
        var crit = PlayerModule<PlayerEatModule>()?.critModule;
        if (crit != null) PairStep(sender, crit.chance, crit.value, _tempCritModifier, _critChanceModifier);
    }
}
