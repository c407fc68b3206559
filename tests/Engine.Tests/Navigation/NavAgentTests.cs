/*
 * Checks how a NavAgent plans, swims, stops and gives way on a grid with one round rock. Sea
 * builds the app, the graph and a fish, and SwimToEnd steps until the route is done while checking
 * that the fish stays on walkable nodes. The tests set a destination, step the app and compare the
 * position with the agent's body, which holds the remaining distance, the velocity and the stopped
 * flag. Later tests add a second agent or a player shape that pushes the fish.
 */
using Engine.Core;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>A 20 x 20 sea from the origin with a rock of radius 2.2 round the node at (10.5, 10.5), and one fish.</summary>
    sealed class Sea
    {
        public readonly Application app = TestApp.Create();
        public readonly GridGraph graph = new(Float3.Zero, 20, 20);
        public readonly NavAgent agent;
        public static readonly Float3 Rock = new(10.5f, 0f, 10.5f);

        public Sea(Float3 start)
        {
            // The radius of 2.2 blocks centres up to 2 nodes away along an axis, but not those
            // offset by (2, 1), whose distance is the square root of 5, about 2.236. Those are the
            // walkable nodes nearest to the rock's centre.
            graph.AddObstacle(Rock, 2.2f);
            NavSystem.Of(app).graph = graph;
            var fish = new SceneObject(app, "fish");
            fish.transform.position = start;
            agent = fish.AddComponent<NavAgent>();
        }

        public Float3 position => agent.transform.position;

        /// <summary>Steps until the route is done; every frame the fish must stand on a walkable node.</summary>
        public void SwimToEnd(int maxFrames = 900)
        {
            // Ends as soon as the route is done; a fish still under way after maxFrames fails the
            // check below the loop.
            for (int i = 0; i < maxFrames && agent.hasPath; i++)
            {
                app.Step(TestApp.Dt);
                Assert.True(graph.IsWalkableAt(position), $"frame {i}: on a blocked node at {position}");
            }
            Assert.False(agent.hasPath);
        }
    }

    static float Flat(Float3 a, Float3 b) => new Float2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>
    /// Unlike Flat, this includes the height, so it also shows that a swim left y as expected.
    /// </summary>
    static void Near(Float3 expected, Float3 actual) => Assert.True((expected - actual).Length() < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Destination_on_a_rock_ends_at_the_nearest_reachable_node()
    {
        var sea = new Sea(new Float3(2.5f, 0f, 2.5f));
        Assert.True(sea.agent.SetDestination(Sea.Rock));
        float planned = sea.agent.body.remainingDistance;
        // The route stops about 2.236 short of the rock's centre, so it can't be shorter than the
        // straight distance less 2.3.
        Assert.InRange(planned, Flat(sea.position, Sea.Rock) - 2.3f, Flat(sea.position, Sea.Rock));

        sea.SwimToEnd();

        Assert.Equal(0f, sea.agent.body.remainingDistance, 3);
        var end = sea.graph.GetNearest(sea.position)!;
        Assert.True(end.walkable);
        Assert.Equal(MathF.Sqrt(5f), Flat(end.worldPosition, Sea.Rock), 3);
        Assert.Equal(0f, Flat(end.worldPosition, sea.position), 3);
    }

    [Fact]
    public void Point_off_the_graph_ends_at_the_graph_edge()
    {
        var sea = new Sea(new Float3(4.5f, 0f, 5.5f));
        sea.agent.SetDestination(new Float3(-10f, 3f, 5.7f));
        // The point is clamped to node 0,5 with its centre at (0.5, 5.5), 4 away from the start.
        // The target's height of 3 is not taken over.
        Assert.Equal(4f, sea.agent.body.remainingDistance, 3);
        sea.SwimToEnd();
        Near(new Float3(0.5f, 0f, 5.5f), sea.position);
        Assert.Equal(0f, sea.agent.body.remainingDistance, 3);
    }

    [Fact]
    public void Stopped_flag_stays_until_a_write_clears_it_and_arriving_never_sets_it()
    {
        var sea = new Sea(new Float3(2.5f, 0f, 2.5f));
        sea.agent.SetDestination(new Float3(6.5f, 0f, 2.5f));
        sea.app.Step(10, TestApp.Dt);
        sea.agent.StopBody();
        var held = sea.position;
        sea.app.Step(60, TestApp.Dt);
        Assert.Equal(held, sea.position);
        Assert.True(sea.agent.body.isStopped);
        Assert.Equal(Float3.Zero, sea.agent.body.velocity);

        // The flag is cleared by changing the body and writing it back. No new destination is set,
        // so the swim that follows shows that the route outlasted the stop.
        var body = sea.agent.body;
        body.isStopped = false;
        sea.agent.body = body;
        sea.SwimToEnd();
        Near(new Float3(6.5f, 0f, 2.5f), sea.position);
        Assert.False(sea.agent.body.isStopped);
        Assert.Equal(Float3.Zero, sea.agent.body.velocity);
    }

    [Fact]
    public void Agent_disabled_moved_and_enabled_starts_from_the_new_position_with_no_route()
    {
        var sea = new Sea(new Float3(2.5f, 0f, 2.5f));
        sea.agent.SetDestination(new Float3(17.5f, 0f, 2.5f));
        sea.app.Step(10, TestApp.Dt);
        sea.agent.enabled = false;
        var placed = new Float3(3.5f, 0f, 16.5f);
        // The agent is disabled during this move, so the old route must not pull it back once it
        // is enabled.
        sea.agent.transform.position = placed;
        sea.app.Step(10, TestApp.Dt);
        Assert.Equal(placed, sea.position);

        sea.agent.enabled = true;
        Assert.False(sea.agent.hasPath);
        Assert.Equal(0f, sea.agent.body.remainingDistance);
        sea.app.Step(10, TestApp.Dt);
        Assert.Equal(placed, sea.position);

        sea.agent.SetDestination(new Float3(6.5f, 0f, 16.5f));
        // Measured from the place it was moved to: 6.5 - 3.5 = 3.
        Assert.Equal(3f, sea.agent.body.remainingDistance, 3);
    }

    [Fact]
    public void Moving_the_transform_of_an_enabled_agent_clears_its_route_at_once()
    {
        var sea = new Sea(new Float3(2.5f, 0f, 2.5f));
        sea.agent.SetDestination(new Float3(17.5f, 0f, 2.5f));
        sea.app.Step(5, TestApp.Dt);
        sea.agent.transform.position = new Float3(5.5f, 0f, 15.5f);
        // No step has run since the move, so writing the position itself must have dropped the
        // route.
        Assert.Equal(0f, sea.agent.body.remainingDistance);
        Assert.False(sea.agent.hasPath);
    }

    [Fact]
    public void Disabled_agent_keeps_the_destination_and_plans_when_enabled_again()
    {
        var sea = new Sea(new Float3(2.5f, 0f, 2.5f));
        sea.agent.enabled = false;
        sea.agent.SetDestination(new Float3(2.5f, 0f, 18.5f));
        // Without a route the distance is the straight one, 18.5 - 2.5 = 16. It stays 16 after
        // planning, because the rock is clear of this column.
        Assert.Equal(16f, sea.agent.body.remainingDistance, 3);
        Assert.False(sea.agent.hasPath);
        sea.app.Step(5, TestApp.Dt);
        Assert.Equal(new Float3(2.5f, 0f, 2.5f), sea.position);

        sea.agent.enabled = true;
        Assert.True(sea.agent.hasPath);
        Assert.Equal(16f, sea.agent.body.remainingDistance, 3);
        sea.SwimToEnd();
        Near(new Float3(2.5f, 0f, 18.5f), sea.position);
    }

    [Fact]
    public void Same_graph_and_query_give_the_same_node_and_route()
    {
        // Each call builds its own Sea, so the comparison covers two separate runs frame by frame,
        // without tolerance.
        static List<Float3> Track()
        {
            var sea = new Sea(new Float3(1.5f, 0.7f, 10.5f));
            sea.agent.SetDestination(new Float3(19.2f, 0f, 10.9f));
            var track = new List<Float3>();
            for (int i = 0; i < 400 && sea.agent.hasPath; i++)
            {
                sea.app.Step(TestApp.Dt);
                track.Add(sea.position);
            }
            return track;
        }
        var first = Track();
        Assert.Equal(first, Track());
        // The fish reaches the exact x and z asked for, not the node's centre at (19.5, 10.5), and
        // keeps its own height of 0.7.
        Near(new Float3(19.2f, 0.7f, 10.9f), first[^1]);

        var graph = new Sea(Float3.Zero).graph;
        var a = new List<NavNode>();
        var b = new List<NavNode>();
        // The straight line runs through the rock's centre and both ways round are equally long,
        // so the search has to settle the tie the same way each time.
        Assert.True(graph.FindPath(graph.GetNode(1, 10), graph.GetNode(19, 10), a));
        Assert.True(graph.FindPath(graph.GetNode(1, 10), graph.GetNode(19, 10), b));
        Assert.Equal(a, b);
        Assert.Same(graph.GetNearestConstrained(Sea.Rock), graph.GetNearestConstrained(Sea.Rock));
    }

    [Fact]
    public void Agent_speeds_up_to_its_travel_speed_slows_at_the_end_and_faces_where_it_swims()
    {
        var sea = new Sea(new Float3(2.5f, 0f, 2.5f));
        sea.agent.locomotion = new NavLocomotion(3f, 6f, 720f, 0f);
        sea.agent.SetDestination(new Float3(12.5f, 0f, 2.5f));
        float top = 0f;
        float last = 0f;
        for (int i = 0; i < 600 && sea.agent.hasPath; i++)
        {
            var before = sea.position;
            sea.app.Step(TestApp.Dt);
            // The distance of one frame times 60 gives the speed per second.
            last = Flat(sea.position, before) * 60f;
            top = MathF.Max(top, last);
            // Six frames in, the fish is moving but has not yet reached its travel speed of 3.
            if (i == 5) Assert.InRange(last, 0.5f, 2.5f);
            // The route runs along +x, which is a yaw of 90 degrees.
            if (i == 40) Assert.Equal(90f, sea.agent.transform.eulerAngles.Y, 1);
        }
        Assert.Equal(3f, top, 2);
        // Holds the speed of the final frame, so the fish must have slowed to under a third of its
        // top speed.
        Assert.True(last < 1f, $"arrived at {last} per second");
        Near(new Float3(12.5f, 0f, 2.5f), sea.position);
    }

    [Theory]
    [InlineData(5.5f, 10.5f, 15.5f, 10.5f)]
    [InlineData(8.2f, 7.3f, 12.7f, 13.6f)]
    [InlineData(10.5f, 6.5f, 10.5f, 15.5f)]
    public void Agent_swims_round_a_rock_on_walkable_nodes_and_reports_the_route_length(float x0, float z0, float x1, float z1)
    {
        var sea = new Sea(new Float3(x0, 0f, z0));
        var goal = new Float3(x1, 0f, z1);
        sea.agent.SetDestination(goal);
        float planned = sea.agent.body.remainingDistance;
        // The straight line crosses the rock, so an honest route has to be clearly longer than it.
        Assert.True(planned > Flat(sea.position, goal) + 0.2f, $"planned {planned} cuts through the rock");

        float swum = 0f;
        var before = sea.position;
        for (int i = 0; i < 900 && sea.agent.hasPath; i++)
        {
            sea.app.Step(TestApp.Dt);
            Assert.True(sea.graph.IsWalkableAt(sea.position), $"frame {i}: on the rock at {sea.position}");
            swum += Flat(sea.position, before);
            before = sea.position;
        }
        Near(goal, sea.position);
        // frame steps cut each corner by a hair
        Assert.InRange(swum, planned - 0.03f, planned + 1e-3f);
    }

    [Fact]
    public void Agents_push_each_other_apart()
    {
        var sea = new Sea(new Float3(7.5f, 0f, 4.5f));
        var other = new SceneObject(sea.app, "other");
        other.transform.position = new Float3(7.5f, 0f, 4.6f);
        other.AddComponent<NavAgent>();
        sea.app.Step(60, TestApp.Dt);
        Assert.True(Flat(sea.position, other.transform.position) > 0.95f);
        // The two differ only in z, so the push runs along z and leaves x alone.
        Assert.Equal(7.5f, sea.position.X, 3);
    }

    [Fact]
    public void Player_shape_pushes_a_fish_but_never_onto_a_rock()
    {
        // the fish sits at the rock's edge; the player swims straight at it from the open side
        var sea = new Sea(new Float3(7.5f, 0f, 10.5f));
        var player = new SceneObject(sea.app, "player");
        player.transform.position = new Float3(4.5f, 0f, 10.5f);
        var shape = player.AddComponent<AgentShape>();
        // Until a shape is assigned, hasShape is false, yet reading shape still gives one with a
        // radius of 0.5.
        Assert.False(shape.hasShape);
        Assert.Equal(0.5f, shape.shape.radius);
        shape.shape = new NavShape(1f, 2f, NavShapeType.Cylinder);

        // At 3 apart the two don't touch, so this step must leave the fish where it is.
        sea.app.Step(TestApp.Dt);
        Near(new Float3(7.5f, 0f, 10.5f), sea.position);
        for (int i = 0; i < 150; i++)
        {
            // 150 moves of 0.02 bring the player from x 4.5 to 7.5, where the fish began.
            player.transform.position += new Float3(0.02f, 0f, 0f);
            sea.app.Step(TestApp.Dt);
            Assert.True(sea.graph.IsWalkableAt(sea.position), $"frame {i}: pushed onto the rock at {sea.position}");
        }
        // The node at x 8.5 is blocked, so in this row the fish can be pushed only as far as x 8.
        Assert.True(sea.position.X > 7.8f, $"never pushed: {sea.position}");

        // The player's AgentShape pushes but isn't counted as an agent, and switching the fish off
        // takes the count to zero.
        Assert.Equal(1, NavSystem.Of(sea.app).activeAgentCount);
        sea.agent.sceneObject.SetActive(false);
        Assert.Equal(0, NavSystem.Of(sea.app).activeAgentCount);
    }
}
