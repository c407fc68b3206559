/*
 * Measures the frame cost of 80 agents that ask for a new random destination four times a second,
 * with and without 920 more under an inactive parent. Build sets up the grid, the obstacles, a
 * circling player and the fish; each Chaser then drives its own NavAgent while FrameMeter steps
 * the application. The fixed seed and order of draws give both scenes the same rocks and active
 * fish.
 */
using Engine.Core;
using Engine.Navigation;

namespace Bench;

/// <summary>
/// Frame cost of 80 fish agents re-planning every 0.25 s on a 60 x 60 sea with rocks, for 600 frames; then the same
/// with 920 pooled inactive agents beside them, which should add nothing.
/// </summary>
public sealed class NavigationBenchmark : IBenchmark
{
    public string name => "navigation";
    public string description => "80 agents re-planning every 0.25 s on a 60 x 60 grid, then with 920 inactive ones";

    sealed class Chaser : Behaviour
    {
        public float wait;
        public NavAgent? agent;

        protected override void OnUpdate()
        {
            wait -= Time.deltaTime;
            if (wait > 0f) return;
            // Adds the interval instead of resetting to it, so an overshoot carries over: from
            // -0.01 the next wait is 0.24 s.
            wait += 0.25f;
            agent!.SetDestination(new Float3(Random.Range(-29f, 29f), 0f, Random.Range(-29f, 29f)));
        }
    }

    sealed class Circler : Behaviour
    {
        float _t;
        protected override void OnUpdate()
        {
            // 0.4 radians a second on a radius of 15 makes 6 units a second, a lap in about 15.7
            // s.
            _t += Time.deltaTime * 0.4f;
            transform.position = new Float3(MathF.Cos(_t) * 15f, 0f, MathF.Sin(_t) * 15f);
        }
    }

    public void Run(Report report)
    {
        // a first run lets the runtime settle its compiled code; the warm-up of each run fills the route buffers
        FrameMeter.Measure(Build(0), 600, 600);
        var active = FrameMeter.Measure(Build(0), 600, 600);
        var withPool = FrameMeter.Measure(Build(920), 600, 600);
        report.Figure("frame", withPool.msPerFrame, "ms");
        report.Figure("frame_without_pool", active.msPerFrame, "ms");
        report.Figure("alloc_per_frame", Math.Max(active.bytesPerFrame, withPool.bytesPerFrame), "bytes");
    }

    static Application Build(int pooled)
    {
        var app = new Application(new ApplicationOptions { seed = 11, dataPath = Path.GetTempPath() });
        var graph = new GridGraph(new Float3(-30f, 0f, -30f), 60, 60);
        for (int i = 0; i < 30; i++)
            graph.AddObstacle(new Float3(app.random.Range(-26f, 26f), 0f, app.random.Range(-26f, 26f)), app.random.Range(0.8f, 2.5f));
        NavSystem.Of(app).graph = graph;

        var player = new SceneObject(app, "player");
        player.AddComponent<Circler>();
        player.AddComponent<AgentShape>();

        for (int i = 0; i < 80; i++) MakeFish(app, null, i);
        if (pooled > 0)
        {
            var pool = new SceneObject(app, "pool");
            // Switched off before its fish are made, so they start under an inactive parent. They
            // also come after the active fish, whose random draws therefore stay the same.
            pool.SetActive(false);
            for (int i = 0; i < pooled; i++) MakeFish(app, pool, i);
        }
        return app;
    }

    static void MakeFish(Application app, SceneObject? parent, int i)
    {
        var fish = new SceneObject(app, "fish", parent);
        fish.transform.position = new Float3(app.random.Range(-28f, 28f), 0f, app.random.Range(-28f, 28f));
        var agent = fish.AddComponent<NavAgent>();
        var chaser = fish.AddComponent<Chaser>();
        chaser.agent = agent;
        // Staggers the first plans over 15 frames, which fill the 0.25 s interval at 1/60 s each:
        // fish 17 waits 2/60 s. Of the 80 fish, 5 or 6 share each value instead of all planning in
        // one frame.
        chaser.wait = i % 15 / 60f;
    }
}
