/*
 * Walks a character through CharacterControllerMovement with scripted input and checks its
 * displacement, turning, pushes and blocking. Walker sets up the scene, connects the movement to a
 * handler and records each displacement from the move signal. Expected distances are speed times
 * frame time times the number of frames, so a test's frame count is part of its arithmetic. A
 * floor and a camera are optional, since both change how input becomes motion.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.CoreSdk.Idle.Scripts.Input;
using Tarvel.Idle;

namespace Game.Tests.CoreSdk.Idle.Scripts.Movement;

public class CharacterControllerMovementTests
{
    const float Speed = 5f;
    /// <summary>
    /// The expected values use this number while the frames are stepped with TestApp.Dt, so the two
    /// must agree.
    /// </summary>
    const float Dt = 1f / 60f;

    sealed class Walker
    {
        public readonly Application app = TestApp.Create();
        public readonly CharacterController controller;
        public readonly CharacterControllerMovement movement;
        public readonly ScriptedHandler handler;
        public readonly SceneObject model;
        public readonly List<Float3> displacements = new();
        public int stops;

        /// <param name="cameraYaw">A main camera looking down at this yaw; null for none.</param>
        public Walker(bool floor, float? cameraYaw = 90f)
        {
            if (floor)
            {
                var ground = new SceneObject(app, "Floor").AddComponent<BoxCollider>();
                ground.size = new Float3(100f, 1f, 100f);
                // The box is 1 high and centred at -0.5, which puts its top at height 0.
                ground.transform.position = new Float3(0f, -0.5f, 0f);
            }
            // The 60 degree pitch makes sure the camera's axes are flattened; without that, input
            // would push the walker into the floor or off it.
            if (cameraYaw is float yaw)
                new SceneObject(app, "Camera").AddComponent<Camera>().transform.rotation = Rotation.Euler(60f, yaw, 0f);
            handler = new SceneObject(app, "Handler").AddComponent<ScriptedHandler>();
            var obj = new SceneObject(app, "Walker");
            obj.transform.position = new Float3(0f, 1f, 0f);
            controller = obj.AddComponent<CharacterController>();
            model = new SceneObject(app, "Model", obj);
            movement = obj.AddComponent<CharacterControllerMovement>();
            movement._characterController = controller;
            movement._rotationModel = model;
            movement._speed.SetStartValue(Speed);
            movement._angularSpeed.SetStartValue(10f);
            movement._forceSpeed = 2f;
            // Each entry is the distance for one frame, not a velocity.
            movement.onMove.On(displacements.Add);
            movement.onStopMove.On(() => stops++);
            movement.SetHandler(handler);
        }

        public Float3 position => controller.transform.position;
        /// <summary>
        /// Zero faces +z, 90 faces +x, and facing -z may read as either 180 or -180.
        /// </summary>
        public float yaw => MathF.Atan2(model.transform.forward.X, model.transform.forward.Z) * MathX.Rad2Deg;
        public void Step(int frames = 1) => app.Step(frames, TestApp.Dt);
    }

    [Fact]
    public void On_the_floor_each_move_slides_along_the_cameras_flat_right_at_its_speed_and_the_model_turns_that_way()
    {
        var w = new Walker(floor: true);
        w.handler.input = new Float3(1f, 0f, 0f);
        // The first move has to touch the floor before isGrounded can be true.
        w.Step();
        Assert.True(w.controller.isGrounded);
        w.Step(60);

        // a camera turned to +x has its right along -z
        var last = w.displacements[^1];
        Assert.Equal(0f, last.X, 4);
        Assert.Equal(-Speed * Dt, last.Z, 4);
        // The single frame above counts too: 61 frames at 5 / 60 make about 5.083.
        Assert.Equal(-Speed * 61 * Dt, w.position.Z, 3);
        Assert.Equal(1f, w.position.Y, 2);
        // The absolute value accepts both signs of the half turn.
        Assert.Equal(180f, MathF.Abs(w.yaw), 0);
        Assert.True(w.movement.isMoving);
    }

    [Fact]
    public void Off_the_ground_every_move_also_falls_one_unit_per_unit_of_swim()
    {
        var w = new Walker(floor: false, cameraYaw: null);
        w.handler.input = new Float3(0f, 0f, 0.5f);
        w.Step(10);
        // The fall is the full speed, 5 / 60 or about 0.083 a frame, although the input is only
        // half strength and moves the walker by about 0.042.
        Assert.All(w.displacements, d => Assert.Equal(new Float3(0f, -Speed * Dt, 0.5f * Speed * Dt), d));
        Assert.Equal(1f - 10 * Speed * Dt, w.position.Y, 3);
    }

    [Fact]
    public void Without_the_camera_the_input_is_the_direction_itself()
    {
        var w = new Walker(floor: false);
        w.movement._useCamera = false;
        w.handler.input = new Float3(0.6f, 0f, 0.8f);
        w.Step();
        // The walker's camera is turned by 90 degrees, yet the direction is unchanged, which shows
        // it is ignored. No fall is added on this path, even without a floor.
        Assert.Equal(new Float3(0.6f, 0f, 0.8f) * Speed * Dt, w.displacements.Single());
    }

    [Fact]
    public void A_held_blocker_stops_moves_and_turning_and_disabling_by_a_sender_also_switches_the_handler_off()
    {
        var w = new Walker(floor: true);
        var knock = new object();
        // One call takes hold of both the movement's blocker and the handler, and EnableHandle
        // with the same sender releases both.
        w.movement.DisableHandle(knock);
        Assert.True(w.movement.blocker.isBlocked);
        Assert.False(w.handler.IsEnabled);

        w.handler.input = new Float3(1f, 0f, 0f);
        w.Step(30);
        Assert.Empty(w.displacements);
        Assert.Equal(0f, w.yaw, 3);

        w.movement.EnableHandle(knock);
        w.Step(30);
        Assert.Equal(30, w.displacements.Count);
        Assert.True(MathF.Abs(w.yaw) > 90f);
    }

    [Fact]
    public void A_push_moves_the_walker_and_fades_by_its_force_speed()
    {
        var w = new Walker(floor: true);
        w.Step();
        var start = w.position;
        // The first frame moves 6 / 60 = 0.1 and then cuts the force by 2 / 60, to 5.8. Each later
        // step is 29/30 of the one before, so the steps add up to 0.1 * 30 = 3.
        w.movement.AddForce(new Float3(6f, 0f, 0f));
        w.Step();
        Assert.Equal(start.X + 6f * Dt, w.position.X, 4);
        Assert.Equal(6f * (1f - 2f * Dt), w.movement.force.X, 4);

        w.Step(600);
        Assert.Equal(Float3.Zero, w.movement.force);
        // the push sums to force / fade rate
        Assert.Equal(start.X + 3f, w.position.X, 1);
    }

    [Fact]
    public void With_stop_rotate_on_stop_the_model_freezes_when_the_stick_is_let_go()
    {
        var w = new Walker(floor: true);
        w.movement._stopRotateOnStopMove = true;
        w.handler.input = new Float3(1f, 0f, 0f);
        // Two frames leave the model only part of the way round, so a model that went on turning
        // would show up in the later comparison.
        w.Step(2);
        w.handler.input = Float3.Zero;
        w.Step();
        Assert.Equal(1, w.stops);
        float yaw = w.yaw;
        w.Step(30);
        Assert.Equal(yaw, w.yaw, 3);
    }

    [Fact]
    public void A_second_handler_replaces_the_first_and_a_reset_lets_go_with_a_signal()
    {
        var w = new Walker(floor: true);
        var other = new SceneObject(w.app, "Other").AddComponent<ScriptedHandler>();
        var released = new List<MovementHandler?>();
        w.movement.onResetHandler.On(released.Add);

        w.movement.SetHandler(other);
        w.movement.SetHandler(other);
        // The walker set its first handler before this test subscribed, so that call is not
        // listed. Setting the same handler again still releases it and signals.
        Assert.Equal(new MovementHandler?[] { w.handler, other }, released);
        w.handler.input = new Float3(1f, 0f, 0f);
        other.input = new Float3(0f, 0f, 1f);
        // Both handlers have input, so a first handler still connected would give four
        // displacements in two frames instead of two.
        w.Step(2);
        Assert.Equal(2, w.displacements.Count);

        w.movement.ResetHandler();
        // The signal carries the handler being let go, although the handler property is null
        // afterwards.
        Assert.Same(other, released[^1]);
        Assert.Null(w.movement.handler);
        Assert.False(w.movement.initializedHandler);
        w.Step(2);
        Assert.Equal(2, w.displacements.Count);
    }
}
