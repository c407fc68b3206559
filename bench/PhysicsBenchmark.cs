/*
 * Measures the time and bytes of one fixed physics step in a scene of swimming fish, a player and
 * walls, with and without a pool of inactive fish. Measure puts two StepMark systems around
 * everything else in the fixed-step phase; the closing one adds each interval to the opening one's
 * totals. Swimmer and Walker keep the fish and player moving, so the contacts change as the run
 * goes on. Run discards a first pass, then reports both cases.
 */
using System.Diagnostics;
using Engine.Core;
using Engine.Movement;
using Engine.Physics;

namespace Bench;

/// <summary>
/// Cost of one fixed physics step with 100 swimming fish of 3 colliders each (a trigger among them), the player's
/// body with its mover and eat trigger, and walls; then the same with 1,000 pooled inactive fish (3,000 colliders)
/// beside them, which should add nothing.
/// </summary>
public sealed class PhysicsBenchmark : IBenchmark
{
    public string name => "physics";
    public string description => "fixed step: 300 active colliders (100 triggers), then with 3,000 inactive ones";

    const int FishLayer = 8, PlayerLayer = 9, WallLayer = 10;

    sealed class Swimmer : Behaviour, ITriggerListener
    {
        public float angle, radius, speed;
        public Float3 centre;
        public int contacts;

        protected override void OnUpdate()
        {
            angle += speed * Time.deltaTime;
            // Sets the position outright, on a circle around centre, with angle in radians.
            // MakeFish leaves the position alone, so a fish reaches its circle only at its first
            // update.
            transform.position = centre + new Float3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
        }

        public void OnTriggerStay(Collider other) => contacts++;
    }

    sealed class Walker : Behaviour
    {
        float _t;
        protected override void OnPhysicsStep()
        {
            _t += Time.deltaTime;
            // Asks for a speed of 6 whose direction turns 0.3 radians a second. A body following
            // this freely from the origin would draw a circle of radius 20 reaching z = 40, past
            // the wall at z = 31, so the wall gets in its way. The Mover must sit on the same
            // object.
            GetComponent<Mover>()!.SetVelocity(new Float3(MathF.Cos(_t * 0.3f), 0f, MathF.Sin(_t * 0.3f)) * 6f);
        }
    }

    /// <summary>Brackets the physics world inside each fixed step: time and bytes spent between the two marks.</summary>
    sealed class StepMark(StepMark? begin) : IFrameSystem
    {
        long _start, _startBytes;
        public long ticks, bytes;
        public int steps;

        public void Run(Application app)
        {
            // A mark without a partner opens the interval; one that was given a partner closes it
            // and writes into the partner's fields, so the totals are read from the opening mark.
            if (begin == null)
            {
                _startBytes = GC.GetAllocatedBytesForCurrentThread();
                // The clock is read last here and first in the closing mark, which keeps the byte
                // queries out of the measured time.
                _start = Stopwatch.GetTimestamp();
                return;
            }
            long now = Stopwatch.GetTimestamp();
            begin.ticks += now - begin._start;
            begin.bytes += GC.GetAllocatedBytesForCurrentThread() - begin._startBytes;
            begin.steps++;
        }
    }

    public void Run(Report report)
    {
        // a first run lets the runtime settle its compiled code
        Measure(pooled: 0);
        var active = Measure(pooled: 0);
        var withPool = Measure(pooled: 1000);
        report.Figure("step", withPool.ms, "ms");
        report.Figure("step_without_pool", active.ms, "ms");
        report.Figure("alloc_per_step", Math.Max(active.bytes, withPool.bytes), "bytes");
    }

