using Engine.Core;
using Engine.Navigation;

namespace CoreSdk.AutoBattlers.Navigation;

/// <summary>
/// Turns a point into the nearest walkable graph position: from the node nearest the point (under the graph's default
/// constraint), breadth first over the connections, in the graph's order, to the first walkable node.
/// </summary>
public class BFSNodeFinder
{
    public Float3 targetPosition;
    readonly GridGraph? _graph;

    /// <summary>Searches the graph of the application running on this thread.</summary>
    public BFSNodeFinder(Float3 targetPosition) : this(targetPosition, NavSystem.Of(Application.current).graph) { }

    public BFSNodeFinder(Float3 targetPosition, GridGraph? graph)
    {
        this.targetPosition = targetPosition;
        _graph = graph;
    }

    /// <summary>
    /// The walkable node's world position. The point itself comes back when there is no graph, no node near enough,
    /// or no walkable node that can be reached from it.
    /// </summary>
    public Float3 GetNearestWalkableNode()
    {
        var start = _graph?.GetNearestConstrained(targetPosition);
        if (start == null) return targetPosition;
        if (start.walkable) return start.worldPosition;
        var queue = new Queue<NavNode>();
        var visited = new HashSet<NavNode> { start };
        queue.Enqueue(start);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            if (node.walkable) return node.worldPosition;
            var links = node.connections;
            for (int i = 0; i < links.Count; i++)
                if (visited.Add(links[i])) queue.Enqueue(links[i]);
        }
        return targetPosition;
    }
}
