/*
 * Tests how a movement-animation module turns the push of an input handler into the "Run" float of
 * an animator. Runner assembles a character whose module drives an AnimationApplier, wakes it and
 * runs one frame. After then sets a push, steps one more frame and reads the float back. The scene
 * keeps its state between calls, so a value left by one push is what the next assertion in the
 * same test starts from.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Tests.CoreSdk.Idle.Scripts.Input;
using Tarvel.Core.Animations;
using Tarvel.Idle;

namespace Game.Tests.CoreSdk.Idle.Scripts.Movement;

public class MovementAnimationModuleTests
{
    sealed class Runner
    {
        public readonly Application app = TestApp.Create();
        public readonly CharacterControllerMovement movement;
        public readonly ScriptedHandler handler;
        public readonly MovementAnimationModule module;
        public readonly Animator animator;

        /// <summary>Speed 2.5 of a maximum 5: the float is held at or below 0.5.</summary>
        public Runner(bool handlerFirst = true)
        {
            handler = new SceneObject(app, "Handler").AddComponent<ScriptedHandler>();
            // built asleep and woken at the end, as a scene or a prefab copy wakes with its settings in place
            var obj = new SceneObject(app, "Runner");
            obj.SetActive(false);
            obj.AddComponent<AnimatorLinker>();
            animator = new SceneObject(app, "Model", obj).AddComponent<Animator>();
            movement = obj.AddComponent<CharacterControllerMovement>();
            movement._characterController = obj.AddComponent<CharacterController>();
            movement._speed.SetStartValue(2.5f);
            // With false the module wakes while the mover has no handler, which leaves the test to
            // supply one later.
            if (handlerFirst) movement.SetHandler(handler);
            var applier = obj.AddComponent<AnimationApplier>();
            (applier._animation, applier._float, applier._trigger, applier._getLinkerFromParent) = ("Run", true, false, true);
            module = obj.AddComponent<MovementAnimationModule>();
            module._animationApplier = applier;
            module._characterMovement = movement;
            module._maxSpeed = 5f;
            obj.SetActive(true);
            app.Step(TestApp.Dt);
        }

        public float run => animator.GetFloat("Run");

        public float After(float inputLength)
        {
            handler.input = new Float3(inputLength, 0f, 0f);
            app.Step(TestApp.Dt);
            return run;
        }
    }

    /// <summary>
    /// The three rows hit each branch: 0.1 is raised to the 0.16 floor, 0.3 passes unchanged, and
    /// 0.9 is cut to 2.5 / 5 = 0.5. Runner sets no floor, so 0.16 is not tied to the speeds chosen
    /// there.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.16f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0.9f, 0.5f)]
    public void The_run_float_is_the_push_held_between_the_minimum_and_the_movers_share_of_the_maximum(float push, float expected)
        => Assert.Equal(expected, new Runner().After(push), 4);

    [Fact]
    public void A_stop_a_blocked_handle_or_switching_it_off_puts_the_float_to_zero()
    {
        var r = new Runner();
        Assert.Equal(0.3f, r.After(0.3f), 4);
        // A zero push gives exactly 0 and is not lifted to the 0.16 floor.
        Assert.Equal(0f, r.After(0f));

        Assert.Equal(0.3f, r.After(0.3f), 4);
        var popup = new object();
        r.handler.DisableHandle(popup);
        // No frame runs between the call and this read, so the zero has to be written while
        // DisableHandle runs.
        Assert.Equal(0f, r.run);
        r.handler.EnableHandle(popup);

        Assert.Equal(0.3f, r.After(0.3f), 4);
        r.module.SetEnabled(false);
        Assert.Equal(0f, r.run);
        // A fresh push while switched off must not bring the float back.
        Assert.Equal(0f, r.After(0.4f));
        r.module.SetEnabled(true);
        Assert.Equal(0.4f, r.After(0.4f), 4);
    }

    [Fact]
    public void It_follows_a_handler_set_later_and_lets_go_on_reset_and_while_disabled()
    {
        var r = new Runner(handlerFirst: false);
        Assert.Equal(0f, r.After(0.3f));
        r.movement.SetHandler(r.handler);
        Assert.Equal(0.3f, r.After(0.3f), 4);

        r.movement.ResetHandler();
        // ResetHandler only cuts the link: the push of 0.45 goes unheard and the last float, 0.3,
        // stays rather than falling to 0.
        Assert.Equal(0.3f, r.After(0.45f), 4);

        r.movement.SetHandler(r.handler);
        r.module.enabled = false;
        // Disabling the component freezes the float at its last value, unlike SetEnabled(false),
        // which puts it to zero.
        Assert.Equal(0.3f, r.After(0.45f), 4);
        r.module.enabled = true;
        // Enabling is enough to hear the handler again; SetHandler is not called a second time.
        Assert.Equal(0.45f, r.After(0.45f), 4);
    }
}
