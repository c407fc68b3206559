using Engine.Core;
using Engine.Injection;
using Game.Content.Scenes;
using Game.Content.World;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Player;
using GameCore.Scripts.Game.Spawner;

namespace Game.Tests.Content.Scenes;

/// <summary>
/// The game's level scene loaded through the scene manager and stepped until every object has passed the start-up,
/// with the fish the spawner stocked the sea with sent home, so that only the fish a test puts in are swallowed.
/// </summary>
sealed class LootLevel
{
    public readonly Application app;
    public readonly Dictionary<string, SceneObject> roots;
    public readonly PlayerView player;
    public readonly PlayerEatModule eat;
    public readonly FishFabric fabric;

    public LootLevel(int seed = 1234)
    {
        app = TestApp.Create(seed);
        SceneFixture.LoadGame(app);
        roots = app.activeScene.GetRootObjects().ToDictionary(o => o.name);
        player = roots[LevelScene.PlayerName].GetComponent<PlayerView>()!;
        eat = player.modules!.GetModule<PlayerEatModule>()!;
        fabric = roots[LevelScene.FabricName].GetComponent<FishFabric>()!;
        ClearSea();
    }

    /// <summary>Sends every fish of the spawn places home; the places are stocked again only at a level-up.</summary>
    public void ClearSea()
    {
        var spawner = roots[LevelWorld.SpawnPlacesName].GetComponent<FishSpawner>()!;
        Assert.True(app.StepUntil(() => spawner.spawnPlaces.All(p => p.pendingSpawns == 0), 120));
        foreach (var fish in spawner.spawnPlaces.SelectMany(p => p.characters).ToList()) fish.pool!.Return(fish);
    }

    public T Root<T>(string name) where T : class => roots[name].GetComponent<T>()!;

    public void Step(double seconds) => app.Seconds(seconds);
}
