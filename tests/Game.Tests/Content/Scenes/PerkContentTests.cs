/*
 * Checks the perk cards as they are configured in a running level set up by PerkLevel. The first
 * test goes over the configs held by the upgrade manager, the second runs single cards through
 * their executors and compares four stats before and after, and the third takes a flying icon from
 * its pool several times to see that its size holds.
 */
using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Assets;
using Engine.Core;
using Game.Tests.GameCore.Scripts.Game.Upgrades;
using GameCore.Scripts.Game.Player;

namespace Game.Tests.Content.Scenes;

/// <summary>The game's own perk cards in a level, as the roll offers them.</summary>
public class PerkContentTests
{
    [Fact]
    public void Every_perk_card_has_its_icon_and_executor_and_the_buffed_ones_read_a_number()
    {
        var level = new PerkLevel();
        var cards = level.modules.GetModule<SelectableUpgradeManager>()!.allConfigs;

        // Also proves that the list isn't empty, in which case the Assert.All below would pass
        // without checking a card.
        Assert.Contains(cards, c => c.variationConfig!.id == "Luck");
        Assert.All(cards, c =>
        {
            Assert.NotNull(c.icon);
            Assert.NotNull(c.executor);
            // The text must begin with a space, a sign and a digit, as in " +10"; whatever follows
            // is not checked.
            if (c.addBuffValueToDescription) Assert.Matches(@"^ [+-]\d", c.GetBuffString());
        });
        Assert.DoesNotContain(level.app.memoryLog.entries, e => e.level == LogLevel.Error);
    }

    /// <summary>
    /// Each row names a card and the expected rise in coin chance, coin amount, steal chance and
    /// steal healing, in that order. A zero is a check too: LuckFine must add 10 to the coin chance
    /// and leave the other three as they were.
    /// </summary>
    [Theory]
    [InlineData("LuckFine", 10f, 0f, 0f, 0f)]
    [InlineData("TreasureRare", 0f, 5f, 0f, 0f)]
    // a first life-steal pick also switches the other side on with its seed
    [InlineData("LeechChanceFine", 0f, 0f, 10f, 4f)]
    [InlineData("LeechHealEpic", 0f, 0f, 10f, 10f)]
    public void The_coin_and_life_steal_cards_raise_their_stats(string card, float coinChance, float coins, float stealChance, float stealHeal)
    {
        var level = new PerkLevel();
        var income = level.modules.GetModule<PlayerEatSoftIncome>()!;
        var steal = level.player.modules!.GetModule<LifeStealModule>()!.lifeSteal;
        // Plain numbers are copied out here because the stat objects change in place when the card
        // is executed.
        float[] before = { income.incomeChance.Value, income.incomeAmount.Value, steal.chance.Value, steal.value.Value };

        // Runs the card's executor directly, without opening a roll; a wrong card name fails here,
        // as the loaded config would be null.
        AssetRegistry.Of(level.app).Load<SelectableUpgradeConfig>("Configs/Perks/Cards/" + card)!.executor!.Execute(this);

        Assert.Equal(before[0] + coinChance, income.incomeChance.Value, 3);
        Assert.Equal(before[1] + coins, income.incomeAmount.Value, 3);
        Assert.Equal(before[2] + stealChance, steal.chance.Value, 3);
        Assert.Equal(before[3] + stealHeal, steal.value.Value, 3);
    }

    [Fact]
    public void A_perk_icon_keeps_its_size_on_every_flight_not_only_the_first()
    {
        var level = new PerkLevel();
        var fly = level.app.activeScene.GetRootObjects()
            .Select(o => o.GetComponentInChildren<global::GameCore.Scripts.Game.Upgrades.PerkFlyInAnimation>(includeInactive: true)).First(f => f != null)!;
        var pool = fly.pool!;
        // The item goes back at the end of each round so that the next one can reuse it, which is
        // where a carried-over size would show: an icon of 100 halved on each flight would be 50
        // on the second, below the limit of 60.
        for (int flight = 0; flight < 3; flight++)
        {
            var item = pool.Get(false);
            // Inactive children are searched as well, and exactly one image may carry a sprite,
            // otherwise Single throws.
            var picture = item.GetComponentsInChildren<Engine.Ui.Image>(includeInactive: true).Single(i => i.sprite != null).GetComponent<Engine.Ui.RectTransform>()!;
            Assert.InRange(picture.rect.width, 60f, 140f);
            Assert.InRange(picture.rect.height, 60f, 140f);
            pool.Return(item);
        }
    }
}
