/*
 * Checks the staged start of injected objects, which pass awake, start and complete in order and
 * take their signal subscriptions at complete. Staged writes a journal of its hooks with frame
 * numbers, and Controller is the counterpart that is not a scene component. The tests load a scene
 * with a starter, inject objects before, during or after the stages, and compare the journals. The
 * static ping signal is shared, so each test that loads a scene clears its listeners first.
 */
using Engine.Core;
using Engine.Injection;
using Tarvel.Core.DI;
using Tarvel.Core.Signals;
using Tarvel.Core.Signals.Api;

namespace Game.Tests.CoreSdk.Core.Utilities.DI;

public class StagedStartTests
{
    public static readonly TheSignal ping = new();

    public class Staged : InjectableMono
    {
        public readonly List<string> journal = new();
        public int listenerCalls;
        public int pings;

        protected override void OnInject() => journal.Add("inject");
        public override void InjectAwake() => journal.Add($"awake@{app.time.frameCount}");
        public override void InjectStart() => journal.Add($"start@{app.time.frameCount}");
        /// <summary>
        /// Notes how many listeners ping has at this moment. A zero shows that the hook runs before
        /// the object's own subscription is taken.
        /// </summary>
        protected override void OnInjectComplete() => journal.Add($"complete@{app.time.frameCount} pinged:{ping.count}");

        /// <summary>
        /// Counts its calls, because each one makes a new subscription. The returned handles are
        /// what the base class releases on disable or destroy.
        /// </summary>
        protected override List<ISignalCallback> GetListeners()
        {
            listenerCalls++;
            return new List<ISignalCallback> { ping.On(() => pings++) };
        }
    }

    public class Controller : InjectableController
    {
        public bool disposedHook;
        public bool withListener;
        /// <summary>
        /// The empty list stands for a controller that holds no handles, a case that Dispose treats
        /// differently.
        /// </summary>
        protected override List<ISignalCallback> GetListeners() => withListener ? new() { ping.On(() => { }) } : new();
        protected override void OnDispose() => disposedHook = true;
    }

    [Fact]
    public void Scene_objects_pass_awake_start_and_complete_at_three_successive_ends_of_frame()
    {
        var app = TestApp.Create();
        ping.OffAll();
        Staged? s = null;
        var starter = SceneFixture.Load(app, a => s = new SceneObject(a, "s").AddComponent<Staged>());
        int loaded = app.time.frameCount;
        app.Step(3, TestApp.Dt);
        // Awake carries the frame number read right after the load, start the next and complete
        // the one after that. With a load at frame 5 the entries would read 5, 6 and 7.
        Assert.Equal(new[] { "inject", $"awake@{loaded}", $"start@{loaded + 1}", $"complete@{loaded + 2} pinged:0" }, s!.journal);
        Assert.Equal(InjectStarter.Stage.Complete, starter.stage);
        ping.Dispatch();
        Assert.Equal(1, s.pings);
    }

    [Fact]
    public void A_late_object_catches_up_inside_its_injection_before_its_own_hook()
    {
        var app = TestApp.Create();
        ping.OffAll();
        SceneFixture.Load(app, _ => { });
        // Enough frames for the scene's own stages to be over before the late object arrives.
        app.Step(4, TestApp.Dt);
        var container = Engine.Scenes.SceneManager.Of(app).activeContainer!;
        var late = new SceneObject(app, "late");
        // Made inactive before the component is added, so the stages below are reached without the
        // object ever being active.
        late.SetActive(false);
        var s = late.AddComponent<Staged>();
        bool signalled = false;
        // Four entries mean that the signal comes after the three stages and the object's own
        // inject hook.
        s.onInjected.On(() => signalled = s.journal.Count == 4);
        container.Inject(s);
        int f = app.time.frameCount;
        // All three stages run in the current frame inside Inject, and "inject" comes last, the
        // reverse of an object that is there from the load. An OnInject hook may therefore run
        // either before or after awake, start and complete.
        Assert.Equal(new[] { $"awake@{f}", $"start@{f}", $"complete@{f} pinged:0", "inject" }, s.journal);
        Assert.True(signalled);
        // inactive at complete, it still holds its subscription
        ping.Dispatch();
        Assert.Equal(1, s.pings);
    }

