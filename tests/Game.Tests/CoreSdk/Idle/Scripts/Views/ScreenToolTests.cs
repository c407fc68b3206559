/*
 * Checks components that fit the app to its screen: an adapter that sets the anchors of a safe
 * panel and a notch filler, a version label and a frame rate setter. The tests run on a headless
 * platform whose window size can be changed and whose frame rate can be read back. Adapter builds
 * an inactive canvas, wires the component and then activates it. A test then either steps a frame,
 * so that the adapter reads the window itself, or calls Fit with numbers of its own.
 */
using Engine.Backends.Headless;
using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;
using Tarvel.Idle.Views;

namespace Game.Tests.CoreSdk.Idle.Scripts.Views;

public class ScreenToolTests
{
    /// <summary>
    /// Kept in a field and passed to the app, so that a test can alter the window and see what the
    /// app has set on the platform.
    /// </summary>
    readonly HeadlessPlatform _platform = new();
    readonly Application _app;

    public ScreenToolTests()
    {
        _app = TestApp.Create(platform: _platform);
        _app.SwitchScene("Screen", _ => { });
    }

    ScreenSafeAreaCanvasAdapter Adapter(bool applyBottomY = true)
    {
        var canvas = UiKit.Screen(_app, "Canvas");
        // Activation comes last because the panels and the bottom option must be in place before
        // the adapter starts.
        canvas.sceneObject.SetActive(false);
        var adapter = canvas.sceneObject.AddComponent<ScreenSafeAreaCanvasAdapter>();
        adapter.safePanel = UiKit.Fill(canvas.sceneObject, "Safe", 10, 10, 10, 10);
        adapter.unsafeAreaFillingOutImage = UiKit.Fill(canvas.sceneObject, "Notch Fill");
        adapter._applyBottomY = applyBottomY;
        canvas.sceneObject.SetActive(true);
        return adapter;
    }

    static void Near(Float2 expected, Float2 actual)
        => Assert.True(Float2.Distance(expected, actual) < 1e-5f, $"expected {expected}, was {actual}");

    [Fact]
    public void On_a_desktop_the_safe_panel_spans_the_whole_window_once_started()
    {
        var adapter = Adapter();
        // The adapter fits itself once it has started, so a frame has to pass before the anchors
        // are read.
        _app.Step(TestApp.Dt);

        Near(Float2.Zero, adapter.safePanel!.anchorMin);
        Near(Float2.One, adapter.safePanel.anchorMax);
        // the filler shrinks to the empty strip above the safe area
        Near(new Float2(0f, 1f), adapter.unsafeAreaFillingOutImage!.anchorMin);
        Near(Float2.One, adapter.unsafeAreaFillingOutImage.anchorMax);
    }

    [Theory]
    // a phone in portrait, 1080 x 2400, with a 100 px notch on top and a 60 px gesture bar at the bottom
    [InlineData(true, 60f / 2400f)]
    // ignoring the bottom inset lets the panel reach the bottom edge; the filler stays on the notch either way
    [InlineData(false, 0f)]
    public void A_notched_screen_puts_the_panel_inside_the_insets_and_the_filler_over_the_notch(bool applyBottomY, float panelBottom)
    {
        var adapter = Adapter(applyBottomY);
        // The rectangle is measured from the bottom left: it ends at x = 20 + 1040 = 1060 and y =
        // 60 + 2240 = 2300, which leaves the 100 px of the notch above it. Anchors are these edges
        // divided by the screen size, so the panel's top is 2300 / 2400, about 0.958.
        adapter.Fit(new Rect(20f, 60f, 1040f, 2240f), 1080f, 2400f);

        Near(new Float2(20f / 1080f, panelBottom), adapter.safePanel!.anchorMin);
        Near(new Float2(1060f / 1080f, 2300f / 2400f), adapter.safePanel.anchorMax);
        // The filler begins at the safe area's left edge and top and reaches the screen's top
        // right corner, whatever is chosen for the bottom.
        Near(new Float2(20f / 1080f, 2300f / 2400f), adapter.unsafeAreaFillingOutImage!.anchorMin);
        Near(Float2.One, adapter.unsafeAreaFillingOutImage.anchorMax);
    }

    [Fact]
    public void A_window_without_size_leaves_the_anchors_alone()
    {
        // The size must be zero before the adapter starts, as anchors are quotients by width and
        // height and 0 / 0 would give NaN.
        _platform.screenWidth = 0;
        _platform.screenHeight = 0;
        var adapter = Adapter();
        _app.Step(TestApp.Dt);

        Near(Float2.Zero, adapter.safePanel!.anchorMin);
        // NaN is tested for by name, since a broken anchor would otherwise spread silently through
        // the layout.
        Assert.False(float.IsNaN(adapter.unsafeAreaFillingOutImage!.anchorMin.X));
    }

    [Fact]
    public void The_version_label_and_the_frame_rate_are_set_when_created()
    {
        var label = new SceneObject(_app, "Version");
        // Suffix and rate are set while the label is inactive, because both components act on
        // activation and no step follows before the checks.
        label.SetActive(false);
        var text = UiKit.Text(RectTransform.Of(label), "", 18f);
        var version = label.AddComponent<AppVersionDisplay>();
        version._suffix = " beta";
        var rate = label.AddComponent<TargetFrameRateSetter>();
        rate._frameRate = 30;
        label.SetActive(true);

        Assert.Equal("v" + _app.info.version + " beta", text.text);
        Assert.Matches(@"^v\d+\.\d+\.\d+ beta$", text.text);
        Assert.Equal(30, _app.info.targetFrameRate);
        // The rate has to arrive at the platform as well, not just in the app's own record of it.
        Assert.Equal(30, _platform.targetFrameRate);
    }
}
