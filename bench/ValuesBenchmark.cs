/*
 * Measures two small operations, reading a modified value and a pool's get and return, as
 * nanoseconds and allocated bytes per operation. Run does them one after the other, and they share
 * only the report. Each first runs an untimed loop, so that compilation and first-use work stay
 * out of the figures, then times 50 batches. Time is reported as the median batch, allocation as
 * the mean over all batches.
 */
using System.Diagnostics;
using Engine.Core;
using Tarvel.Core.Pool;

namespace Bench;

/// <summary>
/// Reading a stat with a handful of modifiers, and taking an item from a warm pool and giving it back:
/// cost and allocations per read and per pair.
/// </summary>
public sealed class ValuesBenchmark : IBenchmark
{
    const int Reads = 10_000;
    const int Pairs = 10_000;
    const int Batches = 50;

    public string name => "values";
    public string description => "10,000 reads of a float stat with 5 modifiers; 10,000 get/return pairs of a warm pool";

    public void Run(Report report)
    {
        RunReads(report);
        RunPool(report);
    }

    static void RunReads(Report report)
    {
        var value = new ModifiedValue<float>(10f);
        value.AddModifier(new object(), new FloatModifier(2f, NumericAction.Add));
        value.AddModifier(new object(), new FloatModifier(1.5f, NumericAction.Multiply));
        value.AddModifier(new object(), new FloatModifier(3f, NumericAction.Sub));
        value.AddModifier(new object(), new FloatModifier(2f, NumericAction.Divide));
        value.AddModifier(new object(), new FloatModifier(0.5f, NumericAction.Add), "", false);

        float sink = 0f;
        for (int i = 0; i < Reads * 100; i++) sink += value.Value;

        var perBatch = new double[Batches];
        long allocated = 0;
        for (int b = 0; b < Batches; b++)
        {
            // The byte counter is read outside the two timestamps, so its own cost is not timed.
            // It counts this thread only.
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < Reads; i++) sink += value.Value;
            long ticks = Stopwatch.GetTimestamp() - start;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            // Multiplying by 1e9 first keeps the division in floating point. With a frequency of
            // 10,000,000, 500 ticks are 50,000 ns, or 5 ns per read.
            perBatch[b] = ticks * 1e9 / Stopwatch.Frequency / Reads;
        }
        Array.Sort(perBatch);
        if (sink == 42f) Console.WriteLine();  // keeps the reads from being dropped

        // Index 25 of the 50 sorted batches, the upper of the two middle ones; a few batches
        // slowed by a collection or a thread switch hardly move it.
        report.Figure("read", perBatch[Batches / 2], "ns");
        report.Figure("alloc_read", (double)allocated / (Reads * Batches), "bytes");
    }

    /// <summary>
    /// Does almost nothing when taken, returned, enabled or disabled, so the figure reflects the
    /// pool and engine rather than the item.
    /// </summary>
    sealed class Bubble : Behaviour, IPoolItem<Bubble>
    {
        public IPool<Bubble>? pool { get; set; }
        public bool isTook { get; set; }
        public int uses;
        public void TakeItem() => uses++;
        public void ReturnItem() { }
        protected override void OnEnable() { }
        protected override void OnDisable() { }
    }

    static void RunPool(Report report)
    {
        var app = new Application(new ApplicationOptions { seed = 1, dataPath = Path.GetTempPath() });
        app.SwitchScene("Level", _ => { });
        var holder = new SceneObject(app, "bubbles");
        var template = new SceneObject(app, "bubble");
        // Gives the template a child, making it a tree of two objects.
        new SceneObject(app, "shine", template);
        var bubble = template.AddComponent<Bubble>();
        var pool = new SimplePool<Bubble>(bubble, 8, holder.transform);
        // An empty listener, so that a return has a handler to notify.
        pool.onReturn.On(_ => { });
        pool.Initialize();

        // Each item goes back before the next Get, so this loop never has more than one out.
        for (int i = 0; i < Pairs * 10; i++) pool.Return(pool.Get());

        var perBatch = new double[Batches];
        long allocated = 0;
        for (int b = 0; b < Batches; b++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < Pairs; i++) pool.Return(pool.Get());
            long ticks = Stopwatch.GetTimestamp() - start;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            perBatch[b] = ticks * 1e9 / Stopwatch.Frequency / Pairs;
        }
        Array.Sort(perBatch);

        report.Figure("pool_pair", perBatch[Batches / 2], "ns");
        // The cast keeps fractions: 24 bytes over 500,000 pairs is 0.000048, not 0.
        report.Figure("alloc_pool_pair", (double)allocated / (Pairs * Batches), "bytes");
    }
}
