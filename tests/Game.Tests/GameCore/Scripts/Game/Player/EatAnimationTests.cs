/*
 * Checks what the player sees of an attack: the pull of a fish into the mouth, the refusal
 * message, the speed buffs and the cooldown gauge. Each test builds an EatRig, usually with an
 * EatConfig from Config and a one-row attack table, puts a fish into the eat trigger and steps
 * time to a chosen moment of the sequence. The gauge tests pass Gauge as the rig's configure
 * callback, so the view is part of the scene before the rig takes its first steps.
 */
using CoreSdk.Core.Utilities.Serializable;
using Engine.Core;
using Engine.Ui;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.UI.Messages;
using static Game.Tests.GameCore.Scripts.Game.Player.EatRig;

namespace Game.Tests.GameCore.Scripts.Game.Player;

public class EatAnimationTests
{
    /// <summary>
    /// The 0.2 s pull and the message offset are values that tests rely on for their timings and
    /// positions.
    /// </summary>
    static EatConfig Config(float cooldown = 3f, ValueBuffData? bitten = null, ValueBuffData? eating = null) => new()
    {
        attackCooldown = cooldown,
        moveToMouthConfig = new MoveConfig { duration = 0.2f },
        failAttackMessage = "Too big!",
        messageDelta = new Float3(0f, 2f, 0f),
        targetDamageSpeedBuff = bitten,
        playerEatBuff = eating,
    };

    [Fact]
    public void A_swallowed_fish_is_pulled_into_the_mouth_shrinks_away_and_is_put_back_switched_off()
    {
        // A bite of 100 against the 10 health of a level 1 fish kills at once.
        var rig = new EatRig(Table(Row(0, damage: 100f)));
        int eaten = 0;
        rig.eat.onEat.On(_ => eaten++);
        // About 0.58 from the centre, inside the trigger of radius 1, so the pull has a distance
        // to cover.
        var fish = rig.Put(1, new Float3(0.5f, 0f, 0.3f));
        rig.Step(0.05);

        Assert.Same(rig.mouth, fish.transform.parent);
        Assert.Contains(rig.animation, fish.movement!.moveBlocker.blockObjects);
        // Now 0.35 s in: the start delay of 0.05 s and the pull of 0.2 s are over, while the rest
        // in the mouth and the shrink are still to come, so nothing is reported as eaten.
        rig.Step(0.3);
        Assert.True(fish.transform.localPosition.Length() < 1e-3f);
        Assert.Equal(0, eaten);
        Assert.True(rig.StepUntil(() => eaten == 1, 1));
        Assert.Equal(Float3.Zero, fish.transform.localScale);
        Assert.True(fish.sceneObject.activeSelf);

        // The put-away comes about 4 s after the swallow and the return to the pool at 5 s, so
        // here the fish is back under its parent and switched off but not yet free.
        rig.Step(4.05);
        Assert.Same(rig.pools.transform, fish.transform.parent);
        Assert.False(fish.sceneObject.activeSelf);
        Assert.False(rig.IsFree(fish));
    }

    [Fact]
    public void A_fish_destroyed_on_its_way_down_still_reports_the_swallow_once()
    {
        var rig = new EatRig(Table(Row(0, damage: 100f)));
        var eaten = new List<CharacterView>();
        rig.eat.onEat.On(eaten.Add);
        var fish = rig.Put(1);
        Assert.True(rig.StepUntil(() => !fish.isAlive, 1));
        // Leaves the fish in the middle of its pull, well before the swallow would end.
        rig.Step(0.1);

        rig.app.Destroy(fish.sceneObject);
        // Outlasts the rest of the sequence, so a missing or a second report would show, as would
        // a blocker left behind.
        rig.Step(1);

        Assert.Equal(new[] { fish }, eaten);
        Assert.DoesNotContain(fish, rig.eat.blocker.blockObjects);
    }

    [Fact]
    public void Refusals_show_one_message_at_a_time_over_the_fish()
    {
        // The attack table is empty, so a fish one level above the player is refused, again after
        // each 0.5 s cooldown.
        var rig = new EatRig(eat: Config(cooldown: 0.5f));
        var big = rig.Put(2);
        var shown = new List<MessageViewModel>();
        void Watch(double seconds)
        {
            // Looks after each single step, because failMessage holds just the current message and
            // a short-lived one could be missed.
            for (int i = 0; i < (int)Math.Round(seconds / TestApp.Dt); i++)
            {
                rig.app.Step(TestApp.Dt);
                if (rig.animation.failMessage is { } m && !shown.Contains(m)) shown.Add(m);
            }
        }

        // three refusals within the message's 1.5 s
        Watch(1.4);
        var first = Assert.Single(shown);
        Assert.Equal("Too big!", first.panel.label!.text);
        Assert.Equal(big.transform.position + new Float3(0f, 2f, 0f), first.panel.canvasWorldPositionLinker!.worldPosition);

        // Ends at 2.4 s: the first message closes at 1.5 s, the next refusal opens a second one,
        // and that is still up.
        Watch(1);
        Assert.Equal(2, shown.Count);
        Assert.True(first.isHidden);
    }

