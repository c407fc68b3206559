/*
 * Tests the loader that opens the tutorial or the menu, depending on a saved flag, once analytics
 * is ready. Start registers both target scenes as near-empty ones and loads a first scene holding
 * the process objects and the loader, with a hand-controlled analytics object bound through an
 * installer. Tests then let time pass and read the active scene's name.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Scenes;
using Game.Content.Scenes;
using GameCore.Scripts.Game.Tutorial;
using Tarvel.Core.Analytics;
using Tarvel.Core.Scenes;
using Tarvel.Core.Signals;
using LoadingComponent = GameCore.Scripts.Loading.Loading;

namespace Game.Tests.GameCore.Scripts.Loading;

public class LoadingTests
{
    sealed class LateAnalytics : IAnalytics
    {
        /// <summary>
        /// Settable, so a test can begin with analytics not ready and change that later; setting it
        /// does not dispatch the signal.
        /// </summary>
        public bool isLoaded { get; set; }
        public TheSignal loaded { get; } = new();
        public void SendDesignEvent(string name) { }
        public void SendEvent(string name, string group) { }
        public void SendCheckpoint(string name) { }
    }

    sealed class AnalyticsInstaller(IAnalytics analytics) : Installer
    {
        public override void Install(Container container) => container.BindInstance(analytics);
    }

    /// <summary>The first scene with the process objects and the loader; "Tutorial" and "Menu" are empty scenes.</summary>
    static Application Start(LateAnalytics analytics, bool tutorialCompleted)
    {
        var app = TestApp.Create();
        // The flag is reached through the type and not through an instance, so each start writes
        // it afresh, before the loader is built, rather than inherit a value from another test.
        LevelTutorial.completed.value = tutorialCompleted;
        var scenes = SceneManager.Of(app);
        scenes.Register("Tutorial", (a, _) => new SceneObject(a, "in tutorial"));
        scenes.Register("Menu", (a, _) => new SceneObject(a, "in menu"));
        SceneFixture.Load(app, a =>
        {
            ProcessObjects.Build(a);
            var loader = new SceneObject(a, "Loading").AddComponent<LoadingComponent>();
            loader._menuScene = new SceneConfig { sceneName = "Menu" };
            loader._tutorialScene = new SceneConfig { sceneName = "Tutorial" };
        }, new AnalyticsInstaller(analytics));
        return app;
    }

    static void Run(Application app, double seconds) => app.Seconds(seconds);

    [Theory]
    [InlineData(false, "Tutorial")]
    [InlineData(true, "Menu")]
    public void The_saved_tutorial_flag_picks_the_scene_a_second_after_analytics_is_ready(bool completed, string expected)
    {
        var app = Start(new LateAnalytics { isLoaded = true }, completed);
        // At 0.8 s the one-second wait is still running, so the first scene, named "Test", must be
        // active with no load begun.
        Run(app, 0.8);
        Assert.False(SceneLoadManager.instance!.isLoading);
        Assert.Equal("Test", app.activeScene.name);

        Run(app, 3);
        Assert.Equal(expected, app.activeScene.name);
    }

    [Fact]
    public void Without_analytics_ready_it_waits_and_loads_once_the_back_end_reports_in()
    {
        var analytics = new LateAnalytics();
        var app = Start(analytics, tutorialCompleted: false);
        Run(app, 5);
        Assert.Equal("Test", app.activeScene.name);
        Assert.False(SceneLoadManager.instance!.isLoading);

        int starts = 0;
        SceneLoadManager.instance!.onLoadingStart.On(() => starts++);
        // The flag is set before the signal, so a listener that checks it sees analytics as ready.
        // The second dispatch must not start another load, which the count of 1 confirms.
        analytics.isLoaded = true;
        analytics.loaded.Dispatch();
        analytics.loaded.Dispatch();
        Run(app, 3);
        Assert.Equal("Tutorial", app.activeScene.name);
        Assert.Equal(1, starts);
        Assert.DoesNotContain(app.memoryLog.entries, e => e.level == LogLevel.Error);
    }
}
