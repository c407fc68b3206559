/*
 * Follows messages through their life: a view model takes a panel from the pool, fades it in,
 * hides it when its duration ends and gives it back. Tests move scene time with Advance and check
 * the model, its panel and the pool between steps. Since panels are reused, several tests make
 * sure that colour, following and calls from an ended message do not leak into the next one.
 * Waiting 1.5 s is enough for a message of the default one-second duration to end and free its
 * panel.
 */
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.UI.Messages;

namespace Game.Tests.CoreSdk.Core.UI.Messages;

public class MessageTests
{
    [Fact]
    public void A_default_message_fades_in_hides_after_a_second_and_is_back_in_the_pool_at_one_and_a_third()
    {
        var s = new MessageScene();
        var model = s.presenter.GetMessageView().SetMessage("+25 XP");
        var panel = model.panel;
        var group = panel.canvasGroup!;
        int hides = 0;
        model.onHide.On(() => hides++);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(1f, model.duration);

        // Times add up from here: partly faded at 0.2 s, opaque at 0.4, not hidden at 0.95, hidden
        // at 1.05, still held at 1.3 and free at 1.4.
        s.Advance(0.2);
        Assert.InRange(group.alpha, 0.1f, 0.99f);
        s.Advance(0.2);
        Assert.Equal(1f, group.alpha);

        s.Advance(0.55);
        Assert.Equal(0, hides);
        s.Advance(0.1);
        Assert.Equal(1, hides);
        Assert.True(model.isHidden);
        // The listener is gone once the signal has fired, so a handler must be registered again on
        // a later message.
        Assert.Equal(0, model.onHide.count);
        // Hidden marks the start of the fade out, not its end, so the panel stays active until it
        // returns to the pool.
        Assert.True(panel.sceneObject.activeSelf);

        s.Advance(0.25);
        Assert.False(s.IsFree(panel));
        s.Advance(0.1);
        Assert.True(s.IsFree(panel));
        Assert.False(panel.sceneObject.activeSelf);

        s.Advance(3);
        Assert.Equal(1, hides);
    }

    [Fact]
    public void A_new_duration_counts_from_the_moment_it_is_set()
    {
        var s = new MessageScene();
        var model = s.presenter.GetMessageView();
        bool hidden = false;
        model.onHide.On(() => hidden = true);
        s.Advance(0.5);
        // Set at 0.5 s, the 3 s run until 3.5 s: the checks fall at 3.45 and 3.55. Counting from
        // the message's start would hide it at 3 s and fail the first check.
        model.SetDuration(3f);
        s.Advance(2.95);
        Assert.False(hidden);
        s.Advance(0.1);
        Assert.True(hidden);
    }

    [Fact]
    public void Under_a_time_scale_of_zero_a_message_never_hides()
    {
        var s = new MessageScene();
        s.app.time.timeScale = 0f;
        var model = s.presenter.GetMessageView();
        s.Advance(10);
        Assert.False(model.isHidden);
        Assert.True(model.panel.isTook);

        // The same message goes on once time flows again, so the ten seconds at scale zero neither
        // ended it nor used it up.
        s.app.time.timeScale = 1f;
        s.Advance(1.5);
        Assert.True(s.IsFree(model.panel));
    }

    [Theory]
    [InlineData(false, TextAlignment.Center)]
    [InlineData(true, TextAlignment.MidlineLeft)]
    public void Without_an_icon_the_text_is_centred_and_with_one_it_sits_left_on_its_midline(bool withIcon, TextAlignment alignment)
    {
        var s = new MessageScene();
        var sprite = withIcon ? MessageScene.Icon("perk") : null;
        // Built directly on a pooled panel instead of through the presenter, which is why the
        // duration is 2 here and 1 for a message from GetMessageView.
        var model = new MessageViewModel(s.presenter.panelsPool.Get(), "Critical!", sprite);
        Assert.Equal(alignment, model.panel.label!.alignment);
        Assert.Equal(withIcon, model.panel.icon!.sceneObject.activeSelf);
        if (withIcon) Assert.Same(sprite, model.panel.icon.sprite);
        Assert.Equal("Critical!", model.panel.label.text);
        Assert.Equal(2f, model.duration);
    }

    [Fact]
    public void A_coloured_message_leaves_its_panel_white_for_the_next_one()
    {
        var s = new MessageScene();
        var first = s.presenter.GetMessageView().SetColor(Color.red);
        Assert.Equal(Color.red, first.panel.label!.color);
        s.Advance(1.5);
        var second = s.presenter.GetMessageView();
        // Getting the same panel back is what gives the white check its meaning, as a fresh panel
        // would be white anyway.
        Assert.Same(first.panel, second.panel);
        Assert.Equal(Color.white, second.panel.label!.color);
    }

