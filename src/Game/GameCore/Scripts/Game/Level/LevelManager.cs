using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Saves;
using Tarvel.Core.Utilities;

namespace GameCore.Scripts.Game.Level;

/// <summary>
/// Decides which level comes next and keeps the progress through the levels. The ordinary levels are played once
/// each in list order; after them the loop levels come round in a cycle. The current level's model, with its orders,
/// is kept across scene loads and restarts until the level is won. The first manager made is the instance and lives
/// for the whole run; a later one destroys its own object.
/// </summary>
public class LevelManager : Behaviour
{
    public const string CompleteLevelsKey = "CompleteLevels";
    public const string LevelLoopIndexKey = "LevelLoopIndex";
    public const string LoopLevelsCompletedKey = "LoopLevelsCompleted";

    static readonly AppLocal<LevelManager> s_instance = new();

    [Authored] internal List<LevelConfig> _levels = new();
    [Authored] internal List<LevelConfig> _loopLevels = new();

    public static LevelManager? instance => s_instance.value;

    LevelModel? _currentLevel;
    TheSaveProperty<List<string>>? _completedLevels;
    TheSaveProperty<int>? _levelLoopIndex;
    TheSaveProperty<int>? _completedLoopLevels;

    /// <summary>The ids of the ordinary levels won, in the order they were won.</summary>
    public TheSaveProperty<List<string>> completedLevels
        => _completedLevels ??= new TheSaveProperty<List<string>>(CompleteLevelsKey, SavePaths.gameDefaultFile, new List<string>());

    /// <summary>The index in the loop list of the loop level that comes next.</summary>
    public TheSaveProperty<int> levelLoopIndex
        => _levelLoopIndex ??= new TheSaveProperty<int>(LevelLoopIndexKey, SavePaths.gameDefaultFile, 0);

    /// <summary>How many loop levels were won in all.</summary>
    public TheSaveProperty<int> completedLoopLevels
        => _completedLoopLevels ??= new TheSaveProperty<int>(LoopLevelsCompletedKey, SavePaths.gameDefaultFile, 0);

    protected override void OnCreate()
    {
        // a later one (from a scene loaded again) gives way to the first
        if (!s_instance.Claim(this)) Destroy(sceneObject);
    }

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }

    /// <summary>The level to play: made from <see cref="GetNextLevelConfig"/> on first call, kept until <see cref="Complete"/>.</summary>
    public LevelModel GetAndSelectCurrentLevel() => _currentLevel ??= GetModel(GetNextLevelConfig());

    /// <summary>The first ordinary level not won yet; once all are won, the loop level at the saved loop index.</summary>
    public LevelConfig GetNextLevelConfig()
    {
        var completed = completedLevels.value;
        foreach (var level in _levels)
            if (!completed.Contains(level.id)) return level;
        return GetLoopLevel();
    }

    /// <summary>The levels won so far, ordinary and loop; 0 before the first win.</summary>
    public int GetLevelIndex() => completedLevels.value.Count + completedLoopLevels.value;

    /// <summary>"Level_{id}_{index}": the prefix of the level's analytics names, the same for every attempt until it is won.</summary>
    public string GetCurrentLevelId()
    {
        var id = GetAndSelectCurrentLevel().levelConfig.id;
        return string.Format(CultureInfo.InvariantCulture, "Level_{0}_{1}", id, GetLevelIndex());
    }

    public ILevelOrdersPreset GetPreset() => GetAndSelectCurrentLevel().preset;

    /// <summary>
    /// Records the current level as won and forgets its model, so that the next request makes the next level's.
    /// Without a current level nothing changes. A save that cannot be written is kept in memory and written by the
    /// next store of the game file.
    /// </summary>
    public void Complete()
    {
        var model = _currentLevel;
        if (model == null) return;
        try { Record(model.levelConfig); }
        finally { _currentLevel = null; }
    }

    public void SelectLevel(LevelConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        Log.Info("Select level " + config.levelName, this);
        _currentLevel = GetModel(config);
    }

    public void SelectNextLevel() => SelectLevel(GetNextLevelConfig());

    LevelModel GetModel(LevelConfig config) => new(config, completedLevels.value.Contains(config.id), config.GetPreset());

    void Record(LevelConfig config)
    {
        if (_levels.Exists(l => string.Equals(l.id, config.id, StringComparison.Ordinal)))
        {
            // appended in place: the list's own change signal stays quiet
            completedLevels.value.Add(config.id);
            completedLevels.Save();
            return;
        }
        levelLoopIndex.value = _loopLevels.Count == 0 ? 0 : Wrap(levelLoopIndex.value + 1L);
        completedLoopLevels.value += 1;
    }

    LevelConfig GetLoopLevel()
    {
        int count = _loopLevels.Count;
        if (count == 0)
        {
            if (_levels.Count == 0) throw new InvalidOperationException("The level manager has no levels to play.");
            Log.Error("The level manager has no loop levels; the last level is played again.", this);
            return _levels[^1];
        }
        int index = levelLoopIndex.value;
        if (index >= 0 && index < count) return _loopLevels[index];
        // the loop list became shorter than the saved progress
        int wrapped = Wrap(index);
        Log.Warning($"Saved loop index {index} is outside the {count} loop levels; loop level {wrapped} comes next.", this);
        return _loopLevels[wrapped];
    }

    int Wrap(long index)
    {
        long count = _loopLevels.Count;
        return (int)(((index % count) + count) % count);
    }
}
