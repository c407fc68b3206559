using Engine.Core;
using Engine.Injection;
using Tarvel.Core.Signals;
using Tarvel.Core.Signals.Api;

namespace Tarvel.Core.DI;

/// <summary>
/// A component started in stages by the scene's <see cref="InjectStarter"/>. At Complete it takes the subscriptions
/// that <see cref="GetListeners"/> returns and holds them while enabled; disabling or destroying releases them.
/// </summary>
public abstract class InjectableMono : Behaviour, IInjectable
{
    [Inject] InjectStarter? _injectStarter;
    readonly HeldListeners _callbacks = new();

    public virtual bool injected { get; protected set; }
    public virtual bool destroyed { get; protected set; }
    public virtual TheSignal onInjected { get; } = new();

    [Inject]
    void Inject()
    {
        HeldListeners.Register(this, _injectStarter, $"{GetType().Name} on {sceneObject.name}");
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
        _callbacks.Take(GetListeners());
    }

    protected override void OnEnable()
    {
        if (injected && _callbacks.isReleased) _callbacks.Take(GetListeners());
    }

    protected override void OnDisable() => ReleaseListeners();

    protected override void OnDestroy() => ReleaseListeners();

    protected virtual List<ISignalCallback> GetListeners() => new();

    protected virtual void OnInjectComplete() { }

    /// <summary>Ends the held subscriptions; an empty list is kept so it is never asked for again.</summary>
    protected void ReleaseListeners() => _callbacks.Release();
}
