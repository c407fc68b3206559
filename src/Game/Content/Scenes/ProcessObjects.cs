using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;
using Tarvel.Core.Saves;
using Tarvel.Core.Scenes;
using Tarvel.Core.Scenes.Loading;
using Tarvel.Core.Utilities;

namespace Game.Content.Scenes;

/// <summary>The objects that live for the whole run; they keep themselves across scene loads once awake.</summary>
public static class ProcessObjects
{
    public const float SecondLoadingDuration = 0.6f;

    public static void Build(Application app)
    {
        var manager = new SceneObject(app, "SceneLoadManager").AddComponent<SceneLoadManager>();
        manager._secondLoadingDuration = SecondLoadingDuration;
        manager._loadingScreen = BuildLoadingScreen(app, manager.sceneObject);
        new SceneObject(app, "TimeFetcher").AddComponent<TimeFetcher>();
        new SceneObject(app, "SaveManager").AddComponent<SaveManager>();
        new SceneObject(app, "Coroutines").AddComponent<Coroutines>();
        new SceneObject(app, "UpgradesController").AddComponent<Tarvel.Idle.Upgrades.UpgradesController>();
    }

    static LoadingScreen BuildLoadingScreen(Application app, SceneObject parent)
    {
        var canvas = UiKit.Screen(app, "LoadingScreen", 1000, parent);
        var root = canvas.sceneObject;
        root.AddComponent<CanvasGroup>();
        var screen = root.AddComponent<LoadingScreen>();
        Splash.Paint(root, out var bar, out var percent);
        screen._slider = bar;
        screen._sliderText = percent;
        root.SetActive(false);
        return screen;
    }
}
