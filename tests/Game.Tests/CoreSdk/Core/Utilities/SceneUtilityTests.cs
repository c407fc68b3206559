/*
 * Checks small scene components on a test application that moves in quarter-second steps: a
 * delayed on/off switch, a rotator, a transform randomizer and two camera references. App opens a
 * scene first, then the Changer and Rotator helpers build an object in it with its settings filled
 * in. The tests step the application and compare the object's state with what the elapsed time
 * should give.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Tarvel.Core.Utilities;

namespace Game.Tests.CoreSdk.Core.Utilities;

public class SceneUtilityTests
{
    static Application App()
    {
        var app = TestApp.Create();
        app.time.maxDeltaTime = 0.25f;
        app.SwitchScene("Level", _ => { });
        return app;
    }

    static DelayedActiveChanger Changer(Application app, bool enable, bool disable, float delay)
    {
        var obj = new SceneObject(app, "switch");
        // The object is inactive while the component is added and configured, so its first enable,
        // done by the test, already sees the flags and the delay.
        obj.SetActive(false);
        var c = obj.AddComponent<DelayedActiveChanger>();
        c._enable = enable;
        c._disable = disable;
        c._delay = delay;
        return c;
    }

    [Fact]
    public void With_only_disable_the_object_switches_itself_off_after_each_enable()
    {
        var app = App();
        var obj = Changer(app, false, true, 1f).sceneObject;
        obj.SetActive(true);
        // Three steps are 0.75 seconds, just short of the delay of 1; the fourth reaches it.
        app.Step(3, 0.25);
        Assert.True(obj.activeSelf);
        app.Step(0.25);
        Assert.False(obj.activeSelf);

        // disabled before its time: the pending switch is cancelled and nothing is scheduled
        obj.SetActive(true);
        app.Step(2, 0.25);
        obj.SetActive(false);
        obj.SetActive(true);
        // Had the earlier switch survived, it would fire after two of these steps, as 0.5 seconds
        // had already passed. Still being on after three proves that the delay began again.
        app.Step(3, 0.25);
        Assert.True(obj.activeSelf);
        app.Step(0.25);
        Assert.False(obj.activeSelf);
        // With the enable flag off, two more seconds must not bring the object back.
        app.Step(8, 0.25);
        Assert.False(obj.activeSelf);
    }

    [Fact]
    public void With_both_flags_the_object_blinks_every_delay()
    {
        var app = App();
        var obj = Changer(app, true, true, 0.5f).sceneObject;
        obj.SetActive(true);
        var states = new List<bool>();
        for (int i = 0; i < 8; i++)
        {
            app.Step(0.25);
            states.Add(obj.activeSelf);
        }
        // A delay of 0.5 is two steps, so the state flips on steps 2, 4, 6 and 8. The switch keeps
        // working while its object is inactive.
        Assert.Equal(new[] { true, false, false, true, true, false, false, true }, states);
    }

    [Fact]
    public void One_changer_cancels_another_s_pending_switch_because_their_ids_are_shared()
    {
        var app = App();
        var first = Changer(app, false, true, 1f).sceneObject;
        var second = Changer(app, false, true, 1f).sceneObject;
        first.SetActive(true);
        second.SetActive(true);
        // Disabling the second changer also drops the switch of the first, which therefore stays
        // on for two seconds despite its delay of one.
        second.SetActive(false);
        app.Step(8, 0.25);
        Assert.True(first.activeSelf);
    }

    static SimpleRotator Rotator(Application app, bool unscaled)
    {
        var obj = new SceneObject(app, "rotor");
        var r = obj.AddComponent<SimpleRotator>();
        r._target = obj.transform;
        r._rotateAxis = new Float3(0, 1, 0);
        r._rotateSpeed.SetStartValue(90f);
        r._unscaledTime = unscaled;
        return r;
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 90f)]
    public void A_rotator_on_unscaled_time_keeps_turning_at_time_scale_zero(bool unscaled, float expected)
    {
        var app = App();
        var r = Rotator(app, unscaled);
        app.Step(0.25);
        app.time.timeScale = 0f;
        // The reference is taken after the first step, so that step's turn is not counted. Four
        // steps at 90 degrees per second then give 90 degrees unscaled and 0 scaled.
        var before = r.transform.rotation;
        app.Step(4, 0.25);
        Assert.Equal(expected, Rotation.Angle(before, r.transform.rotation), 2);
    }

    [Fact]
    public void A_rotator_turns_at_its_modified_speed_about_its_own_axis()
    {
        var app = App();
        var r = Rotator(app, false);
        // The tilt separates the object's own Y axis from the world's; without it both would give
        // the same result.
        r.transform.localRotation = Rotation.Euler(90f, 0f, 0f);
        app.Step(0.25);
        r.rotateSpeed.AddModifier(this, new FloatModifier(2f, NumericAction.Multiply));
        var before = r.transform.rotation;
        app.Step(2, 0.25);
        // Doubled speed is 180 degrees per second, so half a second gives 90. Multiplying on the
        // right applies the turn in the object's own frame.
        var expected = before * Rotation.AngleAxis(90f, new Float3(0, 1, 0));
        Assert.Equal(0f, Rotation.Angle(expected, r.transform.rotation), 2);
    }

    [Fact]
    public void A_copied_rotator_has_its_own_speed_with_the_same_start()
    {
        var app = App();
        var template = Rotator(app, false);
        var copy = app.Instantiate(template);
        Assert.NotSame(template.rotateSpeed, copy.rotateSpeed);
        Assert.Equal(90f, copy.rotateSpeed.Value);
        // The target points at the copy's own transform, not the template's; otherwise the copy
        // would turn the template.
        Assert.Same(copy.transform, copy._target);
        copy.rotateSpeed.AddModifier(this, new FloatModifier(1f, NumericAction.Add));
        Assert.Equal(90f, template.rotateSpeed.Value);
    }

    [Fact]
    public void A_randomizer_sets_scale_and_rotation_once_before_the_first_frame()
    {
        var app = App();
        var obj = new SceneObject(app, "rock");
        var r = obj.AddComponent<TransformRandomizer>();
        // The bounds are given in reverse on purpose: the result must still lie between 2 and 3.
        r._scaleRange = new Float2(3f, 2f);
        r._rotationMin = new Float3(0f, 10f, 0f);
        r._rotationMax = new Float3(0f, 80f, 0f);
        int frames = 0;
        var seen = new List<Float3>();
        while (frames++ < 20)
        {
            app.Step(0.25);
            seen.Add(obj.transform.localScale);
            if (frames == 1)
            {
                var s = obj.transform.localScale;
                Assert.InRange(s.X, 2f, 3f);
                Assert.True(s.X == s.Y && s.Y == s.Z);
                float yaw = obj.transform.localEulerAngles.Y;
                // The small margin allows for rounding when the angle is read back from the stored
                // rotation.
                Assert.InRange(yaw, 10f - 0.01f, 80f + 0.01f);
            }
        }
        // Later frames must repeat the first scale exactly, so a new random draw per frame would
        // fail here.
        Assert.All(seen, s => Assert.Equal(seen[0], s));
    }

    [Fact]
    public void A_camera_reference_looks_up_again_once_its_camera_is_gone()
    {
        var app = App();
        var obj = new SceneObject(app, "cam");
        var first = obj.AddComponent<Camera>();
        var r = obj.AddComponent<CameraRef>();
        var ui = obj.AddComponent<UICameraRef>();
        Assert.Same(first, r.cam);
        Assert.Same(first, ui.cam);
        // Immediate destruction matters: the camera has to be gone before the next read, with no
        // step in between.
        app.DestroyImmediate(first);
        var second = obj.AddComponent<Camera>();
        Assert.Same(second, r.cam);
        Assert.Same(second, ui.cam);
    }
}
