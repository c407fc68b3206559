namespace Engine.Physics;

/// <summary>
/// A uniform grid over the horizontal plane (x, z), rebuilt from the active colliders at each step. Each collider is
/// listed in every cell its bounds touch; one that would cover too many cells (a long wall, the sea floor) is kept
/// aside and tested against everything instead.
/// </summary>
internal sealed class SpatialHash
{
    const int MaxCellsPerCollider = 16;
    const float CellLimit = 1_000_000f;

    long[] _keys = new long[256];
    Collider?[] _items = new Collider?[256];
    int _count;
    int _previousCount;

    public readonly List<Collider> oversized = new();
    public float cellSize = 4f;

    public int count => _count;
    public long KeyAt(int i) => _keys[i];
    public Collider ItemAt(int i) => _items[i]!;

    public void Clear()
    {
        _previousCount = Math.Max(_previousCount, _count);
        _count = 0;
        oversized.Clear();
    }

    /// <summary>Adds a collider by its current world bounds; false when it went to the oversized list.</summary>
    public bool Add(Collider c)
    {
        int x0 = Cell(c.shape.min.X), x1 = Cell(c.shape.max.X);
        int z0 = Cell(c.shape.min.Z), z1 = Cell(c.shape.max.Z);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxCellsPerCollider)
        {
            oversized.Add(c);
            return false;
        }
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                if (_count == _keys.Length)
                {
                    Array.Resize(ref _keys, _count * 2);
                    Array.Resize(ref _items, _count * 2);
                }
                _keys[_count] = Key(x, z);
                _items[_count] = c;
                _count++;
            }
        return true;
    }

    /// <summary>Sorts the entries so that each cell is one run; drops references left from a larger earlier build.</summary>
    public void Build()
    {
        Array.Sort(_keys, _items, 0, _count);
        if (_previousCount > _count) Array.Clear(_items, _count, _previousCount - _count);
        _previousCount = _count;
    }

    public int Cell(float v)
    {
        float f = MathF.Floor(v / cellSize);
        if (!(f > -CellLimit)) return -(int)CellLimit;
        if (f > CellLimit) return (int)CellLimit;
        return (int)f;
    }

    public static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    /// <summary>Index of the first entry of a cell, or -1 when the cell is empty.</summary>
    public int Find(long key)
    {
        int lo = 0, hi = _count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_keys[mid] < key) lo = mid + 1;
            else hi = mid;
        }
        return lo < _count && _keys[lo] == key ? lo : -1;
    }
}
