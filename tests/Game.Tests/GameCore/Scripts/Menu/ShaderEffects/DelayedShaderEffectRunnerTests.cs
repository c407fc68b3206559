/*
 * Checks that a runner holds back a UiEffectTweener's sweep for a delay counted from the moment
 * the runner is enabled. Start builds one object with the effect, the sweep and the runner, and
 * the tests then advance the clock to just before and just after the one-second mark. The sweep's
 * isPlaying flag and the effect's transitionRate show whether it has begun and how far it is.
 */
using Engine.Core;
using Engine.Ui;
using GameCore.Scripts.Menu.ShaderEffects;
using static Game.Tests.CoreSdk.Core.UI.Popups.PopupFixture;

namespace Game.Tests.GameCore.Scripts.Menu.ShaderEffects;

public class DelayedShaderEffectRunnerTests
{
    /// <summary>A banner whose own sweep would start when enabled; the runner holds it back for a second.</summary>
    static (Application app, DelayedShaderEffectRunner runner, UiEffectTweener sweep, UiEffect effect) Start()
    {
        var app = TestApp.Create();
        DelayedShaderEffectRunner? runner = null;
        SceneFixture.Load(app, a =>
        {
            var obj = new SceneObject(a, "Banner");
            obj.AddComponent<UiEffect>();
            var sweep = obj.AddComponent<UiEffectTweener>();
            sweep.duration = 0.5f;
            sweep.interval = 0.5f;
            runner = obj.AddComponent<DelayedShaderEffectRunner>();
            runner._tweener = sweep;
            runner._delay = 1f;
        });
        return (app, runner!, runner!._tweener!, runner.GetComponent<UiEffect>()!);
    }

    [Fact]
    public void The_sweep_waits_the_delay_then_starts_from_its_beginning()
    {
        var (app, _, sweep, effect) = Start();
        Assert.False(sweep.isPlaying);

        app.Seconds(0.9);
        Assert.False(sweep.isPlaying);
        Assert.Equal(0f, effect.transitionRate);

        app.Seconds(0.2);
        Assert.True(sweep.isPlaying);
        // At 1.1 s the sweep is about 0.1 s into its 0.5 s, a rate near 0.2 if it were linear; a
        // sweep that had run unseen during the delay would not fit the range.
        Assert.InRange(effect.transitionRate, 0.01f, 0.4f);
    }

    [Fact]
    public void Disabling_stops_the_sweep_and_the_waiting_start_and_enabling_waits_anew()
    {
        var (app, runner, sweep, _) = Start();
        app.Seconds(0.6);

        runner.enabled = false;
        // The clock now stands at 1.2 s, past the original one-second delay, so a start left
        // pending by the disable would show here.
        app.Seconds(0.6);
        Assert.False(sweep.isPlaying);

        runner.enabled = true;
        // Had the 0.6 s waited before the disable been kept, the sweep would have started 0.4 s
        // into this wait.
        app.Seconds(0.9);
        Assert.False(sweep.isPlaying);
        app.Seconds(0.2);
        Assert.True(sweep.isPlaying);

        runner.enabled = false;
        Assert.False(sweep.isPlaying);
    }
}
