using Engine.Core;
using Engine.Tweens;

namespace CoreSdk.Core.Local;

/// <summary>
/// The scene's container over the active scene's roots. Its start-up runs every scene initializer by ascending
/// order (ties keep scan order) and only then publishes <see cref="instance"/>.
/// </summary>
[ExecutionOrder(-900)]
public class SceneModulesContainer : MonoModulesContainer<ISceneModule, ISceneSingleModuleUser>
{
    static readonly AppLocal<SceneModulesContainer> s_instance = new();

    /// <summary>Published at the end of the start-up; cleared when this container is destroyed.</summary>
    public static SceneModulesContainer? instance
    {
        get => s_instance.value;
        private set => s_instance.value = value;
    }

    readonly List<ISceneInitializer> _initializers = new();
    readonly List<SceneObject> _roots = new();

    public static T? GetModuleStatic<T>() where T : class => instance?.GetModule<T>();

    public override IReadOnlyList<SceneObject> parents
    {
        get
        {
            _roots.Clear();
            app.activeScene.GetRootObjects(_roots);
            return _roots;
        }
    }

    protected override void CheckSceneObject(SceneObject obj)
    {
        int count = obj.componentCount;
        for (int i = 0; i < count; i++)
            if (obj.GetComponentAt(i) is ISceneInitializer initializer) _initializers.Add(initializer);
    }

    protected override void OnInitializeComplete()
    {
        TweenSystem.Of(app).SetCapacity(1000, 350);
        StableSort.Sort(_initializers, static (a, b) => a.order.CompareTo(b.order));
        foreach (var initializer in _initializers)
        {
            // a popup may have absorbed (destroyed) another one on its object
            if (initializer is Component c && !c.IsAlive()) continue;
            initializer.Initialize();
        }
        s_instance.Set(app, this);
    }

    protected override void OnInitialize(SceneObject obj)
    {
        int count = obj.componentCount;
        for (int i = 0; i < count; i++)
        {
            if (obj.GetComponentAt(i) is not ISceneInitializer initializer) continue;
            // a pooled fish is inactive here, so the subtree pass gave it no container
            if (initializer is IModulesUser<ISceneModule> user && user.modules == null) user.SetContainer(this);
            initializer.Initialize();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance.Get(app), this)) s_instance.Set(app, null);
    }
}
