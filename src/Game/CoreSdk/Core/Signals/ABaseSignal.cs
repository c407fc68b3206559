/*
 * Subscribing wraps the handler in a Callback, appends it to _callbacks and re-sorts; DispatchCore
 * then runs the handlers through an invoker struct, which keeps this class independent of their
 * arguments. A callback's held flag mirrors its membership of _callbacks, so code that adds or
 * removes one must change both. Running dispatches rely on that flag to skip callbacks removed
 * after their snapshot was taken.
 */
using Tarvel.Core.Signals.Api;

namespace Tarvel.Core.Signals;

/// <summary>
/// Subscription list, priority order and the dispatch core. A dispatch walks a snapshot of the subscriptions:
/// a handle removed before its turn is skipped, one added during the dispatch first runs at the next one, and
/// dispatching again from inside a handler is allowed.
/// </summary>
public abstract partial class ABaseSignal<T> : ISignal where T : Delegate
{
    List<Callback> _callbacks = new();
    /// <summary>
    /// Snapshot list reused by the outermost dispatch; nested ones take theirs from
    /// _nestedSnapshots.
    /// </summary>
    List<Callback> _callbacksIterate = new();
    List<Callback> _toRemove = new();
    SignalHub? _hub;
    string? _hash;
    int _depth;
    Stack<List<Callback>>? _nestedSnapshots;

    public int dispatchCount { get; private set; }
    public virtual bool dispatchToParent { get; set; }
    public bool dispatchedAtLeastOnce => dispatchCount > 0;
    public int count => _callbacks.Count;

    public virtual SignalHub? hub
    {
        get => _hub;
        set
        {
            if (_hub != null) throw new InvalidOperationException("Hub can be set only once. From SignalHub.");
            _hub = value;
        }
    }

    public virtual string hash
    {
        get
        {
            if (string.IsNullOrEmpty(_hash)) _hash = GetType().FullName ?? GetType().Name;
            return _hash;
        }
    }

    /// <summary>
    /// Makes a new handle on each call, so a handler subscribed twice runs twice per dispatch.
    /// </summary>
    public ISignalCallback On(T handler) => On(new Callback(this, handler));

    public ISignalCallback On(T handler, bool single)
    {
        if (single)
        {
            var held = Find(handler);
            if (held != null) return held;
        }
        return On(handler);
    }

    public ISignalCallback? On(bool isOn, T handler) => isOn ? On(handler) : Off(handler);

    public ISignalCallback? On(bool isOn, T handler, bool single) => isOn ? On(handler, single) : Off(handler);

    public ISignalCallback Once(T handler) => On(handler).Countdown(1);

    public ISignalCallback Once(T handler, bool single)
    {
        if (single)
        {
            // A handler already subscribed keeps its handle unchanged, so its countdown isn't set
            // to 1 here.
            var held = Find(handler);
            if (held != null) return held;
        }
        return Once(handler);
    }

    public ISignalCallback? Once(bool isOn, T handler) => isOn ? Once(handler) : Off(handler);

    public ISignalCallback? Once(bool isOn, T handler, bool single) => isOn ? Once(handler, single) : Off(handler);

    /// <summary>Removes every subscription of an equal handler; returns the first, or null when there was none.</summary>
    public ISignalCallback? Off(T handler)
    {
        Callback? first = null;
        foreach (var c in _callbacks)
        {
            if (!c.handler.Equals(handler)) continue;
            first ??= c;
            // Collected first and removed in a second pass, because changing _callbacks inside its
            // own foreach would throw.
            _toRemove.Add(c);
        }
        foreach (var c in _toRemove)
        {
            _callbacks.Remove(c);
            c.held = false;
        }
        _toRemove.Clear();
        return first;
    }

    public void OffAll()
    {
        // Clearing held also makes a dispatch in progress skip the callbacks left in its snapshot.
        foreach (var c in _callbacks) c.held = false;
        _callbacks.Clear();
    }

    public bool Has(T handler) => Find(handler) != null;

