/*
 * Checks how the health bar follows its health module: the slider's share, the fill colour,
 * fading, and the hooks for derived bars. A change of health moves the slider and raises onChange,
 * while visibility depends on showBlocker, which collects the objects that keep the bar hidden.
 * The bar adds itself as a holder at zero health, and others do so through Hide and Show. Enabling
 * applies the current state at once, whereas later slider moves and fades need the clock to be
 * stepped.
 */
using CoreSdk.AutoBattlers.Combat.HealthBars;
using CoreSdk.AutoBattlers.Modules;
using Engine.Core;

namespace Game.Tests.CoreSdk.AutoBattlers.Combat.HealthBars;

public class HealthBarTests
{
    /// <summary>Records its hooks, the way the player's shield bar reacts to them.</summary>
    sealed class HookedBar : HealthBarBase
    {
        /// <summary>
        /// Assigned after AddComponent, so the object must stay inactive until this is set.
        /// </summary>
        public HealthModule? module;
        public readonly List<string> calls = new();
        public override HealthModule? health => module;
        protected override void OnChange() => calls.Add("change");
        protected override void OnShow() => calls.Add("show");
        protected override void OnHide() => calls.Add("hide");
    }

    [Fact]
    public void Enabling_shows_the_health_share_at_once_and_a_hit_eases_the_slider_over_a_quarter_second()
    {
        var rig = new BarRig();
        rig.fish.health.amount = 6f;
        rig.barObject.SetActive(false);
        // The alpha is spoiled while the bar is off, so the full alpha below can only come from
        // enabling it again.
        rig.group.alpha = 0.2f;

        rig.barObject.SetActive(true);
        Assert.Equal(0.6f, rig.slider.value, 4);
        Assert.Equal(1f, rig.group.alpha);

        rig.fish.damage.TryDamage(null, 4f);
        // The hit takes health from 6 to 2, but the slider does not jump: it still reads 0.6 here,
        // is between the two at 0.12 s, and rests at 0.2 after 0.26 s.
        Assert.Equal(0.6f, rig.slider.value, 4);
        rig.Advance(0.12);
        Assert.InRange(rig.slider.value, 0.21f, 0.59f);
        rig.Advance(0.14);
        Assert.Equal(0.2f, rig.slider.value, 4);
    }

    [Fact]
    public void A_bar_at_zero_health_fades_out_held_by_itself_and_a_revive_fades_it_back_in()
    {
        var rig = new BarRig();

        rig.fish.health.Damage(10f);
        Assert.Equal(new object[] { rig.bar }, rig.bar.showBlocker.blockObjects);
        rig.Advance(0.2);
        Assert.InRange(rig.group.alpha, 0.01f, 0.99f);
        rig.Advance(0.2);
        Assert.Equal(0f, rig.group.alpha);

        rig.fish.health.Revive();
        // The holder is gone as soon as the revive returns; only the alpha needs time to follow.
        Assert.False(rig.bar.showBlocker.isBlocked);
        rig.Advance(0.4);
        Assert.Equal(1f, rig.group.alpha);
        Assert.Equal(1f, rig.slider.value, 4);
    }

    [Fact]
    public void Another_holder_keeps_the_bar_hidden_through_changes_until_it_shows_it_again()
    {
        var rig = new BarRig();
        var shieldBar = new object();

        rig.bar.Hide(shieldBar);
        rig.fish.health.Damage(3f);
        rig.fish.health.Heal(1f);
        rig.Advance(0.4);
        Assert.Equal(0f, rig.group.alpha);
        // 10 - 3 + 1 leaves 8 of 10, so the slider keeps following the health while the bar is
        // hidden.
        Assert.Equal(0.8f, rig.slider.value, 4);

        rig.bar.Show(shieldBar);
        rig.Advance(0.4);
        Assert.Equal(1f, rig.group.alpha);
    }

