using CoreSdk.Core.Local;
using GameCore.Scripts.Game.Player;

namespace GameCore.Scripts.Game.Boosters;

/// <summary>Pays the eat income's coin amount of the moment into the wallet, flying from the player.</summary>
public class CoinsBoosterExecutor : BoosterExecutor
{
    public override void Execute(object sender)
    {
        var player = SceneModulesContainer.GetModuleStatic<PlayerView>();
        var income = SceneModulesContainer.GetModuleStatic<PlayerEatSoftIncome>();
        if (player == null || income == null) return;
        income.AddFunds(PlayerEatSoftIncome.ToCoins(income.incomeAmount.Value), player.transform.position);
    }
}
