using Engine.Core;
using Engine.Tweens;
using Tarvel.Core.Signals;

namespace CoreSdk.Core.Utilities.Modifiers;

/// <summary>
/// One timed application: applied at construction, taken back when its timer of scaled game time runs out.
/// The timer is a 0-to-1 virtual tween; views read its elapsed time and duration.
/// </summary>
public class BuffModel<T> : IDisposable
{
    readonly Action<T>? _apply;
    readonly Action<T>? _remove;
    readonly TweenSystem _tweens;
    readonly Action<float> _onTimerValue;
    readonly Action _onTimerDone;

    /// <summary>Lets the owning module forget this model the moment it ends, before its remove step runs.</summary>
    internal Action<BuffModel<T>>? ended;

    public BuffModel(object sender, float duration, T buffValue = default!, Action<T>? apply = null, Action<T>? remove = null)
    {
        onUpdate = new TheSignal<BuffModel<T>>();
        onComplete = new TheSignal<BuffModel<T>>();
        this.sender = sender;
        this.buffValue = buffValue;
        _apply = apply;
        _remove = remove;
        _tweens = TweenSystem.Of(Application.current);
        _onTimerValue = _ => onUpdate.Dispatch(this);
        _onTimerDone = Remove;
        _apply?.Invoke(buffValue);
        this.duration = duration;
        RefreshBuff();
    }

    public object sender { get; }
    public float duration { get; private set; }
    public T buffValue { get; }

    /// <summary>False until the time has run out; a disposed buff never completes.</summary>
    public bool completed { get; private set; }

    /// <summary>Set by <see cref="Dispose"/>; a disposed buff is never restarted by its module.</summary>
    public bool disposed { get; private set; }

    public Tween buffTween { get; private set; }

    /// <summary>Raised at every update of the timer.</summary>
    public TheSignal<BuffModel<T>> onUpdate { get; }

    /// <summary>Raised when the time has run out, after the remove step.</summary>
    public TheSignal<BuffModel<T>> onComplete { get; }

    /// <summary>Starts the time again from zero; the running timer stops without taking anything back.</summary>
    public void RefreshBuff()
    {
        buffTween.Kill();
        buffTween = _tweens.Float(0f, 1f, duration, _onTimerValue).Completed(_onTimerDone);
    }

    /// <summary>Sets a new length and starts the time again from zero.</summary>
    public void UpdateDuration(float duration)
    {
        this.duration = duration;
        RefreshBuff();
    }

    void Remove()
    {
        completed = true;
        ended?.Invoke(this);
        _remove?.Invoke(buffValue);
        onComplete.Dispatch(this);
    }

    /// <summary>Stops the buff without taking its value back: the remove step does not run.</summary>
    public virtual void Dispose()
    {
        onComplete.OffAll();
        onUpdate.OffAll();
        buffTween.Kill();
        disposed = true;
        ended?.Invoke(this);
    }
}
