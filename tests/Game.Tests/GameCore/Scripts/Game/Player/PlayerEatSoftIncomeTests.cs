/*
 * Swallows loot in a LootRig and follows coins from the drop roll to the wallet. The income's
 * chance decides whether a swallow leaves a drop, and its amount, cut to whole coins, is what the
 * drop pays when touched. Payment reaches the wallet over several steps, so the tests wait for the
 * sum and then step on to see that it stops there.
 */
using CoreSdk.AutoBattlers.Modules;
using Engine.Core;
using Game.Tests.GameCore.Scripts.Game.Boosters;
using GameCore.Scripts.Game.Boosters;

namespace Game.Tests.GameCore.Scripts.Game.Player;

public class PlayerEatSoftIncomeTests
{
    static readonly Float3 Swallowed = new(-4f, 0.4f, 0f);

    /// <summary>
    /// A roll of 0..99 drops when it is at most the chance: 0 still drops on a roll of 0, 99 and above always drop,
    /// below 0 never.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0, 0)]
    [InlineData(0f, 1, 15)]
    [InlineData(50f, 200, 310)]
    [InlineData(99f, 500, 500)]
    [InlineData(100f, 500, 500)]
    public void A_swallow_drops_coins_when_the_roll_is_at_most_the_chance(float chance, int fewest, int most)
    {
        var rig = new LootRig();
        rig.income.incomeChance.SetStartValue(chance);
        for (int i = 0; i < 500; i++) rig.Swallow(Swallowed);
        // With 500 swallows a chance of 50 wins on 51 of 100 rolls, about 255 drops, and a chance
        // of 0 on one roll in 100, about 5.
        Assert.InRange(rig.Out().Count, fewest, most);
        Assert.All(rig.Out(), item => Assert.Same(rig.coinDrop.graphics!.GetType(), item.graphics!.GetType()));
    }

    [Fact]
    public void A_drop_pays_the_whole_coins_of_the_amount_it_dropped_with_when_the_player_takes_it()
    {
        var rig = new LootRig();
        // The fraction is cut, not rounded: 5.9 pays 5.
        rig.income.incomeAmount.SetStartValue(5.9f);
        float before = rig.wallet;
        rig.Swallow(Swallowed);
        var coin = Assert.Single(rig.Out());
        // an upgrade after the drop is for the next one
        rig.income.incomeAmount.AddModifier(this, new FloatModifier(10f, NumericAction.Add));
        rig.Step(LootRig.JumpTime + 0.05);
        // The drop has finished its jump by now, yet pays nothing until it is touched.
        Assert.Equal(before, rig.wallet);

        rig.Touch(coin);
        Assert.True(rig.app.StepUntil(() => rig.wallet >= before + 5f, 300));
        // Any coins beyond the expected 5, such as those of the later upgrade, would arrive during
        // this second.
        rig.Step(1.0);
        Assert.Equal(before + 5f, rig.wallet);
        Assert.DoesNotContain(rig.app.memoryLog.entries, e => e.level >= LogLevel.Warning);
    }

    [Fact]
    public void A_switched_off_income_drops_nothing_and_drops_again_once_switched_on()
    {
        var rig = new LootRig();
        rig.income.enabled = false;
        rig.Swallow(Swallowed);
        Assert.Empty(rig.Out());
        rig.income.enabled = true;
        rig.Swallow(Swallowed);
        Assert.Single(rig.Out());
    }

    [Fact]
    public void The_coin_drops_effect_pays_the_whole_coins_of_the_income_amount_of_its_moment()
    {
        var rig = new LootRig();
        // Here the effect runs without a drop, so it reads the current amount, and 7.8 pays 7.
        rig.income.incomeAmount.SetStartValue(7.8f);
        float before = rig.wallet;
        ((CoinsBoosterExecutor)rig.coinDrop.executor!).Execute(this);
        Assert.True(rig.app.StepUntil(() => rig.wallet >= before + 7f, 300));
        rig.Step(1.0);
        Assert.Equal(before + 7f, rig.wallet);
    }
}
