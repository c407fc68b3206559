/*
 * Checks which enter, stay and exit events listeners hear as colliders start, keep and stop
 * overlapping. Fixture holds a trigger T and a body B; a test changes B or T between steps and
 * then compares the text gathered by a TriggerLog with the expected sequence. Fixture.Step writes
 * a "|" into T's log after every frame, which shows the step an event belongs to. Tests needing
 * other scenes build their own, to cover event order, the count of active colliders and large
 * numbers of pairs.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class TriggerContactTests
{
    /// <summary>A trigger sphere T at the origin and a body sphere B, both of radius 0.5, each with a listener.</summary>
    sealed class Fixture
    {
        public readonly Application app = TestApp.Create();
        public readonly SceneObject t, b;
        public readonly SphereCollider tCollider, bCollider;
        public readonly RigidBody body;
        public readonly TriggerLog tLog, bLog;

        public Fixture()
        {
            t = new SceneObject(app, "T");
            tCollider = t.AddComponent<SphereCollider>();
            tCollider.isTrigger = true;
            tLog = t.AddComponent<TriggerLog>();
            b = new SceneObject(app, "B");
            b.transform.position = Apart;
            body = b.AddComponent<RigidBody>();
            bCollider = b.AddComponent<SphereCollider>();
            bLog = b.AddComponent<TriggerLog>();
        }

        /// <summary>
        /// The two radii add up to 1, so centres 5 apart are clear of each other and centres 0.6
        /// apart overlap.
        /// </summary>
        public static readonly Float3 Apart = new(5f, 0f, 0f);
        public static readonly Float3 Overlap = new(0.6f, 0f, 0f);

        public void Step()
        {
            app.Step(TestApp.Dt);
            // Added after the step, so the events before a mark came during that step, or since
            // the previous mark. Only T's log is marked; B's text has no separators.
            tLog.events.Add("|");
        }

        public string eventsAtT => string.Join(" ", tLog.events);
    }

    /// <summary>
    /// Each row reads as one "|" per step. "| enter:B | stay:B | exit:B |" means nothing in the
    /// first step, then one event in each of the next three; "| |" means two silent steps.
    /// </summary>
    [Theory]
    [InlineData("apart, overlap, overlap, apart", "| enter:B | stay:B | exit:B |")]
    [InlineData("overlapping, then B's object deactivated", "enter:B | exit:B |")]
    [InlineData("B disabled while overlapping, then enabled again", "enter:B | exit:B | enter:B |")]
    [InlineData("T's collider enabled while overlapping", "| enter:B |")]
    [InlineData("handler deactivates B inside enter", "enter:B | exit:B | |")]
    [InlineData("layers that may not meet", "| |")]
    [InlineData("body teleported into T by writing its transform", "| enter:B |")]
    public void Trigger_events_follow_the_contacts_step_by_step(string sequence, string expected)
    {
        var f = new Fixture();
        switch (sequence)
        {
            case "apart, overlap, overlap, apart":
                f.Step();
                f.b.transform.position = Fixture.Overlap;
                f.Step();
                f.Step();
                f.b.transform.position = Fixture.Apart;
                f.Step();
                break;
            case "overlapping, then B's object deactivated":
                f.b.transform.position = Fixture.Overlap;
                f.Step();
                f.b.SetActive(false);
                // Deactivating raises nothing by itself: exit is not there yet and arrives with
                // the next step.
                Assert.Equal("enter:B |", f.eventsAtT);
                f.Step();
                break;
            case "B disabled while overlapping, then enabled again":
                f.b.transform.position = Fixture.Overlap;
                f.Step();
                f.bCollider.enabled = false;
                f.Step();
                f.bCollider.enabled = true;
                f.Step();
                break;
            case "T's collider enabled while overlapping":
                f.tCollider.enabled = false;
                f.b.transform.position = Fixture.Overlap;
                f.Step();
                f.tCollider.enabled = true;
                f.Step();
                break;
            case "handler deactivates B inside enter":
                // The partner vanishes while its own enter is being handled. The pair must then
                // end with one exit in the second step, no stay, and silence in the third.
                f.tLog.onEnter = other => other.sceneObject.SetActive(false);
                f.b.transform.position = Fixture.Overlap;
                f.Step();
                f.Step();
                f.Step();
                break;
            case "layers that may not meet":
                // Layers are assigned after the pair is switched off, and both before the first
                // step, so the overlap is never seen as allowed.
                PhysicsWorld.Of(f.app).SetLayerCollision(3, 7, false);
                f.t.layer = 3;
                f.b.layer = 7;
                f.b.transform.position = Fixture.Overlap;
                f.Step();
                f.Step();
                break;
            case "body teleported into T by writing its transform":
                f.body.velocity = new Float3(0f, 0f, 3f);
                f.Step();
                // This write replaces the position the body had moved to, including its z, which
                // is back at 0.
                f.b.transform.position = Fixture.Overlap;
                f.Step();
                Assert.Equal(0.6f, f.b.transform.position.X, 4);
                // One step at speed 3 after the write gives z = 0.05, so the body carries on from
                // the written position and keeps its velocity.
                Assert.Equal(3f / 60f, f.b.transform.position.Z, 4);
                break;
            default:
                throw new ArgumentException(sequence);
        }
        Assert.Equal(expected, f.eventsAtT);
        // None of the sequences may log anything, at any level.
        Assert.Empty(f.app.memoryLog.entries);
    }

    [Fact]
    public void Exit_reaches_a_deactivated_handler_but_not_a_destroyed_one()
    {
        var f = new Fixture();
        f.b.transform.position = Fixture.Overlap;
        f.Step();
        f.b.SetActive(false);
        f.Step();
        // B is inactive when the contact ends, and its listener still hears the exit.
        Assert.Equal("enter:T exit:T", f.bLog.text);

        f.b.SetActive(true);
        f.Step();
        f.app.Destroy(f.b);
        f.Step();
        f.Step();
        // After Destroy B hears no second exit, while T, checked below, still gets one in the
        // first step that follows.
        Assert.Equal("enter:T exit:T enter:T", f.bLog.text);
        Assert.Equal("enter:B | exit:B | enter:B | exit:B | |", f.eventsAtT);
        // Only T's collider is left.
        Assert.Equal(1, PhysicsWorld.Of(f.app).activeColliderCount);
    }

    [Fact]
    public void Destroy_inside_a_step_ends_the_contact_before_any_further_event()
    {
        // at a 0.05 s frame three fixed steps run before the deferred destroy
        var f = new Fixture();
        f.b.transform.position = Fixture.Overlap;
        // T's listener destroys B during enter, before B's own listener has been told, which is
        // why B's log must stay empty below.
        f.tLog.onEnter = other => f.app.Destroy(other.sceneObject);
        f.app.Step(3.0 / 60.0);
        // The second of the three steps gives exit instead of stay, although B has not been
        // removed yet, and the third adds nothing.
        Assert.Equal("enter:B exit:B", f.tLog.text);
        Assert.Equal("", f.bLog.text);
    }

    /// <summary>
    /// Neither object has a RigidBody. Two triggers meet just as one trigger and one solid do,
    /// while two solids raise no events.
    /// </summary>
    [Theory]
    [InlineData(true, true, "enter:B")]
    [InlineData(true, false, "enter:B")]
    [InlineData(false, false, "")]
    public void A_pair_needs_one_trigger_and_no_body(bool tIsTrigger, bool bIsTrigger, string expected)
    {
        var app = TestApp.Create();
        var t = new SceneObject(app, "T");
        t.AddComponent<SphereCollider>().isTrigger = tIsTrigger;
        var tLog = t.AddComponent<TriggerLog>();
        var b = new SceneObject(app, "B");
        b.transform.position = Fixture.Overlap;
        b.AddComponent<CapsuleCollider>().isTrigger = bIsTrigger;
        var bLog = b.AddComponent<TriggerLog>();
        app.Step(TestApp.Dt);
        Assert.Equal(expected, tLog.text);
        // Each side is told the other's name, so B's text is T's with the name swapped; an empty
        // text stays empty.
        Assert.Equal(expected.Replace(":B", ":T"), bLog.text);
    }

    [Fact]
    public void Disabled_listeners_hear_no_enter_and_a_throwing_one_does_not_stop_the_others()
    {
        var f = new Fixture();
        var thrower = f.t.AddComponent<Thrower>();
        var silent = f.t.AddComponent<TriggerLog>();
        silent.enabled = false;
        // Added after the thrower and the disabled log, so its enter shows that delivery went on
        // past both.
        var after = f.t.AddComponent<TriggerLog>();
        f.b.transform.position = Fixture.Overlap;
        f.Step();
        Assert.Equal("enter:B", after.text);
        Assert.Equal("", silent.text);
        Assert.Equal(1, thrower.calls);
        // The exception is caught and logged as a single error instead of escaping from the step.
        Assert.Single(f.app.memoryLog.entries, e => e.level == LogLevel.Error);
    }

    public sealed class Thrower : Behaviour, ITriggerListener
    {
        public int calls;

        public void OnTriggerEnter(Collider other)
        {
            calls++;
            throw new InvalidOperationException("handler fault");
        }
    }

    [Fact]
    public void Events_come_in_the_same_order_on_every_run()
    {
        // Builds the whole scene in a new app each time, so the two texts can match only if the
        // order does not depend on state left by a run.
        static string Run()
        {
            var app = TestApp.Create();
            var t = new SceneObject(app, "T");
            var trigger = t.AddComponent<BoxCollider>();
            trigger.isTrigger = true;
            trigger.size = new Float3(10f, 1f, 10f);
            var log = t.AddComponent<TriggerLog>();
            for (int i = 0; i < 12; i++)
            {
                var fish = new SceneObject(app, "F" + i);
                // Scatters the spheres over -4 to 4, inside the box's half size of 5, so that
                // creation order differs from order in space: F0 is at (-4, -4), F1 at (3, 1), F2
                // at (1, -3). The pattern repeats after nine, so F9 shares F0's place.
                fish.transform.position = new Float3((i * 7 % 9) - 4f, 0f, (i * 5 % 9) - 4f);
                fish.AddComponent<SphereCollider>().radius = 0.3f;
            }
            app.Step(TestApp.Dt);
            return log.text;
        }
        var first = Run();
        Assert.Equal(12, first.Split(' ').Length);
        Assert.Equal(first, Run());
        Assert.StartsWith("enter:F0 enter:F1 enter:F2", first);
    }

    [Fact]
    public void Only_enabled_colliders_on_active_objects_are_in_the_world()
    {
        var app = TestApp.Create();
        var pool = new SceneObject(app, "pool");
        pool.SetActive(false);
        for (int i = 0; i < 50; i++) new SceneObject(app, "fish", pool).AddComponent<SphereCollider>();
        var world = PhysicsWorld.Of(app);
        app.Step(TestApp.Dt);
        Assert.Equal(0, world.activeColliderCount);
        pool.SetActive(true);
        // Activating the parent brings in all 50 children at once, with no step between.
        Assert.Equal(50, world.activeColliderCount);
        app.Destroy(pool);
        // Destroy is deferred, so a step has to pass before the count is read.
        app.Step(TestApp.Dt);
        Assert.Equal(0, world.activeColliderCount);
    }

    [Fact]
    public void More_pairs_at_once_than_the_last_step_held_are_delivered_and_kept()
    {
        // regression: the step after a crowd of new pairs cleared past the end of the smaller spare buffer
        var app = TestApp.Create();
        var zone = new SceneObject(app, "Zone");
        var trigger = zone.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = 5f;
        var log = zone.AddComponent<TriggerLog>();
        // A step with no pairs comes first, so the crowd below arrives after an empty one.
        app.Step(TestApp.Dt);
        for (int i = 0; i < 300; i++)
        {
            var fish = new SceneObject(app, "F" + i);
            // Integer division fills rows of 20, from (0, 0) to (1.9, 1.4) for i = 299. The
            // farthest is about 2.4 from the centre, well inside the zone's radius of 5.
            fish.transform.position = new Float3(i % 20 * 0.1f, 0f, i / 20 * 0.1f);
            fish.AddComponent<RigidBody>();
            fish.AddComponent<SphereCollider>().radius = 0.2f;
        }
        app.Step(3, TestApp.Dt);
        Assert.Equal(0, app.memoryLog.Count(LogLevel.Error));
        Assert.Equal(300, log.events.Count(e => e.StartsWith("enter:")));
        // The first of the three steps brings the enters; at least 300 stays afterwards show that
        // the pairs were kept.
        Assert.True(log.events.Count(e => e.StartsWith("stay:")) >= 300);
    }
}
