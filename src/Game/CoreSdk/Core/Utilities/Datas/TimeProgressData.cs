namespace Tarvel.Core.Utilities.Datas;

/// <summary>Elapsed and target seconds of something timed; a value, so handing one out each frame costs nothing.</summary>
public readonly struct TimeProgressData
{
    public readonly float currentTime;
    public readonly float targetTime;

    public TimeProgressData(float currentTime, float targetTime)
    {
        this.currentTime = currentTime;
        this.targetTime = targetTime;
    }

    public float leftTime => targetTime - currentTime;

    /// <summary>current / target; a target of 0 gives the float division's infinity or NaN.</summary>
    public float progress => currentTime / targetTime;
}
