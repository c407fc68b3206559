/*
 * Checks a pooled particle effect that tints its parts, plays them and goes back to its pool by
 * itself. Splashes builds a template with a short burst and a longer child, and makes a pool from
 * it; tests take a copy with Get, activate it and step time around the expected return. The return
 * comes after the longest part's duration, 1.5 s, counted from the latest Activate and independent
 * of the time scale.
 */
using Engine.Core;
using Engine.Rendering;
using Tarvel.Core.Particles;
using Tarvel.Core.Pool;

namespace Game.Tests.CoreSdk.Core.Particles;

public class ColoredParticleTests
{
    /// <summary>A pooled splash: a 0.5 s burst with a 1.5 s bubbles child below it.</summary>
    sealed class Splashes
    {
        public readonly Application app = TestApp.Create();
        public readonly SimplePool<ColoredParticle> pool;

        public Splashes()
        {
            // Raised to 1 s, the longest step used here, in the test that takes three one-second
            // steps.
            app.time.maxDeltaTime = 1f;
            app.SwitchScene("Level", _ => { });
            var template = new SceneObject(app, "Splash");
            Quiet(template.AddComponent<ParticleSystem>(), 0.5f);
            Quiet(new SceneObject(app, "Bubbles", template).AddComponent<ParticleSystem>(), 1.5f);
            template.AddComponent<ColoredParticle>();
            pool = new SimplePool<ColoredParticle>(template.GetComponent<ColoredParticle>()!, 1, new SceneObject(app, "Effects").transform);
        }

        /// <summary>
        /// Makes a one-shot system that does not start by itself, so a playing part must have been
        /// started by Activate.
        /// </summary>
        static void Quiet(ParticleSystem s, float duration)
        {
            s.duration = duration;
            s.looping = false;
            s.playOnEnable = false;
        }
    }

    [Fact]
    public void Parts_list_the_own_system_first_and_again_among_all_below_and_the_duration_is_the_longest_cycle()
    {
        var s = new Splashes();
        var splash = s.pool.Get();
        var own = splash.GetComponent<ParticleSystem>()!;
        var bubbles = splash.transform.GetChild(0).sceneObject.GetComponent<ParticleSystem>()!;

        // The own system is listed twice, first by itself and then among those below, so code that
        // counts parts must expect the repeat.
        Assert.Equal(new[] { own, own, bubbles }, splash.parts);
        Assert.Equal(1.5f, splash.duration);
        // Changing the child after the first read has no effect: the duration is worked out once
        // and kept.
        bubbles.duration = 3f;
        Assert.Equal(1.5f, splash.duration);
    }

    [Fact]
    public void Activate_tints_every_part_plays_them_and_returns_after_the_duration_even_at_time_scale_zero()
    {
        var s = new Splashes();
        var splash = s.pool.Get();
        s.app.time.timeScale = 0f;

        splash.Activate(Color.blue);

        Assert.All(splash.parts, p => Assert.Equal(Color.blue, p.startColor));
        Assert.All(splash.parts, p => Assert.True(p.isPlaying));
        // Seven steps make 1.4 s, just short of 1.5; the eighth reaches 1.6 and triggers the
        // return. Time scale is 0 here, so the wait must run on unscaled time.
        s.app.Step(7, 0.2);
        Assert.True(splash.isTook);
        s.app.Step(0.2);
        Assert.False(splash.isTook);
        Assert.False(splash.sceneObject.activeSelf);
        // Returning means three things together: the taken flag is cleared, the object is inactive
        // and the pool holds it again.
        Assert.Equal(new[] { splash }, s.pool.pool);
    }

    [Fact]
    public void Activating_again_moves_the_return_to_after_the_latest_play()
    {
        var s = new Splashes();
        var splash = s.pool.Get();
        splash.Activate();
        s.app.Step(5, 0.2);
        splash.Activate(Color.red);
        // This is 2.4 s after the first Activate, whose return was due at 1.5 s, so that one must
        // have been cancelled. The second is only 1.4 s old.
        s.app.Step(7, 0.2);
        Assert.True(splash.isTook);
        s.app.Step(0.2);
        Assert.False(splash.isTook);
    }

    [Fact]
    public void SetColor_changes_the_start_colour_of_the_parts_without_playing()
    {
        var s = new Splashes();
        var splash = s.pool.Get();
        splash.SetColor(Color.green);
        Assert.All(splash.parts, p => Assert.Equal(Color.green, p.startColor));
        Assert.All(splash.parts, p => Assert.False(p.isPlaying));
        // Three seconds is twice the duration, so still being taken shows that SetColor schedules
        // no return; the caller must activate the effect or return it.
        s.app.Step(3, 1.0);
        Assert.True(splash.isTook);
    }
}
