namespace Engine.Assets;

/// <summary>An asset named by its path and the type it is loaded as; scenes list these to preload.</summary>
public readonly record struct AssetKey(Type type, string path)
{
    public static AssetKey Of<T>(string path) where T : class => new(typeof(T), path);
}
