/*
 * Moves a capsule-shaped body by velocity and checks where it ends up against walls, obstacles and
 * triggers, and under frozen constraints or a stopped clock. MakeBody and AddStatic build the
 * scene, then the app is stepped and position, velocity or logged events are compared with
 * hand-computed values. Expected positions are speed times stepped time, at 1/60 s a step, unless
 * something blocks the way. Pusher and TriggerLog cover what happens inside a single step.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RigidBodyTests
{
    static (Application app, RigidBody body, CapsuleCollider capsule) MakeBody(Float3 position)
    {
        var app = TestApp.Create();
        var obj = new SceneObject(app, "Player");
        // The object is placed before the body is added, so the body starts out at this position.
        obj.transform.position = position;
        var body = obj.AddComponent<RigidBody>();
        var capsule = obj.AddComponent<CapsuleCollider>();
        return (app, body, capsule);
    }

    static T AddStatic<T>(Application app, Float3 position, Float3 euler = default) where T : Collider
    {
        var obj = new SceneObject(app, typeof(T).Name);
        obj.transform.position = position;
        obj.transform.eulerAngles = euler;
        return obj.AddComponent<T>();
    }

    [Fact]
    public void Body_slides_along_a_wall_and_loses_only_the_speed_into_it()
    {
        var (app, body, _) = MakeBody(Float3.Zero);
        var wall = AddStatic<BoxCollider>(app, new Float3(2.5f, 0f, 0f));
        wall.size = new Float3(1f, 4f, 40f);
        body.velocity = new Float3(2f, 0f, 2f);

        app.Step(120, TestApp.Dt);

        var p = body.transform.position;
        // The wall's face is at x = 2 and the capsule's radius is 0.5, so x stops near 1.5, while
        // z runs the full 2 s at speed 2 to reach 4.
        Assert.InRange(p.X, 1.49f, 1.501f);
        Assert.Equal(4f, p.Z, 2);
        // Nothing pulls the body down: with no vertical velocity set, y stays at 0.
        Assert.Equal(0f, p.Y, 4);
        Assert.Equal(0f, body.velocity.X, 4);
        Assert.Equal(2f, body.velocity.Z, 4);
    }

    public enum Obstacle { Box, TurnedBox, Sphere, LyingCapsule }

    /// <summary>
    /// Head-on against the square box there is no sideways slope to slide along, so the body stays
    /// stuck. The 0.3 offset lets it slip round the turned box's corner and the sphere, but not
    /// round the lying capsule, which is 6 long and spans z from -3 to 3.
    /// </summary>
    [Theory]
    [InlineData(Obstacle.Box, 0f, false)]
    [InlineData(Obstacle.TurnedBox, 0.3f, true)]
    [InlineData(Obstacle.Sphere, 0.3f, true)]
    [InlineData(Obstacle.LyingCapsule, 0.3f, false)]
    public void Body_never_sinks_into_a_static_obstacle(Obstacle kind, float offsetZ, bool getsPast)
    {
        var (app, body, capsule) = MakeBody(new Float3(-4f, 0f, offsetZ));
        Collider obstacle = kind switch
        {
            Obstacle.Box => AddStatic<BoxCollider>(app, Float3.Zero),
            Obstacle.TurnedBox => AddStatic<BoxCollider>(app, Float3.Zero, new Float3(0f, 45f, 0f)),
            Obstacle.Sphere => AddStatic<SphereCollider>(app, Float3.Zero),
            _ => AddStatic<CapsuleCollider>(app, Float3.Zero, new Float3(90f, 0f, 0f)),
        };
        if (obstacle is CapsuleCollider log) log.height = 6f;
        if (obstacle is BoxCollider box) box.size = new Float3(1f, 4f, 1f);

        for (int i = 0; i < 240; i++)
        {
            // Contact takes away the speed into the obstacle, so it is set again before each step
            // to keep the body pushing. Unblocked, 240 steps at speed 3 would cover 12 units.
            body.velocity = new Float3(3f, 0f, 0f);
            app.Step(TestApp.Dt);
            // Both shapes are brought up to date with the transforms after the step, so that the
            // depth is measured where the body now stands.
            capsule.RefreshShape();
            obstacle.RefreshShape();
            if (Geometry.Penetration(capsule.shape, obstacle.shape, out _, out float depth))
                Assert.True(depth < 2e-3f, $"step {i}: {depth} deep at {body.transform.position}");
        }
        Assert.Equal(getsPast, body.transform.position.X > 1f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Triggers_and_layers_that_may_not_meet_never_block(bool wallIsTrigger, bool layersApart)
    {
        var (app, body, _) = MakeBody(Float3.Zero);
        var wall = AddStatic<BoxCollider>(app, new Float3(2f, 0f, 0f));
        wall.isTrigger = wallIsTrigger;
        if (layersApart)
        {
            PhysicsWorld.Of(app).SetLayerCollision(4, 9, false);
            body.sceneObject.layer = 4;
            wall.sceneObject.layer = 9;
        }
        body.velocity = new Float3(3f, 0f, 0f);
        app.Step(60, TestApp.Dt);
        // 3 units per second for 60 steps ends at x = 3, beyond the wall's centre at 2, so any
        // blocking would show.
        Assert.Equal(3f, body.transform.position.X, 3);
    }

    [Fact]
    public void Freeze_all_stops_the_body_and_it_restarts_from_rest()
    {
        var (app, body, _) = MakeBody(Float3.Zero);
        body.velocity = new Float3(1f, 0f, 0f);
        body.constraints = BodyConstraints.FreezeAll;
        // A write while frozen must not be stored either: after the freeze is lifted, neither the
        // 1 nor this 5 may come back.
        body.velocity = new Float3(5f, 0f, 0f);
        Assert.Equal(Float3.Zero, body.velocity);
        app.Step(10, TestApp.Dt);
        Assert.Equal(Float3.Zero, body.transform.position);

        body.constraints = BodyConstraints.FreezeRotation;
        Assert.Equal(Float3.Zero, body.velocity);
        body.velocity = new Float3(6f, 0f, 0f);
        app.Step(TestApp.Dt);
        // 6 / 60 = 0.1, the distance of one step from rest.
        Assert.Equal(0.1f, body.transform.position.X, 4);
    }

    [Fact]
    public void Time_scale_zero_stops_physics()
    {
        var (app, body, _) = MakeBody(Float3.Zero);
        body.velocity = new Float3(1f, 0f, 0f);
        app.time.timeScale = 0f;
        app.Step(30, TestApp.Dt);
        Assert.Equal(Float3.Zero, body.transform.position);
        app.time.timeScale = 1f;
        app.Step(TestApp.Dt);
        // Just one step's travel: the 30 frames at scale zero must not have saved up time to be
        // caught up here.
        Assert.Equal(1f / 60f, body.transform.position.X, 4);
    }

    public sealed class Pusher : Behaviour
    {
        public RigidBody? body;
        /// <summary>
        /// Runs inside the physics step, so the test can tell whether the new velocity is used by
        /// that same step or only by the next.
        /// </summary>
        protected internal override void OnPhysicsStep() => body!.velocity = new Float3(-30f, 0f, 0f);
    }

    [Fact]
    public void Velocity_set_in_a_physics_step_hook_moves_the_body_and_raises_enter_in_that_step()
    {
        // At 1.2 the body is clear of the trigger, since the radii add up to 1.
        var (app, body, _) = MakeBody(new Float3(1.2f, 0f, 0f));
        var trigger = AddStatic<SphereCollider>(app, Float3.Zero);
        trigger.isTrigger = true;
        var log = trigger.sceneObject.AddComponent<TriggerLog>();
        body.sceneObject.AddComponent<Pusher>().body = body;

        app.Step(TestApp.Dt);

        // -30 / 60 moves the body by -0.5, from 1.2 to 0.7, which is inside the touching distance
        // of 1, so enter must come from the position after the move.
        Assert.Equal(0.7f, body.transform.position.X, 4);
        Assert.Equal("enter:Player", log.text);
    }
}
