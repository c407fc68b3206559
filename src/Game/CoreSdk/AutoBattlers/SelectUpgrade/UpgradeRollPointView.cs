using Tarvel.Core.Pool;

namespace CoreSdk.AutoBattlers.SelectUpgrade;

/// <summary>A perk reel's slot; it runs on real time, as the roll plays while the game stands still.</summary>
public class UpgradeRollPointView : RollPointView<SelectableUpgradeConfig>, IPoolItem<UpgradeRollPointView>
{
    public override bool isIndependentUpdate => true;
    public IPool<UpgradeRollPointView>? pool { get; set; }
    public bool isTook { get; set; }
    public void TakeItem() { }
    public void ReturnItem() { }
}
