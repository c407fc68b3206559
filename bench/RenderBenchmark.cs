/*
 * Draws a reef scene in a real window and reports frame rate, submission time, draw calls and
 * allocation. Run opens one window without and one with multisampling, and measures 100 and then
 * 300 fish in each. Measure makes a new application on the shared platform, fills it through
 * Build, steps it by real elapsed time and averages the render world's statistics, then empties
 * the scene for the next user of the window. Build draws from its own seeded generator, so the
 * scene's layout repeats between runs.
 */
using System.Diagnostics;
using Engine.Animation;
using Engine.Backends.Raylib;
using Engine.Cameras;
using Engine.Core;
using Engine.Rendering;
using Engine.Samples;

namespace Bench;

/// <summary>
/// Frames per second of the real window (1280 x 720) drawing a school of swimming fish, each with a trail,
/// over a rocky floor with bubbling vents; and the CPU time of the 3D draw submission. Needs a display (xvfb-run).
/// </summary>
public sealed class RenderBenchmark : IBenchmark
{
    public string name => "render";
    public string description => "real window at 1280 x 720: 100 and 300 swimming fish with trails and particles (needs a display)";

    const int Warmup = 90, Frames = 400;

    public void Run(Report report)
    {
        // without multisampling first (which the software renderer pays most for), then the window as the game
        // opens it: Raylib keeps window flags from one window to the next, so the other order would keep it on
        foreach (bool antialias in new[] { false, true })
        {
            RaylibPlatform platform;
            // Without a display the constructor throws; the benchmark then says so and ends with
            // no further figures, though those already printed stand.
            try { platform = new RaylibPlatform("Reef Feast render benchmark", antialias: antialias); }
            catch (Exception e)
            {
                Console.Error.WriteLine($"render: no window ({e.Message}); run it under xvfb-run");
                return;
            }
            // Keeps the two passes apart in the output: fps_100_no_msaa against fps_100.
            string suffix = antialias ? "" : "_no_msaa";
            try
            {
                foreach (int count in new[] { 100, 300 })
                {
                    var m = Measure(platform, count);
                    report.Figure($"fps_{count}{suffix}", m.fps, "fps");
                    report.Figure($"cpu_ms_{count}{suffix}", m.cpuMs, "ms");
                    report.Figure($"engine_ms_{count}{suffix}", m.engineMs, "ms");
                    // Draw calls and allocation are reported from the antialiased pass only, and
                    // so need no suffix.
                    if (!antialias) continue;
                    report.Figure($"draw_calls_{count}", m.calls, "calls");
                    report.Figure($"alloc_per_frame_{count}", m.bytes, "bytes");
                }
            }
            finally { platform.Shutdown(); }
        }
    }

    /// <summary>
    /// Means per frame, except fps. cpuMs is the whole submission and engineMs the same less the
    /// time spent in the driver.
    /// </summary>
    readonly record struct Result(double fps, double cpuMs, double engineMs, double calls, double bytes);

    static Result Measure(RaylibPlatform platform, int fishCount)
    {
        var app = new Application(new ApplicationOptions { platform = platform, seed = 5, dataPath = Path.GetTempPath() });
        // The frame rate is only worth reporting if nothing paces the frames, so the target is 0
        // during the run and set to 60 at the end.
        app.info.targetFrameRate = 0;
        Build(app, fishCount);
        var world = RenderWorld.Of(app);
        double last = platform.Now();
        for (int i = 0; i < Warmup; i++) last = StepReal(app, platform, last);
        double cpu = 0, engine = 0, calls = 0;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
        {
            last = StepReal(app, platform, last);
            cpu += world.stats.submitMilliseconds;
            // Submission less driver time leaves the engine's own share: 3 ms submitted with 2.2
            // ms in the driver counts as 0.8 ms.
            engine += world.stats.submitMilliseconds - world.stats.driverMilliseconds;
            calls += world.stats.drawCalls;
        }
        sw.Stop();
        // The variable held the starting count until here; now it holds the difference.
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // The platform outlives this application, so its scene is emptied and stepped once more
        // before another application takes over the window. This happens after the clock and byte
        // count were read, so it costs the figures nothing.
        app.SwitchScene("Empty", _ => { });
        app.Step(1.0 / 60.0);
        app.info.targetFrameRate = 60;
        return new Result(Frames / sw.Elapsed.TotalSeconds, cpu / Frames, engine / Frames, calls / Frames, allocated / (double)Frames);
    }

    /// <summary>
    /// Steps by the time since the previous step began and returns the new start, which the caller
    /// must pass back in. The clamp keeps the step positive when two readings coincide, and turns a
    /// hitch of 0.25 s into 0.1 s so the animation does not leap.
    /// </summary>
    static double StepReal(Application app, RaylibPlatform platform, double last)
    {
        double now = platform.Now();
        app.Step(Math.Clamp(now - last, 1e-4, 0.1));
        return now;
    }