    [Fact]
    public void A_revive_leaves_the_bar_hidden_while_another_holder_keeps_it_so()
    {
        var rig = new BarRig();
        var shieldBar = new object();
        rig.fish.health.Damage(10f);
        // The bar now has two holders, itself from the death and this object. The revive may
        // remove only the first.
        rig.bar.Hide(shieldBar);
        rig.Advance(0.4);

        rig.fish.health.Revive();
        rig.Advance(0.4);

        Assert.Equal(new[] { shieldBar }, rig.bar.showBlocker.blockObjects);
        Assert.Equal(0f, rig.group.alpha);
    }

    [Fact]
    public void Disabling_drops_every_holder_and_stops_following_the_health()
    {
        var rig = new BarRig();
        rig.bar.Hide(new object());
        rig.bar.Hide(new object());
        int changes = 0;
        rig.bar.onChange.On(() => changes++);

        // Neither holder calls Show; disabling alone must clear both, or the bar would come back
        // hidden.
        rig.barObject.SetActive(false);
        Assert.False(rig.bar.showBlocker.isBlocked);
        rig.fish.health.Damage(5f);
        Assert.Equal(0, changes);

        rig.barObject.SetActive(true);
        Assert.Equal(0.5f, rig.slider.value, 4);
        // The single change comes from enabling, which reports once; the damage dealt while the
        // bar was off raised nothing.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Destroying_the_bar_leaves_the_health_module_without_its_listeners()
    {
        var rig = new BarRig();
        int before = rig.fish.health.onHealthChange.count;

        rig.app.Destroy(rig.barObject);
        rig.app.Step(1, BarRig.Dt);

        // The comparison is with the earlier count less one, not with zero, because the module may
        // have listeners besides the bar.
        Assert.Equal(before - 1, rig.fish.health.onHealthChange.count);
        rig.fish.health.Damage(10f);
        rig.fish.health.Revive();
        Assert.DoesNotContain(rig.app.memoryLog.entries, e => e.level == LogLevel.Error);
    }

    /// <summary>
    /// The gradient runs from blue at share 0 to red at share 1, so 5 of 10 health gives half of
    /// each. No time is stepped, since the colour does not ease as the slider does.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(5f, 0.5f)]
    [InlineData(0f, 0f)]
    public void The_fill_takes_the_gradient_colour_of_the_share_at_once(float health, float expectedRed)
    {
        var rig = new BarRig(setup: r =>
        {
            r.bar._useGradient = true;
            r.bar._gradient = new Gradient(new Color(0f, 0f, 1f), new Color(1f, 0f, 0f));
        });

        rig.fish.health.amount = health;

        BarRig.Near(expectedRed, rig.fill.color.r);
        BarRig.Near(1f - expectedRed, rig.fill.color.b);
    }

    [Fact]
    public void A_fighter_without_maximum_health_shows_an_empty_bar()
    {
        // A share of 0 / 0 would be NaN in floating point and would spread to the slider and
        // colour. The bar must show 0 instead and hide itself as it does at zero health.
        var rig = new BarRig(maxHealth: 0f, setup: r =>
        {
            r.bar._useGradient = true;
            r.bar._gradient = new Gradient(Color.red, Color.green);
        });

        Assert.Equal(0f, rig.slider.value);
        Assert.False(float.IsNaN(rig.fill.color.g));
        Assert.True(rig.bar.showBlocker.isBlocked);
    }

    [Fact]
    public void Hooks_run_after_each_fade_and_the_change_hook_before_the_change_signal()
    {
        var rig = new BarRig(activate: false);
        var hooked = rig.barObject.AddComponent<HookedBar>();
        hooked.module = rig.fish.health;
        hooked._canvasGroup = rig.group;
        // The signal is written to the same list as the hooks, so one comparison proves their
        // order.
        hooked.onChange.On(() => hooked.calls.Add("signal"));

        rig.barObject.SetActive(true);
        Assert.Equal(new[] { "show", "change", "signal" }, hooked.calls);

        hooked.calls.Clear();
        rig.fish.health.Damage(10f);
        // the lethal change hides, then the death fades out once more
        Assert.Equal(new[] { "hide", "change", "signal", "hide" }, hooked.calls);
    }
}
