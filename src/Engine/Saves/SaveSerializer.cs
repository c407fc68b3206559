using System.Text.Json;
using Engine.Core;

namespace Engine.Saves;

/// <summary>
/// The key-value store over save files: one UTF-8 JSON object per file under <see cref="basePath"/>, with an
/// in-memory copy of each cached file. Values are held as JSON text, so every load is a fresh copy and every save a
/// snapshot. Nothing here throws into game code: a refused path, a damaged file or a failed write is logged and the
/// game gets defaults or the last good value. Main thread only.
/// </summary>
public sealed partial class SaveSerializer
{
    /// <summary>The serializer's own file, at the root of the save folder.</summary>
    public const string DefaultFile = "Default.save";

    readonly Log _log;
    readonly Dictionary<string, CachedFile> _cache = new(StringComparer.Ordinal);
    readonly HashSet<string> _directPaths = new(StringComparer.Ordinal);
    readonly HashSet<string> _warnedMixed = new(StringComparer.Ordinal);

    public SaveSerializer(string basePath, Log log)
    {
        this.basePath = Path.GetFullPath(basePath);
        _log = log;
    }

    /// <summary>The application's serializer over its data folder.</summary>
    public static SaveSerializer For(Application app) => app.GetService(static a => new SaveSerializer(a.dataPath, a.log));

    public string basePath { get; }

    /// <summary>Files written to storage since start.</summary>
    public int writeCount { get; private set; }

    /// <summary>
    /// Test hook: called after the temporary file is on disk and before it replaces the target. Returning true stops
    /// the write there, as a crash would.
    /// </summary>
    internal Func<string, bool>? interruptBeforeReplace;

    /// <summary>The first call reads the stored file into memory (a missing file is empty); later calls do nothing.</summary>
    public void CacheFile(string? path = null) => Cached(path);

    public bool IsCached(string? path = null) => _cache.ContainsKey(Normalize(path));

    /// <summary>
    /// A fresh copy of the value under the key, or <paramref name="defaultValue"/> itself when the key is absent or
    /// its value does not convert to T (a warning is logged). Never writes.
    /// </summary>
    public T Load<T>(string key, T defaultValue, SaveSettings settings = default)
    {
        if (!CheckKey(key, "load")) return defaultValue;
        string path = Normalize(settings.path);
        Dictionary<string, string>? entries = settings.location == SaveLocation.Cache
            ? Cached(path)?.entries
            : ReadDirect(path, out _, out _);
        if (entries == null || !entries.TryGetValue(key, out var json)) return defaultValue;
        try
        {
            return JsonSerializer.Deserialize<T>(json, SaveJson.options)!;
        }
        catch (Exception e)
        {
            _log.Warning($"Save key \"{key}\" in {path} does not read as {typeof(T).Name} ({e.Message}); the default is used.");
            return defaultValue;
        }
    }

    /// <summary>
    /// Takes a snapshot of the value under the key: into the cached copy (nothing stored yet), or with
    /// <see cref="SaveLocation.File"/> straight into the stored file, keeping its other keys. False when refused or
    /// not written.
    /// </summary>
    public bool Save<T>(string key, T value, SaveSettings settings = default)
    {
        if (!CheckKey(key, "save")) return false;
        string path = Normalize(settings.path);
        string json;
        try { json = JsonSerializer.Serialize(value, SaveJson.options); }
        catch (Exception e)
        {
            _log.Error($"Save key \"{key}\" in {path}: a {typeof(T).Name} cannot be saved ({e.Message}).");
            return false;
        }
        if (settings.location == SaveLocation.Cache)
        {
            var file = Cached(path);
            if (file == null) return false;
            file.entries[key] = json;
            return true;
        }
        var entries = ReadDirect(path, out string? full, out bool writable);
        if (entries == null || full == null) return false;
        if (!writable)
        {
            _log.Error($"Save key \"{key}\" was not written: {path} could not be read and is left as it is.");
            return false;
        }
        entries[key] = json;
        return WriteStored(path, full, entries);
    }

