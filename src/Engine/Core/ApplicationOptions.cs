namespace Engine.Core;

public sealed class ApplicationOptions
{
    /// <summary>Headless when null.</summary>
    public IPlatform? platform;
    public int? seed;
    /// <summary>Root for saves and logs; defaults to the user's application-data folder plus "ReefFeast".</summary>
    public string? dataPath;

    public static string DefaultDataPath()
        => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "ReefFeast");
}
