using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Navigation;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Signals;

namespace GameCore.Scripts.Game.Spawner;

/// <summary>
/// A point of the sea that the fish spawner stocks: a window of fish levels, a fish count and a radius. The window's
/// bounds are kept at least <c>_minSpawnDelta</c> apart and under the optional cap. A place may start off until the
/// player comes within reach of its levels. It keeps its live fish and forgets each one that is eaten.
/// </summary>
public class SpawnPlace : Behaviour, ISceneInitializer, ISceneSingleModuleUser<PlayerView>
{
    /// <summary>A spawn point must lie farther than the square root of this from the player.</summary>
    public const float MinSqrDistanceToPlayer = 10f;
    public const int SpawnPointTries = 10;

    [Authored] internal Int2 _startSpawnLevels = new(1, 5);
    [Authored] internal int _minSpawnDelta = 2;
    [Authored] internal int _maxSpawnLevel = -1;
    [Authored] internal bool _shouldRecalculateOnLevelUp;
    [Authored] internal int _enableSpawnWhenDeltaWithPlayerLevelLessEqualThan = -1;
    [Authored] internal int _startAmount = 6;
    [Authored] internal int _maxAmount = 10;
    [Authored] internal float _chanceToIncreaseAmountOnPlayerLevelUp = 0.5f;
    [Authored] internal float _spawnRadius = 2f;
    int _amount;
    int _spawnLevelMin = -1;
    int _spawnLevelMax = -1;
    readonly List<CharacterView> _characters = new();
    readonly Action<CharacterView> _onCharacterEat;

    public SpawnPlace()
    {
        onCharacterDie = new TheSignal<SpawnPlace>();
        _onCharacterEat = OnCharacterEat;
    }

    /// <summary>Switched on by the first filling that finds the player within reach; on for the rest of the scene.</summary>
    public bool isSpawnerEnabled { get; internal set; }

    /// <summary>The player, set by the scene container.</summary>
    public PlayerView? upgradeManager { get; set; }

    public int order { get; protected set; } = -1;

    public Int2 startSpawnLevels => _startSpawnLevels;
    public int minSpawnDelta => _minSpawnDelta;
    /// <summary>A cap on both bounds of the window; 0 or less means none.</summary>
    public int maxSpawnLevel => _maxSpawnLevel;
    public bool shouldRecalculateOnLevelUp => _shouldRecalculateOnLevelUp;
    /// <summary>The place starts off until its lowest level is at most this many levels over the player's; below 0 it starts on.</summary>
    public int enableSpawnThreshold => _enableSpawnWhenDeltaWithPlayerLevelLessEqualThan;
    public float chanceToIncreaseAmountOnPlayerLevelUp => _chanceToIncreaseAmountOnPlayerLevelUp;
    public float spawnRadius => _spawnRadius;

    /// <summary>The place's live fish, in the order they came.</summary>
    public IReadOnlyList<CharacterView> characters => _characters;

    /// <summary>Raised with the place when one of its fish is eaten.</summary>
    public TheSignal<SpawnPlace> onCharacterDie { get; }

    /// <summary>Spawns promised to this place that have not come yet.</summary>
    internal int pendingSpawns { get; set; }

    /// <summary>The fish count to keep, never above the maximum.</summary>
    public int amount
    {
        get => _amount;
        set => _amount = Math.Min(value, _maxAmount);
    }

    public int maxAmount => _maxAmount;

    public bool canIncreaseAmount => _amount < _maxAmount;

    /// <summary>
    /// The window's lowest level, under the cap. Set too near the highest it is pushed down to the highest minus the
    /// delta (1 at least); set a whole delta or more above the highest it stays there and the window is empty.
    /// </summary>
    public int spawnLevelMin
    {
        get => _spawnLevelMin;
        set
        {
            _spawnLevelMin = Capped(value);
            KeepApart();
        }
    }

    /// <summary>The window's highest level, under the cap; the lowest gives way when they come too near.</summary>
    public int spawnLevelMax
    {
        get => _spawnLevelMax;
        set
        {
            _spawnLevelMax = Capped(value);
            KeepApart();
        }
    }

    int Capped(int level) => _maxSpawnLevel > 0 && _maxSpawnLevel < level ? _maxSpawnLevel : level;

    void KeepApart()
    {
        if (Math.Abs(_spawnLevelMax - _spawnLevelMin) >= _minSpawnDelta) return;
        int lowest = _spawnLevelMax - _minSpawnDelta;
        _spawnLevelMin = lowest < 2 ? 1 : lowest;
    }

    /// <summary>The start window and fish count: highest first, then lowest.</summary>
    public virtual void Initialize()
    {
        spawnLevelMax = _startSpawnLevels.y;
        spawnLevelMin = _startSpawnLevels.x;
        amount = Math.Min(_startAmount, _maxAmount);
    }

    public bool IsBetweenLevels(int level) => _spawnLevelMin <= level && level <= _spawnLevelMax;

    /// <summary>
    /// A walkable graph node within the radius and away from the player, from up to ten random tries; the place's own
    /// position when every try failed.
    /// </summary>
    public Float3 GetSpawnPlace()
    {
        var centre = transform.position;
        var graph = NavSystem.Of(app).graph;
        if (graph == null) return centre;
        var player = upgradeManager.IsAlive() ? upgradeManager!.transform.position : (Float3?)null;
        for (int i = 0; i < SpawnPointTries; i++)
        {
            var offset = Random.insideUnitCircle * _spawnRadius;
            var node = graph.GetNearest(centre + new Float3(offset.X, 0f, offset.Y));
            if (node == null || !node.walkable) continue;
            var at = node.worldPosition;
            if (player is { } p && Float3.DistanceSquared(at, p) <= MinSqrDistanceToPlayer) continue;
            return at;
        }
        return centre;
    }

    /// <summary>Takes a fish in and forgets it again once it is eaten.</summary>
    public void Add(CharacterView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (_characters.Contains(view)) return;
        _characters.Add(view);
        view.onEat.Once(_onCharacterEat);
    }

    /// <summary>Forgets a fish without its being eaten.</summary>
    public void RemoveCharacter(CharacterView view)
    {
        if (!_characters.Remove(view)) return;
        view.onEat.Off(_onCharacterEat);
    }

    /// <summary>Gives every live fish of the place back to its pool.</summary>
    public void ReturnAllCharacters()
    {
        foreach (var view in _characters)
        {
            view.onEat.Off(_onCharacterEat);
            if (view.IsAlive()) view.pool?.Return(view);
        }
        _characters.Clear();
    }

    void OnCharacterEat(CharacterView view)
    {
        if (_characters.Remove(view)) onCharacterDie.Dispatch(this);
    }
}
