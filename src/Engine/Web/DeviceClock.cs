using System.Diagnostics;
using Engine.Core;

namespace Engine.Web;

/// <summary>
/// The device's clocks: wall-clock UTC, which the player can change, and a monotonic clock, which nothing changes.
/// Tests replace the sources to move either clock.
/// </summary>
public sealed class DeviceClock
{
    public Func<DateTime> utcSource = static () => DateTime.UtcNow;
    public Func<double> monotonicSource = static () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    public static DeviceClock For(Application app) => app.GetService(static _ => new DeviceClock());

    public DateTime utcNow => utcSource();

    /// <summary>Seconds from an arbitrary start; only differences mean anything.</summary>
    public double monotonicSeconds => monotonicSource();

    public MonotonicStopwatch StartStopwatch()
    {
        var watch = new MonotonicStopwatch(this);
        watch.Restart();
        return watch;
    }
}
