using Engine.Assets;
using GameCore.Scripts.Game.Player;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>Gives the player whole levels; a level given this way opens no upgrade roll.</summary>
public class LevelUpExecutor : PlayerViewUpgrade
{
    [Authored] internal int _levels = 1;

    public override FloatModifier? modifier => new(_levels, NumericAction.Add);

    public override void Execute(object sender)
    {
        var levels = PlayerModule<PlayerLevelModule>();
        if (levels == null) return;
        for (int i = 0; i < _levels; i++) levels.LevelUp();
    }
}
