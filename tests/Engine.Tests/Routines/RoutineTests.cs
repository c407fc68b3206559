/*
 * Checks how routines are started, resumed, nested and stopped on a host component. Each test
 * takes a fresh application, a host and a log from Setup, starts local iterator methods on the
 * host, and steps the frame loop while the bodies write to the log. The order of the log lines and
 * the IsRunning flag of the returned handle show when each body ran. The last test covers the
 * neighbouring path, callbacks posted to the application's synchronization context from another
 * thread.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Tests.Core;

namespace Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// The probe gets a list of its own, separate from the returned log, so the host's own entries
    /// cannot mix with what the routine bodies write. One frame is stepped first, so tests begin
    /// with a host that has already been through the loop.
    /// </summary>
    static (Application app, Probe host, List<string> log) Setup()
    {
        var app = TestApp.Create();
        var log = new List<string>();
        var host = Probe.On(new SceneObject(app, "host"), new List<string>(), "h");
        app.Step(TestApp.Dt);
        return (app, host, log);
    }

    [Fact]
    public void Starting_runs_up_to_the_first_yield_inside_the_call()
    {
        var (app, host, log) = Setup();
        IEnumerator Body()
        {
            log.Add("a");
            yield return null;
            log.Add("b");
        }
        var r = host.StartRoutine(Body());
        Assert.Equal(new[] { "a" }, log);
        Assert.True(r.IsRunning);
        app.Step(TestApp.Dt);
        Assert.Equal(new[] { "a", "b" }, log);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Scaled_waits_stand_still_at_time_scale_zero_and_realtime_waits_go_on()
    {
        var (app, host, log) = Setup();
        IEnumerator Scaled() { yield return new WaitForSeconds(0.5f); log.Add("scaled"); }
        IEnumerator Real() { yield return new WaitForSecondsRealtime(0.5f); log.Add("real"); }
        // At time scale zero, sixty steps are more than enough for the half second of real time,
        // while the scaled wait gains nothing from them.
        app.time.timeScale = 0f;
        host.StartRoutine(Scaled());
        host.StartRoutine(Real());
        app.Step(60, TestApp.Dt);
        Assert.Equal(new[] { "real" }, log);
        app.time.timeScale = 1f;
        // The scaled wait starts counting only now. Twenty-nine steps stay just under 0.5 seconds
        // and two more pass it, which leaves room for rounding around the thirtieth step.
        app.Step(29, TestApp.Dt);
        Assert.Equal(new[] { "real" }, log);
        app.Step(2, TestApp.Dt);
        Assert.Equal(new[] { "real", "scaled" }, log);
    }

    [Fact]
    public void End_of_frame_waits_resume_after_the_render_of_the_same_frame()
    {
        var (app, host, log) = Setup();
        var platform = (Engine.Backends.Headless.HeadlessPlatform)app.platform;
        IEnumerator Body()
        {
            for (int i = 0; i < 3; i++)
            {
                yield return WaitForEndOfFrame.instance;
                log.Add($"eof frame {app.time.frameCount} renders {platform.renderCount}");
            }
        }
        int frame = app.time.frameCount;
        host.StartRoutine(Body());
        app.Step(3, TestApp.Dt);
        // The expected lines are built after all three steps, when renderCount already includes
        // the third render, so the first resume must have seen two fewer. A resume ahead of the
        // render would log a count one lower on every line.
        Assert.Equal(new[]
        {
            $"eof frame {frame + 1} renders {platform.renderCount - 2}",
            $"eof frame {frame + 2} renders {platform.renderCount - 1}",
            $"eof frame {frame + 3} renders {platform.renderCount}",
        }, log);
    }

    [Fact]
    public void Nested_routines_and_predicates_resume_in_order()
    {
        var (app, host, log) = Setup();
        bool gate = false;
        IEnumerator Inner() { log.Add("inner"); yield return null; log.Add("inner done"); }
        IEnumerator Outer()
        {
            // Yielding an enumerator makes Outer wait for Inner to finish. Inner's first part
            // still runs inside StartRoutine, which is why "inner" is logged before any step.
            yield return Inner();
            log.Add("outer after inner");
            yield return new WaitUntil(() => gate);
            log.Add("gate open");
        }
        host.StartRoutine(Outer());
        Assert.Equal(new[] { "inner" }, log);
        // Five steps are more than Inner needs, so the missing last line shows that WaitUntil
        // holds for as long as the predicate is false.
        app.Step(5, TestApp.Dt);
        Assert.Equal(new[] { "inner", "inner done", "outer after inner" }, log);
        gate = true;
        app.Step(TestApp.Dt);
        Assert.Equal("gate open", log[^1]);
    }

    [Fact]
    public void Deactivating_or_destroying_the_host_stops_its_routines_but_disabling_does_not()
    {
        var (app, host, _) = Setup();
        IEnumerator Forever() { while (true) yield return null; }
        var a = host.StartRoutine(Forever());
        host.enabled = false;
        app.Step(TestApp.Dt);
        Assert.True(a.IsRunning);

        // Deactivation stops the routine inside the call, so no step comes before the assertion.
        // For destruction below, a frame is stepped before the handle is read.
        host.sceneObject.SetActive(false);
        Assert.False(a.IsRunning);

        // The object must be active again before the second start, because a routine started on an
        // inactive object does not run.
        host.sceneObject.SetActive(true);
        var b = host.StartRoutine(Forever());
        app.Destroy(host.sceneObject);
        app.Step(TestApp.Dt);
        Assert.False(b.IsRunning);
    }

    [Fact]
    public void A_throwing_routine_ends_and_is_logged_with_its_host()
    {
        var (app, host, log) = Setup();
        // Bad throws when it is resumed in the first step. Good needs two resumes, so its log line
        // proves that the exception neither leaves Step nor holds up the other routine.
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("sunk"); }
        IEnumerator Good() { yield return null; yield return null; log.Add("good"); }
        var bad = host.StartRoutine(Bad());
        host.StartRoutine(Good());
        app.Step(3, TestApp.Dt);
        Assert.False(bad.IsRunning);
        Assert.Equal(new[] { "good" }, log);
        Assert.Contains(app.memoryLog.entries, e => e.level == LogLevel.Error && e.message.Contains("sunk") && e.message.Contains("host"));
    }

    [Fact]
    public void Starting_on_an_inactive_object_logs_an_error_and_does_not_run()
    {
        var (app, host, log) = Setup();
        host.sceneObject.SetActive(false);
        // The yield break is what makes this an iterator. Its body would run inside StartRoutine
        // on an active host, so an empty log shows that it was never entered.
        IEnumerator Body() { log.Add("ran"); yield break; }
        var r = host.StartRoutine(Body());
        Assert.False(r.IsRunning);
        Assert.Empty(log);
        Assert.Equal(1, app.memoryLog.Count(LogLevel.Error));
    }

    [Fact]
    public async Task Continuations_posted_from_other_threads_run_on_the_frame_loop()
    {
        var (app, _, log) = Setup();
        // Managed thread ids are positive, so -1 still marks "not run yet" after the post has
        // returned.
        int ranOn = -1;
        await Task.Run(() => app.syncContext.Post(_ => ranOn = Environment.CurrentManagedThreadId, null));
        Assert.Equal(-1, ranOn);
        // The id is read after the await because the test may continue on a different thread; what
        // counts is the thread that calls Step.
        int mainThread = Environment.CurrentManagedThreadId;
        app.Step(TestApp.Dt);
        Assert.Equal(mainThread, ranOn);
    }
}
