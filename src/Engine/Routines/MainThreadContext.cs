using System.Collections.Concurrent;

namespace Engine.Routines;

/// <summary>
/// Queues continuations posted from any thread and runs them on the main thread at frame step 4,
/// so that awaits resume inside the frame loop.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> _queue = new();
    readonly Action<Exception> _onError;

    public MainThreadContext(Action<Exception> onError) => _onError = onError;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    public int pending => _queue.Count;

    /// <summary>Runs what was queued before this call; later posts wait for the next drain.</summary>
    public void Drain()
    {
        int n = _queue.Count;
        for (int i = 0; i < n && _queue.TryDequeue(out var item); i++)
        {
            try { item.callback(item.state); }
            catch (Exception e) { _onError(e); }
        }
    }
}
