/*
 * Applies one rarity's look to whichever images, labels, effects and stars are assigned. SetRarity
 * reads the look from SelectUpgradeSettings and writes it at once; the rotator calls it with Fine
 * before a spin and again at each step of the reveal. shownStars counts the active star objects
 * instead of deriving a number from the stored rarity.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>A card's rarity look: its backgrounds, badge, title, glow colours and one to three stars.</summary>
public class SelectableUpgradeViewRarityValidator : Behaviour
{
    [Authored] internal List<SceneObject> _stars = new();
    [Authored] internal Image? _bgImage;
    [Authored] internal Image? _rarityImage;
    [Authored] internal Label? _rarityText;
    [Authored] internal Image? _iconBgImage;
    [Authored] internal UiEffect? _bgLineEffect;
    [Authored] internal UiEffect? _outlineEffect;

    public Rarity rarity { get; private set; }

    public int shownStars
    {
        get
        {
            int n = 0;
            foreach (var star in _stars) if (star.activeSelf) n++;
            return n;
        }
    }

    public void SetRarity(Rarity value)
    {
        rarity = value;
        // Without settings an empty look is applied, so the title goes blank and the sprites
        // become null instead of keeping their previous values.
        var look = SelectUpgradeSettings.data?.GetRarityVisualData(value) ?? new SelectUpgradeSettings.RarityVisualData();
        if (_rarityText != null) _rarityText.text = look.title;
        if (_bgImage != null) _bgImage.sprite = look.bgIcon;
        if (_rarityImage != null) _rarityImage.sprite = look.rarityBgIcon;
        if (_iconBgImage != null) _iconBgImage.color = look.baseColor;
        if (_bgLineEffect != null) _bgLineEffect.shadowColor = look.effectColor;
        if (_outlineEffect != null) _outlineEffect.shadowColor = look.outlineColor;
        if (_rarityImage != null) _rarityImage.color = look.baseColor;
        int stars = value switch { Rarity.Rare => 2, Rarity.Epic => 3, _ => 1 };
        for (int i = 0; i < _stars.Count; i++) _stars[i].SetActive(i < stars);
    }
}
