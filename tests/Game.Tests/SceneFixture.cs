using Engine.Core;
using Engine.Injection;
using Engine.Scenes;
using Game.Content.Scenes;
using Tarvel.Core.Scenes;
using Tarvel.Core.DI;

namespace Game.Tests;

/// <summary>Builds a one-scene game the way a scene setup does: an injection starter, the objects, then a load.</summary>
public static class SceneFixture
{
    /// <summary>Loads a scene named "Test" whose builder makes a starter (waits 1/1/1) plus what populate adds.</summary>
    public static InjectStarter Load(Application app, Action<Application> populate, params Installer[] installers)
        => Load(app, "Test", TestApp.Dt, populate, installers);

    /// <summary>Loads a scene of the name built as above and steps one frame of <paramref name="dt"/>.</summary>
    public static InjectStarter Load(Application app, string name, double dt, Action<Application> populate, Installer[] installers)
    {
        InjectStarter? starter = null;
        var manager = SceneManager.Of(app);
        var all = new List<Installer> { new SceneComponentsInstaller(typeof(InjectStarter)) };
        all.AddRange(installers);
        manager.Register(name, (a, _) =>
        {
            starter = new SceneObject(a, "InjectStarter").AddComponent<InjectStarter>();
            starter._awakeWaitFrames = 1;
            starter._startWaitFrames = 1;
            starter._completeWaitFrames = 1;
            populate(a);
        }, all);
        manager.Load(name);
        app.Step(dt);
        return starter ?? throw new InvalidOperationException("the test scene did not load");
    }

    /// <summary>Starts the game on the scene as a player's launch does and waits out its loading.</summary>
    public static void Start(Application app, string scene)
    {
        Assert.True(GameScenes.Start(app, scene));
        WaitForScene(app, scene);
    }

    /// <summary>Steps until the scene is the active one and done loading, then half a second more for its start-up.</summary>
    public static void WaitForScene(Application app, string scene)
    {
        Assert.True(app.StepUntil(() => app.activeScene.name == scene && !SceneLoadManager.instance!.isLoading, 600));
        app.Seconds(0.5);
    }

    /// <summary>Loads one of the game's own scenes through the scene manager and steps until its staged start-up is complete.</summary>
    public static InjectStarter LoadGame(Application app, string scene = "GameScene")
    {
        GameScenes.Install(app);
        SceneManager.Of(app).Load(scene);
        app.Step(TestApp.Dt);
        var starter = app.activeScene.GetRootObjects().Select(o => o.GetComponent<InjectStarter>()).First(s => s != null)!;
        Assert.True(app.StepUntil(() => starter.stage == InjectStarter.Stage.Complete, 30));
        return starter;
    }
}
