/*
 * Tests the game clock against a loopback web server, a temporary save folder and a device clock
 * under the test's control. The constructor starts the application and replaces both clock
 * sources; Start then loads a scene with one configured fetcher. Finish completes the request in
 * flight and AwaitNextRequest steps to the following one, so tests alternate the two to walk
 * through the fetch loop. Before an answer the time comes from the device clock plus a saved
 * offset, afterwards from the last answer plus the monotonic time passed since.
 */
using Engine.Tests.Web;
using System.Globalization;
using Engine.Core;
using Engine.Scenes;
using Engine.Web;
using Game.Tests.CoreSdk.Core.Saves;
using Tarvel.Core.Saves;
using Tarvel.Core.Utilities;

namespace Game.Tests.CoreSdk.Core.Utilities;

public class TimeFetcherTests : IDisposable
{
    const string Basis = "2024-05-01T12:34:56.123456+00:00";
    /// <summary>
    /// The fraction .123456 is 1,234,560 ticks of 100 nanoseconds, added separately because this
    /// constructor stops at whole seconds.
    /// </summary>
    static readonly DateTime BasisTime = new DateTime(2024, 5, 1, 12, 34, 56, DateTimeKind.Utc).AddTicks(1234560);

    readonly SaveFolder _folder = new();
    readonly LoopbackServer _server = new();
    readonly Application _app;
    double _monotonic = 1000;
    /// <summary>
    /// The device date lies years away from Basis, so a result shows at once which clock it came
    /// from.
    /// </summary>
    DateTime _device = new(2031, 3, 4, 8, 0, 0, DateTimeKind.Utc);

    public TimeFetcherTests()
    {
        _app = _folder.Start();
        var clock = DeviceClock.For(_app);
        // The lambdas read the fields at each call, so a test moves time by assigning _device or
        // _monotonic.
        clock.utcSource = () => _device;
        clock.monotonicSource = () => _monotonic;
    }

    public void Dispose()
    {
        _server.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The doubled dollar sign makes single braces literal JSON and double braces the inserted
    /// value.
    /// </summary>
    static string Json(string datetime) => $$"""{"abbreviation":"UTC","datetime":"{{datetime}}","timezone":"Etc/UTC"}""";

    TimeFetcher Start(string url, float interval = 0.1f)
    {
        TimeFetcher? fetcher = null;
        // The settings are assigned in the callback that builds the scene, so they are in place
        // before a test steps the application. The non-null return relies on Load running that
        // callback before it returns.
        SceneFixture.Load(_app, a =>
        {
            fetcher = new SceneObject(a, "TimeFetcher").AddComponent<TimeFetcher>();
            fetcher.timeApiUrl = url;
            fetcher._updateInterval = interval;
            fetcher._requestTimeout = 10f;
        });
        return fetcher!;
    }

    /// <summary>Waits for the request in flight, then lets its fetch read the answer.</summary>
    void Finish(TimeFetcher fetcher)
    {
        // The request runs in real time while game time stands still, so this blocks on the task
        // for at most 20 real seconds. It needs a request to have been sent already.
        Assert.True(fetcher.lastRequest!.task.Wait(TimeSpan.FromSeconds(20)), "the request never completed");
        _app.Step(TestApp.Dt);
    }

    /// <summary>Steps until the loop sends its next request.</summary>
    void AwaitNextRequest(TimeFetcher fetcher)
    {
        var previous = fetcher.lastRequest;
        // A new request is recognised by object identity; 600 frames bound the wait if the loop
        // has ended.
        Assert.True(_app.StepUntil(() => !ReferenceEquals(fetcher.lastRequest, previous), maxFrames: 600), "the fetch loop stopped");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3600)]
    public void Before_any_answer_the_clock_is_the_device_clock_plus_the_saved_offset(int offset)
    {
        // The clock must also work before any fetcher exists.
        Assert.Equal(_device, TimeFetcher.now);
        _folder.Write(TimeFetcher.cheatSaveFile, $$"""{ "AddTimeCheat": {{offset}} }""");
        // Half past eleven at night makes the offset of 3600 cross midnight, so today must become
        // 5 March: the offset counts before the date is cut off.
        _device = new DateTime(2031, 3, 4, 23, 30, 0, DateTimeKind.Utc);

        var fetcher = Start("");

        Assert.Same(fetcher, TimeFetcher.instance);
        Assert.False(fetcher.isFetched);
        Assert.Equal(_device.AddSeconds(offset), TimeFetcher.now);
        Assert.Equal(_device.AddSeconds(offset).Date, TimeFetcher.today);
        Assert.Equal(DateTimeKind.Utc, TimeFetcher.today.Kind);
        fetcher.AddCheatTime(60);
        Assert.Equal(_device.AddSeconds(offset + 60), TimeFetcher.now);
        // The added 60 seconds join the stored offset, 3600 becoming 3660, and reach the save file
        // at once.
        Assert.Contains($"\"AddTimeCheat\": {offset + 60}", _folder.Read(TimeFetcher.cheatSaveFile));
        fetcher.ResetCheatTime();
        Assert.Equal(_device, TimeFetcher.now);
    }

