/*
 * Tests of TheSignal: subscribing, removing, ordering and limiting handlers, and what happens when
 * handlers change the signal while it is dispatching. On and Once return a handle that can be
 * given a priority, a countdown or conditions, and can remove or re-add itself. A dispatch works
 * on a snapshot of the handlers. Many tests log calls in the shared _calls list, which starts
 * empty because xUnit makes a new instance of the class for each test.
 */
using Tarvel.Core.Signals;

namespace Game.Tests.CoreSdk.Core.Signals;

public class SignalTests
{
    readonly List<string> _calls = new();
    void A() => _calls.Add("a");
    void B() => _calls.Add("b");
    void C() => _calls.Add("c");

    [Fact]
    public void Dispatch_without_handlers_only_counts()
    {
        var s = new TheSignal();
        s.Dispatch();
        // The dispatch is counted even though nobody listens.
        Assert.Equal(1, s.dispatchCount);
        Assert.True(s.dispatchedAtLeastOnce);
    }

    [Fact]
    public void A_handler_subscribed_twice_runs_twice_and_one_off_removes_both()
    {
        var s = new TheSignal();
        var first = s.On(A);
        s.On(A);
        s.Dispatch();
        Assert.Equal(new[] { "a", "a" }, _calls);
        // a separately made delegate of the same method on the same object is the same handler
        Assert.Same(first, s.Off(new Action(A)));
        Assert.Equal(0, s.count);
        Assert.Null(s.Off(B));
    }

    [Fact]
    public void Once_runs_on_the_first_dispatch_only()
    {
        var s = new TheSignal();
        s.Once(A);
        s.On(B);
        s.Dispatch();
        // The once handle is already gone when the first dispatch returns, leaving only B.
        Assert.Equal(1, s.count);
        s.Dispatch();
        Assert.Equal(new[] { "a", "b", "b" }, _calls);
    }

    [Fact]
    public void Changes_during_a_dispatch_follow_the_snapshot()
    {
        var s = new TheSignal();
        // In the first dispatch C is removed before its turn and is skipped, and B is added too
        // late to run. In the second one B is added again, yet "b" appears once because the new
        // subscription is outside that snapshot.
        s.On(() => { _calls.Add("first"); s.Off(C); s.On(B); });
        s.On(C);
        s.Dispatch();
        Assert.Equal(new[] { "first" }, _calls);
        _calls.Clear();
        s.Dispatch();
        Assert.Equal(new[] { "first", "b" }, _calls);
    }

    [Fact]
    public void A_handler_that_removes_itself_finishes_and_is_not_called_again()
    {
        var s = new TheSignal();
        // The variable is declared first because the lambda has to refer to its own delegate.
        Action? self = null;
        self = () => { s.Off(self!); _calls.Add("self done"); };
        s.On(self);
        s.Dispatch();
        s.Dispatch();
        Assert.Equal(new[] { "self done" }, _calls);
    }

    [Fact]
    public void Handle_off_is_quiet_when_already_removed_and_on_refuses_a_held_handle()
    {
        var s = new TheSignal();
        var h = s.On(A);
        h.Off();
        h.Off();
        Assert.False(h.IsAddedToSignal());
        // A removed handle can be put back, but putting it back twice throws and leaves the single
        // subscription in place.
        h.On();
        var e = Assert.Throws<InvalidOperationException>(() => h.On());
        Assert.Equal("Signal already contains this callback.", e.Message);
        Assert.Equal(1, s.count);
    }

    [Fact]
    public void Priorities_run_highest_first_and_equal_ones_in_subscription_order_at_any_size()
    {
        var s = new TheSignal<int>();
        var order = new List<int>();
        s.On(_ => order.Add(5)).Priority(5);
        s.On(_ => order.Add(0));
        s.On(_ => order.Add(10)).Priority(10);
        // With 33 handlers an unstable sort could mix up equal priorities, which a short list
        // might hide. These thirty share the default priority with the handler that adds 0, so
        // they follow it.
        for (int i = 100; i < 130; i++)
        {
            // The loop variable is shared by the lambdas, so without this copy they would all add
            // its final value, 130.
            int k = i;
            s.On(_ => order.Add(k));
        }
        s.Dispatch(0);
        Assert.Equal(new[] { 10, 5, 0 }.Concat(Enumerable.Range(100, 30)), order);
    }

