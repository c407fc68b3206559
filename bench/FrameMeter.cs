/*
 * Runs warm-up frames, settles the heap, then divides the time and bytes of the measured frames by
 * their number, which must be positive.
 */
using System.Diagnostics;
using Engine.Core;

namespace Bench;

/// <summary>Steps an application and measures the mean frame cost and the managed bytes allocated per frame.</summary>
public static class FrameMeter
{
    public readonly record struct Result(double msPerFrame, double bytesPerFrame);

    public static Result Measure(Application app, int warmupFrames, int frames, double dt = 1.0 / 60.0)
    {
        for (int i = 0; i < warmupFrames; i++) app.Step(dt);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Frees objects whose finalizers ran after the first collection.
        GC.Collect();
        // Counts this thread only; allocations made on other threads do not show.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) app.Step(dt);
        sw.Stop();
        long after = GC.GetAllocatedBytesForCurrentThread();
        return new Result(sw.Elapsed.TotalMilliseconds / frames, (after - before) / (double)frames);
    }
}
