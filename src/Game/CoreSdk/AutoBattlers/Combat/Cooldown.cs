using Engine.Core;
using Engine.Tweens;
using Tarvel.Core.Signals;
using Tarvel.Core.Utilities.Datas;

namespace CoreSdk.AutoBattlers.Combat;

/// <summary>
/// A timed cool-down on scaled game time. Fresh it is neither active nor completed, so users waiting for "ready"
/// treat a missing cool-down as ready and an existing one as ready once completed and no longer active.
/// </summary>
public class Cooldown : IDisposable
{
    readonly Application? _app;
    readonly Action<float> _onTweenValue;
    readonly Action _onTweenDone;
    TweenSystem? _tweens;
    Tween _cooldownTween;
    Action? _onStart;
    Action? _onComplete;

    public Cooldown(float duration)
    {
        this.duration = duration;
        _app = Application.currentOrNull;
        _onTweenValue = p => onProgressChange.Dispatch(new TimeProgressData(this.duration * p, this.duration));
        _onTweenDone = OnTweenDone;
    }

    public float duration { get; }
    public bool active { get; private set; }
    public bool completed { get; private set; }

    public TheSignal<Cooldown> onStart { get; } = new();

    /// <summary>Elapsed and total seconds at every step of the count, and once more (full) at completion.</summary>
    public TheSignal<TimeProgressData> onProgressChange { get; } = new();

    public TheSignal<Cooldown> onComplete { get; } = new();

    /// <summary>Adds a callback run at every start, before <see cref="onStart"/>.</summary>
    public Cooldown OnStart(Action callback)
    {
        _onStart += callback;
        return this;
    }

    /// <summary>Adds a callback run at every completion, before <see cref="onComplete"/>.</summary>
    public Cooldown OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Starts counting from idle or completed; a running cool-down goes on untouched.</summary>
    public Cooldown StartCooldown()
    {
        if (active) return this;
        _onStart?.Invoke();
        active = true;
        completed = false;
        onStart.Dispatch(this);
        _cooldownTween.Kill();
        _tweens ??= TweenSystem.Of(_app ?? Application.current);
        _cooldownTween = _tweens.Float(0f, 1f, duration, _onTweenValue).Completed(_onTweenDone);
        return this;
    }

    /// <summary>Ends the count now, from any state: progress reads full once, then the completion runs.</summary>
    public Cooldown CompleteCooldown()
    {
        completed = true;
        onProgressChange.Dispatch(new TimeProgressData(duration, duration));
        active = false;
        _cooldownTween.Kill();
        _cooldownTween = default;
        _onComplete?.Invoke();
        onComplete.Dispatch(this);
        return this;
    }

    void OnTweenDone()
    {
        _cooldownTween = default;
        CompleteCooldown();
    }

    /// <summary>Stops the count and drops every signal handler; the callbacks stay.</summary>
    public void Dispose()
    {
        _cooldownTween.Kill();
        _cooldownTween = default;
        onStart.OffAll();
        onProgressChange.OffAll();
        onComplete.OffAll();
    }
}
