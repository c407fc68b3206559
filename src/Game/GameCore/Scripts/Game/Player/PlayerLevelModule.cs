using CoreSdk.Core.Local;
using Tarvel.Core.DI;
using Tarvel.Core.Signals;

namespace GameCore.Scripts.Game.Player;

/// <summary>The player's level, from 1 at the start of every level scene; its entry in the player's level table.</summary>
public class PlayerLevelModule : InjectableMono, ILocalModule, ILocalContainerUser
{
    int _currentLevel = 1;

    public virtual IModuleContainer<ILocalModule>? modules { get; set; }

    public int level => _currentLevel;

    /// <summary>Raised after each level-up.</summary>
    public TheSignal onLevelUp { get; } = new();

    PlayerLevelsConfig? levelsConfig => modules?.GetModule<PlayerView>()?.levelsConfig;

    /// <summary>The table entry of the current level; null without a player or a table.</summary>
    public PlayerLevel? GetCurrentLevel() => levelsConfig?.GetLevel(_currentLevel);

    public PlayerLevel? GetFirstLevel() => levelsConfig?.GetLevel(1);

    public int GetCurrentLevelNum() => _currentLevel;

    public void LevelUp()
    {
        _currentLevel += 1;
        onLevelUp.Dispatch();
    }
}
