using Engine.Assets;
using Engine.Cameras;
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;
using GameCore.Scripts.Game.Level;

namespace Game.Content.World;

/// <summary>
/// The sea of a level scene: the floor, the scenery of the level's theme, the walls round the 60 x 60 play area, the
/// path-finding graph, the markers the player and fish spawners take their places from, and the cameras. It sits on
/// the "World" root of the scene and holds what it built; when it goes it takes its graph off the navigation and
/// gives the water its earlier look back.
/// </summary>
public sealed partial class LevelWorld : Behaviour
{
    public const float ArenaSize = 60f;
    public const float HalfSize = ArenaSize * 0.5f;
    public const float NodeSize = 1f;
    /// <summary>Around the player's start nothing stands in the way.</summary>
    public const float ClearRadius = 7f;
    public const string RootName = "World";
    public const string PlayerSpawnPointsName = "PlayerSpawnPoints";
    public const string SpawnPlacesName = "SpawnPlaces";
    public const string MainCameraName = "Main Camera";
    public const string PlayerCameraName = "Player Camera";
    public const string CameraTargetName = "Camera Target";

    readonly List<WorldObstacle> _obstacles = new();
    WorldTheme _theme = WorldThemes.shallows;
    GridGraph? _graph;
    SceneObject? _playerSpawnPoints;
    SceneObject? _spawnPlaces;
    Camera? _mainCamera;
    VirtualCamera? _playerCamera;
    SceneTransform? _cameraTarget;

    public WorldTheme theme => _theme;
    /// <summary>The level this sea was built for; null when the scene was built without any level config.</summary>
    public LevelConfig? level { get; private set; }
    public GridGraph graph => _graph!;
    /// <summary>The root whose children mark where the player may start.</summary>
    public SceneObject playerSpawnPoints => _playerSpawnPoints!;
    /// <summary>The root whose children mark where fish are stocked.</summary>
    public SceneObject spawnPlaces => _spawnPlaces!;
    public Camera mainCamera => _mainCamera!;
    public VirtualCamera playerCamera => _playerCamera!;
    /// <summary>What the player camera follows until the player's fish takes over: the centre of the play area.</summary>
    public SceneTransform cameraTarget => _cameraTarget!;
    /// <summary>The ground taken by rocks, reef heads and the wreck, as the graph leaves it out.</summary>
    public IReadOnlyList<WorldObstacle> obstacles => _obstacles;

    /// <summary>True for a point over the play area inside the walls.</summary>
    public static bool InArena(Float3 point) => MathF.Abs(point.X) < HalfSize && MathF.Abs(point.Z) < HalfSize;

    /// <summary>The level being played: the level manager's current one, else the first level of the game; null when neither exists.</summary>
    public static LevelConfig? CurrentLevel(Application app)
    {
        if (LevelManager.instance is { } manager && manager.IsAlive())
        {
            try { return manager.GetAndSelectCurrentLevel().levelConfig; }
            catch (InvalidOperationException e) { app.log.Warning("The level's sea falls back to the first level: " + e.Message, manager); }
        }
        var assets = AssetRegistry.Of(app);
        string? first = null;
        foreach (var path in assets.ConfigPaths())
            if (path.StartsWith("Configs/Levels/Main/", StringComparison.Ordinal) && (first == null || string.CompareOrdinal(path, first) < 0))
                first = path;
        return first == null ? null : assets.Load<LevelConfig>(first);
    }

    /// <summary>Builds the sea of the given level (the current one when none is given) into the scene being built.</summary>
    public static LevelWorld Build(Application app, LevelConfig? level = null)
    {
        level ??= CurrentLevel(app);
        var root = new SceneObject(app, RootName);
        var world = root.AddComponent<LevelWorld>();
        world.level = level;
        world._theme = WorldThemes.ForLevel(level?.id);
        world.BuildAll();
        return world;
    }

    void BuildAll()
    {
        var rng = new EngineRandom(_theme.seed);
        var sway = sceneObject.AddComponent<SeaSway>();
        BuildWater();
        BuildFloor();
        var layout = new WorldLayout();
        BuildScenery(rng, layout, sway);
        BuildBounds();
        BuildGraph();
        BuildPlayerSpawnPoints();
        BuildSpawnPlaces(rng);
        BuildCameras();
    }

    protected override void OnDestroy()
    {
        var nav = NavSystem.Of(app);
        if (ReferenceEquals(nav.graph, _graph)) nav.graph = null;
        RestoreWater();
    }

    SceneObject Group(string name) => new(app, name, sceneObject);
}
