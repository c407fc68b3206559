/*
 * Checks the schedule of a tween from creation to end: delay, start, updates, completion and kill.
 * Callbacks write to the fixture's journal, so the order of entries is what most tests compare,
 * and handles are queried for activity, elapsed time and duration. Creating a tween runs no
 * callback; everything happens when a frame advances or when a test calls Complete or Kill. Tests
 * usually step beyond the expected end to show that nothing is reported twice.
 */
using Engine.Core;
using Engine.Tests.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>When tweens start, update, end, and what they report on the way.</summary>
public class TweenTimingTests
{
    [Fact]
    public void Zero_second_call_made_in_an_update_runs_at_that_frames_tween_advance_not_inside_the_call()
    {
        var f = new TweenFixture();
        var journal = f.journal;
        bool made = false;
        var probe = Probe.On(new SceneObject(f.app, "caller"), journal, "p");
        probe.onUpdate = _ =>
        {
            // The probe updates every frame, and only the first update may create the call.
            if (made) return;
            made = true;
            f.tweens.DelayedCall(0f, () => journal.Add("call"));
            journal.Add("made");
        };
        f.Step(TestApp.Dt);
        // "made" is written after DelayedCall returns, so "call" following it shows that the
        // callback did not run inside the call. It still comes before the late update of the same
        // frame. Physics entries and the first three others are left out.
        Assert.Equal(new[] { "p:update", "made", "call", "p:late" }, journal.Where(e => e is not "p:physics").Skip(3));
    }

    [Fact]
    public void Linear_float_updates_each_step_then_completes_once_then_reports_its_end()
    {
        var f = new TweenFixture();
        // Declared ahead of the assignment because the setter lambda reads the handle; by the
        // first step it holds the real tween.
        Tween t = default;
        t = f.tweens.Float(0f, 1f, 1f, v => f.Note($"{v:0.##}@{t.Elapsed():0.##}"))
            .Ease(Ease.Linear)
            .Completed(() => f.Note("complete"))
            .Killed(() => f.Note("kill"));
        Assert.Empty(f.journal);
        // Four steps finish the tween, and two more must leave the journal as it is.
        f.Step(0.25, frames: 6);
        Assert.Equal(new[] { "0.25@0.25", "0.5@0.5", "0.75@0.75", "1@1", "complete", "kill" }, f.journal);
        Assert.False(t.IsActive());
    }

    [Fact]
    public void Kill_midway_runs_no_completion_and_reports_the_end_once()
    {
        var f = new TweenFixture();
        var t = f.tweens.Float(0f, 1f, 1f, _ => { })
            .Completed(() => f.Note("complete"))
            .Killed(() => f.Note("kill"));
        f.Step(0.25, frames: 2);
        t.Kill();
        // Killing a tween that is already dead must do nothing, so only one kill is reported.
        t.Kill();
        f.Step(0.25, frames: 4);
        Assert.Equal(new[] { "kill" }, f.journal);
    }

    [Fact]
    public void Unscaled_tween_keeps_its_schedule_at_time_scale_zero_while_its_scaled_twin_stands_still()
    {
        var f = new TweenFixture();
        float scaled = 0f, unscaled = 0f;
        f.tweens.Float(0f, 1f, 1f, v => scaled = v).Ease(Ease.Linear);
        var u = f.tweens.Float(0f, 1f, 1f, v => unscaled = v).Ease(Ease.Linear).Unscaled();
        // Set after both tweens exist, so the scale has to be applied at each advance and not
        // fixed at creation.
        f.app.time.timeScale = 0f;
        f.Step(0.25, frames: 2);
        Assert.Equal(0.5f, unscaled);
        f.Step(0.25, frames: 2);
        Assert.Equal(1f, unscaled);
        Assert.False(u.IsActive());
        Assert.Equal(0f, scaled);
    }

    [Fact]
    public void Elapsed_and_duration_with_loops_count_every_loop_or_the_current_one()
    {
        var f = new TweenFixture();
        var t = f.tweens.Float(0f, 1f, 0.5f, _ => { }).Loops(3);
        // Four steps of 0.2 s make 0.8 s in total, which is one full loop of 0.5 s and 0.3 s of
        // the second.
        f.Step(0.2, frames: 4);
        Assert.Equal(0.8f, t.Elapsed(true), 5);
        Assert.Equal(1.5f, t.Duration(true), 5);
        Assert.Equal(0.3f, t.Elapsed(false), 5);
        Assert.Equal(0.5f, t.Duration(false), 5);

        var endless = f.tweens.Float(0f, 1f, 0.5f, _ => { }).Loops(-1);
        // 40 steps of 0.25 s play twenty loops; the total elapsed time goes on counting although
        // the total duration is infinite.
        f.Step(0.25, frames: 40);
        Assert.True(endless.IsActive());
        Assert.True(float.IsPositiveInfinity(endless.Duration(true)));
        Assert.Equal(10f, endless.Elapsed(true), 4);
    }

    [Fact]
    public void Start_values_are_read_after_the_delay_not_at_creation()
    {
        var f = new TweenFixture();
        float x = 0f;
        // The delay ends with the second step, when x is already 6. Half a second of the linear
        // run to 10 then gives 8; a start of 0 read at creation would give 5.
        f.tweens.To(() => x, v => x = v, 10f, 1f).Ease(Ease.Linear).Delay(0.5f).Started(() => f.Note($"start from {x}"));
        f.Step(0.25);
        x = 6f;
        f.Step(0.25);
        f.Step(0.5);
        Assert.Equal(new[] { "start from 6" }, f.journal);
        Assert.Equal(8f, x);
    }

