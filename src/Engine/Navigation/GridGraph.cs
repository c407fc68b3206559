using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// A flat grid of nodes: origin is the corner of cell (0, 0), nodes sit at the cell centres at the origin's height.
/// All distances are measured on the horizontal plane. Obstacle circles mark the nodes inside them unwalkable.
/// </summary>
public sealed partial class GridGraph
{
    static readonly int[] Dx = { 0, 1, 0, -1, 1, 1, -1, -1 };
    static readonly int[] Dz = { 1, 0, -1, 0, 1, -1, -1, 1 };

    readonly NavNode[] _nodes;

    public GridGraph(Float3 origin, int width, int depth, float nodeSize = 1f)
    {
        if (width < 0 || depth < 0) throw new ArgumentOutOfRangeException(nameof(width), "grid size must not be negative");
        if (!(nodeSize > 0f)) throw new ArgumentOutOfRangeException(nameof(nodeSize), nodeSize, "node size must be positive");
        this.origin = origin;
        this.width = width;
        this.depth = depth;
        this.nodeSize = nodeSize;
        _nodes = new NavNode[width * depth];
        for (int z = 0; z < depth; z++)
            for (int x = 0; x < width; x++)
            {
                var centre = origin + new Float3((x + 0.5f) * nodeSize, 0f, (z + 0.5f) * nodeSize);
                var position = new Int3((int)MathF.Round(centre.X * 1000f), (int)MathF.Round(centre.Y * 1000f), (int)MathF.Round(centre.Z * 1000f));
                _nodes[z * width + x] = new NavNode(z * width + x, x, z, position);
            }
        foreach (var node in _nodes)
            for (int k = 0; k < 8; k++)
            {
                int nx = node.gridX + Dx[k], nz = node.gridZ + Dz[k];
                if (InBounds(nx, nz)) node.links.Add(_nodes[nz * width + nx]);
            }
        InitSearch();
    }

    public Float3 origin { get; }
    public int width { get; }
    public int depth { get; }
    public float nodeSize { get; }
    public int nodeCount => _nodes.Length;

    /// <summary>The reach of the default-constraint query; unlimited unless set.</summary>
    public float maxNearestDistance { get; set; } = float.PositiveInfinity;

    public NavNode GetNode(int x, int z)
    {
        if (!InBounds(x, z)) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {z}) is outside the {width} x {depth} grid");
        return _nodes[z * width + x];
    }

    public NavNode GetNode(int index) => _nodes[index];

    bool InBounds(int x, int z) => x >= 0 && z >= 0 && x < width && z < depth;

    public void SetWalkable(int x, int z, bool walkable)
    {
        var node = GetNode(x, z);
        if (node.walkable == walkable) return;
        node.walkable = walkable;
        _componentsValid = false;
    }

    /// <summary>Marks every node whose centre lies within the circle unwalkable.</summary>
    public void AddObstacle(Float3 centre, float radius)
    {
        var lo = CellOf(centre - new Float3(radius, 0f, radius));
        var hi = CellOf(centre + new Float3(radius, 0f, radius));
        for (int z = lo.z; z <= hi.z; z++)
            for (int x = lo.x; x <= hi.x; x++)
            {
                var node = _nodes[z * width + x];
                if (node.walkable && DistanceXZ(centre, node.worldPosition) <= radius) SetWalkable(x, z, false);
            }
    }

    /// <summary>The node nearest the point, walkable or not; null only for an empty graph.</summary>
    public NavNode? GetNearest(Float3 point)
    {
        if (_nodes.Length == 0) return null;
        var cell = CellOf(point);
        return _nodes[cell.z * width + cell.x];
    }

    /// <summary>The nearest node, walkable or not, when it lies within <see cref="maxNearestDistance"/>; otherwise null.</summary>
    public NavNode? GetNearestConstrained(Float3 point)
    {
        var node = GetNearest(point);
        if (node == null || DistanceXZ(point, node.worldPosition) > maxNearestDistance) return null;
        return node;
    }

    /// <summary>True when the point lies over a walkable node of the grid.</summary>
    public bool IsWalkableAt(Float3 point)
    {
        float fx = (point.X - origin.X) / nodeSize, fz = (point.Z - origin.Z) / nodeSize;
        if (!(fx >= 0f && fz >= 0f && fx < width && fz < depth)) return false;
        return _nodes[(int)fz * width + (int)fx].walkable;
    }

    /// <summary>The cell holding the point, clamped onto the grid (grid must not be empty).</summary>
    (int x, int z) CellOf(Float3 point)
    {
        float fx = MathF.Floor((point.X - origin.X) / nodeSize), fz = MathF.Floor((point.Z - origin.Z) / nodeSize);
        int x = fx >= width ? width - 1 : fx > 0f ? (int)fx : 0;
        int z = fz >= depth ? depth - 1 : fz > 0f ? (int)fz : 0;
        return (x, z);
    }

    internal static float DistanceXZ(Float3 a, Float3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
