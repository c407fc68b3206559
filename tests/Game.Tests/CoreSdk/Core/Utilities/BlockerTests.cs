/*
 * Checks a blocker that is blocked while at least one object holds it and raises a signal when the
 * first holder comes in and when the last goes out. Watched counts those signals for most tests,
 * while the others record the order of calls or read the blocker's state from inside a listener.
 * The timed tests apply a block through buffModule and step an app past its end, to see how timed
 * and manual removal meet.
 */
using Tarvel.Core.Utilities;

namespace Game.Tests.CoreSdk.Core.Utilities;

public class BlockerTests
{
    sealed class Watched
    {
        public readonly Blocker blocker = new();
        public int blocks, unblocks;

        public Watched()
        {
            blocker.onBlock.On(() => blocks++);
            blocker.onUnblock.On(() => unblocks++);
        }
    }

    /// <summary>
    /// Each step is a sign and a letter: "+A" adds holder A and "-A" removes it. In "+A +A -A" the
    /// second add raises nothing and a single removal is enough to unblock, so adds by the same
    /// holder are not counted up.
    /// </summary>
    [Theory]
    [InlineData("+A +A -A", 1, 1, false)]
    [InlineData("+A +B -A", 1, 0, true)]
    [InlineData("+A +B -A -B", 1, 1, false)]
    [InlineData("+A -D", 1, 0, true)]
    [InlineData("-A", 0, 0, false)]
    [InlineData("+A -A +B", 2, 1, true)]
    public void The_first_holder_in_blocks_and_the_last_out_unblocks(string steps, int blocks, int unblocks, bool blocked)
    {
        var w = new Watched();
        var holders = new Dictionary<char, object>();
        foreach (var step in steps.Split(' '))
        {
            // The same letter maps to the same object throughout a row. A letter first seen in a
            // removal, such as D, gets a new object that the blocker has never held.
            var holder = holders.TryGetValue(step[1], out var h) ? h : holders[step[1]] = new object();
            if (step[0] == '+') w.blocker.Add(holder);
            else w.blocker.Remove(holder);
        }
        Assert.Equal(blocks, w.blocks);
        Assert.Equal(unblocks, w.unblocks);
        Assert.Equal(blocked, w.blocker.isBlocked);
        Assert.Equal(w.blocker.blockObjects.Distinct().Count(), w.blocker.blockersCount);
    }

    [Fact]
    public void Callbacks_run_before_the_signals()
    {
        var journal = new List<string>();
        var blocker = new Blocker(() => journal.Add("block callback"), () => journal.Add("unblock callback"));
        blocker.onBlock.On(() => journal.Add("onBlock"));
        blocker.onUnblock.On(() => journal.Add("onUnblock"));
        var a = new object();
        blocker.Add(a);
        blocker.Remove(a);
        Assert.Equal(new[] { "block callback", "onBlock", "unblock callback", "onUnblock" }, journal);
    }

    [Fact]
    public void ClearAll_unblocks_once_while_the_holders_are_still_listed()
    {
        var w = new Watched();
        // Clearing a blocker without holders raises no unblock.
        w.blocker.ClearAll();
        Assert.Equal(0, w.unblocks);

        w.blocker.Add(new object());
        w.blocker.Add(new object());
        var seen = new List<(bool, int)>();
        w.blocker.onUnblock.On(() => seen.Add((w.blocker.isBlocked, w.blocker.blockersCount)));
        w.blocker.ClearAll();
        // At the moment of the signal the blocker still reports blocked with both holders. A
        // listener that reads isBlocked during ClearAll therefore sees true, and false only after
        // the call returns.
        Assert.Equal(new[] { (true, 2) }, seen);
        Assert.Equal(1, w.unblocks);
        Assert.False(w.blocker.isBlocked);
    }

    [Fact]
    public void A_listener_may_add_a_holder_and_the_nested_block_is_raised_inside_the_unblock()
    {
        var w = new Watched();
        var a = new object();
        var b = new object();
        // Remove(a) empties the list before it raises the unblock, so adding b from the listener
        // counts as a first holder and raises a second block. Once keeps the listener from running
        // again.
        w.blocker.onUnblock.Once(() => w.blocker.Add(b));
        w.blocker.Add(a);
        w.blocker.Remove(a);
        Assert.Equal(2, w.blocks);
        Assert.Equal(new[] { b }, w.blocker.blockObjects);
    }

    [Fact]
    public void A_timed_block_removed_early_leaves_its_end_with_nothing_to_do()
    {
        var app = TestApp.Create();
        // Raised to the size of the steps used below, so that a step of 0.5 passes in full.
        app.time.maxDeltaTime = 0.5f;
        var w = new Watched();
        var holder = new object();
        w.blocker.buffModule.ApplyBuff(holder, 1.5f, holder);
        Assert.True(w.blocker.isBlocked);
        app.Step(0.5);
        w.blocker.Remove(holder);
        Assert.Equal(1, w.unblocks);
        // The early removal came 0.5 into a block of 1.5. These four steps add 2 more, well past
        // the timed end, which must not raise a second unblock.
        app.Step(4, 0.5);
        Assert.Equal(1, w.blocks);
        Assert.Equal(1, w.unblocks);
    }

    [Fact]
    public void The_timed_end_takes_the_holder_out_even_when_it_was_also_added_by_hand()
    {
        var app = TestApp.Create();
        app.time.maxDeltaTime = 0.5f;
        var blocker = new Blocker();
        var holder = new object();
        blocker.buffModule.ApplyBuff(holder, 1f, holder);
        blocker.Add(holder);
        // Two steps of 0.5 reach the end of the block. The holder came in twice, by buff and by
        // hand, but one removal frees it.
        app.Step(2, 0.5);
        Assert.False(blocker.isBlocked);
    }

    [Fact]
    public void Dispose_empties_silently_stops_timed_blocks_and_detaches_listeners()
    {
        var app = TestApp.Create();
        app.time.maxDeltaTime = 0.5f;
        var w = new Watched();
        var holder = new object();
        w.blocker.buffModule.ApplyBuff(holder, 1f, holder);
        w.blocker.Add(new object());
        w.blocker.Dispose();
        Assert.False(w.blocker.isBlocked);
        Assert.Equal(0, w.unblocks);
        // The sum is zero only if neither signal has a listener left.
        Assert.Equal(0, w.blocker.onBlock.count + w.blocker.onUnblock.count);
        app.Step(4, 0.5);
        Assert.Equal(0, w.unblocks);
    }
}
