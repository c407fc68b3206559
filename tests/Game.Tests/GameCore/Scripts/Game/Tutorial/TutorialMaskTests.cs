/*
 * Drives a tutorial mask through its cycle of delay, fade-in, tap or explicit hide, and fade-out,
 * checking at each stage what is visible and whether the game is paused. Scene builds the mask,
 * optionally with a pause manager and a probe that records the pause, and counts onHide. Tests
 * call ShowMask or HideMask, send taps, and advance time with Run to land inside or just past a
 * delay or fade.
 */
using CoreSdk.Core.Local;
using Engine.Backends.Headless;
using Engine.Core;
using GameCore.Scripts.Game.Pause;
using GameCore.Scripts.Game.Tutorial;
using static Game.Tests.GameCore.Scripts.Game.Tutorial.MaskKit;

namespace Game.Tests.GameCore.Scripts.Game.Tutorial;

public class TutorialMaskTests
{
    sealed class Scene
    {
        public readonly HeadlessPlatform platform = new();
        public readonly Application app;
        public TutorialMask mask = null!;
        public PauseManager? pause;
        public PauseProbe? probe;
        /// <summary>
        /// Counts onHide, so a test can tell one notice from none and from a repeated one.
        /// </summary>
        public int hides;

        public Scene(bool withPause = true, bool skipOnTap = true)
        {
            app = TestApp.Create(platform: platform);
            SceneFixture.Load(app, a =>
            {
                if (withPause)
                {
                    pause = new SceneObject(a, "Pause").AddComponent<PauseManager>();
                    probe = new SceneObject(a, "Fish").AddComponent<PauseProbe>();
                }
                mask = Mask<TutorialMask>(a, "Mask", skipOnTap);
                new SceneObject(a, "Modules").AddComponent<SceneModulesContainer>();
            });
            // The subscription comes after the load, because the mask field is filled only by the
            // build callback.
            mask.onHide.On(() => hides++);
            app.Step(3, TestApp.Dt);
        }

        public bool shown => mask.sceneObject.activeSelf;
        public bool externalShown => mask.externalMask!.activeSelf;
    }

    [Fact]
    public void A_mask_starts_hidden_shows_after_its_delay_paused_and_fades_in()
    {
        var s = new Scene();
        Assert.False(s.shown);
        Assert.False(s.externalShown);

        int started = 0;
        s.mask.ShowMask(1f, () => started++);
        Run(s.app, 0.9);
        Assert.False(s.shown);
        Assert.False(s.probe!.paused);
        Assert.Equal(0, started);

        Run(s.app, 0.2);
        Assert.True(s.shown);
        Assert.True(s.externalShown);
        Assert.True(s.probe.paused);
        Assert.Equal(1, started);
        // About 0.1 s has passed since the 1 s delay ran out, so the fade has begun but is under
        // half way.
        Assert.True(s.mask.canvasGroup!.alpha < 0.5f);
        Run(s.app, 0.5);
        Assert.Equal(1f, s.mask.canvasGroup.alpha, 3);
        Assert.True(s.mask.isListeningForTap);
    }

    [Fact]
    public void A_tap_lets_the_game_go_on_and_fades_the_mask_out_before_it_says_so()
    {
        var s = new Scene();
        s.mask.ShowMask(0f, null);
        Run(s.app, 0.7);

        Tap(s.app);
        // The pause ends at the tap itself, while the mask is still visible; onHide waits for the
        // end of the fade-out.
        Assert.False(s.probe!.paused);
        Assert.False(s.mask.isListeningForTap);
        Assert.True(s.shown);
        Assert.Equal(0, s.hides);

        Run(s.app, 0.4);
        Assert.False(s.shown);
        Assert.False(s.externalShown);
        Assert.Equal(1, s.hides);

        // the mask listens no more: a later tap changes nothing
        Tap(s.app);
        Run(s.app, 0.5);
        Assert.Equal(1, s.hides);
    }

    [Fact]
    public void A_tap_during_the_fade_in_hides_it_and_one_during_the_delay_is_not_for_it()
    {
        var s = new Scene();
        s.mask.ShowMask(0.5f, null);
        // This tap falls inside the 0.5 s delay and must not cancel the showing. The next one
        // comes just after the mask appears, early in its fade-in, and does hide it.
        Tap(s.app);
        Run(s.app, 0.5);
        Assert.True(s.shown);

        Tap(s.app);
        Run(s.app, 0.4);
        Assert.False(s.shown);
        Assert.Equal(1, s.hides);
        Assert.Equal(0f, s.mask.canvasGroup!.alpha, 3);
        Assert.False(s.probe!.paused);
    }

    [Fact]
    public void A_mask_that_does_not_skip_on_tap_stays_until_hidden_and_then_lets_the_pause_go()
    {
        var s = new Scene(skipOnTap: false);
        s.mask.ShowMask(0f, null);
        Run(s.app, 0.7);
        Tap(s.app);
        Run(s.app, 0.5);
        Assert.True(s.shown);
        Assert.True(s.probe!.paused);

        // The argument is a delay before the fade-out: at 0.9 s the mask is still up, and by 1.4 s
        // both the delay and the fade are over.
        s.mask.HideMask(1f);
        Run(s.app, 0.9);
        Assert.True(s.shown);
        Run(s.app, 0.5);
        Assert.False(s.shown);
        Assert.Equal(1, s.hides);
        Assert.False(s.probe.paused);
    }

    [Fact]
    public void Without_a_pause_manager_the_mask_shows_and_hides_cleanly()
    {
        var s = new Scene(withPause: false);
        s.mask.ShowMask(0f, null);
        Run(s.app, 0.6);
        Tap(s.app);
        Run(s.app, 0.4);
        Assert.Equal(1, s.hides);
        // The hide count alone would miss a problem that was only logged, so the log is checked
        // for errors too.
        Assert.DoesNotContain(s.app.memoryLog.entries, e => e.level == LogLevel.Error);
    }
}
