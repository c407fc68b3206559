using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Assets;

namespace GameCore.Scripts.Game.Boosters;

/// <summary>A kind of dropped pick-up: the key of its idle graphics, the effect the heal drop runs, and its look.</summary>
public class BoosterConfig : ConfigAsset
{
    /// <summary>Graphics of one config are reused by the next drop of the same id.</summary>
    public string id = "";
    public SelectableUpgradeExecutor? executor;
    public BoosterGraphics? graphics;

    protected override void OnLoaded()
    {
        // a drop without a look could never be seen nor picked up where it lands
        if (graphics == null) throw new InvalidOperationException("member 'graphics' is missing");
    }
}
