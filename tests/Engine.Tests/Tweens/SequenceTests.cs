/*
 * Builds sequences on a fresh TweenFixture per test, moves time by hand with Step and compares
 * what the members wrote and what the callbacks noted. The journal keeps notes in call order, so
 * its assertions check order as well as presence. Step lengths are chosen to land the head on,
 * between or far beyond the borders of pieces, since a border crossed inside one step must behave
 * like one that is hit exactly.
 */
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>Placement of pieces on a sequence's timeline, member callbacks, nesting and loops.</summary>
public class SequenceTests
{
    public enum Build { IntervalThenJoin, TwoAppendsThenJoin, IntervalAppendJoinAppend, InsertAfterAppends, MemberDelay, EndlessMember }

    [Theory]
    [InlineData(Build.IntervalThenJoin, "T@0", 0.5f)]
    [InlineData(Build.TwoAppendsThenJoin, "A@0 B@1 C@1", 2f)]
    [InlineData(Build.IntervalAppendJoinAppend, "A@0.5 B@0.5 R@2.5", 3.5f)]
    [InlineData(Build.InsertAfterAppends, "A@0 B@1 C@2 X@0", 3f)]
    [InlineData(Build.MemberDelay, "A@0 B@1.5", 2.5f)]
    [InlineData(Build.EndlessMember, "A@0 B@1", 2f)]
    public void Pieces_start_where_append_join_and_insert_place_them(Build build, string expected, float length)
    {
        var f = new TweenFixture();
        var seq = f.tweens.Sequence();
        var starts = new List<string>();
        // Makes a linear member that records its start on the timeline at its first update, as the
        // sequence's elapsed time minus its own. With the head at 1.6 and the member at 0.1, it
        // records 1.5, so the size of the step does not matter.
        Tween M(string name, float duration)
        {
            // Declared before the tween is made so that the callback can capture it; the real
            // handle is in place by the time an update runs.
            Tween m = default;
            bool seen = false;
            m = f.tweens.Float(0f, 1f, duration, _ => { }).Ease(Ease.Linear).Updated(() =>
            {
                if (seen) return;
                seen = true;
                starts.Add($"{name}@{seq.Elapsed() - m.Elapsed():0.##}");
            });
            return m;
        }
        switch (build)
        {
            // Join starts with the piece appended last, here the interval, so T starts at 0 and
            // not at 0.5.
            case Build.IntervalThenJoin: seq.AppendInterval(0.5f).Join(M("T", 0.25f)); break;
            case Build.TwoAppendsThenJoin: seq.Append(M("A", 1f)).Append(M("B", 1f)).Join(M("C", 0.5f)); break;
            // A and B both start at 0.5, and B ends later, at 2.5. The next append goes after the
            // longer one, so R runs from 2.5 to 3.5.
            case Build.IntervalAppendJoinAppend: seq.AppendInterval(0.5f).Append(M("A", 1f)).Join(M("B", 2f)).Append(M("R", 1f)); break;
            // An insert at 0 leaves the end alone: X is over at 0.5 and the length stays 3.
            case Build.InsertAfterAppends: seq.Append(M("A", 1f)).Append(M("B", 1f)).Append(M("C", 1f)).Insert(0f, M("X", 0.5f)); break;
            // The delay takes up room on the timeline: B starts at 1 + 0.5 and ends at 2.5.
            case Build.MemberDelay: seq.Append(M("A", 1f)).Append(M("B", 1f).Delay(0.5f)); break;
            // An endless member counts as a single pass inside a sequence; otherwise B would have
            // no start and the sequence no end.
            case Build.EndlessMember: seq.Append(M("A", 1f).Loops(-1)).Append(M("B", 1f)); break;
        }
        seq.Completed(() => f.Note($"complete@{seq.Elapsed():0.##}"));
        Assert.Equal(length, seq.Duration(), 4);
        // Forty steps of 0.1 make 4 seconds, enough for the longest case of 3.5.
        f.Step(0.1, frames: 40);
        // Starts are recorded in update order, so they are sorted by name to match the expected
        // text, where X comes last although it starts at 0.
        Assert.Equal(expected.Split(' '), starts.OrderBy(s => s, StringComparer.Ordinal));
        Assert.Equal(new[] { $"complete@{length:0.##}" }, f.journal);
    }

