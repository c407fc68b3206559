using Engine.Core;
using Engine.Ui;
using Tarvel.Core.Settings;

namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>The level-up roll's cards and the look of each rarity.</summary>
public class SelectUpgradeSettings : Settings<SelectUpgradeSettings>
{
    public SelectableUpgradeConfigsGroup? selectableUpgradeConfigsGroup;
    public List<RarityVisualData> rarityVidsualDataList = new();

    /// <summary>The first entry of the rarity, or an empty one.</summary>
    public RarityVisualData GetRarityVisualData(Rarity rarity)
    {
        foreach (var entry in rarityVidsualDataList)
            if (entry.rarity == rarity) return entry;
        return new RarityVisualData();
    }

    /// <summary>How cards of one rarity look: its title, backgrounds and colours.</summary>
    public sealed record RarityVisualData
    {
        public Rarity rarity;
        public string title = "";
        public Sprite? bgIcon;
        public Sprite? rarityBgIcon;
        public Color baseColor;
        public Color effectColor;
        public Color outlineColor;
    }
}
