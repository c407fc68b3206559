/*
 * Checks the swipe hint: the hand presses at the start point, slides to the end, lets go and
 * slides back. Each test builds a slider on the shared hint scene and advances time phase by
 * phase, so the durations here and in that scene must add up to the moments that are checked. One
 * test follows a single swipe, the other a loop begun on start and cut off by disabling.
 */
using Engine.Core;
using Engine.Tweens;
using CoreSdk.Plugins.HandPointer;
using static Game.Tests.CoreSdk.Plugins.HandPointer.HandPointerScene;

namespace Game.Tests.CoreSdk.Plugins.HandPointer;

public class HandPointerSliderTests
{
    /// <summary>
    /// Whole numbers of frames again, 10 for the slide and 8 for the way back.
    /// </summary>
    const float Move = 0.5f, MoveBack = 0.4f;
    static readonly Float3 Start = new(-50f, 0f, 0f), End = new(150f, 20f, 0f);

    readonly HandPointerScene _scene = new();

    HandPointerSlider Slider(bool onStart = false) => _scene.Add<HandPointerSlider>(p =>
    {
        p._startSlidingOnStart = onStart;
        p._startLocalPos = Start;
        p._endLocalPos = End;
        p._moveDuration = Move;
        p._moveBackDuration = MoveBack;
    });

    [Fact]
    public void A_swipe_presses_at_the_start_slides_lets_go_and_slides_back_at_an_even_pace()
    {
        var slider = Slider();
        // A position far off the path shows that StartSliding itself puts the hand at the start,
        // before a frame has run.
        slider.transform.localPosition = new Float3(999f);

        slider.StartSliding(1);
        Assert.Equal(Start, slider.transform.localPosition);
        _scene.Advance(Delay + Click);
        _scene.AssertPressed();
        // Waiting and pressing take 0.6 s, during which the pointer must not move yet.
        Near(Start, slider.transform.localPosition);

        _scene.Advance(Move);
        Near(End, slider.transform.localPosition);
        _scene.AssertPressed();

        _scene.Advance(Release);
        _scene.AssertAtRest();
        Near(End, slider.transform.localPosition);

        // the way back is linear: half the time, half the way
        _scene.Advance(MoveBack / 2f);
        // Halfway between (-50, 0, 0) and (150, 20, 0) is (50, 10, 0); an eased way back that is
        // not symmetric would miss it.
        Near((Start + End) / 2f, slider.transform.localPosition);
        _scene.Advance(MoveBack / 2f);
        Near(Start, slider.transform.localPosition);
        // One swipe was asked for, so no tween may be left that would begin another.
        Assert.False(TweenSystem.Of(_scene.app).IsTweening(slider));
    }

    [Fact]
    public void Sliding_on_start_loops_and_disabling_mid_swipe_returns_the_hand_to_the_start()
    {
        var slider = Slider(onStart: true);
        // One full swipe takes 0.2 + 0.4 + 0.5 + 0.3 + 0.4 = 1.8 s.
        const float cycle = Delay + Click + Move + Release + MoveBack;

        _scene.Advance(3 * cycle + Delay + Click + Move / 2f);
        // After three whole swipes the hand is in the middle of the fourth slide. The range from
        // -40 to 140 only asks that it is on its way, whatever the easing.
        Assert.InRange(slider.transform.localPosition.X, Start.X + 10f, End.X - 10f);

        slider.enabled = false;
        // Checked without a step in between, so disabling has to reset the position and the pose
        // at once.
        Assert.Equal(Start, slider.transform.localPosition);
        _scene.AssertAtRest();
        // A whole further swipe of time would reveal a loop that had survived the disabling.
        _scene.Advance(cycle);
        Assert.Equal(Start, slider.transform.localPosition);
    }
}
