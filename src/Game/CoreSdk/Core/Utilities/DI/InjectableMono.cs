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
    List<ISignalCallback>? _callbacks = new();

    public virtual bool injected { get; protected set; }
    public virtual bool destroyed { get; protected set; }
    public virtual TheSignal onInjected { get; } = new();

    [Inject]
    void Inject()
    {
        if (_injectStarter == null)
            throw new InvalidOperationException($"{GetType().Name} on {sceneObject.name} was injected without an InjectStarter in its scene.");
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

    protected override void OnEnable()
    {
        if (injected && _callbacks == null) _callbacks = GetListeners();
    }

    protected override void OnDisable() => ReleaseListeners();

    protected override void OnDestroy() => ReleaseListeners();

    protected virtual List<ISignalCallback> GetListeners() => new();

    protected virtual void OnInjectComplete() { }

    /// <summary>Ends the held subscriptions; an empty list is kept so it is never asked for again.</summary>
    protected void ReleaseListeners()
    {
        if (_callbacks == null || _callbacks.Count == 0) return;
        foreach (var c in _callbacks) c?.Off();
        _callbacks = null;
    }
}
