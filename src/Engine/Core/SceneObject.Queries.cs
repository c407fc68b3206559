/*
 * Finds components and objects by type or name on one object, down its subtree or up its
 * ancestors. The searches over children and parents build on the single-object ones, which scan
 * the component list in order and skip destroyed entries. Downward searches recurse through
 * transform.children, while upward ones follow transform.parent in a loop. Generic and Type-based
 * versions follow the same rules, so a change to one belongs in its twin too. Nothing is cached,
 * so each call sees the current state.
 */
namespace Engine.Core;

public sealed partial class SceneObject
{
    /// <summary>The first component of T on this object, whatever its active state.</summary>
    public T? GetComponent<T>() where T : class
    {
        // The test is by assignability, so T may be a base class or an interface as well as the
        // exact type.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].destroyed) return components[i];
        return null;
    }

    /// <summary>
    /// On false, component is null despite its non-nullable type, so test the result before using
    /// it.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Every component of T on this object, in component order.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>
    /// Appends without clearing, which lets GetComponentsInChildren gather a whole subtree into one
    /// list; a caller reusing a list must clear it first.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) into.Add(t);
    }

    public List<Component> GetComponents(Type type)
    {
        var list = new List<Component>();
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].destroyed) list.Add(components[i]);
        return list;
    }

    /// <summary>
    /// First T in a depth-first pre-order walk (self, then each child subtree in sibling order).
    /// Without includeInactive only objects active in hierarchy are searched; a disabled component still counts.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An object inactive in hierarchy ends the search of its whole branch, its own components
        // included, since nothing beneath it can be active. A destroyed object also counts as
        // inactive here.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = transform.children;
        // Each child's subtree is finished before the next sibling. If this object has children B
        // and C, and B has a child D, a match on D is returned ahead of one on C.
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].sceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public Component? GetComponentInChildren(Type type, bool includeInactive = false)
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent(type);
        if (own != null) return own;
        var children = transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].sceneObject.GetComponentInChildren(type, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every T of the subtree in pre-order; see <see cref="GetComponentInChildren{T}"/> for the active rule.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Appends to the caller's list and hands the same list down the recursion, so only the
    /// overload that returns a list allocates one.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(into);
        var children = transform.children;
        for (int i = 0; i < children.Count; i++) children[i].sceneObject.GetComponentsInChildren(into, includeInactive);
    }

    public List<Component> GetComponentsInChildren(Type type, bool includeInactive = false)
    {
        var list = new List<Component>();
        CollectInChildren(type, list, includeInactive);
        return list;
    }

    /// <summary>
    /// The recursive half of the Type-based search: the public method creates the list once and
    /// each level adds its own matches before its children's, which gives pre-order.
    /// </summary>
    void CollectInChildren(Type type, List<Component> into, bool includeInactive)
    {
        if (!includeInactive && !activeInHierarchy) return;
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].destroyed) into.Add(components[i]);
        var children = transform.children;
        for (int i = 0; i < children.Count; i++) children[i].sceneObject.CollectInChildren(type, into, includeInactive);
    }

    /// <summary>First T on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (SceneTransform? t = transform; t != null; t = t.parent)
        {
            var o = t.sceneObject;
            // Skips this object but keeps climbing, unlike the downward search, because an
            // inactive object can have active ancestors. Called on a switched-off child of an
            // active parent, it can still return the parent's component.
            if (!includeInactive && !o.activeInHierarchy) continue;
            var found = o.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public Component? GetComponentInParent(Type type, bool includeInactive = false)
    {
        // Starts at this object, so its own component wins over an ancestor's.
        for (SceneTransform? t = transform; t != null; t = t.parent)
        {
            var o = t.sceneObject;
            if (!includeInactive && !o.activeInHierarchy) continue;
            var found = o.GetComponent(type);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every object of the subtree in pre-order, this one first.</summary>
    public void Walk(Action<SceneObject> visit)
    {
        // Runs before the children are fetched, so children that the callback adds to this object
        // are visited as well.
        visit(this);
        var children = transform.children;
        for (int i = 0; i < children.Count; i++) children[i].sceneObject.Walk(visit);
    }

    /// <summary>The first object of the subtree with this name, pre-order, inactive included.</summary>
    public SceneObject? FindInChildren(string childName)
    {
        // The comparison is exact and case-sensitive, and this object itself can be the answer. A
        // deep match under the first child beats a direct child further along.
        if (name == childName) return this;
        var children = transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].sceneObject.FindInChildren(childName);
            if (found != null) return found;
        }
        return null;
    }
}