    static (double ms, double bytes) Measure(int pooled)
    {
        var app = Build(pooled);
        var begin = new StepMark(null);
        // The extreme order values place the marks at the two ends of the phase; a system outside
        // them would not be counted.
        app.AddSystem(FramePhase.FixedStep, begin, int.MinValue);
        app.AddSystem(FramePhase.FixedStep, new StepMark(begin), int.MaxValue);
        app.Step(240, 1.0 / 60.0);
        // Drops what the 240 warm-up frames added, so the means cover the 3,000 frames below only.
        begin.ticks = begin.bytes = begin.steps = 0;
        app.Step(3000, 1.0 / 60.0);
        // Divides by the steps counted, not by the frames asked for, so the result holds even if a
        // frame runs no fixed step or several. With a frequency of 10,000,000, 3,000,000 ticks
        // over 3,000 steps give 0.1 ms.
        return (begin.ticks * 1000.0 / Stopwatch.Frequency / begin.steps, begin.bytes / (double)begin.steps);
    }

    static Application Build(int pooled)
    {
        var app = new Application(new ApplicationOptions { seed = 7, dataPath = Path.GetTempPath() });
        var world = PhysicsWorld.Of(app);
        // Fish move by script and are not held by walls, so these pairs are switched off. Their
        // circles stay inside anyway: a centre up to 25 plus a radius up to 5 reaches 30, and the
        // walls stand at 31.
        world.SetLayerCollision(FishLayer, WallLayer, false);

        for (int i = 0; i < 4; i++)
        {
            var wall = new SceneObject(app, "wall");
            wall.layer = WallLayer;
            bool alongX = i < 2;
            // Walls 0 and 1 run along x at z = -31 and 31; walls 2 and 3 run along z at x = -31
            // and 31.
            float side = i % 2 == 0 ? -31f : 31f;
            wall.transform.position = alongX ? new Float3(0f, 0f, side) : new Float3(side, 0f, 0f);
            wall.AddComponent<BoxCollider>().size = alongX ? new Float3(64f, 4f, 1f) : new Float3(1f, 4f, 64f);
        }

        var player = new SceneObject(app, "player");
        player.layer = PlayerLayer;
        player.AddComponent<RigidBody>().constraints = BodyConstraints.FreezeRotation;
        player.AddComponent<CapsuleCollider>().axis = CapsuleAxis.Z;
        player.AddComponent<Mover>();
        player.AddComponent<Walker>();
        var mouth = new SceneObject(app, "eat", player);
        mouth.layer = PlayerLayer;
        var eat = mouth.AddComponent<SphereCollider>();
        eat.isTrigger = true;
        eat.radius = 1.5f;

        for (int i = 0; i < 100; i++) MakeFish(app, null, i);
        if (pooled > 0)
        {
            var pool = new SceneObject(app, "pool");
            // Inactive before it is filled, so the pooled fish never start out active.
            pool.SetActive(false);
            for (int i = 0; i < pooled; i++) MakeFish(app, pool, i);
        }
        return app;
    }

    static void MakeFish(Application app, SceneObject? parent, int i)
    {
        var fish = new SceneObject(app, "fish", parent);
        fish.layer = FishLayer;
        var body = fish.AddComponent<CapsuleCollider>();
        body.axis = CapsuleAxis.Z;
        body.radius = 0.35f;
        body.height = 1.4f;
        // The second of the fish's three colliders, and its only trigger; 100 fish thus give 300
        // colliders and 100 triggers.
        var bite = new SceneObject(app, "bite", fish);
        bite.layer = FishLayer;
        bite.transform.localPosition = new Float3(0f, 0f, 0.8f);
        var biteTrigger = bite.AddComponent<CapsuleCollider>();
        biteTrigger.isTrigger = true;
        biteTrigger.axis = CapsuleAxis.Z;
        biteTrigger.radius = 0.6f;
        var target = new SceneObject(app, "target", fish);
        target.layer = FishLayer;
        target.AddComponent<SphereCollider>().radius = 0.4f;
        var swimmer = fish.AddComponent<Swimmer>();
        swimmer.centre = new Float3(app.random.Range(-25f, 25f), 0f, app.random.Range(-25f, 25f));
        swimmer.radius = app.random.Range(1f, 5f);
        swimmer.speed = app.random.Range(0.3f, 1f);
        // The index serves as a start angle in radians, which scatters the fish around their
        // circles without another random draw.
        swimmer.angle = i;
    }
}
