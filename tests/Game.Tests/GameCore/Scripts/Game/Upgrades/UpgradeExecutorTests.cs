/*
 * Tests the upgrade executors on a loaded game scene: the text each shows for its buff, and what
 * running it does to the player's stats. A test takes a fresh PerkLevel, configures executors
 * through their fields, calls Execute with a sender, and reads both the resulting value and the
 * modifier entries stored under a key. The entries matter as much as the values, because they show
 * whether a pick stacked, replaced an earlier entry or left a temporary seed on a related stat.
 */
using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Core;
using GameCore.Scripts.Game.Player;
using GameCore.Scripts.Game.Upgrades;

namespace Game.Tests.GameCore.Scripts.Game.Upgrades;

public class UpgradeExecutorTests
{
    /// <summary>
    /// A Multiply value is raised to the multiplier before it becomes a percentage: 1.1 three times
    /// is 1.331, shown as +33.1%. An Add value is multiplied instead, so 5 three times is +15. The
    /// percent flag appends a sign even where the text already has one, hence " +20% %". Divide and
    /// None give no text. The spaces are part of the expected strings.
    /// </summary>
    [Theory]
    [InlineData(NumericAction.Multiply, 1.2f, 1, false, " +20% ")]
    [InlineData(NumericAction.Multiply, 1.2f, 1, true, " +20% %")]
    [InlineData(NumericAction.Multiply, 1.1f, 2, false, " +21% ")]
    [InlineData(NumericAction.Multiply, 1.1f, 3, false, " +33.1% ")]
    [InlineData(NumericAction.Add, 5f, 3, false, " +15")]
    [InlineData(NumericAction.Add, 1.5f, 1, false, " +1.5")]
    [InlineData(NumericAction.Sub, 0.5f, 1, false, " -0.5")]
    [InlineData(NumericAction.Divide, 2f, 1, false, "")]
    [InlineData(NumericAction.None, 2f, 1, false, "")]
    public void Buff_texts_follow_the_modifier_action(NumericAction action, float value, int multiplier, bool percent, string expected)
        => Assert.Equal(expected, PlayerViewUpgrade.BuffText(new FloatModifier(value, action), multiplier, percent));

    [Fact]
    public void Buff_texts_of_attack_speed_summons_and_empty_executors()
    {
        var level = new PerkLevel();
        var speed = level.Executor<AttackSpeedUpgradeExecutor>(e => e._modifier = new FloatModifier(0.5f, NumericAction.Sub));
        Assert.Equal(" -0.5s", speed.GetBuffString(1));
        // One level per pick times a multiplier of 3 gives +3.
        Assert.Equal(" +3", level.Executor<SummonsLevelExecutorConfig>(e => e._levelsToUp = 1).GetBuffString(3));
        var silent = level.Executor<AttackDamageUpgradeExecutor>(e =>
        {
            e._damageModifier = new FloatModifier(2f, NumericAction.Add);
            e._emptyBuffString = true;
        });
        // The flag silences an executor that does have a modifier; the next lines cover executors
        // with nothing configured to show.
        Assert.Equal("", silent.GetBuffString(1));
        Assert.Equal("", level.Executor<AttackDamageUpgradeExecutor>().GetBuffString(1));
        Assert.Equal("", level.Executor<HealUpgradeExecutor>().GetBuffString(1));
        Assert.Equal("", level.Executor<CompositeUpgradeExecutor>().GetBuffString(1));
        Assert.Equal(" +4", level.Executor<ShieldUpgradeExecutor>(e => e._shieldHpAmount = 4f).GetBuffString(1));
    }

