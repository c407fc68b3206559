using Tarvel.Core.Signals;

namespace CoreSdk.AutoBattlers.SelectUpgrade;

public partial class SelectableUpgradeManager
{
    /// <summary>How much of one perk family has been taken: a pick uses 1, 2 or 4 by its rarity.</summary>
    public sealed class UseModel
    {
        public UseModel(UpgradesVariationConfig config) => this.config = config;

        public UpgradesVariationConfig config { get; }
        public int uses { get; private set; }
        public bool completed { get; private set; }
        public TheSignal<UseModel> onUse { get; } = new();
        public TheSignal<UseModel> onMax { get; } = new();

        public string id => config.id;
        public int usesLeft => Math.Max(0, config.maxUses - uses);

        public static int GetRarityCost(Rarity rarity) => rarity.UseCost();

        /// <summary>A family of one use is offered at every rarity until it is taken.</summary>
        public bool CanUse(Rarity rarity) => usesLeft >= GetRarityCost(rarity) || config.maxUses == 1 && uses <= 0;

        public void Use(Rarity rarity)
        {
            if (completed) return;
            uses += GetRarityCost(rarity);
            onUse.Dispatch(this);
            if (uses < config.maxUses) return;
            completed = true;
            onMax.Dispatch(this);
        }
    }
}
