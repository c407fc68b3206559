using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Extentions;
using Tarvel.Core.Pool;

namespace GameCore.Scripts.Game.Characters;

/// <summary>
/// The scene's fish: one pool of <see cref="PoolSize"/> fish a level of the collection in use, made at set-up, and
/// the fish and configs by level. A level above the highest is served by the highest.
/// </summary>
public class FishFabric : Behaviour, ISceneModule, ISceneModulesUser
{
    public const int PoolSize = 100;

    [Authored] internal CharacterCollection? _collection;
    readonly Dictionary<int, SimplePool<CharacterView>> _pools = new();
    readonly List<int> _levels = new();
    readonly HashSet<int> _reportedLevels = new();

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    public CharacterCollection? collection => _collection;

    /// <summary>The highest pooled level; 0 before set-up.</summary>
    public int maxLevel => _levels.Count > 0 ? _levels[^1] : 0;

    /// <summary>
    /// Makes a pool for each config in order and hands each new fish to the scene container (the fish are inactive,
    /// so only their own initializers run). A second config of a level is logged and not used. Set up again with the
    /// collection it already pools, it keeps its pools (two spawners may share one fabric).
    /// </summary>
    public void Initialize(CharacterCollection collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        if (ReferenceEquals(collection, _collection) && _pools.Count > 0) return;
        _pools.Clear();
        _levels.Clear();
        _reportedLevels.Clear();
        foreach (var config in collection.characters)
        {
            var pool = new SimplePool<CharacterView>(config.view!, PoolSize, transform);
            pool.Initialize();
            if (modules != null)
                foreach (var fish in pool.pool) modules.Initialize(fish.sceneObject);
            if (_pools.ContainsKey(config.level))
            {
                Log.Error("Duplicate fish level " + config.level + " in collection " + collection.id, this);
                continue;
            }
            _pools[config.level] = pool;
            _levels.Add(config.level);
        }
        _levels.Sort();
        _collection = collection;
    }

    /// <summary>A fish of the level, handed out of its pool and active.</summary>
    public CharacterView Get(int level) => PoolOf(level).Get();

    public CharacterConfig GetConfig(int level) => PoolOf(level).prefab!.config!;

    /// <summary>A fish of a random pooled level.</summary>
    public CharacterView GetAny()
    {
        if (_levels.Count == 0) throw NotSetUp();
        return Get(_levels.Random(Random));
    }

    SimplePool<CharacterView> PoolOf(int level)
    {
        if (_levels.Count == 0) throw NotSetUp();
        int served = Serve(level);
        return _pools[served];
    }

    /// <summary>
    /// Above the highest level the highest; a level the collection lacks (under the lowest, or a gap) takes the
    /// nearest level below it, or the lowest, and says so once.
    /// </summary>
    int Serve(int level)
    {
        if (level >= maxLevel) return maxLevel;
        if (_pools.ContainsKey(level)) return level;
        int served = _levels[0];
        foreach (int l in _levels)
            if (l < level) served = l;
        if (_reportedLevels.Add(level))
            Log.Error($"No fish of level {level} in collection {_collection?.id}; level {served} is served instead", this);
        return served;
    }

    InvalidOperationException NotSetUp() => new($"The fish fabric on {sceneObject.name} has no fish; set it up with a collection first.");
}
