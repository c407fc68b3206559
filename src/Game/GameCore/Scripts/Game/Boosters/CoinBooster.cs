using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Assets;
using Tarvel.Core.Currencies.Misc;

namespace GameCore.Scripts.Game.Boosters;

/// <summary>A pile of coins: touching it flies <see cref="amount"/> coins from the pile into the wallet.</summary>
public class CoinBooster : PredefinedBooster
{
    [Authored] public int amount = 10;

    protected override IUpgradeExecutor GetExecutor()
        => new DelegateExecutor(_ => modules?.GetModule<SoftCurrencyFlyInAnimation>()?.Add(amount, transform.position));
}
