/*
 * Checks how EventCamera borrows pooled cameras to follow a target for a while and then gives the
 * view back to the gameplay camera. The constructor builds a level with both and runs one frame;
 * the tests then make requests and advance time in fixed steps. Timed requests queue up behind the
 * one being shown, and the assert helpers compare the controller's state with the camera that is
 * live in the rig.
 */
using Engine.Cameras;
using Engine.Core;
using Tarvel.Idle.Cameras;

namespace Game.Tests.CoreSdk.Idle.Scripts.Cameras;

public class EventCameraTests
{
    const double Dt = 0.05;

    readonly Application _app = TestApp.Create();
    readonly EventCamera _events;
    readonly VirtualCamera _gameplay;
    readonly SceneTransform _a, _b, _c;

    public EventCameraTests()
    {
        EventCamera? events = null;
        VirtualCamera? gameplay = null;
        _app.SwitchScene("Level", _ =>
        {
            gameplay = new SceneObject(_app, "Gameplay Camera").AddComponent<VirtualCamera>();
            var template = new SceneObject(_app, "Event Camera");
            // The priority lifts event cameras above the gameplay camera, which keeps its default,
            // so a camera in use becomes the live one.
            template.AddComponent<VirtualCamera>().priority = 20;
            var item = template.AddComponent<EventCameraItem>();
            var owner = new SceneObject(_app, "Event Cameras");
            // The owner is inactive while the pool's fields are filled in, so they are already set
            // when it is switched on.
            owner.SetActive(false);
            events = owner.AddComponent<EventCamera>();
            events._camerasPool._prefab = item;
            events._camerasPool._size = 1;
            events._camerasPool._parent = owner.transform;
            owner.SetActive(true);
        });
        _events = events!;
        _gameplay = gameplay!;
        _a = new SceneObject(_app, "A").transform;
        _b = new SceneObject(_app, "B").transform;
        _c = new SceneObject(_app, "C").transform;
        // EventCamera hides an untimed target at its first frame. Running that frame here keeps it
        // from undoing the first Show of a test.
        _app.Step(Dt);
    }

    VirtualCamera? live => CameraRig.Of(_app).liveCamera;

    /// <summary>
    /// Rounding matters, since a quotient such as 1.9 / 0.05 may fall just under 38 and a bare cast
    /// would lose a frame.
    /// </summary>
    void Advance(double seconds) => _app.Step((int)Math.Round(seconds / Dt), Dt);

    void AssertFollowing(SceneTransform target)
    {
        Assert.Same(target, _events.currentTarget);
        Assert.NotSame(_gameplay, live);
        Assert.Same(target, live!.follow);
    }

    void AssertDefault()
    {
        Assert.Same(_gameplay, live);
        Assert.Null(_events.currentTarget);
        Assert.Null(_events.currentCamera);
        Assert.False(_events.haveTarget);
    }

    [Fact]
    public void Requests_follow_their_targets_in_turn_on_real_time_and_then_the_view_returns()
    {
        // a stopped game still gets its view back
        _app.time.timeScale = 0f;
        _events.ShowAndHide(_a, 2f);
        _events.ShowAndHide(_b, 1f);
        // The first request starts at once and only the second waits.
        Assert.Equal(1, _events.waitingCount);

        // The first target has the view until 2 seconds and the second until 3. The checks fall at
        // 1.9, 2.1, 2.9 and 3.1, just either side of each change.
        Advance(1.9);
        AssertFollowing(_a);
        Advance(0.2);
        AssertFollowing(_b);
        Advance(0.8);
        AssertFollowing(_b);
        Advance(0.2);
        AssertDefault();
    }

