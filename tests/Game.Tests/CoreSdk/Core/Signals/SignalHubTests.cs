/*
 * Tests of SignalHub, which makes and owns one signal per type, and of awaiting a signal. Hubs
 * form a tree through CreateSub, and a signal marked dispatchToParent also carries its dispatch up
 * to the parent hub, which passes it on to the other branches. Signals can be reached by type or
 * by a text hash.
 */
using Tarvel.Core.Signals;

namespace Game.Tests.CoreSdk.Core.Signals;

public class SignalHubTests
{
    public class Ping : TheSignal<int> { }

    [Fact]
    public void Get_returns_one_signal_per_type_owned_by_the_hub()
    {
        var hub = new SignalHub("root");
        var a = hub.Get<Ping>();
        Assert.Same(a, hub.Get<Ping>());
        Assert.Same(hub, a.hub);
        // Get has already set the owner, so a second assignment throws.
        var e = Assert.Throws<InvalidOperationException>(() => a.hub = new SignalHub("other"));
        Assert.Equal("Hub can be set only once. From SignalHub.", e.Message);
    }

    [Fact]
    public void An_upward_dispatch_reaches_the_parent_and_the_siblings_but_not_itself_twice()
    {
        var root = new SignalHub("root");
        var left = root.CreateSub("left");
        var right = root.CreateSub("right");
        var seen = new List<string>();
        root.Get<Ping>().On(n => seen.Add($"root{n}"));
        var origin = left.Get<Ping>();
        origin.dispatchToParent = true;
        origin.On(n => seen.Add($"left{n}"));
        right.Get<Ping>().On(n => seen.Add($"right{n}"));

        origin.Dispatch(3);

        // The origin's own handlers run first, then the parent's, then the sibling's. "left3"
        // appears once although the root also has the left hub below it.
        Assert.Equal(new[] { "left3", "root3", "right3" }, seen);
    }

    [Fact]
    public void Hash_lookups_that_find_nothing_or_another_arity_do_nothing()
    {
        var hub = new SignalHub("root");
        var ping = hub.Get<Ping>();
        int calls = 0;
        ping.On(_ => calls++);
        // Ping takes an int, so a dispatch without an argument, or with a string, finds the signal
        // but must not call its handler.
        hub.DispatchToHash(ping.hash);
        hub.DispatchToHash("nothing", 1);
        hub.DispatchToHash(ping.hash, "text");
        hub.DispatchToHash(ping.hash, 1);
        Assert.Equal(1, calls);
        Assert.Equal(typeof(Ping).FullName, ping.hash);
    }

    [Fact]
    public void An_awaiter_completes_on_the_next_dispatch_only()
    {
        var s = new TheSignal<int>();
        var awaiter = s.GetAwaiter();
        Assert.False(awaiter.IsCompleted);
        int resumed = 0;
        awaiter.OnCompleted(() => resumed++);
        // Zero is also the default int, so completion cannot be judged from the stored value.
        s.Dispatch(0);
        Assert.True(awaiter.IsCompleted);
        Assert.Equal(0, awaiter.GetResult());
        s.Dispatch(5);
        Assert.Equal(1, resumed);

        var plain = new TheSignal();
        bool after = false;
        async Task Wait()
        {
            await plain;
            after = true;
        }
        var task = Wait();
        Assert.False(after);
        plain.Dispatch();
        // No waiting is needed here: the continuation runs inside Dispatch, before it returns.
        Assert.True(after);
        Assert.True(task.IsCompleted);
    }
}
