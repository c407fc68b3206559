/*
 * Covers the steering and look of the player's fish on top of a PlayerFish scene: which way keys
 * send it for a given camera yaw, how the model eases to a heading, and what the "Speed" and
 * "Turn" floats show meanwhile. Most checks compare the model's facing as a yaw in degrees with
 * the velocity, the camera or a known angle. Turning spreads over many frames, so tests step long
 * enough for it to settle, or sample early on purpose. The last test checks that destroying the
 * player removes its listeners from the input handler, which lives on.
 */
using Engine.Core;
using Engine.Input;
using Tarvel.Idle;

namespace Game.Tests.CoreSdk.Idle.Scripts.PlayerMovement;

/// <summary>Camera-relative steering, the model's turning and the swim animation of the player's fish.</summary>
public class TurnTests
{
    /// <summary>
    /// Heading about the up axis in degrees: +z is 0, +x is 90 and -x is -90. Height is ignored, so
    /// vectors tilted up or down can be compared too.
    /// </summary>
    static float Yaw(Float3 v) => MathF.Atan2(v.X, v.Z) * MathX.Rad2Deg;

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    [InlineData(30f)]
    public void Keys_steer_by_the_screen_whatever_the_cameras_yaw_and_the_model_turns_the_way_it_swims(float cameraYaw)
    {
        var fish = new PlayerFish(cameraYaw);
        var start = fish.screen;

        fish.Keys(Key.D);
        fish.Step(1f);
        Assert.True(fish.screen.X > start.X + 20f);
        Assert.Equal(start.Y, fish.screen.Y, 1);
        // The camera is pitched but not rolled, so its right vector lies level and can be compared
        // directly with the swimming direction.
        Assert.Equal(1f, Float3.Dot(Float3.Normalize(fish.velocity), fish.camera.transform.right), 3);
        fish.Step(1f);
        Assert.Equal(1f, Float3.Dot(fish.facing, Float3.Normalize(fish.velocity)), 3);

        var across = fish.screen;
        fish.Keys(Key.W);
        fish.Step(2f);
        Assert.True(fish.screen.Y > across.Y + 20f);
        // The camera's forward points down at the sea; Yaw drops that tilt and leaves the heading
        // that "up the screen" stands for.
        Assert.Equal(Yaw(fish.camera.transform.forward), Yaw(fish.facing), 0);
    }

    [Fact]
    public void The_model_eases_toward_the_new_heading_by_the_angular_speed_each_frame()
    {
        var fish = new PlayerFish();
        fish.Keys(Key.D);
        fish.Step(1f / 60f);
        var destination = Rotation.YawLook(VectorX.Right);
        Assert.Equal(destination, fish.rotator.rotationDestination);

        // the rotation eases by angular speed x frame time within the same frame as the input
        var expected = Rotation.Lerp(Quaternion.Identity, destination, PlayerFish.AngularSpeed * PlayerFish.Dt);
        // Compares the size of the turn from the start pose. One frame covers 8/60, about 0.13, of
        // the way.
        Assert.Equal(Rotation.Angle(expected, Quaternion.Identity), Rotation.Angle(fish.model.transform.rotation, Quaternion.Identity), 2);
        fish.Step(0.1f);
        float early = Yaw(fish.facing);
        // Seven frames in, roughly 0.87^7 or 0.37 of the turn is still left, so the model must be
        // caught between its start and the full 90 degrees.
        Assert.InRange(early, 10f, 85f);
        fish.Step(1f);
        Assert.Equal(90f, Yaw(fish.facing), 0);
    }

    [Fact]
    public void The_model_holds_its_facing_while_blocked_or_switched_off_and_keeps_its_start_facing_until_the_first_move()
    {
        // Starts the model facing left, so that a reset to the default forward heading would be
        // noticed.
        var fish = new PlayerFish(configure: f => f.model.transform.rotation = Rotation.YawLook(VectorX.Left));
        fish.Step(1f);
        Assert.Equal(-90f, Yaw(fish.facing), 0);

        var jump = new object();
        fish.movement.blocker.Add(jump);
        fish.Keys(Key.D);
        fish.Step(1f);
        Assert.Equal(-90f, Yaw(fish.facing), 0);

        fish.movement.blocker.Remove(jump);
        // The blocker is released and the handler disabled with no frame between, so D, still
        // held, gets no chance to turn the model.
        fish.handler.DisableHandle(jump);
        fish.Step(1f);
        Assert.Equal(-90f, Yaw(fish.facing), 0);

        fish.handler.EnableHandle(jump);
        fish.Step(2f);
        Assert.Equal(90f, Yaw(fish.facing), 0);
    }

