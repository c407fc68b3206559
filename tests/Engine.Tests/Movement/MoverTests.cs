/*
 * Checks how a Mover carries a body over a floor. Player builds the body, capsule, mover and a
 * Walker, which hands the mover a velocity in every physics step. When a floor is within sensor
 * range, the mover adds a vertical correction that brings the body to its hover height; otherwise
 * the velocity goes through unchanged. The tests step the app and compare position, velocity and
 * isGrounded.
 */
using Engine.Core;
using Engine.Movement;
using Engine.Physics;

namespace Engine.Tests.Movement;

public class MoverTests
{
    /// <summary>Sets the mover's velocity in every physics step, the way a walker controller does.</summary>
    public sealed class Walker : Behaviour
    {
        public Float3 velocity;
        protected internal override void OnPhysicsStep() => GetComponent<Mover>()!.SetVelocity(velocity);
    }

    /// <summary>A player with body, upright capsule (half height 1), mover and walker, its capsule bottom gap above a floor at y 0.</summary>
    static (Application app, SceneObject player, Mover mover, RigidBody body) Player(float gap, bool floor)
    {
        var app = TestApp.Create();
        if (floor)
        {
            var ground = new SceneObject(app, "floor").AddComponent<BoxCollider>();
            ground.size = new Float3(40f, 1f, 40f);
            // The box is 1 high and centred at -0.5, which puts its top at y 0.
            ground.transform.position = new Float3(0f, -0.5f, 0f);
        }
        var player = new SceneObject(app, "player");
        // The capsule's half height of 1 plus the gap gives the centre's height, so a gap of 0.3
        // starts the player at 1.3.
        player.transform.position = new Float3(0f, 1f + gap, 0f);
        var body = player.AddComponent<RigidBody>();
        player.AddComponent<CapsuleCollider>();
        var mover = player.AddComponent<Mover>();
        player.AddComponent<Walker>();
        // the eat trigger below the centre is no floor
        var eat = new SceneObject(app, "eat", player);
        // This is 0.2 below the capsule's bottom, so with a gap of 0.3 the trigger's centre lies
        // at y 0.1, between the capsule and the floor.
        eat.transform.localPosition = new Float3(0f, -1.2f, 0f);
        eat.AddComponent<SphereCollider>().isTrigger = true;
        return (app, player, mover, body);
    }

    [Fact]
    public void Without_a_floor_the_body_takes_the_velocity_as_given_and_keeps_its_height()
    {
        var (app, player, mover, body) = Player(0.3f, floor: false);
        player.GetComponent<Walker>()!.velocity = new Float3(1f, 0f, 2f);
        app.Step(30, TestApp.Dt);
        Assert.False(mover.isGrounded);
        Assert.Equal(new Float3(1f, 0f, 2f), body.velocity);
        Assert.Equal(1.3f, player.transform.position.Y, 4);
        // 30 steps of 1/60 s make half a second, and 2 per second for that time is 1.
        Assert.Equal(1f, player.transform.position.Z, 3);
    }

    [Fact]
    public void A_floor_in_range_brings_the_body_to_its_hover_height_within_one_step()
    {
        var (app, player, mover, body) = Player(0.3f, floor: true);
        player.GetComponent<Walker>()!.velocity = new Float3(1f, 0f, 0f);
        app.Step(TestApp.Dt);
        Assert.True(mover.isGrounded);
        Assert.Equal(1f + mover.hoverHeight, player.transform.position.Y, 3);
        Assert.Equal(1f / 60f, player.transform.position.X, 4);
        // the ground adjustment rides on top of the walker's velocity
        Assert.Equal(-0.25f * 60f, body.velocity.Y, 2);

        app.Step(10, TestApp.Dt);
        Assert.Equal(1f + mover.hoverHeight, player.transform.position.Y, 3);
        // At hover height nothing is left to correct, so the vertical velocity returns to zero.
        Assert.Equal(0f, body.velocity.Y, 3);
    }

    /// <summary>
    /// The gap of 0.8 is the telling one: out of the normal range but within the extended one. An
    /// ungrounded player is expected to stay at its starting height rather than fall.
    /// </summary>
    [Theory]
    [InlineData(0.4f, false, true)]
    [InlineData(0.8f, false, false)]
    [InlineData(0.8f, true, true)]
    [InlineData(1.2f, true, false)]
    public void Extended_sensor_range_doubles_how_far_a_floor_is_sensed(float gap, bool extended, bool grounded)
    {
        var (app, player, mover, _) = Player(gap, floor: true);
        mover.SetExtendedSensorRange(extended);
        app.Step(TestApp.Dt);
        Assert.Equal(grounded, mover.isGrounded);
        Assert.Equal(grounded ? 1f + mover.hoverHeight : 1f + gap, player.transform.position.Y, 3);
    }
}
