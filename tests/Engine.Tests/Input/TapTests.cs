/*
 * Checks when a press and release count as a tap, and what the pointer state reports meanwhile.
 * The UI fixture drives the pointer while listeners on InputState.onTap count or journal what
 * fires. A tap needs a short hold and little travel, and it comes after the interface has handled
 * the release. The last test covers a pressed handler that is switched off before any release.
 */
using Engine.Core;
using Engine.Input;
using Engine.Tests.Ui;
using Engine.Ui;

namespace Engine.Tests.Input;

public class TapTests
{
    /// <summary>
    /// At 1920 x 1080 one reference pixel is 1.5 window pixels, so a travel of 28 is about 18.7
    /// reference pixels and stays within the limit of 20.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 6, 0f, true)]
    [InlineData(1280, 720, 18, 0f, true)]   // 0.3 s
    [InlineData(1280, 720, 24, 0f, false)]  // held too long
    [InlineData(1280, 720, 6, 19f, true)]
    [InlineData(1280, 720, 6, 30f, false)]  // moved too far: a drag
    [InlineData(1920, 1080, 6, 28f, true)]  // 20 reference pixels are 30 window pixels here
    public void APressAndAQuickReleaseCloseByIsATap(int width, int height, int heldFrames, float travel, bool tap)
    {
        var f = new UiFixture(width, height);
        var input = InputState.Of(f.app);
        var taps = new List<Float2>();
        input.onTap.AddListener(taps.Add);
        var at = new Float2(300, 300);
        f.Press(at);
        // The press counts as the first held frame, so the pointer stays down for heldFrames - 1
        // more.
        f.Move(at + new Float2(travel, 0), heldFrames - 1);
        f.Release(at + new Float2(travel, 0));
        Assert.Equal(tap ? 1 : 0, taps.Count);
    }

    [Fact]
    public void ADragAwayAndBackIsNoTap()
    {
        var f = new UiFixture();
        var input = InputState.Of(f.app);
        int taps = 0;
        input.onTap.AddListener(_ => taps++);
        f.Press(new(300, 300));
        f.Move(new(360, 300));
        // The release is back at the press point, so the distance at release is zero; the 60
        // pixels travelled in between must rule out the tap.
        f.Release(new(300, 300));
        Assert.Equal(0, taps);
    }

    [Fact]
    public void TheTapFiresAfterTheInterfaceHandledTheReleaseWhileTheGameIsPaused()
    {
        var f = new UiFixture();
        var journal = new List<string>();
        var button = f.Button(f.root, "Mask", Float2.Zero, new(400, 400));
        button.onClick.AddListener(() => journal.Add("click"));
        var input = InputState.Of(f.app);
        // A named function, so that the same listener can be handed to RemoveListener below.
        void OnTap(Float2 _) => journal.Add("tap");
        input.onTap.AddListener(OnTap);
        f.app.time.timeScale = 0f;
        f.Click(f.Screen(Float2.Zero));
        Assert.Equal(new[] { "click", "tap" }, journal);
        input.onTap.RemoveListener(OnTap);
        f.Click(f.Screen(Float2.Zero));
        Assert.Equal(new[] { "click", "tap", "click" }, journal);
    }

    [Fact]
    public void ThePointerStateFollowsTheMouse()
    {
        var f = new UiFixture();
        var input = InputState.Of(f.app);
        f.Move(new(100, 100));
        f.Press(new(110, 100));
        Assert.True(input.pointerDown && input.pointerHeld && !input.pointerUp);
        Assert.Equal(new Float2(10, 0), input.pointerDelta);
        f.Move(new(130, 90));
        Assert.False(input.pointerDown);
        // Measured from (110, 100), which is both the press point and the previous position.
        Assert.Equal(new Float2(20, -10), input.dragDelta);
        f.Release(new(130, 90));
        Assert.True(input.pointerUp && !input.pointerHeld);
    }

    [Fact]
    public void APressedHandlerThatGoesAwayIsToldThePressEnded()
    {
        var f = new UiFixture();
        var area = f.Image(f.root, "Area", Float2.Zero, new(400, 400));
        // Background and handle are left unset here, so the stick has to work without them.
        var stick = area.sceneObject.AddComponent<DynamicJoystick>();
        f.Press(f.Screen(Float2.Zero));
        f.Move(f.Screen(new(50, 0)));
        Assert.True(stick.Horizontal > 0f);
        // The pointer is still down, so the stick gets no release; the next step has to end the
        // press and clear the direction.
        area.sceneObject.SetActive(false);
        f.app.Step(TestApp.Dt);
        Assert.Null(f.ui.pressedHandler);
        area.sceneObject.SetActive(true);
        Assert.Equal(0f, stick.Horizontal);
    }
}
