using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// One node of the graph. Its connections are every neighbour in the graph's fixed order, walkable or not, so that a
/// search may walk out of an unwalkable node; paths use only the links between walkable nodes.
/// </summary>
public sealed class NavNode
{
    internal readonly List<NavNode> links = new(8);

    internal NavNode(int index, int gridX, int gridZ, Int3 position)
    {
        this.index = index;
        this.gridX = gridX;
        this.gridZ = gridZ;
        this.position = position;
    }

    public int index { get; }
    public int gridX { get; }
    public int gridZ { get; }

    /// <summary>In thousandths of a world unit.</summary>
    public Int3 position { get; }

    public Float3 worldPosition => new(position.x * 0.001f, position.y * 0.001f, position.z * 0.001f);

    public bool walkable { get; internal set; } = true;

    /// <summary>Neighbours in the order N, E, S, W, NE, SE, SW, NW (north is +z, east is +x); fewer at the edges.</summary>
    public IReadOnlyList<NavNode> connections => links;

    public override string ToString() => $"node {gridX},{gridZ}{(walkable ? "" : " (blocked)")}";
}
