namespace GameCore.Scripts.Game.Level;

/// <summary>The level being played or about to be played, fixed when it is made: a loop level keeps its rolled orders.</summary>
public class LevelModel
{
    public LevelModel(LevelConfig levelConfig, bool completed, ILevelOrdersPreset preset)
    {
        this.levelConfig = levelConfig;
        this.completed = completed;
        this.preset = preset;
    }

    public LevelConfig levelConfig { get; }

    /// <summary>Whether the level's id was among the completed ids when the model was made.</summary>
    public bool completed { get; }

    public ILevelOrdersPreset preset { get; }
}
