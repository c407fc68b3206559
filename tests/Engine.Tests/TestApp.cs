using Engine.Backends.Headless;
using Engine.Core;

namespace Engine.Tests;

/// <summary>A headless application with a fixed seed and a throw-away data folder.</summary>
public static class TestApp
{
    public const double Dt = 1.0 / 60.0;

    public static Application Create(int seed = 1234, HeadlessPlatform? platform = null)
        => new(new ApplicationOptions
        {
            platform = platform ?? new HeadlessPlatform(),
            seed = seed,
            dataPath = Path.Combine(Path.GetTempPath(), "reef-tests", Guid.NewGuid().ToString("N")),
        });
}
