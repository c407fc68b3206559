using System.Diagnostics;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;

namespace Engine.Scenes;

/// <summary>
/// The scenes of an application by name, and the loads between them. A switch happens only at the scene-switch step
/// of a frame (step 3), never in mid-frame: the old scene is torn down completely (disable hooks, destroy hooks, its
/// container disposed), the new one is built with hooks held, its container is built from the project container and
/// the scene installers and injects every component, and then the scene wakes (creation hooks, then enable hooks).
/// Objects kept across scenes are untouched.
/// </summary>
public sealed class SceneManager : IFrameSystem
{
    readonly Application _app;
    readonly Dictionary<string, SceneSetup> _setups = new(StringComparer.Ordinal);
    readonly List<SceneLoad> _queue = new();
    readonly Dictionary<Scene, Container> _containers = new();
    readonly Stopwatch _clock = new();

    SceneManager(Application app)
    {
        _app = app;
        app.sceneTornDown += OnTornDown;
    }

    /// <summary>The application's scene manager, added at the scene-switch step on first use.</summary>
    public static SceneManager Of(Application app) => app.GetOrAddSystem(FramePhase.SceneSwitch, static a => new SceneManager(a));

    /// <summary>Real seconds per frame that an asynchronous load spends loading assets; at least one asset a frame.</summary>
    public double preloadBudget { get; set; } = 0.008;

    public Scene activeScene => _app.activeScene;

    /// <summary>The container of the active scene; null before the first load.</summary>
    public Container? activeContainer => ContainerOf(_app.activeScene);

    /// <summary>True from a load request until its scene is active.</summary>
    public bool isLoading => _queue.Count > 0;

    public IReadOnlyCollection<string> sceneNames => _setups.Keys;

    public Container? ContainerOf(Scene scene) => _containers.GetValueOrDefault(scene);

    public bool IsRegistered(string name) => _setups.ContainsKey(name);

    public void Register(SceneSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        if (string.IsNullOrWhiteSpace(setup.name)) throw new ArgumentException("A scene needs a name.", nameof(setup));
        if (!_setups.TryAdd(setup.name, setup)) throw new ArgumentException($"A scene named {setup.name} is already registered.", nameof(setup));
    }

    /// <summary>Registers a scene from a build function; the installer list is used again at every load.</summary>
    public void Register(string name, Action<Application, Scene> build, IReadOnlyList<Installer>? installers = null, IReadOnlyList<AssetKey>? preload = null)
        => Register(new DelegateSceneSetup(name, build, installers ?? Array.Empty<Installer>(), preload ?? Array.Empty<AssetKey>()));

    /// <summary>
    /// Starts loading the scene; it activates at the first switch step after its assets are loaded and
    /// <see cref="SceneLoad.allowActivation"/> is true. Loads run one after another in request order.
    /// </summary>
    /// <exception cref="ArgumentException">No scene of that name is registered.</exception>
    public SceneLoad LoadAsync(string name) => Enqueue(name, immediate: false);

    /// <summary>
    /// Switches to the scene at the switch step of the next frame, loading its assets there at once; no loading
    /// screen is involved.
    /// </summary>
    /// <exception cref="ArgumentException">No scene of that name is registered.</exception>
    public SceneLoad Load(string name) => Enqueue(name, immediate: true);

    SceneLoad Enqueue(string name, bool immediate)
    {
        if (name == null || !_setups.TryGetValue(name, out var setup))
        {
            var known = _setups.Count == 0 ? "none" : string.Join(", ", _setups.Keys.Order(StringComparer.Ordinal));
            throw new ArgumentException($"No scene named '{name}' is registered (known: {known}).", nameof(name));
        }
        var op = new SceneLoad(setup, immediate);
        _queue.Add(op);
        return op;
    }

    void IFrameSystem.Run(Application app)
    {
        if (_queue.Count == 0) return;
        var op = _queue[0];
        LoadAssets(op);
        if (op.loaded < op.total || !op.allowActivation) return;
        _queue.RemoveAt(0);
        Activate(op);
    }

    void LoadAssets(SceneLoad op)
    {
        if (op.pending == null)
        {
            try { op.pending = op.setup.Preload().ToList(); }
            catch (Exception e)
            {
                _app.log.Error($"Scene {op.sceneName}: its asset list failed: {e}");
                op.pending = new List<AssetKey>();
            }
            op.total = op.pending.Count;
        }
        var registry = AssetRegistry.Of(_app);
        _clock.Restart();
        bool first = true;
        while (op.loaded < op.total && (op.immediate || first || _clock.Elapsed.TotalSeconds < preloadBudget))
        {
            first = false;
            var key = op.pending[op.loaded++];
            if (registry.Load(key.type, key.path) == null)
                _app.log.Error($"Scene {op.sceneName} preloads {key.path} ({key.type.Name}), which could not be loaded.");
        }
        op.progress = op.total == 0 ? 0.9f : (float)(0.9 * op.loaded / op.total);
    }

    void Activate(SceneLoad op)
    {
        var setup = op.setup;
        // built once, before the first scene
        var project = ProjectContext.Of(_app).container;
        var scene = _app.SwitchScene(setup.name, s => setup.Build(_app, s), s => Inject(setup, s, project));
        op.scene = scene;
        op.progress = 1f;
        op.isDone = true;
    }

    void Inject(SceneSetup setup, Scene scene, Container project)
    {
        // objects that injection methods make belong to the scene and wake with it
        using (_app.HoldHooks(scene))
        {
            var container = new Container(_app, scene.name, project, scene);
            _containers[scene] = container;
            List<Installer> installers;
            try { installers = setup.Installers().ToList(); }
            catch (Exception e)
            {
                _app.log.Error($"Scene {scene.name}: its installer list failed: {e}");
                installers = new List<Installer>();
            }
            foreach (var i in installers) container.Install(i);
            container.Build();
            container.InjectScene();
        }
    }

    void OnTornDown(Scene scene)
    {
        if (_containers.Remove(scene, out var container)) container.Dispose();
    }
}
