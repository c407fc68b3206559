/*
 * Resumes an await inside the next two-argument dispatch and returns both values as a tuple,
 * stored before the continuation runs because the continuation reads it through GetResult.
 */
using System.Runtime.CompilerServices;

namespace Tarvel.Core.Signals;

public class SignalAwaiter<T, U> : INotifyCompletion
{
    readonly ASignal<T, U> _signal;
    (T, U) _result;
    bool _completed;

    public SignalAwaiter(ASignal<T, U> signal) => _signal = signal;

    public bool IsCompleted => _completed;

    public virtual void OnCompleted(Action continuation)
        => _signal.Once((a, b) =>
        {
            _result = (a, b);
            _completed = true;
            continuation();
        });

    public (T, U) GetResult() => _result;
}
