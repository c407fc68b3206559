/*
 * Drives the motion tween extensions on scene transforms and a label, and checks where things
 * stand after a known amount of simulated time. A test gets a fresh application from App, starts
 * one tween, advances with app.Step and compares positions, scale, rotation or text with
 * hand-computed values. Steps are 0.25 s long, so a one-second tween is halfway after two and
 * finished after four. Nothing moves until app.Step is called, so a tween has to be started before
 * the steps that measure it.
 */
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;
using Tarvel.Core.Extentions;

namespace Game.Tests.CoreSdk.Core.Extentions;

public class MotionTweenExtensionsTests
{
    static Application App()
    {
        var app = TestApp.Create();
        // The cap equals the 0.25 s step used throughout these tests; changing one without the
        // other can alter the time a step covers.
        app.time.maxDeltaTime = 0.25f;
        app.SwitchScene("Level", _ => { });
        return app;
    }

    /// <summary>
    /// Compares by distance rather than per component, so float error from summed steps up to 1e-4
    /// passes.
    /// </summary>
    static void AssertNear(Float3 expected, Float3 actual) => Assert.True(Float3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Jump_rises_by_the_offset_in_half_the_time_and_comes_back()
    {
        var app = App();
        var fish = new SceneObject(app, "fish").transform;
        fish.localPosition = new Float3(1, 0, 0);
        // The offset is relative to the start: from (1, 0, 0) the peak is (1, 2, 0) at 0.5 s, and
        // the second half undoes it.
        fish.Jump(new Float3(0, 2, 0), 1f);
        app.Step(2, 0.25);
        AssertNear(new Float3(1, 2, 0), fish.localPosition);
        app.Step(2, 0.25);
        AssertNear(new Float3(1, 0, 0), fish.localPosition);
    }

    [Fact]
    public void JumpUpWithScale_goes_up_zoomed_and_ends_back_at_the_start_with_the_end_scale()
    {
        var app = App();
        var icon = new SceneObject(app, "icon").transform;
        icon.localPosition = new Float3(0, 1, 0);
        var s = icon.JumpUpWithScale(new Float3(0, 3, 0), 2f, 0.5f, 1f, 0.5f);
        app.Step(2, 0.25);
        AssertNear(new Float3(0, 4, 0), icon.localPosition);
        AssertNear(new Float3(2), icon.localScale);
        // The peak came at 0.5 s; four more steps reach 1.5 s, when the sequence is over, position
        // is back at the start and scale rests at 0.5, not at its original value.
        app.Step(4, 0.25);
        AssertNear(new Float3(0, 1, 0), icon.localPosition);
        AssertNear(new Float3(0.5f), icon.localScale);
        Assert.False(s.IsActive());
    }

    [Fact]
    public void RelativeMove_follows_a_destination_that_moves()
    {
        var app = App();
        var coin = new SceneObject(app, "coin").transform;
        var target = new SceneObject(app, "display").transform;
        target.position = new Float3(10, 0, 0);
        coin.RelativeMove(target, new Float3(0, 1, 0), 1f).Ease(Ease.Linear);
        app.Step(2, 0.25);
        AssertNear(new Float3(5, 0.5f, 0), coin.position);
        // Moving the target halfway shows that the destination is read while the tween runs: the
        // end is the new position plus the offset, (0, 1, 10), not (10, 1, 0).
        target.position = new Float3(0, 0, 10);
        app.Step(2, 0.25);
        AssertNear(new Float3(0, 1, 10), coin.position);
    }

    [Fact]
    public void DOJumpX_returns_a_sequence_that_does_not_hold_its_y_and_z_tweens()
    {
        var app = App();
        var fish = new SceneObject(app, "fish").transform;
        var spot = new SceneObject(app, "spot").transform;
        spot.position = new Float3(4, 2, 8);
        var jump = fish.DOJumpX(spot, 3f, 1f, 0.5f, Ease.Linear);
        app.Step(2, 0.25);
        Assert.Equal(3f, fish.position.X, 4);
        AssertNear(new Float3(3, 1, 4), fish.position);
        // Killing the returned sequence at 0.5 s freezes X at 3, while Y and Z go on from 1 and 4
        // to 2 and 8. A caller that wants to stop the whole motion can't rely on this handle
        // alone.
        jump.Kill();
        app.Step(2, 0.25);
        AssertNear(new Float3(3, 2, 8), fish.position);
    }

    [Fact]
    public void DoCounter_writes_every_integer_it_passes_and_ends_on_the_last()
    {
        var app = App();
        var label = new SceneObject(app, "coins").AddComponent<Label>();
        var texts = new List<string>();
        // The callback records the label's text beside its own value, so equal pairs prove that
        // the text is written before the callback runs. Four linear steps over 1000 give four
        // calls, 250 apart.
        label.DoCounter(0, 1000, 1f, v => texts.Add($"{v}:{label.text}")).Ease(Ease.Linear);
        app.Step(4, 0.25);
        Assert.Equal(new[] { "250:250", "500:500", "750:750", "1000:1000" }, texts);
    }

    [Fact]
    public void DoSmoothRotate_turns_by_speed_times_frame_time_about_each_own_axis()
    {
        var app = App();
        var shell = new SceneObject(app, "shell").transform;
        shell.DoSmoothRotate(40f, 1f);
        // Six steps last 1.5 s but the tween lasts 1 s, so four of them turn the shell, by 40 *
        // 0.25 = 10 degrees per axis, and the last two must add nothing.
        app.Step(6, 0.25);
        var step = Rotation.Euler(10f, 10f, 10f);
        var expected = step * step * step * step;
        Assert.Equal(0f, Rotation.Angle(expected, shell.localRotation), 2);
    }

    [Fact]
    public void ConfigureWithId_finds_the_tween_by_id_and_ends_it_with_its_owner()
    {
        var app = App();
        var owner = new SceneObject(app, "owner");
        bool completed = false;
        var tweens = TweenSystem.Of(app);
        // The call is made unscaled first, yet it is still pending after 2 s at time scale 0, so
        // ConfigureWithId puts it back on scaled time.
        tweens.DelayedCall(1f, () => completed = true).Unscaled().ConfigureWithId("pulse", owner);
        app.time.timeScale = 0f;
        app.Step(8, 0.25);
        Assert.True(tweens.IsTweening("pulse"));
        app.DestroyImmediate(owner);
        app.time.timeScale = 1f;
        // Two seconds of running time would be enough for the one-second call to fire, so an unset
        // flag shows that destroying the owner ended it.
        app.Step(8, 0.25);
        Assert.False(completed);
        Assert.False(tweens.IsTweening("pulse"));
    }
}
