/*
 * Exercises the path from virtual cameras to the main camera: the brain picks a live virtual
 * camera, takes its pose, blends when the choice changes and adds impulse shakes. MainCamera and
 * Virtual build the two sides, and Near compares positions with a tolerance. Changes to
 * priorities, targets and activation show up after the application steps, so tests write first,
 * call Step and then read the brain. The CameraRig of an application holds the running impulses
 * and belongs to that application alone.
 */
using Engine.Cameras;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Cameras;

public class CameraRigTests
{
    static void Near(Float3 expected, Float3 actual, float tolerance = 1e-3f)
        => Assert.True(Float3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A blend time of zero makes the brain cut, so most callers can compare its position right
    /// after one step.
    /// </summary>
    static CameraBrain MainCamera(Application app, float blend = 0f)
    {
        var o = new SceneObject(app, "Main Camera");
        o.AddComponent<Camera>();
        var brain = o.AddComponent<CameraBrain>();
        brain.blendDuration = blend;
        return brain;
    }

    /// <summary>
    /// The camera becomes active when the component is added, so the order of calls to this helper
    /// decides between cameras of equal priority.
    /// </summary>
    static VirtualCamera Virtual(Application app, string name, int priority, Float3 position)
    {
        var o = new SceneObject(app, name);
        o.transform.position = position;
        var vc = o.AddComponent<VirtualCamera>();
        vc.priority = priority;
        return vc;
    }

    [Fact]
    public void The_live_camera_is_the_highest_priority_and_of_equals_the_latest_activated()
    {
        var app = TestApp.Create();
        var brain = MainCamera(app);
        var player = Virtual(app, "Player", 10, new Float3(0f, 10f, 0f));
        var eventA = Virtual(app, "Event A", 20, new Float3(5f, 10f, 0f));
        var eventB = Virtual(app, "Event B", 20, new Float3(-5f, 10f, 0f));
        app.Step(TestApp.Dt);
        // Both events have priority 20 and B was activated after A, so B wins.
        Assert.Same(eventB, brain.liveCamera);
        Near(eventB.transform.position, brain.transform.position);

        // showing A again makes it the latest of the two
        eventA.sceneObject.SetActive(false);
        eventA.sceneObject.SetActive(true);
        app.Step(TestApp.Dt);
        Assert.Same(eventA, brain.liveCamera);

        // hiding the event cameras hands control back to the player's
        eventA.enabled = false;
        // A was withdrawn by disabling its component and B by deactivating its object; both must
        // take a camera out of the choice.
        eventB.sceneObject.SetActive(false);
        app.Step(TestApp.Dt);
        Assert.Same(player, brain.liveCamera);
        Assert.True(player.isLive);
        Near(player.transform.position, brain.transform.position);

        // a priority change counts from the next step
        player.priority = 5;
        var low = Virtual(app, "Low", 7, new Float3(1f, 1f, 1f));
        app.Step(TestApp.Dt);
        // With the events hidden the choice is between 7 and the player's lowered 5.
        Assert.Same(low, brain.liveCamera);
    }

    [Fact]
    public void With_no_virtual_camera_the_main_camera_stays_where_it_is()
    {
        var app = TestApp.Create();
        var brain = MainCamera(app);
        brain.transform.position = new Float3(1f, 2f, 3f);
        var vc = Virtual(app, "Only", 10, new Float3(9f, 9f, 9f));
        app.Step(TestApp.Dt);
        vc.sceneObject.SetActive(false);
        app.Step(TestApp.Dt);
        Assert.Null(brain.liveCamera);
        // The brain keeps the last pose it was given and does not return to the (1, 2, 3) it had
        // before the virtual camera took over.
        Near(new Float3(9f, 9f, 9f), brain.transform.position);
    }

    [Theory]
    [InlineData(10f, 60f)]
    [InlineData(14.5f, 55f)]
    [InlineData(6f, 65f)]
    public void The_framing_camera_stands_behind_its_target_by_the_distance_along_its_forward_axis(float distance, float tilt)
    {
        var app = TestApp.Create();
        var brain = MainCamera(app);
        var target = new SceneObject(app, "Player");
        target.transform.position = new Float3(3f, 0f, 5f);
        var vc = Virtual(app, "Player Camera", 10, Float3.Zero);
        vc.transform.rotation = Rotation.Euler(tilt, 0f, 0f);
        vc.follow = target.transform;
        var framing = vc.sceneObject.AddComponent<CameraFraming>();
        framing.cameraDistance = distance;
        // The framing was added after the virtual camera, which must still find it.
        Assert.Same(framing, vc.framing);

        app.Step(TestApp.Dt);
        var forward = Float3.Transform(VectorX.Forward, Rotation.Euler(tilt, 0f, 0f));
        Near(target.transform.position - forward * distance, brain.transform.position);
        Near(forward, brain.transform.forward);
        // the camera sees its target in the middle of the view
        var seen = brain.GetComponent<Camera>()!.WorldToViewportPoint(target.transform.position);
        // In viewport coordinates 0.5, 0.5 is the centre, and z is the depth in front of the
        // camera, here equal to the framing distance.
        Near(new Float3(0.5f, 0.5f, distance), seen);

        // a distance written later (a level-up zoom) and a moving target are followed on the next step
        framing.cameraDistance = distance * 1.5f;
        target.transform.position += new Float3(-2f, 0f, 4f);
        app.Step(TestApp.Dt);
        // No damping is set, so the new distance and the moved target are reached in full within
        // one step.
        Near(target.transform.position - forward * distance * 1.5f, brain.transform.position);
    }

    [Fact]
    public void A_follow_target_set_to_none_leaves_the_camera_at_its_own_position_and_a_look_at_turns_it()
    {
        var app = TestApp.Create();
        var brain = MainCamera(app);
        var fish = new SceneObject(app, "Dangerous fish");
        fish.transform.position = new Float3(10f, 0f, 10f);
        var vc = Virtual(app, "Tutorial", 20, new Float3(0f, 10f, 0f));
        vc.follow = fish.transform;
        // Assigned and then cleared, so that the test covers dropping a target and not just never
        // having had one.
        vc.follow = null;
        vc.lookAt = fish.transform;
        app.Step(TestApp.Dt);
        Near(new Float3(0f, 10f, 0f), brain.transform.position);
        // From (0, 10, 0) to the fish at (10, 0, 10) the direction is (10, -10, 10) before
        // normalising.
        Near(Float3.Normalize(new Float3(10f, -10f, 10f)), brain.transform.forward);
    }

    [Fact]
    public void A_change_of_live_camera_blends_in_and_out_over_the_blend_time_even_while_paused()
    {
        var app = TestApp.Create();
        var brain = MainCamera(app, blend: 0.6f);
        var player = Virtual(app, "Player", 10, new Float3(0f, 10f, 0f));
        app.Step(TestApp.Dt);
        // The first live camera is taken at once in spite of the 0.6 s blend time, since there is
        // nothing to blend from.
        Near(player.transform.position, brain.transform.position);

        // Stops scaled time, so any progress of the blend from here on comes from unscaled time.
        app.time.timeScale = 0f;
        var eventCam = Virtual(app, "Event", 20, new Float3(12f, 10f, 0f));
        // 18 frames at 60 per second are 0.3 s, half of the 0.6 s blend.
        app.Step(18, TestApp.Dt);
        // half way through an ease in and out is half way along
        Assert.True(brain.isBlending);
        Near(new Float3(6f, 10f, 0f), brain.transform.position, 0.05f);
        // Brings the total to 37 frames, about 0.62 s, just past the end of the blend.
        app.Step(19, TestApp.Dt);
        Assert.False(brain.isBlending);
        Near(eventCam.transform.position, brain.transform.position);

        eventCam.sceneObject.SetActive(false);
        app.Step(6, TestApp.Dt);
        float x = brain.transform.position.X;
        // After 0.1 s of the way back from x = 12 the camera must have left the event pose but not
        // jumped to the player at 0.
        Assert.InRange(x, 8f, 11.99f);
        app.Step(40, TestApp.Dt);
        Near(player.transform.position, brain.transform.position);
    }

    [Fact]
    public void Damping_closes_most_of_a_gap_within_its_time_and_none_follows_rigidly()
    {
        var app = TestApp.Create();
        var brain = MainCamera(app);
        var target = new SceneObject(app, "Player");
        var vc = Virtual(app, "Player Camera", 10, Float3.Zero);
        vc.follow = target.transform;
        vc.followOffset = new Float3(0f, 5f, 0f);
        vc.damping = new Float3(0.5f, 0f, 0f);
        // Settles the camera on the target at x = 0 first, so the move below opens a gap of
        // exactly 4.
        app.Step(TestApp.Dt);
        target.transform.position = new Float3(4f, 1f, 0f);
        app.Step(30, TestApp.Dt);
        var at = brain.transform.position;
        // x lags (1 - e^-1 of the gap after 0.5 s); y has no damping and is there at once
        Assert.InRange(at.X, 4f * 0.55f, 4f * 0.7f);
        // The target's height of 1 plus the offset of 5.
        Assert.Equal(6f, at.Y, 3);
    }

    [Fact]
    public void An_impulse_starts_at_its_amplitude_decays_linearly_and_is_gone_after_its_duration()
    {
        var app = TestApp.Create();
        var brain = MainCamera(app);
        var vc = Virtual(app, "Player", 10, new Float3(0f, 10f, 0f));
        var source = brain.sceneObject.AddComponent<ImpulseSource>();
        var rig = CameraRig.Of(app);
        app.Step(TestApp.Dt);

        source.Generate();
        // Read before any step: a source with untouched settings starts at 0.3, and the formula
        // below takes its duration as 0.35 s.
        Assert.Equal(0.3f, rig.ImpulseStrength(), 4);
        app.time.timeScale = 0f;
        app.Step(10, TestApp.Dt);
        // Ten frames are 0.167 s, so about 0.3 * (1 - 0.476) = 0.157 is left. Time scale is 0, so
        // the decay runs on unscaled time.
        float expected = 0.3f * (1f - (10f / 60f) / 0.35f);
        Assert.Equal(expected, rig.ImpulseStrength(), 3);
        // The strength is the upper limit of the offset from the virtual camera's pose, whatever
        // direction the shake has.
        Assert.True(Float3.Distance(vc.transform.position, brain.transform.position) <= expected + 1e-4f);

        // shakes add up
        source.Generate();
        Assert.Equal(expected + 0.3f, rig.ImpulseStrength(), 3);

        // the first runs out while the second still shakes
        app.Step(12, TestApp.Dt);
        // The first impulse is now 22 frames old, 0.367 s, and has expired; the second is at 0.2 s
        // of its 0.35 s.
        Assert.Equal(1, rig.activeImpulses);
        app.Step(20, TestApp.Dt);
        Assert.Equal(0, rig.activeImpulses);
        Assert.Equal(0f, rig.ImpulseStrength());
        // The shake is laid over the pose and must leave no drift in it once it ends.
        Near(vc.transform.position, brain.transform.position);
    }

    [Fact]
    public void Each_application_has_its_own_rig()
    {
        var a = TestApp.Create();
        var b = TestApp.Create();
        var brainA = MainCamera(a);
        var brainB = MainCamera(b);
        Virtual(a, "A", 10, new Float3(1f, 0f, 0f));
        Virtual(b, "B", 10, new Float3(2f, 0f, 0f));
        a.Step(TestApp.Dt);
        b.Step(TestApp.Dt);
        Assert.NotSame(CameraRig.Of(a), CameraRig.Of(b));
        // Both cameras have priority 10 and B was activated last, so a rig shared between the
        // applications would give B to this brain too.
        Assert.Equal("A", brainA.liveCamera!.name);
        Assert.Equal("B", brainB.liveCamera!.name);
    }
}
