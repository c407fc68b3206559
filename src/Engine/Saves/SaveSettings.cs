namespace Engine.Saves;

/// <summary>
/// Names where a load or save goes. A null or empty path means the serializer's default file. The default value
/// is the cache of the default file.
/// </summary>
public readonly record struct SaveSettings(SaveLocation location, string? path = null)
{
    public static SaveSettings Cache(string? path = null) => new(SaveLocation.Cache, path);
    public static SaveSettings File(string? path = null) => new(SaveLocation.File, path);
}
