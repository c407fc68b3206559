/*
 * Looks up the player's eat module and adds the authored modifier to its damage under the given
 * sender; if the module or the modifier is missing, nothing happens.
 */
using Engine.Assets;
using GameCore.Scripts.Game.Player;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>Adds to the bite's damage modifiers. Every pick stacks.</summary>
public class AttackDamageUpgradeExecutor : PlayerViewUpgrade
{
    [Authored] internal FloatModifier? _damageModifier;

    public override FloatModifier? modifier => _damageModifier;

    public override void Execute(object sender)
    {
        var m = PlayerModule<PlayerEatModule>();
        if (m == null || _damageModifier is null) return;
        m.damageModifier.AddModifier(sender, _damageModifier, "", false);
    }
}
