using CoreSdk.Core.Local;
using GameCore.Scripts.Game.Player;

namespace GameCore.Scripts.Game.Boosters;

/// <summary>The heal drop: heals the player by its life steal's heal value of the moment it is picked up.</summary>
public class LifeStealBoosterExecutor : BoosterExecutor
{
    public override void Execute(object sender)
    {
        var player = SceneModulesContainer.GetModuleStatic<PlayerView>();
        var lifeSteal = player?.modules?.GetModule<LifeStealModule>();
        if (player == null || lifeSteal == null) return;
        // a fish that died before it reached the drop is not mended back to a living state
        if (player.isDead) return;
        player.healthModule.Heal(lifeSteal.lifeStealHeal);
    }
}
