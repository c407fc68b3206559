/*
 * Checks that HapticPlayer reports the end of each play through patternEnded during a later Step,
 * never from inside Play. The tests subscribe a handler that records the frame number, play some
 * types between steps and compare the frames.
 */
using Engine.Core;
using Engine.Haptics;

namespace Engine.Tests.Haptics;

public class HapticPlayerTests
{
    [Fact]
    public void The_nine_types_keep_their_numbers()
    {
        // The numbers must run from 0 to 8 without gaps, in the order of the names below;
        // inserting a type in the middle would shift the later ones.
        Assert.Equal(Enumerable.Range(0, 9), Enum.GetValues<HapticType>().Select(t => (int)t));
        Assert.Equal(["Selection", "Success", "Warning", "Failure", "LightImpact", "MediumImpact", "HeavyImpact", "RigidImpact", "SoftImpact"], Enum.GetNames<HapticType>());
    }

    [Fact]
    public void Each_play_ends_on_the_next_frame_in_play_order_on_the_main_thread()
    {
        var app = TestApp.Create();
        var haptics = HapticPlayer.For(app);
        var ended = new List<(HapticType type, int frame, int thread)>();
        // Records the frame and the thread as the handler runs, since both would be lost by the
        // time of the assertions.
        haptics.patternEnded += t => ended.Add((t, app.time.frameCount, Environment.CurrentManagedThreadId));

        app.Step(TestApp.Dt);
        foreach (var type in Enum.GetValues<HapticType>()) haptics.Play(type);
        Assert.True(haptics.isPlaying);
        Assert.Empty(ended);

        app.Step(TestApp.Dt);
        Assert.Equal(Enum.GetValues<HapticType>(), ended.Select(e => e.type));
        // The plays came after frame 1, so all nine end in frame 2, on the thread that called
        // Step.
        Assert.All(ended, e => Assert.Equal((2, Environment.CurrentManagedThreadId), (e.frame, e.thread)));
        Assert.False(haptics.isPlaying);
        Assert.Equal(9, haptics.playCount);
        Assert.Equal(HapticType.SoftImpact, haptics.lastType);

        // A further frame must not report the same plays again.
        app.Step(TestApp.Dt);
        Assert.Equal(9, ended.Count);
    }

    [Fact]
    public void A_play_during_a_frames_updates_or_from_an_end_handler_ends_one_frame_later()
    {
        var app = TestApp.Create();
        var haptics = HapticPlayer.For(app);
        var ended = new List<int>();
        haptics.patternEnded += t =>
        {
            ended.Add(app.time.frameCount);
            // Plays from inside the end handler. Only Selection does so, which stops the chain
            // after one Success each.
            if (t == HapticType.Selection) haptics.Play(HapticType.Success);
        };
        app.Step(TestApp.Dt);
        haptics.Play(HapticType.Selection);
        haptics.Play(HapticType.Selection);
        app.Step(3, TestApp.Dt);

        // Both Selections end in frame 2. The Successes they start wait for frame 3 instead of
        // ending in the pass that is still running, and frame 4 adds nothing.
        Assert.Equal([2, 2, 3, 3], ended);
        Assert.Equal(2, haptics.Count(HapticType.Success));
    }

    [Fact]
    public void An_unknown_type_is_refused_with_a_warning()
    {
        var app = TestApp.Create();
        var haptics = HapticPlayer.For(app);
        // 42 lies outside the defined 0 to 8. The call does not throw, and it neither counts as a
        // play nor leaves the player playing.
        haptics.Play((HapticType)42);
        Assert.False(haptics.isPlaying);
        Assert.Equal(0, haptics.playCount);
        Assert.Equal(1, app.memoryLog.Count(LogLevel.Warning));
    }
}
