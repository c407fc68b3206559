using CoreSdk.Core.Local;
using Engine.Core;

namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>
/// The perk cards of a level and how often each family has been taken. Counts start at 0 with every level scene and
/// are not saved; a family taken up to its maximum is never offered again in the level.
/// </summary>
public partial class SelectableUpgradeManager : Behaviour, ISceneModule, ISceneInitializer
{
    public readonly List<SelectableUpgradeConfig> allConfigs = new();
    internal readonly List<UseModel> _upgradesModels = new();
    bool _initialized;

    public int order => -1;

    public IReadOnlyList<UseModel> upgradesModels => _upgradesModels;

    /// <summary>Takes the cards of the settings and makes one use count a family, in order of first appearance.</summary>
    public void Initialize()
    {
        if (_initialized) return;
        _initialized = true;
        var group = SelectUpgradeSettings.data?.selectableUpgradeConfigsGroup;
        if (group != null) allConfigs.AddRange(group.items);
        BuildModels();
    }

    /// <summary>Starts over with these cards; for levels and tests that bring their own.</summary>
    public void SetConfigs(IEnumerable<SelectableUpgradeConfig> configs)
    {
        _initialized = true;
        allConfigs.Clear();
        allConfigs.AddRange(configs);
        BuildModels();
    }

    void BuildModels()
    {
        _upgradesModels.Clear();
        foreach (var card in allConfigs)
        {
            var family = card?.variationConfig;
            if (family == null) continue;
            bool known = false;
            foreach (var model in _upgradesModels)
                if (ReferenceEquals(model.config, family)) known = true;
            if (!known) _upgradesModels.Add(new UseModel(family));
        }
    }

    /// <summary>The cards whose family can still pay for their rarity, in card order.</summary>
    public List<SelectableUpgradeConfig> GetAvailableUpgrade()
    {
        var list = new List<SelectableUpgradeConfig>();
        foreach (var card in allConfigs)
            if (CanUse(card)) list.Add(card);
        return list;
    }

    public bool CanUse(SelectableUpgradeConfig card) => Find(card)?.CanUse(card.rarity) ?? false;

    public void Use(SelectableUpgradeConfig card) => Find(card)?.Use(card.rarity);

    /// <summary>The first use count whose family id equals the card's.</summary>
    public UseModel? Find(SelectableUpgradeConfig? card)
    {
        var id = card?.variationConfig?.id;
        if (id == null) return null;
        foreach (var model in _upgradesModels)
            if (string.Equals(model.id, id, StringComparison.Ordinal)) return model;
        return null;
    }
}
