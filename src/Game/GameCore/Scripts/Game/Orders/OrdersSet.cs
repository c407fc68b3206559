using Engine.Core;
using Tarvel.Core.Signals;

namespace GameCore.Scripts.Game.Orders;

/// <summary>
/// The orders given together, smallest fish first (orders of one level keep the order they were made in). The set is
/// complete once every order is, and says so once.
/// </summary>
public class OrdersSet
{
    readonly List<OrderModel> _models;
    readonly List<OrderModel> _completedModels = new();
    readonly Action<OrderModel> _onModelComplete;

    public OrdersSet(IEnumerable<OrderModel> models)
    {
        ArgumentNullException.ThrowIfNull(models);
        _models = new List<OrderModel>(models);
        StableSort.Sort(_models, static (a, b) => a.target.level.CompareTo(b.target.level));
        _onModelComplete = OnModelComplete;
        foreach (var model in _models) model.onComplete.On(_onModelComplete);
    }

    /// <summary>The set's orders by ascending fish level.</summary>
    public IReadOnlyList<OrderModel> models => _models;

    /// <summary>The orders in the order they completed.</summary>
    public IReadOnlyList<OrderModel> completedModels => _completedModels;

    public bool completed { get; private set; }

    public TheSignal<OrderModel> onOrderComplete { get; } = new();

    public TheSignal<OrdersSet> onComplete { get; } = new();

    void OnModelComplete(OrderModel model)
    {
        if (completed) return;
        _completedModels.Add(model);
        onOrderComplete.Dispatch(model);
        if (_completedModels.Count >= _models.Count) Complete();
    }

    /// <summary>A set left without orders has nothing to wait for: it completes as soon as it is given.</summary>
    internal void CompleteIfEmpty()
    {
        if (!completed && _models.Count == 0) Complete();
    }

    void Complete()
    {
        foreach (var model in _models) model.onComplete.Off(_onModelComplete);
        completed = true;
        onComplete.Dispatch(this);
    }
}
