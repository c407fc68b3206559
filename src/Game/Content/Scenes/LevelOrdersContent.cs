using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Game.Content.Prefabs;
using Game.Content.World;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Level;
using GameCore.Scripts.Game.Orders;
using GameCore.Scripts.Game.Spawner;

namespace Game.Content.Scenes;

/// <summary>
/// The orders and the stocking of a level scene: the orders manager, the fish spawner over the world's spawn places
/// with each place's window and fish count and the level-up updater. A scene started without the process objects
/// gets a level manager of its own.
/// </summary>
public static class LevelOrdersContent
{
    public const string OrdersName = "OrdersManager";
    public const float SpawnRadius = 2.5f;
    public const int MaxSpawnLevel = 10;

    /// <summary>One kind of place: its start window, the player-level reach it waits for (below 0 none), its fish counts.</summary>
    public readonly record struct PlaceKind(int lowest, int highest, int threshold, int startAmount, int maxAmount);

    /// <summary>
    /// The places take these in turn: small fish near the start, a mixed window, and from the fourth place on a
    /// window of bigger fish that opens once the player comes within two levels of it. Every window follows the
    /// player up.
    /// </summary>
    public static readonly PlaceKind[] Kinds =
    {
        new(1, 3, -1, 6, 9),
        new(2, 4, -1, 5, 8),
        new(1, 4, -1, 5, 8),
        new(4, 6, 2, 4, 6),
    };

    /// <summary>
    /// Adds the objects to the level scene being built, after the world and the fish fabric and before the scene's
    /// module container. The fish spawner sets the fabric up with the reef's fish during the scene's start-up.
    /// </summary>
    public static OrdersManager Add(Application app, LevelWorld world, FishFabric fabric)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(fabric);
        EnsureLevelManager(app);

        var orders = new SceneObject(app, OrdersName).AddComponent<OrdersManager>();

        var root = world.spawnPlaces;
        var spawner = root.AddComponent<FishSpawner>();
        spawner._fabric = fabric;
        var collection = AssetRegistry.Of(app).Load<CharacterCollection>(FishPrefabs.CollectionPath);
        if (collection != null) spawner._collections.Add(collection);
        for (int i = 0; i < root.transform.childCount; i++)
            Configure(root.transform.GetChild(i).sceneObject.AddComponent<SpawnPlace>(), Kinds[i % Kinds.Length]);
        root.AddComponent<SpawnPlacesLevelUpdater>()._spawner = spawner;
        return orders;
    }

    static void Configure(SpawnPlace place, PlaceKind kind)
    {
        place._startSpawnLevels = new Int2(kind.lowest, kind.highest);
        place._enableSpawnWhenDeltaWithPlayerLevelLessEqualThan = kind.threshold;
        place._startAmount = kind.startAmount;
        place._maxAmount = kind.maxAmount;
        place._shouldRecalculateOnLevelUp = true;
        place._maxSpawnLevel = MaxSpawnLevel;
        place._spawnRadius = SpawnRadius;
    }

    /// <summary>
    /// The level scene asks the level manager for its orders; a scene loaded straight away (without the loading
    /// scene) makes the manager the process objects would have made, and it lives on from here.
    /// </summary>
    static void EnsureLevelManager(Application app)
    {
        if (LevelManager.instance.IsAlive()) return;
        ProcessObjects.BuildLevelManager(app);
    }
}