    /// <summary>
    /// None of these durations gives a usable fraction, and NaN would spread into the value if it
    /// were divided by. The tween still waits for a frame and then goes through the usual value,
    /// completion and kill.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void Zero_negative_or_missing_duration_completes_at_the_first_update_with_the_end_value(float duration)
    {
        var f = new TweenFixture();
        var t = f.tweens.Float(3f, 7f, duration, v => f.Note($"value {v}"))
            .Completed(() => f.Note("complete"))
            .Killed(() => f.Note("kill"));
        Assert.Empty(f.journal);
        Assert.True(t.IsActive());
        f.Step(TestApp.Dt);
        Assert.Equal(new[] { "value 7", "complete", "kill" }, f.journal);
        Assert.Equal(0f, t.Duration());
        Assert.Equal(0, f.errorCount);
    }

    [Fact]
    public void Final_update_sees_elapsed_equal_to_duration_so_a_gauge_reaches_one()
    {
        var f = new TweenFixture();
        Tween t = default;
        float progress = -1f;
        t = f.tweens.Float(0f, 1f, 0.35f, _ => { }).Updated(() => progress = t.Elapsed() / t.Duration());
        // 0.35 s takes about 21 frames, and the last rarely lands on it exactly, so reaching
        // exactly 1 needs the elapsed time held to the duration. The remaining frames must not
        // change the result.
        f.Step(1.0 / 60.0, frames: 30);
        Assert.Equal(1f, progress);
    }

    /// <summary>
    /// Selects how the theory below ends its tween; the second argument of each case says whether
    /// that counts as a completion.
    /// </summary>
    public enum Ending { Normal, Kill, KillCompleting, Complete, KillAll, KillById }

    [Theory]
    [InlineData(Ending.Normal, true)]
    [InlineData(Ending.Kill, false)]
    [InlineData(Ending.KillCompleting, true)]
    [InlineData(Ending.Complete, true)]
    [InlineData(Ending.KillAll, false)]
    [InlineData(Ending.KillById, false)]
    public void Every_ending_reports_the_kill_exactly_once_and_only_completions_complete(Ending ending, bool completes)
    {
        var f = new TweenFixture();
        float value = 0f;
        var t = f.tweens.Float(0f, 1f, 1f, v => value = v).Ease(Ease.Linear).Id("fade")
            .Completed(() => f.Note("complete"))
            .Killed(() => f.Note("kill"));
        // A quarter of the way in, a plain kill leaves the value at 0.25, while a completing end
        // must move it to 1.
        f.Step(0.25);
        switch (ending)
        {
            case Ending.Normal: f.Step(0.25, frames: 4); break;
            case Ending.Kill: t.Kill(); break;
            case Ending.KillCompleting: t.Kill(complete: true); break;
            case Ending.Complete: t.Complete(); break;
            case Ending.KillAll: f.tweens.KillAll(); break;
            case Ending.KillById: f.tweens.Kill("fade"); break;
        }
        f.Step(0.25, frames: 4);
        Assert.Equal(completes ? new[] { "complete", "kill" } : new[] { "kill" }, f.journal);
        Assert.Equal(completes ? 1f : 0.25f, value, 4);
    }

    [Fact]
    public void Complete_before_the_first_advance_starts_reads_and_ends_at_once()
    {
        var f = new TweenFixture();
        float x = 2f;
        // No frame is stepped: Complete has to skip the 3 s delay, report the start, write the end
        // value and report completion before it returns.
        f.tweens.To(() => x, v => x = v, 5f, 1f).Delay(3f)
            .Started(() => f.Note("start"))
            .Completed(() => f.Note("complete"))
            .Complete();
        Assert.Equal(5f, x);
        Assert.Equal(new[] { "start", "complete" }, f.journal);
    }

    [Fact]
    public void Tweens_on_one_property_write_in_creation_order_so_the_last_made_wins()
    {
        var f = new TweenFixture();
        float x = 0f;
        f.tweens.Float(0f, 10f, 1f, v => x = v).Ease(Ease.Linear);
        f.tweens.Float(0f, -10f, 1f, v => x = v).Ease(Ease.Linear);
        // Killed before it could advance, so the second tween is the last to write, and half of
        // -10 is -5.
        f.tweens.Float(0f, 4f, 1f, v => x = v).Ease(Ease.Linear).Kill();
        f.Step(0.5);
        Assert.Equal(-5f, x, 4);
    }

    [Fact]
    public void Default_ease_is_out_quad_and_the_project_setting_applies_to_tweens_made_after_it()
    {
        var f = new TweenFixture();
        float a = 0f, b = 0f;
        f.tweens.Float(0f, 1f, 1f, v => a = v);
        f.tweens.defaultEase = Ease.InQuad;
        f.tweens.Float(0f, 1f, 1f, v => b = v);
        f.Step(0.5);
        // At half time OutQuad gives 1 - 0.5 * 0.5 = 0.75 and InQuad gives 0.25. The first tween
        // keeps the ease that was the default when it was made.
        Assert.Equal(0.75f, a, 5);
        Assert.Equal(0.25f, b, 5);
    }

    [Fact]
    public void Pause_holds_the_tween_and_its_delay_and_play_resumes_where_it_stopped()
    {
        var f = new TweenFixture();
        float x = 0f;
        var t = f.tweens.Float(0f, 1f, 1f, v => x = v).Ease(Ease.Linear).Delay(0.5f);
        t.Pause();
        // 1.5 s would cover the delay and the whole run if either went on during the pause. After
        // Play, one step uses up the delay and the next brings the value to 0.5.
        f.Step(0.5, frames: 3);
        Assert.True(t.IsActive());
        Assert.False(t.IsPlaying());
        Assert.Equal(0f, x);
        t.Play();
        f.Step(0.5, frames: 2);
        Assert.Equal(0.5f, x, 5);
        Assert.True(t.IsPlaying());
    }
}