    [Fact]
    public void Repeated_picks_from_one_sender_stack_on_the_players_stats()
    {
        var level = new PerkLevel();
        var sender = new object();
        var damage = level.Executor<AttackDamageUpgradeExecutor>(e => e._damageModifier = new FloatModifier(2f, NumericAction.Add));
        var xp = level.Executor<XpBonusUpgradeExecutor>(e => e._xpModifier = new FloatModifier(1.5f, NumericAction.Multiply));
        var evasion = level.Executor<EvasionUpgradeExecutor>(e => e._evasionChanceModifier = new FloatModifier(5f, NumericAction.Add));
        var range = level.Executor<AttackRangeUpgradeExecutor>(e => e._modifier = new FloatModifier(1.25f, NumericAction.Multiply));
        // The composite passes one call on to all four executors, so a single Execute counts as
        // one pick of each.
        var composite = level.Executor<CompositeUpgradeExecutor>(e => e._executors.AddRange(new SelectableUpgradeExecutor[] { damage, xp, evasion, range }));
        // The radius is read before the picks, as the last assertion compares the grown collider
        // with it.
        float reach = level.eat.GetComponent<Engine.Physics.SphereCollider>()!.radius;

        composite.Execute(sender);
        composite.Execute(sender);

        // Two picks add up or compound: 0 + 2 + 2 = 4 for damage, 1 × 1.5 × 1.5 = 2.25 for xp, and
        // 5 + 5 = 10 for evasion.
        Assert.Equal(4f, level.eat.damageModifier.Calculate(0f), 3);
        Assert.Equal(2.25f, level.levels.xpModifier.Calculate(1f), 3);
        Assert.Equal(10f, level.player.damageModule.evasionModule.chance.Value, 3);
        // Two entries under the same key show that the second pick was added beside the first,
        // although the sender was the same.
        Assert.Equal(2, level.eat.damageModifier.GetModifiers("").Count);
        var sensor = level.player.modules!.GetModule<global::GameCore.Scripts.Game.Player.PlayerEatSensor>()!;
        Assert.Equal(2, sensor.size.GetModifiers("Perks").Count);
        // Two picks of 1.25 make 1.5625, while one alone makes 1.25, so the 1.5 threshold passes
        // only if both reached the collider.
        Assert.True(level.eat.GetComponent<Engine.Physics.SphereCollider>()!.radius > reach * 1.5f);
    }

    [Fact]
    public void Health_raises_the_maximum_and_heals_by_the_operand_and_heal_fills_up()
    {
        var level = new PerkLevel();
        var health = level.player.healthModule;
        float max = health.maxHealthAmount;
        // Half the health is removed first so that the heal is not hidden by the cap. With a
        // maximum of 100, health goes to 50, the pick makes it 60 of 110, and the full heal then
        // gives 110.
        health.Damage(max / 2f);
        level.Executor<HealthUpgradeExecutor>(e => e._healthModifier = new FloatModifier(10f, NumericAction.Add)).Execute(this);
        Assert.Equal(max + 10f, health.maxHealthAmount, 3);
        Assert.Equal(max / 2f + 10f, health.amount, 3);
        level.Executor<HealUpgradeExecutor>().Execute(this);
        Assert.Equal(health.maxHealthAmount, health.amount, 3);
    }

