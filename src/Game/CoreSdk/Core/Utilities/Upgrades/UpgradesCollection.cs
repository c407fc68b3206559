/*
 * Supplies UpgradesController's upgrades; on duplicate ids, _upgrades wins over _subCollections.
 */
using Engine.Assets;

namespace Tarvel.Idle.Upgrades;

public class UpgradesCollection : ConfigAsset
{
    [Authored] internal List<Upgrade> _upgrades = new();
    [Authored] internal List<UpgradesSubCollection> _subCollections = new();
}
