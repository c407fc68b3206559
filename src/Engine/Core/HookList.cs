/*
 * Stores components in groups sorted by ascending execution order, while each component remembers
 * its own index per hook kind, so Remove needs no search through the items. Run counts its nesting
 * depth, and entries removed during a pass are only nulled, which keeps the other indices valid.
 * Compact closes the holes once no pass is running and rewrites the stored slots.
 */
namespace Engine.Core;

/// <summary>
/// The components that receive one hook kind, grouped by execution order. Removal leaves a hole that is
/// compacted after the pass, so that a pass never skips or repeats an entry and allocates nothing.
/// </summary>
internal sealed class HookList
{
    sealed class Group
    {
        public int order;
        public readonly List<Component?> items = new();
        public int holes;
    }

    readonly List<Group> _groups = new();
    readonly HookKind _kind;
    int _iterating;

    public HookList(HookKind kind) => _kind = kind;

    public int count { get; private set; }

    public void Add(Component c)
    {
        int order = c.typeInfo.executionOrder;
        Group? g = null;
        int at = 0;
        // Ends at the matching group or at the index that keeps the orders ascending: with groups
        // -900 and 5, order 0 stops at index 1 and is inserted there.
        for (; at < _groups.Count; at++)
        {
            if (_groups[at].order == order) { g = _groups[at]; break; }
            if (_groups[at].order > order) break;
        }
        if (g == null)
        {
            g = new Group { order = order };
            _groups.Insert(at, g);
        }
        c.SetSlot(_kind, g.items.Count);
        g.items.Add(c);
        count++;
    }

    public void Remove(Component c)
    {
        int slot = c.GetSlot(_kind);
        // A slot of -1 means not registered, which lets Lifecycle.Disable call Remove on its lists
        // without looking at the hook bits.
        if (slot < 0) return;
        int order = c.typeInfo.executionOrder;
        foreach (var g in _groups)
        {
            if (g.order != order) continue;
            if (slot < g.items.Count && ReferenceEquals(g.items[slot], c))
            {
                g.items[slot] = null;
                g.holes++;
                count--;
            }
            break;
        }
        c.SetSlot(_kind, -1);
        if (_iterating == 0) Compact();
    }

    /// <summary>Calls the hook on every entry that is still registered when its turn comes.</summary>
    public void Run(Application app, Action<Component> hook)
    {
        _iterating++;
        try
        {
            for (int gi = 0; gi < _groups.Count; gi++)
            {
                var items = _groups[gi].items;
                // Count is read again on each turn, so a component that a hook appends to this
                // group is reached in the same pass.
                for (int i = 0; i < items.Count; i++)
                {
                    var c = items[i];
                    if (c == null || c.pendingDestroy) continue;
                    try { hook(c); }
                    catch (Exception e) { app.log.Exception(e, c); }
                }
            }
        }
        finally
        {
            _iterating--;
        }
        if (_iterating == 0) Compact();
    }

    void Compact()
    {
        foreach (var g in _groups)
        {
            if (g.holes == 0) continue;
            int w = 0;
            for (int r = 0; r < g.items.Count; r++)
            {
                // Survivors slide down in their old order: A, null, B becomes A, B, and the slot
                // of B changes from 2 to 1.
                var c = g.items[r];
                if (c == null) continue;
                g.items[w] = c;
                c.SetSlot(_kind, w);
                w++;
            }
            g.items.RemoveRange(w, g.items.Count - w);
            g.holes = 0;
        }
    }
}
