using Engine.Core;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    const int MaxQueryCells = 4096;

    readonly List<Collider> _candidates = new(64);
    int _queryStamp;

    /// <summary>
    /// The nearest solid collider hit by a ray within maxDistance, on a layer in the mask. Triggers are not hit, and
    /// neither is a collider the ray starts inside.
    /// </summary>
    public bool Raycast(Float3 origin, Float3 direction, float maxDistance, int layerMask, out RaycastHit hit)
        => Raycast(origin, direction, maxDistance, layerMask, null, out hit);

    public bool Raycast(Float3 origin, Float3 direction, float maxDistance, out RaycastHit hit)
        => Raycast(origin, direction, maxDistance, AllLayers, null, out hit);

    /// <summary>The ray test with the colliders of one body left out (a body's own ground sensor).</summary>
    internal bool Raycast(Float3 origin, Float3 direction, float maxDistance, int layerMask, RigidBody? ignore, out RaycastHit hit)
    {
        hit = default;
        var dir = VectorX.Normalize(direction);
        if (dir == Float3.Zero || !(maxDistance >= 0f)) return false;
        if (!_inStep) Prepare();

        float far = MathF.Min(maxDistance, 1e6f);
        var end = origin + dir * far;
        CollectCandidates(Float3.Min(origin, end), Float3.Max(origin, end), _candidates);
        for (int b = 0; b < _bodies.Count; b++)
            if (!ReferenceEquals(_bodies[b], ignore)) _candidates.AddRange(_bodies[b].attached);

        float best = float.MaxValue;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (c.isTrigger || (layerMask & (1 << c.layer)) == 0) continue;
            if (ignore != null && ReferenceEquals(c.body, ignore)) continue;
            if (!Geometry.Raycast(c.shape, origin, dir, far, out float d, out var n) || d >= best) continue;
            best = d;
            hit = new RaycastHit(origin + dir * d, n, d, c);
        }
        return best != float.MaxValue;
    }

    /// <summary>Colliders outside any body whose broad-phase cells touch the box, each once; large boxes fall back to all.</summary>
    void CollectCandidates(Float3 lo, Float3 hi, List<Collider> into)
    {
        into.Clear();
        int stamp = ++_queryStamp;
        int x0 = _hash.Cell(lo.X), x1 = _hash.Cell(hi.X), z0 = _hash.Cell(lo.Z), z1 = _hash.Cell(hi.Z);
        if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MaxQueryCells)
        {
            for (int i = 0; i < _colliders.Count; i++)
                if (_colliders[i].body == null) into.Add(_colliders[i]);
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                long key = SpatialHash.Key(x, z);
                for (int at = _hash.Find(key); at >= 0 && at < _hash.count && _hash.KeyAt(at) == key; at++)
                {
                    var c = _hash.ItemAt(at);
                    if (c.queryStamp == stamp) continue;
                    c.queryStamp = stamp;
                    into.Add(c);
                }
            }
        var big = _hash.oversized;
        for (int i = 0; i < big.Count; i++) into.Add(big[i]);
    }
}
