/*
 * Registers the continuation through Once, so awaiting code resumes inside the dispatch itself, on
 * the dispatcher's call stack; _completed is set before the continuation runs.
 */
using System.Runtime.CompilerServices;

namespace Tarvel.Core.Signals;

/// <summary>Lets code await the next dispatch of a parameterless signal.</summary>
public class ASignalAwaiter : INotifyCompletion
{
    readonly ASignal _signal;
    bool _completed;

    public ASignalAwaiter(ASignal signal) => _signal = signal;

    public bool IsCompleted => _completed;

    public virtual void OnCompleted(Action continuation)
        => _signal.Once(() =>
        {
            _completed = true;
            continuation();
        });

    public void GetResult() { }
}
