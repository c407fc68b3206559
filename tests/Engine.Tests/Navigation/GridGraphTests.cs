/*
 * Checks the grid that agents navigate on: node positions, neighbour order, nearest-node queries
 * and path search. Cells turns nodes into "x,z" text so that whole lists can be compared in order.
 * Parse builds a graph with a start and a goal from a drawn map for the path tests. Paths may
 * cross a corner diagonally only when both nodes beside the step are walkable.
 */
using Engine.Core;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public class GridGraphTests
{
    static string Cells(IEnumerable<NavNode> nodes) => string.Join(" ", nodes.Select(n => $"{n.gridX},{n.gridZ}"));

    /// <summary>
    /// The order is +z, +x, -z, -x, then the diagonals (+x +z), (+x -z), (-x -z), (-x +z).
    /// Neighbours off the grid are left out without changing the order of the rest.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "2,3 3,2 2,1 1,2 3,3 3,1 1,1 1,3")]
    [InlineData(0, 0, "0,1 1,0 1,1")]
    [InlineData(4, 4, "4,3 3,4 3,3")]
    public void Connections_list_the_neighbours_in_fixed_order(int x, int z, string expected)
    {
        var graph = new GridGraph(Float3.Zero, 5, 5);
        Assert.Equal(expected, Cells(graph.GetNode(x, z).connections));
    }

    [Fact]
    public void Nodes_are_cell_centres_in_thousandths_and_unwalkable_nodes_keep_their_connections()
    {
        var graph = new GridGraph(new Float3(-30f, 0.25f, -30f), 60, 60);
        graph.AddObstacle(new Float3(0f, 0f, 0f), 1f);
        var node = graph.GetNode(30, 30);
        // Along x the centre is -30 + 30 + 0.5 = 0.5, stored as 500; the origin's height of 0.25
        // becomes 250.
        Assert.Equal(new Int3(500, 250, 500), node.position);
        Assert.Equal(new Float3(0.5f, 0.25f, 0.5f), node.worldPosition);
        Assert.False(node.walkable);
        Assert.Equal(8, node.connections.Count);
        // The centres of nodes 29,29 and 30,30 are both about 0.71 from the obstacle, inside its
        // radius of 1; that of 31,30 is about 1.58 away.
        Assert.False(graph.GetNode(29, 29).walkable);
        Assert.True(graph.GetNode(31, 30).walkable);
    }

    /// <summary>
    /// From x -5 the clamped node 0,2 has its centre 5.5 away, so a reach of 2 finds nothing. From
    /// (11, 9.9) the centre of 9,9 is about 1.55 away and is accepted.
    /// </summary>
    [Theory]
    [InlineData(3.4f, 2.6f, float.PositiveInfinity, "3,2")]
    [InlineData(-5f, 2.3f, float.PositiveInfinity, "0,2")]
    [InlineData(-5f, 2.3f, 2f, "none")]
    [InlineData(11f, 9.9f, 2f, "9,9")]
    [InlineData(5.5f, 5.5f, 0.1f, "5,5")]
    public void Nearest_queries_clamp_onto_the_grid_and_the_constrained_one_stops_at_its_reach(float x, float z, float reach, string expected)
    {
        var graph = new GridGraph(Float3.Zero, 10, 10) { maxNearestDistance = reach };
        graph.AddObstacle(new Float3(5.5f, 0f, 5.5f), 0.2f);
        // The height of 7 is more than the reach of 2, yet the fourth row still finds its node, so
        // only the flat distance counts.
        var point = new Float3(x, 7f, z);
        var free = graph.GetNearest(point)!;
        var constrained = graph.GetNearestConstrained(point);
        // A "none" row names no node for the unconstrained query, so here it shows only that some
        // node came back.
        Assert.Equal(expected == "none" ? Cells(new[] { free }) : expected, Cells(new[] { free }));
        Assert.Equal(expected, constrained == null ? "none" : Cells(new[] { constrained }));
    }

    [Fact]
    public void Unwalkable_node_is_returned_by_both_queries_and_an_empty_graph_returns_none()
    {
        var graph = new GridGraph(Float3.Zero, 10, 10);
        graph.AddObstacle(new Float3(5.5f, 0f, 5.5f), 0.2f);
        var rock = new Float3(5.5f, 0f, 5.5f);
        Assert.False(graph.GetNearest(rock)!.walkable);
        Assert.Same(graph.GetNearest(rock), graph.GetNearestConstrained(rock));

        var empty = new GridGraph(Float3.Zero, 0, 0);
        Assert.Null(empty.GetNearest(rock));
        Assert.Null(empty.GetNearestConstrained(rock));
    }

    /// <summary>
    /// ".." walkable, "##" blocked, rows from north (top) to south; S and G mark start and goal.
    /// </summary>
    static (GridGraph graph, NavNode start, NavNode goal) Parse(params string[] rows)
    {
        // Each character is one cell and the first row sets the width, so all rows must be equally
        // long.
        int depth = rows.Length, width = rows[0].Length;
        var graph = new GridGraph(Float3.Zero, width, depth);
        NavNode? start = null, goal = null;
        for (int r = 0; r < depth; r++)
            for (int x = 0; x < width; x++)
            {
                // Rows are read from the top while z grows northwards: of three rows, row 0
                // becomes z 2.
                int z = depth - 1 - r;
                switch (rows[r][x])
                {
                    case '#': graph.SetWalkable(x, z, false); break;
                    case 'S': start = graph.GetNode(x, z); break;
                    case 'G': goal = graph.GetNode(x, z); break;
                }
            }
        // Both marks must be in the map, or the caller gets a null node.
        return (graph, start!, goal!);
    }

    /// <summary>
    /// In the last map the blocked centre rules out every diagonal, leaving two routes of four
    /// straight steps; the expected one sets off along x.
    /// </summary>
    [Theory]
    [InlineData(new[] { ".G", "S#" }, "0,0 0,1 1,1")]
    [InlineData(new[] { "#G", "S." }, "0,0 1,0 1,1")]
    [InlineData(new[] { ".G", "S." }, "0,0 1,1")]
    [InlineData(new[] { "..G", ".#.", "S.." }, "0,0 1,0 2,0 2,1 2,2")]
    public void Paths_take_diagonals_only_where_both_side_nodes_are_walkable(string[] rows, string expected)
    {
        var (graph, start, goal) = Parse(rows);
        var path = new List<NavNode>();
        Assert.True(graph.FindPath(start, goal, path));
        Assert.Equal(expected, Cells(path));
    }

    [Fact]
    public void Path_goes_round_a_wall_by_the_shortest_way_and_none_exists_into_a_closed_room()
    {
        var (graph, start, goal) = Parse(
            "..........",
            "....#.....",
            "....#..G..",
            "....#.....",
            "....#.....",
            ".S..#.....",
            "....#.....",
            "..........");
        var path = new List<NavNode>();
        Assert.True(graph.FindPath(start, goal, path));
        Assert.All(path, n => Assert.True(n.walkable));
        for (int i = 1; i < path.Count; i++)
        {
            int dx = path[i].gridX - path[i - 1].gridX, dz = path[i].gridZ - path[i - 1].gridZ;
            Assert.True(Math.Abs(dx) <= 1 && Math.Abs(dz) <= 1 && (dx, dz) != (0, 0));
            if (dx != 0 && dz != 0)
            {
                // The two nodes beside a diagonal step share its corner, so neither may be part of
                // the wall.
                Assert.True(graph.GetNode(path[i - 1].gridX + dx, path[i - 1].gridZ).walkable);
                Assert.True(graph.GetNode(path[i - 1].gridX, path[i - 1].gridZ + dz).walkable);
            }
        }
        // round either end of the wall: 5 straight and 4 diagonal steps are the least
        float length = 0f;
        for (int i = 1; i < path.Count; i++) length += (path[i].worldPosition - path[i - 1].worldPosition).Length();
        // Either way round covers 7 rows and 6 columns. The two steps across the wall's end must
        // be straight, which leaves 4 columns to combine with rows as diagonals and 3 rows to walk
        // straight.
        Assert.Equal(5f + 4f * MathF.Sqrt(2f), length, 3);

        // The variable inside receives S, which lies in the open, and outside receives G, which is
        // walled in, so the search runs from the open into the room.
        var (room, inside, outside) = Parse(
            "S....",
            ".###.",
            ".#G#.",
            ".###.");
        Assert.False(room.FindPath(inside, outside, path));
        // The list still held the earlier route, so a failed search has to empty it.
        Assert.Empty(path);
    }
}
