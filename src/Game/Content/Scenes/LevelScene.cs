using CoreSdk.Core.Local;
using Engine.Core;
using Engine.Injection;
using Engine.Physics;
using Engine.Scenes;
using Game.Content.Prefabs;
using Game.Content.World;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Pause;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Animations;
using Tarvel.Core.DI;
using Tarvel.Core.UI.Messages;
using Tarvel.Core.UI.Popups;
using Tarvel.Idle;

namespace Game.Content.Scenes;

/// <summary>
/// A level: the sea of the current level with its markers and cameras, the player's fish on one of its start points
/// with the follow camera on it, the controls, the floating messages and popups, the pause, the fish fabric and the
/// scene's module container, under the scene's injection starter. The game scene and the tutorial scene are both
/// built this way; the tutorial adds its script on top.
/// </summary>
public sealed partial class LevelScene(string sceneName) : SceneSetup
{
    public const string PlayerName = "Player";
    public const string FabricName = "FishFabric";
    public const string ModulesName = "SceneModules";

    public override string name => sceneName;

    public override void Build(Application app, Scene scene)
    {
        GameScenes.Starter(app);
        var world = LevelWorld.Build(app);
        var physics = PhysicsWorld.Of(app);
        FishLayers.Apply(physics, WorldLayers.Floor, WorldLayers.Walls, WorldLayers.Obstacles);
        PlayerLayers.Apply(physics);

        new SceneObject(app, "TransformPuncher").AddComponent<TransformPuncher>();
        new SceneObject(app, "PauseManager").AddComponent<PauseManager>();
        BuildControls(app);
        BuildMessages(app);
        var roll = BuildPopups(app);

        var player = BuildPlayer(app, world);
        var fabric = new SceneObject(app, FabricName).AddComponent<FishFabric>();
        LevelOrdersContent.Add(app, world, fabric);
        LevelOrderUiContent.Add(app, player);
        LevelHudContent.Add(app, world, player, roll);
        LootContent.AddToLevel(app, world);
        TalentContent.AddToLevel(app);
        PerkContent.Add(app);
        TutorialContent.Add(app, sceneName, world, fabric);
        new SceneObject(app, ModulesName).AddComponent<SceneModulesContainer>();
    }

    public override IEnumerable<Installer> Installers() => new Installer[]
    {
        new SceneComponentsInstaller(typeof(InjectStarter), typeof(InputSystem), typeof(TransformPuncher), typeof(UiMessagePresenter)),
        new PopupInstaller(),
    }.Concat(LootContent.Installers()).Concat(LevelHudContent.Installers());

    /// <summary>The player's fish, placed by the spawner on the world's start points and followed by the world's player camera.</summary>
    static PlayerView BuildPlayer(Application app, LevelWorld world)
    {
        var points = world.playerSpawnPoints;
        points.AddComponent<PlayerSpawner>();
        for (int i = 0; i < points.transform.childCount; i++) points.transform.GetChild(i).sceneObject.AddComponent<PlayerSpawnPoint>();

        var player = PlayerPrefabs.Instantiate(app);
        player.sceneObject.name = PlayerName;
        player._playerCamera = world.playerCamera;
        world.playerCamera.follow = player.transform;
        LootContent.AddToPlayer(player.sceneObject);
        player.sceneObject.SetActive(true);
        SummonContent.AddToPlayer(player.sceneObject);
        return player;
    }
}
