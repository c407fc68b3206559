namespace Engine.Core;

/// <summary>A named set of root objects. The persistent scene holds the objects kept across scene loads.</summary>
public sealed class Scene
{
    readonly List<SceneObject> _roots = new();

    internal Scene(string name, bool persistent = false, bool hidden = false)
    {
        this.name = name;
        isPersistent = persistent;
        isHidden = hidden;
    }

    public string name { get; }
    public bool isPersistent { get; }

    /// <summary>A store of templates that belongs to no playing scene (its objects never wake).</summary>
    public bool isHidden { get; }
    public bool isLoaded { get; internal set; } = true;
    public int rootCount => _roots.Count;

    /// <summary>The root objects in root order, copied afresh at each call.</summary>
    public List<SceneObject> GetRootObjects()
    {
        var list = new List<SceneObject>(_roots.Count);
        GetRootObjects(list);
        return list;
    }

    public void GetRootObjects(List<SceneObject> into)
    {
        for (int i = 0; i < _roots.Count; i++)
            if (!_roots[i].destroyed) into.Add(_roots[i]);
    }

    internal List<SceneObject> roots => _roots;

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);
    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);
    internal int RootIndex(SceneObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        if (!_roots.Remove(obj)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    public override string ToString() => name;
}
