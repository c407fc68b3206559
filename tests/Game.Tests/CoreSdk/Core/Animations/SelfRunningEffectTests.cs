/*
 * Exercises effects that start without being called once their object is active: a `Puncher`
 * breathing in scale, a `PositionBouncer` and a `RotationPuncher`. Each test steps the application
 * and samples the transform frame by frame, then checks what stopping or disabling leaves behind.
 * Disabling a puncher snaps its scale to one at once, while `StopLoop` eases it there over several
 * frames.
 */
using Engine.Core;
using Engine.Tweens;
using Tarvel.Core.Animations;
using static Game.Tests.CoreSdk.Core.Animations.EffectScene;

namespace Game.Tests.CoreSdk.Core.Animations;

public class SelfRunningEffectTests
{
    readonly Application _app = Create();

    /// <summary>
    /// The fields are set while the object is still inactive, so the start delay and the loop flag
    /// already hold when it wakes. The scale swings between 1 and 1.2.
    /// </summary>
    Puncher Puncher(float startDelay, bool killOnReUse = true, bool loopOnStart = true)
        => Add<Puncher>(_app, "Button", p =>
        {
            p._loopOnStart = loopOnStart;
            p._startDelay = startDelay;
            p._killOnReUse = killOnReUse;
            p._punch = new Float3(0.2f);
            p._zoomTime = 0.25f;
        });

