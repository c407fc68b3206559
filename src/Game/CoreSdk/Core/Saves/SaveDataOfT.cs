using Tarvel.Core.Signals;

namespace Tarvel.Core.Saves;

/// <summary>
/// A saved record that its owner edits in place and then saves. Constructing one loads the record and writes it to
/// its file at once.
/// </summary>
public class SaveData<T> : ISaveProperty
{
    public readonly TheSaveProperty<T> property;
    T _savedValue;

    /// <summary>Raised on every save, after the property's own change signal.</summary>
    public readonly TheSignal changed;

    public SaveData(string key, T defaultValue)
    {
        changed = new TheSignal();
        property = new TheSaveProperty<T>(key, defaultValue);
        _savedValue = property.value;
        Save();
    }

    public SaveData(string key, string filePath, T defaultValue)
    {
        changed = new TheSignal();
        property = new TheSaveProperty<T>(key, filePath, defaultValue);
        _savedValue = property.value;
        Save();
    }

    public bool autoSave => false;

    public T savedValue
    {
        get => _savedValue;
        set
        {
            _savedValue = value;
            Save();
        }
    }

    public void Save()
    {
        property.value = _savedValue;
        changed.Dispatch();
        property.Save();
    }

    public void Store() => property.Store();

    public void Dispose() => property.Dispose();
}
