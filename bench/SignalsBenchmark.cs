/*
 * Times signal dispatch and a module look-up in nanoseconds per call. PerCall does all the
 * measuring; Run prepares the signals and a scene with a Radar and a modules container, then
 * passes each operation in as a delegate.
 */
using System.Diagnostics;
using CoreSdk.Core.Local;
using Engine.Core;
using Tarvel.Core.Signals;

namespace Bench;

/// <summary>Signal dispatch with 1 and 16 handlers, and a registered module look-up.</summary>
public sealed class SignalsBenchmark : IBenchmark
{
    public string name => "signals";
    public string description => "dispatch of a parameterless signal with 1 and 16 handlers; a GetModule hit";

    sealed class Radar : Behaviour, ISceneModule { }

    public void Run(Report report)
    {
        int calls = 0;
        var one = new TheSignal();
        one.On(() => calls++);
        var sixteen = new TheSignal();
        for (int i = 0; i < 16; i++) sixteen.On(() => calls++);

        report.Figure("dispatch_0", PerCall(one.Dispatch, out double alloc1), "ns");
        report.Figure("dispatch_16", PerCall(sixteen.Dispatch, out _), "ns");
        report.Figure("alloc_dispatch_0", alloc1, "bytes");

        var app = new Application(new ApplicationOptions { seed = 1, dataPath = Path.GetTempPath() });
        SceneModulesContainer? container = null;
        app.SwitchScene("Bench", _ =>
        {
            new SceneObject(app, "Radar").AddComponent<Radar>();
            // Added after the Radar, so the module already exists when the container arrives. The
            // callback has run by the time SwitchScene returns, which is why container can be used
            // below.
            container = new SceneObject(app, "Modules").AddComponent<SceneModulesContainer>();
        });
        Radar? found = null;
        report.Figure("get_module", PerCall(() => found = container!.GetModule<Radar>(), out double allocGet), "ns");
        report.Figure("alloc_get_module", allocGet, "bytes");
        GC.KeepAlive(found);
    }

    /// <summary>
    /// Warms up with 3,000,000 calls, then averages over 2,000,000, so the loop hides the clock's
    /// resolution: 10 ms in total is 10 * 1e6 / 2,000,000 = 5 ns. The figure includes the cost of
    /// invoking the delegate.
    /// </summary>
    static double PerCall(Action action, out double bytesPerCall)
    {
        const int n = 2_000_000;
        for (int i = 0; i < 3_000_000; i++) action();
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < n; i++) action();
        sw.Stop();
        bytesPerCall = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)n;
        return sw.Elapsed.TotalMilliseconds * 1e6 / n;
    }
}
