using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Extentions;

namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>
/// Rolls the rarity of a spin and deals its cards: only cards whose family can still pay, that the player's level
/// allows, and never one card twice in a spin.
/// </summary>
public class RewardSelector : Behaviour, ISceneModulesUser
{
    [Authored] internal UpgradeDropChances? _dropChances;
    [Authored] internal float _rotatingTimeBase = 0.75f;
    [Authored] internal float _rotatingTimeVariation = 0.375f;
    /// <summary>The manager whose cards it deals; the scene's when left empty.</summary>
    [Authored] internal SelectableUpgradeManager? _manager;
    internal List<SelectableUpgradeConfig> _configs = new();
    internal readonly List<SelectableUpgradeConfig> _usedConfigs = new();

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    public UpgradeDropChances? dropChances => _dropChances;

    IModuleContainer<ISceneModule>? scene => modules ?? SceneModulesContainer.instance;

    SelectableUpgradeManager? manager => _manager.IsAlive() ? _manager : scene?.GetModule<SelectableUpgradeManager>();

    int playerLevel => scene?.GetModule<PlayerView>()?.modules?.GetModule<PlayerLevelModule>()?.level ?? 1;

    protected override void OnCreate() => ResetRandom();

    /// <summary>Takes the cards allowed now and forgets the ones dealt.</summary>
    public void ResetRandom()
    {
        _configs = manager?.GetAvailableUpgrade() ?? new List<SelectableUpgradeConfig>();
        _usedConfigs.Clear();
    }

    /// <summary>One roll of 0..99 against each rarity's chance, rarest first; Fine when none holds.</summary>
    public Rarity GetRandomRarity() => RarityFor(Random.Range(0, 100), _dropChances);

    /// <summary>The rarity a roll r of 0..99 gives: the first of Epic, Rare, Fine with r at most its chance x 100.</summary>
    public static Rarity RarityFor(int r, UpgradeDropChances? chances)
    {
        if (chances == null) return Rarity.Fine;
        foreach (var rarity in chances.rarityCheckOrder)
            if (r <= chances.GetChange(rarity) * 100f) return rarity;
        return Rarity.Fine;
    }

    /// <summary>The allowed cards of the rarity not yet dealt in this spin, in card order.</summary>
    public List<SelectableUpgradeConfig> GetRarityUpgrades(Rarity rarity)
    {
        int level = playerLevel;
        var list = new List<SelectableUpgradeConfig>();
        foreach (var card in _configs)
            if (card.rarity == rarity && card.CanGetWithLevel(level) && !_usedConfigs.Contains(card) && !list.Contains(card)) list.Add(card);
        return list;
    }

    /// <summary>A card of the rarity at random, dealt; null when none is left.</summary>
    public SelectableUpgradeConfig? GetReward(Rarity rarity)
    {
        var card = GetRarityUpgrades(rarity).Random(Random);
        if (card != null) _usedConfigs.Add(card);
        return card;
    }

    /// <summary>
    /// A card for a slot the rolled rarity cannot fill: the next commoner rarity that has one, then the rarer ones;
    /// null only when every allowed card is dealt.
    /// </summary>
    public SelectableUpgradeConfig? GetRewardOrFallback(Rarity rarity)
    {
        var card = GetReward(rarity);
        for (int r = (int)rarity - 1; card == null && r >= 0; r--) card = GetReward((Rarity)r);
        for (int r = (int)rarity + 1; card == null && r <= (int)Rarity.Epic; r++) card = GetReward((Rarity)r);
        return card;
    }

    public void Select(SelectableUpgradeConfig card) => manager?.Use(card);

    public float GetRotationTime(Rarity rarity) => rarity switch
    {
        Rarity.Rare => _rotatingTimeBase + _rotatingTimeVariation,
        Rarity.Epic => _rotatingTimeBase + 2f * _rotatingTimeVariation,
        _ => _rotatingTimeBase,
    };
}
