/*
 * Runs the signal's own handlers first, then relays by hash to the parent hub if dispatchToParent
 * is set, then to the sub-hubs; without a hub only its own handlers run.
 */
namespace Tarvel.Core.Signals;

/// <summary>A signal whose handlers take no arguments.</summary>
public abstract class ASignal : ABaseSignal<Action>
{
    readonly struct Invoker : ISignalInvoker<Action>
    {
        public void Invoke(Action handler) => handler();
    }

    public void Dispatch()
    {
        var invoker = new Invoker();
        DispatchCore(ref invoker);
        var h = hub;
        if (h == null) return;
        if (dispatchToParent) h.parent?.DispatchToHash(hash);
        if (h.propagateToSubs && h.subs != null)
            foreach (var sub in h.subs) sub.DispatchToHash(hash);
    }
}
