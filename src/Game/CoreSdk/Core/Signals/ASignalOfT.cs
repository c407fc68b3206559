namespace Tarvel.Core.Signals;

/// <summary>A signal of one argument; a value argument reaches every handler as its own copy.</summary>
public abstract class ASignal<T> : ABaseSignal<Action<T>>
{
    readonly struct Invoker(T arg1) : ISignalInvoker<Action<T>>
    {
        public void Invoke(Action<T> handler) => handler(arg1);
    }

    public void Dispatch(T arg1)
    {
        var invoker = new Invoker(arg1);
        DispatchCore(ref invoker);
        var h = hub;
        if (h == null) return;
        if (dispatchToParent) h.parent?.DispatchToHash(hash, arg1);
        if (h.propagateToSubs && h.subs != null)
            foreach (var sub in h.subs) sub.DispatchToHash(hash, arg1);
    }
}
