/*
 * Runs particle systems in fixed steps and checks emission, lifetimes, children, drawing and
 * waking. Burst makes a system that only emits one burst at time zero and does not start by
 * itself, so a test calls Play, takes one Step to let the burst out and moves on with StepFor.
 * isPlaying tells whether the cycle still runs, while isAlive also counts the particles still out,
 * its own and its children's, so the two differ once emission ends. To read what is drawn,
 * GetDrawSpace comes first and its results go into GetDrawn.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ParticleSystemTests
{
    const double Dt = TestApp.Dt;

    /// <summary>
    /// The rate is zero so that particle counts are exactly those of the burst. Tests that need
    /// steady emission or a loop set them afterwards, before Play.
    /// </summary>
    static ParticleSystem Burst(Application app, int count, FloatRange lifetime, float duration = 0.5f, SceneObject? parent = null)
    {
        var o = new SceneObject(app, "Effect", parent);
        var p = o.AddComponent<ParticleSystem>();
        p.playOnEnable = false;
        p.looping = false;
        p.duration = duration;
        p.emissionRate = 0f;
        p.startLifetime = lifetime;
        p.bursts.Add(new ParticleBurst(0f, count));
        return p;
    }

    /// <summary>
    /// Rounds to whole steps, because a plain cast would lose a step whenever the quotient falls
    /// just short of a whole number.
    /// </summary>
    static void StepFor(Application app, double seconds) => app.Step((int)Math.Round(seconds / Dt), Dt);

    [Fact]
    public void Burst_particles_live_their_lifetime_and_the_system_stays_alive_until_the_last_dies()
    {
        var app = TestApp.Create();
        var p = Burst(app, 12, 1f, duration: 0.5f);
        Assert.False(p.isAlive);

        p.Play();
        app.Step(Dt);
        Assert.Equal(12, p.particleCount);
        Assert.True(p.isPlaying);

        // Past the 0.5 s cycle but within the 1 s lifetime, which is where isPlaying and isAlive
        // part.
        StepFor(app, 0.6);
        // the cycle is over, so nothing more is emitted, but the particles are still out
        Assert.False(p.isPlaying);
        Assert.True(p.isAlive);
        Assert.Equal(12, p.particleCount);

        // Brings the particles to about 0.9 s, still short of their 1 s; the 0.15 s after that
        // takes them past it.
        StepFor(app, 0.3);
        Assert.True(p.isAlive);
        StepFor(app, 0.15);
        Assert.Equal(0, p.particleCount);
        Assert.False(p.isAlive);
    }

    [Fact]
    public void Random_lifetimes_stay_within_the_range_and_the_upper_constant_bounds_them()
    {
        var app = TestApp.Create();
        var p = Burst(app, 200, new FloatRange(0.5f, 1.5f));
        Assert.Equal(1.5f, p.startLifetime.constantMax);
        p.Play();
        app.Step(Dt);
        // Still under the shortest lifetime of 0.5 s, so no particle may be missing yet.
        StepFor(app, 0.45);
        Assert.Equal(200, p.particleCount);
        StepFor(app, 0.5);
        // At about 0.95 s an even spread over 0.5 to 1.5 s would leave a little over half of the
        // 200. The limits are wide because the lifetimes are random, yet they rule out all dying
        // together.
        Assert.InRange(p.particleCount, 40, 160);
        // Brings the age past 1.5 s, the upper end of the range, so none can be left.
        StepFor(app, 0.6);
        Assert.False(p.isAlive);
    }

    [Fact]
    public void Stop_ends_emission_but_lets_particles_live_and_Clear_removes_them()
    {
        var app = TestApp.Create();
        var p = Burst(app, 5, 2f);
        p.looping = true;
        p.emissionRate = 30f;
        p.Play();
        StepFor(app, 0.5);
        int before = p.particleCount;
        // The burst alone gives 5, so more than that shows the rate at work, about 15 in half a
        // second.
        Assert.True(before > 5);

        p.Stop();
        StepFor(app, 0.5);
        Assert.False(p.isPlaying);
        // The oldest particles are about 1 s old and live 2 s, so none has died and an equal count
        // means that none was emitted after Stop.
        Assert.Equal(before, p.particleCount);
        Assert.True(p.isAlive);

        p.Clear();
        Assert.Equal(0, p.particleCount);
        Assert.False(p.isAlive);
    }

    [Fact]
    public void Emission_rate_emits_about_rate_times_seconds_and_looping_bursts_repeat_each_cycle()
    {
        var app = TestApp.Create();
        // A lifetime of 10 s outlasts the test, so the count is everything emitted so far: 24 + 12
        // = 36, give or take one for the rate's fraction.
        var p = Burst(app, 4, 10f, duration: 0.5f);
        p.looping = true;
        p.emissionRate = 20f;
        p.Play();
        StepFor(app, 1.2);
        // 24 from the rate, 4 from each of the three cycle starts (0, 0.5, 1.0)
        Assert.InRange(p.particleCount, 35, 37);
    }

    [Fact]
    public void The_particle_count_never_passes_the_maximum()
    {
        var app = TestApp.Create();
        var p = Burst(app, 500, 5f);
        p.maxParticles = 64;
        p.Play();
        app.Step(Dt);
        Assert.Equal(64, p.particleCount);
    }

    [Fact]
    public void Children_play_stop_and_clear_with_their_parent_and_inactive_ones_are_left_out()
    {
        var app = TestApp.Create();
        var parent = Burst(app, 3, 1f);
        var child = Burst(app, 3, 1f, parent: parent.sceneObject);
        var sleeping = Burst(app, 3, 1f, parent: parent.sceneObject);
        sleeping.sceneObject.SetActive(false);

        parent.Play();
        app.Step(Dt);
        Assert.True(child.isPlaying);
        Assert.Equal(3, child.particleCount);
        Assert.False(sleeping.isPlaying);
        Assert.Equal(0, sleeping.particleCount);

        parent.Stop();
        Assert.False(child.isPlaying);
        // Stop leaves the particles out, so the parent stays alive until Clear, which also empties
        // the child.
        Assert.True(parent.isAlive);
        parent.Clear();
        Assert.Equal(0, child.particleCount);
        Assert.False(parent.isAlive);

        // alone, a parent does not reach its children
        parent.Play(withChildren: false);
        Assert.False(child.isPlaying);
    }

    [Fact]
    public void A_child_that_still_shows_particles_keeps_its_parent_alive()
    {
        var app = TestApp.Create();
        var parent = Burst(app, 1, 0.2f);
        var child = Burst(app, 1, 2f, parent: parent.sceneObject);
        parent.Play();
        // By now the parent's particle (0.2 s) and its cycle (0.5 s) are over, while the child's
        // particle lives 2 s. Only the child can keep the parent alive.
        StepFor(app, 1.0);
        Assert.Equal(0, parent.particleCount);
        Assert.True(parent.isAlive);
        Assert.False(parent.IsAlive(withChildren: false));
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 5f)]
    public void World_particles_stay_where_emitted_while_local_ones_move_with_their_object(SimulationSpace space, float expectedShift)
    {
        var app = TestApp.Create();
        var p = Burst(app, 1, 5f);
        p.simulationSpace = space;
        // Without speed or radius the particle sits at the emission point, so any shift comes from
        // moving the object.
        p.startSpeed = 0f;
        p.shapeRadius = 0f;
        p.Play();
        app.Step(Dt);
        p.GetDrawSpace(out var m, out float scale);
        p.GetDrawn(0, m, scale, out var before, out _, out _);

        p.transform.position += new Float3(5f, 0f, 0f);
        // Fetched again after the move, so that the second reading uses the object's new place.
        p.GetDrawSpace(out m, out scale);
        p.GetDrawn(0, m, scale, out var after, out _, out _);
        Assert.Equal(expectedShift, after.X - before.X, 3);
    }

    [Fact]
    public void Colour_and_size_follow_the_lifetime_curves()
    {
        var app = TestApp.Create();
        var p = Burst(app, 1, 1f);
        p.startColor = new Color(1f, 0.5f, 0.5f, 1f);
        p.startSize = 2f;
        p.startSpeed = 0f;
        p.colorOverLifetime = new Gradient(Color.white, Color.white.WithAlpha(0f));
        p.sizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        p.Play();
        app.Step(Dt);
        StepFor(app, 0.5);
        p.GetDrawSpace(out var m, out float scale);
        p.GetDrawn(0, m, scale, out _, out float size, out var color);
        // At half its life the size is 2 * 0.5 = 1 and the alpha 1 * 0.5. These get a loose check
        // because the first step makes the particle slightly older than half. The green, 0.5 * 1,
        // does not change with age and is checked closely.
        Assert.Equal(1f, size, 1);
        Assert.Equal(0.5f, color.a, 1);
        Assert.Equal(0.5f, color.g, 3);
    }

    [Fact]
    public void A_system_that_plays_on_enable_starts_again_each_time_its_object_wakes()
    {
        var app = TestApp.Create();
        var p = new SceneObject(app, "Bubbles").AddComponent<ParticleSystem>();
        app.Step(20, Dt);
        Assert.True(p.isPlaying);
        Assert.True(p.particleCount > 0);

        p.sceneObject.SetActive(false);
        // Putting the object to sleep stops the system and empties it at once, without a step.
        // Waking starts the cycle from zero, as the small time below shows.
        Assert.False(p.isPlaying);
        Assert.Equal(0, p.particleCount);
        p.sceneObject.SetActive(true);
        app.Step(Dt);
        Assert.True(p.isPlaying);
        Assert.True(p.time < 0.05f);
    }

    [Fact]
    public void Turning_play_on_enable_off_right_after_adding_the_system_keeps_it_quiet()
    {
        var app = TestApp.Create();
        var p = new SceneObject(app, "Hit").AddComponent<ParticleSystem>();
        p.playOnEnable = false;
        // Longer than the 20 steps in which a system left at its defaults already shows particles,
        // so the silence comes from the flag.
        app.Step(30, Dt);
        Assert.False(p.isAlive);
    }

    [Fact]
    public void Unscaled_systems_go_on_while_the_game_is_paused()
    {
        var app = TestApp.Create();
        var scaled = Burst(app, 1, 0.5f);
        var unscaled = Burst(app, 1, 0.5f);
        unscaled.useUnscaledTime = true;
        scaled.Play();
        unscaled.Play();
        app.Step(Dt);
        app.time.timeScale = 0f;
        StepFor(app, 1.0);
        // With the time scale at 0 the scaled particle does not age, while the unscaled one passes
        // its 0.5 s lifetime.
        Assert.Equal(1, scaled.particleCount);
        Assert.Equal(0, unscaled.particleCount);
    }
}
