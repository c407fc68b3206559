/*
 * Checks when the object returned by Pintail.For becomes initialised, and where its design events
 * and checkpoints are recorded. Each test asks for it before the first frame, steps the app to
 * initialise it, then reads its lists, the app's memory log and the event file on disk. The test
 * runner creates a new instance of the class for each test, so each has its own app, and Dispose
 * removes the data folder afterwards.
 */
using Engine.Core;
using Engine.Publisher;

namespace Engine.Tests.Publisher;

public class PintailTests : IDisposable
{
    readonly Application _app = TestApp.Create();

    public void Dispose()
    {
        // Directory.Delete throws if the folder is missing, hence the check.
        if (Directory.Exists(_app.dataPath)) Directory.Delete(_app.dataPath, recursive: true);
    }

    [Fact]
    public void Initialises_at_the_first_frame_and_raises_its_event_once()
    {
        var sdk = Pintail.For(_app);
        int raised = 0;
        // Subscribed before the first step, or the single event would be missed.
        sdk.initialized += () => raised++;
        Assert.False(sdk.isInitialized);

        _app.Step(TestApp.Dt);
        Assert.True(sdk.isInitialized);
        _app.Step(5, TestApp.Dt);
        Assert.Equal(1, raised);
        Assert.Same(sdk, Pintail.For(_app));
    }

    [Fact]
    public void A_delay_holds_initialisation_for_that_many_real_seconds()
    {
        var sdk = Pintail.For(_app);
        sdk.initDelay = 1.0;
        // 59 frames make 0.983 s, just short of the delay; two more make 1.017 s, so rounding in
        // the sum cannot decide the result.
        _app.Step(59, 1.0 / 60.0);
        Assert.False(sdk.isInitialized);
        _app.Step(2, 1.0 / 60.0);
        Assert.True(sdk.isInitialized);
    }

    [Fact]
    public void Design_events_and_checkpoints_go_to_memory_the_log_and_the_local_event_log()
    {
        var sdk = Pintail.For(_app);
        _app.Step(TestApp.Dt);

        sdk.Checkpoint("Tutorial_Start");
        sdk.DesignEvent("Level_1_1_PlayerDie");
        sdk.DesignEvent("Level_1_1_PlayerDie");
        // The line break is kept in memory but becomes a space in the file, where each event must
        // stay on one line.
        sdk.Checkpoint("bad\nname");

        Assert.Equal(["Level_1_1_PlayerDie", "Level_1_1_PlayerDie"], sdk.designEvents);
        Assert.Equal(["Tutorial_Start", "bad\nname"], sdk.checkpoints);
        Assert.True(_app.memoryLog.Contains("Tutorial_Start", LogLevel.Info));
        Assert.True(_app.memoryLog.Contains("Level_1_1_PlayerDie", LogLevel.Info));

        string[] lines = File.ReadAllLines(sdk.logPath);
        Assert.Equal(Path.Combine(_app.dataPath, "Publisher", "Events.log"), sdk.logPath);
        Assert.Equal(["initialised", "checkpoint Tutorial_Start", "design Level_1_1_PlayerDie", "design Level_1_1_PlayerDie", "checkpoint bad name"],
            lines.Select(l => l[(l.IndexOf(' ') + 1)..]));
        Assert.All(lines, l => Assert.True(DateTime.TryParse(l[..l.IndexOf(' ')], out _)));
        Assert.Equal(0, _app.memoryLog.Count(LogLevel.Warning));
    }

    [Fact]
    public void An_unwritable_event_log_keeps_events_in_memory_with_one_warning()
    {
        Directory.CreateDirectory(_app.dataPath);
        // A file with the folder's name makes creating the folder fail. It must exist before the
        // first step, because initialising already writes a line.
        File.WriteAllText(Path.Combine(_app.dataPath, "Publisher"), "a file where the folder goes");
        var sdk = Pintail.For(_app);
        _app.Step(TestApp.Dt);

        sdk.DesignEvent("a");
        sdk.DesignEvent("b");

        Assert.True(sdk.isInitialized);
        Assert.Equal(["a", "b"], sdk.designEvents);
        // Initialising and both events fail to reach the file, yet only one warning is logged.
        Assert.Equal(1, _app.memoryLog.Count(LogLevel.Warning));
        Assert.Equal(0, _app.memoryLog.Count(LogLevel.Error));
    }
}
