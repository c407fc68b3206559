/*
 * Checks the swimming of the player's fish as numbers, by feeding keys, stick or mouse into a
 * PlayerFish scene and stepping it at a fixed 1/60 s. Input travels from the faked platform
 * through the combined handler to the movement and walker, and ends as the body's velocity. Input
 * set before a step reaches the body one physics step later, so the exact expectations count one
 * step fewer than the frames run. Keys stay held until the next Keys call, across blocking and
 * disabling too.
 */
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Tarvel.Idle;

namespace Game.Tests.CoreSdk.Idle.Scripts.PlayerMovement;

/// <summary>The player's fish under faked input on the headless stepper: speed, momentum, braking, blocking, turning.</summary>
public class SwimTests
{
    /// <summary>
    /// Closed form of stepwise easing from rest, where each step closes rate x Dt of the remaining
    /// gap. For a target of 4, rate 6 and 29 steps, each step leaves 0.9 of the gap, so the result
    /// is 4 x (1 - 0.9^29), about 3.81. It holds only for a start at zero speed.
    /// </summary>
    static float Approach(float target, float rate, int steps) => target * (1f - MathF.Pow(1f - rate * PlayerFish.Dt, steps));

    [Fact]
    public void Holding_right_speeds_up_at_the_friction_rate_toward_the_speed_and_the_fish_swims_to_the_screens_right()
    {
        var fish = new PlayerFish();
        var screen = fish.screen;

        fish.Keys(Key.D);
        fish.Step(0.5f);

        // the input arrives in the first frame's update, so the body has had one physics step less
        Assert.Equal(Approach(4f, PlayerFish.Friction, 29), fish.velocity.X, 3);
        Assert.Equal(0f, fish.velocity.Z, 4);
        Assert.True(fish.movement.isMoving);
        Assert.True(fish.screen.X > screen.X + 20f);
        Assert.Equal(screen.Y, fish.screen.Y, 1);

        fish.Step(3f);
        Assert.Equal(4f, fish.speed, 2);
        Assert.Equal(4f, fish.movement.actualSpeed, 2);
    }

    [Fact]
    public void Letting_go_brakes_at_the_brake_rate_and_pushing_again_speeds_up_at_the_friction_rate()
    {
        var fish = new PlayerFish();
        fish.Keys(Key.W);
        fish.Step(4f);
        Assert.Equal(4f, fish.velocity.Z, 2);

        fish.Keys();
        // This frame takes in the release, while its physics step still ran on the old input. The
        // speed is therefore sampled after it, and the next frame shows one clean brake step: 1 -
        // 3/60 = 0.95 of the speed.
        fish.Step(1f / 60f);
        Assert.False(fish.movement.isMoving);
        Assert.Equal(Float3.Zero, fish.walker.inputVelocity);
        float before = fish.velocity.Z;
        fish.Step(1f / 60f);
        Assert.Equal(before * (1f - PlayerFish.Brake * PlayerFish.Dt), fish.velocity.Z, 4);

        fish.Step(4f);
        Assert.True(fish.speed < 0.01f);

        // Braking shrinks the speed by a share and never quite reaches zero, so the small
        // remainder goes into the expected value.
        var rest = fish.velocity.Z;
        fish.Keys(Key.W);
        // Two frames make one physics step with the key: the first delivers the input, the second
        // closes a tenth of the gap to 4.
        fish.Step(2f / 60f);
        Assert.Equal(rest + (4f - rest) * PlayerFish.Friction * PlayerFish.Dt, fish.velocity.Z, 4);
    }

    [Theory]
    [InlineData(35f, 0f, 2f)]       // the joystick dragged half its radius swims at half speed
    [InlineData(-42f, 56f, 4f)]     // dragged a full radius, any way
    [InlineData(400f, -300f, 4f)]   // dragged past its rim
    public void The_joystick_sets_the_speed_by_how_far_the_mouse_drags_it(float dx, float dy, float expected)
    {
        var fish = new PlayerFish();
        fish.Drag(new Float2(640f, 300f), new Float2(dx, dy));
        fish.Step(5f);
        Assert.True(fish.joystick.isHeld);
        Assert.Equal(expected, fish.speed, 2);
        // A dot product of 1 means the same direction: with the camera at yaw 0, a drag along
        // screen x and y becomes motion along world x and z. It also shows that cutting a long
        // drag to the rim keeps its direction.
        Assert.Equal(1f, Float3.Dot(Float3.Normalize(fish.velocity), Float3.Normalize(new Float3(dx, 0f, dy))), 3);

        fish.ReleaseMouse();
        fish.Step(5f);
        Assert.True(fish.speed < 0.01f);
    }

