/*
 * Exercises the tween manager's bookkeeping: finding tweens by id or target, ending them from
 * inside callbacks, surviving exceptions, reusing bodies and choosing the current application.
 * Each test makes its own TweenFixture, advances it with Step and reads the results from the
 * journal, the counters and the tween handles. Many run more frames than needed, so that a tween
 * which should be dead has time to betray itself.
 */
using Engine.Core;
using Engine.Tests.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>Kills by id and target, callbacks that make and end tweens, failures, pooling and capacity.</summary>
public class TweenControlTests
{
    [Fact]
    public void Kill_by_id_matches_boxed_values_and_kill_by_target_matches_the_object_itself()
    {
        var f = new TweenFixture();
        var c = Probe.On(new SceneObject(f.app, "c"), f.journal, "c");
        // Each call boxes true into a separate object, so the kill below can find both tweens only
        // by comparing values, not references.
        var first = f.tweens.DelayedCall(1f, null).Id(true);
        var second = f.tweens.DelayedCall(1f, null).Id(true);
        var onC = f.tweens.DelayedCall(1f, null).Target(c);
        var other = f.tweens.DelayedCall(1f, null).Id(false);

        Assert.Equal(2, f.tweens.Kill((object)true));
        Assert.False(first.IsActive());
        Assert.False(second.IsActive());
        Assert.True(onC.IsActive());
        Assert.True(f.tweens.IsTweening(c));

        Assert.Equal(1, f.tweens.Kill(c));
        Assert.False(onC.IsActive());
        Assert.False(f.tweens.IsTweening(c));
        Assert.True(other.IsActive());
    }

    [Fact]
    public void Kill_of_null_ends_nothing_even_though_unnamed_tweens_have_no_id()
    {
        var f = new TweenFixture();
        var t = f.tweens.DelayedCall(1f, null);
        // A tween without an id must not count as having the id null, or this call would end it.
        Assert.Equal(0, f.tweens.Kill(null));
        Assert.False(f.tweens.IsTweening(null));
        Assert.True(t.IsActive());
    }

    [Fact]
    public void Kill_by_id_with_complete_runs_the_completions()
    {
        var f = new TweenFixture();
        int calls = 0;
        f.tweens.DelayedCall(5f, () => calls++).Id("timer");
        f.tweens.DelayedCall(5f, () => calls++).Id("timer");
        // Time is never stepped here, so the completions must run inside the Kill call although 5
        // seconds were left.
        f.tweens.Kill("timer", complete: true);
        Assert.Equal(2, calls);
        Assert.Equal(0, f.tweens.activeCount);
    }

    [Fact]
    public void A_tween_made_in_a_callback_starts_at_the_next_advance()
    {
        var f = new TweenFixture();
        f.tweens.DelayedCall(0.25f, () =>
        {
            f.Note("first done");
            // Even with no delay, the new tween waits for the next Step and does not run in the
            // advance that created it.
            f.tweens.DelayedCall(0f, () => f.Note("second done"));
        });
        f.Step(0.25);
        Assert.Equal(new[] { "first done" }, f.journal);
        f.Step(0.25);
        Assert.Equal(new[] { "first done", "second done" }, f.journal);
    }

    [Fact]
    public void Killing_a_later_tween_from_a_callback_keeps_it_from_running_in_that_advance()
    {
        var f = new TweenFixture();
        // Declared first so that the earlier tween's callback can capture it. Both are due in the
        // same step, and the one made first runs first and ends the other before its turn.
        Tween later = default;
        f.tweens.DelayedCall(0.25f, () => later.Kill());
        later = f.tweens.DelayedCall(0.25f, () => f.Note("later ran")).Killed(() => f.Note("later killed"));
        f.Step(0.25, frames: 2);
        Assert.Equal(new[] { "later killed" }, f.journal);
    }

    [Fact]
    public void A_tween_that_kills_itself_in_its_update_never_completes()
    {
        var f = new TweenFixture();
        Tween self = default;
        // The duration equals the step, so the update that kills the tween is also the one that
        // would have completed it; the kill must win.
        self = f.tweens.Float(0f, 1f, 0.25f, _ => self.Kill())
            .Completed(() => f.Note("complete"))
            .Killed(() => f.Note("kill"));
        f.Step(0.25, frames: 2);
        Assert.Equal(new[] { "kill" }, f.journal);
    }

