namespace CoreSdk.Core.Utilities.Modifiers;

/// <summary>
/// Timed buffs of one target, keyed by sender (by identity). Applying again from a sender while its buffs run
/// restarts every running buff of that sender with the new duration, so the sender's effect lasts until the
/// duration after the latest apply, however many applies came before.
/// </summary>
public class BuffModule<T> : IDisposable
{
    internal readonly Action<object, T>? _onApply;
    internal readonly Action<object, T>? _onRemove;

    // every running model of each sender, oldest first; the first is the one the sender's buff is stored as
    readonly Dictionary<object, List<BuffModel<T>>> _buffs = new(ReferenceEqualityComparer.Instance);
    readonly Action<BuffModel<T>> _forget;

    public BuffModule(Action<object, T>? apply = null, Action<object, T>? remove = null)
    {
        _onApply = apply;
        _onRemove = remove;
        _forget = Forget;
    }

    /// <summary>Raised by every <see cref="ApplyBuff"/> with the model it made.</summary>
    public Tarvel.Core.Signals.TheSignal<BuffModel<T>> onApplyBuff { get; } = new();

    /// <summary>
    /// Applies the value now (the call's step, then the module's) and takes it back after the duration (the same
    /// order). With <paramref name="resetOnExist"/> the sender's earlier running buffs restart with this duration and
    /// end together with the new one; without it they keep their own ends. Returns the new model.
    /// </summary>
    public BuffModel<T> ApplyBuff(object sender, float duration, T buffValue = default!, bool resetOnExist = true,
        Action<T>? apply = null, Action<T>? remove = null)
    {
        var onApply = _onApply;
        var onRemove = _onRemove;
        Action<T> applyStep = v =>
        {
            apply?.Invoke(v);
            onApply?.Invoke(sender, v);
        };
        Action<T> removeStep = v =>
        {
            remove?.Invoke(v);
            onRemove?.Invoke(sender, v);
        };

        var model = new BuffModel<T>(sender, duration, buffValue, applyStep, removeStep);
        if (!_buffs.TryGetValue(sender, out var running))
        {
            running = new List<BuffModel<T>>(2);
            _buffs[sender] = running;
        }
        // a restart stops a timer without any callback, so the list does not change while it is walked
        if (resetOnExist)
            foreach (var m in running) m.UpdateDuration(duration);
        model.ended = _forget;
        running.Add(model);

        onApplyBuff.Dispatch(model);
        return model;
    }

    void Forget(BuffModel<T> model)
    {
        model.ended = null;
        if (!_buffs.TryGetValue(model.sender, out var running)) return;
        running.Remove(model);
        if (running.Count == 0) _buffs.Remove(model.sender);
    }

    /// <summary>Stops every running buff of every sender without its remove step, then drops the listeners of <see cref="onApplyBuff"/>.</summary>
    public virtual void Dispose()
    {
        var all = new List<BuffModel<T>>();
        foreach (var list in _buffs.Values) all.AddRange(list);
        _buffs.Clear();
        foreach (var model in all)
        {
            model.ended = null;
            model.Dispose();
        }
        onApplyBuff.OffAll();
    }
}
