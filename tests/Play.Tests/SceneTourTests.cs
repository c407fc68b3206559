/*
 * Starts the game once per scene and checks that it loads, completes its staged start-up and logs
 * no error. A second test gives no first scene and follows the game's own way from loading to the
 * tutorial.
 */
using Tarvel.Core.DI;
using Tarvel.Core.Misc;
using Tarvel.Core.Scenes;

namespace Play.Tests;

/// <summary>Every scene of the game loads, starts its objects and runs a few seconds without an error.</summary>
public class SceneTourTests
{
    public static TheoryData<string> SceneNamesToVisit => new()
    {
        SceneNames.loadingScene, SceneNames.mapScene, SceneNames.gameScene, SceneNames.tutorialScene, SceneNames.comingSoonScene,
    };

    [Theory]
    [MemberData(nameof(SceneNamesToVisit))]
    public void A_scene_loads_and_runs_cleanly(string scene)
    {
        using var play = new PlayApp(scene);
        Assert.True(play.StepUntil(() => play.sceneName == scene && SceneLoadManager.instance is { isLoading: false }, 10));
        play.Run(3);
        // Searches the roots of whichever scene is active after the run. A missing starter comes
        // back as null and fails the assertion below instead of throwing here.
        var starter = play.app.activeScene.GetRootObjects()
            .Select(o => o.GetComponent<InjectStarter>()).FirstOrDefault(s => s != null);
        Assert.NotNull(starter);
        Assert.Equal(InjectStarter.Stage.Complete, starter!.stage);
        Assert.Empty(play.errors);
    }

    [Fact]
    public void A_fresh_install_goes_from_loading_to_the_tutorial_and_keeps_the_process_objects()
    {
        using var play = new PlayApp();
        // A few frames only, to catch the loading scene before the game moves on by itself.
        play.Run(0.1);
        Assert.Equal(SceneNames.loadingScene, play.sceneName);
        Assert.True(play.StepUntil(() => play.sceneName == SceneNames.tutorialScene, 15));
        // Checked after the scene change, so both managers must have outlived the loading scene or
        // been made again.
        Assert.NotNull(SceneLoadManager.instance);
        Assert.NotNull(GameCore.Scripts.Game.Level.LevelManager.instance);
        Assert.Empty(play.errors);
    }
}
