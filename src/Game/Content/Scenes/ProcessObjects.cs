/*
 * Builds the objects that outlast scene loads: the scene loader with its loading screen, the time,
 * save, coroutine and upgrades objects, the stats overlay and the level manager. Build gives them
 * their own scene objects and wires their fields by hand; BuildLevelManager can also be called
 * alone when only the levels are wanted. Both level lists are read from the asset registry by
 * folder prefix, so the configs must be known there before either method runs.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;
using GameCore.Scripts.Game.Level;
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
        StatsOverlay.Build(app);
        new SceneObject(app, "SaveManager").AddComponent<SaveManager>();
        new SceneObject(app, "Coroutines").AddComponent<Coroutines>();
        new SceneObject(app, "UpgradesController").AddComponent<Tarvel.Idle.Upgrades.UpgradesController>();
        BuildLevelManager(app);
    }

    /// <summary>The level manager with the ordinary and the loop levels in play order.</summary>
    public static LevelManager BuildLevelManager(Application app)
    {
        var levels = new SceneObject(app, "LevelManager").AddComponent<LevelManager>();
        levels._levels = LevelConfigs(app, "Configs/Levels/Main/");
        levels._loopLevels = LevelConfigs(app, "Configs/Levels/Loop/");
        return levels;
    }

    /// <summary>The level configs of a folder in file-name order, which is the play order.</summary>
    static List<LevelConfig> LevelConfigs(Application app, string folder)
    {
        var assets = AssetRegistry.Of(app);
        var list = new List<LevelConfig>();
        // Nothing sorts here: the play order is the order in which ConfigPaths yields the paths.
        // The prefix match is case-sensitive, and a path that does not load as a LevelConfig is
        // skipped, so the levels after it move up one place.
        foreach (var path in assets.ConfigPaths())
            if (path.StartsWith(folder, StringComparison.Ordinal) && assets.Load<LevelConfig>(path) is { } level) list.Add(level);
        return list;
    }

    static LoadingScreen BuildLoadingScreen(Application app, SceneObject parent)
    {
        // Sorting order 1000 keeps this screen under the stats overlay, which uses 2000.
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