    [Fact]
    public void A_bite_slows_the_fish_for_a_while_and_a_swallow_speeds_the_player_up()
    {
        var slow = new ValueBuffData { value = 0.5f, action = NumericAction.Multiply, duration = 1f };
        var burst = new ValueBuffData { value = 2f, action = NumericAction.Multiply, duration = 1f };
        // Bites of 4 against 10 health need three hits, 0.3 s apart, so the fish lives long enough
        // for its slowdown to be read.
        var rig = new EatRig(Table(Row(0, damage: 4f)), eat: Config(cooldown: 0.3f, bitten: slow, eating: burst));
        var fish = rig.Put(1);
        rig.Step(0.05);

        // The agent's speed of 2 halved by the bite.
        Assert.Equal(1f, fish.movement!.speed.Value);
        Assert.Single(fish.movement.speed.modifiers);
        Assert.True(rig.StepUntil(() => !fish.isAlive, 2));
        // The player's speed of 4 doubled, already in force when the fish dies and before the
        // shrink has ended.
        Assert.Equal(8f, rig.movement.speed.Value);

        rig.Step(1.1);
        // Looks for modifiers sent by the animation, so those of other senders would not disturb
        // the check.
        Assert.DoesNotContain(fish.movement.speed.modifiers, m => ReferenceEquals(m.Value1.sender, rig.animation));
        Assert.Equal(4f, rig.movement.speed.Value);
    }

    static PlayerAttackChargeView Gauge(EatRig rig)
    {
        // Hangs below the player's view, so the gauge belongs to the player's hierarchy.
        var obj = new SceneObject("Gauge", rig.view.sceneObject);
        var view = obj.AddComponent<PlayerAttackChargeView>();
        view._fill = obj.AddComponent<Image>();
        view._gradient = new Gradient(Color.red, Color.green);
        view._cooldownPunch = new PunchConfig { duration = 0.5f, punch = new Float3(0.3f) };
        return view;
    }

    [Fact]
    public void The_gauge_fills_while_the_attack_cools_down()
    {
        PlayerAttackChargeView gauge = null!;
        // One point of damage leaves the fish alive and the 2 s cooldown running; the gauge is
        // full until that first bite.
        var rig = new EatRig(Table(Row(0, damage: 1f)), eat: Config(cooldown: 2f), configure: r => gauge = Gauge(r));
        Assert.Equal(1f, gauge.progress);
        rig.Put(1);
        rig.Step(0.05);

        Assert.InRange(gauge.progress, 0f, 0.05f);
        rig.Step(1);
        // About 1.05 s of 2 s have passed, so roughly 0.52.
        Assert.InRange(gauge.progress, 0.45f, 0.6f);
        Assert.Equal(Color.Lerp(Color.red, Color.green, gauge.progress), gauge._fill!.color);
        Assert.Equal(gauge.progress, gauge._fill.fillAmount);
        rig.Step(0.85);
        Assert.InRange(gauge.progress, 0.9f, 0.99f);
    }

    [Fact]
    public void A_cooldown_too_short_to_see_leaves_the_gauge_where_it_was()
    {
        PlayerAttackChargeView gauge = null!;
        var rig = new EatRig(Table(Row(0, damage: 1f)), eat: Config(cooldown: 0.04f), configure: r => gauge = Gauge(r));
        // A value that neither an empty nor a full gauge has, so a write by the cooldown would be
        // noticed.
        gauge.SetProgress(0.3f);
        rig.Put(1);

        rig.Step(0.5);

        Assert.Equal(0.3f, gauge.progress);
    }

    [Fact]
    public void Pressing_into_a_fish_during_the_cooldown_jolts_the_gauge_at_most_once_per_jolt()
    {
        PlayerAttackChargeView gauge = null!;
        var rig = new EatRig(eat: Config(cooldown: 3f), configure: r => gauge = Gauge(r));
        rig.Put(2);
        int jolts = 0;
        bool was = false;
        for (int i = 0; i < 150; i++)
        {
            rig.app.Step(TestApp.Dt);
            // Counts the change from still to punching, so a jolt lasting many steps counts once.
            if (gauge.isPunching && !was) jolts++;
            was = gauge.isPunching;
        }

        // 2.5 s of pressing with jolts of 0.5 s
        Assert.InRange(jolts, 4, 5);
    }

    [Fact]
    public void Pressing_while_nothing_holds_the_attack_never_jolts_the_gauge()
    {
        PlayerAttackChargeView gauge = null!;
        var rig = new EatRig(Table(Row(0, damage: 1f)), configure: r => gauge = Gauge(r));
        var fish = rig.Put(1);
        // a fish that shrugs off every bite: no attack counts, so no cooldown starts
        fish.damageModule.damageBlocker.Add(this);
        int tries = 0;
        rig.eat.onTryAttack.On(() => tries++);

        rig.Step(1);

        // One second is about 60 steps, so attempts keep coming rather than stopping after the
        // first failed bite.
        Assert.True(tries > 30);
        Assert.False(rig.eat.blocker.isBlocked);
        Assert.False(gauge.isPunching);
    }
}
