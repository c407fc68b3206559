/*
 * Covers the animation components that play when their object is enabled (zoom, fade, move, punch
 * and rotation) and the static zoom shortcuts. Most tests set the fields through `EffectScene.Add`
 * while the object is inactive; activation then writes the start value and begins the tween. From
 * there the tests count frames of 0.02 s and compare the value at chosen moments of the delay, the
 * run and the end. What a disable does differs: zoom, fade and rect move return to their start,
 * while a rotation stays where it stopped.
 */
using Engine.Core;
using Engine.Tweens;
using Engine.Ui;
using Tarvel.Core.Animations;
using static Game.Tests.CoreSdk.Core.Animations.EffectScene;

namespace Game.Tests.CoreSdk.Core.Animations;

public class TweenAnimationTests
{
    readonly Application _app = Create();

    [Fact]
    public void A_zoom_with_the_defaults_grows_from_nothing_with_an_overshoot_and_snaps_back_when_disabled()
    {
        var zoom = Add<ZoomAnimation>(_app, "Badge", _ => { });
        // The start value is written on activation, before any frame runs.
        Assert.Equal(Float3.Zero, zoom.transform.localScale);

        _app.Step(25, Dt);
        // Twenty-five frames are 0.5 s and match progress 0.5, so the default zoom lasts 1 s.
        // OutBack is already above one at that point.
        Near(Eases.Evaluate(Ease.OutBack, 0.5f), zoom.transform.localScale.X, 1e-3f);
        Assert.True(zoom.transform.localScale.X > 1f);
        _app.Step(25, Dt);
        Near(Float3.One, zoom.transform.localScale);

        zoom.enabled = false;
        Assert.Equal(Float3.Zero, zoom.transform.localScale);
    }

