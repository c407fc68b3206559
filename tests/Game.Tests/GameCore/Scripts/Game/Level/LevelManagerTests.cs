/*
 * Follows the level manager through play: which level is current, what a win changes and what a
 * restart reads back. LevelFixture supplies ordinary levels A and B and loop levels X, Y and Z;
 * each Start runs a new application over the same save folder, so a second call is a restart, and
 * JSON passed to it becomes the save first. Progress is three saved values: the ids of completed
 * ordinary levels, the index of the next loop level and the count of loop wins. The number ending
 * a level id is the ordinary wins plus the loop wins.
 */
using Engine.Core;
using Engine.Saves;
using Engine.Scenes;
using Game.Content.Scenes;
using GameCore.Scripts.Game.Level;
using Tarvel.Core.Saves;

namespace Game.Tests.GameCore.Scripts.Game.Level;

public class LevelManagerTests : IDisposable
{
    readonly LevelFixture _game = new();

    public void Dispose() => _game.Dispose();

    static string Won(LevelManager m)
    {
        // The id is read first because Complete moves on to the next level. Reading it also makes
        // a level current, without which Complete would do nothing.
        var id = m.GetCurrentLevelId();
        m.Complete();
        return id;
    }

    [Fact]
    public void Ordinary_levels_come_once_in_order_then_the_loop_levels_cycle_and_the_progress_survives_a_restart()
    {
        var m = _game.Start();

        var played = Enumerable.Range(0, 6).Select(_ => Won(m)).ToArray();

        Assert.Equal(new[] { "Level_A_0", "Level_B_1", "Level_X_2", "Level_Y_3", "Level_Z_4", "Level_X_5" }, played);
        Assert.Equal(new[] { "A", "B" }, m.completedLevels.value);
        // Six wins are A and B, then X, Y, Z and X again: four loop wins, so the index is 4 modulo
        // 3 = 1. Y comes next, numbered 2 + 4 = 6.
        Assert.Equal(1, m.levelLoopIndex.value);
        Assert.Equal(4, m.completedLoopLevels.value);

        m = _game.Start();
        Assert.Equal("Level_Y_6", m.GetCurrentLevelId());
        Assert.Equal(6, m.GetLevelIndex());
    }

    [Fact]
    public void After_the_last_loop_level_the_loop_index_wraps_to_the_first()
    {
        var m = _game.Start("""{ "CompleteLevels": ["A", "B"], "LevelLoopIndex": 2, "LoopLevelsCompleted": 2 }""");
        Assert.Equal("Z", m.GetAndSelectCurrentLevel().levelConfig.id);

        m.Complete();

        // The win takes the index from 2 to 3, which wraps to 0 in a list of three, while the win
        // count goes on from 2 to 3. The next id is therefore X with 2 + 3 = 5.
        Assert.Equal(0, m.levelLoopIndex.value);
        Assert.Equal(3, m.completedLoopLevels.value);
        Assert.Equal(new[] { "A", "B" }, m.completedLevels.value);
        Assert.Equal("Level_X_5", m.GetCurrentLevelId());
        Assert.Contains("\"LevelLoopIndex\": 0", _game.GameFile());
    }

    [Fact]
    public void Completing_an_ordinary_level_appends_its_id_and_leaves_the_loop_values_alone()
    {
        var m = _game.Start("""{ "CompleteLevels": ["A"], "LevelLoopIndex": 2, "LoopLevelsCompleted": 5 }""");
        var model = m.GetAndSelectCurrentLevel();
        Assert.Equal("B", model.levelConfig.id);
        Assert.False(model.completed);
        int signals = 0;
        m.completedLevels.changed.On(_ => signals++);

        m.Complete();

        Assert.Equal(new[] { "A", "B" }, m.completedLevels.value);
        Assert.Equal(2, m.levelLoopIndex.value);
        Assert.Equal(5, m.completedLoopLevels.value);
        // The win adds to the completed list without raising its changed signal, so a listener on
        // that list is not told of it.
        Assert.Equal(0, signals);
        _game.Start();
        Assert.Equal(new[] { "A", "B" }, _game.manager.completedLevels.value);
        // With both ordinary levels done, the untouched loop index 2 selects Z, numbered 2 + 5 =
        // 7.
        Assert.Equal("Level_Z_7", _game.manager.GetCurrentLevelId());
    }

