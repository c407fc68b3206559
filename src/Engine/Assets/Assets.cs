using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// Asset loading for code that has no application at hand (settings holders): the registry of the current
/// application. See <see cref="AssetRegistry.Load{T}(string)"/>.
/// </summary>
public static class Assets
{
    /// <summary>The asset at the path (no extension, "Settings/LevelSettings"), or null; never throws for a bad asset.</summary>
    public static T? Load<T>(string path) where T : class => AssetRegistry.Of(Application.current).Load<T>(path);
}
