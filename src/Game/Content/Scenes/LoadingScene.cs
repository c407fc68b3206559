/*
 * Builds the start-up scene in one pass: the starter, process objects and camera, then the splash,
 * then a Loading component that is handed the configs of both scenes it can go on to.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Scenes;
using Game.Content.Ui;
using GameCore.Scripts.Loading;
using Tarvel.Core.Misc;

namespace Game.Content.Scenes;

/// <summary>The first scene: the process objects, the splash and the loader that picks the tutorial or the menu.</summary>
public sealed class LoadingScene : SceneSetup
{
    public override string name => SceneNames.loadingScene;

    public override void Build(Application app, Scene scene)
    {
        GameScenes.Starter(app);
        ProcessObjects.Build(app);
        GameScenes.Camera(app);
        var splash = UiKit.Screen(app, "Splash");
        Splash.Paint(splash.sceneObject, out _, out var percent);
        // Blanks the label that Paint hands back, so no percentage shows before something writes
        // one.
        percent.text = "";
        var loader = new SceneObject(app, "Loading").AddComponent<Loading>();
        loader._menuScene = GameScenes.SceneConfig(SceneNames.mapScene);
        loader._tutorialScene = GameScenes.SceneConfig(SceneNames.tutorialScene);
    }

    public override IEnumerable<Installer> Installers() => GameScenes.StarterInstallers();
}