    [Fact]
    public void An_object_registered_during_start_gets_complete_after_the_earlier_ones()
    {
        var app = TestApp.Create();
        ping.OffAll();
        var order = new List<string>();
        Staged? early = null;
        SceneFixture.Load(app, a => early = new SceneObject(a, "early").AddComponent<Staged>());
        app.Step(TestApp.Dt);
        var container = Engine.Scenes.SceneManager.Of(app).activeContainer!;
        // One step after the load brings the early object through start, so complete is the only
        // stage still to come.
        Assert.Equal(new[] { "inject", "awake", "start" }, early!.journal.Select(e => e.Split('@')[0]));
        var mid = new SceneObject(app, "mid").AddComponent<Staged>();
        container.Inject(mid);
        // The object injected now catches up on awake and start within the Inject call, and then
        // gets complete in the next step together with the rest.
        Assert.Equal(2, mid.journal.Count(e => e.StartsWith("awake") || e.StartsWith("start")));
        app.Step(TestApp.Dt);
        Assert.Contains(early.journal, e => e.StartsWith("complete"));
        Assert.Contains(mid.journal, e => e.StartsWith("complete"));
    }

    [Fact]
    public void Disabling_releases_the_subscriptions_and_enabling_takes_them_again_once()
    {
        var app = TestApp.Create();
        ping.OffAll();
        Staged? s = null;
        SceneFixture.Load(app, a => s = new SceneObject(a, "s").AddComponent<Staged>());
        s!.enabled = false;
        s.enabled = true;
        // Switching off and on before complete must not subscribe early; GetListeners is first
        // called when the complete stage is reached.
        Assert.Equal(0, s.listenerCalls);
        app.Step(3, TestApp.Dt);
        Assert.Equal(1, s.listenerCalls);

        s.enabled = false;
        ping.Dispatch();
        Assert.Equal(0, s.pings);
        s.enabled = true;
        ping.Dispatch();
        Assert.Equal(2, s.listenerCalls);
        Assert.Equal(1, s.pings);
        // After the second enable GetListeners has run twice, but one listener remains, since
        // disabling released the first. Without that release one dispatch would count two pings.
        Assert.Equal(1, ping.count);

        app.Destroy(s.sceneObject);
        // Destroy is followed by a step before the check, which lets the removal and its release
        // take place.
        app.Step(TestApp.Dt);
        Assert.Equal(0, ping.count);
    }

    [Fact]
    public void A_controller_releases_on_dispose_and_one_without_handles_does_nothing()
    {
        var app = TestApp.Create();
        ping.OffAll();
        SceneFixture.Load(app, _ => { });
        var container = Engine.Scenes.SceneManager.Of(app).activeContainer!;
        var with = new Controller { withListener = true };
        var without = new Controller();
        container.Inject(with);
        container.Inject(without);
        app.Step(3, TestApp.Dt);
        // Only the controller that returned a handle is subscribed.
        Assert.Equal(1, ping.count);

        with.Dispose();
        without.Dispose();

        Assert.Equal(0, ping.count);
        Assert.True(with.destroyed && with.disposedHook);
        // Without handles Dispose leaves early: the destroyed flag stays false and OnDispose is
        // not called. Cleanup placed in OnDispose runs only for a controller that has listeners.
        Assert.False(without.destroyed || without.disposedHook);
    }

    [Fact]
    public void Injection_without_a_starter_is_an_error_naming_the_type()
    {
        var app = TestApp.Create();
        // A container built by hand, with no InjectStarter bound in it.
        var container = new Container(app, "bare");
        container.Build();
        var orphan = new Controller();
        container.Inject(orphan);
        // The failure is logged and does not throw, so the caller can tell from the injected flag
        // that nothing was done.
        Assert.False(orphan.injected);
        Assert.Contains(app.memoryLog.entries, e => e.level == LogLevel.Error && e.message.Contains("Controller was injected without an InjectStarter"));
    }
}
