using CoreSdk.Core.Local;
using Engine.Core;
using Engine.Injection;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Level;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Analytics;
using Tarvel.Core.Signals;
using Tarvel.Core.Signals.Api;

namespace GameCore.Scripts.Game.Orders;

/// <summary>
/// The level's run of order sets. The first set is given when the manager wakes, each later one as soon as the set
/// before it completes; completing the last one wins the level and reports it to the level manager. Order levels
/// are the player's level when the set starts plus each order's delta. Swallowed fish are handed to the registered
/// presenters, which count them; the manager counts nothing itself. It sends the level's progress checkpoints.
/// </summary>
public partial class OrdersManager : Behaviour, ISceneModule, ISceneModulesUser
{
    [Inject(optional: true)] internal IAnalytics? analytics;

    readonly List<IOrdersPresenter> _presenters = new();
    readonly List<OrdersSet> _completedSets = new();
    OrdersSet? _set;
    int _setIndex;
    readonly Action<OrderModel> _onModelComplete;
    readonly Action<OrdersSet> _onSetComplete;
    readonly Action<CharacterView> _onEat;
    ISignalCallback? _eatCallback;

    public OrdersManager()
    {
        onSetComplete = new TheSignal<OrdersSet>();
        onNewSet = new TheSignal<OrdersSet>();
        onCompleteOrder = new TheSignal<OrderModel>();
        onAllOrdersCompleted = new TheSignal();
        _onModelComplete = OnModelComplete;
        _onSetComplete = OnSetComplete;
        _onEat = OnEat;
    }

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    /// <summary>Carried for the scene's start-up order; the manager is no scene initializer.</summary>
    public int order => 10;

    /// <summary>
    /// The running set: null before the first and, inside a set's completion, until the next is made; after the last
    /// set it keeps that completed set.
    /// </summary>
    public OrdersSet? currentSet => _set;

    public IReadOnlyList<OrdersSet> completedSets => _completedSets;

    public IReadOnlyList<IOrdersPresenter> presenters => _presenters;

    public TheSignal<OrdersSet> onSetComplete { get; }
    public TheSignal<OrdersSet> onNewSet { get; }
    public TheSignal<OrderModel> onCompleteOrder { get; }
    public TheSignal onAllOrdersCompleted { get; }

    public PlayerView? playerView => modules?.GetModule<PlayerView>();
    public FishFabric? fishFabric => modules?.GetModule<FishFabric>();
    public PlayerEatModule? eatModule => playerView?.modules?.GetModule<PlayerEatModule>();

    /// <summary>Each presenter registers itself when it wakes.</summary>
    public void AddPresenter(IOrdersPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        if (!_presenters.Contains(presenter)) _presenters.Add(presenter);
    }

    protected override void OnCreate()
    {
        SetNewOrders();
        SendCheckpoint("{0}_Start");
    }

    protected override void OnEnable()
    {
        if (_eatCallback != null) return;
        var eat = eatModule;
        if (eat != null) _eatCallback = eat.onEat.On(_onEat);
    }

    // released on disable as well, so that a manager switched off and on again counts each fish once
    protected override void OnDisable() => ReleaseEat();

    protected override void OnDestroy() => ReleaseEat();

    void ReleaseEat()
    {
        _eatCallback?.Off();
        _eatCallback = null;
    }

    void OnEat(CharacterView view)
    {
        for (int i = 0; i < _presenters.Count; i++) _presenters[i].AddProgress(view, 1);
    }

    void OnModelComplete(OrderModel model) => onCompleteOrder.Dispatch(model);
}
