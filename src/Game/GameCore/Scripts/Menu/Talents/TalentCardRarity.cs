using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace GameCore.Scripts.Menu.Talents;

/// <summary>The backgrounds of a card by rarity.</summary>
public class TalentCardRarity : Behaviour
{
    [Authored] internal Sprite? _commonBg;
    [Authored] internal Sprite? _rareBg;
    [Authored] internal Sprite? _epicBg;

    /// <summary>The Epic or Rare background for those rarities, the common one for anything else.</summary>
    public Sprite? GetBackground(Rarity rarity) => rarity switch
    {
        Rarity.Epic => _epicBg,
        Rarity.Rare => _rareBg,
        _ => _commonBg,
    };
}
