using CoreSdk.Core.Local;
using Engine.Core;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Player;
using GameCore.Scripts.Game.Spawner;

namespace GameCore.Scripts.Game.Orders;

/// <summary>Finds the live fish nearest to the player that one of the running set's orders asks for.</summary>
public class OrdersFishNavigator : Behaviour, ISceneModule, ISceneModulesUser
{
    readonly HashSet<int> _levels = new();

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    public FishSpawner? fishSpawner => modules?.GetModule<FishSpawner>();
    public PlayerView? playerView => modules?.GetModule<PlayerView>();
    public OrdersManager? ordersManager => modules?.GetModule<OrdersManager>();

    /// <summary>The nearest fish of any order level of the running set, completed orders included; none without one.</summary>
    public CharacterView? GetNearestFishForOrder()
    {
        var set = ordersManager?.currentSet;
        var player = playerView;
        if (set == null || player == null) return null;
        _levels.Clear();
        foreach (var model in set.models) _levels.Add(model.target.level);
        return FindClosestCharacter(player.transform.position, fish => fish.config != null && _levels.Contains(fish.config.level));
    }

    /// <summary>
    /// Over the live fish of every spawn place, in place order then fish order, the one nearest to the point that
    /// meets the condition; the earlier of two at the same distance wins.
    /// </summary>
    public CharacterView? FindClosestCharacter(Float3 position, Func<CharacterView, bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        var spawner = fishSpawner;
        if (spawner == null) return null;
        CharacterView? best = null;
        float bestSq = float.MaxValue;
        foreach (var place in spawner.spawnPlaces)
        {
            foreach (var fish in place.characters)
            {
                if (!fish.IsAlive() || !fish.isAlive || !condition(fish)) continue;
                float sq = Float3.DistanceSquared(position, fish.transform.position);
                if (sq >= bestSq) continue;
                bestSq = sq;
                best = fish;
            }
        }
        return best;
    }
}
