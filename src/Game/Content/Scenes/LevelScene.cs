using Engine.Core;
using Engine.Injection;
using Engine.Scenes;
using Engine.Physics;
using Game.Content.Prefabs;
using Game.Content.World;

namespace Game.Content.Scenes;

/// <summary>
/// A level: the sea of the current level with its markers and cameras, under the scene's injection starter. The game
/// scene and the tutorial scene are both built this way; the tutorial adds its script on top.
/// </summary>
public sealed class LevelScene(string sceneName) : SceneSetup
{
    public override string name => sceneName;

    public override void Build(Application app, Scene scene)
    {
        GameScenes.Starter(app);
        LevelWorld.Build(app);
        FishLayers.Apply(PhysicsWorld.Of(app), WorldLayers.Floor, WorldLayers.Walls, WorldLayers.Obstacles);
    }

    public override IEnumerable<Installer> Installers() => GameScenes.StarterInstallers();
}
