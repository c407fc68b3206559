using Engine.Assets;
using Engine.Cameras;
using Engine.Core;
using Game.Content.Prefabs;
using Game.Content.World;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Spawner;
using GameCore.Scripts.Game.Tutorial;
using Tarvel.Core.Misc;

namespace Game.Content.Scenes;

/// <summary>
/// What a level scene gets for the tutorials: every level shows the movement hint; the tutorial scene also stocks
/// its sea through the tutorial spawner instead of the ordinary one (the orders still run), and gets the script, its
/// pointing camera and its two masks.
/// </summary>
public static partial class TutorialContent
{
    public const string TutorialName = "LevelTutorial";
    public const string CameraName = "Tutorial Camera";
    /// <summary>Fish per place each time the tutorial fills its places.</summary>
    public const int PlaceAmount = 5;
    public const float FirstMaskDelay = 0.6f;
    public const float SecondMaskDelay = 0.8f;
    public const float DangerMaskShowDelay = 0.9f;
    public const float PointingPitch = 50f;
    public const float PointingDistance = 13f;
    public const int PointingPriority = 20;

    public static bool IsTutorial(string sceneName) => sceneName == SceneNames.tutorialScene;

    /// <summary>
    /// Adds the tutorial objects to the level scene being built, after the orders and stocking and before the scene's
    /// module container.
    /// </summary>
    public static LevelTutorial? Add(Application app, string sceneName, LevelWorld world, FishFabric fabric)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(fabric);
        BuildMoveHint(app);
        if (!IsTutorial(sceneName)) return null;

        var spawner = ReplaceSpawner(app, world, fabric);
        var canvas = BuildMaskCanvas(app);
        BuildOrderMask(canvas);
        BuildDangerMask(canvas);

        var tutorial = new SceneObject(app, TutorialName).AddComponent<LevelTutorial>();
        tutorial._fishSpawner = spawner;
        tutorial._firstMaskDelay = FirstMaskDelay;
        tutorial._secondMaskDelay = SecondMaskDelay;
        tutorial._dangerMaskShowDelay = DangerMaskShowDelay;
        tutorial._dangerMessage = DangerText;
        tutorial._camera = BuildPointingCamera(app);
        return tutorial;
    }

    /// <summary>
    /// The tutorial stocks the places itself. The ordinary spawner stays over them, switched off so that it never
    /// stocks or restocks, for the order cards' navigator and circles, which look the fish up through it.
    /// </summary>
    static TutorialFishSpawner ReplaceSpawner(Application app, LevelWorld world, FishFabric fabric)
    {
        var root = world.spawnPlaces;
        if (root.GetComponent<SpawnPlacesLevelUpdater>() is { } updater) updater.enabled = false;
        var ordinary = root.GetComponent<FishSpawner>();
        if (ordinary != null) ordinary.enabled = false;
        var spawner = root.AddComponent<TutorialFishSpawner>();
        spawner._fabric = fabric;
        spawner._collection = AssetRegistry.Of(app).Load<CharacterCollection>(FishPrefabs.CollectionPath);
        for (int i = 0; i < root.transform.childCount; i++)
            if (root.transform.GetChild(i).sceneObject.GetComponent<SpawnPlace>() is { } place) place._maxAmount = PlaceAmount;
        return spawner;
    }

    /// <summary>Looks down on the pointed fish from in front of it, over the player camera while it is shown.</summary>
    static VirtualCamera BuildPointingCamera(Application app)
    {
        var obj = new SceneObject(app, CameraName);
        obj.transform.rotation = Rotation.Euler(PointingPitch, 0f, 0f);
        var camera = obj.AddComponent<VirtualCamera>();
        camera.priority = PointingPriority;
        obj.AddComponent<CameraFraming>().cameraDistance = PointingDistance;
        return camera;
    }
}
