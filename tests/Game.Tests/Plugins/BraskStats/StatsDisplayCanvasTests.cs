/*
 * Checks a debug overlay of frame rate and memory figures by feeding a headless application frames
 * of chosen length and reading the label texts. The constructor builds one canvas with a panel and
 * four labels, and xUnit constructs the class anew for each test, so no window or toggle state
 * carries over. Tests drive the overlay through PressToggle and Step alone. The toggling frame
 * already counts towards the half-second window, which is why the step counts are one short of a
 * full window.
 */
using Engine.Backends.Headless;
using Engine.Core;
using Engine.Input;
using Engine.Ui;
using Game.Content.Ui;
using Plugins.BraskStats;

namespace Game.Tests.Plugins.BraskStats;

public class StatsDisplayCanvasTests
{
    /// <summary>
    /// Half a second falls between two frames at this rate: 29 frames last 0.484 s and 30 last
    /// 0.501 s.
    /// </summary>
    const double Fps59_9 = 1.0 / 59.9;
    // frame times exact in binary, so that a whole-number rate is not truncated one below by rounding
    const double Fps64 = 1.0 / 64.0;
    const double Fps32 = 1.0 / 32.0;

    readonly HeadlessPlatform _platform = new();
    readonly Application _app;
    readonly StatsDisplayCanvas _stats;
    readonly SceneObject _panel;
    readonly Label _fps, _allocated, _reserved, _managed;

    public StatsDisplayCanvasTests()
    {
        _app = TestApp.Create(platform: _platform);
        // The scene builder fills locals because C# forbids assigning readonly fields inside a
        // lambda. SwitchScene has to run the builder before it returns, or the fields below would
        // stay null.
        StatsDisplayCanvas? stats = null;
        SceneObject? panel = null;
        Label? fps = null, allocated = null, reserved = null, managed = null;
        _app.SwitchScene("Stats", _ =>
        {
            var canvas = UiKit.Screen(_app, "Debug", sortingOrder: 100);
            panel = UiKit.At(canvas.sceneObject, "Panel", new Float2(0f, 1f), new Float2(120f, -60f), new Float2(240f, 120f)).sceneObject;
            Label Line(string n, float y) => UiKit.Text(UiKit.At(panel, n, new Float2(0.5f, 1f), new Float2(0f, y), new Float2(240f, 30f)), "", 20f);
            fps = Line("FPS", -15f);
            allocated = Line("TAM", -45f);
            reserved = Line("TRM", -75f);
            managed = Line("MUS", -105f);
            // The component sits on the canvas, above the panel it switches, so deactivating the
            // panel does not stop it from reading the key.
            stats = canvas.sceneObject.AddComponent<StatsDisplayCanvas>();
            stats._container = panel;
            stats._txtFPS = fps;
            stats._txtTotalAllocatedMemory = allocated;
            stats._txtTotalReservedMemory = reserved;
            stats._txtMonoUsedSize = managed;
        });
        _stats = stats!;
        _panel = panel!;
        _fps = fps!;
        _allocated = allocated!;
        _reserved = reserved!;
        _managed = managed!;
    }

    void PressToggle(double dt = TestApp.Dt)
    {
        _platform.input.SetKey(Key.F3, true);
        _app.Step(dt);
        // Released without a further step, so the next call is a new press rather than a held key.
        _platform.input.SetKey(Key.F3, false);
    }

    [Fact]
    public void The_overlay_starts_hidden_measures_nothing_and_the_toggle_key_shows_and_hides_it()
    {
        _app.Step(120, TestApp.Dt);
        Assert.False(_panel.activeSelf);
        Assert.False(_stats.isShown);
        Assert.Equal("", _fps.text);
        Assert.Equal(0f, _stats.currentFrameRate);

        PressToggle(Fps64);
        Assert.True(_panel.activeSelf);
        // With the toggling frame this makes 41 frames; the refresh falls on the 32nd, at exactly
        // 0.5 s.
        _app.Step(40, Fps64);
        Assert.Equal("FPS:64", _fps.text);

        PressToggle();
        Assert.False(_panel.activeSelf);
        // Twelve seconds at 10 frames per second would change the text if the hidden overlay still
        // measured.
        _app.Step(120, 0.1);
        Assert.Equal("FPS:64", _fps.text);
    }

