/*
 * Supplies the config types that the loading tests fill from JSON, and the temporary folder that
 * holds the files. The types mix public fields, marked internal fields, references, interface
 * members and load hooks.
 */
using Engine.Assets;
using Engine.Core;

namespace Engine.Tests.Assets;

/// <summary>
/// The bad-file test expects these names in this order in its error message.
/// </summary>
public enum Rarity { Fine, Rare, Epic }

[Serializable]
public sealed class RewardRow
{
    public int delta;
    public float xp;
}

public sealed class FishConfig : ConfigAsset
{
    public int level;
    public float speed = 2.5f;
    public Rarity rarity;
    public Float3 scale = Float3.One;
    public Color tint = Color.white;
    [Authored] internal List<RewardRow> _rewards = new();
    [Authored] internal SceneObject? _prefab = null;
    [Authored] internal Linker? _view = null;
    /// <summary>
    /// Internal and without [Authored], unlike the fields above, so it stands for state that
    /// loading leaves alone.
    /// </summary>
    internal int _runtimeOnly = 4;
    public int loadedHookRuns;
    public bool rewardsSetWhenLoaded;

    protected internal override void OnLoaded()
    {
        loadedHookRuns++;
        rewardsSetWhenLoaded = _rewards.Count > 0;
    }
}

public interface IExecutor { }

public abstract class Executor : IExecutor { }

public sealed class AddSpeed : Executor
{
    public float amount;
}

public sealed class Composite : Executor
{
    public List<Executor> items = new();
}

public sealed class Icon : IAsset
{
    public string from = "";
}

public sealed class LevelConfig : ConfigAsset
{
    public string title = "untitled";
    public FishConfig? fish;
    public List<FishConfig> school = new();
    public IExecutor? executor;
    public Executor[] executors = Array.Empty<Executor>();
    public Icon? icon;
    public Dictionary<Rarity, int> weights = new();
    public LevelConfig? next;
}

public sealed class FailingConfig : ConfigAsset
{
    public int x;
    /// <summary>
    /// Throws whatever x holds, so each load of this type fails in its hook.
    /// </summary>
    protected internal override void OnLoaded() => throw new InvalidOperationException("x must be positive");
}

/// <summary>A throw-away resources folder.</summary>
public sealed class TempResources : IDisposable
{
    /// <summary>
    /// The random part keeps test instances out of each other's folders.
    /// </summary>
    public readonly string root = Path.Combine(Path.GetTempPath(), "reef-assets", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Creates missing folders, replaces an existing file and returns itself so that writes can be
    /// chained.
    /// </summary>
    public TempResources Write(string path, string json)
    {
        var file = Path.Combine(root, path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
        return this;
    }

    public void Dispose()
    {
        // A folder that was never created also raises an IOException, so a test that wrote nothing
        // can still be disposed.
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }
}
