/*
 * Defines components and records that mix [Authored] fields with plain run-time ones, including
 * nested records, lists, object references and a dictionary. Spawner and Linker can point at each
 * other, so a graph built from them may contain cycles.
 */
using Engine.Assets;
using Engine.Core;

namespace Engine.Tests.Assets;

/// <summary>An editor-set pool record: its settings are authored, its free list is run-time state.</summary>
[Serializable]
public sealed class PoolRecord
{
    [Authored] internal SceneObject? _prefab;
    [Authored] internal int _size;
    public readonly List<SceneObject> pool = new();
}

[Serializable]
public class Reward
{
    [Authored] public int amount;
}

[Serializable]
public sealed class BonusReward : Reward
{
    [Authored] public string label = "";
}

/// <summary>Stands for a signal: a subscriber list made by the constructor.</summary>
public sealed class Hook
{
    public int handlers;
}

public sealed class TestConfig : ConfigAsset
{
    public int speed;
}

public sealed class Spawner : Behaviour
{
    [Authored] internal PoolRecord _pool = new();
    [Authored] internal TestConfig? _config;
    [Authored] internal SceneObject? _outside;
    [Authored] internal List<Linker> _linkers = new();
    [Authored] internal Reward[] _rewards = Array.Empty<Reward>();
    [Authored] internal readonly List<string> _tags = new();
    [Authored] internal object? _anything;
    [Authored] internal Float3 _offset;
    public Hook onHit = new();
    /// <summary>
    /// Starts at 7 rather than zero, so a value left by the initializer can be told from a cleared
    /// one.
    /// </summary>
    internal int _hits = 7;
}

public sealed class Linker : Behaviour
{
    [Authored] internal SceneTransform? _sibling;
    [Authored] internal Spawner? _owner;
    [Authored] internal string _note = "";
}

public sealed class WithDictionary : Component
{
    [Authored] internal Dictionary<string, int> _map = new();
}
