using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using GameCore.Scripts.Game.Characters;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Pool;
using Tarvel.Core.Signals.Api;

namespace GameCore.Scripts.Game.Orders;

/// <summary>
/// The row of order cards for the running set, and where swallowed fish are counted: a fish of an order's level is
/// reserved on that order at once and counted when its icon, flown from the fish, lands on the card.
/// </summary>
public class OrdersPresenter : Behaviour, IOrdersPresenter, ISceneModulesUser
{
    /// <summary>Seconds between two new cards coming in.</summary>
    public const float CardInterval = 0.15f;

    [Authored] internal MonoPool<OrderView> _pool = new();
    [Authored] internal PunchConfig? _changePunch;
    readonly List<OrderView> _views = new();
    OrdersSet? _ordersSet;
    readonly Action<OrdersSet> _onNewSet;
    readonly Action<OrderModel> _onChange;
    ISignalCallback? _newSetCallback;

    public OrdersPresenter()
    {
        _onNewSet = OnNewSet;
        _onChange = OnModelChange;
    }

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    public OrdersManager? orderManager => modules?.GetModule<OrdersManager>();
    public OrderFlyAnimation? flyAnimation => modules?.GetModule<OrderFlyAnimation>();
    public TransformPuncher? puncher => modules?.GetModule<TransformPuncher>();

    /// <summary>The cards of the shown set that exist so far, in the order they came.</summary>
    public IReadOnlyList<OrderView> views => _views;

    public OrdersSet? ordersSet => _ordersSet;

    protected override void OnCreate() => orderManager?.AddPresenter(this);

    protected override void OnEnable()
    {
        var manager = orderManager;
        if (manager == null) return;
        _newSetCallback = manager.onNewSet.On(_onNewSet);
        if (manager.currentSet != null) OnNewSet(manager.currentSet);
    }

    protected override void OnDisable()
    {
        _newSetCallback?.Off();
        _newSetCallback = null;
        _views.Clear();
    }

    /// <summary>The old cards shrink away together; then the new ones come in, smallest fish first, a moment apart.</summary>
    public void OnNewSet(OrdersSet set)
    {
        ArgumentNullException.ThrowIfNull(set);
        if (_ordersSet != null)
            foreach (var model in _ordersSet.models) model.onChange.Off(_onChange);
        _ordersSet = set;

        var sequence = TweenSystem.Of(app).Sequence().Link(sceneObject);
        foreach (var view in _views) sequence.Join(view.Hide());
        _views.Clear();
        foreach (var model in set.models)
        {
            sequence.AppendCallback(() => ShowCard(set, model));
            sequence.AppendInterval(CardInterval);
        }
    }

    void ShowCard(OrdersSet set, OrderModel model)
    {
        // a set replaced before all its cards came in brings no more of them
        if (!ReferenceEquals(set, _ordersSet)) return;
        var view = _pool.GetInitializedInstance().Get();
        view.transform.SetAsLastSibling();
        view.Initialize(model);
        _views.Add(view);
        model.onChange.On(_onChange);
    }

    /// <summary>The card of an order, or none while it has not come in.</summary>
    public OrderView? GetView(OrderModel model)
    {
        foreach (var view in _views)
            if (ReferenceEquals(view.model, model)) return view;
        return null;
    }

    public void AddProgress(CharacterView view, int amount)
    {
        var config = view.config;
        if (config == null || _ordersSet == null || amount <= 0) return;
        OrderView? card = null;
        foreach (var v in _views)
        {
            if (v.model != null && v.model.target.level == config.level)
            {
                card = v;
                break;
            }
        }
        if (card == null) return;

        OrderModel? model = null;
        foreach (var m in _ordersSet.models)
        {
            if (m.target.level != config.level) continue;
            model = m;
            break;
        }
        if (model == null || model.cashedProgress + model.progressAmount >= model.targetAmount) return;

        model.cashedProgress += amount;
        Action<int> land = n =>
        {
            model.cashedProgress -= n;
            model.AddProgress(n);
        };
        var fly = flyAnimation;
        var target = card.icon.IsAlive() ? card.icon!.rectTransform : card.rectTransform;
        if (fly == null)
        {
            // nothing to fly with: the fish lands at once
            land(amount);
            return;
        }
        Float3 from = (view.body.IsAlive() ? view.body! : view.transform).position;
        var icon = config.icon;
        fly.Use(amount, target, land, null, item =>
        {
            item.SetImage(icon);
            item.transform.position = fly.PoolPointToWorld(fly.GetWorldAnchorPos(from));
        });
    }

    void OnModelChange(OrderModel changed)
    {
        var punch = _changePunch;
        var puncherModule = punch == null ? null : puncher;
        if (puncherModule == null) return;
        foreach (var view in _views)
        {
            if (view.model == null || view.model.target.id != changed.target.id) continue;
            if (view.icon.IsAlive()) puncherModule.Punch(view.icon!.transform, punch!);
            return;
        }
    }
}
