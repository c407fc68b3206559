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

    /// <summary>Steps frames of 1/60 s for about the given time.</summary>
    public static void Seconds(this Application app, double seconds) => app.Step((int)Math.Round(seconds / Dt), Dt);

    /// <summary>The first component of the type anywhere under the active scene's roots, inactive ones included.</summary>
    public static T Find<T>(this Application app) where T : class
    {
        foreach (var root in app.activeScene.GetRootObjects())
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
        throw new InvalidOperationException(typeof(T).Name + " is not in the scene");
    }

    /// <summary>A press and a release of the pointer one frame apart at the window point.</summary>
    public static void Click(this Application app, Float2 at)
    {
        var input = ((HeadlessPlatform)app.platform).input;
        input.pointerPosition = at;
        input.pointerDown[0] = true;
        app.Step(Dt);
        input.pointerDown[0] = false;
        app.Step(Dt);
    }

    /// <summary>A press and a release of the pointer over the centre of the component's rectangle.</summary>
    public static void Click(this Application app, Component at) => app.Click(new Float2(at.transform.position.X, at.transform.position.Y));
}
