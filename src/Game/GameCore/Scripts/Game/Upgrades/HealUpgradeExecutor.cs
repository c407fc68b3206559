namespace GameCore.Scripts.Game.Upgrades;

/// <summary>Heals the player to full: by its whole maximum health.</summary>
public class HealUpgradeExecutor : PlayerViewUpgrade
{
    /// <summary>Only the buff text reads it; nothing sets it, so the text stays empty.</summary>
    public override FloatModifier? modifier => null;

    public override void Execute(object sender)
    {
        var view = playerView;
        if (view == null) return;
        view.healthModule.Heal(view.healthModule.maxHealthAmount);
    }
}
