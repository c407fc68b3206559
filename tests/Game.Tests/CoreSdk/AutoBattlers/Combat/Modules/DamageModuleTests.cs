/*
 * Checks the path of a hit through a fighter's damage module. TryDamage first refuses amounts that
 * are not positive and hits held off by a blocker, then announces the attempt; a dead fighter
 * stops there. A living one may evade, and otherwise the modifiers set the amount that reaches
 * health before the applied damage is announced. The tests read this order from the fighter's
 * events list, where "try" holds the raw amount and "applied" the modified one.
 */
using CoreSdk.AutoBattlers.Combat;
using Engine.Core;

namespace Game.Tests.CoreSdk.AutoBattlers.Combat.Modules;

public class DamageModuleTests
{
    /// <summary>
    /// Comparisons with NaN are false, so a test such as amount &lt;= 0 would let it through; it
    /// needs its own row.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void Damage_that_is_not_positive_is_refused_even_with_a_full_shield(float amount)
    {
        var app = TestApp.Create();
        var f = new Fighter(app, shieldCapacity: 2f);
        app.Step(TestApp.Dt);

        Assert.False(f.damage.TryDamage(null, amount));

        // The refusal comes before the attempt is announced, so not even a "try" entry appears and
        // the shield is not spent.
        Assert.Empty(f.events);
        Assert.Equal(2f, f.shield!.amount);
        Assert.Equal(10f, f.health.amount);
    }

    [Fact]
    public void A_held_blocker_refuses_every_hit_until_released()
    {
        var app = TestApp.Create();
        var f = new Fighter(app);
        var guard = new object();
        f.damage.damageBlocker.Add(guard);

        Assert.False(f.damage.TryDamage(null, 4f));
        Assert.Empty(f.events);

        // The blocker is held by object, so the release must pass the same guard that was added.
        f.damage.damageBlocker.Remove(guard);
        Assert.True(f.damage.TryDamage(null, 4f));
        Assert.Equal(6f, f.health.amount);
    }

    [Fact]
    public void A_hit_reaches_health_through_the_modifiers_in_list_order_and_is_announced_last()
    {
        var app = TestApp.Create();
        var fish = new Fighter(app, "Fish", maxHealth: 20f);
        var player = new Fighter(app, "Player");
        // The order matters to the result: multiplying first would give 4 * 3 + 2 = 14 instead of
        // 18.
        fish.AddDamageModifier(2f, NumericAction.Add);
        fish.AddDamageModifier(3f, NumericAction.Multiply);
        DamageInfo seen = default;
        fish.damage.onApplyDamage.On(i => seen = i);

        Assert.True(fish.damage.TryDamage(player.character, 4f));

        // (4 + 2) * 3; the raw damage is announced first, the applied one after the health signals
        Assert.Equal(new[] { "try 4", "damage 18", "health 2", "applied 18 from Player" }, fish.events);
        Assert.Equal(18f, seen.amount);
        Assert.Same(fish.character, seen.damageReceiver);
        Assert.Same(player.character, seen.damageDealer);
    }

    [Fact]
    public void A_lethal_hit_has_killed_the_fighter_before_it_is_announced()
    {
        var app = TestApp.Create();
        var f = new Fighter(app, maxHealth: 5f);
        bool deadWhenAnnounced = false;
        f.damage.onApplyDamage.On(_ => deadWhenAnnounced = f.character.isDead);

        Assert.True(f.damage.TryDamage(f.character, 9f));

        // The "damage" entry is limited to the 5 health that was left, while "applied" carries the
        // full 9.
        Assert.Equal(new[] { "try 9", "damage 5", "health 0", "die", "applied 9 from Fish" }, f.events);
        Assert.True(deadWhenAnnounced);
    }

    [Fact]
    public void A_dead_fighter_hears_the_attempt_but_takes_nothing()
    {
        var app = TestApp.Create();
        var f = new Fighter(app);
        f.health.Damage(10f);
        // The setup kill writes its own events; clearing them leaves only what the later attempt
        // adds.
        f.events.Clear();

        Assert.False(f.damage.TryDamage(null, 3f));

        Assert.Equal(new[] { "try 3" }, f.events);
    }

    [Fact]
    public void Damage_modified_down_to_zero_is_still_announced_and_leaves_health_alone()
    {
        var app = TestApp.Create();
        var f = new Fighter(app);
        f.AddDamageModifier(0f, NumericAction.Multiply);

        Assert.True(f.damage.TryDamage(null, 6f));

        // 6 * 0 = 0 skips the "damage" and "health" entries, yet the hit still returns true and is
        // announced, so listeners must expect an amount of 0.
        Assert.Equal(new[] { "try 6", "applied 0 from nobody" }, f.events);
        Assert.Equal(10f, f.health.amount);
    }

    [Fact]
    public void An_evaded_hit_counts_but_never_reaches_health()
    {
        var app = TestApp.Create();
        var f = new Fighter(app);
        f.damage.evasionModule.chance.SetStartValue(99f);
        int triggers = 0;
        f.damage.evasionModule.onTrigger.On(() => triggers++);

        // True here means that the hit was accepted, not that health was lost: after the evasion
        // no applied damage is announced.
        Assert.True(f.damage.TryDamage(null, 6f));

        Assert.Equal(new[] { "try 6" }, f.events);
        Assert.Equal(10f, f.health.amount);
        Assert.Equal(1, triggers);
    }

    [Fact]
    public void A_module_without_a_fighter_refuses_damage()
    {
        var app = TestApp.Create();
        // The global prefix is needed because, inside this namespace, CoreSdk would resolve to
        // Game.Tests.CoreSdk.
        var loose = new SceneObject(app, "Loose").AddComponent<global::CoreSdk.AutoBattlers.Modules.DamageModule>();

        Assert.Null(loose.character);
        Assert.False(loose.TryDamage(null, 5f));
    }

    [Fact]
    public void Only_the_listed_teams_may_deal_damage()
    {
        var app = TestApp.Create();
        var f = new Fighter(app);
        f.damage._applyDamageFrom.Add(CombatTeam.Enemy);

        Assert.True(f.damage.CanDealDamage(CombatTeam.Enemy));
        Assert.False(f.damage.CanDealDamage(CombatTeam.Ally));
        Assert.False(f.damage.CanDealDamage(CombatTeam.Neutral));
    }
}
