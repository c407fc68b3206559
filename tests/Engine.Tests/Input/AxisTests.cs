/*
 * Checks how keys and a gamepad stick turn into axis values and key states. Each test sets the
 * input of a headless platform, steps the app so that the new input is taken up, and then reads
 * InputState.
 */
using Engine.Backends.Headless;
using Engine.Core;
using Engine.Input;

namespace Engine.Tests.Input;

public class AxisTests
{
    /// <summary>
    /// A stick at 0.6 reads as 0.5, which fits a dead zone of 0.2: (0.6 - 0.2) / (1 - 0.2). At 1.4
    /// the result is held to 1.
    /// </summary>
    [Theory]
    [InlineData("D", 0f, 1f, 0f)]
    [InlineData("A", 0f, -1f, 0f)]
    [InlineData("A,D", 0f, 0f, 0f)]
    [InlineData("Right", 0f, 1f, 0f)]
    [InlineData("Left,W", 0f, -1f, 1f)]
    [InlineData("S,Down", 0f, 0f, -1f)]
    [InlineData("", 0.6f, 0.5f, 0f)]      // the stick, past its dead zone, rescaled
    [InlineData("", 0.15f, 0f, 0f)]       // inside the dead zone
    [InlineData("D", -0.6f, 1f, 0f)]      // the keys are pushed further
    [InlineData("", 1.4f, 1f, 0f)]
    public void KeysAndTheLeftStickFeedTheAxes(string keys, float stickX, float horizontal, float vertical)
    {
        var platform = new HeadlessPlatform();
        var app = TestApp.Create(platform: platform);
        var input = InputState.Of(app);
        // Dropping empty entries lets a row with no keys skip the loop; Enum.Parse would throw on
        // an empty name.
        foreach (var k in keys.Split(',', StringSplitOptions.RemoveEmptyEntries)) platform.input.SetKey(Enum.Parse<Key>(k), true);
        platform.input.gamepadPresent = stickX != 0f;
        platform.input.gamepadStick = new Float2(stickX, 0f);
        app.Step(TestApp.Dt);
        Assert.Equal(horizontal, input.GetAxis("Horizontal"), 4);
        Assert.Equal(vertical, input.GetAxis("Vertical"), 4);
        Assert.Equal(0f, input.GetAxis("Jump"));
    }

    [Fact]
    public void KeysAreDownOnTheirFirstFrameHeldAfterAndUpOnRelease()
    {
        var platform = new HeadlessPlatform();
        var app = TestApp.Create(platform: platform);
        var input = InputState.Of(app);
        platform.input.SetKey(Key.F1, true);
        app.Step(TestApp.Dt);
        Assert.True(input.GetKeyDown(Key.F1) && input.GetKey(Key.F1));
        // The key is still set on the platform, so only the down state ends with this second step.
        app.Step(TestApp.Dt);
        Assert.False(input.GetKeyDown(Key.F1));
        Assert.True(input.GetKey(Key.F1));
        platform.input.SetKey(Key.F1, false);
        app.Step(TestApp.Dt);
        Assert.True(input.GetKeyUp(Key.F1));
        Assert.False(input.GetKey(Key.F1));
    }
}