    [Theory]
    [InlineData("", 25f)]
    [InlineData("service", 0f)]
    public void Without_an_address_or_an_interval_nothing_is_fetched(string address, float interval)
    {
        // The server has a good answer ready, so a request sent by mistake would succeed and move
        // the clock.
        _server.On(TimeFetcher.ApiPath, 200, Json(Basis));
        // The server's address is known only at run time, so the inline value just selects between
        // it and an empty one.
        var fetcher = Start(address == "" ? "" : _server.Url(""), interval);

        _app.Step(180, TestApp.Dt);

        Assert.Null(fetcher.lastRequest);
        Assert.Equal(_device, TimeFetcher.now);
    }

    [Fact]
    public void An_answer_rebases_the_clock_which_then_runs_on_the_stopwatch_whatever_the_device_clock_does()
    {
        _server.On(TimeFetcher.ApiPath, 200, Json(Basis));
        var fetcher = Start(_server.Url(""));
        var updates = new List<DateTime>();
        fetcher.onTimeUpdate.On(updates.Add);

        Finish(fetcher);

        Assert.True(fetcher.isFetched);
        Assert.Equal(BasisTime, fetcher.lastFetchedTime);
        Assert.Equal(DateTimeKind.Utc, fetcher.lastFetchedTime.Kind);
        Assert.Equal(new[] { BasisTime }, updates);
        // The device clock jumps back 400 days while the monotonic clock gains ten seconds; only
        // the ten seconds may show.
        _device = _device.AddDays(-400);
        _monotonic += 10;
        Assert.Equal(BasisTime.AddSeconds(10), TimeFetcher.now);

        DateTime? got = null;
        fetcher.GetTime(t => got = t);
        Finish(fetcher);
        Assert.Equal(BasisTime, got);
        // The second answer carries the same time as the first, so the clock returns from Basis
        // plus ten seconds to Basis: a new answer sets a new base.
        Assert.Equal(BasisTime, TimeFetcher.now);
        Assert.Equal(0, _app.memoryLog.Count(LogLevel.Error));
    }

    [Fact]
    public void Failed_requests_are_retried_every_second_until_a_first_answer_then_at_the_update_interval()
    {
        int calls = 0;
        // Requests one to three get a 503 and later ones a valid time. The count is interlocked
        // because handlers may run on server threads.
        _server.On(TimeFetcher.ApiPath, (s, t) => Interlocked.Increment(ref calls) <= 3
            ? LoopbackServer.Respond(s, 503, "busy"u8.ToArray(), "text/plain", t)
            : LoopbackServer.Respond(s, 200, System.Text.Encoding.UTF8.GetBytes(Json(Basis)), "application/json", t));
        var fetcher = Start(_server.Url("/"), interval: 0.5f);
        int failures = 0;
        fetcher.onFailedWebRequest.On(() => failures++);
        // The first request counts as sent at the current game time, before any step of the loop
        // below.
        var sentAt = new List<float> { _app.time.time };

        for (int i = 0; i < 5; i++)
        {
            Finish(fetcher);
            AwaitNextRequest(fetcher);
            sentAt.Add(_app.time.time);
        }

        Assert.Equal(3, failures);
        Assert.True(fetcher.isFetched);
        var gaps = sentAt.Zip(sentAt.Skip(1), (a, b) => Math.Round(b - a, 1)).ToArray();
        // The fourth request is the first to succeed, yet the wait after it is still one second.
        // The interval of 0.5 first shows between the fifth and sixth. Rounding to a tenth absorbs
        // the odd frame.
        Assert.Equal(new[] { 1.0, 1.0, 1.0, 1.0, 0.5 }, gaps);
        // Failed requests raise the event but do not log an error.
        Assert.Equal(0, _app.memoryLog.Count(LogLevel.Error));
    }

    /// <summary>
    /// The text doubles as the key for Reply. A 200 answer that cannot be used logs one error,
    /// while a 500 or a time-out counts as a failed request and logs none. The years 9999 and 1970
    /// are well-formed dates but are refused all the same.
    /// </summary>
    public static TheoryData<string, bool, int, int> Answers() => new()
    {
        // answer, re-based, errors logged, failed requests
        { "a valid datetime of today", true, 0, 0 },
        { "an HTML page", false, 1, 0 },
        { "JSON without datetime", false, 1, 0 },
        { "datetime tomorrow", false, 1, 0 },
        { "datetime 9999-12-31T23:59:59+00:00", false, 1, 0 },
        { "datetime 1970-01-01T00:00:00+00:00", false, 1, 0 },
        { "datetime as a number", false, 1, 0 },
        { "server error", false, 0, 1 },
        { "no answer", false, 0, 1 },
    };

