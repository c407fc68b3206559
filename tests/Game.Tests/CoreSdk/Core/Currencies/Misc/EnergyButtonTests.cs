/*
 * Tests a button that charges energy and plays a flight of icons from the energy display to a
 * target. Load writes the saved energy, restarts the world and builds a scene with the button, the
 * display, the icon pool and the fly-in. A press spends the price first and raises the started
 * event; the label then counts down as icons land, and the collected event closes the sequence.
 * The tests follow this through the journal, the label and the model while Play advances clock and
 * frames together.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Ui;
using Game.Content.Ui;
using Tarvel.Core.Animations;
using Tarvel.Core.Currencies.Controllers;
using Tarvel.Core.Currencies.Installers;
using Tarvel.Core.Currencies.Misc;
using Tarvel.Core.Currencies.Models;
using Tarvel.Core.Currencies.Pools;
using Tarvel.Core.Currencies.Views.Displays;
using Tarvel.Core.Saves;
using Tarvel.Core.Utilities;

namespace Game.Tests.CoreSdk.Core.Currencies.Misc;

public class EnergyButtonTests : IDisposable
{
    sealed class Needs : Behaviour
    {
        [Inject] internal EnergyCurrencyModel energy = null!;
    }

    /// <summary>A play button that costs energy, the energy display up right, and energy's fly-in.</summary>
    sealed class Scene
    {
        public Needs needs = null!;
        public EnergyButton button = null!;
        public EnergyCurrencyDisplay display = null!;
        public EnergyCurrencyFlyInAnimation fly = null!;
        public RectTransform target = null!;
        /// <summary>
        /// Holds the button's two events in the order they fire, each with a value read at that
        /// moment.
        /// </summary>
        public readonly List<string> journal = new();

        public EnergyCurrencyModel energy => needs.energy;
        public string label => button._priceText!.text;
        public bool interactable => button.button!.interactable;
        /// <summary>
        /// Raises the click event directly, so a press can be tried even while the button is not
        /// interactable.
        /// </summary>
        public void Click() => button.button!.onClick.Invoke();
    }

    readonly CurrencyWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Starts with this much energy (no refill is due yet).</summary>
    Scene Load(float energy, int price, string overrideText = "", bool overrideDisplay = false)
    {
        new EnergyCurrencyModel().amount = energy;
        // A refill that starts now pays its first unit after 600 seconds, far longer than these
        // tests play. Without a saved start, energy below the maximum would be filled to 5 on
        // loading and the amount asked for would be lost.
        new TheSaveProperty<DateTime>(EnergyCurrencyRefillByTimeController.StartTimeSaveKey, SavePaths.crossLevelDefaultFile, DateTime.MinValue).value = _world.clock;
        _world.Restart();

        var s = new Scene();
        _world.Load(a =>
            {
                s.needs = new SceneObject(a, "Needs").AddComponent<Needs>();
                var canvas = CurrencyWorld.Canvas(a);
                s.display = CurrencyWorld.Display<EnergyCurrencyDisplay>(canvas.sceneObject, "Energy", new Float2(400f, 250f), main: true);
                var pool = CurrencyWorld.IconPool<EnergyCurrencyViewPool>(canvas);
                // Up to three icons are allowed, which gives one icon per unit at the prices of 2
                // and 3 that are paid here.
                s.fly = CurrencyWorld.FlyIn<EnergyCurrencyFlyInAnimation>(canvas, CurrencyWorld.Spawn(3), pool);
                s.fly._moveDuration = 0.5f;
                var rect = UiKit.At(canvas.sceneObject, "Play", new Float2(0.5f), new Float2(0f, -200f), new Float2(200f, 60f));
                rect.sceneObject.AddComponent<Button>();
                s.button = rect.sceneObject.AddComponent<EnergyButton>();
                s.button._price = price;
                s.button._overrideText = overrideText;
                s.button._priceText = UiKit.Text(UiKit.Fill(rect.sceneObject, "Price"), "", 24f);
                s.target = UiKit.At(canvas.sceneObject, "Portal", new Float2(0.5f), new Float2(-300f, 0f), new Float2(50f));
                s.button._currencyFlyTarget = s.target;
                if (overrideDisplay) s.button._overrideDisplay = s.display;
            },
            new EnergyCurrencyInstaller(), new SceneComponentsInstaller(typeof(EnergyCurrencyFlyInAnimation)));
        s.button.onEnergyCollectStarted.On(() => s.journal.Add("started " + s.energy.amount));
        s.button.onEnergyCollected.On(() => s.journal.Add("collected " + s.label));
        return s;
    }

    [Theory]
    [InlineData(5f, 2, true, "2")]
    [InlineData(2f, 2, true, "2")]
    [InlineData(1f, 2, false, "<color=red>2</color>")]
    public void The_button_can_be_pressed_only_while_the_energy_covers_the_price(float energy, int price, bool interactable, string label)
    {
        var s = Load(energy, price);

        Assert.Equal((interactable, label), (s.interactable, s.label));
        // Earning has to refresh the button by itself: in the third row 1 + 2 = 3 now covers the
        // price and the red goes away.
        s.energy.Earn(2f, true);
        Assert.Equal((true, "2"), (s.interactable, s.label));
        // In the first row 7 - 6 leaves 1, below the price of 2, so the button is blocked again
        // without a press.
        s.energy.Use(6f);
        Assert.Equal((false, "<color=red>2</color>"), (s.interactable, s.label));
    }

    [Fact]
    public void A_press_spends_the_price_and_the_label_counts_down_as_the_spent_units_fly_to_the_target()
    {
        var s = Load(5f, 3);
        var labels = new List<string>();

        s.Click();
        // The price is already taken when the started event fires: 5 - 3 = 2.
        Assert.Equal(new[] { "started 2" }, s.journal);
        Assert.Equal("2/5", s.display.amountText!.text);
        // a second press while the icons fly is ignored
        s.Click();
        // The limit of 200 frames, or 2 seconds, makes a flight that does not finish fail the
        // checks below instead of hanging the test.
        for (int i = 0; i < 200 && s.journal.Count < 2; i++)
        {
            _world.Play(CurrencyWorld.Dt);
            // A label stays the same for many frames, so only its changes are recorded.
            if (labels.Count == 0 || labels[^1] != s.label) labels.Add(s.label);
        }

        // the last landing's 0 gives way to the price within the same frame
        Assert.Equal(new[] { "3", "2", "1", "<color=red>3</color>" }, labels);
        // The collected entry was written inside the event, while the label still read 0. Right
        // after it the price returns, in red because the remaining 2 does not cover 3.
        Assert.Equal(new[] { "started 2", "collected 0" }, s.journal);
        // A second charge would have changed this amount, and a second start would have added to
        // the journal.
        Assert.Equal(2f, s.energy.amount);
        Assert.False(s.interactable);
        Assert.False(s.button.isEnergyCollecting);
    }

    [Fact]
    public void The_icons_start_under_the_override_display_and_an_override_text_stays_on_the_label()
    {
        var s = Load(5f, 2, overrideText: "PLAY", overrideDisplay: true);
        // The text is put on the label by hand, so the check below shows that neither the
        // countdown nor the end of the flight overwrites it.
        s.button._priceText!.text = "PLAY";

        s.Click();
        _world.Play(0.01);
        // After one frame the icons are still children of the display they start from, one for
        // each of the 2 units.
        var icons = s.display.GetComponentsInChildren<CanvasAnimateItem>();
        Assert.Equal(2, icons.Count());
        // A set keeps each distinct text once, so a single frame with a number on the label would
        // show up as a second entry.
        var labels = new HashSet<string>();
        for (int i = 0; i < 200 && s.journal.Count < 2; i++)
        {
            _world.Play(CurrencyWorld.Dt);
            labels.Add(s.label);
        }

        Assert.Equal(new[] { "PLAY" }, labels);
        Assert.Equal(3f, s.energy.amount);
    }

    [Fact]
    public void A_press_that_the_energy_does_not_cover_spends_nothing()
    {
        var s = Load(1f, 2);

        // The click event is raised although the button is blocked, so the refusal has to come
        // from the button's own check of the energy.
        s.Click();
        _world.Play(1);

        Assert.Empty(s.journal);
        Assert.Equal(1f, s.energy.amount);
        Assert.False(s.button.isEnergyCollecting);
    }

    [Fact]
    public void Initializing_sets_price_texts_and_target_and_without_a_target_the_icons_fly_to_the_button()
    {
        var s = Load(3f, 1);

        // With 3 energy a price of 4 is not covered, and with no override text the label shows the
        // price in red.
        s.button.Initialize(4, null, null, null);
        Assert.Equal((false, "<color=red>4</color>"), (s.interactable, s.label));
        Assert.Same(s.button.GetComponent<RectTransform>(), s.button._currencyFlyTarget);

        // Calling it again replaces the earlier setup: 3 covers the price of 2, the given text
        // takes the place of the number and the given target that of the button's own rectangle.
        s.button.Initialize(2, "GO", null, s.target);
        Assert.Equal((true, "GO"), (s.interactable, s.label));
        Assert.Same(s.target, s.button._currencyFlyTarget);
    }
}
