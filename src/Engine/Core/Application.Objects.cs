namespace Engine.Core;

public sealed partial class Application
{
    /// <summary>Destroys the object and its subtree at the end of the frame; until then it is alive but gets no hooks.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.destroyed) return;
        lifecycle.QueueDestroy(obj);
    }

    public void Destroy(Component? component)
    {
        if (component == null || component.destroyed) return;
        lifecycle.QueueDestroy(component);
    }

    /// <summary>Destroys at once: disable and destroy hooks run inside the call.</summary>
    public void DestroyImmediate(SceneObject? obj)
    {
        if (obj == null || obj.destroyed) return;
        lifecycle.DestroyNow(obj);
    }

    public void DestroyImmediate(Component? component)
    {
        if (component == null || component.destroyed) return;
        lifecycle.DestroyNow(component);
    }

    /// <summary>
    /// Moves the object into the persistent scene, which is never torn down. A child is first detached to the
    /// root, keeping its world pose. An object still asleep (made while a scene is built) wakes with that scene.
    /// </summary>
    public void KeepAcrossScenes(SceneObject obj)
    {
        if (!obj.IsAlive()) return;
        if (obj.transform.parent != null) obj.transform.SetParent((SceneTransform?)null, keepWorld: true);
        if (ReferenceEquals(obj.scene, persistentScene)) return;
        obj.scene?.RemoveRoot(obj);
        persistentScene.AddRoot(obj);
        obj.transform.SetScene(persistentScene);
        if (!obj.born && lifecycle.holdDepth > 0 && !lifecycle.keptAsleep.Contains(obj)) lifecycle.keptAsleep.Add(obj);
    }

    /// <summary>
    /// Replaces the active scene now: the old one is torn down completely (every disable hook, then every destroy
    /// hook, then <see cref="sceneTornDown"/>), the builder makes the new objects with hooks held,
    /// <paramref name="beforeWake"/> runs (injection), and then the new objects wake in two batches.
    /// </summary>
    public Scene SwitchScene(string name, Action<Scene> build, Action<Scene>? beforeWake = null)
    {
        var old = activeScene;
        lifecycle.TearDown(old);
        try { sceneTornDown?.Invoke(old); }
        catch (Exception e) { log.Exception(e, "sceneTornDown"); }

        var scene = new Scene(name);
        activeScene = scene;
        lifecycle.holdDepth++;
        var previousTarget = lifecycle.buildTarget;
        lifecycle.buildTarget = scene;
        try { build(scene); }
        catch (Exception e) { log.Exception(e, name); }
        finally
        {
            lifecycle.buildTarget = previousTarget;
            lifecycle.holdDepth--;
        }
        try { beforeWake?.Invoke(scene); }
        catch (Exception e) { log.Exception(e, name); }
        var roots = new List<SceneObject>(scene.roots);
        foreach (var kept in lifecycle.keptAsleep)
            if (kept.IsAlive() && !kept.born) roots.Add(kept);
        lifecycle.keptAsleep.Clear();
        lifecycle.Birth(roots);
        return scene;
    }

    /// <summary>
    /// Builds objects with their hooks held back until <see cref="Wake"/>; used for template copies. New roots go to
    /// <paramref name="target"/> (a hidden template store, say) or to the active scene.
    /// </summary>
    public HookHold HoldHooks(Scene? target = null) => new(this, target);

    /// <summary>Wakes an object built under a hold: creation hooks, then enable hooks, of its active subtree.</summary>
    public void Wake(SceneObject obj) => lifecycle.Birth(obj);

    /// <summary>A scene that plays no part in the game: templates live there asleep.</summary>
    public Scene CreateHiddenScene(string name) => new(name, persistent: true, hidden: true);

    public readonly struct HookHold : IDisposable
    {
        readonly Application _app;
        readonly Scene? _previousTarget;

        internal HookHold(Application app, Scene? target)
        {
            _app = app;
            _previousTarget = app.lifecycle.buildTarget;
            if (target != null) app.lifecycle.buildTarget = target;
            app.lifecycle.holdDepth++;
        }

        public void Dispose()
        {
            _app.lifecycle.holdDepth--;
            _app.lifecycle.buildTarget = _previousTarget;
        }
    }
}
