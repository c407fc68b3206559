using Tarvel.Core.Signals.Api;

namespace Tarvel.Core.DI;

/// <summary>
/// The subscription handles an injectable holds. It starts as an empty list, so an object is never asked for its
/// listeners before the Complete stage; an empty list is kept on release, so an object without subscriptions is
/// never asked again.
/// </summary>
internal sealed class HeldListeners
{
    List<ISignalCallback>? _callbacks = new();

    public bool isReleased => _callbacks == null;

    public void Take(List<ISignalCallback> callbacks) => _callbacks = callbacks;

    /// <summary>Ends every held handle; false when nothing was held.</summary>
    public bool Release()
    {
        if (_callbacks == null || _callbacks.Count == 0) return false;
        foreach (var c in _callbacks) c?.Off();
        _callbacks = null;
        return true;
    }

    /// <summary>Registers with the starter (which may run stages at once); throws when the scene has none.</summary>
    public static void Register(IInjectable injectable, InjectStarter? starter, string who)
    {
        if (starter == null) throw new InvalidOperationException($"{who} was injected without an InjectStarter in its scene.");
        starter.Add(injectable);
    }
}
