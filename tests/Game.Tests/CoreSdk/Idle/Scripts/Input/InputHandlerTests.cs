/*
 * Steps a ScriptedHandler frame by frame and checks what InputHandler makes of its raw vector: the
 * dead zone, the start, move and stop events, the scaling to full deflection and the switching off
 * by senders. Each frame the handler reads the vector the test has set, and the recorded events
 * show the outcome. The last test covers how InputSystem passes its handler on to users.
 */
using Engine.Core;
using Tarvel.Idle;

namespace Game.Tests.CoreSdk.Idle.Scripts.Input;

public class InputHandlerTests
{
    static (Application app, ScriptedHandler handler) Handler(float sensitivity = 0.1f, bool maximize = false)
    {
        var app = TestApp.Create();
        var handler = new SceneObject(app, "Handler").AddComponent<ScriptedHandler>();
        handler._sensitivity = sensitivity;
        handler._maximizeMoveVector = maximize;
        return (app, handler);
    }

    [Fact]
    public void Input_inside_the_dead_zone_raises_nothing_and_outside_it_one_start_then_a_move_every_frame_until_one_stop()
    {
        var (app, handler) = Handler();
        // The dead zone is not measured by vector length. Here |x| + |z| is 0.09, below the 0.1
        // limit, while the next input has 0.11 and counts, although its length is only about
        // 0.078.
        handler.input = new Float3(0.05f, 0f, 0.04f);
        app.Step(3, TestApp.Dt);
        Assert.Empty(handler.events);

        handler.input = new Float3(0.06f, 0f, 0.05f);
        app.Step(3, TestApp.Dt);
        // The frame that raises the start also raises a move, so three frames give three moves.
        Assert.Equal(new[] { "start", "move", "move", "move" }, handler.events);
        Assert.All(handler.moves, v => Assert.Equal(new Float3(0.06f, 0f, 0.05f), v));

        handler.input = Float3.Zero;
        app.Step(3, TestApp.Dt);
        Assert.Equal(new[] { "start", "move", "move", "move", "stop" }, handler.events);
    }

    /// <summary>
    /// Both axes are divided by the larger magnitude: (-0.2, 0.8) becomes (-0.25, 1). An axis below
    /// the sensitivity of 0.1 is set to zero first, so 0.05 and -0.09 give 0 rather than a small
    /// share. The height of 0.4 is dropped.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 1f, 0.5f)]
    [InlineData(-0.2f, 0.8f, -0.25f, 1f)]
    [InlineData(0.05f, 0.6f, 0f, 1f)]
    [InlineData(-0.7f, -0.7f, -1f, -1f)]
    [InlineData(0.3f, -0.09f, 1f, 0f)]
    public void Maximisation_pushes_the_larger_axis_to_full_and_keeps_the_smaller_in_proportion(float x, float z, float ex, float ez)
    {
        var (app, handler) = Handler(maximize: true);
        handler.input = new Float3(x, 0.4f, z);
        app.Step(TestApp.Dt);
        Assert.Equal(new Float3(ex, 0f, ez), handler.moves.Single());

        handler.DisableMaximization();
        app.Step(TestApp.Dt);
        // Without maximisation the raw vector goes through untouched, height included.
        Assert.Equal(new Float3(x, 0.4f, z), handler.moves[1]);
        handler.EnableMaximization();
        app.Step(TestApp.Dt);
        Assert.Equal(new Float3(ex, 0f, ez), handler.moves[2]);
    }

    [Fact]
    public void Each_sender_switches_the_handler_off_until_the_last_one_lets_go()
    {
        var (app, handler) = Handler();
        int blocks = 0;
        handler.onBlockHandle.On(() => blocks++);
        object pause = new(), tutorial = new();

        handler.DisableHandle(pause);
        handler.DisableHandle(tutorial);
        // The same sender blocking twice still raises the signal and the hook, which makes 3
        // calls, but it counts as one holder, so a single release below is enough.
        handler.DisableHandle(tutorial);
        Assert.False(handler.IsEnabled);
        Assert.Equal((3, 3), (blocks, handler.disableHooks));

        handler.EnableHandle(pause);
        Assert.False(handler.IsEnabled);
        // The enable hook waits for the last holder to let go and then runs once.
        Assert.Equal(0, handler.enableHooks);
        handler.EnableHandle(tutorial);
        Assert.True(handler.IsEnabled);
        Assert.Equal(1, handler.enableHooks);
    }

    [Fact]
    public void A_handler_switched_off_mid_move_raises_no_stop_until_an_enabled_frame_inside_the_dead_zone()
    {
        var (app, handler) = Handler();
        handler.input = new Float3(1f, 0f, 0f);
        app.Step(TestApp.Dt);
        var pause = new object();
        handler.DisableHandle(pause);
        handler.input = Float3.Zero;
        app.Step(3, TestApp.Dt);
        // A blocked handler does not look at its input, so it misses the stick returning to zero
        // and isMoving stays true.
        Assert.Equal(new[] { "start", "move" }, handler.events);
        Assert.True(handler.isMoving);

        handler.EnableHandle(pause);
        app.Step(TestApp.Dt);
        Assert.Equal(new[] { "start", "move", "stop" }, handler.events);
    }

    [Fact]
    public void An_input_system_without_a_handler_says_so_and_hands_nothing_out()
    {
        var app = TestApp.Create();
        var system = new SceneObject(app, "Input").AddComponent<InputSystem>();
        system.AddUser(new Recorder());
        Assert.Equal(1, app.Errors("has no movement handler"));

        var handler = new SceneObject(app, "Handler").AddComponent<ScriptedHandler>();
        // The handler is read when a user is added, so one set later serves the users that come
        // after it.
        system._handler = handler;
        var user = new Recorder();
        system.AddUser(user);
        Assert.Same(handler, user.handler);
    }

    /// <summary>
    /// Its field stays null unless a handler is handed over.
    /// </summary>
    sealed class Recorder : IHandlerUser
    {
        public MovementHandler? handler;
        public void SetHandler(MovementHandler movementHandler) => handler = movementHandler;
    }
}
