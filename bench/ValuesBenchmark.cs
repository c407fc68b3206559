using System.Diagnostics;

namespace Bench;

/// <summary>Reading a stat with a handful of modifiers: cost and allocations per read.</summary>
public sealed class ValuesBenchmark : IBenchmark
{
    const int Reads = 10_000;
    const int Batches = 50;

    public string name => "values";
    public string description => "10,000 reads of a float stat with 5 modifiers";

    public void Run(Report report)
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
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < Reads; i++) sink += value.Value;
            long ticks = Stopwatch.GetTimestamp() - start;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            perBatch[b] = ticks * 1e9 / Stopwatch.Frequency / Reads;
        }
        Array.Sort(perBatch);
        if (sink == 42f) Console.WriteLine();  // keeps the reads from being dropped

        report.Figure("read", perBatch[Batches / 2], "ns");
        report.Figure("alloc_read", (double)allocated / (Reads * Batches), "bytes");
    }
}
