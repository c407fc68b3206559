using Engine.Assets;

namespace Tarvel.Idle.Upgrades;

/// <summary>A group of upgrades that a collection takes in after its own list.</summary>
public abstract class UpgradesSubCollection : ConfigAsset
{
    public abstract IEnumerable<Upgrade> GetUpgrades();
}