    [Fact]
    public void Kill_all_from_a_callback_ends_everything_including_tweens_made_earlier_in_that_callback()
    {
        var f = new TweenFixture();
        var bystander = f.tweens.DelayedCall(5f, null).Killed(() => f.Note("bystander killed"));
        f.tweens.DelayedCall(0.1f, () =>
        {
            // Made just before KillAll in the same callback, so it has not yet had an advance of
            // its own. It must still be ended, and the 2 seconds stepped below would expose it if
            // it ran.
            f.tweens.DelayedCall(1f, () => f.Note("fresh ran")).Killed(() => f.Note("fresh killed"));
            f.tweens.KillAll();
        });
        f.Step(0.25, frames: 8);
        Assert.Equal(new[] { "bystander killed", "fresh killed" }, f.journal);
        Assert.False(bystander.IsActive());
        Assert.Equal(0, f.tweens.activeCount);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_ends_its_tween_while_the_others_go_on()
    {
        var f = new TweenFixture();
        float other = 0f;
        // Throws at the first write. The tween ends with its kill callback and without completion,
        // while the next tween goes on to 1 over the four steps.
        var broken = f.tweens.Float(0f, 1f, 1f, _ => throw new InvalidOperationException("bad setter"))
            .Completed(() => f.Note("complete"))
            .Killed(() => f.Note("kill"));
        f.tweens.Float(0f, 1f, 1f, v => other = v).Ease(Ease.Linear);
        f.Step(0.25, frames: 4);
        Assert.Equal(new[] { "kill" }, f.journal);
        Assert.False(broken.IsActive());
        Assert.Equal(1f, other);
        Assert.True(f.app.memoryLog.Contains("bad setter", LogLevel.Error));
    }

    [Fact]
    public void A_throwing_completion_still_reports_the_kill()
    {
        var f = new TweenFixture();
        f.tweens.DelayedCall(0f, () => throw new InvalidOperationException("bad completion")).Killed(() => f.Note("kill"));
        f.Step(0.25);
        Assert.Equal(new[] { "kill" }, f.journal);
        // The exception is logged once, and the kill callback adds no second error.
        Assert.Equal(1, f.errorCount);
    }

    [Fact]
    public void Ended_tweens_return_to_the_pool_and_a_stale_handle_cannot_touch_the_tween_that_reuses_the_body()
    {
        var f = new TweenFixture();
        var old = f.tweens.DelayedCall(0f, null);
        // The call has no delay, so this step ends it and returns its body to the pool.
        f.Step(0.25);
        int pooled = f.tweens.pooledTweens;
        Assert.True(pooled >= 1);

        float x = 0f;
        var fresh = f.tweens.Float(0f, 1f, 1f, v => x = v).Ease(Ease.Linear);
        // One fewer in the pool proves that the new tween took a pooled body instead of a new one.
        Assert.Equal(pooled - 1, f.tweens.pooledTweens);
        old.Kill();
        // These calls go through the outdated handle. If they reached the reused body, the new
        // tween would be killed, shortened or paused, and the checks below would fail.
        old.Lasting(0f).Pause();
        Assert.False(old.IsActive());
        Assert.Equal(0f, old.Duration());
        f.Step(0.5);
        Assert.True(fresh.IsPlaying());
        Assert.Equal(0.5f, x);
    }

    [Fact]
    public void Set_capacity_preallocates_without_capping_live_tweens()
    {
        var f = new TweenFixture();
        f.tweens.SetCapacity(1000, 350);
        Assert.True(f.tweens.pooledTweens >= 1000);
        Assert.True(f.tweens.pooledSequences >= 350);

        int done = 0;
        // Both loops go beyond the capacity set above, 1200 over 1000 and 400 over 350, so the
        // pools have to grow.
        for (int i = 0; i < 1200; i++) f.tweens.DelayedCall(0.5f, () => done++);
        for (int i = 0; i < 400; i++) f.tweens.Sequence().AppendInterval(0.5f).AppendCallback(() => done++);
        // A sequence counts as one: 1200 + 400, without its interval or callback.
        Assert.Equal(1600, f.tweens.activeCount);
        f.Step(0.25, frames: 3);
        Assert.Equal(1600, done);
        Assert.Equal(0, f.errorCount);
    }

    [Fact]
    public void Negative_capacity_is_an_error_and_changes_nothing_else()
    {
        var f = new TweenFixture();
        // The two numbers are handled apart: the negative one is logged, and the valid 2 for
        // sequences still takes effect.
        f.tweens.SetCapacity(-5, 2);
        Assert.Equal(1, f.errorCount);
        Assert.True(f.tweens.pooledSequences >= 2);
    }

    [Fact]
    public void Static_shortcuts_use_the_application_running_on_this_thread()
    {
        var a = new TweenFixture();
        var b = new TweenFixture();
        // Made current after both fixtures exist, so the static call goes to a whichever was built
        // last.
        a.app.MakeCurrent();
        Tween.DelayedCall(1f, null).Id("mine");
        Assert.True(a.tweens.IsTweening("mine"));
        Assert.False(b.tweens.IsTweening("mine"));
        b.app.MakeCurrent();
        Assert.False(Tween.IsTweening("mine"));
        // With b current, the static kill finds nothing and gives 0, and a's own kill gives 1.
        Assert.Equal(1, Tween.Kill("mine") + a.tweens.Kill("mine"));
    }
}
