using Engine.Core;
using Engine.Injection;
using Engine.Scenes;
using Engine.Ui;
using Game.Content.Ui;

namespace Game.Content.Scenes;

/// <summary>A scene whose own content is still to come: its camera, its starter and its name on screen.</summary>
public sealed class PlaceholderScene(string sceneName) : SceneSetup
{
    public override string name => sceneName;

    public override void Build(Application app, Scene scene)
    {
        GameScenes.Starter(app);
        GameScenes.Camera(app);
        var canvas = UiKit.Screen(app, "Canvas");
        var title = UiKit.At(canvas.sceneObject, "SceneName", new(0.5f, 0.5f), Float2.Zero, new(900, 120));
        UiKit.Text(title, sceneName, 72, bold: true);
    }

    public override IEnumerable<Installer> Installers() => GameScenes.StarterInstallers();
}