    [Fact]
    public void Figures_refresh_every_half_second_of_real_time_also_with_the_game_stopped()
    {
        // Scaled time stands still from here, so a refresh can only come from unscaled frame time.
        _app.time.timeScale = 0f;
        PressToggle(Fps59_9);
        _app.Step(28, Fps59_9);
        Assert.Equal("", _fps.text);

        _app.Step(Fps59_9);
        // 30 frames in 0.5008 s: 59.9 per second, shown truncated and straight after the prefix
        Assert.Equal("FPS:59", _fps.text);
        Assert.Equal("59", _stats.currentFrameRateString);

        foreach (var (label, prefix, figure, text) in new[]
                 {
                     (_allocated, "TAM:", _stats.totalAllocatedMemory, _stats.totalAllocatedMemoryString),
                     (_reserved, "TRM:", _stats.totalReservedMemory, _stats.totalReservedMemoryString),
                     (_managed, "MUS:", _stats.monoUsedSize, _stats.monoUsedSizeString),
                 })
        {
            // megabytes, not bytes: a test process holds well under 100 GB
            Assert.InRange(figure, 0.01f, 100_000f);
            Assert.Equal(prefix + text, label.text);
        }

        // Sixteen frames make exactly 0.5 s. Had the previous window's 0.0008 s surplus been kept,
        // 16 / 0.5008 would be truncated to 31.
        _app.Step(16, Fps32);
        Assert.Equal("FPS:32", _fps.text);
    }

    [Fact]
    public void A_window_cut_short_by_hiding_is_not_averaged_into_the_next_figure()
    {
        // 40 frames of 1/32 s: two refreshes and a quarter second left over when hidden
        PressToggle(Fps32);
        _app.Step(39, Fps32);
        Assert.Equal("FPS:32", _fps.text);
        PressToggle();
        _app.Step(50, 0.1);

        PressToggle(Fps64);
        // 32 frames with the toggling one, a full window of its own. Had the 8 leftover frames
        // counted, the refresh would come after 16 new ones and show 24 / 0.5 = 48.
        _app.Step(31, Fps64);
        Assert.Equal("FPS:64", _fps.text);
    }

    /// <summary>
    /// Unlike the frame rate, memory is rounded and not truncated: 1234.56 gives 1,234.6, while
    /// 0.04 still prints as 0.0.
    /// </summary>
    [Theory]
    [InlineData(3.14159f, "3.1")]
    [InlineData(0.04f, "0.0")]
    [InlineData(1234.56f, "1,234.6")]
    [InlineData(1048576f, "1,048,576.0")]
    public void Memory_figures_read_with_group_separators_and_one_decimal(float megabytes, string expected)
        => Assert.Equal(expected, StatsDisplay.FormatMegabytes(megabytes));

    [Fact]
    public void A_container_that_holds_the_overlay_itself_is_refused_instead_of_locking_the_toggle_out()
    {
        var app = TestApp.Create();
        SceneObject? panel = null;
        app.SwitchScene("Stats", _ =>
        {
            panel = new SceneObject(app, "Panel");
            // Parented under its own container, the component would be switched off along with the
            // panel and could not see the key that shows it again.
            var stats = new SceneObject(app, "Stats", panel).AddComponent<StatsDisplayCanvas>();
            stats._container = panel;
        });
        app.Step(TestApp.Dt);
        Assert.Equal(1, app.Errors("container holds the overlay itself"));
        Assert.True(panel!.activeSelf);
    }
}
