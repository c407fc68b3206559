using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using GameCore.Scripts.Game.Orders;

namespace GameCore.Scripts.Game.Level;

/// <summary>
/// The soft currency a level pays: a victory pays more the sooner it comes, a defeat a share of the pool for every
/// order of the sets completed.
/// </summary>
public class LevelRewardCalculator : Behaviour, ISceneModule, ISceneModulesUser
{
    [Authored] internal int _maxReward = 2500;
    [Authored] internal int _minReward = 50;
    [Authored] internal int _baseVictoryReward = 1500;
    [Authored] internal float _timeMultiplier = 0.75f;

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    public OrdersManager? ordersManager => modules?.GetModule<OrdersManager>();
    public LevelTimer? levelTimer => modules?.GetModule<LevelTimer>();

    /// <summary>
    /// The maximum within the first share of the time limit, then falling straight to the base reward at the limit.
    /// A limit with no time after that share (none at all, or a share of 1 or more) always pays the maximum.
    /// </summary>
    public int GetVictoryReward()
    {
        var timer = levelTimer;
        if (timer == null) return _baseVictoryReward;
        float total = timer.targetTime;
        float used = timer.progressTime;
        float full = total * _timeMultiplier;
        if (!(total - full > 0f)) return _maxReward;
        float extra = (1f - (used - full) / (total - full)) * (_maxReward - _baseVictoryReward);
        int reward = _baseVictoryReward + (int)extra;
        return Math.Min(reward, _maxReward);
    }

    /// <summary>A third of the pool's share for every order of the completed sets, at least the minimum.</summary>
    public int GetDefeatReward()
    {
        var orders = ordersManager;
        int total = orders?.totalOrdersCount ?? 0;
        int share = total > 0 ? _maxReward / total : 0;
        int completed = orders?.completedOrdersCount ?? 0;
        float reward = (completed * share) / 3f;
        if (reward < _minReward) reward = _minReward;
        return (int)reward;
    }
}