    /// <summary>Writes the whole cached copy, every key, to storage. An uncached file writes nothing. True when written.</summary>
    public bool StoreCachedFile(string? path = null, SaveSettings? settings = null)
    {
        string normalized = Normalize(path ?? settings?.path);
        if (!_cache.TryGetValue(normalized, out var file)) return false;
        if (!file.writable)
        {
            _log.Error($"Save file {normalized} was not written: the stored file could not be read or kept aside, so it is left as it is.");
            return false;
        }
        return WriteStored(normalized, file.fullPath, file.entries);
    }

    public bool KeyExists(string key, SaveSettings settings = default)
    {
        if (!CheckKey(key, "look up")) return false;
        string path = Normalize(settings.path);
        var entries = settings.location == SaveLocation.Cache ? Cached(path)?.entries : ReadDirect(path, out _, out _);
        return entries != null && entries.ContainsKey(key);
    }

    /// <summary>Removes the key from the cached copy, or with <see cref="SaveLocation.File"/> from the stored file.</summary>
    public void DeleteKey(string key, SaveSettings settings = default)
    {
        if (!CheckKey(key, "delete")) return;
        string path = Normalize(settings.path);
        if (settings.location == SaveLocation.Cache)
        {
            Cached(path)?.entries.Remove(key);
            return;
        }
        var entries = ReadDirect(path, out string? full, out bool writable);
        if (entries == null || full == null || !entries.Remove(key)) return;
        if (!writable)
        {
            _log.Error($"Save key \"{key}\" was not deleted: {path} could not be read and is left as it is.");
            return;
        }
        WriteStored(path, full, entries);
    }

    static string Normalize(string? path) => string.IsNullOrEmpty(path) ? DefaultFile : path;

    bool CheckKey(string? key, string operation)
    {
        if (key == null)
        {
            _log.Error($"Save {operation} without a key.");
            return false;
        }
        for (int i = 0; i < key.Length; i++)
        {
            char c = key[i];
            if (char.IsHighSurrogate(c) && i + 1 < key.Length && char.IsLowSurrogate(key[i + 1])) { i++; continue; }
            if (char.IsSurrogate(c))
            {
                _log.Error($"Save {operation}: the key \"{key}\" is not valid text.");
                return false;
            }
        }
        return true;
    }

    string? Resolve(string path)
    {
        string? full = SavePath.Resolve(basePath, path, out string? problem);
        if (full == null) _log.Error($"Save path \"{path}\" is refused: {problem}. Nothing is read or written.");
        return full;
    }

    CachedFile? Cached(string? path)
    {
        string normalized = Normalize(path);
        if (_cache.TryGetValue(normalized, out var file)) return file;
        string? full = Resolve(normalized);
        if (full == null) return null;
        if (_directPaths.Contains(normalized)) WarnMixed(normalized);
        var entries = ReadStored(normalized, full, out bool writable);
        file = new CachedFile(full, entries, writable);
        _cache[normalized] = file;
        return file;
    }

    /// <summary>The stored file's keys, bypassing the cache; null when the path is refused.</summary>
    Dictionary<string, string>? ReadDirect(string path, out string? full, out bool writable)
    {
        writable = false;
        full = Resolve(path);
        if (full == null) return null;
        if (_directPaths.Add(path) && _cache.ContainsKey(path)) WarnMixed(path);
        return ReadStored(path, full, out writable);
    }

    void WarnMixed(string path)
    {
        if (_warnedMixed.Add(path))
            _log.Warning($"Save file {path} is used both cached and directly; the cached copy will overwrite direct writes when stored.");
    }

    sealed class CachedFile(string fullPath, Dictionary<string, string> entries, bool writable)
    {
        public readonly string fullPath = fullPath;
        public readonly Dictionary<string, string> entries = entries;
        public readonly bool writable = writable;
    }
}
