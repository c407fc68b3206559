using Engine.Core;
using Engine.Saves;
using Tarvel.Core.Signals;

namespace Tarvel.Core.Analytics;

/// <summary>
/// The shared part of the analytics back ends: the loaded state, the in-memory record of names sent per save key,
/// and the saved name lists, which are read and written on their file directly at each use.
/// </summary>
public abstract class BaseAnalytics : IAnalytics
{
    protected readonly Application app;
    protected bool _isLoaded;
    protected readonly Dictionary<string, List<string>> _firedEventsDict = new(StringComparer.Ordinal);

    /// <summary>Made for the application running on this thread.</summary>
    protected BaseAnalytics()
    {
        app = Application.current;
        loaded = new TheSignal();
    }

    public virtual bool isLoaded => _isLoaded;
    public virtual TheSignal loaded { get; }

    public abstract void SendDesignEvent(string name);

    public virtual void SendEvent(string name, string group) => SendDesignEvent(group + "_" + name);

    public abstract void SendCheckpoint(string name);

    protected abstract string GetEventsSavePath();

    public virtual void Load()
    {
        _isLoaded = true;
        loaded.Dispatch();
    }

    protected virtual void OnLoad() { }

    /// <summary>Logs description + " " + name and keeps the name in memory under the save key.</summary>
    protected void SendAnalyticsEvent(string description, string saveKey, string name)
    {
        app.log.Info(description + " " + name);
        if (!_firedEventsDict.TryGetValue(saveKey, out var names)) _firedEventsDict[saveKey] = names = new List<string>();
        names.Add(name);
    }

    /// <summary>Appends the names kept in memory under the key to its saved list and empties the memory.</summary>
    public void SaveEvents(string saveKey)
    {
        if (!_firedEventsDict.TryGetValue(saveKey, out var names) || names.Count == 0) return;
        var saved = LoadNames(GetEventsSavePath(), saveKey);
        saved.AddRange(names);
        names.Clear();
        SaveNames(GetEventsSavePath(), saveKey, saved);
    }

    public void SaveAllKeyEvents()
    {
        foreach (var key in _firedEventsDict.Keys.ToArray()) SaveEvents(key);
    }

    /// <summary>A saved name list; empty when the file or key is missing or unreadable.</summary>
    protected List<string> LoadNames(string filePath, string key)
    {
        var names = SaveSerializer.For(app).Load<List<string>?>(key, null, SaveSettings.File(filePath));
        if (names == null) return new List<string>();
        names.RemoveAll(n => n == null);
        return names;
    }

    protected void SaveNames(string filePath, string key, List<string> names)
        => SaveSerializer.For(app).Save(key, names, SaveSettings.File(filePath));

    protected static bool IsNamed(string? name) => !string.IsNullOrEmpty(name);
}
