using System.Globalization;
using Engine.Assets;
using Engine.Core;

namespace Plugins.BraskStats;

/// <summary>
/// Frame rate and memory figures for a debug overlay, measured over real time (a time scale of 0 does not stop it)
/// and refreshed every <see cref="checkInterval"/> seconds. While <see cref="isMeasuring"/> is false a frame costs
/// one check and nothing else.
/// </summary>
public abstract class StatsDisplay : Behaviour
{
    const float BytesToMegabytes = 1f / (1 << 20);

    [Authored] public float checkInterval = 0.5f;

    public float currentFrameRate;
    /// <summary>Megabytes.</summary>
    public float totalAllocatedMemory;
    /// <summary>Megabytes.</summary>
    public float totalReservedMemory;
    /// <summary>Megabytes of the managed heap in use.</summary>
    public float monoUsedSize;

    public string currentFrameRateString = "";
    public string totalAllocatedMemoryString = "";
    public string totalReservedMemoryString = "";
    public string monoUsedSizeString = "";

    int _currentPassedFrames;
    float _currentPassedTime;

    protected virtual bool isMeasuring => true;

    /// <summary>Runs after every refresh of the figures and their texts.</summary>
    protected abstract void OnStatsUpdate();

    protected override void OnUpdate()
    {
        if (isMeasuring) Count(Time.unscaledDeltaTime);
    }

    /// <summary>Starts a fresh measuring window, so that time spent not measuring is not averaged in.</summary>
    protected void ResetCounters()
    {
        _currentPassedFrames = 0;
        _currentPassedTime = 0f;
    }

    void Count(float unscaledDelta)
    {
        _currentPassedFrames++;
        _currentPassedTime += unscaledDelta;
        // a zero window (frames of no time) would divide by zero
        if (_currentPassedTime < checkInterval || _currentPassedTime <= 0f) return;

        currentFrameRate = _currentPassedFrames / _currentPassedTime;
        var info = app.info;
        totalAllocatedMemory = info.totalAllocatedMemory * BytesToMegabytes;
        totalReservedMemory = info.totalReservedMemory * BytesToMegabytes;
        monoUsedSize = info.managedHeapUsed * BytesToMegabytes;
        ResetCounters();

        currentFrameRateString = ((int)currentFrameRate).ToString(CultureInfo.InvariantCulture);
        totalAllocatedMemoryString = FormatMegabytes(totalAllocatedMemory);
        totalReservedMemoryString = FormatMegabytes(totalReservedMemory);
        monoUsedSizeString = FormatMegabytes(monoUsedSize);
        OnStatsUpdate();
    }

    /// <summary>Group separators and one decimal: 1234.56 reads "1,234.6".</summary>
    internal static string FormatMegabytes(float megabytes)
        => string.Format(CultureInfo.InvariantCulture, "{0:N1}", megabytes);
}
