/*
 * Resumes an await inside the next three-argument dispatch and returns the values as one tuple,
 * stored before the continuation runs because the continuation reads it through GetResult.
 */
using System.Runtime.CompilerServices;

namespace Tarvel.Core.Signals;

public class SignalAwaiter<T, U, V> : INotifyCompletion
{
    readonly ASignal<T, U, V> _signal;
    (T, U, V) _result;
    bool _completed;

    public SignalAwaiter(ASignal<T, U, V> signal) => _signal = signal;

    public bool IsCompleted => _completed;

    public virtual void OnCompleted(Action continuation)
        => _signal.Once((a, b, c) =>
        {
            _result = (a, b, c);
            _completed = true;
            continuation();
        });

    public (T, U, V) GetResult() => _result;
}
