using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;

namespace GameCore.Scripts.Menu.Talents;

/// <summary>The scene's talents: one model a card of the collection, in its order, rebuilt from the saved stars.</summary>
public class TalentsManager : Behaviour, ISceneModule, ISceneInitializer
{
    [Authored] internal TalentsCollection? _collection;
    List<TalentModel>? _models;

    public int order => -1000;

    public bool initialized { get; private set; }

    /// <summary>Made on first use, so a look-up before the scene's start-up finds them too.</summary>
    public IReadOnlyList<TalentModel> models => _models ??= Build();

    /// <summary>True while some talent can still gain a star, so a draw has something to give.</summary>
    public bool canDraw
    {
        get
        {
            foreach (var model in models)
                if (model.canUpgrade) return true;
            return false;
        }
    }

    /// <summary>True once any talent holds a star.</summary>
    public bool anyOwned
    {
        get
        {
            foreach (var model in models)
                if (model.count > 0) return true;
            return false;
        }
    }

    public void Initialize()
    {
        _ = models;
        initialized = true;
    }

    /// <summary>The first model with the config's id, or null.</summary>
    public TalentModel? GetModel(TalentConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var id = config.id;
        foreach (var model in models)
            if (model.id == id) return model;
        return null;
    }

    List<TalentModel> Build()
    {
        var list = new List<TalentModel>();
        if (_collection == null) return list;
        foreach (var config in _collection.configs)
            if (config != null) list.Add(new TalentModel(config));
        return list;
    }
}
