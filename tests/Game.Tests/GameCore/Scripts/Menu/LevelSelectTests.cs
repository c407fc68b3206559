/*
 * Tests the menu's level screen and play button against a saved game. Menu gives the fixture's
 * levels a scene and icons, starts the game from the given save text, then registers and loads a
 * menu scene beside a scene loader. Building that scene fills _screen and _play, so a test must
 * call Menu before touching either.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Game.Tests.GameCore.Scripts.Game.Level;
using GameCore.Scripts.Menu;
using Tarvel.Core.Scenes;

namespace Game.Tests.GameCore.Scripts.Menu;

public class LevelSelectTests : IDisposable
{
    readonly LevelFixture _game = new();
    LevelScreen _screen = null!;
    Button _play = null!;

    public void Dispose() => _game.Dispose();

    /// <summary>A run over the saved game file: the menu with the level screen and the play button, beside the process's scene loader.</summary>
    void Menu(string? gameFile = null)
    {
        foreach (var level in _game.levels.Concat(_game.loopLevels))
        {
            level.sceneConfig = new SceneConfig { sceneName = "Level" };
            // Only level B names a sprite; the others stay blank so that the fallback picture can
            // be tested.
            level._icon = level.id == "B" ? "Gem" : "";
        }
        _game.Start(gameFile);
        SceneManager.Of(_game.app).Register("Menu", (a, _) =>
        {
            var loader = new SceneObject(a, "SceneLoadManager").AddComponent<SceneLoadManager>();
            loader._secondLoadingDuration = 0.2f;
            var canvas = new SceneObject(a, "Canvas");
            canvas.AddComponent<Canvas>();
            _screen = new SceneObject(a, "LevelScreen", canvas).AddComponent<LevelScreen>();
            _screen._levelIndexLabel = new SceneObject(a, "Index", _screen.sceneObject).AddComponent<Label>();
            _screen._levelNameLabel = new SceneObject(a, "Name", _screen.sceneObject).AddComponent<Label>();
            _screen._levelIcon = new SceneObject(a, "Icon", _screen.sceneObject).AddComponent<Image>();
            // This is the screen's own picture, set beforehand so that a level without an icon has
            // something to keep.
            _screen._levelIcon.sprite = UiSystem.Of(a).sprites.star;
            _play = new SceneObject(a, "Play", canvas).AddComponent<Button>();
            _play.sceneObject.AddComponent<LevelSelectButton>();
        });
        _game.Load("Menu");
        _game.app.Step(TestApp.Dt);
    }

    /// <summary>
    /// The index shown is the number of wins, loop wins included: two completed levels and one loop
    /// level give "level 3". With both ordinary levels won, the name comes from the loop list at
    /// the saved loop index, here "Loop Y".
    /// </summary>
    [Theory]
    [InlineData(null, "level 0", "Level A", "Star")]
    [InlineData("""{ "CompleteLevels": ["A"] }""", "level 1", "Level B", "Gem")]
    [InlineData("""{ "CompleteLevels": ["A", "B"], "LevelLoopIndex": 1, "LoopLevelsCompleted": 1 }""", "level 3", "Loop Y", "Star")]
    public void The_level_screen_names_the_next_level_by_the_levels_won_so_far(string? gameFile, string index, string name, string icon)
    {
        Menu(gameFile);

        Assert.Equal(index, _screen._levelIndexLabel!.text);
        Assert.Equal(name, _screen._levelNameLabel!.text);
        // a level without a known sprite keeps the screen's own picture
        Assert.Equal(icon, _screen._levelIcon!.sprite!.name);
    }

    [Fact]
    public void Play_changes_to_the_current_level_s_scene()
    {
        Menu();

        _play.onClick.Invoke();

        Assert.True(SceneLoadManager.instance!.isLoading);
        // The limit of 600 makes a load that never ends fail the test instead of hanging it.
        Assert.True(_game.app.StepUntil(() => !SceneLoadManager.instance.isLoading, 600));
        Assert.Equal("Level", _game.app.activeScene.name);
        Assert.Equal("A", _game.manager.GetAndSelectCurrentLevel().levelConfig.id);
    }

    [Fact]
    public void A_click_while_a_scene_loads_does_nothing()
    {
        Menu();
        SceneManager.Of(_game.app).Register("Elsewhere", (a, _) => new SceneObject(a, "Else"));
        // This load is still under way when the button is clicked, which is the case under test.
        SceneLoadManager.instance!.ChangeScene("Elsewhere");

        _play.onClick.Invoke();

        Assert.True(_game.app.StepUntil(() => !SceneLoadManager.instance.isLoading, 600));
        Assert.Equal("Elsewhere", _game.app.activeScene.name);
        // Ten more frames after the load would reveal a click that had been kept and acted on
        // late.
        _game.app.Step(10, TestApp.Dt);
        Assert.Equal("Elsewhere", _game.app.activeScene.name);
    }
}
