/*
 * Checks that a jump pad throws the player's fish to its nearest landing and keeps the pad at the
 * other end shut long enough to prevent a bounce. Pads builds a sea with a west and an east pad
 * that name each other as opposite. Tests teleport the player onto a pad, step until the jump
 * module reports the jump over, and then look at the position and at who holds each pad's
 * jumpBlocker.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using GameCore.Scripts.Game.Characters;

namespace Game.Tests.GameCore.Scripts.Game.Characters;

/// <summary>Jump pads throwing the player's fish between two places, on the headless stepper.</summary>
public class JumpPointTests
{
    static readonly Float3 West = new(-6f, 0f, 0f);
    static readonly Float3 East = new(6f, 0f, 0f);

    /// <summary>
    /// Building it also steps the sea for 0.1 s, so the pads are running before a test moves the
    /// player, who waits at the origin outside both of them.
    /// </summary>
    sealed class Pads
    {
        public readonly ReactionSea sea = new();
        public JumpPoint west = null!, east = null!;
        public ParticleSystem puff = null!;
        public SceneTransform landing = null!;

        public Pads()
        {
            west = Pad("West", West, 1.5f);
            east = Pad("East", East, 1.5f);
            // two landings equally near the west pad: the earlier one is taken; a third lies farther
            landing = Point("East Landing", East + new Float3(0f, 0f, 1f));
            // The two landings at z 1 and -1 are both about 12.04 from the west pad and the far
            // one is 16, so the order of adding decides. The chosen landing is 1 from the east
            // pad's centre, inside its radius of 1.5, so the fish comes down on a pad that could
            // throw it again.
            west._destinationPoints.Add(landing);
            west._destinationPoints.Add(Point("East Landing 2", East + new Float3(0f, 0f, -1f)));
            west._destinationPoints.Add(Point("Far Landing", East + new Float3(4f, 0f, 0f)));
            east._destinationPoints.Add(Point("West Landing", West));
            west._oppositeJumpPoint = east;
            east._oppositeJumpPoint = west;
            puff = new SceneObject(sea.app, "Puff").AddComponent<ParticleSystem>();
            // With playOnEnable off, a playing puff means that a landing started it.
            puff.playOnEnable = false;
            puff.looping = false;
            puff.duration = 0.5f;
            west._particle = puff;
            sea.Step(0.1);
        }

        /// <summary>
        /// The new pad has no landings and no opposite pad; the caller adds them.
        /// </summary>
        public JumpPoint Pad(string name, Float3 at, float radius)
        {
            var obj = new SceneObject(sea.app, name);
            obj.transform.position = at;
            var trigger = obj.AddComponent<SphereCollider>();
            trigger.isTrigger = true;
            trigger.radius = radius;
            return obj.AddComponent<JumpPoint>();
        }

        public SceneTransform Point(string name, Float3 at)
        {
            var obj = new SceneObject(sea.app, name);
            obj.transform.position = at;
            return obj.transform;
        }

        public Float3 player => sea.player.transform.position;
    }

    /// <summary>
    /// The tolerance allows for float rounding along the arc.
    /// </summary>
    static void AssertNear(Float3 expected, Float3 actual)
        => Assert.True(Float3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Swimming_onto_a_pad_throws_the_fish_onto_the_nearest_landing_and_shuts_the_far_pad_in_the_air_and_a_second_after()
    {
        var pads = new Pads();

        pads.sea.MovePlayer(West);
        pads.sea.Step(0.05);
        Assert.True(pads.sea.jumps.isJumping);
        // In the air the far pad is held shut under the key of the pad that threw the fish. After
        // the landing the player is the only key left, for the timed block.
        Assert.Contains(pads.west, pads.east.jumpBlocker.blockObjects);

        // Allows 0.2 s beyond the 1 s jump before giving up.
        Assert.True(pads.sea.StepUntil(() => !pads.sea.jumps.isJumping, ReactionSea.JumpDuration + 0.2));
        AssertNear(pads.landing.position, pads.player);
        Assert.Equal(new[] { (object)pads.sea.player }, pads.east.jumpBlocker.blockObjects);
        Assert.False(pads.west.isJumping);
        Assert.True(pads.puff.isPlaying);
        // The puff was created at the origin, so the pad must have moved it to the landing.
        AssertNear(pads.landing.position, pads.puff.transform.position);

        // The two steps bracket the end of the block: still shut 0.1 s before it, open about 0.05
        // s after it.
        pads.sea.Step(JumpPoint.LandingBlockTime - 0.1);
        Assert.True(pads.east.jumpBlocker.isBlocked);
        pads.sea.Step(0.15);
        Assert.False(pads.east.jumpBlocker.isBlocked);
        // it still floats on the far pad, which throws nobody until it is swum onto again
        Assert.False(pads.sea.jumps.isJumping);
        AssertNear(pads.landing.position, pads.player);
    }

    [Fact]
    public void The_fish_cannot_bounce_straight_back_but_swimming_onto_the_far_pad_later_throws_it_back()
    {
        var pads = new Pads();
        pads.sea.MovePlayer(West);
        Assert.True(pads.sea.StepUntil(() => pads.sea.jumps.isJumping, 0.2));
        Assert.True(pads.sea.StepUntil(() => !pads.sea.jumps.isJumping, ReactionSea.JumpDuration + 0.2));

        // A pad throws on entry, so the fish has to leave first. At 5 from the centre it is well
        // outside the pad's 1.5 plus the body's 0.5.
        pads.sea.MovePlayer(East + new Float3(0f, 0f, 5f));
        pads.sea.Step(0.2);
        pads.sea.MovePlayer(East);
        pads.sea.Step(0.2);
        // Only about 0.4 s have passed since the landing, so the east pad is still shut and this
        // entry is ignored.
        Assert.False(pads.sea.jumps.isJumping);

        pads.sea.MovePlayer(East + new Float3(0f, 0f, 5f));
        // Waits out the rest of the block away from the pad, so that the next entry finds it open.
        pads.sea.Step(JumpPoint.LandingBlockTime);
        pads.sea.MovePlayer(East);
        pads.sea.Step(0.05);
        Assert.True(pads.sea.jumps.isJumping);
        Assert.True(pads.sea.StepUntil(() => !pads.sea.jumps.isJumping, ReactionSea.JumpDuration + 0.2));
        AssertNear(West, pads.player);
    }

    [Fact]
    public void Regression_a_pad_the_fish_passes_over_in_the_air_throws_nothing_and_does_not_shut_its_far_pad_for_good()
    {
        var pads = new Pads();
        // The player starts at the origin, where the middle pad of radius 3 is about to be built,
        // so it is moved away first or it would already be standing on that pad.
        pads.sea.MovePlayer(new Float3(0f, 0f, -8f));
        var over = pads.Pad("Over", Float3.Zero, 3f);
        var beyond = pads.Pad("Beyond", new Float3(0f, 0f, 10f), 1.5f);
        over._destinationPoints.Add(beyond.transform);
        over._oppositeJumpPoint = beyond;
        pads.sea.Step(0.1);
        bool crossed = false;

        pads.sea.MovePlayer(West);
        pads.sea.Step(0.05);
        while (pads.sea.jumps.isJumping)
        {
            // Steps one frame at a time so that the position is sampled all along the arc.
            pads.sea.app.Step(TestApp.Dt);
            crossed |= Float3.Distance(pads.player, Float3.Zero) < 3f;
        }

        // Guards the test itself: if the arc missed the middle pad, the checks below would pass
        // without proving anything.
        Assert.True(crossed, "the arc went through the pad in the middle");
        AssertNear(pads.landing.position, pads.player);
        Assert.False(over.isJumping);
        // The middle pad starts no jump, so no landing would ever release its far pad if flying
        // over had shut it.
        Assert.False(beyond.jumpBlocker.isBlocked);
    }

    [Fact]
    public void A_pad_without_landings_throws_nothing_and_shuts_nothing()
    {
        var pads = new Pads();
        // The opposite pad stays linked, so the check on the east blocker shows that a pad with
        // nowhere to throw does not shut it.
        pads.west._destinationPoints.Clear();

        pads.sea.MovePlayer(West);
        pads.sea.Step(0.2);

        Assert.False(pads.sea.jumps.isJumping);
        Assert.False(pads.east.jumpBlocker.isBlocked);
        AssertNear(West, pads.player);
    }
}