    [Fact]
    public void A_restart_keeps_the_model_its_rolled_orders_and_its_id_and_a_later_manager_removes_itself()
    {
        // With A and B completed the current level is a generated one, so getting the same preset
        // later shows that its orders were not rolled again.
        var m = _game.Start("""{ "CompleteLevels": ["A", "B"] }""");
        var model = m.GetAndSelectCurrentLevel();
        var preset = m.GetPreset();
        string id = m.GetCurrentLevelId();

        _game.Load("Level");
        // Loading "Home" again makes a second manager, which has to remove itself in favour of the
        // first.
        _game.Load("Home");
        _game.Load("Level");

        Assert.Same(m, LevelManager.instance);
        Assert.True(m.IsAlive());
        // The surviving manager may sit outside the active scene, so the persistent scene is
        // searched as well.
        Assert.Single(_game.app.persistentScene.GetRootObjects().Concat(_game.app.activeScene.GetRootObjects()), o => o.GetComponent<LevelManager>() != null);
        Assert.Same(model, m.GetAndSelectCurrentLevel());
        Assert.Same(preset, m.GetPreset());
        Assert.Equal(id, m.GetCurrentLevelId());
    }

    [Fact]
    public void Complete_without_a_current_level_changes_and_writes_nothing()
    {
        var m = _game.Start("""{ "CompleteLevels": ["A"] }""");
        // The count is taken after the start, so that writes made while starting up do not matter.
        int writes = SaveSerializer.For(_game.app).writeCount;

        m.Complete();

        Assert.Equal(writes, SaveSerializer.For(_game.app).writeCount);
        Assert.Equal("B", m.GetAndSelectCurrentLevel().levelConfig.id);
        Assert.Equal(1, m.GetLevelIndex());
    }

    [Fact]
    public void Selecting_a_level_logs_it_and_makes_it_current_with_its_completed_flag()
    {
        var m = _game.Start("""{ "CompleteLevels": ["A"] }""");
        var next = m.GetAndSelectCurrentLevel();

        m.SelectLevel(_game.levels[0]);

        Assert.True(_game.app.memoryLog.Contains("Select level Level A", LogLevel.Info));
        var selected = m.GetAndSelectCurrentLevel();
        Assert.Same(_game.levels[0], selected.levelConfig);
        Assert.True(selected.completed);
        m.SelectNextLevel();
        // The level is B once more, but selecting builds a new model each time, so it is not the
        // object obtained at first.
        Assert.NotSame(next, m.GetAndSelectCurrentLevel());
        Assert.Equal("B", m.GetAndSelectCurrentLevel().levelConfig.id);
        Assert.True(_game.app.memoryLog.Contains("Select level Level B", LogLevel.Info));
    }

    [Fact]
    public void A_loop_level_rolls_its_orders_once_per_model()
    {
        var m = _game.Start("""{ "CompleteLevels": ["A", "B"] }""");
        var first = m.GetPreset();
        Assert.Same(first, m.GetPreset());

        // Nothing was won in between; it is the new model made by selecting that brings a new
        // roll. A level with a preset hands out its config unchanged instead.
        m.SelectLevel(m.GetNextLevelConfig());

        Assert.NotSame(first, m.GetPreset());
        Assert.Same(_game.levels[0]._presetConfig, _game.levels[0].GetPreset());
    }

    /// <summary>
    /// The index wraps to a remainder from 0 to 2: 3 gives 0 (X), 7 gives 1 (Y) and -1 gives 2 (Z).
    /// The C# % operator alone would leave -1 negative. A win then advances from the wrapped index,
    /// so Z leads back to 0.
    /// </summary>
    [Theory]
    [InlineData(3, "X", 1)]
    [InlineData(7, "Y", 2)]
    [InlineData(-1, "Z", 0)]
    public void A_saved_loop_index_outside_the_loop_list_wraps_round_it(int saved, string expected, int indexAfterWin)
    {
        var m = _game.Start($$"""{ "CompleteLevels": ["A", "B"], "LevelLoopIndex": {{saved}} }""");

        Assert.Equal(expected, m.GetAndSelectCurrentLevel().levelConfig.id);
        Assert.True(_game.app.memoryLog.Contains("outside the 3 loop levels", LogLevel.Warning));
        m.Complete();
        Assert.Equal(indexAfterWin, m.levelLoopIndex.value);
    }

