/*
 * Checks the component that shows a separate canvas group when the health bar changes and fades it
 * out after a quiet delay. The tests damage the fish, step the clock and read the group's alpha.
 * The bar's onChange carries each change to the hider, so its listener count shows whether the
 * hider is subscribed.
 */
using CoreSdk.AutoBattlers.Combat.HealthBars;
using Engine.Core;
using Engine.Ui;

namespace Game.Tests.CoreSdk.AutoBattlers.Combat.HealthBars;

public class HealthBarAutoHiderTests
{
    /// <summary>The bar's frame in its own group, shown for 1 s after each change.</summary>
    static (BarRig rig, HealthBarAutoHider hider, CanvasGroup frame) Rig()
    {
        CanvasGroup? frame = null;
        HealthBarAutoHider? hider = null;
        var rig = new BarRig(setup: r =>
        {
            frame = new SceneObject(r.app, "Frame", r.barObject).AddComponent<CanvasGroup>();
            hider = r.Add<HealthBarAutoHider>(h =>
            {
                h._hideGroup = frame;
                h._hideDelay = 1f;
            });
        });
        return (rig, hider!, frame!);
    }

    [Fact]
    public void The_group_starts_hidden_shows_on_a_change_and_fades_a_delay_after_the_last_one()
    {
        var (rig, _, frame) = Rig();
        rig.Advance(1.5);
        Assert.Equal(0f, frame.alpha);

        rig.fish.health.Damage(1f);
        rig.Advance(0.4);
        Assert.Equal(1f, frame.alpha);
        // changes that keep coming keep it up
        for (int i = 0; i < 3; i++)
        {
            // Each 0.8 s gap is shorter than the 1 s delay, but the three add up to 2.4 s, so the
            // group stays up only if every change restarts the wait.
            rig.Advance(0.8);
            rig.fish.health.Damage(1f);
        }
        rig.Advance(0.9);
        Assert.Equal(1f, frame.alpha);
        // 1.1 s after the last hit the fade is under way, and at 1.4 s it must be over.
        rig.Advance(0.2);
        Assert.InRange(frame.alpha, 0.01f, 0.99f);
        rig.Advance(0.3);
        Assert.Equal(0f, frame.alpha);
    }

    [Fact]
    public void A_disabled_hider_ignores_changes()
    {
        var (rig, hider, frame) = Rig();
        rig.Advance(0.5);
        hider.enabled = false;

        rig.fish.health.Damage(1f);
        rig.Advance(0.5);

        Assert.Equal(0f, frame.alpha);
        Assert.Equal(0, rig.bar.onChange.count);
    }
}
