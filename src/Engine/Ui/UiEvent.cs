using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// Listeners called in the order added, from a snapshot taken when the event fires: a listener added or removed
/// while it fires takes effect from the next time. Removal matches by delegate equality. A listener that throws is
/// logged and the rest still run.
/// </summary>
public sealed class UiEvent
{
    Action[] _listeners = Array.Empty<Action>();

    public int listenerCount => _listeners.Length;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = listener;
        _listeners = next;
    }

    /// <summary>Removes every entry equal to the listener.</summary>
    public void RemoveListener(Action listener)
    {
        int keep = 0;
        foreach (var l in _listeners) if (!l.Equals(listener)) keep++;
        if (keep == _listeners.Length) return;
        var next = new Action[keep];
        int i = 0;
        foreach (var l in _listeners) if (!l.Equals(listener)) next[i++] = l;
        _listeners = next;
    }

    public void RemoveAllListeners() => _listeners = Array.Empty<Action>();

    public void Invoke()
    {
        var snapshot = _listeners;
        for (int i = 0; i < snapshot.Length; i++)
        {
            try { snapshot[i](); }
            catch (Exception e) { Application.currentOrNull?.log.Exception(e); }
        }
    }
}
