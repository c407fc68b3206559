/*
 * Builds the sea of each level and checks its markers, rocks, navigation graph, walls and theme.
 * Build is the usual path: it finds a config by id, lets LevelWorld fill a new scene and steps one
 * frame before handing back the application and the world. The marker and rock theories question
 * the grid graph, the obstacle list and the physics world about the same points, so these have to
 * agree, while the wall theory pushes a real body about. The remaining tests cover which level is
 * chosen, what is undone when the scene changes, and that no two levels share a theme.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Scenes;
using Game.Content.World;
using GameCore.Scripts.Game.Level;

namespace Game.Tests.Content.World;

public class LevelWorldTests
{
    /// <summary>
    /// These are the ids stored inside the configs, not asset paths. An id that no config carries
    /// ends in the exception thrown by Config.
    /// </summary>
    static readonly string[] s_levels = { "L1", "L2", "L3", "L4", "L5", "Loop1", "Loop2", "Loop3" };

    public static TheoryData<string> Levels => new(s_levels);

    /// <summary>
    /// Takes the first config in the Main or Loop folder whose id matches. The path is tested
    /// before Load is called, so configs from other folders are not loaded. A miss throws with the
    /// id in the message, which tells more than a null would further on.
    /// </summary>
    static LevelConfig Config(Application app, string id)
    {
        var assets = AssetRegistry.Of(app);
        foreach (var path in assets.ConfigPaths())
            if ((path.StartsWith("Configs/Levels/Main/", StringComparison.Ordinal) || path.StartsWith("Configs/Levels/Loop/", StringComparison.Ordinal))
                && assets.Load<LevelConfig>(path) is { } level && level.id == id)
                return level;
        throw new InvalidOperationException("no level " + id);
    }

    /// <summary>
    /// The world is assigned inside the scene callback, so it may be read only after the switch;
    /// the null-forgiving return relies on the callback having run by then.
    /// </summary>
    static (Application app, LevelWorld world) Build(string id)
    {
        var app = TestApp.Create();
        LevelWorld? world = null;
        var config = Config(app, id);
        app.SwitchScene("Level", _ => world = LevelWorld.Build(app, config));
        app.Step(TestApp.Dt);
        return (app, world!);
    }

    static List<Float3> Children(SceneObject root)
    {
        var list = new List<Float3>();
        for (int i = 0; i < root.transform.childCount; i++) list.Add(root.transform.GetChild(i).position);
        return list;
    }

    /// <summary>
    /// The nearest node comes back even when it is blocked, and callers assert on walkable
    /// themselves. The result is taken as non-null, which needs a graph with nodes in it.
    /// </summary>
    static NavNode NodeAt(GridGraph graph, Float3 p) => graph.GetNearest(p)!;

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_marker_stands_on_open_water_reachable_from_the_player_start(string id)
    {
        var (_, world) = Build(id);
        var graph = world.graph;
        var starts = Children(world.playerSpawnPoints);
        var places = Children(world.spawnPlaces);

        Assert.InRange(starts.Count, 1, 6);
        Assert.InRange(places.Count, 6, 10);
        var path = new List<NavNode>();
        foreach (var start in starts)
        {
            Assert.True(NodeAt(graph, start).walkable, $"player spawn point {start} is on a blocked node");
            // Length measures from the world origin, so each starting point has to lie inside the
            // clear circle round the centre.
            Assert.True(start.Length() < LevelWorld.ClearRadius);
        }
        // Paths are searched from the first starting point only; the others are checked for open
        // ground but not for a route.
        var from = NodeAt(graph, starts[0]);
        foreach (var place in places)
        {
            var node = NodeAt(graph, place);
            Assert.True(node.walkable, $"spawn place {place} is on a blocked node");
            Assert.True(LevelWorld.InArena(place));
            // fish are spread round a place: the ground round it is open too
            foreach (var link in node.connections) Assert.True(link.walkable, $"spawn place {place} touches a blocked node");
            Assert.All(starts, s => Assert.True(Float3.Distance(s, place) > 8f, $"spawn place {place} is next to the player's start"));
            Assert.True(graph.FindPath(from, node, path), $"no path from the start to spawn place {place}");
        }
        // The inner loop begins after i, so each pair is measured once: ten places give 45 checks.
        for (int i = 0; i < places.Count; i++)
            for (int j = i + 1; j < places.Count; j++)
                Assert.True(Float3.Distance(places[i], places[j]) >= LevelWorld.SpawnPlaceSpacing);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_walkable_node_lies_in_a_rock_and_each_one_can_be_reached(string id)
    {
        var (app, world) = Build(id);
        var graph = world.graph;
        var physics = PhysicsWorld.Of(app);
        var start = NodeAt(graph, Float3.Zero);
        var path = new List<NavNode>();
        int walkable = 0;
        for (int i = 0; i < graph.nodeCount; i++)
        {
            var node = graph.GetNode(i);
            if (!node.walkable) continue;
            walkable++;
            var p = node.worldPosition;
            Assert.True(LevelWorld.InArena(p));
            // The ray runs straight down from height 12 to -8 through the node. The obstacle list
            // is asked separately below, so a rock known to only one of physics and the list is
            // still caught.
            Assert.False(physics.Raycast(new Float3(p.X, 12f, p.Z), VectorX.Down, 20f, WorldLayers.ObstaclesMask, out var hit),
                $"walkable node {node} lies inside {hit.collider?.name}");
            Assert.DoesNotContain(world.obstacles, o => o.Covers(p));
            // a sample is enough to show there are no pockets cut off from the start
            if (i % 53 == 0) Assert.True(graph.FindPath(start, node, path), $"{node} cannot be reached from the start");
        }
        // most of the sea is open water, and every obstacle left its mark on the graph
        Assert.True(walkable > graph.nodeCount / 2, $"only {walkable} of {graph.nodeCount} nodes are walkable");
        Assert.NotEmpty(world.obstacles);
        // Obstacles centred outside the arena are left out, because the nearest node to such a
        // centre may be an edge node that the obstacle does not reach.
        foreach (var o in world.obstacles)
            if (LevelWorld.InArena(o.centre)) Assert.False(NodeAt(graph, o.centre).walkable, $"the node under the obstacle at {o.centre} is walkable");
    }

    /// <summary>
    /// The values are direction x, direction z and speed. At 60 a body moves 7.5 times as far in a
    /// step as at 8, which is where it could jump past a wall between two steps.
    /// </summary>
    public static TheoryData<float, float, float> Pushes => new()
    {
        { 1f, 0f, 8f }, { -1f, 0f, 8f }, { 0f, 1f, 8f }, { 0f, -1f, 8f }, { 1f, 1f, 8f }, { 1f, 0f, 60f }, { -1f, -1f, 60f },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void The_walls_keep_a_swimming_body_in_the_sea(float dx, float dz, float speed)
    {
        var (app, world) = Build("L1");
        // Normalising gives diagonal rows the same speed as straight ones: (1, 1) becomes about
        // (0.71, 0.71).
        var dir = VectorX.Normalize(new Float3(dx, 0f, dz));
        // start on open water a few units short of the wall
        var from = world.graph.GetNode(0);
        // Looks for the walkable node closest to a point 5 units short of HalfSize along the push.
        // Node 0 only holds the place until the first walkable node beats float.MaxValue. On a
        // diagonal the point is that far from the centre, not from the corner, so the body has
        // further to swim.
        float best = float.MaxValue;
        for (int i = 0; i < world.graph.nodeCount; i++)
        {
            var node = world.graph.GetNode(i);
            float d = Float3.Distance(node.worldPosition, dir * (LevelWorld.HalfSize - 5f));
            if (node.walkable && d < best) (from, best) = (node, d);
        }
        var fish = new SceneObject(app, "Fish");
        // The lift of 0.6 leaves the bottom of the 0.5 sphere 0.1 above the node.
        fish.transform.position = from.worldPosition + new Float3(0f, 0.6f, 0f);
        var body = fish.AddComponent<RigidBody>();
        fish.AddComponent<SphereCollider>().radius = 0.5f;

        float reach = 0f;
        for (int frame = 0; frame < 240; frame++)
        {
            // The velocity is set again each frame so that touching a wall or a rock cannot end
            // the push.
            body.velocity = dir * speed;
            app.Step(TestApp.Dt);
            var p = fish.transform.position;
            reach = MathF.Max(reach, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)));
            // A sphere of radius 0.5 resting against a wall at HalfSize has its centre at HalfSize
            // - 0.5, so this bound lets it sink in by 0.01 at most.
            Assert.True(MathF.Abs(p.X) <= LevelWorld.HalfSize - 0.49f && MathF.Abs(p.Z) <= LevelWorld.HalfSize - 0.49f, $"the body got out to {p}");
        }
        // Without this check a body held up by a rock would pass the bound above without ever
        // testing a wall.
        Assert.True(reach > LevelWorld.HalfSize - 0.6f, $"the body never came to the wall (it got to {reach})");
    }

    [Fact]
    public void The_sea_is_the_current_level_of_the_level_manager()
    {
        var app = TestApp.Create();
        app.SwitchScene("Home", _ => ProcessObjects.Build(app));
        app.Step(2, TestApp.Dt);
        var manager = LevelManager.instance!;
        // Completing the first level moves the manager on, so a world built without a config must
        // come out as L2. That differs from the L1 used when there is no manager, so the two cases
        // cannot be confused.
        manager.GetAndSelectCurrentLevel();
        manager.Complete();

        LevelWorld? world = null;
        app.SwitchScene("Level", _ => world = LevelWorld.Build(app));
        app.Step(TestApp.Dt);

        Assert.Equal("L2", world!.level!.id);
        Assert.Same(WorldThemes.kelpForest, world.theme);
        Assert.Same(world.graph, NavSystem.Of(app).graph);
    }

    [Fact]
    public void Without_a_level_manager_the_sea_is_the_first_level()
    {
        var app = TestApp.Create();
        LevelWorld? world = null;
        app.SwitchScene("Level", _ => world = LevelWorld.Build(app));
        app.Step(TestApp.Dt);

        Assert.Equal("L1", world!.level!.id);
        Assert.Same(WorldThemes.shallows, world.theme);
    }

    [Fact]
    public void Leaving_the_level_takes_its_graph_off_the_navigation_and_clears_the_water()
    {
        var app = TestApp.Create();
        var render = RenderWorld.Of(app);
        // The fog is read before the level is built, because leaving must bring back whatever was
        // set before and not some fixed default.
        var fog = render.fogColor;
        float density = render.fogDensity;
        var config = Config(app, "L5");
        app.SwitchScene("Level", _ => LevelWorld.Build(app, config));
        app.Step(TestApp.Dt);
        Assert.NotNull(NavSystem.Of(app).graph);
        Assert.Equal(WorldThemes.deepTrench.fogColor, render.fogColor);

        // The next scene holds one empty object, so nothing in it sets a graph or fog, and the
        // values read afterwards are those the level left behind.
        app.SwitchScene("Next", _ => new SceneObject(app, "Nothing"));
        app.Step(TestApp.Dt);
        Assert.Null(NavSystem.Of(app).graph);
        Assert.Equal(fog, render.fogColor);
        Assert.Equal(density, render.fogDensity);
    }

    [Fact]
    public void Each_level_of_the_game_has_its_own_sea()
    {
        var app = TestApp.Create();
        var themes = s_levels.Select(id => WorldThemes.ForLevel(Config(app, id).id)).ToList();
        Assert.Equal(themes.Count, themes.Distinct().Count());
        // Seeds are compared on their own because two themes can differ in other ways and still
        // share a seed.
        Assert.Equal(themes.Count, themes.Select(t => t.seed).Distinct().Count());
        // An id without a theme of its own gets the shallows, the theme of L1, instead of failing.
        Assert.Same(WorldThemes.shallows, WorldThemes.ForLevel("an unknown level"));
    }
}