    static void Build(Application app, int fishCount) => app.SwitchScene("Render benchmark", _ =>
    {
        var world = RenderWorld.Of(app);
        world.fogColor = new Color(0.08f, 0.34f, 0.46f);
        world.ambient = new Color(0.32f, 0.45f, 0.55f);
        world.fogDensity = 0.04f;
        world.fogStart = 12f;
        world.caustics = 0.3f;

        var sun = new SceneObject(app, "Light");
        sun.transform.rotation = Rotation.Euler(62f, -30f, 0f);
        sun.AddComponent<DirectionalLight>().intensity = 0.85f;

        var floor = new SceneObject(app, "Floor").AddComponent<MeshRenderer>();
        floor.mesh = MeshBuilder.Seabed(160f, 72, 7, 0.7f, new Color(0.8f, 0.72f, 0.55f), new Color(0.52f, 0.48f, 0.4f));
        var stone = new Material("Stone", Color.white) { smoothness = 0.15f };
        var rock = MeshBuilder.Rock(1f, 3, new Color(0.55f, 0.53f, 0.5f), new Color(0.4f, 0.55f, 0.35f));
        // The rocks and fish share this one sequence, so an extra draw shifts everything placed
        // after it. The first 100 fish get the same draws at either count.
        var rng = new EngineRandom(3);
        for (int i = 0; i < 40; i++)
        {
            var o = new SceneObject(app, "Rock");
            o.transform.position = new Float3(rng.Range(-20f, 20f), 0f, rng.Range(-14f, 14f));
            o.transform.localScale = new Float3(rng.Range(0.5f, 1.5f));
            var r = o.AddComponent<MeshRenderer>();
            r.mesh = rock;
            r.sharedMaterial = stone;
            // Every fourth rock, from 0 to 36, carries a vent, which makes ten.
            if (i % 4 == 0) Vent(app, o.transform.position + new Float3(0f, 0.5f, 0f));
        }

        // One material per look, shared by the fish of that kind, instead of one per fish.
        var materials = new Material[FishLook.presetCount];
        for (int k = 0; k < materials.Length; k++) materials[k] = new Material(FishLook.Preset(k).name, Color.white) { smoothness = 0.6f };
        for (int i = 0; i < fishCount; i++)
        {
            int kind = i % FishLook.presetCount;
            var look = FishLook.Preset(kind);
            var fish = FishModel.Create(app, look, materials[kind]);
            fish.transform.localScale = new Float3(look.size);
            var drift = fish.AddComponent<SampleDrift>();
            drift.centre = new Float3(rng.Range(-10f, 10f), rng.Range(1f, 4f), rng.Range(-7f, 7f));
            drift.radius = rng.Range(2f, 7f);
            // Odd and even fish circle in opposite directions, so their paths cross.
            drift.angularSpeed = rng.Range(20f, 45f) * (i % 2 == 0 ? 1f : -1f);
            drift.startAngle = rng.Range(0f, 360f);
            drift.phase = i;
            var trail = fish.AddComponent<TrailRenderer>();
            trail.time = 0.6f;
            trail.widthMultiplier = 0.25f * look.size;
            // The trail keeps its colour and only loses opacity, from 0.35 to nothing.
            trail.colorGradient = new Gradient(new Color(0.9f, 0.97f, 1f, 0.35f), new Color(0.9f, 0.97f, 1f, 0f));
        }

        var cam = new SceneObject(app, "Camera");
        // Uses the fog colour set above, so distant floor fades into the background without a
        // visible edge.
        cam.AddComponent<Camera>().backgroundColor = world.fogColor;
        cam.AddComponent<CameraBrain>();
        var view = new SceneObject(app, "View");
        view.transform.position = new Float3(0f, 2f, 0f);
        view.transform.rotation = Rotation.Euler(55f, 0f, 0f);
        var vc = view.AddComponent<VirtualCamera>();
        vc.follow = view.transform;
        view.AddComponent<CameraFraming>().cameraDistance = 26f;
    });

    /// <summary>
    /// Each bubble lives 2 to 3 s and fades to transparent, so a vent's bubble count levels off
    /// instead of growing through the run.
    /// </summary>
    static void Vent(Application app, Float3 at) => new BubbleVent
    {
        rate = 20f,
        lifetime = new(2f, 3f),
        size = new(0.1f, 0.25f),
        color = new(0.85f, 0.95f, 1f, 0.7f),
        gravity = -0.3f,
        drag = 0f,
        radius = 0.3f,
        angle = 25f,
        fade = new Gradient(Color.white, Color.white.WithAlpha(0f)),
    }.Add(app, at);
}
