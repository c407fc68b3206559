/*
 * Hosts the complete game for the play tests on a headless platform, with a fixed seed and a data
 * folder of its own. Tests construct it, advance it with StepUntil or Run, read the scene name and
 * logged errors, and dispose it to quit and delete the folder.
 */
using Engine.Backends.Headless;
using Engine.Core;
using Engine.Scenes;
using Game.Content.Scenes;

// the game keeps process-wide instances, so whole-game runs go one at a time
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Play.Tests;

/// <summary>The whole game, headless, started the way the executable starts it.</summary>
public sealed class PlayApp : IDisposable
{
    public const double Dt = 1.0 / 60.0;

    public readonly Application app;
    public readonly HeadlessPlatform platform = new();
    /// <summary>
    /// A new name per instance means no saved progress is found, so the game behaves as freshly
    /// installed.
    /// </summary>
    readonly string _data = Path.Combine(Path.GetTempPath(), "reef-play-tests", Guid.NewGuid().ToString("N"));

    public PlayApp(string? firstScene = null, int seed = 7)
    {
        app = new Application(new ApplicationOptions { platform = platform, seed = seed, dataPath = _data });
        if (!GameScenes.Start(app, firstScene)) throw new InvalidOperationException($"no scene {firstScene}");
    }

    public string sceneName => app.activeScene.name;
    public SceneManager scenes => SceneManager.Of(app);

    /// <summary>
    /// The limit is game time, not wall time: 10 s allows 600 frames, and a part of a frame is
    /// dropped.
    /// </summary>
    public bool StepUntil(Func<bool> condition, double seconds) => app.StepUntil(condition, (int)(seconds / Dt), Dt);

    public void Run(double seconds) => app.Step((int)(seconds / Dt), Dt);

    public IReadOnlyList<LogEntry> errors => app.memoryLog.entries.Where(e => e.level == LogLevel.Error).ToList();

    public void Dispose()
    {
        // Quits first, so that the application is done with its data before the folder goes. A
        // folder that is missing or still in use raises an IOException, which must not fail a
        // test.
        app.QuitNow();
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }
}
