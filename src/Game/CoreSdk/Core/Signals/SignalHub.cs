/*
 * Creates each signal on first request and keeps it both by type, for Bind, and in creation order,
 * for hash lookups. The hash methods reach only signals already bound here, and do nothing when
 * the hash is unknown or the signal takes other arguments. Relays between hubs start in a signal's
 * Dispatch, which calls DispatchToHash on the neighbouring hubs.
 */
using Tarvel.Core.Signals.Api;

namespace Tarvel.Core.Signals;

/// <summary>
/// One signal per signal type, relaying dispatches up to a parent hub and down to sub-hubs by the signals'
/// hash keys. A signal that forwards upward is skipped on the way back down, so it never runs twice.
/// </summary>
public class SignalHub
{
    readonly Dictionary<Type, ISignal> _signals = new();
    readonly List<ISignal> _order = new();
    public string id;
    /// <summary>
    /// CreateSub sets both ends of this link; with only one end set, relays travel in one direction
    /// only.
    /// </summary>
    public SignalHub? parent;
    public List<SignalHub>? subs;
    public bool propagateToSubs = true;

    public SignalHub(string id) => this.id = id;

    public SType Get<SType>() where SType : ISignal => Bind<SType>();

    public SType Bind<SType>() where SType : ISignal => (SType)Bind(typeof(SType));

    public ISignal Bind(Type signalType)
    {
        if (_signals.TryGetValue(signalType, out var existing)) return existing;
        // Needs a concrete type with a public parameterless constructor; otherwise this throws and
        // nothing is registered.
        var signal = (ISignal)Activator.CreateInstance(signalType)!;
        signal.hub = this;
        _signals[signalType] = signal;
        _order.Add(signal);
        return signal;
    }

    public ISignal? GetSignalByHash(string signalHash)
    {
        // Scans in binding order, so of two signals with the same hash the one bound first wins.
        foreach (var s in _order)
            if (s.hash == signalHash) return s;
        return null;
    }

    public void OnToHash(string signalHash, Action handler)
    {
        if (GetSignalByHash(signalHash) is ASignal s) s.On(handler);
    }

    public void OnceToHash(string signalHash, Action handler)
    {
        if (GetSignalByHash(signalHash) is ASignal s) s.Once(handler);
    }

    public void OffFromHash(string signalHash, Action handler)
    {
        if (GetSignalByHash(signalHash) is ASignal s) s.Off(handler);
    }

    public void DispatchToHash(string signalHash)
    {
        // If a sub's signal forwards a dispatch here, this hub's signal relays it down again, and
        // this test stops it at the sender.
        if (GetSignalByHash(signalHash) is ASignal s && !s.dispatchToParent) s.Dispatch();
    }

    public void DispatchToHash<T>(string signalHash, T arg1)
    {
        if (GetSignalByHash(signalHash) is ASignal<T> s && !s.dispatchToParent) s.Dispatch(arg1);
    }

    public void DispatchToHash<T, U>(string signalHash, T arg1, U arg2)
    {
        if (GetSignalByHash(signalHash) is ASignal<T, U> s && !s.dispatchToParent) s.Dispatch(arg1, arg2);
    }

    public void DispatchToHash<T, U, V>(string signalHash, T arg1, U arg2, V arg3)
    {
        if (GetSignalByHash(signalHash) is ASignal<T, U, V> s && !s.dispatchToParent) s.Dispatch(arg1, arg2, arg3);
    }

    public SignalHub CreateSub(string subId)
    {
        var sub = new SignalHub(subId) { parent = this };
        (subs ??= new List<SignalHub>()).Add(sub);
        return sub;
    }
}
