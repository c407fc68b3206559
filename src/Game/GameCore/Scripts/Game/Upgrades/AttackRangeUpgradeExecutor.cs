/*
 * Adds the authored modifier to the size of the player's eat sensor, under the sender and the
 * sensor's perks id; without sensor or modifier, Execute does nothing.
 */
using Engine.Assets;
using GameCore.Scripts.Game.Player;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>Widens the bite's reach. Every pick stacks.</summary>
public class AttackRangeUpgradeExecutor : PlayerViewUpgrade
{
    [Authored] internal FloatModifier? _modifier;

    public override FloatModifier? modifier => _modifier;

    public override void Execute(object sender)
    {
        var m = PlayerModule<PlayerEatSensor>();
        if (m == null || _modifier is null) return;
        m.size.AddModifier(sender, _modifier, PlayerEatSensor.PerksId, false);
    }
}
