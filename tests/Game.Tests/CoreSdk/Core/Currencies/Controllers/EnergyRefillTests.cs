/*
 * Exercises the timed energy refill against a device clock that the test moves by hand. A test may
 * first write saves as an earlier run would have left them, then loads a scene with the model, the
 * refill, a display and a timer label, and moves the clock with Pass, which also runs one frame.
 * The refill works from a saved start time: whole intervals since then become units, and the rest
 * stays in the start time. Unless a test says otherwise, the maximum is 5 and the interval 600
 * seconds.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Ui;
using Game.Content.Ui;
using Tarvel.Core.Currencies.Controllers;
using Tarvel.Core.Currencies.Installers;
using Tarvel.Core.Currencies.Misc;
using Tarvel.Core.Currencies.Models;
using Tarvel.Core.Currencies.Views.Displays;
using Tarvel.Core.Saves;
using Tarvel.Core.Utilities;

namespace Game.Tests.CoreSdk.Core.Currencies.Controllers;

public class EnergyRefillTests : IDisposable
{
    /// <summary>
    /// Brings the injected model and refill out to the tests; both fields are null until the
    /// scene's injection has run.
    /// </summary>
    sealed class Needs : Behaviour
    {
        [Inject] internal EnergyCurrencyModel energy = null!;
        [Inject] internal EnergyCurrencyRefillByTimeController refill = null!;
    }

    /// <summary>The energy model and refill, a display and the timer label.</summary>
    sealed class Scene
    {
        public Needs needs = null!;
        public EnergyCurrencyTimer timer = null!;
        public EnergyCurrencyDisplay display = null!;
        public EnergyCurrencyModel energy => needs.energy;
        public EnergyCurrencyRefillByTimeController refill => needs.refill;
        /// <summary>
        /// Null stands for a hidden timer, so one comparison covers both visibility and text.
        /// </summary>
        public string? shown => timer.sceneObject.activeSelf ? timer._timerText!.text : null;
    }

    /// <summary>
    /// Not readonly, because the test of unusable settings replaces it with a world of its own.
    /// </summary>
    CurrencyWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A new property on the refill's own key and file reaches the same saved entry as the refill
    /// does. MinValue means that no refill is running.
    /// </summary>
    static TheSaveProperty<DateTime> StartTime() => new(EnergyCurrencyRefillByTimeController.StartTimeSaveKey, SavePaths.crossLevelDefaultFile, DateTime.MinValue);

    /// <summary>What an earlier run left: an amount and, unless null, a refill started that long before the clock.</summary>
    void Saved(float amount, double? startedSecondsAgo)
    {
        new EnergyCurrencyModel().amount = amount;
        StartTime().value = startedSecondsAgo is { } ago ? _world.clock.AddSeconds(-ago) : DateTime.MinValue;
        // Restarting after the writes makes the next scene part of a new run that begins with
        // these saves.
        _world.Restart();
    }

    Scene Load()
    {
        var s = new Scene();
        _world.Load(a =>
            {
                s.needs = new SceneObject(a, "Needs").AddComponent<Needs>();
                var canvas = CurrencyWorld.Canvas(a);
                s.display = CurrencyWorld.Display<EnergyCurrencyDisplay>(canvas.sceneObject, "Energy", Float2.Zero);
                var rect = UiKit.At(canvas.sceneObject, "Timer", new Float2(0.5f), new Float2(0f, -40f), new Float2(120f, 30f));
                s.timer = rect.sceneObject.AddComponent<EnergyCurrencyTimer>();
                s.timer._timerText = UiKit.Text(rect, "", 20f);
            },
            new EnergyCurrencyInstaller());
        return s;
    }

    [Fact]
    public void A_new_installation_starts_full_with_no_refill_running_and_the_timer_hidden()
    {
        var s = Load();

        Assert.Equal(5f, s.energy.amount);
        Assert.Equal("5/5", s.display.amountText!.text);
        Assert.True(s.refill.IsEnergyFull());
        Assert.False(s.refill.isRefilling);
        Assert.Equal(DateTime.MinValue, s.refill.refillStartTime);
        Assert.Null(s.shown);
        _world.Restart();
        Assert.Equal(DateTime.MinValue, StartTime().value);
        Assert.Equal(5f, new EnergyCurrencyModel().amount);
    }

    [Fact]
    public void A_lost_start_time_with_energy_left_fills_up_to_the_maximum_and_not_beyond()
    {
        // Three units are missing and nothing tells how long they have been due, so they are
        // granted at once and the start stays cleared.
        Saved(2f, null);
        var s = Load();
        Assert.Equal(5f, s.energy.amount);
        Assert.Equal(DateTime.MinValue, s.refill.refillStartTime);
    }

    /// <summary>
    /// In the second row, 1500 seconds hold two intervals of 600, so 1 becomes 3 and 300 seconds
    /// remain. The two units still missing take 1200 - 300 = 900 seconds, shown as 15:00, and the
    /// next comes in 300. In the last row the start lies 650 seconds ahead and moves back by 600 to
    /// 50 ahead, so three missing units take 1800 + 50 seconds, or 30:50.
    /// </summary>
    public static TheoryData<float, double, float, double?, string?, double?> Closed => new()
    {
        // saved amount, refill started s ago, amount at start, start now s ago (null: cleared), timer, next unit in s
        { 1f, 5100, 5f, null, null, null },
        { 1f, 1500, 3f, 300, "15:00", 300 },
        // three and a half intervals away: two missing come both, five missing give three and the fourth half an interval later
        { 3f, 2100, 5f, null, null, null },
        { 0f, 2100, 3f, 300, "15:00", 300 },
        { 4f, 0, 4f, 0, "10:00", 600 },
        // the clock reads before the saved start: the start moves back by whole intervals, nothing is earned
        { 2f, -650, 2f, -50, "30:50", 650 },
    };

    [Theory]
    [MemberData(nameof(Closed))]
    public void The_time_away_refills_whole_intervals_up_to_the_maximum_and_keeps_the_part_interval(
        float saved, double ago, float amount, double? startAgo, string? timer, double? nextUnit)
    {
        Saved(saved, ago);
        var s = Load();

        Assert.Equal(amount, s.energy.amount);
        Assert.Equal(startAgo is { } a ? _world.clock.AddSeconds(-a) : DateTime.MinValue, s.refill.refillStartTime);
        Assert.Equal(timer, s.shown);
        Assert.Equal(startAgo != null, s.refill.isRefilling);
        // Rows that end at the maximum have no next unit to wait for.
        if (nextUnit is not { } next) return;
        // Stopping one second short proves that the unit comes neither early nor a whole interval
        // after loading.
        _world.Pass(next - 1);
        Assert.Equal(amount, s.energy.amount);
        _world.Pass(1);
        Assert.Equal(amount + 1, s.energy.amount);
    }

    [Fact]
    public void Spending_from_full_starts_a_refill_of_one_unit_an_interval_that_the_timer_counts_down()
    {
        var s = Load();
        var earned = new List<float>();
        s.energy.earned.On(earned.Add);

        Assert.True(s.energy.TryUse(2f));
        var spentAt = _world.clock;
        Assert.Equal(spentAt, s.refill.refillStartTime);
        Assert.Equal("20:00", s.shown);
        // 1199.5 seconds are left, and the label drops the fraction.
        _world.Pass(0.5);
        Assert.Equal("19:59", s.shown);
        _world.Pass(299.5);
        Assert.Equal("15:00", s.shown);
        _world.Pass(299);
        Assert.Equal((3f, "10:01"), (s.energy.amount, s.shown));
        _world.Pass(1);
        Assert.Equal((4f, "10:00", "4/5"), (s.energy.amount, s.shown, s.display.amountText!.text));
        // The new start is the old one plus a whole interval, not the time of the frame that paid
        // the unit, so late frames do not add up to a drift.
        Assert.Equal(spentAt.AddSeconds(600), s.refill.refillStartTime);
        _world.Pass(600);

        Assert.Equal(5f, s.energy.amount);
        Assert.Null(s.shown);
        Assert.Equal(DateTime.MinValue, s.refill.refillStartTime);
        Assert.False(s.refill.isRefilling);
        // The units are announced one by one, each as it falls due.
        Assert.Equal(new[] { 1f, 1f }, earned);

        // spending again shows the timer at once
        s.energy.Use(1f);
        Assert.Equal("10:00", s.shown);
    }

    [Fact]
    public void Units_come_by_the_clock_also_while_the_game_is_paused_and_a_long_stall_brings_every_one_due()
    {
        var s = Load();
        _world.app.time.timeScale = 0f;
        s.energy.Use(3f);
        var spentAt = _world.clock;

        // A single frame covers 1300 seconds. Two whole intervals raise 2 to 4, and the 100
        // seconds left over count towards the last unit, which leaves 500 seconds, or 08:20.
        _world.Pass(1300);

        Assert.Equal(4f, s.energy.amount);
        Assert.Equal(spentAt.AddSeconds(1200), s.refill.refillStartTime);
        Assert.Equal("08:20", s.shown);
        _world.Pass(500);
        Assert.Equal(5f, s.energy.amount);
    }

    [Fact]
    public void The_time_until_full_never_goes_below_zero()
    {
        var s = Load();
        s.energy.Use(1f);
        // The clock moves without a frame, so the unit due after 600 seconds is not paid yet and a
        // plain subtraction would give 600 - 630 = -30.
        _world.clock = _world.clock.AddSeconds(630);

        Assert.Equal(TimeSpan.Zero, s.refill.GetTimeUntilFull());
        _world.app.Step(CurrencyWorld.Dt);
        Assert.Equal(5f, s.energy.amount);

        // above the maximum there is nothing to wait for
        s.energy.Earn(3f, true);
        Assert.Equal(TimeSpan.Zero, s.refill.GetTimeUntilFull());
        // The maximum limits the refill but not Earn: 5 + 3 gives 8.
        Assert.Equal("8/5", s.display.amountText!.text);
        Assert.Null(s.shown);
    }

    [Fact]
    public void Energy_filled_and_spent_again_before_the_refill_wakes_starts_a_new_interval_instead_of_refilling_at_once()
    {
        var s = Load();
        s.energy.Use(1f);
        _world.Pass(200);

        // Reaching the maximum ends the running interval, so the 200 seconds already waited must
        // not count for the unit spent next.
        s.energy.Earn(1f, true);
        s.energy.Use(1f);
        _world.Pass(1);

        Assert.Equal(4f, s.energy.amount);
        Assert.Equal(_world.clock.AddSeconds(-1), s.refill.refillStartTime);
        // This is 599 seconds into the new interval but 799 into the old one, which would have
        // paid its unit at 600.
        _world.Pass(598);
        Assert.Equal(4f, s.energy.amount);
        _world.Pass(1);
        Assert.Equal(5f, s.energy.amount);
    }

    [Fact]
    public void The_next_scene_takes_over_the_running_interval_and_the_old_refill_stops_with_its_scene()
    {
        var first = Load();
        first.energy.Use(1f);
        _world.Pass(300);
        var oldRefill = first.refill;

        var second = Load();
        Assert.False(oldRefill.isRefilling);
        Assert.True(second.refill.isRefilling);
        // The second scene continues from the saved start: 600 - 300 leaves 300 seconds.
        Assert.Equal("05:00", second.shown);
        _world.Pass(299);
        Assert.Equal(4f, second.energy.amount);
        _world.Pass(1);
        // One more whole interval passes with the energy full, where a refill still alive from the
        // first scene could add a unit too many.
        _world.Pass(600);

        Assert.Equal(5f, second.energy.amount);
        Assert.Equal(5f, new EnergyCurrencyModel().amount);
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(0, 600)]
    public void Settings_without_a_maximum_or_an_interval_are_reported_once_and_nothing_refills(int max, int interval)
    {
        // The world made by the field initializer has usable settings, so it is released before
        // one with a zero takes its place.
        _world.Dispose();
        _world = new CurrencyWorld(max, interval);
        Saved(2f, 100);
        var s = Load();
        _world.Pass(5000);
        // The second long wait would bring a second error if the settings were reported on each
        // wake.
        _world.Pass(5000);

        Assert.Equal(2f, s.energy.amount);
        Assert.False(s.refill.isRefilling);
        Assert.Equal(1, _world.app.Errors("Energy does not refill"));
        Assert.Equal(TimeSpan.Zero, s.refill.GetTimeUntilFull());
    }
}