    /// <summary>
    /// Computed once, so the reply and the assertion agree even if the run crosses midnight.
    /// </summary>
    static readonly DateTime Today = DateTime.UtcNow.Date.AddHours(9);

    static (int status, string body, bool stall) Reply(string answer) => answer switch
    {
        "a valid datetime of today" => (200, Json(Today.ToString("yyyy-MM-dd'T'HH:mm:ss'+00:00'", CultureInfo.InvariantCulture)), false),
        "an HTML page" => (200, "<html><body>Sign in to the network</body></html>", false),
        "JSON without datetime" => (200, """{"abbreviation":"UTC"}""", false),
        "datetime tomorrow" => (200, Json("tomorrow"), false),
        "datetime as a number" => (200, """{"datetime":1714566896}""", false),
        "server error" => (500, """{"error":"down"}""", false),
        "no answer" => (200, "", true),
        _ => (200, Json(answer["datetime ".Length..]), false),
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_answer_that_cannot_be_used_leaves_the_clock_on_its_basis_and_the_loop_goes_on(string answer, bool rebased, int errors, int failed)
    {
        var (status, body, stall) = Reply(answer);
        int calls = 0;
        _server.On(TimeFetcher.ApiPath, (s, t) =>
        {
            // The first request sets a known base, so the answer under test, always the second,
            // has something to leave untouched or replace.
            if (Interlocked.Increment(ref calls) == 1)
                return LoopbackServer.Respond(s, 200, System.Text.Encoding.UTF8.GetBytes(Json(Basis)), "application/json", t);
            // Thirty seconds outlast the shortened time-out, so the client gives up first.
            if (stall) return Task.Delay(TimeSpan.FromSeconds(30), t);
            return LoopbackServer.Respond(s, status, System.Text.Encoding.UTF8.GetBytes(body), "application/json", t);
        });
        var fetcher = Start(_server.Url(""));
        int failures = 0;
        fetcher.onFailedWebRequest.On(() => failures++);
        Finish(fetcher);
        Assert.Equal(BasisTime, fetcher.lastFetchedTime);
        // only the stalled answer waits out a time-out, and it keeps that wait short
        if (stall) fetcher._requestTimeout = 0.3f;

        AwaitNextRequest(fetcher);
        Finish(fetcher);

        var basis = rebased ? Today : BasisTime;
        Assert.Equal(basis, fetcher.lastFetchedTime);
        Assert.Equal(errors, _app.memoryLog.Count(LogLevel.Error));
        Assert.Equal(failed, failures);
        // Moving the device clock five hours must have no effect; the ten monotonic seconds must
        // count from whichever base holds.
        _device = _device.AddHours(5);
        _monotonic += 10;
        Assert.Equal(basis.AddSeconds(10), TimeFetcher.now);
        // Another request has to follow even after a bad answer, or one failure would end time
        // updates for good.
        AwaitNextRequest(fetcher);
    }

    [Fact]
    public void The_first_fetcher_stays_the_instance_across_scene_loads_and_a_later_one_does_nothing()
    {
        _server.On(TimeFetcher.ApiPath, 200, Json(Basis));
        TimeFetcher? first = null, later = null;
        SceneFixture.Load(_app, a =>
        {
            var services = new SceneObject(a, "Services");
            first = new SceneObject(a, "TimeFetcher").AddComponent<TimeFetcher>();
            // Placed under a parent so that the test also covers detaching: the fetcher must be a
            // root object to move to the persistent scene by itself.
            first.sceneObject.transform.SetParent(services.transform, keepWorld: false);
            later = new SceneObject(a, "Another").AddComponent<TimeFetcher>();
            // Both get the same working settings, so the later one's lack of a request can only
            // come from being second.
            foreach (var f in new[] { first, later })
            {
                f.timeApiUrl = _server.Url("");
                f._updateInterval = 0.1f;
            }
        });
        SceneManager.Of(_app).Register("Map", (_, _) => { });
        Finish(first!);

        SceneManager.Of(_app).Load("Map");
        _app.Step(30, TestApp.Dt);

        var kept = first!;
        Assert.Same(kept, TimeFetcher.instance);
        Assert.True(kept.IsAlive());
        Assert.Same(_app.persistentScene, kept.sceneObject.owningScene);
        Assert.Null(kept.sceneObject.transform.parent);
        Assert.Null(later!.lastRequest);
        Assert.False(later.IsAlive());
        Assert.Equal(BasisTime, TimeFetcher.now);
        AwaitNextRequest(kept);
        // The property for the cheat offset must still be registered after the scene change, or
        // later offsets could go unsaved.
        Assert.Contains(SavesStorage.saveProperties, p => p is TheSaveProperty<int> { key: TimeFetcher.CheatSaveKey });
    }
}
