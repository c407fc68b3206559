/*
 * Keeps listeners in an array that adding and removing replace and never edit, so an Invoke under
 * way goes on over the array it started with.
 */
using Engine.Core;

namespace Engine.Ui;

/// <summary>The same as <see cref="UiEvent"/> with an argument.</summary>
public sealed class UiEvent<T>
{
    Action<T>[] _listeners = Array.Empty<Action<T>>();

    public int listenerCount => _listeners.Length;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action<T>[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = listener;
        _listeners = next;
    }

    public void RemoveListener(Action<T> listener)
    {
        // Counting first sizes the new array exactly, and leaves the current one in place when
        // nothing matches.
        int keep = 0;
        foreach (var l in _listeners) if (!l.Equals(listener)) keep++;
        if (keep == _listeners.Length) return;
        var next = new Action<T>[keep];
        int i = 0;
        foreach (var l in _listeners) if (!l.Equals(listener)) next[i++] = l;
        _listeners = next;
    }

    public void RemoveAllListeners() => _listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        var snapshot = _listeners;
        for (int i = 0; i < snapshot.Length; i++)
        {
            // The try sits inside the loop so one failing listener can't stop the later ones;
            // without a current application the exception goes unlogged.
            try { snapshot[i](value); }
            catch (Exception e) { Application.currentOrNull?.log.Exception(e); }
        }
    }
}
