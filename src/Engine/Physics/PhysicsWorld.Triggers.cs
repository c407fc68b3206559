using Engine.Core;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    // contacts of the last step and of this one, sorted by pair key
    long[] _contactKeys = new long[128];
    ContactPair[] _contacts = new ContactPair[128];
    int _contactCount;
    long[] _currentKeys = new long[128];
    ContactPair[] _current = new ContactPair[128];
    int _currentCount;

    readonly List<ContactPair> _pendingExits = new(32);
    readonly List<TriggerEvent> _events = new(128);
    readonly List<Collider> _nearby = new(32);

    /// <summary>How many contacts the collider had after the last step.</summary>
    internal int ContactCountOf(Collider c) => c.slot >= 0 ? c.contactCount : 0;

    /// <summary>
    /// Finds every overlapping pair that involves a trigger and whose layers meet: pairs sharing a broad-phase cell
    /// (each reported only in the cell holding the corner of their common bounds), oversized colliders against all
    /// others, and the colliders riding on bodies, which moved after the broad phase was built.
    /// </summary>
    void FindContacts()
    {
        _currentCount = 0;
        int n = _hash.count;
        for (int i = 0; i < n;)
        {
            long key = _hash.KeyAt(i);
            int end = i + 1;
            while (end < n && _hash.KeyAt(end) == key) end++;
            for (int p = i; p < end; p++)
                for (int q = p + 1; q < end; q++)
                    TryPairInCell(_hash.ItemAt(p), _hash.ItemAt(q), key);
            i = end;
        }

        var big = _hash.oversized;
        for (int i = 0; i < big.Count; i++)
        {
            var o = big[i];
            for (int j = 0; j < _colliders.Count; j++)
            {
                var c = _colliders[j];
                if (c.body != null || ReferenceEquals(c, o) || (c.oversized && c.id < o.id)) continue;
                TryPair(o, c);
            }
        }

        for (int b = 0; b < _bodies.Count; b++)
        {
            var attached = _bodies[b].attached;
            for (int i = 0; i < attached.Count; i++)
            {
                var a = attached[i];
                CollectCandidates(a.shape.min, a.shape.max, _nearby);
                for (int j = 0; j < _nearby.Count; j++) TryPair(a, _nearby[j]);
                for (int other = b + 1; other < _bodies.Count; other++)
                {
                    var list = _bodies[other].attached;
                    for (int j = 0; j < list.Count; j++) TryPair(a, list[j]);
                }
            }
        }
        Array.Sort(_currentKeys, _current, 0, _currentCount);
    }

    bool MayMeet(Collider x, Collider y)
        => (x.isTrigger || y.isTrigger) && LayersMeet(x.layer, y.layer);

    void TryPairInCell(Collider x, Collider y, long cell)
    {
        if (!MayMeet(x, y) || !WorldShape.BoundsOverlap(x.shape, y.shape)) return;
        float cornerX = MathF.Max(x.shape.min.X, y.shape.min.X), cornerZ = MathF.Max(x.shape.min.Z, y.shape.min.Z);
        if (SpatialHash.Key(_hash.Cell(cornerX), _hash.Cell(cornerZ)) != cell) return;
        if (Geometry.Overlaps(x.shape, y.shape)) AddCurrent(x, y);
    }

    void TryPair(Collider x, Collider y)
    {
        if (!MayMeet(x, y)) return;
        if (Geometry.Overlaps(x.shape, y.shape)) AddCurrent(x, y);
    }

    void AddCurrent(Collider x, Collider y)
    {
        if (x.id > y.id) (x, y) = (y, x);
        if (_currentCount == _current.Length)
        {
            Array.Resize(ref _current, _currentCount * 2);
            Array.Resize(ref _currentKeys, _currentCount * 2);
        }
        _currentKeys[_currentCount] = ((long)x.id << 32) | (uint)y.id;
        _current[_currentCount] = new ContactPair(x, y);
        _currentCount++;
    }

    /// <summary>Ends every contact of a collider that leaves the world; the exits wait for the next event phase.</summary>
    void DropContacts(Collider c)
    {
        int w = 0;
        for (int r = 0; r < _contactCount; r++)
        {
            var pair = _contacts[r];
            if (ReferenceEquals(pair.a, c) || ReferenceEquals(pair.b, c))
            {
                _pendingExits.Add(pair);
                var other = ReferenceEquals(pair.a, c) ? pair.b : pair.a;
                other.contactCount--;
                continue;
            }
            _contacts[w] = pair;
            _contactKeys[w] = _contactKeys[r];
            w++;
        }
        Array.Clear(_contacts, w, _contactCount - w);
        _contactCount = w;
        c.contactCount = 0;
    }

    /// <summary>
    /// Compares this step's pairs with the last step's and delivers, from a snapshot: first the exits of colliders that
    /// left, then enter, stay and exit in pair order. Changes made by handlers count from the next step.
    /// </summary>
    void DispatchEvents()
    {
        _events.Clear();
        for (int i = 0; i < _pendingExits.Count; i++)
            _events.Add(new TriggerEvent(TriggerPhase.Exit, _pendingExits[i].a, _pendingExits[i].b));
        _pendingExits.Clear();

        int o = 0, c = 0;
        while (o < _contactCount || c < _currentCount)
        {
            if (c >= _currentCount || (o < _contactCount && _contactKeys[o] < _currentKeys[c]))
            {
                _events.Add(new TriggerEvent(TriggerPhase.Exit, _contacts[o].a, _contacts[o].b));
                o++;
            }
            else if (o >= _contactCount || _currentKeys[c] < _contactKeys[o])
            {
                _events.Add(new TriggerEvent(TriggerPhase.Enter, _current[c].a, _current[c].b));
                c++;
            }
            else
            {
                _events.Add(new TriggerEvent(TriggerPhase.Stay, _current[c].a, _current[c].b));
                o++;
                c++;
            }
        }

        (_contacts, _current) = (_current, _contacts);
        (_contactKeys, _currentKeys) = (_currentKeys, _contactKeys);
        // the old contacts now sit in the spare buffer, which may be shorter than this step's pairs
        Array.Clear(_current, 0, _contactCount);
        _contactCount = _currentCount;
        _currentCount = 0;
        for (int i = 0; i < _colliders.Count; i++) _colliders[i].contactCount = 0;
        for (int i = 0; i < _contactCount; i++)
        {
            _contacts[i].a.contactCount++;
            _contacts[i].b.contactCount++;
        }

        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            Deliver(e.phase, e.a, e.b);
            Deliver(e.phase, e.b, e.a);
        }
        _events.Clear();
    }

    /// <summary>Calls every trigger listener on the collider's own object that may hear this phase.</summary>
    void Deliver(TriggerPhase phase, Collider self, Collider other)
    {
        var obj = self.sceneObject;
        if (obj.isDestroyed) return;
        for (int i = 0; i < obj.componentCount; i++)
        {
            var component = obj.GetComponentAt(i);
            if (component is not ITriggerListener listener || component.destroyed || component.pendingDestroy) continue;
            if (phase != TriggerPhase.Exit && !component.isActiveAndEnabled) continue;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter: listener.OnTriggerEnter(other); break;
                    case TriggerPhase.Stay: listener.OnTriggerStay(other); break;
                    default: listener.OnTriggerExit(other); break;
                }
            }
            catch (Exception ex) { _app.log.Exception(ex, component); }
        }
    }
}
