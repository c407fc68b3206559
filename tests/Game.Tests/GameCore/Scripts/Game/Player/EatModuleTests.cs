/*
 * Checks the rules of eating: which fish may be attacked, how hard a bite is, how often bites
 * come, what they cost the player and when a swallowed fish returns to its pool. The first test
 * reads a PlayerAttackConfig table directly; the others run an EatRig, where a fish placed in the
 * trigger is attacked without further calls as time is stepped. Results are read from the module's
 * signals, the health amounts, the debug log and the state of the pool.
 */
using Engine.Core;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Player;
using static Game.Tests.GameCore.Scripts.Game.Player.EatRig;

namespace Game.Tests.GameCore.Scripts.Game.Player;

public class EatModuleTests
{
    /// <summary>
    /// Level differences -3, 1 and 5 have no row and exercise the fallback. The second row for 0 is
    /// there to be ignored, since the first match answers.
    /// </summary>
    static readonly PlayerAttackConfig Rules = Table(
        Row(-2, reward: 20, damage: 4f, selfDamage: 20f, canEatByDefault: false),
        Row(-1, reward: 9, damage: 5f, selfDamage: 7f),
        Row(0, reward: 3, damage: 10f),
        Row(2, reward: 1, damage: 30f),
        Row(0, reward: 99, damage: 8f));

    /// <summary>
    /// For -2 the row forbids eating by default, so the answer is yes just when asDefault is false.
    /// For -3 there is no row: eating is refused either way and self damage is 20, the table's
    /// highest. For 1 and 5 there is no row either: eating is allowed and damage is 30, again the
    /// highest.
    /// </summary>
    [Theory]
    [InlineData(-3, true, false, 1f, 20f, 1)]
    [InlineData(-3, false, false, 1f, 20f, 1)]
    [InlineData(-2, true, false, 4f, 20f, 20)]
    [InlineData(-2, false, true, 4f, 20f, 20)]
    [InlineData(-1, true, true, 5f, 7f, 9)]
    [InlineData(0, true, true, 10f, 0f, 3)]
    [InlineData(1, true, true, 30f, 0f, 1)]
    [InlineData(5, false, true, 30f, 0f, 1)]
    public void The_attack_table_answers_by_the_first_matching_row_and_falls_back_by_the_deltas_sign(
        int delta, bool asDefault, bool canEat, float damage, float selfDamage, int reward)
    {
        Assert.Equal(canEat, Rules.CanEat(delta, asDefault));
        Assert.Equal(damage, Rules.GetDamage(delta));
        Assert.Equal(selfDamage, Rules.GetSelfDamage(delta));
        Assert.Equal(reward, Rules.GetReward(delta));
    }

    [Fact]
    public void A_fish_too_big_to_eat_is_refused_first_and_holds_up_a_smaller_one_until_it_swims_out()
    {
        var rig = new EatRig(fishLevels: new[] { 3, 5 });
        rig.eat.debug = true;
        // Three level-ups leave the player able to eat the level 3 fish but not the level 5 one.
        rig.levels.LevelUp();
        rig.levels.LevelUp();
        rig.levels.LevelUp();
        var bitten = new List<CharacterView>();
        rig.eat.onDamage.On(bitten.Add);
        var hold = new object();
        // Keeps attacks off until both fish are in the trigger, so the module has to choose
        // between them in its first attempt.
        rig.eat.blocker.Add(hold);
        var small = rig.Put(3);
        rig.Step(0.1);
        var big = rig.Put(5);
        rig.Step(0.1);
        Assert.Equal(new[] { small, big }, rig.eat.characterViews);

        rig.eat.blocker.Remove(hold);
        rig.Step(10);

        // The small fish was listed first, yet the refusal of the big one came first and its
        // cooldown used up each turn.
        Assert.Empty(bitten);
        Assert.Equal(30f, small.healthModule.amount);
        int refusals = rig.app.memoryLog.entries.Count(e => e.message == big.sceneObject.name + " unavailable blocker");
        // With about 3 s between refusals, 10 s hold those at 0, 3, 6 and perhaps 9 s.
        Assert.InRange(refusals, 3, 4);

        big.transform.position = Away;
        // Waits up to 4 s, because the cooldown of the last refusal has to run out first.
        Assert.True(rig.StepUntil(() => bitten.Count > 0, 4));
        Assert.Same(small, bitten[0]);
    }

