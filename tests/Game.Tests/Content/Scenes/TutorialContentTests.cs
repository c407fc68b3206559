/*
 * Checks what the tutorial scene and the ordinary game scene hold once they are running. Load
 * brings a scene up through SceneFixture and steps ten frames before the tests look at it, and All
 * searches the active scene's whole hierarchy. The two tests mirror each other: both scenes carry
 * one movement hint, but only the tutorial scene may have the tutorial, its masks and its spawner.
 */
using CoreSdk.Core.Local;
using Engine.Core;
using Game.Content.Scenes;
using Game.Content.World;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Orders;
using GameCore.Scripts.Game.Spawner;
using GameCore.Scripts.Game.Tutorial;

namespace Game.Tests.Content.Scenes;

public class TutorialContentTests
{
    static Application Load(string name)
    {
        var app = TestApp.Create();
        SceneFixture.LoadGame(app, name);
        app.Step(10, TestApp.Dt);
        return app;
    }

    /// <summary>
    /// Inactive children are included, so an empty result proves that a component is absent and not
    /// merely switched off, and Single counts hidden copies too.
    /// </summary>
    static IEnumerable<T> All<T>(Application app) where T : Component
        => app.activeScene.GetRootObjects().SelectMany(o => o.GetComponentsInChildren<T>(includeInactive: true));

    [Fact]
    public void The_tutorial_scene_stocks_through_the_tutorial_spawner_with_its_orders_masks_and_camera()
    {
        var app = Load("TutorialScene");
        var places = app.activeScene.GetRootObjects().First(o => o.name == LevelWorld.SpawnPlacesName);
        // the ordinary spawner stays, switched off, for the order cards; one set of pools serves both
        Assert.False(places.GetComponent<FishSpawner>()!.enabled);
        Assert.False(places.GetComponent<SpawnPlacesLevelUpdater>()!.enabled);
        var spawner = places.GetComponent<TutorialFishSpawner>()!;
        Assert.NotNull(spawner.collection);
        var fabric = spawner.fabric!;
        // The fabric has one child for each pooled fish, PoolSize for each character in the
        // collection. A second set of pools under the same fabric would raise the count.
        Assert.Equal(FishFabric.PoolSize * fabric.collection!.characters.Count, fabric.transform.childCount);

        var tutorial = Assert.Single(All<LevelTutorial>(app));
        Assert.Same(spawner, tutorial.fishSpawner);
        Assert.NotNull(SceneModulesContainer.instance!.GetModule<OrdersManager>()!.currentSet);
        Assert.All(spawner.spawnPlaces, p => Assert.Equal(TutorialContent.PlaceAmount, p.characters.Count));
        Assert.All(spawner.spawnPlaces.SelectMany(p => p.characters), f => Assert.Equal(1, f.config!.level));
        Assert.NotNull(SceneModulesContainer.instance.GetModule<TutorialOrderMask>()!.label);
        Assert.NotNull(SceneModulesContainer.instance.GetModule<TutorialDangerMask>()!.label);
        Assert.False(tutorial.virtualCamera!.sceneObject.activeSelf);
        Assert.Single(All<MoveHintHider>(app));
        // The limit is warnings here, not only errors, so a scene that loads with a complaint
        // fails as well.
        Assert.DoesNotContain(app.memoryLog.entries, e => e.level >= LogLevel.Warning);
    }

    [Fact]
    public void The_game_scene_gets_the_movement_hint_and_no_tutorial()
    {
        var app = Load("GameScene");
        Assert.Single(All<MoveHintHider>(app));
        Assert.Empty(All<LevelTutorial>(app));
        Assert.Empty(All<TutorialMask>(app));
        Assert.Empty(All<TutorialFishSpawner>(app));
    }
}
