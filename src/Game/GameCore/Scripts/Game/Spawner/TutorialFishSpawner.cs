using Engine.Assets;
using Engine.Core;
using CoreSdk.Core.Local;
using GameCore.Scripts.Game.Characters;
using Tarvel.Core.Extentions;

namespace GameCore.Scripts.Game.Spawner;

/// <summary>
/// The tutorial's spawner: one fixed fish collection, and fish spawned on the script's call, every place emptied and
/// filled to its maximum with fish of one level or of a range.
/// </summary>
public class TutorialFishSpawner : Behaviour, ISceneInitializer
{
    [Authored] internal FishFabric? _fabric;
    [Authored] internal CharacterCollection? _collection;
    List<SpawnPlace>? _spawnPlaces;

    public int order { get; protected set; } = -10;

    public FishFabric? fabric => _fabric;
    public CharacterCollection? collection => _collection;

    /// <summary>The spawn places on the active objects below the spawner, gathered on first use and kept.</summary>
    public IReadOnlyList<SpawnPlace> spawnPlaces => _spawnPlaces ??= GetComponentsInChildren<SpawnPlace>();

    public virtual void Initialize()
    {
        if (_fabric == null || _collection == null)
        {
            Log.Error($"The tutorial spawner on {sceneObject.name} has no {(_fabric == null ? "fish fabric" : "fish collection")}.", this);
            return;
        }
        _fabric.Initialize(_collection);
    }

    /// <summary>Every place given back its fish and filled to its maximum with fish of the level.</summary>
    public void Spawn(int level)
    {
        Log.Info("Spawn", this);
        foreach (var place in spawnPlaces)
        {
            place.ReturnAllCharacters();
            for (int i = 0; i < place.maxAmount; i++) Spawn(place, level);
        }
    }

    /// <summary>The same with each fish's level drawn from the range, both ends included; the callback gets each fish.</summary>
    public void Spawn(Int2 range, Action<CharacterView>? callback)
    {
        Log.Info("Spawn", this);
        foreach (var place in spawnPlaces)
        {
            place.ReturnAllCharacters();
            for (int i = 0; i < place.maxAmount; i++)
            {
                var fish = Spawn(place, range.Random(Random));
                callback?.Invoke(fish);
            }
        }
    }

    /// <summary>One fish of the level into the place, at a spawn point of it that becomes the fish's home.</summary>
    public CharacterView Spawn(SpawnPlace place, int level)
    {
        ArgumentNullException.ThrowIfNull(place);
        if (_fabric == null) throw new InvalidOperationException($"The tutorial spawner on {sceneObject.name} has no fish fabric.");
        var fish = _fabric.Get(level);
        place.Add(fish);
        var at = place.GetSpawnPlace();
        fish.transform.position = at;
        fish.spawnPoint = at;
        return fish;
    }
}
