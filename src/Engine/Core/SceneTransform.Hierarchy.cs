/*
 * Moves transforms between parents and scene root lists, orders siblings and searches the tree. A
 * transform belongs to its parent's children or, without a parent, to the root list of its scene.
 * SetParent works in a fixed order: read the world pose, detach, attach, spread the scene, restore
 * the pose, then settle the active state. The internal helpers each do one of these steps, so a
 * caller of AttachTo has to detach first and set the scene itself.
 */
namespace Engine.Core;

public sealed partial class SceneTransform
{
    /// <summary>
    /// Moves under a new parent, keeping the world pose when asked. A null parent makes the object a root of its
    /// own scene. Activation hooks run when the move changes whether the object is active in hierarchy.
    /// </summary>
    public void SetParent(SceneTransform? newParent, bool keepWorld = true)
    {
        var obj = sceneObject;
        if (obj.destroyed) { obj.app.log.Warning($"SetParent on destroyed object {obj.name}"); return; }
        if (ReferenceEquals(newParent, _parent)) return;
        if (newParent != null)
        {
            if (newParent.sceneObject.destroyed) return;
            // The walk starts at the new parent itself, so a transform cannot be its own parent
            // either. A loop would make the recursive walks endless.
            for (var t = newParent; t != null; t = t._parent)
                if (ReferenceEquals(t, this)) throw new InvalidOperationException($"{obj.name} cannot become a child of its own subtree");
        }

        Float3 worldPos = default;
        Quaternion worldRot = default;
        Float3 worldScale = default;
        if (keepWorld)
        {
            // Read before Detach: a dirty transform refreshes through _parent, so a later read
            // would miss the old parent.
            worldPos = position;
            worldRot = rotation;
            worldScale = lossyScale;
        }
        bool wasActive = obj.activeInHierarchyCache;

        Detach();
        if (newParent != null)
        {
            AttachTo(newParent);
            SetScene(newParent.sceneObject.scene);
        }
        else
        {
            // A new root stays in its own scene unless that is null or hidden; then the active
            // scene takes it.
            var target = obj.scene == null || obj.scene.isHidden ? obj.app.activeScene : obj.scene;
            target.AddRoot(obj);
            SetScene(target);
        }

        if (keepWorld)
        {
            var parentScale = newParent?.lossyScale ?? Float3.One;
            // Division undoes the per-axis product in lossyScale: world 6 under parent 2 gives
            // local 3. A zero parent axis keeps the world value instead of dividing by zero. The
            // raw field write is enough, because the setters below mark the transform dirty.
            _localScale = new Float3(
                parentScale.X == 0 ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0 ? worldScale.Y : worldScale.Y / parentScale.Y,
                parentScale.Z == 0 ? worldScale.Z : worldScale.Z / parentScale.Z);
            rotation = worldRot;
            position = worldPos;
        }
        else
        {
            // Detach marks nothing dirty, so a move to the root depends on this call.
            MarkDirty();
        }

        obj.RefreshActiveCache();
        bool nowActive = obj.activeInHierarchyCache;
        if (wasActive != nowActive)
        {
            // restore the old flags so the lifecycle sees the change it has to run
            SetActiveCacheTree(wasActive);
            if (nowActive) obj.app.lifecycle.Activate(obj);
            else obj.app.lifecycle.Deactivate(obj);
        }
    }

    public void SetParent(SceneObject? newParent, bool keepWorld = true) => SetParent(newParent?.transform, keepWorld);

    /// <summary>
    /// Hands each object's own result down, so one with activeSelf off switches off its whole
    /// subtree even when value is true.
    /// </summary>
    void SetActiveCacheTree(bool value)
    {
        sceneObject.activeInHierarchyCache = value && sceneObject.activeSelf;
        for (int i = 0; i < children.Count; i++) children[i].SetActiveCacheTree(sceneObject.activeInHierarchyCache);
    }

    internal void AttachTo(SceneTransform newParent)
    {
        _parent = newParent;
        newParent.children.Add(this);
        MarkDirty();
    }

    /// <summary>Leaves the parent or the scene's root list.</summary>
    internal void Detach()
    {
        if (_parent != null)
        {
            _parent.children.Remove(this);
            _parent = null;
        }
        else
        {
            // Uses the old scene, so SetScene must not run before this.
            sceneObject.scene?.RemoveRoot(sceneObject);
        }
    }

    internal void SetScene(Scene? scene)
    {
        sceneObject.scene = scene;
        for (int i = 0; i < children.Count; i++) children[i].SetScene(scene);
    }

    public int GetSiblingIndex()
    {
        if (_parent != null) return _parent.children.IndexOf(this);
        return sceneObject.scene?.RootIndex(sceneObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            sceneObject.scene?.MoveRoot(sceneObject, index);
            return;
        }
        var list = _parent.children;
        list.Remove(this);
        // The count is taken after the removal: with four siblings it is 3, so int.MaxValue lands
        // at 3, the last place, and a negative index at 0.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// True for the transform itself too, since the walk starts there.
    /// </summary>
    public bool IsChildOf(SceneTransform other)
    {
        for (var t = this; t != null; t = t._parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>The first child with this name, direct children only.</summary>
    public SceneTransform? Find(string childName)
    {
        for (int i = 0; i < children.Count; i++)
            if (children[i].sceneObject.name == childName) return children[i];
        return null;
    }
}
