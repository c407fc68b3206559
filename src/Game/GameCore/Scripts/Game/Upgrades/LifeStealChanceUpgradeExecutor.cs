using Engine.Assets;
using GameCore.Scripts.Game.Player;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>Raises the chance to steal life; the first pick of the pair also switches its heal on with a seed.</summary>
public class LifeStealChanceUpgradeExecutor : PlayerViewUpgrade
{
    [Authored] internal FloatModifier? _lifestealChanceModifier;
    [Authored] internal FloatModifier? _tempLifeStealValueModifer;

    public override FloatModifier? modifier => _lifestealChanceModifier;

    public override void Execute(object sender)
    {
        var steal = PlayerModule<LifeStealModule>()?.lifeSteal;
        if (steal != null) PairStep(sender, steal.chance, steal.value, _tempLifeStealValueModifer, _lifestealChanceModifier);
    }
}
