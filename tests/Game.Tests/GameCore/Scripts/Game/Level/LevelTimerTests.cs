using CoreSdk.Core.Local;
using Engine.Core;
using GameCore.Scripts.Game.Level;

namespace Game.Tests.GameCore.Scripts.Game.Level;

public class LevelTimerTests : IDisposable
{
    readonly LevelFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Answers the timer it was given; nothing else.</summary>
    sealed class TimerModules(LevelTimer timer) : IModuleContainer<ISceneModule>
    {
        public List<SceneObject> scope { get; } = new();
        /// <summary>
        /// The cast yields the timer when the caller asks for its type and null for a module of an
        /// unrelated type.
        /// </summary>
        public TM? GetModule<TM>() where TM : class => timer as TM;
        public TM? AddModel<TM>() where TM : class => null;
        public void Initialize(SceneObject obj) { }
    }

    /// <summary>A timer over the fixture's first level, whose sets ask for 1 and 2 fish: a limit of 3 x the time a fish.</summary>
    static (Application app, LevelTimer timer) Timer(LevelFixture game, float timeForFish)
    {
        game.Start();
        var timer = new SceneObject(game.app, "Timer").AddComponent<LevelTimer>();
        // The time a fish must be set before the first step, in which the timer starts up and
        // works out its limit.
        timer._timeForFish = timeForFish;
        game.app.Step(1, TestApp.Dt);
        return (game.app, timer);
    }

    /// <summary>
    /// The full 2500 is paid up to 90 s, three quarters of the 120 s limit, and then falls evenly
    /// to 1500 at the limit. At 100 s that is 2500 - 1000 x 10 / 30 = 2166.67, cut to 2166.
    /// </summary>
    [Theory]
    [InlineData(60f, 2500)]
    [InlineData(90f, 2500)]
    [InlineData(100f, 2166)]
    [InlineData(105f, 2000)]
    [InlineData(119.5f, 1516)]
    [InlineData(120f, 1500)]
    public void A_victory_pays_more_the_sooner_it_comes(float used, int reward)
    {
        var (app, timer) = Timer(_game, 40f);
        Assert.Equal(120f, timer.targetTime);
        timer.progressTime = used;
        var calculator = new SceneObject(app, "Rewards").AddComponent<LevelRewardCalculator>();
        calculator.modules = new TimerModules(timer);
        Assert.Equal(reward, calculator.GetVictoryReward());
    }

    [Fact]
    public void A_level_with_no_time_after_the_full_share_pays_the_most_instead_of_dividing_by_zero()
    {
        // No time a fish makes the limit 0, so the stretch over which the reward falls has no
        // length either.
        var (app, timer) = Timer(_game, 0f);
        var calculator = new SceneObject(app, "Rewards").AddComponent<LevelRewardCalculator>();
        calculator.modules = new TimerModules(timer);
        Assert.Equal(2500, calculator.GetVictoryReward());
    }

    [Fact]
    public void A_pause_holds_the_clock_and_the_limit_gives_time_up_on_the_next_free_frame()
    {
        // A third of a second for each of 3 fish gives a limit of 1 s. The paused 60 frames of
        // 0.05 s last 3 s, well past it.
        var (app, timer) = Timer(_game, 1f / 3f);
        timer.progressTime = 0f;
        int changes = 0, ups = 0;
        timer.onChange.On(() => changes++);
        timer.onComplete.On(() => ups++);

        timer.Pause();
        app.Step(60, 0.05);
        Assert.Equal(0f, timer.progressTime);
        Assert.Equal(0, changes);

        timer.Continue();
        Assert.True(app.StepUntil(() => timer.progressTime >= 1f, 40, 0.05));
        Assert.Equal(1f, timer.progressTime);
        // The clock stops at exactly the limit, and completion is signalled one frame later, not
        // in the frame that reaches it.
        Assert.Equal(0, ups);
        app.Step(1, 0.1);
        Assert.True(timer.completed);
        Assert.Equal(1, ups);
    }

    /// <summary>
    /// Whole seconds are cut, not rounded, as 75.9 shows, yet a value within a hair of the next
    /// second, 59.9996, counts as reached. Hours are dropped: 3725 s is 62:05 and reads 02:05.
    /// </summary>
    [Theory]
    [InlineData(75.9f, "01:15")]
    [InlineData(0f, "00:00")]
    [InlineData(59.9996f, "01:00")]
    [InlineData(3725f, "02:05")]
    public void The_clock_reads_minutes_and_seconds(float seconds, string text)
        => Assert.Equal(text, LevelTimerView.Format(seconds));
}
