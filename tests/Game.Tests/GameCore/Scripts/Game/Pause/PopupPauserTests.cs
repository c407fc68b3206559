/*
 * Checks the chain from popups and application state to the paused game: a PopupPauser on each
 * popup and one ApplicationPauseHandler act as senders to the PauseManager, which freezes a single
 * fish. Scene builds all of them on a headless platform whose focus and minimised flags a test can
 * flip. Time moves when a test steps the app, so flag changes are followed by a step and popup
 * animations by enough seconds to finish or to be cut short.
 */
using Engine.Backends.Headless;
using Engine.Core;
using GameCore.Scripts.Game.Pause;
using Game.Tests.CoreSdk.Core.UI.Popups;
using static Game.Tests.CoreSdk.Core.UI.Popups.PopupFixture;
using static Game.Tests.GameCore.Scripts.Game.Pause.PauseManagerTests;

namespace Game.Tests.GameCore.Scripts.Game.Pause;

public class PopupPauserTests
{
    public class ShopPopup : JournalPopup { }

    sealed class Level
    {
        public Application app = null!;
        public HeadlessPlatform platform = null!;
        /// <summary>
        /// Stays null when the scene is built without a manager.
        /// </summary>
        public PauseManager? manager;
        public JournalPopup win = null!;
        public ShopPopup shop = null!;
        public Frozen fish = null!;
        /// <summary>
        /// Read from what the fish was told, not from the manager, so it covers the whole chain. A
        /// negative depth also reads as not paused, which is why some tests check depth itself.
        /// </summary>
        public bool paused => fish.depth > 0;
    }

    static Level Scene(bool withManager = true)
    {
        var level = new Level { platform = new HeadlessPlatform() };
        level.app = TestApp.Create(platform: level.platform);
        PopupFixture.Load(level.app, a =>
        {
            if (withManager) level.manager = new SceneObject(a, "Pause").AddComponent<PauseManager>();
            // Created during loading, so the manager collects it at the start without Add. It has
            // no journal; its depth is the record.
            level.fish = new SceneObject(a, "fish").AddComponent<Frozen>();
            level.win = Popup<JournalPopup>(a, "Win");
            level.win.sceneObject.AddComponent<PopupPauser>();
            level.shop = Popup<ShopPopup>(a, "Shop");
            level.shop.sceneObject.AddComponent<PopupPauser>();
            new SceneObject(a, "App").AddComponent<ApplicationPauseHandler>();
        });
        return level;
    }

    [Fact]
    public void The_game_pauses_from_the_start_of_a_show_to_the_end_of_the_last_hide()
    {
        var l = Scene();
        Assert.False(l.paused);
        l.win.Show();
        Assert.True(l.paused);
        l.shop.Show();
        l.app.Seconds(0.4);

        l.win.Hide();
        l.app.Seconds(0.1);
        l.shop.Hide();
        // The win popup is now 0.25 s into its hide and the shop popup 0.15 s, so the shop's
        // pauser is the one still holding the pause.
        l.app.Seconds(0.15);
        // the first hide has ended, the second is still running
        Assert.True(l.paused);
        l.app.Seconds(0.1);
        Assert.False(l.paused);
        Assert.Equal(0, l.fish.depth);
    }

    [Fact]
    public void A_show_that_cuts_a_hide_keeps_the_pause()
    {
        var l = Scene();
        l.win.Show();
        l.app.Seconds(0.4);
        l.win.Hide();
        // Stops inside the hide, which is still running at 0.15 s in the test above.
        l.app.Seconds(0.1);
        l.win.Show();
        // Far longer than a hide, so a release left over from the interrupted one would have shown
        // by now.
        l.app.Seconds(1);
        Assert.True(l.paused);
    }

    [Fact]
    public void A_disabled_pauser_still_pauses_and_a_destroyed_popup_lets_the_game_go_on()
    {
        var l = Scene();
        l.win.GetComponent<PopupPauser>()!.enabled = false;
        l.win.Show();
        Assert.True(l.paused);

        // The popup goes without a Hide, so the release has to come from its destruction.
        l.app.Destroy(l.win.sceneObject);
        l.app.Step(TestApp.Dt);
        Assert.False(l.paused);
    }

    [Fact]
    public void Coming_back_from_the_background_keeps_a_popup_pause()
    {
        var l = Scene();
        l.win.Show();
        // Adds a second sender next to the popup's; restoring the window must release that one
        // alone.
        l.platform.isMinimized = true;
        l.app.Step(TestApp.Dt);
        l.platform.isMinimized = false;
        l.app.Step(TestApp.Dt);
        Assert.True(l.paused);

        l.win.Hide();
        l.app.Seconds(0.25);
        Assert.False(l.paused);
    }

    [Fact]
    public void Background_and_focus_share_one_sender_so_the_first_resume_releases_it()
    {
        var l = Scene();
        l.platform.isFocused = false;
        l.app.Step(TestApp.Dt);
        Assert.True(l.paused);
        l.platform.isMinimized = true;
        l.app.Step(TestApp.Dt);
        // Lost focus and minimising count as the same sender, so the fish is paused once, not
        // twice.
        Assert.Equal(1, l.fish.depth);

        l.platform.isMinimized = false;
        l.app.Step(TestApp.Dt);
        // The window is still unfocused here, yet the game runs, because restoring it released the
        // shared sender.
        Assert.False(l.paused);
        l.platform.isFocused = true;
        l.app.Step(TestApp.Dt);
        // Regaining focus finds nothing to release; a stray Continue would have made this -1.
        Assert.Equal(0, l.fish.depth);
        Assert.Equal(new object[] { }, l.manager!.pauseBlocker.blockObjects);
    }

    [Fact]
    public void Without_a_pause_manager_the_pausers_and_the_application_handler_do_nothing()
    {
        var l = Scene(withManager: false);
        l.win.Show();
        l.platform.isFocused = false;
        l.app.Seconds(0.4);
        l.win.Hide();
        l.platform.isFocused = true;
        l.app.Seconds(0.25);
        Assert.Equal(0, l.fish.depth);
        // The popup itself still completes its hide without a manager.
        Assert.False(l.win.Content().activeSelf);
    }
}
