using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Orders;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.DI;
using Tarvel.Core.Extentions;
using Tarvel.Core.Signals;
using Tarvel.Core.Signals.Api;

namespace GameCore.Scripts.Game.Spawner;

/// <summary>
/// Stocks the sea through the spawn places below it. While the scene starts it draws one of its fish collections and
/// sets the fish fabric up with it; once the first order set exists it fills the places and moves a window onto
/// every open order level no place covers, and it does that again on every new set. The fish level of each new fish
/// is chosen with the running orders first. Eaten fish are not replaced until the places are filled again, which the
/// level-up updater does at every player level-up.
/// </summary>
public partial class FishSpawner : InjectableMono, ISceneModule, ISceneInitializer, ISceneModulesUser
{
    /// <summary>Seconds between the fish of one filling of a place.</summary>
    public const float SpawnInterval = 0.1f;

    [Authored] internal FishFabric? _fabric;
    [Authored] internal List<CharacterCollection> _collections = new();
    List<SpawnPlace>? _spawnPlaces;
    readonly List<int> _spawnLevelsCache = new();
    readonly List<SpawnPlace> _placesCache = new();
    readonly Action<OrdersSet> _onFirstSet;
    readonly Action<OrdersSet> _onNewSet;
    ISignalCallback? _firstSetCallback;
    ISignalCallback? _newSetCallback;

    public FishSpawner()
    {
        onSpawn = new TheSignal<CharacterView>();
        _onFirstSet = _ => BeginSpawning();
        _onNewSet = _ => ActualizeSpawnLevels();
    }

    public FishFabric? fabric => _fabric;

    /// <summary>The collection drawn for this scene; null before the scene's start-up.</summary>
    public CharacterCollection? collection { get; private set; }

    /// <summary>Raised with each fish once it is placed.</summary>
    public TheSignal<CharacterView> onSpawn { get; }

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    public int order { get; protected set; } = -10;

    /// <summary>The spawn places on the active objects below the spawner, gathered on first use and kept.</summary>
    public IReadOnlyList<SpawnPlace> spawnPlaces => _spawnPlaces ??= GetComponentsInChildren<SpawnPlace>();

    public PlayerView? playerView => modules?.GetModule<PlayerView>();
    public PlayerLevelModule? playerLevelModule => playerView?.modules?.GetModule<PlayerLevelModule>();
    public OrdersManager? ordersManager => modules?.GetModule<OrdersManager>();

    int playerLevel => playerLevelModule?.level ?? 1;

    /// <summary>Draws the scene's collection and pools its fish.</summary>
    public virtual void Initialize()
    {
        collection = _collections.Random(Random);
        if (collection == null || _fabric == null)
        {
            Log.Error($"The fish spawner on {sceneObject.name} has no {(collection == null ? "fish collection" : "fish fabric")}; the sea stays empty.", this);
            return;
        }
        _fabric.Initialize(collection);
    }

    protected override void OnStart()
    {
        var orders = ordersManager;
        if (orders == null) return;
        if (orders.currentSet != null) BeginSpawning();
        else _firstSetCallback = orders.onNewSet.Once(_onFirstSet);
    }

    void BeginSpawning()
    {
        _firstSetCallback = null;
        var orders = ordersManager;
        if (orders != null) _newSetCallback = orders.onNewSet.On(_onNewSet);
        ActualizeSpawningForPlaces();
        ActualizeSpawnLevels();
    }

    /// <summary>
    /// Tops every switched-on place up to its fish count, and switches on (with its full count) each place that is
    /// off and within reach of the player's level.
    /// </summary>
    public void ActualizeSpawningForPlaces()
    {
        int level = playerLevel;
        foreach (var place in spawnPlaces)
        {
            if (place.isSpawnerEnabled)
            {
                Spawn(place, place.amount - place.characters.Count - place.pendingSpawns);
                continue;
            }
            int threshold = place.enableSpawnThreshold;
            if (threshold >= 0 && place.spawnLevelMin - level > threshold) continue;
            place.isSpawnerEnabled = true;
            Spawn(place, place.amount - place.characters.Count - place.pendingSpawns);
        }
    }

    /// <summary>
    /// Spawns that many fish into the place, the first at once and each further one <see cref="SpawnInterval"/> s of
    /// game time after the one before; each fish's level is chosen when it comes.
    /// </summary>
    public void Spawn(SpawnPlace place, int amount)
    {
        ArgumentNullException.ThrowIfNull(place);
        if (amount <= 0) return;
        SpawnOne(place);
        var tweens = TweenSystem.Of(app);
        for (int i = 1; i < amount; i++)
        {
            place.pendingSpawns++;
            tweens.DelayedCall(i * SpawnInterval, () => SpawnPromised(place)).Link(sceneObject);
        }
    }

    void SpawnPromised(SpawnPlace place)
    {
        place.pendingSpawns--;
        if (place.IsAlive()) SpawnOne(place);
    }

    CharacterView? SpawnOne(SpawnPlace place)
    {
        if (_fabric == null || _fabric.maxLevel == 0) return null;
        int level = GetSpawnLevel(place);
        var fish = _fabric.Get(level);
        place.Add(fish);
        var at = place.GetSpawnPlace();
        fish.transform.position = at;
        fish.spawnPoint = at;
        onSpawn.Dispatch(fish);
        return fish;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _firstSetCallback?.Off();
        _newSetCallback?.Off();
        _firstSetCallback = null;
        _newSetCallback = null;
    }
}
