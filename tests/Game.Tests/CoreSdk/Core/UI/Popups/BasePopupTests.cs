/*
 * Checks the show and hide life cycle of a popup: the order of hooks and signals, fade lengths,
 * interruptions, blockers and registration in the storage. Scene loads one popup through the
 * fixture and adds the storage's signals to the popup's journal, so a single list shows the order
 * across both. Tests then call Show, Hide, ForceHide or ShowInternal, run time forward and compare
 * the journal with the content, alpha and scale. Loading already hides the popup once, so a test
 * starts from a hidden popup with an emptied journal.
 */
using Engine.Core;
using Engine.Tweens;
using Tarvel.Core.UI.Popups;
using static Game.Tests.CoreSdk.Core.UI.Popups.PopupFixture;

namespace Game.Tests.CoreSdk.Core.UI.Popups;

public class BasePopupTests
{
    static (Application app, JournalPopup popup, PopupStorage storage) Scene(bool punch = true)
    {
        var app = TestApp.Create();
        JournalPopup? popup = null;
        var modules = Load(app, a => popup = Popup<JournalPopup>(a, punch: punch));
        var storage = modules.GetModule<PopupStorage>()!;
        // Loading has journaled the initial forced hide; without this the exact journal
        // comparisons would start with its entries.
        popup!.journal.Clear();
        storage.onShow.On(p => ((JournalPopup)p).journal.Add("storage.onShow"));
        storage.onHide.On(p => ((JournalPopup)p).journal.Add("storage.onHide"));
        return (app, popup, storage);
    }

    [Fact]
    public void Initialize_registers_the_popup_and_hides_it_at_once()
    {
        var app = TestApp.Create();
        JournalPopup? popup = null;
        var hideSignals = new List<string>();
        var modules = Load(app, a =>
        {
            popup = Popup<JournalPopup>(a);
            // The popup is made visible on purpose, so the checks below pass only if
            // initialization really switches the content off and clears both alphas.
            popup.Content().SetActive(true);
            popup.Overlay().alpha = 1f;
            popup.Graphic().alpha = 1f;
        });
        var storage = modules.GetModule<PopupStorage>()!;

        Assert.Equal(new[] { popup! }, storage.popups);
        // force-hidden: the whole end of a hide, without OnHideStart
        Assert.Equal(new[] { "hideStarted", "OnHideComplete", "hideCompleted content:False" }, popup!.journal);
        Assert.Equal(1, popup.prepared);
        Assert.False(popup.Content().activeSelf);
        Assert.Equal(0f, popup.Overlay().alpha);
        Assert.Equal(0f, popup.Graphic().alpha);
        Assert.True(popup.isHidden);
        Assert.Equal(-10000, popup.order);
    }

    /// <summary>
    /// With the punch zoom a show lasts 0.35 s, without it 0.2 s. The checks sit 0.02 s on either
    /// side of that end.
    /// </summary>
    [Theory]
    [InlineData(true, 0.35)]
    [InlineData(false, 0.2)]
    public void A_show_runs_its_hooks_and_signals_in_order_and_ends_after_its_fades(bool punch, double length)
    {
        var (app, popup, _) = Scene(punch);

        popup.Show();
        Assert.False(popup.isHidden);
        // The signal fires before the content is switched on, yet the content is active by the
        // time Show returns. A showStarted listener therefore cannot count on active content.
        Assert.Equal(new[] { "OnShowStart", "showStarted content:False" }, popup.journal);
        Assert.True(popup.Content().activeSelf);

        app.Seconds(length - 0.02);
        Assert.DoesNotContain("showCompleted", popup.journal);
        // The graphic is already opaque here while the punch still moves its scale, so with punch
        // it is the zoom that decides when the show completes.
        Assert.Equal(1f, popup.Graphic().alpha, 3);
        if (punch) Assert.NotEqual(Float3.One, popup.Graphic().transform.localScale);

        app.Seconds(0.04);
        Assert.Equal(new[] { "OnShowStart", "showStarted content:False", "OnShowComplete", "showCompleted", "storage.onShow" }, popup.journal);
        Assert.Equal(1f, popup.Graphic().alpha);
        Assert.Equal(Float3.One, popup.Graphic().transform.localScale);
    }

