using Engine.Core;
using Engine.Navigation;
using Engine.Physics;

namespace Game.Content.World;

public sealed partial class LevelWorld
{
    const float WallThickness = 4f;
    const float WallHeight = 30f;

    /// <summary>Four invisible walls, their inner faces on the edges of the play area, far taller than any jump.</summary>
    void BuildBounds()
    {
        var walls = Group("Walls");
        float span = ArenaSize + 2f * WallThickness;
        float offset = HalfSize + WallThickness * 0.5f;
        (string name, Float3 at, Float3 size)[] sides =
        {
            ("Wall North", new Float3(0f, 0f, offset), new Float3(span, WallHeight, WallThickness)),
            ("Wall South", new Float3(0f, 0f, -offset), new Float3(span, WallHeight, WallThickness)),
            ("Wall East", new Float3(offset, 0f, 0f), new Float3(WallThickness, WallHeight, span)),
            ("Wall West", new Float3(-offset, 0f, 0f), new Float3(WallThickness, WallHeight, span)),
        };
        foreach (var (name, at, size) in sides)
        {
            var wall = new SceneObject(app, name, walls) { layer = WorldLayers.Walls };
            wall.transform.position = at + new Float3(0f, WallHeight * 0.5f - 5f, 0f);
            wall.AddComponent<BoxCollider>().size = size;
        }
    }

    /// <summary>
    /// The path-finding grid over the play area: obstacles and the nodes along the walls left out, then any pocket of
    /// open water that cannot be reached from the player's start, so that every walkable node is one a fish can get to.
    /// </summary>
    void BuildGraph()
    {
        int cells = (int)(ArenaSize / NodeSize);
        var graph = new GridGraph(new Float3(-HalfSize, 0f, -HalfSize), cells, cells, NodeSize);
        foreach (var o in _obstacles) graph.AddObstacle(o.centre, o.radius);
        for (int i = 0; i < cells; i++)
        {
            graph.SetWalkable(i, 0, false);
            graph.SetWalkable(i, cells - 1, false);
            graph.SetWalkable(0, i, false);
            graph.SetWalkable(cells - 1, i, false);
        }
        SealPockets(graph);
        _graph = graph;
        NavSystem.Of(app).graph = graph;
    }

    /// <summary>Marks unwalkable every walkable node that straight steps cannot reach from the centre.</summary>
    static void SealPockets(GridGraph graph)
    {
        var start = graph.GetNearest(Float3.Zero)!;
        var reached = new bool[graph.nodeCount];
        var queue = new Queue<NavNode>();
        if (start.walkable)
        {
            reached[start.index] = true;
            queue.Enqueue(start);
        }
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            for (int k = 0; k < 4; k++)
            {
                int x = node.gridX + (k == 1 ? 1 : k == 3 ? -1 : 0), z = node.gridZ + (k == 0 ? 1 : k == 2 ? -1 : 0);
                if (x < 0 || z < 0 || x >= graph.width || z >= graph.depth) continue;
                var next = graph.GetNode(x, z);
                if (!next.walkable || reached[next.index]) continue;
                reached[next.index] = true;
                queue.Enqueue(next);
            }
        }
        for (int i = 0; i < graph.nodeCount; i++)
        {
            var node = graph.GetNode(i);
            if (node.walkable && !reached[i]) graph.SetWalkable(node.gridX, node.gridZ, false);
        }
    }
}
