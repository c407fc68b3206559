using Engine.Core;

namespace Engine.Navigation;

public sealed partial class GridGraph
{
    readonly List<Float3> _corners = new(128);

    /// <summary>
    /// Plans an agent's route from a point to a destination into <paramref name="waypoints"/> and returns the number
    /// of waypoints (0 when the graph has no walkable node). The route starts at the walkable node nearest the agent
    /// and ends at the destination itself when it lies on a walkable node that can be reached, otherwise at the
    /// reachable node nearest to it. Corners that can be seen past are dropped so that the agent swims straight.
    /// Waypoints keep the height of <paramref name="from"/>.
    /// </summary>
    internal int PlanRoute(Float3 from, Float3 destination, ref Float3[] waypoints)
    {
        int start = NearestWalkable(from, -1);
        if (start < 0) return 0;
        int region = _component[start];
        var target = GetNearest(destination)!;
        int goal;
        Float3 end;
        if (_component[target.index] == region)
        {
            goal = target.index;
            end = IsInside(destination) ? destination : target.worldPosition;
        }
        else
        {
            goal = NearestWalkable(destination, region);
            end = _nodes[goal].worldPosition;
        }
        if (!Search(start, goal)) return 0;

        _corners.Clear();
        for (int i = 0; i < _route.Count; i++) _corners.Add(_nodes[_route[i]].worldPosition);
        _corners[^1] = end;

        int count = 0;
        var anchor = from;
        for (int i = 0; i < _corners.Count;)
        {
            int j = i;
            while (j + 1 < _corners.Count && IsClear(anchor, _corners[j + 1])) j++;
            if (count == waypoints.Length) Array.Resize(ref waypoints, count * 2);
            anchor = _corners[j];
            waypoints[count++] = new Float3(anchor.X, from.Y, anchor.Z);
            i = j + 1;
        }
        return count;
    }

    bool IsInside(Float3 p)
    {
        float fx = (p.X - origin.X) / nodeSize, fz = (p.Z - origin.Z) / nodeSize;
        return fx >= 0f && fz >= 0f && fx < width && fz < depth;
    }

    bool WalkableCell(int x, int z) => InBounds(x, z) && _nodes[z * width + x].walkable;

    /// <summary>
    /// True when the straight line between two points crosses only walkable cells; where it passes exactly through a
    /// cell corner, both cells beside the corner must be walkable too.
    /// </summary>
    internal bool IsClear(Float3 a, Float3 b)
    {
        float ax = (a.X - origin.X) / nodeSize, az = (a.Z - origin.Z) / nodeSize;
        float bx = (b.X - origin.X) / nodeSize, bz = (b.Z - origin.Z) / nodeSize;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int ex = (int)MathF.Floor(bx), ez = (int)MathF.Floor(bz);
        if (!WalkableCell(x, z) || !WalkableCell(ex, ez)) return false;
        float dx = bx - ax, dz = bz - az;
        int stepX = Math.Sign(dx), stepZ = Math.Sign(dz);
        float tDeltaX = stepX != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (x + 1 - ax) * tDeltaX : stepX < 0 ? (ax - x) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (z + 1 - az) * tDeltaZ : stepZ < 0 ? (az - z) * tDeltaZ : float.PositiveInfinity;
        int steps = Math.Abs(ex - x) + Math.Abs(ez - z);
        for (int i = 0; i < steps && (x != ex || z != ez); i++)
        {
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-5f)
            {
                if (!WalkableCell(x + stepX, z) || !WalkableCell(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
                i++;
            }
            else if (tMaxX < tMaxZ)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                z += stepZ;
                tMaxZ += tDeltaZ;
            }
            if (!WalkableCell(x, z)) return false;
        }
        return x == ex && z == ez;
    }
}
