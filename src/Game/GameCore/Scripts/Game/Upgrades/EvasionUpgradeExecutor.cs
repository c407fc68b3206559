using Engine.Assets;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>Raises the player's chance to dodge a bite. Every pick stacks.</summary>
public class EvasionUpgradeExecutor : PlayerViewUpgrade
{
    [Authored] internal FloatModifier? _evasionChanceModifier;

    public override FloatModifier? modifier => _evasionChanceModifier;

    public override void Execute(object sender)
    {
        var view = playerView;
        if (view == null || _evasionChanceModifier is null) return;
        view.damageModule.evasionModule.chance.AddModifier(sender, _evasionChanceModifier, "", false);
    }
}
