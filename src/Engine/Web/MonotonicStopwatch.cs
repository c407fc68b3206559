namespace Engine.Web;

/// <summary>Elapsed time on the device's monotonic clock; device clock changes do not move it. Zero until started.</summary>
public sealed class MonotonicStopwatch
{
    readonly DeviceClock _clock;
    double _startedAt;

    public MonotonicStopwatch(DeviceClock clock) => _clock = clock;

    public bool isRunning { get; private set; }

    public double elapsedSeconds => isRunning ? _clock.monotonicSeconds - _startedAt : 0;

    public TimeSpan elapsed => TimeSpan.FromSeconds(elapsedSeconds);

    /// <summary>Back to zero, running.</summary>
    public void Restart()
    {
        _startedAt = _clock.monotonicSeconds;
        isRunning = true;
    }
}