    /// <summary>
    /// Level 2 against a level 1 player uses the row for -1: if allowed, the player pays 15 of 100
    /// health; if refused, nothing. Level 1 has no row for 0 and takes 100, the table's highest
    /// damage; the 7 of the other row would leave it 3 of its 10 health.
    /// </summary>
    [Theory]
    [InlineData(2, true, true, 85f)]
    [InlineData(2, false, false, 100f)]
    [InlineData(1, false, true, 100f)]
    public void A_row_decides_whether_a_bigger_fish_is_eaten_and_what_it_costs_and_a_fish_without_a_row_takes_the_hardest_bite(
        int fishLevel, bool canEatByDefault, bool eaten, float playerHealth)
    {
        var rules = Table(Row(-1, reward: 12, damage: 100f, selfDamage: 15f, canEatByDefault: canEatByDefault), Row(1, damage: 7f));
        var rig = new EatRig(rules);
        var swallowed = new List<CharacterView>();
        rig.eat.onEat.On(swallowed.Add);
        var fish = rig.Put(fishLevel);

        // Long enough for one bite and the 0.65 s to its swallow, too short for a second bite.
        rig.Step(1.2);

        Assert.Equal(eaten, swallowed.Contains(fish));
        Assert.Equal(playerHealth, rig.health.amount);
        if (!eaten)
        {
            Assert.Equal(10f * fishLevel, fish.healthModule.amount);
            Assert.NotNull(rig.animation.failMessage);
        }
    }

    [Fact]
    public void An_evaded_blow_still_counts_as_an_attack_and_starts_the_cooldown()
    {
        var rig = new EatRig(Table(Row(0, damage: 4f)));
        var fish = rig.Put(1);
        // With a certain evasion the health stays at 10, yet onDamage still fires and the module
        // blocks itself as its own sender.
        fish.damageModule.evasionModule.chance.SetStartValue(100f);
        var bitten = new List<CharacterView>();
        rig.eat.onDamage.On(bitten.Add);

        rig.Step(0.1);

        Assert.Equal(new[] { fish }, bitten);
        Assert.Equal(10f, fish.healthModule.amount);
        Assert.Contains(rig.eat, rig.eat.blocker.blockObjects);
    }

    /// <summary>
    /// In 7 s a cooldown of about 3 s gives bites at 0, 3 and 6 s; halved, it gives 0, 1.5, 3, 4.5
    /// and 6 s. A damage of 1 lets the fish survive all five.
    /// </summary>
    [Theory]
    [InlineData(1f, 3)]
    [InlineData(0.5f, 5)]
    public void The_player_bites_once_per_attack_cooldown(float cooldownFactor, int bites)
    {
        var rig = new EatRig(Table(Row(0, damage: 1f)));
        rig.eat.attackCooldown.AddModifier(this, new FloatModifier(cooldownFactor, NumericAction.Multiply));
        int count = 0;
        rig.eat.onDamage.On(_ => count++);
        rig.Put(1);

        rig.Step(7);

        Assert.Equal(bites, count);
    }

    /// <summary>
    /// With a critical hit: 2 x 2 before the roll, x 3 for the critical, x 2 after it, so 24 of 30
    /// health and 6 left. Without one: 2 x 2 x 2 = 8, which leaves 22.
    /// </summary>
    [Theory]
    [InlineData(100f, 6f, 1)]
    [InlineData(0f, 22f, 0)]
    public void The_damage_modifiers_apply_before_and_after_the_critical_roll(float critChance, float healthLeft, int crits)
    {
        var rig = new EatRig(Table(Row(0, damage: 2f)));
        // Two level-ups bring the player level with the level 3 fish, so the row for 0 applies.
        rig.levels.LevelUp();
        rig.levels.LevelUp();
        rig.eat.damageModifier.AddModifier(this, new FloatModifier(2f, NumericAction.Multiply));
        rig.eat.critModule.chance.SetStartValue(critChance);
        rig.eat.critModule.value.AddModifier(this, new FloatModifier(3f, NumericAction.Multiply));
        int triggered = 0;
        rig.eat.critModule.onTrigger.On(() => triggered++);
        var fish = rig.Put(3);

        rig.Step(0.1);

        Assert.Equal(healthLeft, fish.healthModule.amount);
        Assert.Equal(crits, triggered);
    }

    [Fact]
    public void After_each_hit_the_player_takes_no_damage_for_a_second_and_a_half()
    {
        var rig = new EatRig();

        Assert.True(rig.damage.TryDamage(null, 10f));
        rig.Step(1);
        Assert.False(rig.damage.TryDamage(null, 10f));
        // 1.6 s after the first hit. The blow refused at 1 s did not restart the protection, or
        // this one would be refused too.
        rig.Step(0.6);
        Assert.True(rig.damage.TryDamage(null, 10f));
        Assert.Equal(80f, rig.health.amount);
    }

