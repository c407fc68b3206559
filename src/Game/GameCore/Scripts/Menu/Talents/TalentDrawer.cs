using CoreSdk.AutoBattlers.SelectUpgrade;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.Animations;
using Tarvel.Core.Extentions;

namespace GameCore.Scripts.Menu.Talents;

/// <summary>
/// Draws a talent each time the draw popup's content shows, and gives it its star when the content hides. A new
/// player's first draw is always Epic. A talent that already has stars shows its card before and after the star.
/// </summary>
public class TalentDrawer : Behaviour, ISceneModulesUser
{
    public const string NothingText = "Every card has all its stars";

    [Authored] internal UpgradeDropChances? _dropChances;
    [Authored] internal TalentCardView? _resultCard;
    [Authored] internal TalentCardView? _ownCard;
    [Authored] internal TalentCardView? _upgradedCard;
    [Authored] internal Label? _descriptionTitle;
    [Authored] internal AnimationApplier? _upgradeAnimation;
    TalentModel? _targetModel;

    public IModuleContainer<ISceneModule>? modules { get; set; }

    /// <summary>The talent of the running draw; null when the content is hidden or no talent could gain a star.</summary>
    public TalentModel? target => _targetModel;

    TalentsManager? talents => (modules ?? SceneModulesContainer.instance)?.GetModule<TalentsManager>();

    protected override void OnEnable() => Draw();

    protected override void OnDisable()
    {
        var model = _targetModel;
        _targetModel = null;
        model?.Upgrade();
    }

    void Draw()
    {
        _targetModel = null;
        var manager = talents;
        var candidates = new List<TalentModel>();
        if (manager != null)
            foreach (var model in manager.models)
                if (model.canUpgrade) candidates.Add(model);

        var rarity = RollRarity(candidates);
        if (manager != null && !manager.anyOwned) rarity = Rarity.Epic;
        var target = Pick(candidates, rarity);
        if (target == null)
        {
            ShowNothing();
            return;
        }
        _targetModel = target;
        bool owned = target.count > 0;
        SetCard(_ownCard, owned ? target : null, target.count);
        SetCard(_upgradedCard, owned ? target : null, target.count + 1);
        _upgradeAnimation?.ApplyBool(owned);
        if (_descriptionTitle != null) _descriptionTitle.text = target.GetDescription(target.count + 1, TalentCardInfoPopup.BuffColor);
        SetCard(_resultCard, target, 1);
    }

    /// <summary>One roll of 0..99 against the chances from the rarest down, among the rarities that have a candidate.</summary>
    Rarity RollRarity(List<TalentModel> candidates)
    {
        int r = Random.Range(0, 100);
        if (_dropChances == null) return Rarity.Fine;
        foreach (var rarity in _dropChances.rarityCheckOrder)
        {
            if (!Has(candidates, rarity)) continue;
            if (r <= _dropChances.GetChange(rarity) * 100f) return rarity;
        }
        return Rarity.Fine;
    }

    /// <summary>
    /// A random candidate of the rarity; when it has none (a first draw without an Epic talent, the Fine fallback
    /// without a Fine one), the rarest rarity that has one, so a paid draw always gives a card while any can gain.
    /// </summary>
    TalentModel? Pick(List<TalentModel> candidates, Rarity rarity)
    {
        var pool = OfRarity(candidates, rarity);
        if (pool.Count == 0)
            foreach (var other in new[] { Rarity.Epic, Rarity.Rare, Rarity.Fine })
                if ((pool = OfRarity(candidates, other)).Count > 0) break;
        return pool.Random(Random);
    }

    static List<TalentModel> OfRarity(List<TalentModel> candidates, Rarity rarity)
    {
        var list = new List<TalentModel>();
        foreach (var model in candidates)
            if (model.config.rarity == rarity) list.Add(model);
        return list;
    }

    static bool Has(List<TalentModel> candidates, Rarity rarity)
    {
        foreach (var model in candidates)
            if (model.config.rarity == rarity) return true;
        return false;
    }

    /// <summary>Nothing left to give: the cards hide and the title says so.</summary>
    void ShowNothing()
    {
        SetCard(_ownCard, null, 0);
        SetCard(_upgradedCard, null, 0);
        SetCard(_resultCard, null, 0);
        _upgradeAnimation?.ApplyBool(false);
        if (_descriptionTitle != null) _descriptionTitle.text = NothingText;
    }

    static void SetCard(TalentCardView? card, TalentModel? model, int stars)
    {
        if (!card.IsAlive()) return;
        if (model == null)
        {
            card!.sceneObject.SetActive(false);
            return;
        }
        card!.sceneObject.SetActive(true);
        card.Initialize(model.config);
        card.SetStars(stars);
    }
}
