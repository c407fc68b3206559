/*
 * Pins down how health is read, written and reported, mostly by comparing the event list that
 * Fighter records. A write is clamped between 0 and the maximum, and the event carries the real
 * change, not the requested one. The order is loss or gain first, then the new health, then death
 * or revival. Tests clear the list after their setup writes, because those are recorded too.
 */
using Engine.Core;

namespace Game.Tests.CoreSdk.AutoBattlers.Combat.Modules;

public class HealthModuleTests
{
    [Fact]
    public void A_never_enabled_module_reads_its_maximum_and_keeps_it()
    {
        var app = TestApp.Create();
        var f = new Fighter(app, maxHealth: 12f, activate: false);

        Assert.Equal(12f, f.health.amount);
        // The read above already stored 12 as the current health, so a maximum raised to 30
        // afterwards does not reach it.
        f.health._maxHealth.SetStartValue(30f);
        Assert.Equal(12f, f.health.amount);
        Assert.Empty(f.events);
    }

    [Fact]
    public void Enabling_fills_health_silently()
    {
        var app = TestApp.Create();
        var f = new Fighter(app, maxHealth: 8f);

        Assert.Equal(8f, f.health.amount);
        Assert.False(f.health.isDead);
        Assert.Empty(f.events);
    }

    [Fact]
    public void A_lethal_hit_reports_the_loss_the_new_health_and_the_death_in_that_order()
    {
        var app = TestApp.Create();
        var f = new Fighter(app);
        f.health.amount = 3f;
        f.events.Clear();
        float seenDuringDamage = -1f;
        // Samples health while the loss is being reported. It still reads 3, so handlers of
        // onDamage see the old value; the loss is 3 rather than 5 because health stops at 0.
        f.health.onDamage.On(_ => seenDuringDamage = f.health.amount);

        f.health.Damage(5f);

        Assert.Equal(new[] { "damage 3", "health 0", "die" }, f.events);
        Assert.Equal(3f, seenDuringDamage);
        Assert.True(f.health.isDead);
        Assert.True(f.character.isDead);
    }

    [Theory]
    [InlineData(10f, "heal", 5f, 10f, "")]                       // full stays full, silently
    [InlineData(6f, "heal", 2f, 8f, "heal 2|health 8")]
    [InlineData(6f, "heal", 9f, 10f, "heal 4|health 10")]        // clamped to the maximum
    [InlineData(6f, "damage", -3f, 9f, "heal 3|health 9")]       // a negative hit heals
    [InlineData(6f, "heal", -2f, 4f, "damage 2|health 4")]       // a negative heal hurts
    [InlineData(6f, "damage", 0.005f, 6f, "")]                   // within 0.01 counts as no change
    [InlineData(6f, "set", -4f, 0f, "damage 6|health 0|die")]    // below 0 is 0
    [InlineData(6f, "set", 25f, 10f, "heal 4|health 10")]
    public void Writes_clamp_and_report_the_real_change(float start, string op, float arg, float expected, string events)
    {
        var app = TestApp.Create();
        var f = new Fighter(app, maxHealth: 10f);
        f.health.amount = start;
        // Moving from full health to the start value reports a loss of its own, such as 4 for a
        // start of 6, which must not mix with the result.
        f.events.Clear();

        switch (op)
        {
            case "heal": f.health.Heal(arg); break;
            case "damage": f.health.Damage(arg); break;
            default: f.health.amount = arg; break;
        }

        // Three decimals tell 6 from 5.995, so the row with a hit of 0.005 shows that the tiny
        // change is dropped, not stored silently.
        Assert.Equal(expected, f.health.amount, 3);
        Assert.Equal(events, string.Join("|", f.events));
    }

    [Fact]
    public void A_fighter_at_zero_does_not_die_twice()
    {
        var app = TestApp.Create();
        var f = new Fighter(app);
        f.health.Damage(10f);
        f.events.Clear();

        f.health.Damage(4f);

        Assert.Empty(f.events);
        Assert.True(f.health.isDead);
    }

    [Fact]
    public void Disabling_a_dead_fish_brings_it_back_full()
    {
        var app = TestApp.Create();
        var f = new Fighter(app, maxHealth: 7f);
        f.health.Damage(7f);
        f.events.Clear();

        // Deactivation refills health from 0 to 7 through the normal reporting path, hence a heal
        // before the revival.
        f.root.SetActive(false);

        Assert.Equal(new[] { "heal 7", "health 7", "revive" }, f.events);
        Assert.False(f.health.isDead);
        Assert.Equal(7f, f.health.amount);
    }

    [Fact]
    public void A_new_maximum_is_announced_but_applied_only_at_the_next_write()
    {
        var app = TestApp.Create();
        var f = new Fighter(app, maxHealth: 10f);
        var cap = new FloatModifier(0.5f, NumericAction.Multiply);

        f.health.maxHealthModifier.AddModifier(this, cap);
        Assert.Equal(new[] { "health 10" }, f.events);
        Assert.Equal(10f, f.health.amount);

        f.events.Clear();
        // The halved maximum is 5. The write asks for 10 - 1 = 9, is clamped to 5, and so reports
        // a loss of 5 for a hit of 1.
        f.health.Damage(1f);
        Assert.Equal(new[] { "damage 5", "health 5" }, f.events);

        f.root.SetActive(false);
        f.events.Clear();
        f.health.maxHealthModifier.RemoveModifier(this);
        Assert.Empty(f.events);
    }

    // regression: a write before the first read compared with the unset mark and reported a heal of about 3.4e38
    [Fact]
    public void A_write_before_the_first_read_measures_from_the_maximum()
    {
        var app = TestApp.Create();
        var f = new Fighter(app, maxHealth: 10f, activate: false);

        f.health.amount = 4f;

        Assert.Equal(new[] { "damage 6", "health 4" }, f.events);
        // Enabling fills an untouched module, but this one already holds a written 4 and keeps it.
        f.root.SetActive(true);
        Assert.Equal(4f, f.health.amount);
    }
}