    /// <summary>The largest and smallest scale x seen over the frames.</summary>
    (float min, float max) ScaleRange(SceneTransform t, int frames)
    {
        // Starting from the opposite extremes lets the first frame set both values.
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < frames; i++)
        {
            _app.Step(Dt);
            min = MathF.Min(min, t.localScale.X);
            max = MathF.Max(max, t.localScale.X);
        }
        return (min, max);
    }

    [Fact]
    public void A_puncher_waits_its_start_delay_then_breathes_for_ever()
    {
        var puncher = Puncher(startDelay: 0.5f);
        // Twenty-four frames are 0.48 s, just short of the 0.5 s delay, so the scale must not have
        // moved at all.
        var (min, max) = ScaleRange(puncher.transform, 24);
        Assert.Equal(1f, min);
        Assert.Equal(1f, max);

        (min, max) = ScaleRange(puncher.transform, 500);
        Near(1f, min, 1e-3f);
        Near(1.2f, max, 1e-3f);
        Assert.True(puncher.isPunching);
        // ten seconds in, it still breathes
        (min, max) = ScaleRange(puncher.transform, 26);
        // The 26 frames span 0.52 s, a little over two zoom times, enough to see most of the 0.2
        // swing wherever in the breath the sampling begins.
        Assert.True(max - min > 0.15f);
    }

    [Fact]
    public void Disabling_a_puncher_stops_it_snaps_the_scale_to_one_and_cancels_a_pending_start()
    {
        var puncher = Puncher(startDelay: 0f);
        _app.Step(8, Dt);
        Assert.True(puncher.transform.localScale.X > 1.05f);

        puncher.enabled = false;
        // No frame runs between the disable and this check, so the reset has to be immediate.
        Assert.Equal(Float3.One, puncher.transform.localScale);
        Assert.False(puncher.isPunching);
        _app.Step(20, Dt);
        Assert.Equal(Float3.One, puncher.transform.localScale);

        // Disabled 0.2 s into a 1 s delay and then stepped for 2 s: a start that was still pending
        // would have fired by the end.
        var late = Puncher(startDelay: 1f);
        _app.Step(10, Dt);
        late.enabled = false;
        _app.Step(100, Dt);
        Assert.False(late.isPunching);
        Assert.Equal(Float3.One, late.transform.localScale);
    }

    [Fact]
    public void A_single_punch_returns_the_running_one_and_the_loop_respects_kill_on_reuse()
    {
        var keeper = Puncher(startDelay: 0f, killOnReUse: false, loopOnStart: false);
        var first = keeper.Punch();
        // While a punch runs, another `Punch` call hands back the same tween instead of starting a
        // second.
        Assert.Equal(first, keeper.Punch());
        // With `_killOnReUse` off, the loop request gives way to the punch already running.
        keeper.PunchLoop();
        _app.Step(30, Dt);
        // the loop was skipped: the one breath ended and nothing follows it
        Assert.False(keeper.isPunching);
        Assert.Equal(Float3.One, keeper.transform.localScale);

        var killer = Puncher(startDelay: 0f, loopOnStart: false);
        killer.Punch();
        // Here the loop replaces the single punch. It still runs after 1.2 s, twice the time in
        // which the keeper's lone punch had ended.
        killer.PunchLoop();
        _app.Step(60, Dt);
        Assert.True(killer.isPunching);
    }

    [Fact]
    public void Stopping_the_loop_eases_the_scale_back_to_one()
    {
        var puncher = Puncher(startDelay: 0f);
        _app.Step(10, Dt);
        puncher.StopLoop();
        // The flag drops at once, though the scale is still on its way back to one.
        Assert.False(puncher.isPunching);
        float scale = puncher.transform.localScale.X;
        _app.Step(5, Dt);
        Assert.InRange(puncher.transform.localScale.X, 1.0001f, scale);
        _app.Step(10, Dt);
        Assert.Equal(Float3.One, puncher.transform.localScale);
    }

    [Fact]
    public void A_position_bouncer_swings_between_plus_and_minus_delta_and_resets_the_scale_not_the_position()
    {
        var bouncer = Add<PositionBouncer>(_app, "Arrow", b =>
        {
            b._delta = new Float3(0f, 0.5f, 0f);
            b._moveTime = 0.2f;
        });
        // Set after the object woke, so the value of one checked further down shows that the
        // bouncer resets the scale while it runs.
        bouncer.transform.localScale = new Float3(2f);
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 200; i++)
        {
            _app.Step(Dt);
            min = MathF.Min(min, bouncer.transform.localPosition.Y);
            max = MathF.Max(max, bouncer.transform.localPosition.Y);
        }
        Near(-0.5f, min, 1e-3f);
        Near(0.5f, max, 1e-3f);
        Assert.Equal(Float3.One, bouncer.transform.localScale);

        bouncer.transform.localScale = new Float3(2f);
        _app.Step(3, Dt);
        // Taken mid-swing: disabling must leave the position right here, while the scale goes back
        // to one.
        var position = bouncer.transform.localPosition;
        bouncer.enabled = false;
        _app.Step(10, Dt);
        Assert.Equal(Float3.One, bouncer.transform.localScale);
        Assert.Equal(position, bouncer.transform.localPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rotation_puncher_loops_turning_the_other_way_every_punch(bool killOnReUse)
    {
        var puncher = Add<RotationPuncher>(_app, "Bell", p =>
        {
            p._killOnReUse = killOnReUse;
            p._punch = new Float3(0f, 0f, 30f);
            p._zoomTime = 0.2f;
        });

        // each 0.2 s punch swings one way and comes back; the next one swings the other way
        var sides = new List<int>();
        for (int punch = 0; punch < 4; punch++)
        {
            float extreme = 0f;
            // Ten frames of 0.02 s match the 0.2 s punch, so each pass of the outer loop sees one
            // whole swing out and back.
            for (int i = 0; i < 10; i++)
            {
                _app.Step(Dt);
                float z = MathX.DeltaAngle(0f, puncher.transform.localEulerAngles.Z);
                // Compares magnitudes but keeps the signed angle, which is what tells the two
                // sides apart.
                if (MathF.Abs(z) > MathF.Abs(extreme)) extreme = z;
            }
            sides.Add(MathF.Sign(extreme));
            // The lower bound leaves room for a peak that falls between two frames.
            Assert.InRange(MathF.Abs(extreme), 20f, 30.01f);
        }
        Assert.Equal(new[] { -1, 1, -1, 1 }, sides);
        Assert.True(puncher.isPunching);

        puncher.enabled = false;
        Assert.False(puncher.isPunching);
        // Besides the flag, no tween may be left on the transform.
        Assert.False(TweenSystem.Of(_app).IsTweening(puncher.transform));
    }
}
