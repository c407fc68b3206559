/*
 * Adds the authored modifier to the eat module's attack cooldown, or does nothing if either is
 * missing, and puts a unit after the buff text.
 */
using Engine.Assets;
using GameCore.Scripts.Game.Player;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>Shortens the time between attacks. Every pick stacks.</summary>
public class AttackSpeedUpgradeExecutor : PlayerViewUpgrade
{
    [Authored] internal FloatModifier? _modifier;

    public override FloatModifier? modifier => _modifier;

    public override void Execute(object sender)
    {
        var m = PlayerModule<PlayerEatModule>();
        if (m == null || _modifier is null) return;
        m.attackCooldown.AddModifier(sender, _modifier, "", false);
    }

    public override string GetBuffString(int multiplier)
    {
        var text = base.GetBuffString(multiplier);
        // An empty text stays empty, so a lone "s" is never shown; "-0.2" would become "-0.2s".
        return text.Length == 0 ? text : text + "s";
    }
}
