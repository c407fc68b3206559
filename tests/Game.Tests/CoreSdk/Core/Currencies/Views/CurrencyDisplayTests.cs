/*
 * Checks currency displays together with the presenters and models that feed them. Scene loads a
 * world with the five currency installers, lets the test place displays on a canvas, and returns a
 * Needs holding the injected models and the soft presenter. A change on a model travels through
 * its presenter to the displays registered there, which update their label and pulse. Tests
 * therefore act on the models and read the labels, scales or sorting of the displays.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Scenes;
using Engine.Ui;
using Tarvel.Core.Animations;
using Tarvel.Core.Currencies.Installers;
using Tarvel.Core.Currencies.Models;
using Tarvel.Core.Currencies.Views.Displays;
using Tarvel.Core.Currencies.Views.Presenters;

namespace Game.Tests.CoreSdk.Core.Currencies.Views;

public class CurrencyDisplayTests : IDisposable
{
    /// <summary>A soft display that keeps the base format: the amount rounded up.</summary>
    public sealed class PlainSoftDisplay : CurrencyDisplay
    {
        [Inject] internal SoftCurrencyPresenter presenter = null!;
        /// <summary>
        /// Supplies only the presenter and leaves the text to the base class, so the base format
        /// can be compared with that of SoftCurrencyDisplay on the same model.
        /// </summary>
        public override CurrencyPresenter currencyPresenter => presenter;
    }

    /// <summary>
    /// Receives the same model and presenter instances as the displays of its scene, which is what
    /// lets a test change an amount and see it on a label.
    /// </summary>
    sealed class Needs : Behaviour
    {
        [Inject] internal SoftCurrencyModel soft = null!;
        [Inject] internal SoftCurrencyPresenter softPresenter = null!;
        [Inject] internal HardCurrencyModel hard = null!;
        [Inject] internal TicketCurrencyModel ticket = null!;
        [Inject] internal XpCurrencyModel xp = null!;
        [Inject] internal EnergyCurrencyModel energy = null!;
    }

    readonly CurrencyWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Populate runs during loading, after Needs is added, so displays placed there are registered
    /// by the time this returns. A second call ends the scene loaded before.
    /// </summary>
    Needs Scene(Action<Canvas> populate)
    {
        Needs? needs = null;
        _world.Load(a =>
            {
                needs = new SceneObject(a, "Needs").AddComponent<Needs>();
                populate(CurrencyWorld.Canvas(a));
            },
            new SoftCurrencyInstaller(), new HardCurrencyInstaller(), new TicketCurrencyInstaller(), new XpCurrencyInstaller(), new EnergyCurrencyInstaller());
        return needs!;
    }

    static string Label(CurrencyDisplay d) => d.amountText!.text;

    [Fact]
    public void Every_display_shows_its_kind_in_its_own_format_and_follows_each_change()
    {
        SoftCurrencyDisplay? soft = null;
        PlainSoftDisplay? plain = null;
        HardCurrencyDisplay? hard = null;
        TicketCurrencyDisplay? ticket = null;
        XpCurrencyDisplay? xp = null;
        EnergyCurrencyDisplay? energy = null;
        var needs = Scene(c =>
        {
            soft = CurrencyWorld.Display<SoftCurrencyDisplay>(c.sceneObject, "Soft", Float2.Zero);
            plain = CurrencyWorld.Display<PlainSoftDisplay>(c.sceneObject, "Plain", Float2.Zero);
            hard = CurrencyWorld.Display<HardCurrencyDisplay>(c.sceneObject, "Hard", Float2.Zero);
            ticket = CurrencyWorld.Display<TicketCurrencyDisplay>(c.sceneObject, "Ticket", Float2.Zero);
            xp = CurrencyWorld.Display<XpCurrencyDisplay>(c.sceneObject, "Xp", Float2.Zero);
            energy = CurrencyWorld.Display<EnergyCurrencyDisplay>(c.sceneObject, "Energy", Float2.Zero);
        });

        // a new installation: energy starts full
        Assert.Equal(new[] { "0", "0", "0", "0", "0", "5/5" }, new CurrencyDisplay[] { soft!, plain!, hard!, ticket!, xp!, energy! }.Select(Label));

        needs.soft.Earn(234.6f, true);
        needs.hard.Earn(1240f, true);
        needs.ticket.Earn(2_500_000f, true);
        needs.xp.Earn(999.9f, true);
        // Energy starts at 5, so 2.5 are left and the label shows 2/5: the fraction is dropped.
        needs.energy.Use(2.5f);

        // The same 234.6 shows as 234 in the soft display, which rounds down, and as 235 in the
        // base format, which rounds up.
        Assert.Equal(("234", "235"), (Label(soft!), Label(plain!)));
        // Thousands and millions are shortened to one decimal, so 1240 becomes 1.2K. Xp drops the
        // fraction, so 999.9 stays 999 and does not turn into 1000.
        Assert.Equal(("1.2K", "2.5M", "999", "2/5"), (Label(hard!), Label(ticket!), Label(xp!), Label(energy!)));
    }

    [Fact]
    public void A_display_pulses_at_registration_and_at_every_change_of_its_kind_only()
    {
        SoftCurrencyDisplay? soft = null;
        HardCurrencyDisplay? hard = null;
        var needs = Scene(c =>
        {
            soft = CurrencyWorld.Display<SoftCurrencyDisplay>(c.sceneObject, "Soft", Float2.Zero);
            hard = CurrencyWorld.Display<HardCurrencyDisplay>(c.sceneObject, "Hard", Float2.Zero);
        });
        float Pulse(CurrencyDisplay d) => d.GetComponent<Pulser>()!.currentScale;
        // Registration alone has already added one pulse of 0.1 to the scale of 1.
        Assert.Equal(1.1f, Pulse(soft!), 4);

        needs.soft.Earn(1f, true);
        // An earn without the event still changes the amount, so it pulses too. With no time
        // played between them the pulses add up: 1.1 + 0.1 + 0.1 = 1.3.
        needs.soft.Earn(1f, false);

        Assert.Equal(1.3f, Pulse(soft!), 4);
        Assert.Equal(1.1f, Pulse(hard!), 4);
    }

    [Fact]
    public void The_earned_signal_comes_after_every_display_shows_the_new_amount()
    {
        SoftCurrencyDisplay? first = null, second = null;
        var needs = Scene(c =>
        {
            first = CurrencyWorld.Display<SoftCurrencyDisplay>(c.sceneObject, "First", Float2.Zero);
            second = CurrencyWorld.Display<SoftCurrencyDisplay>(c.sceneObject, "Second", Float2.Zero);
        });
        var seen = new List<string>();
        // Reads both labels inside the earned signal. If it came between two display updates, the
        // second label would still show 0.
        needs.soft.earned.On(_ => seen.Add(Label(first!) + "," + Label(second!)));

        needs.soft.Earn(12f, true);

        Assert.Equal(new[] { "12,12" }, seen);
    }

    /// <summary>
    /// Two rules meet here: the first display is main by default, and a later one takes over only
    /// if it is marked, even when the first was marked as well.
    /// </summary>
    [Theory]
    [InlineData(false, false, "First")]
    [InlineData(false, true, "Second")]
    [InlineData(true, true, "Second")]
    [InlineData(true, false, "First")]
    public void The_main_display_is_the_first_one_unless_a_later_one_is_marked_main(bool firstMain, bool secondMain, string main)
    {
        var needs = Scene(c =>
        {
            CurrencyWorld.Display<SoftCurrencyDisplay>(c.sceneObject, "First", Float2.Zero, firstMain);
            CurrencyWorld.Display<SoftCurrencyDisplay>(c.sceneObject, "Second", Float2.Zero, secondMain);
        });

        Assert.Equal(main, needs.softPresenter.mainDisplay!.sceneObject.name);
        // Being main does not change the list, which stays in order of registration.
        Assert.Equal(new[] { "First", "Second" }, needs.softPresenter.displays.Select(d => d.sceneObject.name));
    }

    [Fact]
    public void A_display_registered_again_is_not_listed_twice_but_may_become_the_main_one()
    {
        SoftCurrencyDisplay? first = null, second = null;
        var needs = Scene(c =>
        {
            first = CurrencyWorld.Display<SoftCurrencyDisplay>(c.sceneObject, "First", Float2.Zero);
            second = CurrencyWorld.Display<SoftCurrencyDisplay>(c.sceneObject, "Second", Float2.Zero);
        });

        // Both displays are already registered, so these calls may only move the main role. The
        // first takes it for the second display, and the next, unmarked, must not take it back.
        needs.softPresenter.AddDisplay(second!, true);
        needs.softPresenter.AddDisplay(first!, false);

        Assert.Same(second, needs.softPresenter.mainDisplay);
        Assert.Equal(2, needs.softPresenter.displays.Count);
    }

    [Fact]
    public void The_display_stays_above_popups_until_every_sender_gave_it_back()
    {
        SoftCurrencyDisplay? soft = null;
        Scene(c =>
        {
            soft = CurrencyWorld.Display<SoftCurrencyDisplay>(c.sceneObject, "Soft", Float2.Zero);
            // Gives the display a canvas of its own, whose override flag is what the test watches.
            soft.sceneObject.AddComponent<Canvas>().sortingOrder = 50;
        });
        // Senders are told apart by identity, so plain objects are enough.
        object roll = new(), tutorial = new();
        var canvas = soft!.canvas!;

        soft.OverrideSortOrder(roll);
        soft.OverrideSortOrder(tutorial);
        soft.ReturnSortOrder(roll);
        Assert.True(canvas.overrideSorting);
        // Returning twice for one sender must not count for another. With a plain counter, two
        // overrides and two returns would already switch the override off while the tutorial still
        // needs it.
        soft.ReturnSortOrder(roll);
        Assert.True(canvas.overrideSorting);
        soft.ReturnSortOrder(tutorial);
        Assert.False(canvas.overrideSorting);
    }

    [Fact]
    public void The_debug_button_earns_one_with_the_event()
    {
        SoftCurrencyDisplay? soft = null;
        var needs = Scene(c => soft = CurrencyWorld.Display<SoftCurrencyDisplay>(c.sceneObject, "Soft", Float2.Zero));
        var earned = new List<float>();
        needs.soft.earned.On(earned.Add);

        // Goes through the model with the event on, so both the earned signal and the label show
        // the 1.
        soft!.DebugAdd();

        Assert.Equal(new[] { 1f }, earned);
        Assert.Equal("1", Label(soft));
    }

    [Fact]
    public void Each_scene_makes_its_own_model_and_presenter_which_read_the_saved_amount_and_let_go_at_the_scene_end()
    {
        var first = Scene(c => CurrencyWorld.Display<SoftCurrencyDisplay>(c.sceneObject, "Soft", Float2.Zero));
        first.soft.Earn(40f, true);
        var oldModel = first.soft;
        // One listener is attached while the scene is alive, which gives the zero after the scene
        // change its meaning.
        Assert.Equal(1, oldModel.onChange.count);

        SoftCurrencyDisplay? shown = null;
        // Loading this scene ends the first one. The old model must then have no listeners, or a
        // change on it would still reach displays that are gone.
        var second = Scene(c => shown = CurrencyWorld.Display<SoftCurrencyDisplay>(c.sceneObject, "Soft", Float2.Zero));

        Assert.NotSame(oldModel, second.soft);
        Assert.Equal(0, oldModel.onChange.count);
        // The new model never earned anything, so 40 can only have come from the saved amount.
        Assert.Equal("40", Label(shown!));
        Assert.Equal(0, _world.app.Errors(""));
    }
}
