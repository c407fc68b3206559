namespace Engine.Saves;

/// <summary>Where a load or save goes: the in-memory copy of a file, or the stored file itself.</summary>
public enum SaveLocation
{
    Cache,
    File,
}
