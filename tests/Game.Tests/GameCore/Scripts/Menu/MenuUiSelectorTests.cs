/*
 * Clicks through a menu tab bar and checks the order of its select and deselect signals, the slide
 * of the highlight and which tab's screen is open. Every test builds its own MenuFixture, so no
 * state passes between them. After a click the test advances the application's clock by hand,
 * because the slide and the popups need time to finish. The fixture's journal holds the signals in
 * the order they came, and it is cleared after a set-up click so that the comparison covers just
 * the click under test.
 */
using Engine.Tweens;
using Engine.Ui;
using static Game.Tests.CoreSdk.Core.UI.Popups.PopupFixture;

namespace Game.Tests.GameCore.Scripts.Menu;

public class MenuUiSelectorTests
{
    [Fact]
    public void A_selection_moves_the_highlight_deselects_the_old_tab_and_swaps_the_screens()
    {
        var m = new MenuFixture();
        m.Click("A");
        m.app.Seconds(0.5);
        Assert.Equal(new[] { "selected Tab A, current Tab A" }, m.journal);
        Assert.False(m.popups["A"].isHidden);
        m.journal.Clear();

        // Read after the first slide has settled, because the expected position below is
        // interpolated from this point.
        float from = m.view.transform.position.X;
        m.Click("B");
        Assert.Equal(new[] { "onDeselect Tab A", "selected Tab B, current Tab B" }, m.journal);
        Assert.Equal("Tab B", m.view._title!.text);
        Assert.Same(UiSystem.Of(m.app).sprites.gem, m.view._icon!.sprite);
        Assert.True(m.popups["A"].isHidden);
        Assert.False(m.popups["B"].isHidden);

        // the click's release frame is the slide's first; ten frames in, an out-cubic slide is well past half way
        m.app.Step(9, TestApp.Dt);
        float t = (float)(10 * TestApp.Dt / 0.35);
        // Out-cubic easing covers 1 - (1 - t)^3 of the distance, so t = 0.5 would already be 0.875
        // of the way. The check below allows half a unit of error; the later one, at rest,
        // compares to three decimals.
        float expected = from + (m.X("B") - from) * (1f - MathF.Pow(1f - t, 3));
        Assert.Equal(expected, m.view.transform.position.X, 0.5f);
        m.app.Seconds(0.2);
        Assert.Equal(m.X("B"), m.view.transform.position.X, 3);
        Assert.False(TweenSystem.Of(m.app).IsTweening(m.view.transform));
        // The popup counts as hidden right after the click, but its content is switched off later,
        // so this is checked once time has passed.
        Assert.False(m.popups["A"]._content!.activeSelf);
    }

    [Fact]
    public void A_new_selection_during_the_slide_takes_the_highlight_to_the_new_tab()
    {
        var m = new MenuFixture();
        m.Click("B");
        // 0.1 s is less than the 0.35 s slide, so the next click lands while the highlight is
        // still moving; the 0.4 s after it covers a whole new slide.
        m.app.Seconds(0.1);
        m.Click("A");
        m.app.Seconds(0.4);

        Assert.Equal(m.X("A"), m.view.transform.position.X, 3);
        Assert.Equal("Tab A", m.view._title!.text);
    }

    // the bar hears the selection before the tab's popup does, so the deselect's hide comes first and the show wins
    [Fact]
    public void Selecting_the_current_tab_again_deselects_it_and_its_screen_stays_open()
    {
        var m = new MenuFixture();
        m.Click("A");
        m.app.Seconds(0.5);
        m.journal.Clear();
        int shows = 0;
        // Subscribed after the first show has completed, so the count of 1 belongs to the second
        // click.
        m.popups["A"].showCompleted.On(() => shows++);

        m.Click("A");
        m.app.Seconds(0.5);

        Assert.Equal(new[] { "onDeselect Tab A", "selected Tab A, current Tab A" }, m.journal);
        Assert.False(m.popups["A"].isHidden);
        Assert.True(m.popups["A"]._content!.activeSelf);
        Assert.Equal(1, shows);
    }

    [Fact]
    public void An_inactive_tab_cannot_be_clicked_and_opens_no_popup()
    {
        var m = new MenuFixture();
        m.Click("A");
        m.journal.Clear();
        m.selects = 0;

        m.Click("C");
        m.app.Seconds(0.5);

        Assert.Equal(0, m.selects);
        Assert.False(m.tabs["C"]._button!.interactable);
        Assert.True(m.tabs["A"]._button!.interactable);
        Assert.Empty(m.journal);
        Assert.True(m.popups["C"].isHidden);
        Assert.False(m.popups["A"].isHidden);
        Assert.Same(m.tabs["A"], m.bar.currentTab);
    }

    [Fact]
    public void A_disabled_bar_and_a_disabled_tab_popup_stop_listening()
    {
        var m = new MenuFixture();
        // The bar and the tab's popup component listen separately, so both are disabled. The click
        // itself is still reported, which is why selects is 1 while the journal stays empty.
        m.bar.enabled = false;
        m.tabs["A"].GetComponent<global::GameCore.Scripts.Menu.MenuTabPopup>()!.enabled = false;

        m.Click("A");
        m.app.Seconds(0.5);

        Assert.Equal(1, m.selects);
        Assert.Empty(m.journal);
        Assert.Null(m.bar.currentTab);
        Assert.True(m.popups["A"].isHidden);
    }
}
