using System.Diagnostics;
using Engine.Backends.Headless;
using Engine.Core;
using Engine.Ui;

namespace Bench;

/// <summary>
/// The interface's procedural sprites: the first atlas of the process (painting included) and the atlas of each
/// later application, as every test and scene load that shows a sprite pays it; then the copy of the pixels that an
/// application's texture makes when the backend first uploads it.
/// </summary>
public sealed class AtlasBenchmark : IBenchmark
{
    public string name => "atlas";
    public string description => "procedural sprite atlas: first use in the process, then each further application";

    const int Apps = 40;

    public void Run(Report report)
    {
        var sw = Stopwatch.StartNew();
        var first = UiSystem.Of(NewApp()).sprites;
        sw.Stop();
        report.Figure("first", sw.Elapsed.TotalMilliseconds, "ms");

        var apps = new Application[Apps];
        for (int i = 0; i < Apps; i++) apps[i] = NewApp();
        GC.Collect();
        long before = GC.GetAllocatedBytesForCurrentThread();
        sw.Restart();
        int sprites = 0;
        foreach (var app in apps) sprites += UiSystem.Of(app).sprites.all.Count;
        sw.Stop();
        long after = GC.GetAllocatedBytesForCurrentThread();
        report.Figure("per_app", sw.Elapsed.TotalMilliseconds / Apps, "ms");
        report.Figure("alloc_per_app", (after - before) / (double)Apps / 1024.0, "KiB");
        report.Figure("sprites", sprites / Apps, "sprites");

        // the pixels an application's texture copies when the backend first uploads it
        sw.Restart();
        long bytes = 0;
        foreach (var app in apps) bytes += UiSystem.Of(app).sprites.texture.pixels.Length;
        sw.Stop();
        report.Figure("first_pixel_read", sw.Elapsed.TotalMilliseconds / Apps, "ms");
        report.Figure("pixel_bytes", bytes / Apps / 1024.0, "KiB");
        GC.KeepAlive(first);
    }

    static Application NewApp()
        => new(new ApplicationOptions { platform = new HeadlessPlatform(), seed = 1, dataPath = Path.GetTempPath() });
}
