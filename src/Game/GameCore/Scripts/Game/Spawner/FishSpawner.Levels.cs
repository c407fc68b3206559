using Engine.Core;
using GameCore.Scripts.Game.Characters;
using Tarvel.Core.Extentions;

namespace GameCore.Scripts.Game.Spawner;

public partial class FishSpawner
{
    /// <summary>A level may be drawn again while its fish make less than this share of the place.</summary>
    public const float MaxPlaceShare = 0.3f;
    /// <summary>An order level is stocked until this many times its amount live in the sea.</summary>
    public const float OrderStockFactor = 3f;

    /// <summary>
    /// The level of the next fish for the place. A level of the place's window is drawn among those that are rare in
    /// the place and not too big for the player; the running orders come first, each until the sea holds three times
    /// its amount; a drawn level far under the player is drawn again, nearer the top of the window, once it is common.
    /// </summary>
    public int GetSpawnLevel(SpawnPlace place)
    {
        ArgumentNullException.ThrowIfNull(place);
        int player = playerLevel;
        int level = 1;
        var levels = _spawnLevelsCache;
        levels.Clear();
        for (int l = place.spawnLevelMin; l <= place.spawnLevelMax; l++) levels.Add(l);
        var placeFish = place.characters;
        while (levels.Count > 0)
        {
            int index = Random.Range(0, levels.Count);
            level = levels[index];
            levels.RemoveAt(index);
            int same = CountLevel(placeFish, level);
            // an empty place gives 0 / 0 and accepts nothing: it keeps the last level drawn
            if ((float)same / placeFish.Count < MaxPlaceShare && (same == 0 || player - level >= -2)) break;
        }

        var set = ordersManager?.currentSet;
        if (set != null)
            foreach (var model in set.models)
            {
                int orderLevel = model.target.level;
                if (CountInSea(orderLevel) <= (OrderStockFactor * model.targetAmount).ToIntRound()) return orderLevel;
            }

        if (level - player > -3) return level;
        if ((float)CountInSea(level) / CountInSea() > MaxPlaceShare)
            level = Random.Range(Math.Min(player, place.spawnLevelMax), place.spawnLevelMax + 1);
        return level;
    }

    /// <summary>
    /// Moves a window onto every open order level that no place covers: the place whose lowest level is nearest takes
    /// the order's level as its lowest, and is not moved again in the same pass. With more such orders than places
    /// the later orders keep only the orders-first stocking.
    /// </summary>
    public void ActualizeSpawnLevels()
    {
        var set = ordersManager?.currentSet;
        if (set == null) return;
        var places = _placesCache;
        places.Clear();
        foreach (var place in spawnPlaces) places.Add(place);
        foreach (var model in set.models)
        {
            if (model.completed) continue;
            int level = model.target.level;
            if (places.Exists(p => p.IsBetweenLevels(level))) continue;
            if (places.Count == 0) break;
            var nearest = places[0];
            for (int i = 1; i < places.Count; i++)
                if (Math.Abs(places[i].spawnLevelMin - level) < Math.Abs(nearest.spawnLevelMin - level)) nearest = places[i];
            nearest.spawnLevelMin = level;
            Log.Info($"Change spawn level for {nearest.sceneObject.name} to {level}", this);
            places.Remove(nearest);
        }
        places.Clear();
    }

    static int CountLevel(IReadOnlyList<CharacterView> fish, int level)
    {
        int count = 0;
        for (int i = 0; i < fish.Count; i++)
            if (fish[i].config?.level == level) count++;
        return count;
    }

    /// <summary>Live fish of the level over every place.</summary>
    int CountInSea(int level)
    {
        int count = 0;
        foreach (var place in spawnPlaces) count += CountLevel(place.characters, level);
        return count;
    }

    int CountInSea()
    {
        int count = 0;
        foreach (var place in spawnPlaces) count += place.characters.Count;
        return count;
    }
}
