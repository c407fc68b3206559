using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Content.Ui;
using Tarvel.Core.Analytics;
using Tarvel.Core.DI;
using Tarvel.Core.Misc;
using Tarvel.Core.Scenes;
using Tarvel.Core.Tools.Haptic;

namespace Game.Content.Scenes;

/// <summary>Registers the game's scenes and project installers, and starts the first scene.</summary>
public static class GameScenes
{
    /// <summary>A start straight into another scene: the process objects first, then that scene.</summary>
    public const string Bootstrap = "Bootstrap";

    public static void Install(Application app)
    {
        var project = ProjectContext.Of(app);
        project.AddInstaller(new OrunAnalyticsInstaller());
        project.AddInstaller(new HapticServiceProjectInstaller());
        // fish configs name these prefabs and icons, so they exist before any config loads
        Prefabs.FishPrefabs.Register(app);
        PerkContent.Register(app);
        var scenes = SceneManager.Of(app);
        scenes.Register(new LoadingScene());
        scenes.Register(new MapScene());
        scenes.Register(new LevelScene(SceneNames.gameScene));
        scenes.Register(new LevelScene(SceneNames.tutorialScene));
        scenes.Register(new PlaceholderScene(SceneNames.comingSoonScene));
    }

    /// <summary>Loads the first scene: "Loading", or the named one behind the process objects.</summary>
    public static bool Start(Application app, string? first)
    {
        Install(app);
        var scenes = SceneManager.Of(app);
        first ??= SceneNames.loadingScene;
        if (!scenes.IsRegistered(first)) return false;
        if (first != SceneNames.loadingScene) scenes.Register(new BootstrapScene(first));
        scenes.Load(first == SceneNames.loadingScene ? first : Bootstrap);
        return true;
    }

    internal static InjectStarter Starter(Application app)
    {
        var starter = new SceneObject(app, "InjectStarter").AddComponent<InjectStarter>();
        starter._awakeWaitFrames = 1;
        starter._startWaitFrames = 1;
        starter._completeWaitFrames = 1;
        return starter;
    }

    internal static SceneConfig SceneConfig(string name)
        => Assets.Load<SceneConfig>("Configs/Scenes/" + name) ?? new SceneConfig { sceneName = name };

    internal static void Camera(Application app)
    {
        var cam = new SceneObject(app, "Main Camera");
        cam.transform.position = new Float3(0f, 8f, -12f);
        cam.transform.LookAt(Float3.Zero);
        cam.AddComponent<Camera>().backgroundColor = UiKit.DeepSea;
    }

    internal static IEnumerable<Installer> StarterInstallers() => new Installer[] { new SceneComponentsInstaller(typeof(InjectStarter)) };
}
