/*
 * Checks that a slider turns pointer positions into values, moves its fill and handle by their
 * anchors, and notifies listeners. Build makes a track from -200 to 200 canvas units, so a pointer
 * at x stands for (x + 200) / 400, kept between 0 and 1. The fixture's press, move and release
 * drive the interaction in that order.
 */
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class SliderTests
{
    /// <summary>A 400 x 40 slider at the canvas centre: a stretched fill area with its fill, and a handle area.</summary>
    static Slider Build(UiFixture f, bool withHandle)
    {
        var root = f.Image(f.root, "Slider", Float2.Zero, new(400, 40));
        var fillArea = f.Rect(root.sceneObject, "FillArea", Float2.Zero, Float2.Zero);
        // The fill stretches inside its area with no margins, so its anchors alone decide how much
        // of the track it covers.
        fillArea.Stretch();
        var fill = f.Image(fillArea.sceneObject, "Fill", Float2.Zero, Float2.Zero).rectTransform;
        fill.Stretch();
        var slider = root.sceneObject.AddComponent<Slider>();
        slider.fillRect = fill;
        if (withHandle)
        {
            var handleArea = f.Rect(root.sceneObject, "HandleArea", Float2.Zero, Float2.Zero);
            handleArea.Stretch();
            var handle = f.Image(handleArea.sceneObject, "Handle", Float2.Zero, new(30, 0)).rectTransform;
            slider.handleRect = handle;
        }
        return slider;
    }

    /// <summary>
    /// For example, -100 gives 100 / 400 = 0.25, while -300 and 500 lie past the ends and are held
    /// at 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(-100f, 0.25f)]
    [InlineData(100f, 0.75f)]
    [InlineData(-300f, 0f)]
    [InlineData(500f, 1f)]
    public void PressingOrDraggingTheTrackSetsTheValueUnderThePointer(float x, float expected)
    {
        var f = new UiFixture();
        var slider = Build(f, withHandle: false);
        f.Press(f.Screen(new(0, 0)));
        Assert.Equal(0.5f, slider.value, 3);
        f.Move(f.Screen(new(x, 30))); // dragging goes on off the slider
        Assert.Equal(expected, slider.value, 3);
        f.Release(f.Screen(new(x, 30)));
        Assert.Equal(expected, slider.value, 3);
        Assert.Equal(expected, slider.fillRect!.anchorMax.X, 3);
    }

    [Fact]
    public void GrabbingTheHandleDragsItWithoutAJump()
    {
        var f = new UiFixture();
        var slider = Build(f, withHandle: true);
        slider.value = 0.5f;
        // The step puts the handle at its new place before the press. It then spans -15 to 15, so
        // pressing at 8 lands on it.
        f.app.Step(TestApp.Dt);
        f.Press(f.Screen(new(8, 0))); // on the handle, right of its centre
        // The grab offset of 8 is remembered; without it the value would jump to 208 / 400 = 0.52.
        // Moving 40 units then adds exactly 0.1.
        Assert.Equal(0.5f, slider.value, 3);
        f.Move(f.Screen(new(48, 0)));
        Assert.Equal(0.6f, slider.value, 3);
        Assert.Equal(0.6f, slider.handleRect!.anchorMin.X, 3);
    }

    [Fact]
    public void SettingTheValueNotifiesOnlyTheListenersPresentAndOnlyOnAChange()
    {
        var f = new UiFixture();
        var slider = Build(f, withHandle: false);
        var heard = new List<float>();
        slider.value = 0.3f; // before subscribing: nothing to notify
        slider.onValueChanged.AddListener(heard.Add);
        // Setting the same value is silent, and SetValueWithoutNotify changes it to 0.9 silently.
        // The next two assignments are real changes, and 7 is limited to 1 before listeners hear
        // it.
        slider.value = 0.3f;
        slider.SetValueWithoutNotify(0.9f);
        slider.value = 0.4f;
        slider.value = 7f;
        Assert.Equal(new[] { 0.4f, 1f }, heard);
    }

    [Fact]
    public void ASliderThatIsNotInteractableIgnoresDrags()
    {
        var f = new UiFixture();
        var slider = Build(f, withHandle: false);
        slider.interactable = false;
        f.Press(f.Screen(new(100, 0)));
        f.Move(f.Screen(new(150, 0)));
        // The value keeps its initial 0; an active slider would have gone to 0.75 on the press.
        Assert.Equal(0f, slider.value);
    }

    [Fact]
    public void TheFillColourCanBeSet()
    {
        var f = new UiFixture();
        var slider = Build(f, withHandle: false);
        // A full value gives the fill an area to draw. With no handle, the fill is the last quad,
        // drawn after the slider's own image.
        slider.value = 1f;
        slider.fillRect!.GetComponent<Image>()!.color = Color.red;
        f.app.Step(TestApp.Dt);
        Assert.Equal(Color.red, f.ui.drawList.quads[^1].color);
    }
}
