/*
 * Checks the clicking hint hand: press, release, repeated clicks and the fading of the whole hint.
 * Tests create the pointer on the shared hint scene, call it and advance time to the borders
 * between phases, where the pose is known. They also ask the tween system whether anything still
 * runs for the pointer, because a leftover tween could move the hand later.
 */
using Engine.Core;
using Engine.Tweens;
using static Game.Tests.CoreSdk.Plugins.HandPointer.HandPointerScene;

namespace Game.Tests.CoreSdk.Plugins.HandPointer;

using HandPointer = global::CoreSdk.Plugins.HandPointer.HandPointer;

public class HandPointerTests
{
    readonly HandPointerScene _scene = new();

    TweenSystem tweens => TweenSystem.Of(_scene.app);

    [Fact]
    public void A_press_waits_dips_the_hand_shows_the_circle_and_fades_it_out_again()
    {
        var pointer = _scene.Add<HandPointer>();
        // An odd circle size shows that Press resets it to zero at once instead of growing from
        // whatever was left.
        _scene.circle.localScale = new Float3(5f);

        pointer.Press();
        Assert.Equal(Float3.Zero, _scene.circle.localScale);
        _scene.Advance(Delay);
        // The delay has passed in full and nothing has moved yet.
        _scene.AssertAtRest();

        _scene.Advance(Click);
        _scene.AssertPressed();
        Near(1f, _scene.circleGroup.alpha);

        // the fade back runs on its own after the press: half way through InOutSine is half the alpha
        _scene.Advance(Click / 2f);
        Near(0.5f, _scene.circleGroup.alpha);
        _scene.Advance(Click / 2f);
        // Only the alpha returns to 0. The hand stays down and the circle keeps its size until a
        // release is asked for.
        Near(0f, _scene.circleGroup.alpha);
        _scene.AssertPressed();
        Assert.False(tweens.IsTweening(pointer));
    }

    [Fact]
    public void A_release_brings_the_hand_back_and_shrinks_the_circle()
    {
        var pointer = _scene.Add<HandPointer>();
        pointer.Press();
        _scene.Advance(Delay + Click);

        pointer.Repel();
        _scene.Advance(Release / 2f);
        // The circle shrinks from 2 to 0, so half time gives about 1; the band of 0.1 leaves room
        // for the easing.
        Assert.InRange(_scene.circle.localScale.X, 0.9f, 1.1f);
        _scene.Advance(Release / 2f);
        _scene.AssertAtRest();
    }

    [Fact]
    public void Clicking_repeats_press_and_release_the_asked_number_of_times()
    {
        var pointer = _scene.Add<HandPointer>();
        const float cycle = Delay + Click + Release;

        pointer.StartClicking(2);
        // One full click of 0.9 s plus waiting and pressing ends exactly at the bottom of the
        // second press.
        _scene.Advance(cycle + Delay + Click);
        _scene.AssertPressed();
        _scene.Advance(Release);
        _scene.AssertAtRest();

        // Time for a third click passes and nothing happens, so the count is kept.
        _scene.Advance(cycle);
        _scene.AssertAtRest();
        Assert.False(tweens.IsTweening(pointer));
    }

    [Fact]
    public void Clicking_on_start_goes_on_for_ever_on_game_time_and_disabling_puts_everything_at_rest()
    {
        var pointer = _scene.Add<HandPointer>(p => p._startClickingOnStart = true);
        const float cycle = Delay + Click + Release;

        // Ten clicks and one more press are 9.6 s, or 192 frames. The pose still matching shows
        // that the loop does not drift over its repeats.
        _scene.Advance(10 * cycle + Delay + Click);
        _scene.AssertPressed();

        // With time frozen, the length of a release passes and the hand must stay pressed.
        _scene.app.time.timeScale = 0f;
        _scene.Advance(Release);
        _scene.AssertPressed();
        _scene.app.time.timeScale = 1f;

        pointer.enabled = false;
        // Disabling must stop the tweens and restore the pose by itself, as no frame runs before
        // these checks.
        Assert.False(tweens.IsTweening(pointer));
        _scene.AssertAtRest();
        // The resting pose does not include the alpha, so a circle left visible has to be caught
        // here.
        Assert.Equal(0f, _scene.circleGroup.alpha);
        _scene.Advance(cycle);
        _scene.AssertAtRest();
    }

    [Fact]
    public void Show_and_hide_fade_the_whole_hint_and_each_stops_the_other()
    {
        var pointer = _scene.Add<HandPointer>();
        var group = pointer.canvasGroup;
        Assert.Same(group, pointer.sceneObject.GetComponent<Engine.Ui.CanvasGroup>());

        pointer.Hide();
        // Allows 0.35 s for a fade out, which therefore has to be over by then.
        _scene.Advance(0.35);
        Near(0f, group.alpha);

        pointer.Show();
        _scene.Advance(0.15);
        // Hides again while the fade in is under way. If that fade lived on, it would pull the
        // alpha up again and the check for 0 would fail.
        pointer.Hide();
        _scene.Advance(0.35);
        Near(0f, group.alpha);

        pointer.Show();
        _scene.Advance(0.4);
        Near(1f, group.alpha);
    }
}
