/*
 * Follows a Cooldown through start, progress, completion, restart, pause and disposal. Watch
 * writes the chained callbacks and the signals into one log, so their order is tested as well as
 * their number. Run steps the application by a fixed frame time, and those steps are what move a
 * started cooldown on. The cooldown is not handed an application, and each test creates one before
 * constructing it.
 */
using CoreSdk.AutoBattlers.Combat;
using Engine.Core;
using Tarvel.Core.Utilities.Datas;

namespace Game.Tests.CoreSdk.AutoBattlers.Combat;

public class CooldownTests
{
    /// <summary>
    /// Subscribes in its constructor, so it has to exist before StartCooldown or the start lines
    /// are missed. Each signal line records the flags as they stand while the handler runs, which
    /// shows that the state changes before the signal goes out.
    /// </summary>
    sealed class Watch
    {
        public readonly List<string> log = new();
        public readonly List<TimeProgressData> progress = new();

        public Watch(Cooldown c)
        {
            c.OnStart(() => log.Add("start callback")).OnComplete(() => log.Add("complete callback"));
            c.onStart.On(_ => log.Add($"start active={c.active}"));
            c.onComplete.On(_ => log.Add($"complete active={c.active} completed={c.completed}"));
            c.onProgressChange.On(progress.Add);
        }
    }

    /// <summary>
    /// The time becomes a whole number of steps: 0.6 s at 0.05 s is 12. Rounding keeps a quotient
    /// just under a whole number from losing a step.
    /// </summary>
    static void Run(Application app, double seconds, double dt = 0.05) => app.Step((int)Math.Round(seconds / dt), dt);

    [Fact]
    public void A_fresh_cooldown_is_neither_active_nor_completed()
    {
        TestApp.Create();
        var c = new Cooldown(2f);

        Assert.False(c.active);
        Assert.False(c.completed);
        Assert.Equal(2f, c.duration);
    }

    [Fact]
    public void A_cooldown_counts_its_duration_of_game_time_then_completes_once()
    {
        var app = TestApp.Create();
        var c = new Cooldown(1f);
        var w = new Watch(c);

        Assert.Same(c, c.StartCooldown());
        Assert.Equal(new[] { "start callback", "start active=True" }, w.log);
        Assert.True(c.active);

        Run(app, 0.5);
        Assert.True(c.active);
        Assert.NotEmpty(w.progress);
        Assert.All(w.progress, p => Assert.Equal(1f, p.targetTime));
        Assert.InRange(w.progress[^1].currentTime, 0.01f, 0.99f);
        // Comparing the times with their sorted copy shows that progress does not run backwards;
        // equal neighbours are allowed.
        Assert.Equal(w.progress.Select(p => p.currentTime).OrderBy(t => t), w.progress.Select(p => p.currentTime));

        // This brings the total to 1.1 s, past the 1 s duration, yet the last reported time must
        // still be exactly 1.
        Run(app, 0.6);
        Assert.False(c.active);
        Assert.True(c.completed);
        Assert.Equal(new[] { "start callback", "start active=True", "complete callback", "complete active=False completed=True" }, w.log);
        Assert.Equal(1f, w.progress[^1].currentTime);

        int count = w.progress.Count;
        Run(app, 1);
        Assert.Equal(count, w.progress.Count);
    }

    [Fact]
    public void Starting_a_running_cooldown_again_changes_nothing()
    {
        var app = TestApp.Create();
        var c = new Cooldown(1f);
        var w = new Watch(c);
        c.StartCooldown();
        Run(app, 0.7);

        c.StartCooldown();
        // The two lines are the callback and the signal of the first start; the second start must
        // add neither.
        Assert.Equal(2, w.log.Count);

        // The first start has now run for 0.7 + 0.4 = 1.1 s. Had the second call begun the count
        // anew, only 0.4 s of it would have passed and the cooldown would still be active.
        Run(app, 0.4);
        Assert.True(c.completed);
    }

    [Fact]
    public void Completing_early_reports_full_progress_once_and_stops_the_count()
    {
        var app = TestApp.Create();
        var c = new Cooldown(3f);
        var w = new Watch(c);
        c.StartCooldown();
        Run(app, 0.5);
        // Earlier progress is dropped so that the single entry checked below is the one reported
        // by completing early.
        w.progress.Clear();

        c.CompleteCooldown();

        Assert.Single(w.progress);
        Assert.Equal(3f, w.progress[0].currentTime);
        Assert.Equal(3f, w.progress[0].targetTime);
        Assert.Equal(1, w.log.Count(l => l.StartsWith("complete active=False", StringComparison.Ordinal)));
        // Four seconds outlast the 3 s duration, so a count that was still running would report
        // and complete again here.
        Run(app, 4);
        Assert.Single(w.progress);
        Assert.Equal(1, w.log.Count(l => l.StartsWith("complete active", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_completed_cooldown_starts_again_even_from_its_own_completion()
    {
        var app = TestApp.Create();
        var c = new Cooldown(0.5f);
        int completions = 0;
        // The first two completions start the cooldown again from inside its own signal and the
        // third does not. After 0.6 s one run is over and the second is under way; the 1.8 s in
        // total cover three runs of 0.5 s with some frames to spare.
        c.onComplete.On(x =>
        {
            completions++;
            if (completions < 3) x.StartCooldown();
        });

        c.StartCooldown();
        Run(app, 0.6);
        Assert.Equal(1, completions);
        Assert.True(c.active);
        Run(app, 1.2);
        Assert.Equal(3, completions);
        Assert.False(c.active);
        Assert.True(c.completed);
    }

    [Fact]
    public void The_count_stands_still_while_game_time_is_stopped()
    {
        var app = TestApp.Create();
        var c = new Cooldown(0.5f);
        c.StartCooldown();
        app.time.timeScale = 0f;

        // Frames go on for four times the duration, so only the zero time scale can be holding the
        // count back.
        Run(app, 2);
        Assert.True(c.active);

        app.time.timeScale = 1f;
        Run(app, 0.6);
        Assert.True(c.completed);
    }

    [Fact]
    public void Dispose_stops_the_count_and_drops_every_handler()
    {
        var app = TestApp.Create();
        var c = new Cooldown(0.5f);
        var w = new Watch(c);
        c.StartCooldown();
        // The start lines are cleared so that an empty log afterwards means nothing was signalled
        // after Dispose.
        w.log.Clear();

        c.Dispose();
        Run(app, 1);

        Assert.Empty(w.log);
        Assert.Equal(0, c.onStart.count + c.onProgressChange.count + c.onComplete.count);
    }
}
