using Engine.Assets;
using Engine.Core;
using Engine.Injection;

namespace Engine.Scenes;

/// <summary>A scene given as a build function and fixed lists, for small scenes and tests.</summary>
internal sealed class DelegateSceneSetup(string name, Action<Application, Scene> build, IReadOnlyList<Installer> installers, IReadOnlyList<AssetKey> preload)
    : SceneSetup
{
    public override string name { get; } = name;
    public override void Build(Application app, Scene scene) => build(app, scene);
    public override IEnumerable<Installer> Installers() => installers;
    public override IEnumerable<AssetKey> Preload() => preload;
}
