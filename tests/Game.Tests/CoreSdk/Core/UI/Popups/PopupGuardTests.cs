/*
 * Checks a guard component that sits on one popup and keeps another popup hidden for as long as
 * its own popup is shown. Scene loads both popups into one scene, with the guard on the Reward
 * popup and the Shop popup as the one it finds through the storage. Each test then shows and hides
 * them in a chosen order, steps the app so that the transitions can run, and reads isHidden on the
 * shop.
 */
using Engine.Core;
using Tarvel.Core.UI.Popups;
using static Game.Tests.CoreSdk.Core.UI.Popups.PopupFixture;

namespace Game.Tests.CoreSdk.Core.UI.Popups;

public class PopupGuardTests
{
    public class ShopPopup : JournalPopup { }

    /// <summary>Guards its popup from the scene's shop popup.</summary>
    public class ShopGuard : PopupGuard
    {
        protected override BasePopup? GetPopupToGuardFrom() => popup?.popupStorage?.Get<ShopPopup>();
    }

    static (Application app, JournalPopup guarding, ShopPopup shop) Scene()
    {
        var app = TestApp.Create();
        JournalPopup? guarding = null;
        ShopPopup? shop = null;
        Load(app, a =>
        {
            shop = Popup<ShopPopup>(a, "Shop");
            guarding = Popup<JournalPopup>(a, "Reward");
            guarding.sceneObject.AddComponent<ShopGuard>();
        });
        return (app, guarding!, shop!);
    }

    [Fact]
    public void A_shown_guarded_popup_hides_while_the_guard_shows_and_returns_after()
    {
        var (app, guarding, shop) = Scene();
        shop.Show();
        app.Seconds(0.4);

        guarding.Show();
        Assert.True(shop.isHidden);
        // A Show call made while the guard holds the block must not bring the popup up.
        shop.Show();
        Assert.True(shop.isHidden);
        app.Seconds(0.4);

        guarding.Hide();
        app.Seconds(0.25);
        Assert.False(shop.isHidden);
        Assert.False(shop.showBlocker.isBlocked);
    }

    [Fact]
    public void A_guarded_popup_that_was_hidden_stays_hidden()
    {
        var (app, guarding, shop) = Scene();
        guarding.Show();
        app.Seconds(0.4);
        guarding.Hide();
        app.Seconds(0.25);
        Assert.True(shop.isHidden);
        // An empty journal entry for the show proves that the shop did not flash up and hide
        // again.
        Assert.DoesNotContain("OnShowStart", shop.journal);

        shop.Show();
        Assert.False(shop.isHidden);
    }

    [Fact]
    public void The_guarded_popup_does_not_come_back_while_another_sender_blocks_it()
    {
        var (app, guarding, shop) = Scene();
        shop.Show();
        app.Seconds(0.4);
        guarding.Show();
        // The string is a second holder beside the guard, so hiding the guarding popup releases
        // only one of the two and the shop stays hidden.
        shop.showBlocker.Add("tutorial");
        guarding.Hide();
        app.Seconds(0.25);
        Assert.True(shop.isHidden);
    }
}