    [Fact]
    public void A_zoom_with_auto_hide_waits_grows_pauses_and_shrinks_back()
    {
        // The timeline is a 0.2 s delay, 0.2 s of growth, a 0.4 s pause and 0.2 s of shrinking.
        // The checks fall at 0.2, 0.3, 0.8, 0.9 and 1.1 s, that is, at the end of the delay, half
        // grown, at the end of the pause, half shrunk and finished.
        var zoom = Add<ZoomAnimation>(_app, "Hint", z =>
        {
            z._delay = 0.2f;
            z._duration = 0.2f;
            z._ease = Ease.Linear;
            z._hideEase = Ease.Linear;
            z._autoHide = true;
            z._autoHideDelay = 0.4f;
        });
        _app.Step(10, Dt);
        Near(0f, zoom.transform.localScale.X);
        _app.Step(5, Dt);
        Near(0.5f, zoom.transform.localScale.X, 1e-3f);
        _app.Step(25, Dt);
        Near(1f, zoom.transform.localScale.X, 1e-3f);
        _app.Step(5, Dt);
        Near(0.5f, zoom.transform.localScale.X, 1e-3f);
        _app.Step(10, Dt);
        Assert.Equal(Float3.Zero, zoom.transform.localScale);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void A_zoom_plays_through_a_stopped_clock_only_on_unscaled_time(bool unscaled, float expected)
    {
        _app.time.timeScale = 0f;
        var zoom = Add<ZoomAnimation>(_app, "Popup", z => z._unscaledUpdate = unscaled);
        // Sixty frames are 1.2 s, longer than the default zoom, so on unscaled time it has
        // finished even though the clock stands still.
        _app.Step(60, Dt);
        Near(expected, zoom.transform.localScale.X, 1e-3f);
    }

    [Fact]
    public void A_looping_zoom_runs_its_loops_of_the_given_kind()
    {
        // Two Yoyo loops of 0.2 s go up and then down, so the zoom peaks at 0.2 s, is halfway back
        // at 0.3 s and ends at zero. The 5 s delay is set to show that a looping zoom ignores it;
        // otherwise the scale would still be at its start.
        var zoom = Add<ZoomAnimation>(_app, "Glow", z =>
        {
            z._loop = true;
            z._loopsCount = 2;
            z._loopType = LoopType.Yoyo;
            z._duration = 0.2f;
            z._ease = Ease.Linear;
            z._delay = 5f;
        });
        // no delay on the looping kind
        _app.Step(10, Dt);
        Near(1f, zoom.transform.localScale.X, 1e-3f);
        _app.Step(5, Dt);
        Near(0.5f, zoom.transform.localScale.X, 1e-3f);
        _app.Step(10, Dt);
        Assert.Equal(Float3.Zero, zoom.transform.localScale);
        Assert.False(TweenSystem.Of(_app).IsTweening(zoom.transform));
    }

    [Fact]
    public void An_alpha_animation_fades_its_group_after_its_delay_and_restores_it_when_disabled()
    {
        var group = new SceneObject(_app, "Panel").AddComponent<CanvasGroup>();
        var fade = Add<AlphaAnimation>(_app, "Fade", a =>
        {
            a._canvasGroup = group;
            a._startValue = 0.2f;
            a._endValue = 1f;
            a._duration = 0.4f;
            a._delay = 0.2f;
        });
        // The start value is applied at once and held through the delay, not written when the fade
        // begins.
        Assert.Equal(0.2f, group.alpha);
        _app.Step(10, Dt);
        Near(0.2f, group.alpha);
        _app.Step(20, Dt);
        Near(1f, group.alpha);

        fade.enabled = false;
        Assert.Equal(0.2f, group.alpha);
        // Thirty more frames, as long as the delay and the fade together, show that nothing goes
        // on writing the alpha after the disable.
        _app.Step(30, Dt);
        Assert.Equal(0.2f, group.alpha);
    }

    [Fact]
    public void A_local_move_goes_from_its_start_by_the_delta_and_prepares_other_sources_at_the_start()
    {
        var move = Add<LocalMoveAnimation>(_app, "Cloud", m =>
        {
            m._startPosition = new Float3(1f, 0f, 0f);
            m._positionDelta = new Float3(0f, 2f, 0f);
            m._moveTime = 0.3f;
            m._delay = 0.1f;
        });
        Assert.Equal(new Float3(1f, 0f, 0f), move.transform.localPosition);
        _app.Step(25, Dt);
        // The delta is added to the start position: (1, 0, 0) + (0, 2, 0). Delay and move take 0.4
        // s together, and 25 frames cover 0.5 s.
        Near(new Float3(1f, 2f, 0f), move.transform.localPosition);

        var other = new SceneObject(_app, "Other").transform;
        // `Prepare` only places the other transform at the start; it moves once `Animate` is
        // called with it, using the same settings.
        move.Prepare(other);
        Assert.Equal(new Float3(1f, 0f, 0f), other.localPosition);
        move.Animate(other);
        _app.Step(25, Dt);
        Near(new Float3(1f, 2f, 0f), other.localPosition);
    }

    [Fact]
    public void A_zoom_punch_swings_the_scale_from_one_its_loop_count_and_ends_at_one()
    {
        var punch = Add<ZoomPunchAnimation>(_app, "Star", p =>
        {
            p._punch = new Float3(0.5f);
            p._duration = 0.2f;
            p._looped = true;
            p._loops = 3;
        });
        float max = 0f;
        // Three loops of 0.2 s last 0.6 s. After these 25 frames, 0.5 s, the third is still
        // running, and ten more frames take it past the end.
        for (int i = 0; i < 25; i++)
        {
            _app.Step(Dt);
            max = MathF.Max(max, punch.transform.localScale.X);
        }
        Assert.InRange(max, 1.4f, 1.5f);
        Assert.True(TweenSystem.Of(_app).IsTweening(punch.transform));
        _app.Step(10, Dt);
        Assert.False(TweenSystem.Of(_app).IsTweening(punch.transform));
        Assert.Equal(Float3.One, punch.transform.localScale);
    }

    [Fact]
    public void An_animation_that_does_not_play_on_enable_stays_as_it_is()
    {
        // With `PlayOnEnable` off, the zoom neither sets its zero start scale on enable nor
        // returns to it on disable.
        var zoom = Add<ZoomAnimation>(_app, "Still", z => z.PlayOnEnable = false);
        _app.Step(60, Dt);
        Assert.Equal(Float3.One, zoom.transform.localScale);
        zoom.enabled = false;
        Assert.Equal(Float3.One, zoom.transform.localScale);
    }

    /// <summary>
    /// With `_endPositionAtStart` set, the destination is the rect's own anchored position, (30,
    /// 40); otherwise it is `_endAnchoredPosition`.
    /// </summary>
    [Theory]
    [InlineData(true, 30f, 40f)]
    [InlineData(false, -50f, 0f)]
    public void A_rect_move_slides_in_from_its_start_to_the_destination_fixed_at_creation(bool endAtStart, float x, float y)
    {
        var obj = new SceneObject(_app, "Banner");
        obj.SetActive(false);
        var rect = obj.AddComponent<RectTransform>();
        // Has to be set before the object wakes, because the move can take this position as its
        // destination and then puts the rect at its start.
        rect.anchoredPosition = new Float2(30f, 40f);
        var move = obj.AddComponent<RectTransformMoveAnimation>();
        move._startAnchoredPosition = new Float2(0f, -200f);
        move._endPositionAtStart = endAtStart;
        move._endAnchoredPosition = new Float2(-50f, 0f);
        move._durarion = 0.3f;
        obj.SetActive(true);

        Assert.Equal(new Float2(0f, -200f), rect.anchoredPosition);
        _app.Step(20, Dt);
        Assert.Equal(new Float2(x, y), rect.anchoredPosition);

        _app.Step(Dt);
        obj.SetActive(false);
        Assert.Equal(new Float2(0f, -200f), rect.anchoredPosition);
        // Activating again replays the slide. Switched off after 0.1 s of 0.3 s, it must return to
        // the start and stay there for the 20 frames that follow.
        obj.SetActive(true);
        _app.Step(5, Dt);
        obj.SetActive(false);
        _app.Step(20, Dt);
        Assert.Equal(new Float2(0f, -200f), rect.anchoredPosition);
    }

    [Fact]
    public void A_rotate_animation_turns_from_start_to_end_after_its_delay_and_stops_when_disabled()
    {
        var rotate = Add<RotateAnimation>(_app, "Wheel", r =>
        {
            r._startRotate = new Float3(0f, 0f, 10f);
            r._endRotate = new Float3(0f, 0f, 90f);
            r._duration = 0.4f;
            r._delay = 0.2f;
        });
        _app.Step(10, Dt);
        Near(10f, rotate.transform.localEulerAngles.Z, 1e-3f);
        _app.Step(20, Dt);
        Near(90f, rotate.transform.localEulerAngles.Z, 1e-3f);

        // Turning the component off and on restarts the animation with its delay. Fifteen frames
        // are 0.3 s, which is 0.1 s into the turn.
        rotate.enabled = false;
        rotate.enabled = true;
        _app.Step(15, Dt);
        rotate.enabled = false;
        float stopped = rotate.transform.localEulerAngles.Z;
        _app.Step(20, Dt);
        Assert.Equal(stopped, rotate.transform.localEulerAngles.Z);
        // Shows that the rotation was stopped partway, so the equality above isn't just comparing
        // a start or end angle that would hold still anyway.
        Assert.InRange(stopped, 10.5f, 89.5f);
    }

    [Fact]
    public void The_zoom_shortcuts_grow_with_an_overshoot_and_shrink_to_nothing()
    {
        var t = new SceneObject(_app, "Chest").transform;
        AnimationsTemplate.ZoomIn(t, 2f, 0.4f);
        _app.Step(10, Dt);
        // Halfway through its 0.4 s the zoom is already beyond its target of 2, and it settles on
        // exactly 2 at the end.
        Assert.True(t.localScale.X > 2f);
        _app.Step(10, Dt);
        Assert.Equal(new Float3(2f), t.localScale);
        AnimationsTemplate.ZoomOut(t, 0.4f);
        _app.Step(5, Dt);
        // The way out swells first: 0.1 s in, the scale is above 2 before it shrinks to zero.
        Assert.True(t.localScale.X > 2f);
        _app.Step(20, Dt);
        Assert.Equal(Float3.Zero, t.localScale);
    }
}