    [Fact]
    public void Without_loop_levels_the_last_level_is_played_again_and_without_any_level_the_manager_says_so()
    {
        using var game = new LevelFixture(ordinary: 2, loop: 0);
        var m = game.Start("""{ "CompleteLevels": ["A", "B"] }""");

        Assert.Equal("B", m.GetAndSelectCurrentLevel().levelConfig.id);
        Assert.True(game.app.memoryLog.Contains("no loop levels", LogLevel.Error));
        m.Complete();
        m.SelectLevel(LevelFixture.Generated("Q", LevelFixture.Generator((1, 1), [0], (1, 1), (1, 1))));
        m.Complete();
        // With an empty loop list there is nothing to advance through, so the index stays 0. Of
        // the two wins, B again and the hand-picked Q, one counts as a loop win.
        Assert.Equal(0, m.levelLoopIndex.value);
        Assert.Equal(1, m.completedLoopLevels.value);

        // Complete has dropped the current model, so the next request must pick a level anew and
        // finds the list empty.
        m._levels = new List<LevelConfig>();
        var error = Assert.Throws<InvalidOperationException>(() => m.GetAndSelectCurrentLevel());
        Assert.Contains("no levels", error.Message);
    }

    [Theory]
    [InlineData("ordinary")]
    [InlineData("loop")]
    public void A_full_disk_during_complete_loses_nothing_once_storage_is_freed(string kind)
    {
        var m = _game.Start(kind == "loop" ? """{ "CompleteLevels": ["A", "B"] }""" : null);
        string won = m.GetAndSelectCurrentLevel().levelConfig.id;
        // Saves go through a .tmp file beside the real one, so blocking that path makes the write
        // fail.
        var free = _game.folder.BlockWrites(LevelFixture.GameFilePath + ".tmp");

        m.Complete();

        Assert.True(_game.app.Errors("could not be written") >= 1);
        // The failed write does not undo the win in memory; the manager has already moved on.
        Assert.NotEqual(won, m.GetAndSelectCurrentLevel().levelConfig.id);
        free();
        // Storing again writes the values still held in memory, and the restart then proves that
        // they reached the disk.
        SavesStorage.Store();
        var after = _game.Start();
        if (kind == "loop")
        {
            Assert.Equal(1, after.levelLoopIndex.value);
            Assert.Equal(1, after.completedLoopLevels.value);
        }
        else Assert.Equal(new[] { "A" }, after.completedLevels.value);
    }

    [Fact]
    public void The_process_objects_carry_the_manager_with_the_authored_levels_in_file_order()
    {
        var app = _game.folder.Start();
        var scenes = SceneManager.Of(app);
        scenes.Register("Home", (a, _) => ProcessObjects.Build(a));
        scenes.Register("Next", (a, _) => new SceneObject(a, "Sea"));
        scenes.Load("Home");
        app.Step(TestApp.Dt);
        var m = LevelManager.instance!;

        // Leaving the scene that built the process objects shows that the manager outlives it.
        scenes.Load("Next");
        app.Step(TestApp.Dt);

        Assert.True(m.IsAlive());
        Assert.Equal(new[] { "L1", "L2", "L3", "L4", "L5" }, m._levels.Select(l => l.id));
        Assert.Equal(new[] { "Loop1", "Loop2", "Loop3" }, m._loopLevels.Select(l => l.id));
        Assert.Equal("Level_L1_0", m.GetCurrentLevelId());
        Assert.Equal("GameScene", m.GetAndSelectCurrentLevel().levelConfig.sceneConfig!.sceneName);
        Assert.Equal(0, app.memoryLog.Count(LogLevel.Error));
    }
}
