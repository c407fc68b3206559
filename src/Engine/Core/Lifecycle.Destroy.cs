/*
 * Ends objects and components, either queued until FlushDestroys or at once through DestroyNow and
 * TearDown. Targets are first marked pending, which stops them from waking and makes QueueDestroy
 * ignore repeated requests. Disable hooks then run, routines stop, destroy hooks run, and last the
 * target is taken out of its object, parent or scene. Component lists are gathered before the
 * hooks run, so hooks that change the hierarchy do not disturb the loops.
 */
namespace Engine.Core;

internal sealed partial class Lifecycle
{
    /// <summary>Marks an object (and its subtree) or a component for destruction at the end of the frame.</summary>
    internal void QueueDestroy(object target)
    {
        switch (target)
        {
            case SceneObject o when !o.destroyed && !o.pendingDestroy:
                MarkPending(o);
                _destroyQueue.Add(o);
                break;
            case Component c when !c.destroyed && !c.pendingDestroy:
                c.pendingDestroy = true;
                _destroyQueue.Add(c);
                break;
        }
    }

    /// <summary>
    /// Marks the whole subtree at once, so a later request for a child or one of its components is
    /// dropped instead of queued separately.
    /// </summary>
    static void MarkPending(SceneObject o)
    {
        o.pendingDestroy = true;
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++) comps[i].pendingDestroy = true;
        var children = o.transform.children;
        for (int i = 0; i < children.Count; i++) MarkPending(children[i].sceneObject);
    }

    /// <summary>Frame step 15.</summary>
    internal void FlushDestroys()
    {
        // Requests made by the hooks land in the emptied queue and are handled by another round of
        // the same flush, without altering the list being walked.
        while (_destroyQueue.Count > 0)
        {
            _destroyRunning.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var t in _destroyRunning)
            {
                if (t is SceneObject o) DestroyNow(o);
                else if (t is Component c) DestroyNow(c);
            }
            _destroyRunning.Clear();
        }
    }

    /// <summary>Disable hooks of the whole subtree, then destroy hooks, then the object leaves its parent or scene.</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (obj.destroyed) return;
        var batch = Rent();
        MarkPending(obj);
        CollectRunning(obj, batch);
        for (int i = 0; i < batch.Count; i++) Disable(batch[i]);
        batch.Clear();
        // Gathered anew because the first batch held only running components; disabled and
        // never-woken ones must be marked destroyed too.
        CollectAll(obj, batch);
        StopRoutines(obj);
        for (int i = 0; i < batch.Count; i++) RunDestroyHook(batch[i]);
        obj.transform.Detach();
        MarkDestroyed(obj);
        Return(batch);
    }

    internal void DestroyNow(Component c)
    {
        if (c.destroyed) return;
        c.pendingDestroy = true;
        Disable(c);
        c.StopAllRoutines();
        RunDestroyHook(c);
        c.sceneObject.RemoveComponent(c);
    }

    void RunDestroyHook(Component c)
    {
        if (c.destroyed) return;
        bool woke = c.created || c.injected;
        if (woke)
        {
            try { c.OnDestroy(); }
            catch (Exception e) { _app.log.Exception(e, c); }
        }
        // Set after the hook, so CheckDead still treats the component as alive inside OnDestroy. A
        // component that never woke skips the hook but is marked all the same.
        c.destroyed = true;
    }

    static void CollectAll(SceneObject obj, List<Component> into)
    {
        into.AddRange(obj.components);
        var children = obj.transform.children;
        for (int i = 0; i < children.Count; i++) CollectAll(children[i].sceneObject, into);
    }

    static void MarkDestroyed(SceneObject obj)
    {
        obj.destroyed = true;
        obj.activeInHierarchyCache = false;
        var children = obj.transform.children;
        for (int i = 0; i < children.Count; i++) MarkDestroyed(children[i].sceneObject);
    }

    /// <summary>
    /// Ends every object of a scene: all disable hooks first (pre-order over the roots), then all destroy hooks.
    /// </summary>
    internal void TearDown(Scene scene)
    {
        var roots = scene.GetRootObjects();
        var batch = Rent();
        // All roots are marked before the first hook runs, so a hook in one root cannot queue or
        // wake objects in another.
        foreach (var r in roots) { MarkPending(r); CollectRunning(r, batch); }
        for (int i = 0; i < batch.Count; i++) Disable(batch[i]);
        batch.Clear();
        foreach (var r in roots) { CollectAll(r, batch); StopRoutines(r); }
        for (int i = 0; i < batch.Count; i++) RunDestroyHook(batch[i]);
        foreach (var r in roots) MarkDestroyed(r);
        scene.roots.Clear();
        scene.isLoaded = false;
        Return(batch);
    }
}
