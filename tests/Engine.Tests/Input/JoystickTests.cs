/*
 * Checks a touch joystick whose base appears where the press lands and whose handle follows the
 * pointer. Build lays out the touch area, base and handle and wires them to the stick. The tests
 * then press, move and release through the UI fixture and compare the stick's output with the
 * pointer's offset from the press, divided by the base radius of 70.
 */
using Engine.Core;
using Engine.Input;
using Engine.Tests.Ui;
using Engine.Ui;

namespace Engine.Tests.Input;

public class JoystickTests
{
    /// <summary>A touch area over the left half of the window with a base of radius 70 and its handle.</summary>
    static (DynamicJoystick stick, Image area, RectTransform background, RectTransform handle) Build(UiFixture f)
    {
        // Centred at -320 and 640 wide, the area spans x from -640 to 0, so the presses at -400
        // and -300 both land on it.
        var area = f.Image(f.root, "TouchArea", new(-320, 0), new(640, 720));
        area.color = Color.clear;
        var background = f.Image(area.sceneObject, "Base", Float2.Zero, new(140, 140)).rectTransform;
        var handle = f.Image(background.sceneObject, "Handle", Float2.Zero, new(60, 60)).rectTransform;
        var stick = area.sceneObject.AddComponent<DynamicJoystick>();
        stick.background = background;
        stick.handle = handle;
        return (stick, area, background, handle);
    }

    [Fact]
    public void TheBaseAppearsAtThePressAndTheHandleFollowsWithinItsRadius()
    {
        var f = new UiFixture();
        var (stick, _, background, handle) = Build(f);
        Assert.False(background.sceneObject.activeSelf);
        var press = f.Screen(new(-400, -100));
        f.Press(press);
        Assert.True(background.sceneObject.activeSelf);
        Assert.Equal(press.X, background.position.X, 3);
        Assert.Equal(press.Y, background.position.Y, 3);

        // 35 of the 70 radius gives 0.5.
        f.Move(press + new Float2(35, 0));
        Assert.Equal(0.5f, stick.Horizontal, 3);
        Assert.Equal(0f, stick.Vertical, 3);

        // The offset is 500 long, far beyond the radius, so only its direction counts: -300 / 500
        // = -0.6 and 400 / 500 = 0.8.
        f.Move(press + new Float2(-300, 400));
        Assert.Equal(1f, stick.direction.Length(), 3);
        Assert.Equal(-0.6f, stick.Horizontal, 3);
        Assert.Equal(0.8f, stick.Vertical, 3);
        Assert.Equal(70f, (new Float2(handle.position.X, handle.position.Y) - press).Length(), 2);

        f.Release(press);
        Assert.Equal(Float2.Zero, stick.direction);
        Assert.False(background.sceneObject.activeSelf);
    }

    [Theory]
    [InlineData(30f, 40f)]
    [InlineData(-500f, 0f)]
    [InlineData(200f, -200f)]
    [InlineData(0.5f, -0.5f)]
    public void TheOutputStaysWithinTheUnitCircle(float dx, float dy)
    {
        var f = new UiFixture();
        var (stick, _, _, _) = Build(f);
        var press = f.Screen(new(-300, 0));
        f.Press(press);
        f.Move(press + new Float2(dx, dy));
        Assert.InRange(stick.Horizontal, -1f, 1f);
        Assert.InRange(stick.Vertical, -1f, 1f);
        Assert.True(stick.direction.Length() <= 1f + 1e-5f);
        // Below the radius the output grows in proportion, so (30, 40) gives 50 / 70, about 0.714.
        // The tiny offset of (0.5, -0.5) still gives about 0.01, so there is no dead zone.
        Assert.Equal(MathF.Min(1f, new Float2(dx, dy).Length() / 70f), stick.direction.Length(), 3);
    }

    [Fact]
    public void WithItsTouchImageOffOrAPopupAboveTheStickGetsNoPress()
    {
        var f = new UiFixture();
        var (stick, area, _, _) = Build(f);
        var press = f.Screen(new(-300, 0));
        area.raycastTarget = false;
        f.Press(press);
        f.Move(press + new Float2(50, 0));
        f.Release(press + new Float2(50, 0));
        Assert.Equal(0f, stick.Horizontal);

        // With the touch image back on, only the overlay of the higher canvas can keep the press
        // from the stick.
        area.raycastTarget = true;
        var popup = new SceneObject(f.app, "Popups").AddComponent<Canvas>();
        popup.sortingOrder = 10;
        f.Image(popup.sceneObject, "Overlay", Float2.Zero, new(1280, 720));
        f.Press(press);
        f.Move(press + new Float2(50, 0));
        Assert.Equal(0f, stick.Horizontal);
    }
}
