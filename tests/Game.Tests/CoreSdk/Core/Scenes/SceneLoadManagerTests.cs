/*
 * Tests of scene changes through the loading screen, and of the render scale that a SceneItem sets
 * from the measured frame rate. The scene-change tests go through Start, which loads "Home" first
 * because that scene builds the process objects, the manager among them. They then call
 * ChangeScene and step the app until isLoading falls, watching the active scene, the progress
 * signals and the screen object. The render-scale tests need no manager: they step a bare app at a
 * chosen frame length and read app.info.
 */
using Engine.Core;
using Engine.Scenes;
using Game.Content.Scenes;
using Tarvel.Core.Scenes;
using Tarvel.Core.Scenes.Loading;

namespace Game.Tests.CoreSdk.Core.Scenes;

public class SceneLoadManagerTests
{
    /// <summary>A game with the process objects in a first scene "Home", and two more scenes "A" and "B".</summary>
    static (Application app, SceneLoadManager manager) Start()
    {
        var app = TestApp.Create();
        var scenes = SceneManager.Of(app);
        scenes.Register("Home", (a, _) => ProcessObjects.Build(a));
        scenes.Register("A", (a, _) => new SceneObject(a, "in A"));
        scenes.Register("B", (a, _) => new SceneObject(a, "in B"));
        scenes.Load("Home");
        // The manager instance is read only after these two frames have run on "Home".
        app.Step(2, TestApp.Dt);
        return (app, SceneLoadManager.instance!);
    }

    static LoadingScreen Screen(SceneLoadManager m) => m._loadingScreen!;

    [Fact]
    public void A_second_change_while_loading_is_dropped()
    {
        var (app, manager) = Start();
        manager.ChangeScene("A");
        manager.ChangeScene("B");
        // The limit of 600 frames turns a load that hangs into a failed assert instead of an
        // endless test.
        Assert.True(app.StepUntil(() => !manager.isLoading, 600));
        Assert.Equal("A", app.activeScene.name);
        Assert.True(manager.IsAlive());
    }

    [Fact]
    public void The_bar_stays_under_67_percent_before_activation_and_ends_at_100()
    {
        var (app, manager) = Start();
        var shown = new List<(float p, string scene)>();
        // The active scene is stored with the progress value, so the values can later be split
        // into those before and after activation.
        manager.onLoadingProgressChange.On(p => shown.Add((p, app.activeScene.name)));
        int completed = 0;
        manager.onLoadingCompleted.On(() => completed++);

        manager.ChangeScene("B");
        Assert.True(app.StepUntil(() => !manager.isLoading, 600));

        Assert.All(shown.Where(s => s.scene == "Home"), s => Assert.True(s.p <= 0.675f));
        Assert.Equal(1f, shown[^1].p);
        Assert.Equal("100%", Screen(manager)._sliderText!.text);
        Assert.Equal(1, completed);
        // Completion comes before the screen is gone: the object is switched off some frames
        // later, so it needs its own wait.
        Assert.True(app.StepUntil(() => !Screen(manager).sceneObject.activeSelf, 120));
    }

    [Fact]
    public void A_load_started_during_the_fade_out_keeps_the_screen_up_until_it_ends()
    {
        var (app, manager) = Start();
        var screen = Screen(manager);
        manager.ChangeScene("A");
        Assert.True(app.StepUntil(() => !manager.isLoading, 600));
        // These frames run after the first load has ended but while its screen is still up, so the
        // second change lands in the fade-out.
        app.Step(12, TestApp.Dt);
        manager.ChangeScene("B");

        while (manager.isLoading)
        {
            Assert.True(screen.sceneObject.activeSelf);
            // Full alpha on the frames of the second load shows that the running fade was
            // cancelled and not just left to finish.
            Assert.Equal(1f, screen.GetComponent<Engine.Ui.CanvasGroup>()!.alpha);
            app.Step(TestApp.Dt);
        }
        Assert.Equal("B", app.activeScene.name);
        Assert.True(app.StepUntil(() => !screen.sceneObject.activeSelf, 120));
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_gives_the_game_back()
    {
        var (app, manager) = Start();
        int completed = 0;
        manager.onLoadingCompleted.On(() => completed++);
        manager.ChangeScene("Nowhere");
        // No frame is stepped before these checks, so the failed change has to clean up inside
        // ChangeScene itself.
        Assert.False(manager.isLoading);
        Assert.False(Screen(manager).sceneObject.activeSelf);
        Assert.Equal(0, completed);
        Assert.Equal(1, app.Errors("Scene \"Nowhere\" cannot be loaded"));
        // A working change afterwards shows that the failure left no loading state behind that
        // would drop it.
        manager.ChangeScene("A");
        Assert.True(app.StepUntil(() => app.activeScene.name == "A", 600));
    }

    [Fact]
    public void A_second_manager_destroys_its_own_object()
    {
        var (app, manager) = Start();
        var other = new SceneObject(app, "Another").AddComponent<SceneLoadManager>();
        app.Step(TestApp.Dt);
        Assert.False(other.IsAlive());
        Assert.Same(manager, SceneLoadManager.instance);
    }

    [Theory]
    [InlineData(30.0, 0.80f)]
    [InlineData(56.0, 0.90f)]
    [InlineData(42.0, 0.85f)]
    public void The_render_scale_follows_the_average_frame_rate(double fps, float expected)
    {
        var app = TestApp.Create();
        new SceneObject(app, "Item").AddComponent<SceneItem>();
        // 5 s of settling, then 100 samples at least 0.1 s apart
        app.Step((int)(17 * fps), 1.0 / fps);
        Assert.Equal(expected, app.info.renderScale, 3);
        Assert.Equal(60, app.info.targetFrameRate);
    }

    [Fact]
    public void The_render_scale_never_leaves_its_bounds()
    {
        var app = TestApp.Create();
        new SceneObject(app, "Item").AddComponent<SceneItem>();
        // One minute at 20 fps gives time for repeated lowering, and the scale must stop at 0.65.
        // The second app runs 50 s at 120 fps and must end at 1.
        app.Step(60 * 20, 1.0 / 20);
        Assert.Equal(0.65f, app.info.renderScale, 3);
        var fast = TestApp.Create();
        new SceneObject(fast, "Item").AddComponent<SceneItem>();
        fast.Step(120 * 50, 1.0 / 120);
        Assert.Equal(1f, fast.info.renderScale, 3);
    }
}
