using Engine.Core;
using Engine.Injection;

namespace Engine.Tests.Injection;

public interface IAnalytics { }
public interface IHaptics { }

public sealed class DebugAnalytics : IAnalytics
{
    public int constructed;
    [Inject] void Construct() => constructed++;
}

public sealed class Haptics : IHaptics, IDisposable
{
    public bool disposed;
    public void Dispose() => disposed = true;
}

/// <summary>A base with a private injected member and its own injection method, like an injectable component base.</summary>
public abstract class InjectableBase
{
    [Inject] IAnalytics? _analytics = null;
    public readonly List<string> calls = new();
    public IAnalytics? analytics => _analytics;

    [Inject]
    void Inject() => calls.Add(_analytics == null ? "base:unfilled" : "base");

    [Inject]
    protected virtual void Ready() => calls.Add("base-ready");
}

public sealed class Presenter : InjectableBase, IDisposable
{
    [Inject] internal IHaptics? haptics { get; private set; }
    [Inject(optional: true)] internal Journal? _maybe = null;
    [Inject] Container? _container = null;

    public Container? container => _container;

    [Inject]
    void Construct() => calls.Add(haptics == null ? "derived:unfilled" : "derived");

    // overrides of a marked method run once, in the base's turn
    protected override void Ready() => calls.Add("derived-ready");

    public void Dispose() => _maybe?.Add("presenter:dispose");
}

public sealed class NeedsMissing
{
    [Inject] internal IHaptics? _haptics = null;
}

/// <summary>A model and a presenter that subscribes to it at injection, as currency installers bind them.</summary>
public sealed class Model : IDisposable
{
    [Inject] Journal? _journal = null;
    public readonly List<object> listeners = new();
    [Inject] void Inject() => _journal?.Add("model:inject");
    public void Dispose() => _journal?.Add("model:dispose");
}

public sealed class Listener : IDisposable
{
    [Inject] Model? _model = null;
    [Inject] Journal? _journal = null;
    [Inject] void Inject()
    {
        _model!.listeners.Add(this);
        _journal?.Add("listener:inject");
    }
    public void Dispose() => _journal?.Add("listener:dispose");
}

/// <summary>An installer written inline.</summary>
public sealed class ActionInstaller(Action<Container> install) : Installer
{
    public override void Install(Container container) => install(container);
}

public sealed class Marker : Behaviour
{
    public string tag = "";
}