    [Fact]
    public void Countdown_and_conditions_decide_each_call()
    {
        var s = new TheSignal();
        s.On(A).Countdown(3);
        bool open = false;
        // A call refused by the condition does not use up the countdown: after three dispatches
        // with open false, B still has its one call left and is the only handler held.
        s.On(B).When(() => open).Countdown(1);
        for (int i = 0; i < 3; i++) s.Dispatch();
        Assert.Equal(new[] { "a", "a", "a" }, _calls);
        Assert.Equal(1, s.count);
        open = true;
        s.Dispatch();
        Assert.Equal("b", _calls[^1]);
        Assert.Equal(0, s.count);
    }

    [Fact]
    public void End_conditions_remove_before_or_after_the_call()
    {
        var s = new TheSignal();
        // By default the end condition is checked after the call, so A runs once and then leaves.
        // With late set to false it is checked before, so B leaves without running.
        var late = s.On(A).OffWhen(() => true);
        var early = s.On(B).OffWhen(() => true, late: false);
        s.Dispatch();
        Assert.Equal(new[] { "a" }, _calls);
        Assert.False(late.IsAddedToSignal());
        Assert.False(early.IsAddedToSignal());
    }

    struct Payload
    {
        public int value;
    }

    [Fact]
    public void A_value_argument_reaches_each_handler_as_its_own_copy()
    {
        var s = new TheSignal<Payload>();
        var seen = new List<int>();
        // The first handler changes its own copy only, so the second still sees 7.
        s.On(p => { seen.Add(p.value); p.value = 99; });
        s.On(p => seen.Add(p.value));
        s.Dispatch(new Payload { value = 7 });
        Assert.Equal(new[] { 7, 7 }, seen);
    }

    [Fact]
    public void Re_entrant_dispatch_runs_inside_with_its_own_snapshot()
    {
        var s = new TheSignal<int>();
        var seen = new List<string>();
        // The n == 0 test stops the recursion after one inner dispatch.
        s.Once(n => { seen.Add($"once{n}"); if (n == 0) s.Dispatch(1); });
        s.On(n => seen.Add($"on{n}"));
        s.Dispatch(0);
        // the running once handle is spent only after it returns, so the inner dispatch calls it again
        Assert.Equal(new[] { "once0", "once1", "on1", "on0" }, seen);
        Assert.Equal(1, s.count);
    }

    [Fact]
    public void A_throwing_handler_ends_the_dispatch_and_spent_handles_leave_next_time()
    {
        var s = new TheSignal();
        bool boom = true;
        s.Once(() => { if (boom) throw new InvalidOperationException("bad"); _calls.Add("once"); });
        s.On(A);
        // The exception reaches the caller and A is not run, but the dispatch has been counted.
        Assert.Throws<InvalidOperationException>(() => s.Dispatch());
        Assert.Empty(_calls);
        Assert.Equal(1, s.dispatchCount);
        boom = false;
        s.Dispatch();
        // The call that threw did not spend the once handle, so it runs again here and only then
        // leaves.
        Assert.Equal(new[] { "once", "a" }, _calls);
        Assert.Equal(1, s.count);
    }

    [Fact]
    public void Single_forms_return_the_held_handle_unchanged()
    {
        var s = new TheSignal();
        var h = s.On(A);
        Assert.Same(h, s.On(A, single: true));
        Assert.Same(h, s.Once(A, single: true));
        // Once with single returned the handle made by On without turning it into a one-time one,
        // so its countdown is still -1.
        Assert.Equal(-1, h.countdown);
        // A false first argument unsubscribes the handler and returns the handle it had.
        Assert.Same(h, s.On(false, A));
        Assert.Equal(0, s.count);
    }

    [Fact]
    public void A_parameterless_dispatch_allocates_nothing()
    {
        var s = new TheSignal();
        int n = 0;
        for (int i = 0; i < 16; i++) s.On(() => n++);
        // One dispatch before measuring keeps one-time allocations out of the count. It also makes
        // the total 101 dispatches of 16 handlers.
        s.Dispatch();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) s.Dispatch();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(16 * 101, n);
    }
}
