/*
 * Follows a won evasion roll from TryDamage to the MISS panel and back to the panel's release. The
 * first test sends a hit through a Fighter in a MessageScene that has scene modules. The second
 * calls Trigger directly without them and expects the signal but no logged error.
 */
using CoreSdk.AutoBattlers.Modules;
using CoreSdk.Core.Local;
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.UI.Messages;
using Game.Tests.CoreSdk.Core.UI.Messages;

namespace Game.Tests.CoreSdk.AutoBattlers.Combat.Modules;

public class EvasionModuleTests
{
    [Fact]
    public void A_dodged_hit_shows_MISS_over_the_damage_module_for_one_and_a_half_seconds()
    {
        var s = new MessageScene();
        new SceneObject(s.app, "Modules").AddComponent<SceneModulesContainer>();
        var f = new Fighter(s.app);
        f.root.transform.position = new Float3(1f, 0f, 10f);
        f.damage.transform.localPosition = new Float3(0f, 2f, 0f);
        // A chance of 99 is meant to beat every draw, so the dodge does not depend on the random
        // sequence.
        f.damage.evasionModule.chance.SetStartValue(99f);

        Assert.True(f.damage.TryDamage(null, 3f));

        var panel = s.canvas.GetComponentsInChildren<IconLabelDataPanel>(includeInactive: true).Single(p => p.isTook);
        Assert.Equal(EvasionModule.MissMessage, panel.label!.text);
        Assert.Equal("MISS", panel.label.text);
        Assert.False(panel.icon!.sceneObject.activeSelf);
        Assert.Equal(TextAlignment.Center, panel.label.alignment);
        // The root at (1, 0, 10) plus the local offset (0, 2, 0) gives (1, 2, 10).
        Assert.Equal(new Float3(1f, 2f, 10f), panel.canvasWorldPositionLinker!.worldPosition);

        s.Advance(1.4);
        Assert.True(panel.isTook);
        s.Advance(0.5);
        Assert.True(s.IsFree(panel));
    }

    [Fact]
    public void Without_the_scene_modules_a_dodge_still_counts_and_shows_nothing()
    {
        var app = TestApp.Create();
        var evasion = new EvasionModule(99f);
        int triggers = 0;
        evasion.onTrigger.On(() => triggers++);

        evasion.Trigger(Float3.Zero);

        Assert.Equal(1, triggers);
        Assert.DoesNotContain(app.memoryLog.entries, e => e.level == LogLevel.Error);
    }
}