    [Fact]
    public void A_pushed_out_stick_with_both_axes_in_the_dead_zone_keeps_the_facing()
    {
        var fish = new PlayerFish(configure: f => f.handler._maximizeMoveVector = true);
        fish.Keys(Key.D);
        fish.Step(2f);
        fish.Keys();

        // 5 px of a 70 px radius on each axis: out of the dead zone together, inside it one by one
        fish.Drag(new Float2(640f, 300f), new Float2(5f, 5f));
        fish.Step(1f);
        Assert.True(fish.handler.isMoving);
        Assert.Equal(90f, Yaw(fish.facing), 0);
        // The handler reports moving although the walker gets no velocity, so the facing must not
        // be taken from a zero direction.
        Assert.Equal(Float3.Zero, fish.walker.inputVelocity);
    }

    [Fact]
    public void The_speed_float_follows_the_target_speed_and_the_turn_float_swings_to_each_side_then_settles()
    {
        var fish = new PlayerFish();
        fish.Keys(Key.W);
        fish.Step(0.25f);
        // the walker answers with its target velocity, so the float is ahead of the body
        Assert.Equal(4f / 5f, fish.Parameter("Speed"), 2);
        // After 15 frames the body is only near 3.1, while the float already shows the full 4 / 5
        // = 0.8.
        Assert.True(fish.speed < 3.5f);
        fish.Step(2f);
        Assert.Equal(0f, fish.Parameter("Turn"), 2);

        fish.Keys(Key.D);
        // The turn float swings out and returns to 0 within the turn, so its peak is sampled frame
        // by frame; a right turn is negative and a left turn positive.
        float right = Extreme(fish);
        fish.Step(2f);
        Assert.Equal(0f, fish.Parameter("Turn"), 2);
        fish.Keys(Key.W);
        float left = Extreme(fish);

        Assert.True(right < -0.05f, $"right turn {right}");
        Assert.True(left > 0.05f, $"left turn {left}");
        fish.Step(2f);
        Assert.Equal(0f, fish.Parameter("Turn"), 2);

        fish.animation.EnableOverride(0.3f);
        fish.Step(0.1f);
        // The override wins although the fish is still swimming at full speed.
        Assert.Equal(0.3f, fish.Parameter("Speed"), 4);
        fish.animation.DisableOverride();
        fish.Step(0.5f);
        // With the override gone the float returns to the value of the speed, 0.8, without new
        // input.
        Assert.Equal(0.8f, fish.Parameter("Speed"), 2);
    }

    /// <summary>The turn float furthest from 0 over the next half second.</summary>
    static float Extreme(PlayerFish fish)
    {
        float extreme = 0f;
        for (int i = 0; i < 30; i++)
        {
            fish.Step(1f / 60f);
            float t = fish.Parameter("Turn");
            // Magnitudes are compared but the signed value is kept, so the caller can tell the
            // side.
            if (MathF.Abs(t) > MathF.Abs(extreme)) extreme = t;
        }
        return extreme;
    }

    [Fact]
    public void A_destroyed_fish_lets_go_of_the_handler()
    {
        var fish = new PlayerFish();
        Assert.Same(fish.handler, fish.movement.handler);
        Assert.Same(fish.handler, fish.rotator.handler);
        Assert.NotNull(fish.handler.OnMove);

        fish.app.Destroy(fish.player);
        fish.Step(1f / 60f);
        // A delegate is null once its last subscriber is gone, so this shows that nothing is left
        // listening on the handler.
        Assert.Null(fish.handler.OnMove);
        Assert.Null(fish.handler.OnStartMove);
        Assert.Null(fish.handler.OnStopMove);
        fish.Keys(Key.D);
        // No assertion follows: the input after the destruction only has to run through without an
        // exception.
        fish.Step(0.5f);
    }
}
