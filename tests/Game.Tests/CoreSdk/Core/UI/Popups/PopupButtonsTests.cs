/*
 * Checks the buttons that open a popup by its id and close the popup they sit in. Clicks are
 * raised through onClick directly, and the results are read from the popup's hidden flag, the
 * listener count and the button's scale. CloseScene supplies a popup with a close button inside
 * its content, by default fully shown. That button follows the popup's hide blocker: it shrinks
 * and stops being interactable while a blocker is held, and grows back on release.
 */
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.UI.Popups;
using static Game.Tests.CoreSdk.Core.UI.Popups.PopupFixture;

namespace Game.Tests.CoreSdk.Core.UI.Popups;

public class PopupButtonsTests
{
    [Theory]
    [InlineData("JournalPopup", true)]
    [InlineData("Nothing", false)]
    public void The_open_button_shows_the_popup_its_id_names(string id, bool opens)
    {
        var app = TestApp.Create();
        JournalPopup? popup = null;
        Button? button = null;
        Load(app, a =>
        {
            popup = Popup<JournalPopup>(a);
            var obj = new SceneObject(a, "Open");
            obj.AddComponent<OpenPopupButton>()._id = id;
            // The button lies on a child of the object with OpenPopupButton, so the component has
            // to search below itself; the next test covers a button on the same object.
            button = new SceneObject("Face", obj).AddComponent<Button>();
        });

        button!.onClick.Invoke();
        // An id that matches no popup must leave this one hidden, and the click must not throw.
        Assert.Equal(!opens, popup!.isHidden);
    }

    [Fact]
    public void A_disabled_open_button_lets_go_of_its_click()
    {
        var app = TestApp.Create();
        JournalPopup? popup = null;
        OpenPopupButton? open = null;
        Load(app, a =>
        {
            popup = Popup<JournalPopup>(a);
            open = new SceneObject(a, "Open").AddComponent<OpenPopupButton>();
            open._id = "JournalPopup";
            open.sceneObject.AddComponent<Button>();
        });
        var button = open!.GetComponent<Button>()!;
        open.enabled = false;
        // Disabling removes the click listener and enabling adds it again, so a component that is
        // switched off and on does not respond twice.
        Assert.Equal(0, button.onClick.listenerCount);
        open.enabled = true;
        button.onClick.Invoke();
        Assert.False(popup!.isHidden);
    }

    /// <summary>A popup with a close button in its content, shown and settled unless asked otherwise.</summary>
    static (Application app, JournalPopup popup, Button button) CloseScene(bool shown = true)
    {
        var app = TestApp.Create();
        JournalPopup? popup = null;
        Button? button = null;
        Load(app, a =>
        {
            popup = Popup<JournalPopup>(a);
            // Under the content, the button is active only while the content is, so its component
            // is enabled by a show and disabled at the end of a hide.
            var obj = new SceneObject("Close", popup.Content());
            button = obj.AddComponent<Button>();
            obj.AddComponent<ClosePopupButton>();
        });
        if (shown)
        {
            popup!.Show();
            // Longer than the 0.35 s a punched show takes, so the popup has settled before the
            // test acts.
            app.Seconds(0.4);
        }
        return (app, popup!, button!);
    }

    [Fact]
    public void The_close_button_hides_its_popup()
    {
        var (app, popup, button) = CloseScene();
        button.onClick.Invoke();
        Assert.True(popup.isHidden);
        app.Seconds(0.25);
        Assert.False(popup.Content().activeSelf);
        // Once the hide has ended, the inactive content disables the close button, which releases
        // its listener.
        Assert.Equal(0, button.onClick.listenerCount);
    }

    [Fact]
    public void A_held_hide_blocker_shrinks_the_close_button_away_and_its_release_grows_it_back()
    {
        var (app, popup, button) = CloseScene();
        popup.hideBlocker.Add("reward");
        Assert.False(button.interactable);
        // InBack first swells a little, then falls away
        app.Seconds(0.3);
        // The shrink is unfinished at 0.3 s and complete by 0.37 s, and growing back is checked
        // after the same 0.37 s.
        Assert.InRange(button.transform.localScale.X, 0.01f, 0.99f);
        app.Seconds(0.07);
        Assert.Equal(Float3.Zero, button.transform.localScale);

        // Invoking the event bypasses the interactable flag, so this shows that the blocker itself
        // stops the hide, not just the look of the button.
        button.onClick.Invoke();
        Assert.False(popup.isHidden);

        popup.hideBlocker.Remove("reward");
        Assert.True(button.interactable);
        app.Seconds(0.37);
        Assert.Equal(Float3.One, button.transform.localScale);
    }

    [Fact]
    public void A_close_button_enabled_under_a_held_blocker_starts_shrinking_at_once()
    {
        var (app, popup, button) = CloseScene(shown: false);
        // The blocker is added while the content is off, before the close button is enabled, so
        // the button must read the blocker's current state on enabling and not only react to later
        // changes.
        popup.hideBlocker.Add("tutorial");
        popup.Show();
        Assert.False(button.interactable);
        app.Seconds(0.4);
        Assert.Equal(Float3.Zero, button.transform.localScale);
    }
}
