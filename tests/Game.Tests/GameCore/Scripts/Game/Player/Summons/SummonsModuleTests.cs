/*
 * Checks the ring of companions as a whole: how slots fill, how levels are raised and what their
 * modifiers add, and how the ring grows, follows, turns and pauses. Tests build a SummonRig, whose
 * levels callback adds level objects while the scene is being built, then drive the module and
 * step time where motion matters. The module does not raise its last level, so a test that needs a
 * level raised through it puts another, such as Cap, behind it.
 */
using Engine.Core;
using GameCore.Scripts.Game.Player.Summons;
using static Game.Tests.GameCore.Scripts.Game.Player.Summons.SummonRig;

namespace Game.Tests.GameCore.Scripts.Game.Player.Summons;

public class SummonsModuleTests
{
    [Fact]
    public void Slots_start_empty_and_a_level_asking_for_more_companions_than_slots_fills_them_all_and_asks_no_further()
    {
        var s = new SummonRig(slots: 3, levels: r =>
        {
            r.Level("Many", Companions(5));
            r.Level("Cap");
        });
        Assert.All(s.summons, summon => Assert.False(summon.sceneObject.activeSelf));
        // Adding to a full ring must also be silent, so the log length is kept for comparison.
        int logged = s.app.memoryLog.entries.Count;

        s.module.LevelUp();
        s.module.AddSummon();
        s.Step(0.1);

        Assert.All(s.summons, summon => Assert.True(summon.sceneObject.activeSelf));
        Assert.Equal(3, s.module.activeCount);
        Assert.Equal(logged, s.app.memoryLog.entries.Count);
    }

    [Fact]
    public void Companions_come_in_slot_order()
    {
        var s = new SummonRig(slots: 3);

        s.module.AddSummon();
        s.module.AddSummon();

        Assert.Equal(new[] { true, true, false }, s.summons.Select(x => x.sceneObject.activeSelf));
    }

    [Fact]
    public void Levels_are_raised_in_order_the_last_one_never_and_each_raise_punches_every_companion()
    {
        var raised = new List<string>();
        var s = new SummonRig(slots: 2, levels: r =>
        {
            foreach (var name in new[] { "First", "Second", "Third" })
                r.Level(name).onLevelUp.On(() => raised.Add(name));
        });
        s.module.AddSummon();

        s.module.LevelUp();
        s.Step(0.05);
        // the empty slot is punched too
        Assert.Equal(2, s.module.transformPuncher!.targetCount);
        // With the raise above this makes four against three levels: the first two take effect and
        // the others change nothing, since Third is last.
        s.module.LevelUp();
        s.module.LevelUp();
        s.module.LevelUp();

        Assert.Equal(new[] { "First", "Second" }, raised);
        Assert.Equal(2, s.module.currentLevel);
        // Outlasts the 0.3 second punch, so the puncher has let go of its targets and the effect
        // root is back at scale 1.
        s.Step(0.5);
        Assert.Equal(0, s.module.transformPuncher.targetCount);
        Assert.Equal(1f, s.summons[0].fxModel!.localScale.X, 0.01f);
    }

    public enum Stat { Damage, Radius, Scale, Spin }

    /// <summary>
    /// The slot matters only for Scale, which each companion holds for itself; the other stats have
    /// one value for the whole ring.
    /// </summary>
    static ModifiedValue<float> Read(SummonRig s, Stat stat, int slot = 0) => stat switch
    {
        Stat.Damage => s.module.damage,
        Stat.Radius => s.module.radius,
        Stat.Scale => s.summons[slot].scale,
        _ => s.rotator.rotateSpeed,
    };

    static Action<SceneObject> Modifier(Stat stat, float value) => stat switch
    {
        Stat.Damage => Float<DamageSummonLevelModifier>(value, NumericAction.Add),
        Stat.Radius => Float<RadiusSummonLevelModifier>(value, NumericAction.Add),
        Stat.Scale => Float<ScaleSummonLevelModifier>(value, NumericAction.Add),
        _ => Float<SummonAngularSpeedLevelModifier>(value, NumericAction.Add),
    };

    [Theory]
    [InlineData(Stat.Damage)]
    [InlineData(Stat.Radius)]
    [InlineData(Stat.Scale)]
    [InlineData(Stat.Spin)]
    public void Each_level_holds_one_entry_on_its_stat_so_raising_it_again_replaces_it_while_other_levels_stack(Stat stat)
    {
        SummonLevel first = null!, second = null!;
        var s = new SummonRig(slots: 2, levels: r =>
        {
            first = r.Level("First", Modifier(stat, 2f));
            second = r.Level("Second", Modifier(stat, 3f));
        });
        float start = Read(s, stat).startValue;

        // Raised on the levels themselves, past the module, so the rule about the last level plays
        // no part. Damage, starting at 1, ends at 1 + 2 + 3 = 6; if the repeated raise stacked it
        // would be 8.
        first.LevelUp();
        first.LevelUp();
        second.LevelUp();

        var value = Read(s, stat);
        Assert.Equal(start + 5f, value.Value);
        Assert.Equal(2, value.modifiers.Count);
        Assert.All(value.modifiers, entry => Assert.Equal("null", entry.Value1.id));
        // Both entries carry the same id, so the sender, the modifier component itself, is what
        // tells one level's entry from another's.
        Assert.Same(first.GetComponent<FloatSummonLevelModifier>(), value.modifiers[0].Value1.sender);
        // the companions' scale changes in every slot, also in those still empty
        if (stat == Stat.Scale) Assert.Equal(start + 5f, Read(s, stat, slot: 1).Value);
    }