    [Fact]
    public void A_leading_callback_runs_at_the_first_update_not_at_creation()
    {
        var f = new TweenFixture();
        var seq = f.tweens.Sequence().AppendCallback(() => f.Note("f")).Completed(() => f.Note("complete"));
        Assert.Empty(f.journal);
        // The sequence has no length, so a single frame both runs the callback and completes it.
        f.Step(TestApp.Dt);
        Assert.Equal(new[] { "f", "complete" }, f.journal);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void Member_callbacks_fire_as_the_head_passes_them_even_within_one_long_step()
    {
        var f = new TweenFixture();
        var count = f.tweens.Int(0, 3, 0.5f, v => f.Note($"count {v}"))
            .Started(() => f.Note("count start")).Completed(() => f.Note("count end")).Killed(() => f.Note("count kill"));
        var fade = f.tweens.Float(0f, 1f, 0.25f, _ => { }).Started(() => f.Note("fade start")).Completed(() => f.Note("fade end"));
        f.tweens.Sequence()
            .Append(count)
            .AppendCallback(() => f.Note("punch"))
            .AppendInterval(0.25f)
            .Append(fade)
            .InsertCallback(0.6f, () => f.Note("at 0.6"))
            .Completed(() => f.Note("seq complete"))
            .Killed(() => f.Note("seq kill"));
        // The timeline is count 0 to 0.5, punch at 0.5, the inserted callback at 0.6 and fade 0.75
        // to 1, so one step of 2 seconds crosses it all. The count is written just once, with its
        // end value, because the step skips the values between. Its kill is held back until the
        // sequence itself has completed.
        f.Step(2.0);
        Assert.Equal(new[]
        {
            "count start", "count 3", "count end", "punch", "at 0.6", "fade start", "fade end",
            "seq complete", "count kill", "seq kill",
        }, f.journal);
    }

    [Fact]
    public void Members_read_their_start_values_when_the_head_reaches_them()
    {
        var f = new TweenFixture();
        float x = 0f;
        f.tweens.Sequence().AppendInterval(0.5f).Append(f.tweens.To(() => x, v => x = v, 10f, 0.5f).Ease(Ease.Linear));
        f.Step(0.25);
        // Changed while the head is still in the interval. The tween must pick up 4 on being
        // reached at 0.5, not the 0 that x held when it was made; halfway to 10 is then 7.
        x = 4f;
        f.Step(0.25);
        Assert.Equal(4f, x);
        f.Step(0.25);
        Assert.Equal(7f, x);
    }

    [Fact]
    public void Nested_sequence_plays_inside_its_parents_timeline_and_dies_with_it()
    {
        var f = new TweenFixture();
        float a = 0f;
        var inner = f.tweens.Sequence()
            .Append(f.tweens.Float(0f, 1f, 0.5f, v => a = v).Ease(Ease.Linear))
            .AppendCallback(() => f.Note("inner callback"))
            .Loops(2)
            .Killed(() => f.Note("inner kill"));
        var outer = f.tweens.Sequence().AppendInterval(0.25f).Append(inner).AppendCallback(() => f.Note("outer callback"))
            .Completed(() => f.Note("outer complete"));
        // An interval of 0.25 plus two inner loops of 0.5.
        Assert.Equal(1.25f, outer.Duration(), 4);
        // The head at 0.5 is 0.25 into the inner sequence, half of its first loop. The next steps
        // reach the first loop's end at 0.75, the middle of the second at 1 and the common end at
        // 1.25.
        f.Step(0.5);
        Assert.Equal(0.5f, a, 4);
        f.Step(0.25);
        Assert.Equal(new[] { "inner callback" }, f.journal);
        f.Step(0.25);
        Assert.Equal(0.5f, a, 4);
        f.Step(0.25);
        Assert.Equal(new[] { "inner callback", "inner callback", "outer callback", "outer complete", "inner kill" }, f.journal);
        Assert.Equal(1f, a);
    }

    [Fact]
    public void Restart_loops_rewind_the_members_and_replay_their_callbacks()
    {
        var f = new TweenFixture();
        // Starts outside the tween's range, so the 0 seen later must have been written by the
        // rewind.
        float x = -1f;
        f.tweens.Sequence()
            .AppendCallback(() => f.Note("go"))
            .AppendInterval(0.5f)
            .Append(f.tweens.Float(0f, 1f, 0.5f, v => x = v).Ease(Ease.Linear))
            .Loops(2);
        f.Step(0.75);
        Assert.Equal(0.5f, x);
        // The head is at 1.25, which is 0.25 into the second loop and still inside the interval.
        // The member has not begun again, yet it already shows its start value, and the callback
        // at the loop's start has run a second time.
        f.Step(0.5);
        Assert.Equal(0f, x);
        Assert.Equal(new[] { "go", "go" }, f.journal);
        f.Step(0.5);
        Assert.Equal(0.5f, x);
        f.Step(0.25);
        Assert.Equal(1f, x);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 0.5f, 1f)]
    [InlineData(LoopType.Incremental, 1.5f, 3f)]
    public void Yoyo_sequences_play_back_and_incremental_ones_carry_on(LoopType type, float atOneAndAHalf, float end)
    {
        var f = new TweenFixture();
        float x = 0f;
        var seq = f.tweens.Sequence().Append(f.tweens.Float(0f, 1f, 1f, v => x = v).Ease(Ease.Linear)).Loops(3, type);
        // One step crosses a loop border and stops halfway through the second loop: yoyo is on its
        // way back at 0.5, incremental has 1 + 0.5. The third yoyo loop runs forward again and
        // ends at 1, while incremental ends at 3.
        f.Step(1.5);
        Assert.Equal(atOneAndAHalf, x, 4);
        f.Step(1.5);
        Assert.Equal(end, x, 4);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void Killing_a_member_stops_its_writes_while_the_sequence_keeps_its_timing()
    {
        var f = new TweenFixture();
        float a = 0f;
        var member = f.tweens.Float(0f, 1f, 1f, v => a = v).Ease(Ease.Linear).Killed(() => f.Note("member kill"));
        f.tweens.Sequence().Append(member).AppendCallback(() => f.Note("after member")).Completed(() => f.Note("complete"));
        f.Step(0.5);
        // The dead member keeps its room on the timeline, so the callback after it still waits for
        // second 1 instead of moving up to 0.5.
        member.Kill();
        Assert.Equal(new[] { "member kill" }, f.journal);
        f.Step(0.25);
        Assert.Equal(0.5f, a);
        f.Step(0.25);
        Assert.Equal(new[] { "member kill", "after member", "complete" }, f.journal);
    }

    [Fact]
    public void A_member_whose_target_dies_stops_writing_while_the_sequence_goes_on()
    {
        var f = new TweenFixture();
        var card = new SceneObject(f.app, "card");
        float x = 0f;
        f.tweens.Sequence()
            .Append(card.transform.ScaleTween(2f, 1f))
            .Join(f.tweens.Float(0f, 1f, 1f, v => x = v).Ease(Ease.Linear))
            .Completed(() => f.Note("complete"));
        f.Step(0.25);
        // Destroys the target a quarter of the way in. The joined tween must still reach 1 after
        // the remaining 0.75 seconds, and the lost target must not be logged as an error.
        f.app.DestroyImmediate(card);
        var frozen = card.transform.localScale;
        f.Step(0.25, frames: 3);
        Assert.Equal(frozen, card.transform.localScale);
        Assert.Equal(1f, x);
        Assert.Equal(new[] { "complete" }, f.journal);
        Assert.Equal(0, f.errorCount);
    }

    [Fact]
    public void The_sequence_governs_its_members_id_update_mode_and_link()
    {
        var f = new TweenFixture();
        var owner = new SceneObject(f.app, "owner");
        float x = 0f;
        var member = f.tweens.Float(0f, 1f, 1f, v => x = v).Ease(Ease.Linear).Id("member").Unscaled().Killed(() => f.Note("member kill"));
        var seq = f.tweens.Sequence().Append(member).Id("seq").Link(owner);
        // Once inside a sequence, a member is no longer found by its own id; only the sequence's
        // id counts.
        Assert.Equal(0, f.tweens.Kill("member"));
        Assert.False(f.tweens.IsTweening("member"));
        Assert.True(f.tweens.IsTweening("seq"));
        // With scaled time stopped, the sequence stands still and holds the member at 0, although
        // the member asked for unscaled time.
        f.app.time.timeScale = 0f;
        f.Step(0.5);
        Assert.Equal(0f, x);
        // The link belongs to the sequence, so the owner's end must take the member with it, even
        // while time is stopped.
        f.app.DestroyImmediate(owner);
        f.Step(0.5);
        Assert.Equal(new[] { "member kill" }, f.journal);
        Assert.False(seq.IsActive());
        Assert.False(member.IsActive());
    }

    [Fact]
    public void Complete_runs_every_piece_in_order_and_ends_the_sequence()
    {
        var f = new TweenFixture();
        float x = 0f;
        // The callbacks are inserted out of time order on purpose; the journal must follow their
        // times, 0.1 before 0.3, with the tween's completion last.
        var seq = f.tweens.Sequence()
            .InsertCallback(0.3f, () => f.Note("c"))
            .InsertCallback(0.1f, () => f.Note("a"))
            .Append(f.tweens.Float(0f, 5f, 1f, v => x = v).Completed(() => f.Note("b")))
            .Completed(() => f.Note("complete"));
        seq.Complete();
        Assert.Equal(new[] { "a", "c", "b", "complete" }, f.journal);
        Assert.Equal(5f, x);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void Killing_an_unstarted_sequence_ends_its_members_too()
    {
        var f = new TweenFixture();
        var seq = f.tweens.Sequence()
            .Append(f.tweens.DelayedCall(1f, () => f.Note("ran")).Killed(() => f.Note("a kill")))
            .Append(f.tweens.Sequence().AppendInterval(1f).Killed(() => f.Note("inner kill")))
            .Killed(() => f.Note("seq kill"));
        seq.Kill();
        // Runs past both pieces to show that nothing fires after the kill. Member kills are noted
        // in member order, nested sequence included, before the sequence's own.
        f.Step(1.0, frames: 3);
        Assert.Equal(new[] { "a kill", "inner kill", "seq kill" }, f.journal);
    }

    public enum Misuse { RunningTween, TweenInTwoSequences, ChangeAfterStart, SequenceInItself, EndedTween }

    [Theory]
    [InlineData(Misuse.RunningTween)]
    [InlineData(Misuse.TweenInTwoSequences)]
    [InlineData(Misuse.ChangeAfterStart)]
    [InlineData(Misuse.SequenceInItself)]
    [InlineData(Misuse.EndedTween)]
    public void Misuse_is_logged_and_leaves_the_sequence_as_it_was(Misuse misuse)
    {
        var f = new TweenFixture();
        var seq = f.tweens.Sequence().AppendInterval(0.5f);
        var t = f.tweens.DelayedCall(2f, () => f.Note("tween ran"));
        switch (misuse)
        {
            case Misuse.RunningTween:
                // Starts t by itself, which bars it from joining a sequence.
                f.Step(0.1);
                seq.Append(t);
                break;
            case Misuse.TweenInTwoSequences:
                f.tweens.Sequence().Append(t);
                seq.Append(t);
                break;
            case Misuse.ChangeAfterStart:
                f.Step(0.1);
                // The extra interval is a change that does not depend on t; had it been accepted,
                // the duration would be 3 seconds longer.
                seq.Append(t).AppendInterval(3f);
                break;
            case Misuse.SequenceInItself:
                seq.Append(seq);
                // This case does not use t, so it is ended here.
                t.Kill();
                break;
            case Misuse.EndedTween:
                t.Kill();
                seq.Append(t);
                break;
        }
        // A lower bound, because a case may make more than one refused call, as the chained
        // appends do.
        Assert.True(f.errorCount >= 1);
        Assert.Equal(0.5f, seq.Duration(), 4);
        // Three seconds let the sequence run out, which shows that the refused call left it able
        // to finish.
        f.Step(0.5, frames: 6);
        Assert.False(seq.IsActive());
    }
}
