using CoreSdk.AutoBattlers.SelectUpgrade;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using GameCore.Scripts.Game.Boosters;
using GameCore.Scripts.Game.Characters;
using Tarvel.Core.Currencies.Misc;

namespace GameCore.Scripts.Game.Player;

/// <summary>
/// Coins from swallows: each fish the player swallows may drop a coin pick-up where it was eaten; picking it up
/// flies the drop's coins into the wallet. What a drop pays is fixed when it drops.
/// </summary>
public class PlayerEatSoftIncome : Behaviour, ISceneModule, ISceneModulesUser
{
    /// <summary>The coin pick-up.</summary>
    [Authored] internal BoosterConfig? _booster;
    /// <summary>Chance of a drop per swallow, in percent.</summary>
    [Authored] internal ModifiedValue<float> _incomeChance = new();
    /// <summary>Coins one pick-up pays.</summary>
    [Authored] internal ModifiedValue<float> _incomeAmount = new();
    /// <summary>Designer data; nothing reads it.</summary>
    [Authored] internal int _oneCoinAmount;

    EatModule? _eatModule;
    readonly Action<CharacterView> _onEat;

    public PlayerEatSoftIncome() => _onEat = OnEat;

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    public BoosterConfig? booster => _booster;
    public ModifiedValue<float> incomeChance => _incomeChance;
    public ModifiedValue<float> incomeAmount => _incomeAmount;
    public int oneCoinAmount => _oneCoinAmount;

    protected override void OnEnable()
    {
        _eatModule = modules?.GetModule<PlayerView>()?.modules?.GetModule<PlayerEatModule>();
        _eatModule?.onEat.On(_onEat);
    }

    protected override void OnDisable()
    {
        _eatModule?.onEat.Off(_onEat);
        _eatModule = null;
    }

    /// <summary>
    /// A roll of 0..99 against the chance (so 0 still drops on a roll of 0, 100 always drops); a drop keeps the
    /// amount of this moment and pays it where it landed once picked up.
    /// </summary>
    void OnEat(CharacterView fish)
    {
        int roll = Random.Range(0, 100);
        if (_incomeChance.Value < roll) return;
        float total = _incomeAmount.Value;
        var spawner = modules?.GetModule<BoosterSpawner>();
        if (spawner == null || _booster == null) return;
        spawner.Spawn(fish.transform.position, _booster, (item, destination) =>
            item.SetExecutor(new DelegateExecutor(_ => AddFunds(ToCoins(total), destination))));
    }

    /// <summary>Flies that many coins from the world point into the wallet; each coin is earned as it lands.</summary>
    public void AddFunds(int amount, Float3 worldPosition)
    {
        var flyIn = modules?.GetModule<SoftCurrencyFlyInAnimation>();
        flyIn?.Add(amount, worldPosition);
    }

    /// <summary>Whole coins, truncated toward zero; nothing for an amount that is not a number.</summary>
    public static int ToCoins(float amount)
    {
        if (float.IsNaN(amount)) return 0;
        if (amount >= int.MaxValue) return int.MaxValue;
        if (amount <= int.MinValue) return int.MinValue;
        return (int)amount;
    }

    protected override void OnDestroy()
    {
        _incomeChance.Dispose();
        _incomeAmount.Dispose();
    }
}
