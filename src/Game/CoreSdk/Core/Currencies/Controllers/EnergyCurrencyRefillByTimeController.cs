using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Routines;
using Tarvel.Core.Currencies.Models;
using Tarvel.Core.DI;
using Tarvel.Core.Saves;
using Tarvel.Core.Utilities;

namespace Tarvel.Core.Currencies.Controllers;

/// <summary>
/// Refills energy by one unit per interval of <see cref="TimeFetcher.now"/> up to the maximum, and catches up on
/// the time spent away when its scene starts. The saved start time is the moment the running interval began, or
/// the minimum date-time while energy is full.
/// </summary>
public class EnergyCurrencyRefillByTimeController : InjectableController
{
    public const string StartTimeSaveKey = "EnergyRefillStartTime";

    [Inject] internal EnergyCurrencyModel currencyModel = null!;

    TheSaveProperty<DateTime>? _refillStartTimeSaveProperty;
    Routine? _rechargeCoroutine;
    bool _rechargeCoroutineRunning;
    bool _listening;
    bool _settingsReported;
    readonly Action<float> _onEnergyChange;

    public EnergyCurrencyRefillByTimeController() => _onEnergyChange = _ => CheckChange();

    TheSaveProperty<DateTime> startTimeProperty
        => _refillStartTimeSaveProperty ??= new TheSaveProperty<DateTime>(StartTimeSaveKey, SavePaths.crossLevelDefaultFile, DateTime.MinValue);

    /// <summary>When the running refill interval began; the minimum date-time when none runs.</summary>
    public DateTime refillStartTime => startTimeProperty.value;

    public bool isRefilling => _rechargeCoroutineRunning;

    static CurrenciesSettings? settings => CurrenciesSettings.data;

    int maxAmount => settings?.energyMaxAmount ?? 0;
    int interval => settings?.energyRespawnInterval ?? 0;

    public bool IsEnergyFull() => currencyModel.amount >= maxAmount;

    /// <summary>The time until energy is full by the running refill; zero when full, never negative.</summary>
    public TimeSpan GetTimeUntilFull()
    {
        if (!CanRefill() || IsEnergyFull()) return TimeSpan.Zero;
        var start = refillStartTime;
        // energy just dropped and the refill has not heard of it yet: its interval starts now
        if (start == DateTime.MinValue) start = TimeFetcher.now;
        var left = start.AddSeconds((maxAmount - (double)currencyModel.amount) * interval) - TimeFetcher.now;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>Earns whole units with the earned event; with <paramref name="saveStartTime"/> a new interval starts now.</summary>
    public void EarnEnergy(int units, bool saveStartTime)
    {
        if (units <= 0) return;
        if (saveStartTime) startTimeProperty.value = TimeFetcher.now;
        currencyModel.Earn(units, true);
    }

    public override void InjectAwake()
    {
        if (!CanRefill()) return;
        CatchUpOffline();
        CheckChange();
        StartRefill();
        currencyModel.onChange.On(_onEnergyChange);
        _listening = true;
    }

    public override void Dispose()
    {
        // the routine runs on the process-wide host; the next scene's controller takes over from the saved start
        _rechargeCoroutine?.Stop();
        _rechargeCoroutine = null;
        _rechargeCoroutineRunning = false;
        if (_listening) currencyModel.onChange.Off(_onEnergyChange);
        _listening = false;
        base.Dispose();
    }

    bool CanRefill()
    {
        if (settings is { energyMaxAmount: > 0, energyRespawnInterval: > 0 }) return true;
        if (_settingsReported) return false;
        _settingsReported = true;
        Application.current.log.Error("Energy does not refill: CurrenciesSettings needs a positive energyMaxAmount and energyRespawnInterval.");
        return false;
    }

    /// <summary>The intervals that passed while the game was closed; a new installation starts full.</summary>
    void CatchUpOffline()
    {
        if (IsEnergyFull()) return;
        var start = refillStartTime;
        if (start == DateTime.MinValue)
        {
            startTimeProperty.value = TimeFetcher.now;
            // fill up to the maximum, also when only the start time was lost
            EarnEnergy(Room(MathF.Floor), false);
            return;
        }
        Advance(start, Room(MathF.Floor));
    }

    /// <summary>
    /// Moves the start by the whole intervals the clock has passed (backwards when the clock reads before it), at
    /// most <paramref name="room"/> forwards, and earns them; the rest of a partial interval stays in the start.
    /// </summary>
    void Advance(DateTime start, int room)
    {
        double elapsed = (TimeFetcher.now - start).TotalSeconds;
        long whole = (long)Math.Truncate(elapsed / interval);
        long units = Math.Min(whole, room);
        if (units == 0) return;
        startTimeProperty.value = start.AddSeconds((double)units * interval);
        EarnEnergy((int)Math.Max(units, 0), false);
    }

    int Room(Func<float, float> round) => CurrencyModel.ToInt(round(maxAmount - currencyModel.amount));

    void CheckChange()
    {
        if (IsEnergyFull()) startTimeProperty.value = DateTime.MinValue;
        else StartRefill();
    }

    void StartRefill()
    {
        if (IsEnergyFull()) return;
        // also under a running routine: energy filled and spent again before it woke starts a new interval now
        if (refillStartTime <= DateTime.MinValue) startTimeProperty.value = TimeFetcher.now;
        if (_rechargeCoroutineRunning) return;
        _rechargeCoroutineRunning = true;
        _rechargeCoroutine = Coroutines.StartRoutine(Recharge());
    }

    /// <summary>
    /// Waits on the game's clock, not on frame time, so that a paused game or a stalled frame cannot hold back a
    /// unit the timer already shows as due.
    /// </summary>
    IEnumerator Recharge()
    {
        while (!IsEnergyFull())
        {
            yield return new WaitUntil(IsDueOrFull);
            if (IsEnergyFull()) break;
            // the last unit may be a part one, which fills
            Advance(refillStartTime, Math.Max(1, Room(MathF.Ceiling)));
        }
        _rechargeCoroutineRunning = false;
        _rechargeCoroutine = null;
    }

    bool IsDueOrFull()
    {
        if (IsEnergyFull()) return true;
        if (refillStartTime == DateTime.MinValue) return false;
        double elapsed = (TimeFetcher.now - refillStartTime).TotalSeconds;
        return elapsed >= interval || elapsed <= -interval;
    }
}
