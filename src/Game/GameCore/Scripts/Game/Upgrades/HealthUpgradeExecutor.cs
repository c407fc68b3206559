using Engine.Assets;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>Raises the player's maximum health and heals the same amount. Every pick stacks.</summary>
public class HealthUpgradeExecutor : PlayerViewUpgrade
{
    [Authored] internal FloatModifier? _healthModifier;

    public override FloatModifier? modifier => _healthModifier;

    public override void Execute(object sender)
    {
        var view = playerView;
        if (view == null || _healthModifier is null) return;
        var health = view.healthModule;
        health.maxHealthModifier.AddModifier(sender, _healthModifier, "", false);
        health.Heal(_healthModifier.value);
    }
}