    [Fact]
    public void Showing_another_target_swaps_to_a_fresh_camera_and_returns_the_previous_one()
    {
        _events.Show(_a);
        var first = _events.currentCamera!;
        _events.Show(_b);
        var second = _events.currentCamera!;
        // The rig needs a frame to pick its live camera, whereas the controller's own fields
        // change at once.
        _app.Step(Dt);

        // A swap has two different cameras in play although the pool size is set to 1. The old one
        // goes back to the pool switched off.
        Assert.NotSame(first, second);
        Assert.False(first.isTook);
        Assert.False(first.sceneObject.activeSelf);
        AssertFollowing(_b);

        _events.Show(_b);
        // A timed request for a target already shown without a timer is dropped: it neither waits
        // nor starts a countdown, as the five seconds below show.
        _events.ShowAndHide(_b, 1f);
        Assert.Same(second, _events.currentCamera);
        Assert.Equal(0, _events.waitingCount);

        // a shown target with no timer stays until hidden
        Advance(5);
        AssertFollowing(_b);
        _events.Hide();
        _app.Step(Dt);
        AssertDefault();
    }

    [Fact]
    public void A_camera_taken_from_the_pool_follows_nothing_until_told()
    {
        _events.Show(_a);
        var item = _events.currentCamera!;
        _events.Hide();
        // Hiding leaves the old target on the returned camera. It is cleared when the camera is
        // next taken.
        Assert.Same(_a, item.virtualCamera!.follow);

        var again = _events._camerasPool.Get();
        Assert.Same(item, again);
        Assert.Null(again.virtualCamera!.follow);
    }

    [Fact]
    public void Hide_all_drops_the_waiting_requests_and_the_running_timer()
    {
        _events.ShowAndHide(_a, 1f);
        _events.ShowAndHide(_b, 1f);
        _events.ShowAndHide(_c, 1f);

        _events.HideAll();
        _app.Step(Dt);
        AssertDefault();
        Assert.Equal(0, _events.waitingCount);

        // the old timer is gone: a new request gets its full time
        Advance(0.5);
        // A timer left from the first request would run out 1 second after the start, halfway
        // through this one. The check at 1.4 seconds would then fail.
        _events.ShowAndHide(_c, 1f);
        Advance(0.9);
        AssertFollowing(_c);
    }

    [Fact]
    public void A_waiting_request_for_the_target_already_shown_keeps_it_for_its_time_instead_of_for_good()
    {
        _events.ShowAndHide(_a, 1f);
        _events.ShowAndHide(_b, 1f);
        _events.ShowAndHide(_b, 1f);

        // The second target is shown from 1 to 2 seconds, and the repeated request extends that to
        // 3 on the same camera. The checks fall at 1.1, 2.1 and 3.1.
        Advance(1.1);
        AssertFollowing(_b);
        var camera = _events.currentCamera;
        Advance(1.0);
        AssertFollowing(_b);
        Assert.Same(camera, _events.currentCamera);
        Advance(1.0);
        AssertDefault();
    }

    [Fact]
    public void A_waiting_target_destroyed_in_the_meantime_is_skipped()
    {
        _events.ShowAndHide(_a, 1f);
        _events.ShowAndHide(_b, 1f);
        _events.ShowAndHide(_c, 1f);
        _app.Destroy(_b.sceneObject);

        // The destroyed target uses up none of the time: the third is shown from 1 second and is
        // done by 2.1.
        Advance(1.1);
        AssertFollowing(_c);
        Advance(1.0);
        AssertDefault();
    }

    /// <summary>
    /// Both requests are made before the component's first frame. That frame clears a plain Show
    /// but leaves a timed request running.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void At_its_first_frame_it_hides_unless_a_timed_request_is_running(bool timed, bool stillShown)
    {
        var app = TestApp.Create();
        EventCamera? events = null;
        app.SwitchScene("Level", _ =>
        {
            var template = new SceneObject(app, "Event Camera");
            template.AddComponent<VirtualCamera>();
            var item = template.AddComponent<EventCameraItem>();
            events = new SceneObject(app, "Event Cameras").AddComponent<EventCamera>();
            events._camerasPool._prefab = item;
        });
        var target = new SceneObject(app, "Target").transform;
        if (timed) events!.ShowAndHide(target, 3f);
        else events!.Show(target);

        app.Step(Dt);
        Assert.Equal(stillShown, events.haveTarget);
        Assert.Equal(stillShown, events.currentCamera != null);
    }
}
