namespace Engine.Time;

/// <summary>
/// The frame clocks. Both deltas share one cap so that scaled and unscaled timers never drift apart on a long frame.
/// </summary>
public sealed class Clock
{
    /// <summary>Longest frame either clock advances by.</summary>
    public float maxDeltaTime = 0.1f;

    /// <summary>Fixed physics step, 1/60 s.</summary>
    public float fixedDeltaTime = 1f / 60f;

    /// <summary>Most fixed steps one frame runs; time beyond them is dropped.</summary>
    public int maxFixedStepsPerFrame = 6;

    /// <summary>Scaled delta of the current frame.</summary>
    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? 0f : value;
    }
    float _timeScale = 1f;

    /// <summary>Scaled seconds since start.</summary>
    public float time { get; private set; }
    public float unscaledTime { get; private set; }

    /// <summary>Real seconds since start (headless: the sum of the stepped deltas, uncapped).</summary>
    public double realtimeSinceStartup { get; private set; }
    public int frameCount { get; private set; }

    /// <summary>Scaled time of the fixed-step clock; inside a physics step it is the step's time.</summary>
    public float fixedTime { get; internal set; }

    /// <summary>True while physics-step hooks run; deltaTime then reads fixedDeltaTime.</summary>
    public bool inFixedStep { get; internal set; }

    internal void Advance(double realElapsed)
    {
        if (realElapsed < 0) realElapsed = 0;
        realtimeSinceStartup += realElapsed;
        float dt = (float)Math.Min(realElapsed, maxDeltaTime);
        unscaledDeltaTime = dt;
        deltaTime = dt * _timeScale;
        unscaledTime += dt;
        time += deltaTime;
        frameCount++;
    }

    internal void EnterFixedStep(float stepTime)
    {
        inFixedStep = true;
        fixedTime = stepTime;
        _savedDelta = deltaTime;
        deltaTime = fixedDeltaTime;
    }

    internal void ExitFixedStep()
    {
        inFixedStep = false;
        deltaTime = _savedDelta;
    }

    float _savedDelta;
}
