/*
 * Feeds swallows to a LootRig and checks the two heals of a won life steal: one at once, and one
 * from the drop it leaves behind. Rig sets health and chance first, since both decide whether a
 * swallow steals. Out lists the drops lying about, so its count stands for the number of steals.
 */
using CoreSdk.AutoBattlers.Modules;
using Engine.Core;
using Game.Tests.GameCore.Scripts.Game.Boosters;
using GameCore.Scripts.Game.Boosters;

namespace Game.Tests.GameCore.Scripts.Game.Player;

public class LifeStealModuleTests
{
    static readonly Float3 Swallowed = new(-4f, 0.4f, 0f);

    static LootRig Rig(float health, float chance = 100f)
    {
        var rig = new LootRig();
        // Coin drops would be counted by Out as well, so the income is switched off.
        rig.income.enabled = false;
        rig.lifeSteal.lifeSteal.chance.SetStartValue(chance);
        rig.health.amount = health;
        return rig;
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(50f, true)]
    [InlineData(50.5f, false)]
    [InlineData(100f, false)]
    public void Only_a_player_at_half_health_or_below_steals_life(float health, bool steals)
    {
        var rig = Rig(health);
        rig.Swallow(Swallowed);
        Assert.Equal(steals ? health + 1f : health, rig.health.amount, 3);
        Assert.Equal(steals ? 1 : 0, rig.Out().Count);
    }

    [Fact]
    public void At_the_start_chance_of_ten_each_won_steal_heals_one_at_once_and_leaves_one_heal_drop()
    {
        var rig = Rig(20f, chance: 10f);
        for (int i = 0; i < 200; i++) rig.Swallow(Swallowed);
        int steals = rig.Out().Count;
        // About 20 wins are expected in 200 swallows. Stealing also ends by itself at the 31st,
        // when health passes 50.
        Assert.InRange(steals, 8, 35);
        Assert.Equal(20f + steals, rig.health.amount, 3);
    }

    [Fact]
    public void The_heal_drop_heals_again_by_the_steal_value_of_the_moment_it_is_taken()
    {
        var rig = Rig(30f);
        rig.Swallow(Swallowed);
        var gem = Assert.Single(rig.Out());
        Assert.Same(rig.healDrop.executor, gem.executor);
        rig.lifeSteal.lifeSteal.value.AddModifier(this, new FloatModifier(2f, NumericAction.Add));
        rig.Step(LootRig.JumpTime + 0.05);

        rig.Touch(gem);
        // The steal took health from 30 to 31; the drop then heals 1 + 2 = 3, using the modifier
        // added after it fell.
        Assert.Equal(31f + 3f, rig.health.amount, 3);
        Assert.DoesNotContain(rig.app.memoryLog.entries, e => e.level >= LogLevel.Warning);
    }

    [Fact]
    public void A_heal_drop_taken_after_the_player_died_does_not_mend_it()
    {
        var rig = Rig(30f);
        rig.Swallow(Swallowed);
        var gem = Assert.Single(rig.Out());
        rig.Step(LootRig.JumpTime + 0.05);
        rig.health.amount = 0f;
        Assert.True(rig.player.isDead);

        rig.Touch(gem);
        Assert.Equal(0f, rig.health.amount);
    }
}
