using CoreSdk.AutoBattlers.Navigation;
using Engine.Core;
using Engine.Navigation;

namespace Game.Tests.CoreSdk.AutoBattlers.Navigation;

public class BFSNodeFinderTests
{
    /// <summary>A 10 x 10 graph from the origin with the 3 x 3 block of nodes round (5.5, 5.5) blocked.</summary>
    static GridGraph Graph()
    {
        var graph = new GridGraph(Float3.Zero, 10, 10);
        for (int x = 4; x <= 6; x++)
            for (int z = 4; z <= 6; z++) graph.SetWalkable(x, z, false);
        return graph;
    }

    [Theory]
    // on open water: the node under the point
    [InlineData(2.2f, 7.9f, 2.5f, 7.5f)]
    // the middle of the block: breadth first, north (+z) is listed first, so the search leaves through the north side
    [InlineData(5.5f, 5.5f, 5.5f, 7.5f)]
    // the block's east edge: the east neighbour is one step away
    [InlineData(6.4f, 5.5f, 7.5f, 5.5f)]
    // far off the graph: the edge node nearest the point
    [InlineData(40f, -3f, 9.5f, 0.5f)]
    public void A_point_becomes_the_first_walkable_node_found_breadth_first_from_its_nearest_node(float x, float z, float ex, float ez)
    {
        var found = new BFSNodeFinder(new Float3(x, 0f, z), Graph()).GetNearestWalkableNode();

        AgentMovementModuleTests.Near(new Float3(ex, 0f, ez), found);
    }

    [Fact]
    public void Without_a_graph_a_node_in_reach_or_any_walkable_node_the_point_comes_back_unchanged()
    {
        var point = new Float3(30f, 1f, 30f);
        Assert.Equal(point, new BFSNodeFinder(point, null).GetNearestWalkableNode());

        var limited = Graph();
        limited.maxNearestDistance = 3f;
        Assert.Equal(point, new BFSNodeFinder(point, limited).GetNearestWalkableNode());

        var sealedGraph = new GridGraph(Float3.Zero, 3, 3);
        for (int x = 0; x < 3; x++)
            for (int z = 0; z < 3; z++) sealedGraph.SetWalkable(x, z, false);
        Assert.Equal(new Float3(1f, 0f, 1f), new BFSNodeFinder(new Float3(1f, 0f, 1f), sealedGraph).GetNearestWalkableNode());
    }

    [Fact]
    public void The_graph_of_the_running_application_is_searched_by_default()
    {
        var app = TestApp.Create();
        NavSystem.Of(app).graph = Graph();
        app.MakeCurrent();

        AgentMovementModuleTests.Near(new Float3(5.5f, 0f, 7.5f), new BFSNodeFinder(new Float3(5.5f, 0f, 5.5f)).GetNearestWalkableNode());
    }
}
