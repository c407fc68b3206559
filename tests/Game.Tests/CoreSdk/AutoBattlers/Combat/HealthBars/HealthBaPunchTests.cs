/*
 * Checks the component that punches a transform whenever the health bar reports a change. Rig()
 * wires it up while the bar object is still inactive, so its references are in place before it is
 * first enabled. Damage to the fish then travels through the bar's onChange to the component and
 * on to a puncher, whose targetCount tells whether a punch is still running.
 */
using CoreSdk.AutoBattlers.Combat.HealthBars;
using CoreSdk.Core.Local;
using Engine.Core;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;

namespace Game.Tests.CoreSdk.AutoBattlers.Combat.HealthBars;

public class HealthBaPunchTests
{
    static (BarRig rig, HealthBaPunch punch, TransformPuncher puncher) Rig()
    {
        HealthBaPunch? punch = null;
        TransformPuncher? puncher = null;
        var rig = new BarRig(setup: r =>
        {
            puncher = new SceneObject(r.app, "Puncher").AddComponent<TransformPuncher>();
            punch = r.Add<HealthBaPunch>(p =>
            {
                p._punchConfig = new PunchConfig { duration = 0.3f, punch = new Float3(0.4f) };
                p._punchTarget = r.barObject.transform;
                p.upgradeManager = puncher;
            });
        });
        return (rig, punch!, puncher!);
    }

    [Fact]
    public void Every_change_of_the_bar_punches_its_target_and_the_punch_runs_out()
    {
        var (rig, _, puncher) = Rig();
        // Half a second outlasts a 0.3 s punch, so one started by enabling the bar could not be
        // counted below.
        rig.Advance(0.5);
        Assert.Equal(0, puncher.targetCount);

        rig.fish.health.Damage(2f);
        Assert.Equal(1, puncher.targetCount);
        rig.Advance(0.05);
        Assert.NotEqual(Float3.One, rig.barObject.transform.localScale);
        rig.Advance(0.4);
        Assert.Equal(0, puncher.targetCount);
    }

    [Fact]
    public void It_listens_once_from_its_first_enable_until_it_is_destroyed()
    {
        var (rig, punch, puncher) = Rig();
        Assert.Equal(1, rig.bar.onChange.count);
        punch.enabled = false;
        punch.enabled = true;
        Assert.Equal(1, rig.bar.onChange.count);

        // Disabling keeps the subscription, so this hit still starts a punch; only destroying the
        // component takes the listener off the bar.
        punch.enabled = false;
        rig.fish.health.Damage(1f);
        Assert.Equal(1, puncher.targetCount);

        rig.app.Destroy(punch);
        rig.app.Step(1, BarRig.Dt);
        Assert.Equal(0, rig.bar.onChange.count);
    }

    [Fact]
    public void The_scene_container_hands_it_the_scene_puncher()
    {
        var (rig, punch, puncher) = Rig();
        punch.upgradeManager = null;

        new SceneObject(rig.app, "Modules").AddComponent<SceneModulesContainer>();

        Assert.Same(puncher, punch.upgradeManager);
    }

    [Fact]
    public void Without_the_scene_puncher_a_change_punches_nothing()
    {
        var (rig, punch, puncher) = Rig();
        punch.upgradeManager = null;

        rig.fish.health.Damage(1f);

        Assert.Equal(0, puncher.targetCount);
        // A missing puncher is a quiet skip: the change must neither punch nor log an error.
        Assert.DoesNotContain(rig.app.memoryLog.entries, e => e.level == LogLevel.Error);
    }
}