    [Fact]
    public void A_level_on_a_switched_off_modifier_does_nothing()
    {
        SummonLevel level = null!;
        var s = new SummonRig(levels: r =>
        {
            level = r.Level("Level", Modifier(Stat.Damage, 2f), Companions(1));
            r.Level("Cap");
        });
        // Cap keeps Level from being the last, so the raise does happen and only the disabled
        // components explain why nothing changes.
        foreach (var modifier in level.GetComponents<SummonLevelModifier>()) modifier.enabled = false;

        s.module.LevelUp();

        Assert.Equal(1f, s.module.damage.Value);
        Assert.Equal(0, s.module.activeCount);
    }

    [Fact]
    public void The_ring_eases_to_each_new_radius_and_a_companion_grows_in_to_its_scale()
    {
        var s = new SummonRig(slots: 1);
        var ring = s.rotator.transform;
        s.summons[0].scale.SetStartValue(0.5f);
        // Starting from zero makes the growth towards 0.5 measurable.
        s.summons[0].model!.localScale = Float3.Zero;

        s.module.radius.AddModifier(this, new FloatModifier(2f, NumericAction.Multiply));
        s.module.AddSummon();
        s.Step(0.15);
        Assert.InRange(ring.localScale.X, Radius + 0.5f, 2f * Radius - 0.5f);
        Assert.InRange(s.summons[0].model!.localScale.X, 0.05f, 0.45f);

        // a change half way starts again from where the ring is
        s.module.radius.AddModifier(this, new FloatModifier(3f, NumericAction.Multiply));
        // The sender is the same, so factor 3 replaces factor 2 and the goal is 15, not 30. The
        // ring is still short of it 0.3 seconds after the change and has arrived by 0.4.
        s.Step(0.3);
        Assert.InRange(ring.localScale.X, Radius + 0.5f, 3f * Radius - 0.1f);
        s.Step(0.1);

        Assert.Equal(3f * Radius, ring.localScale.X, 0.001f);
        Assert.Equal(new Float3(0.5f), s.summons[0].model!.localScale);
    }

    /// <summary>
    /// For one step the share is min(1, (speed + additional) / 60), with the player's speed at 4:
    /// additional 26 gives 30 / 60 = 0.5, 56 gives exactly 1, and 200 is capped at 1. The speed
    /// factor doubles only the player's own 4, giving 8 / 60.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 4f / 60f)]
    [InlineData(0f, 2f, 8f / 60f)]
    [InlineData(26f, 1f, 0.5f)]
    [InlineData(56f, 1f, 1f)]
    [InlineData(200f, 1f, 1f)]
    public void The_ring_closes_on_the_player_by_a_share_that_grows_with_speed_and_snaps_on_at_one(
        float additional, float speedFactor, float share)
    {
        var s = new SummonRig(additionalSpeed: additional);
        s.rig.movement.speed.AddModifier(this, new FloatModifier(speedFactor, NumericAction.Multiply));
        var player = s.rig.view.transform.position;
        var from = player + new Float3(-12f, 2f, 6f);
        s.module.transform.position = from;

        s.app.Step(TestApp.Dt);

        // Height is left alone: at share 0.5 the offset (-12, 2, 6) from the player becomes (-6,
        // 2, 3).
        var expected = new Float3(from.X + (player.X - from.X) * share, from.Y, from.Z + (player.Z - from.Z) * share);
        Assert.Equal(expected.X, s.module.transform.position.X, 0.01f);
        Assert.Equal(expected.Y, s.module.transform.position.Y, 0.0001f);
        Assert.Equal(expected.Z, s.module.transform.position.Z, 0.01f);
    }

    [Fact]
    public void The_ring_turns_after_the_players_model_by_its_angular_speed()
    {
        var s = new SummonRig(angularSpeed: 6f);
        s.turn.model.rotation = Rotation.Euler(0f, 90f, 0f);

        s.app.Step(TestApp.Dt);
        // One step closes 6 / 60 of the gap, a tenth of 90 degrees. Steps shrink along with the
        // gap, and three seconds are enough to settle within the tolerance.
        Assert.Equal(9f, Rotation.Angle(Quaternion.Identity, s.module.transform.rotation), 0.1f);
        s.Step(3);
        Assert.Equal(0f, Rotation.Angle(s.turn.model.rotation, s.module.transform.rotation), 0.1f);
    }

    [Fact]
    public void The_ring_holds_still_while_the_game_is_paused_and_goes_on_after()
    {
        var s = new SummonRig();
        // The rig gives the ring no spin, so without a speed here the rotation would hold still
        // whether paused or not. Moving the module away from the player below does the same for
        // the follow check.
        s.rotator.rotateSpeed.SetStartValue(90f);
        var away = s.rig.view.transform.position + new Float3(5f, 0f, 0f);
        s.rig.pause.Pause(this);
        s.module.transform.position = away;
        var spin = s.rotator.transform.rotation;

        s.Step(1);
        Assert.Equal(away, s.module.transform.position);
        Assert.Equal(spin, s.rotator.transform.rotation);

        s.rig.pause.Continue(this);
        s.Step(1);
        Assert.NotEqual(away, s.module.transform.position);
        Assert.NotEqual(spin, s.rotator.transform.rotation);
    }
}
