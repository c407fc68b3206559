using Engine.Backends.Headless;
using Engine.Core;

// the game keeps process-wide instances (scene container, managers), so its tests run one at a time
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Game.Tests;

/// <summary>A headless application with a fixed seed and a throw-away data folder.</summary>
public static class TestApp
{
    public const double Dt = 1.0 / 60.0;

    public static Application Create(int seed = 1234, HeadlessPlatform? platform = null)
        => new(new ApplicationOptions
        {
            platform = platform ?? new HeadlessPlatform(),
            seed = seed,
            dataPath = Path.Combine(Path.GetTempPath(), "reef-game-tests", Guid.NewGuid().ToString("N")),
        });

    public static int Errors(this Application app, string text)
        => app.memoryLog.entries.Count(e => e.level == LogLevel.Error && e.message.Contains(text, StringComparison.Ordinal));
}
