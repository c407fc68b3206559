using System.Globalization;
using Engine.Core;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Level;
using Tarvel.Core.Extentions;

namespace GameCore.Scripts.Game.Orders;

public partial class OrdersManager
{
    bool _levelResolved;
    LevelManager? _levelManager;
    ILevelOrdersPreset? _preset;
    string? _levelId;

    /// <summary>
    /// The current level's orders, read from the level manager once, when the manager wakes: the level won at the end
    /// is forgotten by the level manager, and what the manager reports afterwards still speaks of this level.
    /// </summary>
    public ILevelOrdersPreset? preset
    {
        get
        {
            ResolveLevel();
            return _preset;
        }
    }

    /// <summary>"Level_{id}_{index}" of the level played; null without a level manager.</summary>
    public string? levelId
    {
        get
        {
            ResolveLevel();
            return _levelId;
        }
    }

    public int setsCount => preset?.GetSets()?.Count ?? 0;

    public int totalOrdersCount
    {
        get
        {
            var sets = preset?.GetSets();
            if (sets == null) return 0;
            int total = 0;
            foreach (var set in sets) total += set.orders.Count;
            return total;
        }
    }

    /// <summary>
    /// The orders of every completed set, as the preset asked for them (orders of one fish level share one card, so a
    /// set may show fewer orders than it stands for); orders done inside an unfinished set do not count.
    /// </summary>
    public int completedOrdersCount
    {
        get
        {
            var sets = preset?.GetSets();
            if (sets == null) return 0;
            int total = 0;
            for (int i = 0; i < _completedSets.Count && i < sets.Count; i++) total += sets[i].orders.Count;
            return total;
        }
    }

    void ResolveLevel()
    {
        if (_levelResolved) return;
        _levelResolved = true;
        var manager = LevelManager.instance;
        if (!manager.IsAlive())
        {
            Log.Error("There is no level manager: the level has no orders and cannot be won.", this);
            return;
        }
        try
        {
            _preset = manager!.GetAndSelectCurrentLevel().preset;
            _levelId = manager.GetCurrentLevelId();
            _levelManager = manager;
        }
        catch (InvalidOperationException e)
        {
            Log.Error("The level has no orders and cannot be won: " + e.Message, this);
        }
    }

    /// <summary>Gives the set at the current index, its order levels taken from the player's level of this moment.</summary>
    void SetNewOrders()
    {
        var current = preset;
        var sets = current?.GetSets();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0}, {1}, {2}", current == null, _setIndex, sets?.Count ?? 0), this);
        if (sets == null) return;
        if (_setIndex >= sets.Count)
        {
            if (sets.Count == 0) Log.Error("The level's orders hold no set: the level cannot be won.", this);
            return;
        }
        var models = MakeModels(sets[_setIndex]);
        if (models == null) return;
        var set = new OrdersSet(models);
        _set = set;
        set.onComplete.On(_onSetComplete);
        SendCheckpoint("{0}_SetStart_{1}", _setIndex);
        onNewSet.Dispatch(set);
        set.CompleteIfEmpty();
    }

    /// <summary>
    /// One model a fish level. Orders whose levels meet (a delta repeated, or two levels past the top fish) are joined
    /// into one with their amounts added, since a swallowed fish only ever counts for the first order of its level. An
    /// order for no fish is left out, and a level under the smallest fish asks for the smallest.
    /// </summary>
    List<OrderModel>? MakeModels(OrderSetPreset setPreset)
    {
        var fabric = fishFabric;
        if (fabric == null || fabric.maxLevel == 0)
        {
            Log.Error($"Set {_setIndex} cannot be given: the scene has no stocked fish fabric.", this);
            return null;
        }
        int playerLevel = playerView?.level ?? 1;
        int lowest = LowestLevel(fabric);
        var targets = new List<CharacterConfig>();
        var amounts = new List<int>();
        foreach (var order in setPreset.orders)
        {
            int amount = order.amountRange.Random(Random);
            if (amount < 1)
            {
                Log.Warning($"An order of set {_setIndex} asks for {amount} fish and is left out.", this);
                continue;
            }
            int level = playerLevel + order.levelDelta;
            if (level < lowest)
            {
                Log.Info($"Order level {level} is under the smallest fish; level {lowest} is asked for.", this);
                level = lowest;
            }
            var target = fabric.GetConfig(level);
            int same = targets.FindIndex(t => t.level == target.level);
            if (same >= 0)
            {
                amounts[same] += amount;
                continue;
            }
            targets.Add(target);
            amounts.Add(amount);
        }
        var models = new List<OrderModel>(targets.Count);
        for (int i = 0; i < targets.Count; i++)
        {
            var model = new OrderModel(targets[i], amounts[i]);
            model.onComplete.On(_onModelComplete);
            models.Add(model);
        }
        return models;
    }

    static int LowestLevel(FishFabric fabric)
    {
        int lowest = int.MaxValue;
        var characters = fabric.collection?.characters;
        if (characters != null)
            foreach (var config in characters) lowest = Math.Min(lowest, config.level);
        return lowest == int.MaxValue ? 1 : lowest;
    }

    void OnSetComplete(OrdersSet set)
    {
        SendCheckpoint("{0}_SetComplete_{1}", _setIndex);
        _setIndex++;
        set.onComplete.Off(_onSetComplete);
        _completedSets.Add(set);
        onSetComplete.Dispatch(set);
        if (_completedSets.Count < setsCount)
        {
            _set = null;
            SetNewOrders();
        }
        else CompleteAll();
    }

    /// <summary>The level is won: the last checkpoint, the signal the level-complete popup opens on, then the saved progress.</summary>
    void CompleteAll()
    {
        SendCheckpoint("{0}_AllOrdersComplete");
        onAllOrdersCompleted.Dispatch();
        if (_levelManager.IsAlive()) _levelManager!.Complete();
    }

    void SendCheckpoint(string format, int index = 0)
    {
        var id = levelId;
        if (id == null || analytics == null) return;
        analytics.SendCheckpoint(string.Format(CultureInfo.InvariantCulture, format, id, index));
    }
}
