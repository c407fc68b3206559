using Engine.Assets;
using Engine.Core;

namespace Tarvel.Idle.Upgrades;

/// <summary>
/// The process's idle upgrades: one model per id, made on first request and kept for the whole run. The first
/// controller is the instance and survives scene loads; a later one destroys its own object.
/// </summary>
public class UpgradesController : Behaviour
{
    static readonly AppLocal<UpgradesController> s_instance = new();

    public static UpgradesController? instance => s_instance.value;

    [Authored] internal UpgradesCollection? _collection;

    readonly Dictionary<string, UpgradeModel> _models = new(StringComparer.Ordinal);

    protected override void OnCreate()
    {
        // a later one (from a scene loaded again) gives way to the first
        if (!s_instance.Claim(this)) Destroy(sceneObject);
    }

    protected override void OnDestroy()
    {
        s_instance.Release(this);
    }

    /// <summary>A new list each call: the collection's own upgrades, then each sub-collection's, in order.</summary>
    public List<Upgrade> upgrades
    {
        get
        {
            var list = new List<Upgrade>();
            if (_collection == null) return list;
            foreach (var u in _collection._upgrades)
                if (u != null) list.Add(u);
            foreach (var sub in _collection._subCollections)
            {
                if (sub == null) continue;
                foreach (var u in sub.GetUpgrades())
                    if (u != null) list.Add(u);
            }
            return list;
        }
    }

    /// <summary>The first upgrade with exactly this id, or null.</summary>
    public Upgrade? GetConfig(string id)
    {
        foreach (var u in upgrades)
            if (string.Equals(u.id, id, StringComparison.Ordinal)) return u;
        return null;
    }

    /// <summary>The model held for the id, or a new one of <see cref="GetConfig"/>, held from then on.</summary>
    public UpgradeModel GetModel(string id)
    {
        id ??= "";
        if (_models.TryGetValue(id, out var model)) return model;
        var config = GetConfig(id);
        // a level that cannot be saved nor valued: the configuration lacks an upgrade the game asks for
        if (config == null) Log.Error($"No upgrade with the id \"{id}\" in the upgrades collection; its value stays 0.", this);
        model = new UpgradeModel(config);
        _models[id] = model;
        return model;
    }

    public UpgradeModel GetModel(Upgrade upgrade) => GetModel(upgrade.id);

    public float GetValue(Upgrade upgrade) => GetModel(upgrade).value;

    public float GetValue(string id) => GetModel(id).value;
}
