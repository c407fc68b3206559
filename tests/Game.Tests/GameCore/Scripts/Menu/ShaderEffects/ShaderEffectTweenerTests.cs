/*
 * Checks how a ShaderEffectTweener lays out its colour and band animations in time, loops them,
 * and reacts to being enabled, disabled or played again. Scene builds one object whose effect
 * values are preset to a marker, and applies the test's settings while the scene loads. The tests
 * step the clock and read colorIntensity and transitionRate from the effect. Phase reduces such a
 * value to one symbol, so a whole run can be compared as a short string.
 */
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;
using GameCore.Scripts.Menu.ShaderEffects;
using static Game.Tests.CoreSdk.Core.UI.Popups.PopupFixture;

namespace Game.Tests.GameCore.Scripts.Menu.ShaderEffects;

public class ShaderEffectTweenerTests
{
    /// <summary>
    /// Lies outside both ranges below, so a value still equal to it has not been written by the
    /// tweener. It is assigned and never calculated, so Phase can compare it exactly.
    /// </summary>
    const float Untouched = -1f;
    static readonly Float2 Colour = new(0.2f, 0.8f);
    static readonly Float2 Band = new(0.1f, 0.9f);

    /// <summary>
    /// The callback runs inside the load, after the ranges are set and before the scene starts, so
    /// a setting such as _playOnEnable is in place when the component is enabled.
    /// </summary>
    static (Application app, ShaderEffectTweener tweener, UiEffect effect) Scene(Action<ShaderEffectTweener> configure)
    {
        var app = TestApp.Create();
        ShaderEffectTweener? tweener = null;
        SceneFixture.Load(app, a =>
        {
            var obj = new SceneObject(a, "Button");
            var fx = obj.AddComponent<UiEffect>();
            fx.colorIntensity = Untouched;
            fx.transitionRate = Untouched;
            tweener = obj.AddComponent<ShaderEffectTweener>();
            tweener._colorIntensityRange = Colour;
            tweener._translationyRange = Band;
            configure(tweener);
        });
        return (app, tweener!, tweener!.effect!);
    }

    /// <summary>"-" untouched, "a" at the range's start, "b" at its end, "~" on the way.</summary>
    static string Phase(float value, Float2 range)
        => value == Untouched ? "-" : MathF.Abs(value - range.X) < 1e-3f ? "a" : MathF.Abs(value - range.Y) < 1e-3f ? "b" : "~";

    // probes at the middle of every half second: a delay of 0.5 s and pieces of 1 s
    [Theory]
    [InlineData(true, false, true, "- ~ ~ ~ ~ a a a", "- - - - - - - -")]
    [InlineData(true, false, false, "- ~ ~ b b b b b", "- - - - - - - -")]
    // the band joins the delay when there is no colour part, so it starts at once
    [InlineData(false, true, true, "- - - - - - - -", "~ ~ ~ ~ a a a a")]
    [InlineData(false, true, false, "- - - - - - - -", "~ ~ b b b b b b")]
    // the band joins the last colour piece: the way back with ping-pong, the way out without
    [InlineData(true, true, true, "- ~ ~ ~ ~ a a a", "- - - ~ ~ ~ ~ a")]
    [InlineData(true, true, false, "- ~ ~ b b b b b", "- ~ ~ b b b b b")]
    public void Play_lays_the_colour_and_the_band_out_after_the_delay(bool colour, bool band, bool pingPong, string intensity, string rate)
    {
        var (app, tweener, effect) = Scene(t =>
        {
            // Worked case with colour, band and ping-pong: colour goes out from 0.5 to 1.5 s and
            // back until 2.5 s; the band joins the way back at 1.5 s, goes out until 2.5 s and
            // returns by 3.5 s. The probe at 1.75 s is therefore the first to see the band move,
            // and the one at 3.75 s finds it back at its start.
            t._delay = 0.5f;
            t._duration = 1f;
            t._colorFilter = colour;
            t._translationFilter = band;
            t._pingPong = pingPong;
        });

        tweener.Play();
        var seenIntensity = new List<string>();
        var seenRate = new List<string>();
        // Pieces begin and end on multiples of 0.5 s, so this quarter-second offset keeps the
        // probes away from the boundaries, where a frame more or less would change the symbol.
        app.Seconds(0.25);
        for (int i = 0; i < 8; i++)
        {
            seenIntensity.Add(Phase(effect.colorIntensity, Colour));
            seenRate.Add(Phase(effect.transitionRate, Band));
            app.Seconds(0.5);
        }

        Assert.Equal(intensity, string.Join(" ", seenIntensity));
        Assert.Equal(rate, string.Join(" ", seenRate));
    }

    [Fact]
    public void A_looped_run_plays_its_count_and_ends()
    {
        var (app, tweener, effect) = Scene(t =>
        {
            t._duration = 0.5f;
            t._colorFilter = true;
            t._looped = true;
            t._loops = 3;
            // With Restart each loop runs from 0.2 to 0.8 again, so the run rests at the range's
            // end. A run that stopped after one loop would already read "b" at 0.9 s.
            t._loopType = LoopType.Restart;
        });
        tweener.Play();

        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            app.Seconds(i == 0 ? 0.4 : 0.5);
            seen.Add(Phase(effect.colorIntensity, Colour));
        }

        // 0.4, 0.9 and 1.4 s fall late in each of the three loops; at 1.9 s the run is over
        Assert.Equal(new[] { "~", "~", "~", "b" }, seen);
        Assert.False(tweener.isPlaying);
    }

    [Fact]
    public void It_plays_when_enabled_if_asked_and_stops_where_it_is_when_disabled()
    {
        var (app, tweener, effect) = Scene(t =>
        {
            t._playOnEnable = true;
            t._colorFilter = true;
            t._duration = 1f;
        });
        // Nothing has called Play here; loading the scene enabled the component and that started
        // it.
        Assert.True(tweener.isPlaying);
        app.Seconds(0.5);

        tweener.enabled = false;
        float held = effect.colorIntensity;
        app.Seconds(1);

        Assert.False(tweener.isPlaying);
        Assert.Equal(held, effect.colorIntensity);
        // Halfway through, the held value must be neither end of the range, which rules out a
        // disable that rewinds or completes the animation.
        Assert.Equal("~", Phase(held, Colour));

        tweener.enabled = true;
        app.Step(TestApp.Dt);
        // One frame after enabling, the value is close to the start again. A resumed run would
        // have gone on upwards from the held value.
        Assert.True(effect.colorIntensity < held);
    }

    [Fact]
    public void Play_again_starts_from_the_beginning()
    {
        var (app, tweener, effect) = Scene(t =>
        {
            t._colorFilter = true;
            t._duration = 1f;
        });
        tweener.Play();
        app.Seconds(0.9);
        float late = effect.colorIntensity;

        tweener.Play();
        app.Seconds(0.1);

        Assert.True(effect.colorIntensity < late);
        // The second Play replaced the first run; two runs side by side would both write the
        // intensity and count as two.
        Assert.Equal(1, TweenSystem.Of(app).activeCount);
    }
}
