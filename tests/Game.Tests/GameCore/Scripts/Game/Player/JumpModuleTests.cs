/*
 * Starts jumps through the jump module of a KnockFish, advances time by hand with Step, and checks
 * position, yaw, landing callbacks and two blockers. The movement blocker holds input and the
 * force blocker refuses pushes; a jump adds itself to both and has to leave both when it lands or
 * is killed. Time passes in Step, so a check placed straight after Jump or KillAll tests what
 * happens inside that call. With a duration of 1 and a height of 2, the step times can be read as
 * fractions of the arc.
 */
using Engine.Core;
using Engine.Input;
using Engine.Tweens;

namespace Game.Tests.GameCore.Scripts.Game.Player;

/// <summary>Jumps of the player's fish on the headless stepper: the arc, the landing, the holds and the turn.</summary>
public class JumpModuleTests
{
    static void AssertNear(Float3 expected, Float3 actual, float tolerance = 1e-3f)
        => Assert.True(Float3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Reads the model's transform, because the model is the rotate root that a jump turns.
    /// </summary>
    static float Yaw(KnockFish knock) => knock.fish.model.transform.eulerAngles.Y;

    [Fact]
    public void A_jump_arcs_onto_the_destination_turning_the_fish_to_its_facing_and_lands_once()
    {
        var knock = new KnockFish();
        var pad = knock.Place("Pad", new Float3(6f, 0f, 4f), yaw: 270f);
        int landings = 0;
        // Starts as true so that the later False check also fails if the callback never ran.
        bool heldAtLanding = true;
        float landingYaw = 0f;

        knock.jumps.Jump(pad, () =>
        {
            landings++;
            // Sampled inside the callback, since both holds have to be gone before the landing is
            // told; a check after the step would miss a late release.
            heldAtLanding = knock.inputHeld || knock.force.forceBlocker.isBlocked;
            landingYaw = Yaw(knock);
        });
        Assert.True(knock.jumps.isJumping);
        Assert.True(knock.fish.animator.IsTriggerSet("Jump"));
        Assert.Contains(knock.jumps, knock.fish.movement.blocker.blockObjects);
        Assert.Contains(knock.jumps, knock.force.forceBlocker.blockObjects);

        knock.Step(KnockFish.JumpDuration / 2f);
        Assert.True(knock.jumps.isJumping);
        // Half of the 1 s duration is the top of the arc, where the height should be near 2;
        // asking for 1.8 leaves room for frame steps that miss the exact peak.
        Assert.True(knock.position.Y > KnockFish.JumpHeight * 0.9f, $"mid-jump height {knock.position.Y}");
        Assert.Equal(0, landings);

        knock.Step(KnockFish.JumpDuration / 2f + 0.1f);
        Assert.False(knock.jumps.isJumping);
        Assert.Equal(1, landings);
        Assert.False(heldAtLanding);
        AssertNear(pad.position, knock.position);
        Assert.Equal(270f, landingYaw, 1);

        // Another second shows that the finished jump neither calls back again nor moves the fish
        // off the pad.
        knock.Step(1f);
        Assert.Equal(1, landings);
        AssertNear(pad.position, knock.position);
        // with the stick left alone the fish keeps the facing it landed with
        Assert.Equal(270f, Yaw(knock), 1);
    }

    [Fact]
    public void The_turn_takes_the_short_way_round()
    {
        var knock = new KnockFish(facingYaw: 10f);
        var pad = knock.Place("Pad", new Float3(0f, 0f, 5f), yaw: 330f);

        knock.jumps.Jump(pad, null);
        knock.Step(KnockFish.JumpDuration / 2f);

        // from 10 to 330 the short way passes 0, never 180
        float yaw = Yaw(knock);
        // The short way is 40 degrees down through 0, so an even turn is near 350 here; the long
        // way, 320 degrees up, would be near 170.
        Assert.True(yaw < 10f || yaw > 330f, $"half-way yaw {yaw}");
    }

    [Fact]
    public void Jumping_while_a_jump_runs_does_nothing_and_never_calls_the_second_landing()
    {
        var knock = new KnockFish();
        var first = knock.Place("First", new Float3(0f, 0f, 5f));
        var second = knock.Place("Second", new Float3(-5f, 0f, 0f));
        var landed = new List<string>();

        knock.jumps.Jump(first, () => landed.Add("first"));
        knock.Step(0.3f);
        knock.jumps.Jump(second, () => landed.Add("second"));
        // The clock goes from 0.3 s to 2.3 s, long enough for a queued second jump to land too, so
        // a delayed start would show up in the list.
        knock.Step(KnockFish.JumpDuration + 1f);

        Assert.Equal(new[] { "first" }, landed);
        AssertNear(first.position, knock.position);
    }

    [Fact]
    public void Pushes_are_ignored_during_a_jump_and_taken_again_after_the_landing()
    {
        var knock = new KnockFish();
        var pad = knock.Place("Pad", new Float3(0f, 0f, 5f));
        var bomb = knock.Place("Bomb", new Float3(0f, 0f, 6f));

        knock.jumps.Jump(pad, null);
        knock.Step(0.5f);
        knock.force.ApplyForce(bomb, KnockFish.Push(3f, 0.3f));
        knock.Step(0.6f);
        AssertNear(pad.position, knock.position);

        // The bomb at z 6 is one unit north of the fish at z 5, so this push of 3 takes it south
        // to z 2.
        knock.force.ApplyForce(bomb, KnockFish.Push(3f, 0.3f));
        knock.Step(0.4f);
        AssertNear(new Float3(0f, 0f, 2f), knock.position, 2e-3f);
    }

    // regression: a push still sliding when a jump began dragged the fish back off the pad after it landed
    [Fact]
    public void A_jump_begun_during_a_push_ends_the_push_and_the_fish_stays_where_it_lands()
    {
        var knock = new KnockFish();
        var pad = knock.Place("Pad", new Float3(0f, 0f, 5f));
        knock.force.ApplyForce(KnockFish.Push(4f, 2f), new Float3(1f, 0f, 0f));
        knock.Step(0.25f);

        knock.jumps.Jump(pad, null);
        // Only 0.25 s of the 2 s push has passed, so Jump itself has to end it, before any further
        // step.
        Assert.False(knock.force.currentForce.IsActive());
        // The ended push gives up its own hold on input, and the jump's hold has to stand
        // regardless.
        Assert.Contains(knock.jumps, knock.fish.movement.blocker.blockObjects);
        knock.Step(KnockFish.JumpDuration + 0.1f);

        AssertNear(pad.position, knock.position);
        Assert.False(knock.inputHeld);
        // Takes the clock past the 2 s at which the push would have finished, so a leftover slide
        // would show.
        knock.Step(1f);
        AssertNear(pad.position, knock.position);
    }

    // regression: a jump whose tween was killed left the fish frozen for good
    [Fact]
    public void A_jump_cut_short_lets_input_and_pushes_go_without_calling_its_landing()
    {
        var knock = new KnockFish();
        var pad = knock.Place("Pad", new Float3(0f, 0f, 5f));
        int landings = 0;
        knock.jumps.Jump(pad, () => landings++);
        knock.Step(0.3f);

        TweenSystem.Of(knock.app).KillAll();

        // Checked before the next step, because the kill itself has to release the holds.
        Assert.False(knock.jumps.isJumping);
        Assert.False(knock.inputHeld);
        Assert.False(knock.force.forceBlocker.isBlocked);
        knock.Step(1f);
        Assert.Equal(0, landings);

        knock.fish.Keys(Key.W);
        float z = knock.position.Z;
        knock.Step(0.5f);
        Assert.True(knock.position.Z > z + 0.2f);
    }

    [Fact]
    public void A_landing_may_start_the_next_jump_which_holds_input_until_it_lands_in_turn()
    {
        var knock = new KnockFish();
        var first = knock.Place("First", new Float3(0f, 0f, 5f));
        var second = knock.Place("Second", new Float3(5f, 0f, 5f));
        int secondLandings = 0;

        // The jump has to count as over before its landing is called, or the nested Jump would be
        // ignored like one begun in mid-air.
        knock.jumps.Jump(first, () => knock.jumps.Jump(second, () => secondLandings++));
        knock.Step(KnockFish.JumpDuration + 0.05f);
        Assert.True(knock.jumps.isJumping);
        Assert.True(knock.inputHeld);
        // Both holds now belong to the second jump; the release of the first must not take them
        // away.
        Assert.True(knock.force.forceBlocker.isBlocked);

        knock.Step(KnockFish.JumpDuration + 0.05f);
        Assert.Equal(1, secondLandings);
        Assert.False(knock.inputHeld);
        AssertNear(second.position, knock.position);
    }
}
