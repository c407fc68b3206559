/*
 * Checks how a companion eats on the player's behalf: which fish it may bite, who is credited, and
 * what holds it back. The eating tests build a SummonRig, fill a slot with AddSummon, put a fish
 * at that slot's Mouth and step time while listeners record events. The edibility test only asks
 * the rule, so it needs no active companion.
 */
using System.Reflection;
using CoreSdk.AutoBattlers.Combat;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Player;
using static Game.Tests.GameCore.Scripts.Game.Player.EatRig;

namespace Game.Tests.GameCore.Scripts.Game.Player.Summons;

public class SummonEatModuleTests
{
    /// <summary>
    /// Sets the private field directly, which allows levels such as 0 and -2 without going through
    /// LevelUp. The field is found by its name as a string, so a rename breaks this only at run
    /// time, with a null reference.
    /// </summary>
    static void SetPlayerLevel(PlayerLevelModule levels, int level)
        => typeof(PlayerLevelModule).GetField("_currentLevel", BindingFlags.Instance | BindingFlags.NonPublic)!.SetValue(levels, level);

    /// <summary>
    /// The cases fit fishLevel &lt;= max(playerLevel, 1): at player level -2 a level 1 fish is
    /// edible, at 0 a level 2 fish is not.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(3, 2, true)]
    [InlineData(3, 4, false)]
    [InlineData(0, 1, true)]
    [InlineData(-2, 1, true)]
    [InlineData(0, 2, false)]
    public void Companions_eat_fish_of_the_players_level_or_below_and_the_smallest_fish_always(int playerLevel, int fishLevel, bool edible)
    {
        var s = new SummonRig(fishLevels: new[] { fishLevel });
        SetPlayerLevel(s.rig.levels, playerLevel);

        Assert.Equal(edible, s.eats[0].CanDealDamage(s.rig.Pool(fishLevel).Get()));
    }

    [Fact]
    public void A_fish_a_companion_swallows_is_the_players_own_swallow_once_after_the_companions()
    {
        var s = new SummonRig(fishLevels: new[] { 1 });
        // Far above the level 1 fish's 10 health, so the first bite kills.
        s.module.damage.SetStartValue(100f);
        s.module.AddSummon();
        var order = new List<string>();
        var companion = s.eats[0];
        companion.onEat.On(_ => order.Add("companion"));
        var playerMeals = new List<CharacterView>();
        s.rig.eat.onEat.On(f =>
        {
            order.Add("player");
            playerMeals.Add(f);
        });
        int playerBites = 0;
        s.rig.eat.onDamage.On(_ => playerBites++);
        var fish = s.rig.Put(1, s.Mouth(0));

        Assert.True(s.StepUntil(() => playerMeals.Count > 0, 3));
        // Gives a repeated swallow time to show up before the counts are checked.
        s.Step(1);

        Assert.Equal(new[] { "companion", "player" }, order);
        Assert.Equal(new[] { fish }, playerMeals);
        Assert.Equal(0, playerBites);
        Assert.Equal(s.rig.attack.GetReward(0), s.rig.levels.currentXp);
        Assert.False(fish.isAlive);
        Assert.True(s.StepUntil(() => s.rig.IsFree(fish), 6));
        Assert.Single(playerMeals);
    }

    [Fact]
    public void A_companion_bites_in_the_players_name_with_the_summons_damage_once_per_its_cooldown_and_never_hurts_the_player()
    {
        var s = new SummonRig(cooldown: 1f, attack: Table(Row(0, selfDamage: 50f)), fishLevels: new[] { 1 });
        s.module.damage.SetStartValue(1f);
        s.eats[0].damageModifier.AddModifier(this, new FloatModifier(2f, NumericAction.Multiply));
        s.module.AddSummon();
        var dealers = new List<CombatCharacter?>();
        var fish = s.rig.Put(1, s.Mouth(0));
        fish.damageModule.onApplyDamage.On(info => dealers.Add(info.damageDealer));

        // Bites fall at about 0, 1 and 2 seconds, so three fit, each of 1 * 2 = 2 damage, leaving
        // 10 - 6 = 4. The row's selfDamage of 50 would halve the player's health if it applied
        // here.
        s.Step(2.5);

        Assert.Equal(new CombatCharacter[] { s.rig.view, s.rig.view, s.rig.view }, dealers);
        Assert.Equal(10f - 3 * 2f, fish.healthModule.amount);
        Assert.Equal(100f, s.rig.health.amount);
        // The third bite's rest is still running, and the module holds its own blocker during it.
        Assert.Contains(s.eats[0], s.eats[0].blocker.blockObjects);
    }

    [Fact]
    public void A_fish_too_big_for_the_companion_is_refused_with_a_rest_and_holds_up_a_smaller_one_while_it_stays()
    {
        var s = new SummonRig(cooldown: 1f, fishLevels: new[] { 1, 3 });
        s.module.AddSummon();
        var bitten = new List<CharacterView>();
        s.eats[0].onDamage.On(bitten.Add);
        var big = s.rig.Put(3, s.Mouth(0));
        s.Step(0.1);
        var small = s.rig.Put(1, s.Mouth(0));

        // Longer than the one second cooldown, so it is the big fish's presence, not a single
        // rest, that keeps the small one waiting.
        s.Step(2);
        Assert.Empty(bitten);
        Assert.Equal(30f, big.healthModule.amount);
        Assert.Equal(100f, s.rig.health.amount);

        big.transform.position = Away;
        Assert.True(s.StepUntil(() => bitten.Count > 0, 2));
        Assert.Same(small, bitten[0]);
    }
}
