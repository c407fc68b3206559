using Engine.Assets;
using GameCore.Scripts.Game.Player;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>Raises the heal of a life steal; the first pick of the pair also switches its chance on with a seed.</summary>
public class LifeStealValueUpdateExecutor : PlayerViewUpgrade
{
    [Authored] internal FloatModifier? _valueModifier;
    [Authored] internal FloatModifier? _tempChanceModifier;

    public override FloatModifier? modifier => _valueModifier;

    public override void Execute(object sender)
    {
        var steal = PlayerModule<LifeStealModule>()?.lifeSteal;
        if (steal != null) PairStep(sender, steal.value, steal.chance, _tempChanceModifier, _valueModifier);
    }
}
