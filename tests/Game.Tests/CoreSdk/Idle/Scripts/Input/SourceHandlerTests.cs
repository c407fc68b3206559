/*
 * Checks the concrete sources of movement input on a headless platform: keyboard, on-screen
 * joystick and the handler that combines them. Desk builds all three in one application, and tests
 * change the platform's key and pointer state and then step a frame to have it read. Results are
 * taken either from GetInput of one source or from the moves that the combined handler raises.
 */
using Engine.Backends.Headless;
using Engine.Core;
using Engine.Input;
using Engine.Ui;
using Game.Content.Ui;
using Tarvel.Idle;

namespace Game.Tests.CoreSdk.Idle.Scripts.Input;

/// <summary>The keys, the mouse-driven joystick and both at once as move sources.</summary>
public class SourceHandlerTests
{
    sealed class Desk
    {
        public readonly HeadlessPlatform platform = new();
        public readonly Application app;
        public readonly DynamicJoystick joystick;
        public readonly Image area;
        public readonly SimpleJoystickDynamicHandler stick;
        public readonly KeyboardInputHandler keys;
        public readonly CombinedInputHandler both;
        public readonly List<Float3> moves = new();

        public Desk()
        {
            // The platform is passed in so that its input state can be changed between frames.
            app = TestApp.Create(platform: platform);
            var canvas = UiKit.Screen(app, "Controls");
            var rect = UiKit.Fill(canvas.sceneObject, "Touch Area");
            area = rect.sceneObject.AddComponent<Image>();
            joystick = rect.sceneObject.AddComponent<DynamicJoystick>();
            // With this radius a drag of 100 pixels is full deflection, so an expected axis is the
            // drag divided by 100.
            joystick.radius = 100f;
            stick = new SceneObject(app, "Stick").AddComponent<SimpleJoystickDynamicHandler>();
            stick._dynamicJoystick = joystick;
            stick._raycastTargetImage = area;
            keys = new SceneObject(app, "Keys").AddComponent<KeyboardInputHandler>();
            both = new SceneObject(app, "Both").AddComponent<CombinedInputHandler>();
            // The order counts: the joystick comes first and so wins a tie with the keys.
            both._handlers = new List<MovementHandler> { stick, keys };
            both._sensitivity = 0.1f;
            both.OnMove += moves.Add;
            app.Step(TestApp.Dt);
        }

        /// <summary>
        /// The three pointer methods set the state first and step afterwards, because a change
        /// takes effect only when a frame reads it.
        /// </summary>
        public void Press(Float2 at)
        {
            platform.input.pointerPosition = at;
            platform.input.pointerDown[0] = true;
            app.Step(TestApp.Dt);
        }

        public void MoveMouse(Float2 to)
        {
            platform.input.pointerPosition = to;
            app.Step(TestApp.Dt);
        }

        public void Release()
        {
            platform.input.pointerDown[0] = false;
            app.Step(TestApp.Dt);
        }
    }

    /// <summary>
    /// The inverseAxis flag swaps x and z, and inverse negates both. With the two set, D goes from
    /// (1, 0) to (0, 1) and then to (0, -1).
    /// </summary>
    [Theory]
    [InlineData(Key.D, false, false, 1f, 0f)]
    [InlineData(Key.Left, false, false, -1f, 0f)]
    [InlineData(Key.W, false, false, 0f, 1f)]
    [InlineData(Key.D, true, false, -1f, 0f)]
    [InlineData(Key.D, false, true, 0f, 1f)]
    [InlineData(Key.D, true, true, 0f, -1f)]
    [InlineData(Key.Up, true, true, -1f, 0f)]
    public void Keys_give_the_axes_swapped_and_negated_as_set(Key key, bool inverse, bool inverseAxis, float x, float z)
    {
        var desk = new Desk();
        desk.keys._inverse = inverse;
        desk.keys._inverseAxis = inverseAxis;
        desk.platform.input.SetKey(key, true);
        desk.app.Step(TestApp.Dt);
        Assert.Equal(new Float3(x, 0f, z), desk.keys.GetInput());
    }

    [Fact]
    public void A_mouse_drag_works_the_joystick_and_the_joystick_handler_reads_it_with_its_own_inversion()
    {
        var desk = new Desk();
        desk.Press(new Float2(400f, 300f));
        // The pointer moves 50 pixels to the right of where it was pressed, which is half the
        // radius.
        desk.MoveMouse(new Float2(450f, 300f));
        Assert.Equal(new Float3(0.5f, 0f, 0f), desk.stick.GetInput());
        // The flags are applied when the handler is read, so the same held drag gives a new vector
        // without another frame.
        desk.stick._inverseAxis = true;
        Assert.Equal(new Float3(0f, 0f, 0.5f), desk.stick.GetInput());
        desk.stick._inverse = true;
        Assert.Equal(new Float3(0f, 0f, -0.5f), desk.stick.GetInput());
        desk.Release();
        Assert.Equal(Float3.Zero, desk.stick.GetInput());
    }

    [Fact]
    public void With_both_sources_the_one_pushed_further_steers()
    {
        var desk = new Desk();
        desk.platform.input.SetKey(Key.W, true);
        desk.app.Step(TestApp.Dt);
        Assert.Equal(new Float3(0f, 0f, 1f), desk.moves[^1]);

        desk.Press(new Float2(400f, 300f));
        desk.MoveMouse(new Float2(320f, 300f));
        // The joystick is at 80 / 100 = 0.8 and the key at 1, so the key steers alone; the two are
        // not added or mixed.
        Assert.Equal(new Float3(0f, 0f, 1f), desk.moves[^1]);

        desk.platform.input.SetKey(Key.W, false);
        // With the key up, the 70 pixels to the left are the only input left, giving -0.7.
        desk.MoveMouse(new Float2(330f, 300f));
        Assert.Equal(-0.7f, desk.moves[^1].X, 4);
        // The drag is 200 pixels but the joystick stops at 1, which makes it exactly as strong as
        // a key.
        desk.MoveMouse(new Float2(200f, 300f));
        desk.platform.input.SetKey(Key.S, true);
        desk.app.Step(TestApp.Dt);
        // both full: the first source listed wins a tie
        Assert.Equal(new Float3(-1f, 0f, 0f), desk.moves[^1]);
    }

    [Fact]
    public void Switching_the_joined_handler_off_stops_the_joystick_taking_presses_until_it_is_on_again()
    {
        var desk = new Desk();
        var popup = new object();
        // Blocking the combined handler passes down to its sources. The joystick's handler then
        // stops its image from taking raycasts, so a press never reaches the joystick.
        desk.both.DisableHandle(popup);
        Assert.False(desk.area.raycastTarget);
        Assert.False(desk.stick.IsEnabled);

        desk.Press(new Float2(400f, 300f));
        desk.MoveMouse(new Float2(480f, 300f));
        desk.Release();
        Assert.Equal(0f, desk.joystick.Horizontal);
        Assert.Empty(desk.moves);

        desk.both.EnableHandle(popup);
        Assert.True(desk.area.raycastTarget && desk.stick.IsEnabled);
        // A new press is needed, and its 80-pixel drag gives 0.8 as if the block had never been
        // there.
        desk.Press(new Float2(400f, 300f));
        desk.MoveMouse(new Float2(480f, 300f));
        Assert.Equal(new Float3(0.8f, 0f, 0f), desk.moves[^1]);
    }
}
