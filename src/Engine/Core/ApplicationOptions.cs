namespace Engine.Core;

public sealed class ApplicationOptions
{
    /// <summary>Headless when null.</summary>
    public IPlatform? platform;
    public int? seed;
    /// <summary>Root for saves and logs; defaults to the user's application-data folder plus "ReefFeast".</summary>
    public string? dataPath;
    /// <summary>Sinks that see the log from the very start (before the platform attaches).</summary>
    public List<ILogSink> logSinks = new();

    public static string DefaultDataPath()
        => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "ReefFeast");
}
