/*
 * Keeps the fish's target circles in step with the running order set. OnEnable subscribes to the
 * spawner, the orders manager and the player's level module, then adopts the set already running.
 * A spawn refreshes one fish through ActualizeOutline, while the other signals refresh every fish
 * through ActualizeAll. Both rest on IsWanted, which reads the shared _set, so _set has to be
 * assigned before a refresh.
 */
using CoreSdk.Core.Local;
using Engine.Core;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Player;
using GameCore.Scripts.Game.Spawner;
using Tarvel.Core.Signals.Api;

namespace GameCore.Scripts.Game.Orders;

/// <summary>
/// Lights the target circle under every fish that an open order of the running set asks for and that the player may
/// eat, from each new set, order done, spawn and level-up on; between two sets every circle is off.
/// </summary>
public class CharacterOutlineChanger : Behaviour, ISceneModulesUser
{
    OrdersSet? _set;
    ISignalCallback? _spawnCallback;
    ISignalCallback? _newSetCallback;
    ISignalCallback? _setCompleteCallback;
    ISignalCallback? _levelUpCallback;
    ISignalCallback? _orderCompleteCallback;
    readonly Action<CharacterView> _actualizeOutline;

    public CharacterOutlineChanger() => _actualizeOutline = ActualizeOutline;

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    public PlayerView? playerView => modules?.GetModule<PlayerView>();
    /// <summary>
    /// Comes from the player's own module container, not the scene's, so it is null while the scene
    /// has no player.
    /// </summary>
    public PlayerLevelModule? playerLevelModule => playerView?.modules?.GetModule<PlayerLevelModule>();
    public PlayerEatModule? playerEatModule => playerView?.modules?.GetModule<PlayerEatModule>();
    public FishSpawner? fishSpawner => modules?.GetModule<FishSpawner>();
    public OrdersManager? ordersManager => modules?.GetModule<OrdersManager>();

    /// <summary>The set whose orders light the circles; none between sets.</summary>
    public OrdersSet? watchedSet => _set;

    protected override void OnEnable()
    {
        var spawner = fishSpawner;
        if (spawner != null) _spawnCallback = spawner.onSpawn.On(_actualizeOutline);
        var orders = ordersManager;
        if (orders != null)
        {
            _newSetCallback = orders.onNewSet.On(OnNewSet);
            _setCompleteCallback = orders.onSetComplete.On(OnSetComplete);
        }
        var levels = playerLevelModule;
        if (levels != null) _levelUpCallback = levels.onLevelUp.On(ActualizeAll);
        // A set that started before this was enabled has already raised its signal, so it is
        // picked up here; null leaves the circles untouched.
        OnNewSet(orders?.currentSet);
    }

    protected override void OnDisable()
    {
        _spawnCallback?.Off();
        _newSetCallback?.Off();
        _setCompleteCallback?.Off();
        _levelUpCallback?.Off();
        // The order subscription and _set are kept, which is why OnNewSet compares references
        // before subscribing again.
        _spawnCallback = _newSetCallback = _setCompleteCallback = _levelUpCallback = null;
    }

    void OnNewSet(OrdersSet? set)
    {
        if (set == null) return;
        // the set shown again on a re-enable is not watched twice
        if (!ReferenceEquals(set, _set))
        {
            _orderCompleteCallback?.Off();
            _set = set;
            _orderCompleteCallback = set.onOrderComplete.On(_ => ActualizeAll());
        }
        ActualizeAll();
    }

    void OnSetComplete(OrdersSet set)
    {
        // Runs while _set still holds the finished set, so circles are judged by its orders'
        // completed state.
        ActualizeAll();
        if (ReferenceEquals(set, _set))
        {
            _orderCompleteCallback?.Off();
            _orderCompleteCallback = null;
        }
        // From here IsWanted refuses every fish, so those spawned before the next set stay dark.
        _set = null;
    }

    public void ActualizeAll()
    {
        var spawner = fishSpawner;
        if (spawner == null) return;
        foreach (var place in spawner.spawnPlaces)
            foreach (var fish in place.characters) ActualizeOutline(fish);
    }

    public void ActualizeOutline(CharacterView fish)
    {
        var circle = fish.targetCircle;
        if (!circle.IsAlive()) return;
        circle!.SetActive(IsWanted(fish));
    }

    bool IsWanted(CharacterView fish)
    {
        var set = _set;
        var config = fish.config;
        if (set == null || config == null) return false;
        var eat = playerEatModule;
        if (eat == null || !eat.CanDealDamage(fish)) return false;
        // One unfinished order of the fish's level is enough, even beside a finished one of the
        // same level. Fish still flying to the card count: with a target of 5, 3 counted and 2
        // reserved make the order completed, so it no longer lights circles.
        foreach (var model in set.models)
            if (model.target.level == config.level && !model.completed) return true;
        return false;
    }
}
