using System.Runtime.CompilerServices;

namespace Tarvel.Core.Signals;

/// <summary>Awaits the next dispatch of a one-argument signal; complete only once a dispatch stored its value.</summary>
public class SignalAwaiter<T> : INotifyCompletion
{
    readonly ASignal<T> _signal;
    T _result = default!;
    bool _hasResult;

    public SignalAwaiter(ASignal<T> signal) => _signal = signal;

    public bool IsCompleted => _hasResult;

    public virtual void OnCompleted(Action continuation)
        => _signal.Once(arg =>
        {
            _result = arg;
            _hasResult = true;
            continuation();
        });

    public T GetResult() => _result;
}
