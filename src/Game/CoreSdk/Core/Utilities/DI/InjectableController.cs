/*
 * Registers itself with the scene's InjectStarter on injection and leaves the stage calls to it.
 * Subclasses fill in the virtual hooks. InjectComplete collects the handles from GetListeners, and
 * Dispose ends them before it calls OnDispose.
 */
using Engine.Injection;
using Tarvel.Core.Signals;
using Tarvel.Core.Signals.Api;

namespace Tarvel.Core.DI;

/// <summary>A plain object started in stages like <see cref="InjectableMono"/>; its subscriptions end at Dispose.</summary>
public abstract class InjectableController : IInjectable, IDisposable
{
    [Inject] InjectStarter? _injectStarter;
    readonly HeldListeners _callbacks = new();

    public virtual void Dispose()
    {
        if (!_callbacks.Release()) return;
        destroyed = true;
        OnDispose();
    }

    public virtual bool injected { get; protected set; }
    public virtual bool destroyed { get; protected set; }
    public virtual TheSignal onInjected { get; } = new();

    [Inject]
    void Inject()
    {
        // A late object runs its passed stages inside this call, so InjectComplete can come before
        // OnInject.
        HeldListeners.Register(this, _injectStarter, GetType().Name);
        injected = true;
        OnInject();
        onInjected.Dispatch();
    }

    protected virtual void OnInject() { }
    public virtual void InjectAwake() { }
    public virtual void InjectStart() { }

    public void InjectComplete()
    {
        injected = true;
        // Runs before GetListeners, so the hook can prepare what the subscriptions need.
        OnInjectComplete();
        _callbacks.Take(GetListeners());
    }

    protected virtual List<ISignalCallback> GetListeners() => new();
    protected virtual void OnInjectComplete() { }
    protected virtual void OnDispose() { }
}