    [Fact]
    public void Two_keys_together_are_cut_to_full_speed_on_the_diagonal()
    {
        var fish = new PlayerFish();
        fish.Keys(Key.W, Key.A);
        fish.Step(5f);
        Assert.Equal(4f, fish.speed, 2);
        // W adds +z and A adds -x in equal parts, about 2.83 each at a total of 4; without the cut
        // the total would be about 5.66.
        Assert.Equal(-fish.velocity.X, fish.velocity.Z, 3);
    }

    [Fact]
    public void A_speed_modifier_is_capped_by_the_configured_maximum()
    {
        var fish = new PlayerFish();
        Assert.Equal((4f, 10f), (fish.movement.speed.startValue, fish.movement.speed.limitModule.limit));

        // Tripling 4 gives 12, which the limit of 10 cuts back.
        fish.movement.speed.AddModifier(this, new FloatModifier(3f, NumericAction.Multiply));
        fish.Keys(Key.D);
        fish.Step(4f);

        Assert.Equal(10f, fish.walker.inputVelocity.Length(), 3);
        Assert.Equal(10f, fish.speed, 2);
    }

    [Fact]
    public void Holding_the_blocker_stops_the_body_at_once_and_the_release_sets_off_from_rest()
    {
        var fish = new PlayerFish();
        fish.Keys(Key.D);
        fish.Step(3f);
        var pause = new object();

        fish.movement.blocker.Add(pause);
        // Checked without a step in between: the freeze and the zero velocity must come from the
        // Add call itself.
        Assert.Equal((BodyConstraints.FreezeAll, Float3.Zero), (fish.body.constraints, fish.velocity));
        var held = fish.position;
        fish.Step(1f);
        Assert.Equal(held, fish.position);

        fish.movement.blocker.Remove(pause);
        // The constraints return to the FreezeRotation the fixture set, not to none.
        Assert.Equal(BodyConstraints.FreezeRotation, fish.body.constraints);
        fish.Step(1f / 60f);
        // One frame is enough here because the key was held all along. The result is one step from
        // rest, 4 x 6/60 = 0.4, so the speed from before the block is not carried over.
        Assert.Equal(4f * PlayerFish.Friction * PlayerFish.Dt, fish.velocity.X, 4);
    }

    [Fact]
    public void Disabling_the_handle_by_a_sender_switches_the_input_off_and_holds_the_blocker()
    {
        var fish = new PlayerFish();
        var tutorial = new object();
        // A single call on the movement has to reach the handler, the blocker and the touch area;
        // the same sender object must be passed to release them.
        fish.movement.DisableHandle(tutorial);
        Assert.False(fish.handler.IsEnabled);
        Assert.True(fish.movement.blocker.isBlocked);
        Assert.False(fish.touchArea.raycastTarget);

        fish.Keys(Key.D);
        fish.Step(0.5f);
        Assert.Equal(Float3.Zero, fish.velocity);

        fish.movement.EnableHandle(tutorial);
        Assert.True(fish.handler.IsEnabled && fish.touchArea.raycastTarget);
        // D is still down from before, so the fish sets off without a new key press.
        fish.Step(3f);
        Assert.Equal(4f, fish.speed, 2);
    }

    [Fact]
    public void Forced_forward_keeps_swimming_along_the_facing_at_a_quarter_speed_when_the_stick_is_let_go()
    {
        var fish = new PlayerFish(configure: f => f.walker._forceForwardMovement = true);
        // Swimming right first turns the model away from its start heading, so the later check
        // shows that the drift follows the facing and not a fixed axis.
        fish.Keys(Key.D);
        fish.Step(3f);
        Assert.Equal(1f, Float3.Dot(fish.facing, VectorX.Right), 3);
        Assert.Equal(4f, fish.speed, 1);

        fish.Keys();
        fish.Step(4f);
        // A quarter of 4 is 1: the speed settles there instead of braking to zero.
        Assert.Equal(1f, fish.speed, 2);
        Assert.Equal(1f, Float3.Dot(Float3.Normalize(fish.velocity), fish.facing), 3);
    }

    [Fact]
    public void The_body_keeps_its_height_in_open_water()
    {
        var fish = new PlayerFish();
        fish.Stick(1f, 1f);
        fish.Step(2f);
        Assert.Equal(0f, fish.position.Y, 5);
        // The scene has no floor, so the height must hold without ground contact.
        Assert.False(fish.walker.IsGrounded());
        Assert.Equal(fish.walker.lastVelocity, fish.walker.GetVelocity());
    }
}