    [Fact]
    public void Messages_at_the_same_time_get_panels_of_their_own()
    {
        var s = new MessageScene();
        var a = s.presenter.GetMessageView().SetMessage("Evade");
        var b = s.presenter.GetMessageView().SetMessage("-12");
        Assert.NotSame(a.panel, b.panel);
        Assert.Equal("Evade", a.panel.label!.text);
        Assert.Equal("-12", b.panel.label!.text);
        // A cloned panel must point to its own label and canvas group; references still aimed at
        // the template's children would make both messages write to one text.
        Assert.NotSame(a.panel.label, b.panel.label);
        Assert.NotSame(a.panel.canvasGroup, b.panel.canvasGroup);
    }

    [Fact]
    public void An_ended_message_no_longer_touches_its_panel_once_another_message_has_it()
    {
        var s = new MessageScene();
        var old = s.presenter.GetMessageView().SetMessage("Level 2");
        s.Advance(1.5);
        var current = s.presenter.GetMessageView().SetMessage("Level 3").SetDuration(5f);
        Assert.Same(old.panel, current.panel);

        // The ended model still refers to the shared panel, so each setter must do nothing yet
        // return the model for chaining. A duration of 0.1 s that took effect would have ended the
        // current message within the second that follows.
        old.SetMessage("stale").SetColor(Color.red).SetIcon(null).SetDuration(0.1f).SetPosition(new Float3(5, 5, 10));
        s.Advance(1);

        Assert.Equal("Level 3", current.panel.label!.text);
        Assert.Equal(Color.white, current.panel.label.color);
        Assert.False(current.panel.canvasWorldPositionLinker!.isMagnet);
        Assert.True(current.panel.isTook);
        Assert.Equal(1f, current.panel.canvasGroup!.alpha);
    }

    [Fact]
    public void A_panel_destroyed_before_its_message_ends_ends_it_quietly()
    {
        var s = new MessageScene();
        var model = s.presenter.GetMessageView();
        bool hidden = false;
        model.onHide.On(() => hidden = true);
        // Only the panel's object is destroyed, so the model must still reach its end and raise
        // onHide, while the pool drops the dead panel.
        s.app.Destroy(model.panel.sceneObject);
        s.Advance(2);
        Assert.True(hidden);
        Assert.DoesNotContain(model.panel, s.presenter.panelsPool.pool);
        Assert.Equal(0, s.app.memoryLog.Count(LogLevel.Error));
    }

    [Fact]
    public void A_message_placed_at_a_world_point_glides_there()
    {
        var s = new MessageScene();
        var point = new Float3(2f, 1f, 10f);
        var model = s.presenter.GetMessageView(point);
        // At 0.05 s a frame the linker covers half of the remaining way, so 20 frames leave about
        // a millionth of it, well within three decimals.
        s.Advance(1);
        var rt = model.panel.canvasWorldPositionLinker!.rectTransform;
        var goal = s.ViewportOf(point);
        Assert.Equal(goal.X, rt.anchorMin.X, 3);
        Assert.Equal(goal.Y, rt.anchorMax.Y, 3);
    }

    [Fact]
    public void A_panel_that_followed_the_player_stays_at_the_point_it_is_given_next()
    {
        var s = new MessageScene();
        var first = s.presenter.GetMessageView();
        first.panel.canvasWorldPositionLinker!.Magnet(s.player.transform, new Float3(0f, 1f, 0f));
        s.Advance(1.5);
        Assert.True(s.IsFree(first.panel));
        // The anchors are back at the template's centre, so the follow ended when the panel was
        // released.
        Assert.Equal(new Float2(0.5f), first.panel.canvasWorldPositionLinker.rectTransform.anchorMin);

        var point = new Float3(-2f, 0f, 10f);
        var second = s.presenter.GetMessageView(point).SetDuration(5f);
        Assert.Same(first.panel, second.panel);
        // The player moves 4 units to the side meanwhile; a follow left over from the first
        // message would drag the panel away from its point.
        for (int i = 0; i < 20; i++)
        {
            s.player.transform.position += new Float3(0.2f, 0f, 0f);
            s.Advance(0.05);
        }
        var goal = s.ViewportOf(point);
        Assert.Equal(goal.X, second.panel.canvasWorldPositionLinker!.rectTransform.anchorMin.X, 3);
    }
}