    [Fact]
    public void A_hide_ends_after_0_2_s_with_the_content_off_last_and_no_storage_signal()
    {
        var (app, popup, _) = Scene();
        popup.Show();
        app.Seconds(0.4);
        popup.journal.Clear();

        popup.Hide();
        Assert.True(popup.isHidden);
        Assert.Equal(new[] { "OnHideStart", "hideStarted" }, popup.journal);
        // At 0.18 s the overlay has faded out but the graphic has not: the two fades differ in
        // length, and the hide waits for the longer one.
        app.Seconds(0.18);
        Assert.True(popup.Content().activeSelf);
        Assert.Equal(0f, popup.Overlay().alpha, 3);
        Assert.True(popup.Graphic().alpha > 0f);

        app.Seconds(0.04);
        // An ordinary hide signals completion while the content is still on and then switches it
        // off, whereas a forced hide has it off before the signal. The storage's onHide is not
        // raised here.
        Assert.Equal(new[] { "OnHideStart", "hideStarted", "OnHideComplete", "hideCompleted content:True" }, popup.journal);
        Assert.False(popup.Content().activeSelf);
        Assert.Equal(0f, popup.Graphic().alpha);
    }

    [Fact]
    public void Hiding_mid_show_drops_the_show_completion_and_puts_the_scale_back_at_once()
    {
        var (app, popup, _) = Scene();
        popup.Show();
        app.Seconds(0.1);
        Assert.NotEqual(Float3.One, popup.Graphic().transform.localScale);

        popup.Hide();
        // The scale must be restored at once, because the interrupted punch will not run on to
        // bring it back to one.
        Assert.Equal(Float3.One, popup.Graphic().transform.localScale);
        app.Seconds(0.18);
        Assert.DoesNotContain("hideCompleted content:True", popup.journal);
        app.Seconds(0.04);
        Assert.Contains("hideCompleted content:True", popup.journal);
        // Runs well past the 0.35 s at which the first show would have completed, so a completion
        // that was left alive would appear in the journal.
        app.Seconds(0.5);
        Assert.DoesNotContain("showCompleted", popup.journal);
        Assert.DoesNotContain("storage.onShow", popup.journal);
    }

    [Fact]
    public void Showing_mid_hide_drops_the_hide_completion_and_keeps_the_content_on()
    {
        var (app, popup, _) = Scene();
        popup.Show();
        app.Seconds(0.4);
        popup.Hide();
        app.Seconds(0.1);
        float overlay = popup.Overlay().alpha;

        popup.Show();
        app.Step(TestApp.Dt);
        // the fade goes on from where the hide left it
        Assert.InRange(popup.Overlay().alpha, overlay, overlay + 0.2f);
        app.Seconds(1);
        Assert.DoesNotContain(popup.journal, e => e.StartsWith("hideCompleted", StringComparison.Ordinal));
        Assert.True(popup.Content().activeSelf);
        // The journal was not cleared between the shows, so two means one completion for each.
        Assert.Equal(2, popup.journal.Count(e => e == "showCompleted"));
    }

