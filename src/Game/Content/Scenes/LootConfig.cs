using Engine.Assets;
using Game.Content.Prefabs;
using GameCore.Scripts.Game.Boosters;
using Tarvel.Core.Currencies.Misc;

namespace Game.Content.Scenes;

/// <summary>
/// How a level rewards the player besides its orders: the coin and heal drops of swallowed fish, the booster
/// presets shown round the sea and how often, and the coins' flight into the wallet. "Configs/Boosters/Loot".
/// </summary>
public class LootConfig : ConfigAsset
{
    public BoosterConfig? coinDrop;
    public BoosterConfig? healDrop;
    /// <summary>Percent chance that a swallowed fish drops coins.</summary>
    public float incomeChance = 40f;
    /// <summary>Coins of one drop.</summary>
    public float incomeAmount = 5f;
    public int oneCoinAmount = 1;

    /// <summary>How far from the swallow a drop may land, how long and how high it jumps, how many drops are made up front.</summary>
    public float dropRange = 2.5f;
    public float dropJumpDuration = 0.55f;
    public float dropJumpPower = 1.4f;
    public int dropPoolSize = 6;

    /// <summary>Seconds a preset lives after it was shown or last picked from.</summary>
    public float presetActiveTime = 25f;
    public int maxPresets = 2;
    /// <summary>Seconds between two tries to show a preset.</summary>
    public float newPresetDelay = 10f;
    /// <summary>How many booster places the sea has, and how many layouts each may show.</summary>
    public int placeCount = 5;
    public int presetsPerPlace = 2;
    public List<BoosterPresetLayout> presets = new();

    public FlyInSpawnConfig? coinFlyIn;
    /// <summary>Seconds of one coin's flight to the wallet.</summary>
    public float coinFlightDuration = 0.6f;

    protected override void OnLoaded()
    {
        if (coinDrop == null) throw new InvalidOperationException("member 'coinDrop' is missing");
        if (healDrop == null) throw new InvalidOperationException("member 'healDrop' is missing");
    }
}
