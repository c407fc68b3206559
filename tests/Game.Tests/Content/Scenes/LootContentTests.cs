/*
 * Follows one coin from a swallowed fish to the wallet, in a LootLevel whose sea has been emptied
 * so that no other fish interferes. The order of the stages is the point: the coin drops, lands
 * and becomes takeable, is claimed when the player is moved over it, and only then raises the
 * wallet amount. The wallet is compared with its starting amount at each stage, and at the end the
 * coin's item must be free for reuse.
 */
using Engine.Core;
using Engine.Physics;
using Game.Content.Prefabs;
using Game.Content.Scenes;
using GameCore.Scripts.Game.Boosters;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Currencies.Misc;
using Tarvel.Core.Currencies.Views.Displays;

namespace Game.Tests.Content.Scenes;

public class LootContentTests
{
    [Fact]
    public void A_swallowed_fish_drops_coins_that_jump_onto_the_sea_floor_and_fly_into_the_wallet_when_the_player_swims_over_them()
    {
        var level = new LootLevel();
        var income = level.player.GetComponent<PlayerEatSoftIncome>()!;
        // Raised to 100 so that a single swallow is enough to drop a coin and the test does not
        // hang on a roll.
        income.incomeChance.SetStartValue(100f);
        var spawner = level.Root<BoosterSpawner>(LootContent.SpawnerName);
        var display = level.roots[LootContent.WalletName].GetComponentInChildren<SoftCurrencyDisplay>()!;
        var wallet = display.softCurrencyPresenter.model;
        float before = wallet.amount;

        var eaten = new List<CharacterView>();
        level.eat.onEat.On(eaten.Add);
        var fish = level.fabric.Get(1);
        var trigger = level.eat.GetComponent<SphereCollider>()!;
        var at = level.eat.transform.TransformPoint(trigger.center) - new Float3(0f, FishPrefabs.SwimHeight, 0f);
        fish.spawnPoint = at;
        fish.transform.position = at;
        Assert.True(level.app.StepUntil(() => eaten.Count > 0, 240));

        // the coin leaves the swallow and lands on open water within reach, ready to be taken
        var coin = Assert.Single(spawner.itemPool.pool.Count == 0 ? level.roots[LootContent.SpawnerName].GetComponentsInChildren<BoosterItem>() : Out(spawner));
        Assert.True(coin.isTook);
        // The collider is switched on only after the drop, so its enabled flag tells when the coin
        // can be taken.
        Assert.True(level.app.StepUntil(() => coin.itemCollider!.enabled, 120));
        Assert.False(coin.claimed);
        Assert.NotNull(coin.graphics);
        var landed = coin.transform.position;
        // The distance is measured over the floor only, from the fish's position, with a limit of
        // 3.5.
        Assert.True(Flat(landed - fish.transform.position).Length() <= 2.5f + 1f, $"landed at {landed}");
        Assert.Equal(before, wallet.amount);

        // the player swims over it: coins pop up where it lay and land in the wallet one by one
        level.player.transform.position = landed + new Float3(0f, FishPrefabs.SwimHeight, 0f);
        Assert.True(level.app.StepUntil(() => coin.claimed, 30));
        // Being claimed and being paid are separate moments: the amount must still be unchanged
        // here.
        Assert.Equal(before, wallet.amount);
        Assert.True(level.app.StepUntil(() => wallet.amount >= before + 5f, 180));
        // The wait above also ends on an overshoot, so this exact check is what catches one: from
        // 12 the wallet must stop at 17, and 18 would fail.
        Assert.Equal(before + 5f, wallet.amount);
        Assert.Equal(((int)(before + 5f)).ToString(System.Globalization.CultureInfo.InvariantCulture), display.amountText!.text);

        // five seconds after it was taken the coin's item is free again and its look waits for the next coin
        level.Step(5.1);
        Assert.False(coin.isTook);
        // Counts the looks kept under this key, which are held apart from the item itself; one
        // idle look means that it was handed back.
        Assert.Equal(1, spawner.IdleCount("CoinDrop"));
        Assert.DoesNotContain(level.app.memoryLog.entries, e => e.level >= LogLevel.Warning);
    }

    /// <summary>
    /// Used when the pool already holds idle items: only those marked as taken are kept, so that
    /// Assert.Single sees the dropped coin and not spares under the spawner.
    /// </summary>
    static IEnumerable<BoosterItem> Out(BoosterSpawner spawner)
        => spawner.GetComponentsInChildren<BoosterItem>().Where(i => i.isTook);

    /// <summary>
    /// Drops the height, so that a difference in Y does not count as distance: (3, 2, 4) becomes
    /// (3, 0, 4), which has length 5.
    /// </summary>
    static Float3 Flat(Float3 v) => new(v.X, 0f, v.Z);
}
