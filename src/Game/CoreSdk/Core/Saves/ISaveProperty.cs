namespace Tarvel.Core.Saves;

/// <summary>What the store-all on pause and quit asks of every saved value.</summary>
public interface ISaveProperty : IDisposable
{
    /// <summary>True when <see cref="Save"/> already stores the file.</summary>
    bool autoSave { get; }

    /// <summary>Puts the current value into the cached file (and stores it when <see cref="autoSave"/>).</summary>
    void Save();

    /// <summary>Writes the cached file to storage when the value changed since its last store.</summary>
    void Store();
}
