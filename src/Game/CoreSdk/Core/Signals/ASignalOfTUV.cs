/*
 * Hands three arguments to its own handlers, then by hash to the parent hub and the sub-hubs as
 * the flags allow.
 */
namespace Tarvel.Core.Signals;

public abstract class ASignal<T, U, V> : ABaseSignal<Action<T, U, V>>
{
    readonly struct Invoker(T arg1, U arg2, V arg3) : ISignalInvoker<Action<T, U, V>>
    {
        public void Invoke(Action<T, U, V> handler) => handler(arg1, arg2, arg3);
    }

    public void Dispatch(T arg1, U arg2, V arg3)
    {
        var invoker = new Invoker(arg1, arg2, arg3);
        DispatchCore(ref invoker);
        // Read after the handlers have run, so a hub changed by a handler is the one relayed to.
        var h = hub;
        if (h == null) return;
        if (dispatchToParent) h.parent?.DispatchToHash(hash, arg1, arg2, arg3);
        if (h.propagateToSubs && h.subs != null)
            foreach (var sub in h.subs) sub.DispatchToHash(hash, arg1, arg2, arg3);
    }
}
