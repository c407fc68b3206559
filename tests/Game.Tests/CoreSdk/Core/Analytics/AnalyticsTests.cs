/*
 * Runs the analytics back ends against a real save folder and checks what reaches the Pintail SDK,
 * the log and the saved records. Start launches the game on the test's folder, so calling it twice
 * in one test plays a restart of the same installation, with a new application but the old files.
 * Unless asked otherwise, the SDK becomes ready in the first Step after Start, and what is sent
 * before that has to wait. Saved and Reports read back the records and the log lines that the
 * assertions compare.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Publisher;
using Engine.Saves;
using Game.Tests.CoreSdk.Core.Saves;
using Tarvel.Core.Analytics;
using Tarvel.Core.Utilities;

namespace Game.Tests.CoreSdk.Core.Analytics;

public class AnalyticsTests : IDisposable
{
    /// <summary>
    /// Shared by the runs within one test, which is what lets a second Start find the first one's
    /// records. xUnit builds a new instance of the class for each test and disposes it afterwards,
    /// so the tests don't see each other's files.
    /// </summary>
    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A run of the game with the analytics back end of the installer; the SDK is not initialised yet.</summary>
    (Application app, IAnalytics analytics) Start(Installer installer, bool sdkReadyFirst = false)
    {
        var app = _folder.Start();
        // Bringing Pintail up and stepping once before the installer is added makes the SDK ready
        // by the time the analytics are injected.
        if (sdkReadyFirst)
        {
            Pintail.For(app);
            app.Step(TestApp.Dt);
        }
        // The installer has to be in the project context before the container is asked for
        // IAnalytics.
        ProjectContext.Of(app).AddInstaller(installer);
        SceneFixture.Load(app, _ => { });
        return (app, ProjectContext.Of(app).container.Resolve<IAnalytics>()!);
    }

    /// <summary>
    /// A key that was not saved reads as an empty list. The debug back end's key events lie in
    /// another file, hence the optional argument.
    /// </summary>
    static List<string> Saved(Application app, string key, string? file = null)
        => SaveSerializer.For(app).Load(key, new List<string>(), SaveSettings.File(file ?? SavePaths.appAnalyticsFile));

    /// <summary>
    /// Keeps just the load line and the lines that begin with an event tag, in log order. The debug
    /// back end puts "[Analytics] " in front, so its lines don't match here.
    /// </summary>
    static string[] Reports(Application app) => app.memoryLog.entries
        .Select(e => e.message)
        .Where(m => m == "Analytics Loaded" || m.StartsWith("[Design] ", StringComparison.Ordinal) || m.StartsWith("[Checkpoint] ", StringComparison.Ordinal))
        .ToArray();

    [Fact]
    public void Events_before_the_sdk_is_ready_are_held_then_sent_after_what_the_loaded_handlers_send()
    {
        var (app, analytics) = Start(new OrunAnalyticsInstaller());
        var sdk = Pintail.For(app);
        int loads = 0;
        // The loaded handlers run before the held events go out, which is why FromHandler, though
        // sent last, comes first in the list below.
        analytics.loaded.On(() =>
        {
            loads++;
            analytics.SendDesignEvent("FromHandler");
        });
        // The two kinds are mixed here on purpose. They are held apart and sent design events
        // first, then checkpoints, each kind in its own order. The second Tutorial_Start is
        // dropped even though the first has not yet reached the SDK.
        analytics.SendDesignEvent("Level_1_1_PlayerDie");
        analytics.SendCheckpoint("Tutorial_Start");
        analytics.SendDesignEvent("Level_1_1_TimeUp");
        analytics.SendCheckpoint("Level_1_1_Start");
        analytics.SendCheckpoint("Tutorial_Start");
        Assert.False(analytics.isLoaded);
        Assert.Empty(sdk.designEvents);
        Assert.Empty(sdk.checkpoints);

        app.Step(TestApp.Dt);

        Assert.True(analytics.isLoaded);
        Assert.Equal(1, loads);
        Assert.Equal(new[] { "FromHandler", "Level_1_1_PlayerDie", "Level_1_1_TimeUp" }, sdk.designEvents);
        Assert.Equal(new[] { "Tutorial_Start", "Level_1_1_Start" }, sdk.checkpoints);
        Assert.Equal(new[]
        {
            "Analytics Loaded", "[Design] FromHandler", "[Design] Level_1_1_PlayerDie", "[Design] Level_1_1_TimeUp",
            "[Checkpoint] Tutorial_Start", "[Checkpoint] Level_1_1_Start",
        }, Reports(app));
        Assert.Equal(sdk.designEvents, Saved(app, "Design"));
        Assert.Equal(sdk.checkpoints, Saved(app, "Checkpoint"));

        // Another step must not send the held events again, so the count stays at 3.
        app.Step(TestApp.Dt);
        Assert.Equal(3, sdk.designEvents.Count);
        Assert.Equal(0, app.memoryLog.Count(LogLevel.Error));
    }

    [Fact]
    public void A_checkpoint_reaches_the_sdk_once_per_installation_while_design_events_go_every_time()
    {
        var (app, analytics) = Start(new OrunAnalyticsInstaller());
        app.Step(TestApp.Dt);
        analytics.SendCheckpoint("Level_1_1_Start");
        analytics.SendCheckpoint("Level_1_1_Start");
        analytics.SendDesignEvent("Level_1_1_PlayerDie");
        analytics.SendDesignEvent("Level_1_1_PlayerDie");
        Assert.Single(Pintail.For(app).checkpoints);

        // The second run has a new Pintail with empty lists but reads the saved checkpoints, so
        // Level_1_1_Start is held back and just the new name gets through. Design events have no
        // such check: the record grows to 3 over the two runs, while this run's SDK sees 1.
        var (again, restarted) = Start(new OrunAnalyticsInstaller());
        again.Step(TestApp.Dt);
        restarted.SendCheckpoint("Level_1_1_Start");
        restarted.SendCheckpoint("Level_1_1_SetStart_0");
        restarted.SendDesignEvent("Level_1_1_PlayerDie");

        var sdk = Pintail.For(again);
        Assert.Equal(new[] { "Level_1_1_SetStart_0" }, sdk.checkpoints);
        Assert.Equal(new[] { "Level_1_1_PlayerDie" }, sdk.designEvents);
        Assert.Equal(new[] { "Level_1_1_Start", "Level_1_1_SetStart_0" }, Saved(again, "Checkpoint"));
        Assert.Equal(new[] { "Level_1_1_PlayerDie", "Level_1_1_PlayerDie", "Level_1_1_PlayerDie" }, Saved(again, "Design"));
    }

    [Fact]
    public void An_sdk_that_is_ready_at_injection_loads_the_analytics_at_once()
    {
        // No Step follows Start here. The analytics are loaded when injection ends, and an event
        // goes straight through.
        var (app, analytics) = Start(new OrunAnalyticsInstaller(), sdkReadyFirst: true);

        Assert.True(analytics.isLoaded);
        analytics.SendDesignEvent("Now");
        Assert.Equal(new[] { "Now" }, Pintail.For(app).designEvents);
        Assert.Equal(new[] { "Analytics Loaded", "[Design] Now" }, Reports(app));
    }

    [Fact]
    public void The_design_record_keeps_its_latest_thousand_names_and_the_checkpoint_record_is_kept_whole()
    {
        // The design record starts full with old0 to old999, so adding "new" pushes out old0 and
        // leaves old1 in front. The checkpoints c0 to c1499 already exceed a thousand. They are
        // not trimmed, since a name cut from that record would count as unsent: c1499 is refused,
        // c1500 is sent, and the record grows to 1501.
        var old = Enumerable.Range(0, 1000).Select(i => $"\"old{i}\"");
        var checkpoints = Enumerable.Range(0, 1500).Select(i => $"\"c{i}\"");
        _folder.Write(SavePaths.appAnalyticsFile, $$"""{ "Design": [{{string.Join(",", old)}}], "Checkpoint": [{{string.Join(",", checkpoints)}}] }""");
        var (app, analytics) = Start(new OrunAnalyticsInstaller());
        app.Step(TestApp.Dt);

        analytics.SendDesignEvent("new");
        analytics.SendCheckpoint("c1499");
        analytics.SendCheckpoint("c1500");

        var design = Saved(app, "Design");
        Assert.Equal(1000, design.Count);
        Assert.Equal("old1", design[0]);
        Assert.Equal("new", design[^1]);
        Assert.Equal(1501, Saved(app, "Checkpoint").Count);
        Assert.Equal(new[] { "c1500" }, Pintail.For(app).checkpoints);
    }

    [Fact]
    public void A_damaged_analytics_file_reads_as_empty_lists_and_is_kept_aside()
    {
        // The text breaks off inside a string, so it can't be parsed. The half-written name
        // doesn't count as sent, and Tutorial_Start goes out as new while the bad file is kept
        // under the .corrupt name.
        _folder.Write(SavePaths.appAnalyticsFile, """{ "Checkpoint": ["Tutorial_St""");
        var (app, analytics) = Start(new OrunAnalyticsInstaller());
        app.Step(TestApp.Dt);

        analytics.SendCheckpoint("Tutorial_Start");

        Assert.Equal(new[] { "Tutorial_Start" }, Pintail.For(app).checkpoints);
        Assert.Equal(new[] { "Tutorial_Start" }, Saved(app, "Checkpoint"));
        Assert.True(app.Errors("is damaged") >= 1);
        Assert.Contains(SavePaths.appAnalyticsFile + ".corrupt", _folder.Files());
    }

    [Fact]
    public void The_debug_back_end_only_logs_loads_after_three_and_a_half_seconds_and_keeps_checkpoints_once()
    {
        var (app, analytics) = Start(new DebugAnalyticsInstaller());
        analytics.SendDesignEvent("Level_1_1_TimeUp");
        analytics.SendCheckpoint("Tutorial_Start");
        analytics.SendCheckpoint("Tutorial_Start");
        bool loaded = false;
        analytics.loaded.On(() => loaded = true);

        // The delay of 3.5 s has to end between step 200 and step 220. The step counts depend on
        // TestApp.Dt and must change with it.
        app.Step(200, TestApp.Dt);
        Assert.False(loaded);
        app.Step(20, TestApp.Dt);
        Assert.True(loaded);
        Assert.True(analytics.isLoaded);

        Assert.True(app.memoryLog.Contains("[Analytics] [Design] Level_1_1_TimeUp", LogLevel.Info));
        Assert.Single(app.memoryLog.entries, e => e.message == "[Analytics] [Checkpoint] Tutorial_Start");
        Assert.Equal(new[] { "Tutorial_Start" }, Saved(app, "Checkpoint"));
        // GetSystem just looks Pintail up, to show that this back end did not bring the SDK in.
        Assert.Null(app.GetSystem<Pintail>());
        ((BaseAnalytics)analytics).SaveAllKeyEvents();
        // SaveAllKeyEvents has written both kinds of name to the file at DebugAnalytics.SavePath.
        // The checkpoint in the app's analytics file was already there before that call.
        Assert.Equal(new[] { "Level_1_1_TimeUp" }, Saved(app, "Design", DebugAnalytics.SavePath));
        Assert.Equal(new[] { "Tutorial_Start" }, Saved(app, "Checkpoint", DebugAnalytics.SavePath));
    }

    [Fact]
    public void Sends_guarded_by_a_saved_flag_happen_once_per_installation()
    {
        var (app, analytics) = Start(new OrunAnalyticsInstaller());
        app.Step(TestApp.Dt);
        // The second pass finds the flags set and sends nothing. The second argument goes in front
        // of the name, so "Opened" with "Shop" is sent as Shop_Opened.
        for (int run = 0; run < 2; run++)
        {
            analytics.SendEventOnlyOnce("FirstWin");
            analytics.SendEventOnlyOnce("Opened", "Shop");
            analytics.SendCheckpointOnlyOnce("Rated");
        }
        var sdk = Pintail.For(app);
        Assert.Equal(new[] { "FirstWin", "Shop_Opened" }, sdk.designEvents);
        Assert.Equal(new[] { "Rated" }, sdk.checkpoints);

        var (again, restarted) = Start(new OrunAnalyticsInstaller());
        again.Step(TestApp.Dt);
        restarted.SendEventOnlyOnce("FirstWin");
        restarted.SendEventOnlyOnce("Opened", "Shop");
        Assert.Empty(Pintail.For(again).designEvents);
        // The guard is a saved bool under the full event name plus "_event_fired", which is how it
        // outlasts the restart.
        Assert.True(SaveSerializer.For(again).Load("Shop_Opened_event_fired", false, SaveSettings.File(SavePaths.appAnalyticsFile)));
    }
}
