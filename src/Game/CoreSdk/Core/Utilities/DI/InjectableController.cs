using Engine.Injection;
using Tarvel.Core.Signals;
using Tarvel.Core.Signals.Api;

namespace Tarvel.Core.DI;

/// <summary>A plain object started in stages like <see cref="InjectableMono"/>; its subscriptions end at Dispose.</summary>
public abstract class InjectableController : IInjectable, IDisposable
{
    [Inject] InjectStarter? _injectStarter;
    List<ISignalCallback>? _callbacks = new();

    public virtual void Dispose()
    {
        if (_callbacks == null || _callbacks.Count == 0) return;
        foreach (var c in _callbacks) c?.Off();
        _callbacks = null;
        destroyed = true;
        OnDispose();
    }

    public virtual bool injected { get; protected set; }
    public virtual bool destroyed { get; protected set; }
    public virtual TheSignal onInjected { get; } = new();

    [Inject]
    void Inject()
    {
        if (_injectStarter == null)
            throw new InvalidOperationException($"{GetType().Name} was injected without an InjectStarter in its scene.");
        _injectStarter.Add(this);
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
        OnInjectComplete();
        _callbacks = GetListeners();
    }

    protected virtual List<ISignalCallback> GetListeners() => new();
    protected virtual void OnInjectComplete() { }
    protected virtual void OnDispose() { }
}
