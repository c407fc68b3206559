/*
 * Hands two arguments to its own handlers, then by hash to the parent hub if dispatchToParent is
 * set, then to the sub-hubs, where only a signal with the same argument types takes them.
 */
namespace Tarvel.Core.Signals;

public abstract class ASignal<T, U> : ABaseSignal<Action<T, U>>
{
    readonly struct Invoker(T arg1, U arg2) : ISignalInvoker<Action<T, U>>
    {
        public void Invoke(Action<T, U> handler) => handler(arg1, arg2);
    }

    public void Dispatch(T arg1, U arg2)
    {
        var invoker = new Invoker(arg1, arg2);
        DispatchCore(ref invoker);
        var h = hub;
        if (h == null) return;
        if (dispatchToParent) h.parent?.DispatchToHash(hash, arg1, arg2);
        if (h.propagateToSubs && h.subs != null)
            foreach (var sub in h.subs) sub.DispatchToHash(hash, arg1, arg2);
    }
}
