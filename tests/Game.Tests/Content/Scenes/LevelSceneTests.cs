/*
 * Loads each level scene by name through the scene manager, waits for its InjectStarter to
 * complete and runs thirty more steps before looking at the result. It then checks that nothing
 * was logged at warning level or above, that the navigation system uses the graph of the scene's
 * own world, and that the main camera is live, pitched as set and aimed at the player.
 */
using Engine.Cameras;
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Scenes;
using Game.Content.Scenes;
using Game.Content.World;
using Tarvel.Core.DI;

namespace Game.Tests.Content.Scenes;

public class LevelSceneTests
{
    [Theory]
    [InlineData("GameScene")]
    [InlineData("TutorialScene")]
    public void A_level_scene_loads_its_sea_markers_and_cameras_without_a_complaint(string name)
    {
        var app = TestApp.Create();
        GameScenes.Install(app);
        SceneManager.Of(app).Load(name);
        app.Step(TestApp.Dt);
        var roots = app.activeScene.GetRootObjects().ToDictionary(o => o.name);
        var starter = roots["InjectStarter"].GetComponent<InjectStarter>()!;
        Assert.True(app.StepUntil(() => starter.stage == InjectStarter.Stage.Complete, 30));
        app.Step(30, TestApp.Dt);

        Assert.Equal(name, app.activeScene.name);
        Assert.DoesNotContain(app.memoryLog.entries, e => e.level >= LogLevel.Warning);
        var world = roots[LevelWorld.RootName].GetComponent<LevelWorld>()!;
        Assert.Same(world.graph, NavSystem.Of(app).graph);
        Assert.True(roots[LevelWorld.PlayerSpawnPointsName].transform.childCount > 0);
        Assert.InRange(roots[LevelWorld.SpawnPlacesName].transform.childCount, 6, 10);

        var main = roots[LevelWorld.MainCameraName];
        Assert.NotNull(main.GetComponent<CameraBrain>());
        Assert.Same(main.GetComponent<Camera>(), Camera.Main(app));
        var player = roots[LevelWorld.PlayerCameraName].GetComponent<VirtualCamera>()!;
        Assert.True(player.isLive);
        Assert.NotNull(player.GetComponent<CameraFraming>());
        // the camera looks down on the player's fish at its set pitch
        var forward = main.transform.forward;
        // For a unit forward vector, minus Y is the sine of the angle below the horizon: a Y of
        // -0.5 gives 30 degrees. The last argument allows one degree either way.
        Assert.Equal(LevelWorld.CameraPitch, MathF.Asin(-forward.Y) * MathX.Rad2Deg, 1f);
        var fish = roots[LevelScene.PlayerName].transform.position;
        var toFish = fish - main.transform.position;
        // Removing the part of toFish that runs along the view leaves the sideways distance from
        // the view line to the fish. With toFish (0, -3, 4) and forward (0, 0, 1) the dot product
        // is 4, and what remains is (0, -3, 0), a miss of 3.
        var miss = toFish - forward * Float3.Dot(toFish, forward);
        Assert.True(miss.Length() < 0.1f, $"the camera misses the player at {fish} by {miss.Length()}");
    }
}
