/*
 * Adds the authored modifier to the xpModifier of the player's PlayerLevelModule, with the sender
 * as its source; without a player, module or modifier the pick does nothing.
 */
using Engine.Assets;
using GameCore.Scripts.Game.Player;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>Raises the experience of every swallow. Every pick stacks.</summary>
public class XpBonusUpgradeExecutor : PlayerViewUpgrade
{
    [Authored] internal FloatModifier? _xpModifier;

    public override FloatModifier? modifier => _xpModifier;

    public override void Execute(object sender)
    {
        var m = PlayerModule<PlayerLevelModule>();
        if (m == null || _xpModifier is null) return;
        m.xpModifier.AddModifier(sender, _xpModifier, "", false);
    }
}
