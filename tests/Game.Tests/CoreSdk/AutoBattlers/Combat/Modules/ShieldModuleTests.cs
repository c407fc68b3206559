/*
 * Shows that a shield absorbs whole hits: each takes at most one point, whatever its damage, and
 * health is untouched until the shield breaks. Breaking also removes capacity added by modifiers.
 * Each test steps the application once before hitting, and reads the results from the Fighter's
 * events and health.
 */
namespace Game.Tests.CoreSdk.AutoBattlers.Combat.Modules;

public class ShieldModuleTests
{
    [Fact]
    public void A_shield_starts_full_and_takes_one_point_a_hit_whatever_the_damage()
    {
        var app = TestApp.Create();
        var f = new Fighter(app, shieldCapacity: 2f);
        app.Step(TestApp.Dt);

        Assert.Equal(2f, f.shield!.amount);
        Assert.True(f.damage.TryDamage(null, 50f));
        Assert.True(f.damage.TryDamage(null, 0.1f));

        Assert.Equal(new[] { "shield -1", "shield -1", "shield broken" }, f.events);
        Assert.Equal(10f, f.health.amount);

        f.events.Clear();
        Assert.True(f.damage.TryDamage(null, 3f));
        Assert.Equal(7f, f.health.amount);
        Assert.Contains("try 3", f.events);
    }

    [Fact]
    public void Half_a_point_of_shield_absorbs_a_huge_hit_and_breaks_losing_its_bought_capacity()
    {
        var app = TestApp.Create();
        var f = new Fighter(app, shieldCapacity: 0.5f);
        app.Step(TestApp.Dt);
        var shield = f.shield!;
        shield.maxHealthModifier.AddModifier(this, new FloatModifier(3f, NumericAction.Add), "", removeExistedModifier: false);
        Assert.Equal(3.5f, shield.maxHealthAmount);

        // Capacity is 0.5 + 3 = 3.5, but the current amount is still 0.5, so the hit takes 0.5 and
        // breaks the shield.
        Assert.True(f.damage.TryDamage(null, 1000f));

        Assert.Equal(0f, shield.amount);
        Assert.True(shield.isDead);
        Assert.Equal(0.5f, shield.maxHealthAmount);
        Assert.Equal(new[] { "shield -0.5", "shield broken" }, f.events);
        Assert.Equal(10f, f.health.amount);
    }

    [Fact]
    public void An_empty_start_runs_the_breaking_path_and_lets_hits_through_to_health()
    {
        var app = TestApp.Create();
        var f = new Fighter(app, shieldCapacity: 3f, emptyShield: true);
        f.shield!.maxHealthModifier.AddModifier(this, new FloatModifier(2f, NumericAction.Add));

        // The emptying happens in this step, after the modifier was added, which is why the break
        // can take the capacity from 5 back to 3.
        app.Step(TestApp.Dt);

        // the capacity added after the first enable was never written into the current value
        Assert.Equal(new[] { "shield -3", "shield broken" }, f.events);
        Assert.Equal(3f, f.shield.maxHealthAmount);
        Assert.True(f.damage.TryDamage(null, 4f));
        Assert.Equal(6f, f.health.amount);
    }
}
