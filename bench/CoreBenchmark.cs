/*
 * Measures what 1,000 updating objects cost per frame and what 10,000 sleeping ones add. Run
 * builds two applications that differ only in the sleepers and has FrameMeter step each of them,
 * so the gap between the two frame figures is the price of the sleepers.
 */
using Engine.Core;

namespace Bench;

/// <summary>Frame cost of active objects with an update hook, and what sleeping objects add to it.</summary>
public sealed class CoreBenchmark : IBenchmark
{
    public string name => "core";
    public string description => "1,000 active objects with an update each, then with 10,000 inactive ones beside them";

    sealed class Spinner : Behaviour
    {
        float _angle;
        protected override void OnUpdate()
        {
            // At the default step of 1/60 s the angle grows by 1.5 a frame, and the remainder
            // below keeps x under 10: after 7 frames, 10.5 gives 0.5.
            _angle += Time.deltaTime * 90f;
            transform.localPosition = new Float3(_angle % 10f, 0f, 0f);
        }
    }

    public void Run(Report report)
    {
        var active = Build(1000, 0);
        var a = FrameMeter.Measure(active, 120, 2000);
        var mixed = Build(1000, 10_000);
        var b = FrameMeter.Measure(mixed, 120, 2000);
        report.Figure("frame_active", a.msPerFrame, "ms");
        report.Figure("frame_active_with_inactive", b.msPerFrame, "ms");
        report.Figure("alloc_per_frame", Math.Max(a.bytesPerFrame, b.bytesPerFrame), "bytes");
    }

    static Application Build(int activeCount, int inactiveCount)
    {
        var app = new Application(new ApplicationOptions { seed = 1, dataPath = Path.GetTempPath() });
        for (int i = 0; i < activeCount; i++) new SceneObject(app, "active").AddComponent<Spinner>();
        for (int i = 0; i < inactiveCount; i++)
        {
            var o = new SceneObject(app, "sleeper");
            // Put to sleep before it gets its Spinner, so the component is never added to an
            // active object.
            o.SetActive(false);
            o.AddComponent<Spinner>();
        }
        return app;
    }
}
