using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// Templates built by code, once, on first request, into a hidden scene that belongs to no playing scene: nothing in
/// it ever wakes. Copies are made with <see cref="Templates.Instantiate(Application, SceneObject, SceneObject?, bool)"/>
/// or through an injection container.
/// </summary>
public sealed class PrefabStore
{
    readonly Application _app;
    readonly Dictionary<string, Func<Application, SceneObject>> _builders = new(StringComparer.Ordinal);
    readonly Dictionary<string, SceneObject> _built = new(StringComparer.Ordinal);
    readonly HashSet<string> _building = new(StringComparer.Ordinal);

    PrefabStore(Application app)
    {
        _app = app;
        scene = app.CreateHiddenScene("Prefabs");
    }

    public static PrefabStore Of(Application app) => app.GetService(static a => new PrefabStore(a));

    /// <summary>The hidden scene the templates live in.</summary>
    public Scene scene { get; }

    /// <summary>
    /// Registers the builder of a template under a path ("Fish/Clownfish"). The builder runs with hooks held and new
    /// root objects placed in the hidden store; it returns the template's root.
    /// </summary>
    public void Register(string path, Func<Application, SceneObject> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var key = AssetRegistry.Normalize(path) ?? throw new ArgumentException($"'{path}' is not a usable prefab path.", nameof(path));
        if (!_builders.TryAdd(key, build)) throw new ArgumentException($"A prefab is already registered at {key}.", nameof(path));
    }

    public bool IsRegistered(string path) => AssetRegistry.Normalize(path) is { } key && _builders.ContainsKey(key);

    /// <summary>The template's root, built on first request; null when no prefab has the path or its builder failed (logged).</summary>
    public SceneObject? Get(string path)
    {
        var key = AssetRegistry.Normalize(path);
        if (key == null) return null;
        if (_built.TryGetValue(key, out var done) && done.IsAlive()) return done;
        if (!_builders.TryGetValue(key, out var build)) return null;
        if (!_building.Add(key))
        {
            _app.log.Error($"Prefab {key} needs itself to be built.");
            return null;
        }
        try
        {
            SceneObject root;
            using (_app.HoldHooks(scene)) root = build(_app);
            if (!root.IsAlive() || !ReferenceEquals(root.owningScene, scene))
            {
                _app.log.Error($"Prefab {key}: its builder must return a new object made inside it.");
                return null;
            }
            _built[key] = root;
            return root;
        }
        catch (Exception e)
        {
            _app.log.Error($"Prefab {key} could not be built: {e}");
            return null;
        }
        finally { _building.Remove(key); }
    }

    public T? Get<T>(string path) where T : Component => Get(path)?.GetComponent<T>();
}