    [Fact]
    public void Repeated_and_blocked_calls_change_nothing()
    {
        var (app, popup, _) = Scene();
        // The popup is already hidden after loading, so this call must return without running a
        // hook or raising a signal.
        popup.Hide();
        Assert.Empty(popup.journal);

        popup.showBlocker.Add("tutorial");
        popup.Show();
        Assert.True(popup.isHidden);
        Assert.False(popup.Content().activeSelf);
        popup.showBlocker.Remove("tutorial");

        popup.Show();
        app.Seconds(0.1);
        // Called in the middle of a show, this must not start a second one, hence the single
        // OnShowStart and showCompleted.
        popup.Show();
        app.Seconds(0.3);
        Assert.Equal(1, popup.journal.Count(e => e == "OnShowStart"));
        Assert.Equal(1, popup.journal.Count(e => e == "showCompleted"));

        popup.hideBlocker.Add("reward");
        popup.Hide();
        app.Seconds(0.3);
        Assert.False(popup.isHidden);
        Assert.DoesNotContain("hideStarted", popup.journal);
        Assert.Equal(1f, popup.Overlay().alpha);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Independent_popups_play_under_a_time_scale_of_0(bool independent)
    {
        var (app, popup, _) = Scene();
        popup.isIndependentTweensUpdate = independent;
        // At scale 0 only tweens on unscaled time advance. The independent popup completes within
        // 0.37 s; the other stays in its show, so there is no finished state to hide from and the
        // test returns early.
        app.time.timeScale = 0f;

        popup.Show();
        app.Seconds(0.37);
        Assert.Equal(independent, popup.journal.Contains("showCompleted"));
        if (!independent) return;
        popup.Hide();
        app.Seconds(0.22);
        Assert.Contains("hideCompleted content:True", popup.journal);
    }

    [Fact]
    public void ShowInternal_shows_at_once_without_showStarted_and_leaves_the_popup_hidden()
    {
        var (_, popup, _) = Scene();
        popup.ShowInternal();
        Assert.Equal(new[] { "OnShowComplete", "showCompleted", "storage.onShow" }, popup.journal);
        Assert.True(popup.Content().activeSelf);
        Assert.Equal(1f, popup.Overlay().alpha);
        Assert.Equal(1f, popup.Graphic().alpha);
        // ShowInternal does not touch the hidden flag, so on this path isHidden is true although
        // the content is visible.
        Assert.True(popup.isHidden);
    }

    [Fact]
    public void ForceHide_cuts_nothing_running_and_raises_the_storage_hide()
    {
        var (app, popup, _) = Scene();
        popup.Show();
        app.Seconds(0.1);
        popup.ForceHide();
        // Skip(2) passes over OnShowStart and showStarted from the running show. Unlike Hide,
        // ForceHide skips OnHideStart, has the content off before hideCompleted and raises the
        // storage's onHide.
        Assert.Equal(new[] { "hideStarted", "OnHideComplete", "hideCompleted content:False", "storage.onHide" }, popup.journal.Skip(2));
        // ForceHide leaves both the flag and the show's tweens alone, which is why the show can
        // still complete below.
        Assert.False(popup.isHidden);
        // the show still runs, and brings the alphas back
        app.Seconds(0.3);
        Assert.Contains("showCompleted", popup.journal);
        Assert.Equal(1f, popup.Overlay().alpha);
    }

    [Fact]
    public void A_second_popup_on_the_same_object_hands_over_its_parts_and_is_gone_before_it_initializes()
    {
        var app = TestApp.Create();
        JournalPopup? first = null;
        DefaultPopup? twin = null;
        var modules = Load(app, a =>
        {
            first = Popup<JournalPopup>(a);
            twin = first.sceneObject.AddComponent<DefaultPopup>();
            twin._id = "Twin";
            // The twin starts with a content object of its own, so finding the first popup's
            // content in it afterwards proves the handover. Its fields can still be read because
            // destroying a component does not clear the managed object.
            twin._content = new SceneObject("Other content", first.sceneObject);
            twin._overlay = first._overlay;
            twin._graphic = first._graphic;
        });

        Assert.False(twin.IsAlive());
        Assert.Same(twin!._content, first!._content);
        Assert.Equal(new BasePopup[] { first }, modules.GetModule<PopupStorage>()!.popups);
        Assert.False(first._content!.activeSelf);
    }

    [Fact]
    public void Destroying_a_showing_popup_ends_its_show_without_completing_it()
    {
        var (app, popup, _) = Scene();
        popup.Show();
        app.Seconds(0.1);
        app.Destroy(popup.sceneObject);
        app.Seconds(0.5);
        Assert.DoesNotContain("showCompleted", popup.journal);
        // The tweens are looked up with the popup as their target; any left over would go on
        // writing to destroyed parts.
        Assert.False(TweenSystem.Of(app).IsTweening(popup));
        Assert.Equal(0, app.Errors(""));
    }

    [Fact]
    public void Without_a_storage_popups_still_show_and_hide()
    {
        var app = TestApp.Create();
        JournalPopup? popup = null;
        // Leaving out the popup installer means no storage is registered, so the popup must skip
        // registration and the storage's signal.
        Load(app, a => popup = Popup<JournalPopup>(a), withInstaller: false);
        popup!.Show();
        app.Seconds(0.4);
        popup.Hide();
        app.Seconds(0.25);
        Assert.Contains("showCompleted", popup.journal);
        Assert.Contains("hideCompleted content:True", popup.journal);
        Assert.False(popup.Content().activeSelf);
    }
}
