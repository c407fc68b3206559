using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using GameCore.Scripts.Game.Pause;
using Tarvel.Core.Signals;
using Tarvel.Core.Utilities;

namespace GameCore.Scripts.Game.Level;

/// <summary>
/// The level's clock. Its limit buys <see cref="_timeForFish"/> seconds for every fish the level's orders can ask
/// for at most; it counts scaled time while nothing holds it, and says once when the time is up.
/// </summary>
public class LevelTimer : Behaviour, ISceneModule, IPaused
{
    [Authored] internal float _timeForFish = 15f;

    readonly Action _dispose;

    public LevelTimer()
    {
        timerBlocker = new Blocker();
        onChange = new TheSignal();
        onComplete = new TheSignal();
        _dispose = timerBlocker.Dispose;
    }

    public float timeForFish => _timeForFish;

    /// <summary>Seconds; set when the timer starts.</summary>
    public float targetTime { get; internal set; }

    /// <summary>Seconds used so far, 0 up to <see cref="targetTime"/>.</summary>
    public float progressTime { get; internal set; }

    public float remainingTime => targetTime - progressTime;

    /// <summary>True once the time is up; for good.</summary>
    public bool completed { get; private set; }

    /// <summary>While it holds a sender the clock stands still.</summary>
    public Blocker timerBlocker { get; }

    /// <summary>Raised on every frame in which the time moves on.</summary>
    public TheSignal onChange { get; }

    /// <summary>Raised once, on the first unblocked frame after the limit is reached.</summary>
    public TheSignal onComplete { get; }

    public virtual void Pause() => timerBlocker.Add(this);

    public virtual void Continue() => timerBlocker.Remove(this);

    protected override void OnStart() => targetTime = _timeForFish * MaxFishCount(CurrentPreset());

    protected override void OnUpdate()
    {
        if (completed || timerBlocker.isBlocked) return;
        if (targetTime <= progressTime)
        {
            completed = true;
            onComplete.Dispatch();
            return;
        }
        progressTime = MathF.Min(targetTime, progressTime + Time.deltaTime);
        onChange.Dispatch();
    }

    protected override void OnDestroy() => _dispose();

    /// <summary>The most fish the preset can ask for: every order's larger amount, over every set.</summary>
    public static int MaxFishCount(ILevelOrdersPreset? preset)
    {
        var sets = preset?.GetSets();
        if (sets == null) return 0;
        int sum = 0;
        foreach (var set in sets)
            foreach (var order in set.orders)
                sum += Math.Max(order.amountRange.x, order.amountRange.y);
        return sum;
    }

    ILevelOrdersPreset? CurrentPreset()
    {
        var manager = LevelManager.instance;
        if (!manager.IsAlive())
        {
            Log.Error("There is no level manager: the level has no time.", this);
            return null;
        }
        try { return manager!.GetPreset(); }
        catch (InvalidOperationException e)
        {
            Log.Error("The level has no orders and so no time: " + e.Message, this);
            return null;
        }
    }
}
