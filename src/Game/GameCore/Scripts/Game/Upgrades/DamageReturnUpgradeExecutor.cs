/*
 * Takes the damage return module from the player and adds the authored modifier to its return
 * damage under the sender; when either is null, Execute returns without effect.
 */
using CoreSdk.AutoBattlers.Modules;
using Engine.Assets;
using GameCore.Scripts.Game.Player;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>Raises the damage the player hits back with. Every pick stacks.</summary>
public class DamageReturnUpgradeExecutor : PlayerViewUpgrade
{
    [Authored] internal FloatModifier? _modifier;

    public override FloatModifier? modifier => _modifier;

    public override void Execute(object sender)
    {
        var m = PlayerModule<DamageReturnModule>();
        if (m == null || _modifier is null) return;
        m.returnDamage.AddModifier(sender, _modifier, "", false);
    }
}