    /// <summary>Re-sorts by priority, highest first; equal priorities keep their subscription order.</summary>
    public void Sort()
    {
        var list = _callbacks;
        // Insertion sort, since List.Sort isn't stable. The strict comparison stops at equal
        // priorities: 0, 5, 0 becomes 5, 0, 0 with the two zeros in their old order.
        for (int i = 1; i < list.Count; i++)
        {
            var item = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].priority < item.priority)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    Callback? Find(T handler)
    {
        foreach (var c in _callbacks)
            if (c.handler.Equals(handler)) return c;
        return null;
    }

    internal ISignalCallback On(Callback callback)
    {
        if (callback.held) throw new InvalidOperationException("Signal already contains this callback.");
        _callbacks.Add(callback);
        callback.held = true;
        Sort();
        return callback;
    }

    internal ISignalCallback Once(Callback callback) => On(callback).Countdown(1);

    internal ISignalCallback Off(Callback callback)
    {
        if (!callback.held) throw new InvalidOperationException("Signal does not contain this callback.");
        _callbacks.Remove(callback);
        callback.held = false;
        return callback;
    }

    /// <summary>Runs the held handlers through the invoker; see the class summary for the snapshot rules.</summary>
    protected void DispatchCore<TInvoker>(ref TInvoker invoker) where TInvoker : struct, ISignalInvoker<T>
    {
        // Counts dispatches without subscribers too, so dispatchedAtLeastOnce doesn't mean a
        // handler ran.
        dispatchCount++;
        if (_callbacks.Count == 0) return;
        var snapshot = RentSnapshot();
        try
        {
            snapshot.AddRange(_callbacks);
            for (int i = 0; i < snapshot.Count; i++)
            {
                var c = snapshot[i];
                // Early predicates come before the held check, so a subscription they end doesn't
                // run this time.
                if (c.offWhenEarly != null && AllTrue(c.offWhenEarly)) c.Off();
                if (c.held && (c.whenPredicates == null || AllTrue(c.whenPredicates)) && c.countdown != 0)
                {
                    invoker.Invoke(c.handler);
                    // Used up only by a real invocation: a turn refused by a When predicate leaves
                    // the countdown as it was.
                    if (c.countdown > 0) c.countdown--;
                }
                // Tested even when the handler was skipped this turn.
                if (c.offWhenLate != null && AllTrue(c.offWhenLate)) c.Off();
            }
            // Sweeps out used-up subscriptions, such as a Once handler whose countdown went from 1
            // to 0. Going backwards keeps RemoveAt from shifting entries not yet visited.
            for (int i = _callbacks.Count - 1; i >= 0; i--)
            {
                var c = _callbacks[i];
                if (c.countdown != 0) continue;
                _callbacks.RemoveAt(i);
                c.held = false;
            }
        }
        finally
        {
            // Runs when a handler throws as well; otherwise _depth would stay raised and later
            // outermost dispatches would count as nested.
            ReturnSnapshot(snapshot);
        }
    }

    List<Callback> RentSnapshot()
    {
        _depth++;
        if (_depth == 1) return _callbacksIterate;
        _nestedSnapshots ??= new Stack<List<Callback>>();
        return _nestedSnapshots.Count > 0 ? _nestedSnapshots.Pop() : new List<Callback>();
    }

    void ReturnSnapshot(List<Callback> snapshot)
    {
        // Emptied so that the reused list doesn't keep removed handlers alive.
        snapshot.Clear();
        // Depth is tested before it is lowered: at 1 the list is _callbacksIterate itself, which
        // must not enter the stack.
        if (_depth > 1) _nestedSnapshots!.Push(snapshot);
        _depth--;
    }

    /// <summary>
    /// Several predicates combine as "and"; the first false one ends the check, so later ones may
    /// not be called.
    /// </summary>
    static bool AllTrue(List<Func<bool>> predicates)
    {
        foreach (var p in predicates)
            if (!p()) return false;
        return true;
    }
}
