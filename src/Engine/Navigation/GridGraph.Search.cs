using Engine.Core;

namespace Engine.Navigation;

public sealed partial class GridGraph
{
    const float Sqrt2 = 1.41421356f;

    // A* state, reused by every search: a node's g and parent are valid only when its stamp is the current search's
    float[] _g = Array.Empty<float>();
    int[] _parent = Array.Empty<int>();
    int[] _openStamp = Array.Empty<int>();
    int[] _closedStamp = Array.Empty<int>();
    int _search;
    (float f, float h, int node)[] _heap = new (float, float, int)[64];
    int _heapCount;
    readonly List<int> _route = new(128);

    // connected regions of walkable nodes; -1 for unwalkable ones
    int[] _component = Array.Empty<int>();
    int[] _queue = Array.Empty<int>();
    bool _componentsValid;

    void InitSearch()
    {
        int n = _nodes.Length;
        _g = new float[n];
        _parent = new int[n];
        _openStamp = new int[n];
        _closedStamp = new int[n];
        _component = new int[n];
        _queue = new int[n];
        _heap = new (float, float, int)[Math.Max(64, n)];
    }

    /// <summary>
    /// A shortest path between two walkable nodes over the eight neighbours, into <paramref name="path"/> from start to
    /// goal. A diagonal step is taken only when both nodes beside it are walkable, so no corner is cut.
    /// False when either node is unwalkable or the goal cannot be reached.
    /// </summary>
    public bool FindPath(NavNode start, NavNode goal, List<NavNode> path)
    {
        path.Clear();
        if (!Search(start.index, goal.index)) return false;
        for (int i = 0; i < _route.Count; i++) path.Add(_nodes[_route[i]]);
        return true;
    }

    /// <summary>Whether a path step from a node along neighbour direction k is allowed.</summary>
    bool CanStep(int x, int z, int k)
    {
        int nx = x + Dx[k], nz = z + Dz[k];
        if (!InBounds(nx, nz) || !_nodes[nz * width + nx].walkable) return false;
        if (k < 4) return true;
        return _nodes[z * width + nx].walkable && _nodes[nz * width + x].walkable;
    }

    float Heuristic(int a, int b)
    {
        int dx = Math.Abs(_nodes[a].gridX - _nodes[b].gridX), dz = Math.Abs(_nodes[a].gridZ - _nodes[b].gridZ);
        return nodeSize * (Math.Max(dx, dz) + (Sqrt2 - 1f) * Math.Min(dx, dz));
    }

    /// <summary>A* from start to goal; on success the node indices from start to goal are in the route list.</summary>
    bool Search(int start, int goal)
    {
        _route.Clear();
        if (!_nodes[start].walkable || !_nodes[goal].walkable) return false;
        int stamp = ++_search;
        _heapCount = 0;
        _g[start] = 0f;
        _parent[start] = -1;
        _openStamp[start] = stamp;
        Push(Heuristic(start, goal), Heuristic(start, goal), start);
        while (_heapCount > 0)
        {
            var (_, _, current) = Pop();
            if (_closedStamp[current] == stamp) continue;
            _closedStamp[current] = stamp;
            if (current == goal)
            {
                for (int at = goal; at >= 0; at = _parent[at]) _route.Add(at);
                _route.Reverse();
                return true;
            }
            int cx = _nodes[current].gridX, cz = _nodes[current].gridZ;
            for (int k = 0; k < 8; k++)
            {
                if (!CanStep(cx, cz, k)) continue;
                int next = (cz + Dz[k]) * width + cx + Dx[k];
                if (_closedStamp[next] == stamp) continue;
                float g = _g[current] + (k < 4 ? nodeSize : nodeSize * Sqrt2);
                if (_openStamp[next] == stamp && g >= _g[next]) continue;
                _openStamp[next] = stamp;
                _g[next] = g;
                _parent[next] = current;
                float h = Heuristic(next, goal);
                Push(g + h, h, next);
            }
        }
        return false;
    }

    static bool Before((float f, float h, int node) a, (float f, float h, int node) b)
        => a.f < b.f || (a.f == b.f && (a.h < b.h || (a.h == b.h && a.node < b.node)));

    void Push(float f, float h, int node)
    {
        if (_heapCount == _heap.Length) Array.Resize(ref _heap, _heapCount * 2);
        int i = _heapCount++;
        var item = (f, h, node);
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!Before(item, _heap[parent])) break;
            _heap[i] = _heap[parent];
            i = parent;
        }
        _heap[i] = item;
    }

    (float f, float h, int node) Pop()
    {
        var top = _heap[0];
        var last = _heap[--_heapCount];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && Before(_heap[child + 1], _heap[child])) child++;
            if (!Before(_heap[child], last)) break;
            _heap[i] = _heap[child];
            i = child;
        }
        if (_heapCount > 0) _heap[i] = last;
        return top;
    }

    /// <summary>Labels the regions of walkable nodes joined by straight steps (a diagonal step never joins two regions).</summary>
    void EnsureComponents()
    {
        if (_componentsValid) return;
        Array.Fill(_component, -1);
        int label = 0;
        for (int seed = 0; seed < _nodes.Length; seed++)
        {
            if (!_nodes[seed].walkable || _component[seed] >= 0) continue;
            int head = 0, tail = 0;
            _queue[tail++] = seed;
            _component[seed] = label;
            while (head < tail)
            {
                int at = _queue[head++];
                int x = _nodes[at].gridX, z = _nodes[at].gridZ;
                for (int k = 0; k < 4; k++)
                {
                    if (!CanStep(x, z, k)) continue;
                    int next = (z + Dz[k]) * width + x + Dx[k];
                    if (_component[next] >= 0) continue;
                    _component[next] = label;
                    _queue[tail++] = next;
                }
            }
            label++;
        }
        _componentsValid = true;
    }

    /// <summary>
    /// The walkable node nearest the point (in the given region, or any when region is -1), by rings around the point's
    /// cell; ties go to the lower index. -1 when there is none.
    /// </summary>
    int NearestWalkable(Float3 point, int region)
    {
        if (_nodes.Length == 0) return -1;
        EnsureComponents();
        var (cx, cz) = CellOf(point);
        int best = -1;
        float bestDistance = float.MaxValue;
        int rings = Math.Max(width, depth);
        for (int r = 0; r <= rings; r++)
        {
            for (int z = cz - r; z <= cz + r; z++)
            {
                if (z < 0 || z >= depth) continue;
                bool edgeRow = z == cz - r || z == cz + r;
                for (int x = cx - r; x <= cx + r; x += edgeRow ? 1 : Math.Max(1, 2 * r))
                {
                    if (x < 0 || x >= width) continue;
                    int at = z * width + x;
                    if (_component[at] < 0 || (region >= 0 && _component[at] != region)) continue;
                    float d = DistanceXZ(point, _nodes[at].worldPosition);
                    if (d < bestDistance || (d == bestDistance && at < best))
                    {
                        best = at;
                        bestDistance = d;
                    }
                }
            }
            // every node of the next ring is at least r + 0.5 cells away
            if (best >= 0 && (r + 0.5f) * nodeSize > bestDistance) break;
        }
        return best;
    }
}