    [Fact]
    public void A_kill_blow_runs_its_signals_in_order_and_the_swallow_ends_the_pull_and_shrink_later()
    {
        var rig = new EatRig(Table(Row(0, reward: 3, damage: 100f)));
        // Taken from the pool's list before it is handed out, so the listeners are in place before
        // the first bite; the check on Put below confirms it is the same fish.
        var fish = rig.Pool(1).pool[0];
        var journal = new List<string>();
        float bite = 0f, swallow = 0f;
        fish.healthModule.onDie.On(() => journal.Add("health died"));
        fish.onDie.On(() => journal.Add("fish died"));
        fish.onEat.On(_ => journal.Add("fish eaten"));
        rig.eat.onDamage.On(_ =>
        {
            journal.Add("damage");
            bite = rig.app.time.time;
        });
        rig.eat.onEat.On(_ =>
        {
            journal.Add("eat");
            swallow = rig.app.time.time;
        });
        rig.levels.onXpClaim.On(xp => journal.Add($"xp {xp}"));

        Assert.Same(fish, rig.Put(1));
        Assert.True(rig.StepUntil(() => swallow > 0f, 2));

        // the level module took its share of the swallow before this later listener
        Assert.Equal(new[] { "health died", "damage", "fish died", "fish eaten", "xp 3", "eat" }, journal);
        // start delay, pull, rest in the mouth, shrink
        Assert.Equal(0.05f + 0.2f + 0.15f + 0.25f, swallow - bite, 0.04f);
    }

    [Fact]
    public void The_debug_lines_tell_the_story_of_a_kill()
    {
        var rig = new EatRig(Table(Row(0, damage: 100f)));
        rig.eat.debug = true;
        var fish = rig.Put(1);
        Assert.True(rig.StepUntil(() => !fish.isAlive, 1));
        rig.Step(1);

        string name = fish.sceneObject.name;
        // The log holds other messages too, so just the attempts and the lines about this fish are
        // kept, in their order.
        var lines = rig.app.memoryLog.entries.Select(e => e.message).Where(m => m.StartsWith("Try Eat", StringComparison.Ordinal) || m.StartsWith(name, StringComparison.Ordinal)).ToList();
        Assert.Equal("Try Eat blocked:False, count:1, canEat:True", lines[0]);
        Assert.Equal(name + " attack blocker buff", lines[1]);
        Assert.Equal(name + " kill blocker", lines[2]);
        Assert.Equal(name + " kill blocker remove", lines[3]);
        // the attempt after the swallow: the cooldown still runs and the fish in the mouth no longer counts
        Assert.Equal("Try Eat blocked:True, count:0, canEat:False", lines[4]);
    }

    [Fact]
    public void A_swallowed_fish_goes_back_to_its_pool_five_real_seconds_after_the_swallow_and_stays_out_when_handed_out_again()
    {
        // regression: on a slowed clock the swallow's own put-away came after the return and switched off the fish again
        var rig = new EatRig(Table(Row(0, damage: 100f)));
        // At half speed game time and real time drift apart, which shows which clock the return
        // follows.
        rig.app.time.timeScale = 0.5f;
        int eaten = 0;
        float swallowed = 0f;
        rig.eat.onEat.On(_ =>
        {
            eaten++;
            swallowed = rig.app.time.unscaledTime;
        });
        var fish = rig.Put(1);
        Assert.True(rig.StepUntil(() => eaten > 0, 3));

        Assert.True(rig.StepUntil(() => rig.IsFree(fish), 8));
        Assert.Equal(5f, rig.app.time.unscaledTime - swallowed, 0.05f);
        Assert.False(fish.sceneObject.activeSelf);

        CharacterView again;
        // Takes fish until the pool hands out the same one, which works because it was just seen
        // to be free.
        do again = rig.Pool(1).Get();
        while (!ReferenceEquals(again, fish));
        // Far outside the trigger, so the fish cannot be eaten a second time.
        again.transform.position = Away + new Float3(5f, 0f, 0f);
        // Runs to about 11 real seconds after the swallow, so a late leftover of the first meal
        // would have switched the fish off by now.
        rig.Step(6);

        Assert.True(fish.sceneObject.activeSelf);
        Assert.True(fish.isAlive);
        // The swallow had shrunk it to zero, so its size must be restored for reuse.
        Assert.Equal(Float3.One, fish.transform.localScale);
        Assert.Same(rig.pools.transform, fish.transform.parent);
        Assert.Equal(1, eaten);
    }

    [Fact]
    public void Pausing_holds_the_last_return_to_the_pool_until_the_game_goes_on()
    {
        var rig = new EatRig(Table(Row(0, damage: 100f)));
        int eaten = 0;
        rig.eat.onEat.On(_ => eaten++);
        var fish = rig.Put(1);
        Assert.True(rig.StepUntil(() => eaten > 0, 3));
        rig.Step(1);

        rig.pause.Pause("menu");
        // About 4 of the 5 s were left; twice that passes in the pause without a return.
        rig.Step(8);
        Assert.False(rig.IsFree(fish));

        rig.pause.Continue("menu");
        // The countdown goes on from where it stopped: 4.1 s would not be enough if it started
        // again at 5.
        Assert.True(rig.StepUntil(() => rig.IsFree(fish), 4.1));
    }
}
