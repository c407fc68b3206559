/*
 * Moves components through created, running and started, and puts those with frame hooks into the
 * hook lists. Birth, Activate, OnComponentAdded and the enabling side of OnEnabledChanged gather
 * components and pass them to RunBatches, which creates and then enables them. Enable queues a
 * component that has not started, and FlushStarts later runs OnStart and registers its frame
 * hooks. Hooks may disable, deactivate or destroy other components in the batch, so the state
 * flags are checked again just before each call.
 */
namespace Engine.Core;

/// <summary>
/// Runs the component hooks. Waking a subtree is two batches: every pending creation hook (grouped by execution
/// order, stable within a group), then every enable hook in the same order. First-frame hooks wait for the next
/// start flush; per-frame hooks begin after the first-frame hook.
/// </summary>
internal sealed partial class Lifecycle
{
    readonly Application _app;
    /// <summary>
    /// Spare lists for batches. A hook can wake or disable other objects while its caller still
    /// walks a batch, so each nested call rents a list of its own.
    /// </summary>
    readonly Stack<List<Component>> _scratch = new();
    readonly List<Component> _startQueue = new();
    /// <summary>
    /// The entries FlushStarts is walking; components enabled meanwhile go to _startQueue, so this
    /// list does not change under the loop.
    /// </summary>
    readonly List<Component> _startRunning = new();
    /// <summary>
    /// Holds SceneObject and Component targets together, in the order they were requested.
    /// </summary>
    readonly List<object> _destroyQueue = new();
    readonly List<object> _destroyRunning = new();

    internal readonly HookList update = new(HookKind.Update);
    internal readonly HookList lateUpdate = new(HookKind.LateUpdate);
    internal readonly HookList physicsStep = new(HookKind.PhysicsStep);
    internal readonly HookList appPause = new(HookKind.AppPause);
    internal readonly HookList appFocus = new(HookKind.AppFocus);
    internal readonly HookList appQuit = new(HookKind.AppQuit);

    /// <summary>While above zero, new objects are born asleep: no hooks until <see cref="Birth"/>.</summary>
    internal int holdDepth;

    /// <summary>Where held roots go (a scene being built), or the active scene when null.</summary>
    internal Scene? buildTarget;

    /// <summary>Objects kept across scenes while still asleep; they wake with the scene being built.</summary>
    internal readonly List<SceneObject> keptAsleep = new();

    public Lifecycle(Application app) => _app = app;

    List<Component> Rent() => _scratch.Count > 0 ? _scratch.Pop() : new List<Component>(64);

    void Return(List<Component> list)
    {
        list.Clear();
        _scratch.Push(list);
    }

    internal void OnComponentAdded(Component c)
    {
        var obj = c.sceneObject;
        // A component on an unborn or inactive object gets no hooks yet; Birth or Activate
        // collects it later with the rest of its object.
        if (!obj.born || obj.pendingDestroy || !obj.activeInHierarchy) return;
        var batch = Rent();
        batch.Add(c);
        RunBatches(batch);
        Return(batch);
    }

    /// <summary>Wakes a subtree whose active-in-hierarchy flag turned true.</summary>
    internal void Activate(SceneObject obj)
    {
        // Refreshed even for an unborn object, and before collecting, because CollectActive
        // decides by this cache.
        obj.RefreshActiveCache();
        if (!obj.born || obj.pendingDestroy) return;
        var batch = Rent();
        CollectActive(obj, batch);
        RunBatches(batch);
        Return(batch);
    }

    /// <summary>Wakes held objects (scene roots or a fresh copy) and everything under them that is active.</summary>
    internal void Birth(SceneObject obj)
    {
        MarkBorn(obj);
        if (!obj.activeInHierarchy || obj.pendingDestroy) return;
        var batch = Rent();
        CollectActive(obj, batch);
        RunBatches(batch);
        Return(batch);
    }

