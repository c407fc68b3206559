using Engine.Core;
using Engine.Saves;
using Tarvel.Core.Signals;

namespace Tarvel.Core.Saves;

/// <summary>
/// One saved value: a key in one save file, read on first use, put into the serializer's cached copy of the file on
/// every write and, while auto-store is on, stored with its whole file at once. A failed store is logged by the
/// serializer; the value stays in memory and the next store of the file writes it. A property belongs to the
/// application running on the thread that makes it.
/// </summary>
public class TheSaveProperty<T> : ISaveProperty, ISaveKeyOwner
{
    readonly SaveSerializer _serializer;
    readonly SaveSettings _settings;
    readonly string _key;
    readonly T _defaultValue;
    readonly string? _filePath;
    bool _loaded;
    T _value = default!;
    bool _autoStore;
    bool _changed;

    /// <summary>Raised with the new value after every write, once the file is stored.</summary>
    public readonly TheSignal<T> changed;

    /// <summary>A key in the serializer's default file.</summary>
    public TheSaveProperty(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        _autoStore = true;
        changed = new TheSignal<T>();
        _serializer = SaveSerializer.For(Application.current);
        _settings = SaveSettings.Cache();
        _key = key;
        _defaultValue = defaultValue;
        SavesStorage.AddSave(this);
        _serializer.CacheFile();
    }

    public TheSaveProperty(string key, string filePath, T defaultValue) : this(key, filePath, true, defaultValue) { }

    /// <exception cref="ArgumentException">The file path is null or empty.</exception>
    public TheSaveProperty(string key, string filePath, bool register, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        _autoStore = true;
        changed = new TheSignal<T>();
        // a property without a file would silently save nothing
        if (string.IsNullOrEmpty(filePath)) throw new ArgumentException($"The saved value \"{key}\" needs a file path.", nameof(filePath));
        _serializer = SaveSerializer.For(Application.current);
        _settings = GetSettings(filePath);
        _key = key;
        _defaultValue = defaultValue;
        _filePath = filePath;
        _serializer.CacheFile(filePath);
        if (register) SavesStorage.AddSave(this);
    }

    public string key => _key;

    /// <summary>Null for the serializer's default file.</summary>
    public string? filePath => _filePath;

    /// <summary>
    /// The first read loads the stored value (the default when the key is absent). A write saves and stores even
    /// when the value is unchanged, then raises <see cref="changed"/>.
    /// </summary>
    public T value
    {
        get
        {
            if (!_loaded) Load();
            return _value;
        }
        set
        {
            _value = value;
            _loaded = true;
            Save();
            changed.Dispatch(_value);
        }
    }

    public bool autoSave => _autoStore;

    public TheSaveProperty<T> SetAutoStore(bool autoStore)
    {
        _autoStore = autoStore;
        return this;
    }

    public void Load()
    {
        _loaded = true;
        _value = _serializer.Load(_key, _defaultValue, _settings);
    }

    public void Save()
    {
        // never put a type's default over a stored value that was not read
        if (!_loaded) Load();
        _changed = true;
        SaveInternal();
        if (_autoStore) Store();
    }

    public void SaveInternal() => _serializer.Save(_key, _value, _settings);

    public void Store()
    {
        if (!_changed) return;
        _changed = false;
        SaveInternal();
        // still dirty when the write failed, so that the next store tries again
        if (!_serializer.StoreCachedFile(_filePath, SaveSettings.File(_filePath))) _changed = true;
    }

    public void Dispose()
    {
        if (!_loaded) Load();
        SaveInternal();
        Store();
    }

    public static SaveSettings GetSettings(string? filePath) => SaveSettings.Cache(filePath);

    public override string ToString() => $"{_filePath ?? SaveSerializer.DefaultFile}:{_key}";
}
