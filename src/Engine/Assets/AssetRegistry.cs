using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// The assets of an application, one instance per path. Configuration assets are read from
/// "&lt;resourcesRoot&gt;/&lt;path&gt;.json"; prefabs and prefab components come from the <see cref="PrefabStore"/>;
/// other kinds come from registered instances (generated sprites, meshes, clips) or registered loaders. Loading
/// never throws: a missing asset gives null and is not remembered, and a bad one is one logged error naming the file
/// and the member, and also null.
/// </summary>
public sealed partial class AssetRegistry
{
    readonly Application _app;
    readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);
    readonly List<(Type type, Func<AssetRegistry, string, object?> load)> _loaders = new();
    readonly HashSet<string> _loading = new(StringComparer.Ordinal);

    AssetRegistry(Application app)
    {
        _app = app;
        resourcesRoot = Path.Combine(AppContext.BaseDirectory, "Resources");
        // sprites are drawn at start-up, so data names them: "Sprites/coin" is the atlas's coin
        AddLoader<Ui.Sprite>(static (r, p) => Ui.UiSystem.Of(r.app).sprites.Find(p.StartsWith(SpritePrefix, StringComparison.Ordinal) ? p[SpritePrefix.Length..] : p));
    }

    public const string SpritePrefix = "Sprites/";

    public static AssetRegistry Of(Application app) => app.GetService(static a => new AssetRegistry(a));

    public Application app => _app;

    /// <summary>The folder configuration files are read from; the game's Resources folder beside the program by default.</summary>
    public string resourcesRoot { get; set; }

    public T? Load<T>(string path) where T : class => (T?)Load(typeof(T), path);

    public object? Load(Type type, string path)
    {
        ArgumentNullException.ThrowIfNull(type);
        try { return LoadOrThrow(type, path); }
        catch (AssetLoadException e)
        {
            _app.log.Error(e.Message);
            return null;
        }
    }

    /// <summary>Makes a generated asset known under a path; a configuration asset without a name takes it from the path.</summary>
    public void Register(string path, object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var key = Normalize(path) ?? throw new ArgumentException($"'{path}' is not a usable asset path.", nameof(path));
        if (_loaded.TryGetValue(key, out var existing) && !ReferenceEquals(existing, asset))
            throw new ArgumentException($"An asset is already registered at {key}.", nameof(path));
        if (asset is ConfigAsset c && c.path.Length == 0) Name(c, key);
        _loaded[key] = asset;
    }

    /// <summary>
    /// Adds a loader for a file-backed kind (and the kinds derived from it). It gets the registry and the normalised
    /// path and returns the asset, or null when there is none.
    /// </summary>
    public void AddLoader<T>(Func<AssetRegistry, string, T?> load) where T : class
    {
        ArgumentNullException.ThrowIfNull(load);
        _loaders.Add((typeof(T), (r, p) => load(r, p)));
    }

    /// <summary>
    /// The path of every configuration file under the resources root, sorted; a data check can load each one as a
    /// <see cref="ConfigAsset"/> when the files name their type with "$type".
    /// </summary>
    public List<string> ConfigPaths()
    {
        var list = new List<string>();
        if (!Directory.Exists(resourcesRoot)) return list;
        foreach (var file in Directory.EnumerateFiles(resourcesRoot, "*.json", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(resourcesRoot, file).Replace(Path.DirectorySeparatorChar, '/');
            list.Add(relative[..^".json".Length]);
        }
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    /// <summary>The file of a path with the given extension (".json", ".png") under the resources root.</summary>
    public string FilePath(string path, string extension)
    {
        var key = Normalize(path) ?? throw new ArgumentException($"'{path}' is not a usable asset path.", nameof(path));
        return Path.Combine(resourcesRoot, key.Replace('/', Path.DirectorySeparatorChar) + extension);
    }

    /// <summary>Loads or finds the asset; throws <see cref="AssetLoadException"/> for a bad one, gives null for a missing one.</summary>
    internal object? LoadOrThrow(Type type, string path)
    {
        var key = Normalize(path) ?? throw new AssetLoadException($"'{path}' is not a usable asset path (no rooted paths, no '..').");
        if (_loaded.TryGetValue(key, out var cached))
        {
            if (type.IsInstanceOfType(cached)) return cached;
            throw new AssetLoadException($"{key} is a {cached.GetType().Name}, not a {type.Name}.");
        }
        if (type == typeof(SceneObject)) return PrefabStore.Of(_app).Get(key);
        if (typeof(Component).IsAssignableFrom(type)) return PrefabComponent(type, key);
        object? made;
        if (typeof(ConfigAsset).IsAssignableFrom(type) || (CouldBeConfig(type) && File.Exists(FilePath(key, ".json"))))
            made = LoadConfig(type, key);
        else
            made = LoadWithLoader(type, key);
        if (made != null) _loaded[key] = made;
        return made;
    }

    /// <summary>Interfaces and the bases of configuration assets: the file's "$type" says what it holds.</summary>
    static bool CouldBeConfig(Type type) => type.IsInterface || type.IsAssignableFrom(typeof(ConfigAsset));

    object? PrefabComponent(Type type, string key)
    {
        var root = PrefabStore.Of(_app).Get(key);
        if (root == null) return null;
        return root.GetComponent(type) ?? throw new AssetLoadException($"The prefab {key} has no {type.Name} on its root.");
    }

    object? LoadWithLoader(Type type, string key)
    {
        foreach (var (kind, load) in _loaders)
        {
            if (!type.IsAssignableFrom(kind) && !kind.IsAssignableFrom(type)) continue;
            object? made;
            try { made = load(this, key); }
            catch (Exception e) { throw new AssetLoadException($"{key}: the {kind.Name} loader failed: {e.Message}"); }
            if (made != null && type.IsInstanceOfType(made)) return made;
        }
        return null;
    }

    object? LoadConfig(Type type, string key)
    {
        var file = FilePath(key, ".json");
        if (!File.Exists(file)) return null;
        if (!_loading.Add(key)) throw new AssetLoadException($"{key}.json refers back to itself through its references.");
        try
        {
            byte[] bytes;
            try { bytes = File.ReadAllBytes(file); }
            catch (IOException e) { throw new AssetLoadException($"{key}.json cannot be read: {e.Message}"); }
            catch (UnauthorizedAccessException e) { throw new AssetLoadException($"{key}.json cannot be read: {e.Message}"); }
            var asset = (ConfigAsset)new ConfigReader(this, key).Read(type, bytes);
            Name(asset, key);
            try { asset.OnLoaded(); }
            catch (Exception e) { throw new AssetLoadException($"{key}.json: {asset.GetType().Name}.OnLoaded failed: {e.Message}"); }
            return asset;
        }
        finally { _loading.Remove(key); }
    }

    static void Name(ConfigAsset asset, string key)
    {
        asset.path = key;
        int slash = key.LastIndexOf('/');
        asset.name = slash < 0 ? key : key[(slash + 1)..];
    }

    /// <summary>Forward slashes, no leading slash; null for paths that would leave the resources root.</summary>
    internal static string? Normalize(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        // names may end in blanks ("Attack Speed "): the path is taken as it is
        var p = path.Replace('\\', '/');
        if (Path.IsPathRooted(p) || p.StartsWith('/') || p.Contains(':')) return null;
        foreach (var segment in p.Split('/'))
            if (segment.Length == 0 || segment == "." || segment == "..") return null;
        return p;
    }
}