    internal void Birth(IReadOnlyList<SceneObject> roots)
    {
        var batch = Rent();
        // All roots are marked born before any hook runs, so a component that a hook adds to a
        // later root is woken at once.
        for (int i = 0; i < roots.Count; i++) MarkBorn(roots[i]);
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].activeInHierarchy && !roots[i].pendingDestroy) CollectActive(roots[i], batch);
        // One batch for all roots makes execution order apply across them, not just inside each
        // root.
        RunBatches(batch);
        Return(batch);
    }

    static void MarkBorn(SceneObject obj)
    {
        obj.born = true;
        var children = obj.transform.children;
        for (int i = 0; i < children.Count; i++) MarkBorn(children[i].sceneObject);
    }

    static void CollectActive(SceneObject obj, List<Component> into)
    {
        // An inactive object ends the descent, as nothing below it can be active in hierarchy.
        // Otherwise an object's components precede those of its children.
        if (!obj.activeInHierarchyCache || obj.destroyed || obj.pendingDestroy) return;
        var comps = obj.components;
        for (int i = 0; i < comps.Count; i++)
            if (!comps[i].destroyed) into.Add(comps[i]);
        var children = obj.transform.children;
        for (int i = 0; i < children.Count; i++) CollectActive(children[i].sceneObject, into);
    }

    void RunBatches(List<Component> batch)
    {
        SortByOrder(batch);
        // This loop finishes before any enabling, so OnEnable can rely on the other components of
        // the batch having had their OnCreate turn. Components with their own flag off are created
        // here as well.
        for (int i = 0; i < batch.Count; i++)
        {
            var c = batch[i];
            if (c.created || c.destroyed || c.pendingDestroy || !c.sceneObject.activeInHierarchy) continue;
            // Set before the call, so a nested wake from inside OnCreate does not run it twice,
            // and a hook that throws is not retried.
            c.created = true;
            try { c.OnCreate(); }
            catch (Exception e) { _app.log.Exception(e, c); }
        }
        for (int i = 0; i < batch.Count; i++)
        {
            var c = batch[i];
            // A component that OnCreate switched off is left out here; OnEnabledChanged brings it
            // back through RunBatches, where the created flag skips the first loop.
            if (c.running || !c.created || c.destroyed || c.pendingDestroy || !c.enabledSelf || !c.sceneObject.activeInHierarchy) continue;
            Enable(c);
        }
    }

    static void SortByOrder(List<Component> batch)
    {
        bool mixed = false;
        // Comparing with the first entry is enough to detect mixed orders; a uniform batch keeps
        // its hierarchy order and skips the sort. Orders 0, 0, -900 become -900, 0, 0, with the
        // two zeros in their former sequence.
        for (int i = 1; i < batch.Count && !mixed; i++)
            mixed = batch[i].typeInfo.executionOrder != batch[0].typeInfo.executionOrder;
        if (mixed) StableSort.Sort(batch, static (a, b) => a.typeInfo.executionOrder.CompareTo(b.typeInfo.executionOrder));
    }

    void Enable(Component c)
    {
        c.running = true;
        var hooks = c.typeInfo.hooks;
        if ((hooks & HookKind.AppPause) != 0) appPause.Add(c);
        if ((hooks & HookKind.AppFocus) != 0) appFocus.Add(c);
        if ((hooks & HookKind.AppQuit) != 0) appQuit.Add(c);
        // A component that has started returns to the frame lists directly. Otherwise it waits for
        // FlushStarts, and the queued flag prevents a second entry when it is disabled and enabled
        // again before the flush.
        if (c.started) RegisterFrameHooks(c);
        else if (!c.queuedForStart)
        {
            c.queuedForStart = true;
            _startQueue.Add(c);
        }
        // Called after registration, so if OnEnable disables the component, Disable finds the new
        // entries and removes them.
        try { c.OnEnable(); }
        catch (Exception e) { _app.log.Exception(e, c); }
    }

    void RegisterFrameHooks(Component c)
    {
        var hooks = c.typeInfo.hooks;
        if ((hooks & HookKind.Update) != 0) update.Add(c);
        if ((hooks & HookKind.LateUpdate) != 0) lateUpdate.Add(c);
        if ((hooks & HookKind.PhysicsStep) != 0) physicsStep.Add(c);
    }

    void Disable(Component c)
    {
        if (!c.running) return;
        // Cleared before the hook, so a nested Disable from OnDisable returns at once. An entry in
        // the start queue stays there, and FlushStarts skips it while the component is not
        // running.
        c.running = false;
        update.Remove(c);
        lateUpdate.Remove(c);
        physicsStep.Remove(c);
        appPause.Remove(c);
        appFocus.Remove(c);
        appQuit.Remove(c);
        try { c.OnDisable(); }
        catch (Exception e) { _app.log.Exception(e, c); }
    }

    internal void OnEnabledChanged(Behaviour b)
    {
        var obj = b.sceneObject;
        if (!obj.born || !obj.activeInHierarchy || b.pendingDestroy) return;
        if (b.enabled)
        {
            var batch = Rent();
            batch.Add(b);
            RunBatches(batch);
            Return(batch);
        }
        else
        {
            Disable(b);
        }
    }

    /// <summary>Runs the disable hooks of a subtree that just became inactive, in pre-order, and stops its routines.</summary>
    internal void Deactivate(SceneObject obj)
    {
        var batch = Rent();
        // Picks components by their running flag, so those already disabled do not get a second
        // OnDisable.
        CollectRunning(obj, batch);
        obj.RefreshActiveCache();
        for (int i = 0; i < batch.Count; i++) Disable(batch[i]);
        // Visits every component of the subtree, since a disabled one can still have routines
        // running.
        StopRoutines(obj);
        Return(batch);
    }

    static void CollectRunning(SceneObject obj, List<Component> into)
    {
        var comps = obj.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i].running) into.Add(comps[i]);
        var children = obj.transform.children;
        for (int i = 0; i < children.Count; i++) CollectRunning(children[i].sceneObject, into);
    }

    static void StopRoutines(SceneObject obj)
    {
        var comps = obj.components;
        for (int i = 0; i < comps.Count; i++) comps[i].StopAllRoutines();
        var children = obj.transform.children;
        for (int i = 0; i < children.Count; i++) StopRoutines(children[i].sceneObject);
    }

    /// <summary>Frame step 5: first-frame hooks of everything enabled since the last flush, in enable order.</summary>
    internal void FlushStarts()
    {
        if (_startQueue.Count == 0) return;
        // Repeats until the queue is empty, so components enabled by an OnStart get their own
        // OnStart in this same flush.
        while (_startQueue.Count > 0)
        {
            _startRunning.AddRange(_startQueue);
            _startQueue.Clear();
            for (int i = 0; i < _startRunning.Count; i++)
            {
                var c = _startRunning[i];
                // Cleared before the checks, so a component skipped because it was disabled can be
                // queued again by its next Enable.
                c.queuedForStart = false;
                if (c.started || !c.running || c.destroyed || c.pendingDestroy) continue;
                c.started = true;
                try { c.OnStart(); }
                catch (Exception e) { _app.log.Exception(e, c); }
                // If OnStart disabled the component, registration is left to the next Enable,
                // which sees the started flag.
                if (c.running && !c.destroyed) RegisterFrameHooks(c);
            }
            _startRunning.Clear();
        }
    }
}