    [Fact]
    public void A_crit_chance_pick_seeds_the_damage_and_a_later_damage_pick_replaces_the_seed()
    {
        var level = new PerkLevel();
        var crit = level.eat.critModule;
        var chance = level.Executor<CritChanceUpgradeExecutor>(e =>
        {
            e._critChanceModifier = new FloatModifier(10f, NumericAction.Add);
            e._tempCritModifier = new FloatModifier(1.5f, NumericAction.Multiply);
        });
        var damage = level.Executor<CritDamageUpgradeExecutor>(e =>
        {
            e._critModifier = new FloatModifier(2f, NumericAction.Multiply);
            e._tempCritChanceModifier = new FloatModifier(5f, NumericAction.Add);
        });

        // The pick stores its own modifier under the empty key. As the crit damage has no entries
        // yet, it also puts the temporary one there under "Default".
        chance.Execute(this);
        Assert.Single(crit.chance.GetModifiers(""));
        Assert.Single(crit.value.GetModifiers("Default"));

        damage.Execute(this);
        Assert.Empty(crit.value.GetModifiers("Default"));
        Assert.Single(crit.value.GetModifiers(""));
        // the chance already had entries, so no seed went there
        Assert.Empty(crit.chance.GetModifiers("Default"));
        // Only the picked 10 counts; the temporary 5 of the damage pick was not added.
        Assert.Equal(10f, crit.chance.Value, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_life_steal_pick_seeds_the_other_side_and_its_later_pick_replaces_the_seed(bool chanceFirst)
    {
        var level = new PerkLevel();
        var steal = level.player.modules!.GetModule<LifeStealModule>()!.lifeSteal;
        var chance = level.Executor<LifeStealChanceUpgradeExecutor>(e =>
        {
            e._lifestealChanceModifier = new FloatModifier(10f, NumericAction.Add);
            e._tempLifeStealValueModifer = new FloatModifier(4f, NumericAction.Add);
        });
        var heal = level.Executor<LifeStealValueUpdateExecutor>(e =>
        {
            e._valueModifier = new FloatModifier(5f, NumericAction.Add);
            e._tempChanceModifier = new FloatModifier(20f, NumericAction.Add);
        });
        // Both orders run through the same assertions: first and second are the executors, and
        // firstValue and secondValue the stats each one owns. The casts give the two different
        // executor classes a common type.
        var (first, second) = chanceFirst ? ((PlayerViewUpgrade)chance, (PlayerViewUpgrade)heal) : (heal, chance);
        var (firstValue, secondValue) = chanceFirst ? (steal.chance, steal.value) : (steal.value, steal.chance);

        first.Execute(this);
        Assert.Single(firstValue.GetModifiers(""));
        Assert.Single(secondValue.GetModifiers("Default"));
        // the start values stay under the entries: chance 10, heal 1
        Assert.Equal(chanceFirst ? 20f : 30f, steal.chance.Value, 3);
        // With chance first, chance is 10 + 10 = 20 and heal 1 + 4 = 5, the 4 being the seed. With
        // heal first, the seed is on the chance: 10 + 20 = 30, and heal is 1 + 5 = 6.
        Assert.Equal(chanceFirst ? 5f : 6f, steal.value.Value, 3);

        second.Execute(this);
        Assert.Empty(secondValue.GetModifiers("Default"));
        Assert.Single(secondValue.GetModifiers(""));
        Assert.Empty(firstValue.GetModifiers("Default"));
        // Once both picks are in, the seeds are gone and the totals no longer depend on the order:
        // 10 + 10 and 1 + 5.
        Assert.Equal(20f, steal.chance.Value, 3);
        Assert.Equal(6f, steal.value.Value, 3);
        Assert.Equal(6f, level.player.modules.GetModule<LifeStealModule>()!.lifeStealHeal, 3);
    }

    [Fact]
    public void Coin_picks_stack_on_the_drop_chance_and_the_coins_of_a_drop()
    {
        var level = new PerkLevel();
        var income = level.modules.GetModule<PlayerEatSoftIncome>()!;
        // The starting values come from the loaded scene, so the expectations are relative to them
        // and survive a change of those settings.
        float chanceBefore = income.incomeChance.Value, amountBefore = income.incomeAmount.Value;
        var chance = level.Executor<CoinChanceUpgradeExecutor>(e =>
        {
            e._modifier = new FloatModifier(10f, NumericAction.Add);
            e._forcePercent = true;
        });
        var value = level.Executor<CoinValueUpgradeExecutor>(e => e._modifier = new FloatModifier(1.5f, NumericAction.Multiply));

        chance.Execute(this);
        chance.Execute(this);
        value.Execute(this);
        value.Execute(this);

        Assert.Equal(chanceBefore + 20f, income.incomeChance.Value, 3);
        Assert.Equal(amountBefore * 2.25f, income.incomeAmount.Value, 3);
        Assert.Equal(2, income.incomeAmount.GetModifiers("").Count);
        // _forcePercent adds the sign to an Add text, which has none of its own; the Multiply text
        // below gets its sign from the action.
        Assert.Equal(" +10%", chance.GetBuffString(1));
        Assert.Equal(" +50% ", value.GetBuffString(1));
    }

    /// <summary>
    /// The amount first fills what is missing, and the rest widens the maximum. In the first row 3
    /// of 5 leaves 2 missing, so of 4 added 2 heal and 2 widen, ending at 7 of 7. A full shield, or
    /// one with a maximum of 0, turns the whole amount into new maximum.
    /// </summary>
    [Theory]
    [InlineData(5f, 3f, 4f, 2f, 2f, 7f, 7f)]
    [InlineData(5f, 5f, 4f, 0f, 4f, 9f, 9f)]
    [InlineData(0f, 0f, 3f, 0f, 3f, 3f, 3f)]
    public void The_shield_always_rises_by_the_amount_widening_its_maximum_by_what_it_was_not_missing(
        float max, float amount, float add, float healed, float widened, float endMax, float endAmount)
    {
        var level = new PerkLevel();
        var shield = level.shield;
        shield.maxHealthModifier.SetStartValue(max);
        shield.amount = amount;
        // Clearing the log makes sure the message found below comes from this pick and not from
        // earlier setup.
        level.app.memoryLog.Clear();

        level.Executor<ShieldUpgradeExecutor>(e => e._shieldHpAmount = add).Execute(this);

        Assert.Contains(level.app.memoryLog.entries, l => l.message == $"heal:{healed}, add:{widened}");
        Assert.Equal(endMax, shield.maxHealthAmount, 3);
        Assert.Equal(endAmount, shield.amount, 3);
    }

    [Fact]
    public void Two_speed_picks_keep_one_burst_restarted_at_the_second_and_two_lasting_entries()
    {
        var level = new PerkLevel();
        var speed = level.player.movement!.speed;
        var pick = level.Executor<SpeedUpgradeExecutor>(e =>
        {
            e._modifier = new FloatModifier(1f, NumericAction.Add);
            e._shorStorongBuffDuration = 2f;
        });
        float before = speed.Value;

        pick.Execute(this);
        level.Step(1.5);
        pick.Execute(this);
        // The keys are matched literally, so "Preks" and "null" must be spelled just as the
        // executor stores them.
        Assert.Equal(2, speed.GetModifiers("Preks").Count);
        Assert.Single(speed.GetModifiers("null"), m => m.value == 1f);
        // The total is two lasting entries of 1 plus a single burst of 1, not two bursts.
        Assert.Equal(before + 3f, speed.Value, 3);

        level.Step(1.0);
        // the first burst would have ended by now; the restarted one still runs
        Assert.Equal(before + 3f, speed.Value, 3);
        // That makes 2.2 s since the second pick, past the 2 s burst, so only the two lasting
        // entries remain.
        level.Step(1.2);
        Assert.Equal(before + 2f, speed.Value, 3);
        Assert.Equal(2, speed.GetModifiers("Preks").Count);
    }

    [Fact]
    public void Level_up_and_summons_executors_give_their_counts()
    {
        var level = new PerkLevel();
        level.Executor<LevelUpExecutor>(e => e._levels = 2).Execute(this);
        // Two levels gained end at 3 because the player starts at level 1.
        Assert.Equal(3, level.levels.level);
        var summons = level.modules.GetModule<global::GameCore.Scripts.Game.Player.Summons.SummonsModule>()!;
        int before = summons.currentLevel;
        level.Executor<SummonsLevelExecutorConfig>(e => e._levelsToUp = 2).Execute(this);
        Assert.Equal(before + 2, summons.currentLevel);
    }

    [Fact]
    public void A_composite_with_no_executors_does_nothing()
    {
        var level = new PerkLevel();
        level.Executor<CompositeUpgradeExecutor>().Execute(this);
        Assert.Empty(level.eat.damageModifier.modifiers);
    }
}
