/*
 * Builds a small running scene around one player for the spawner and view tests. The constructor
 * creates the app, assembles camera, player, spawner and pause manager in the SceneFixture.Load
 * callback, then steps three frames so that tests begin after start-up. The camera comes first
 * because BuildPlayer hands it to the view. The public fields are filled in that callback and are
 * the handles the tests act on and read from.
 */
using CoreSdk.AutoBattlers.Modules;
using CoreSdk.Core.Local;
using Engine.Cameras;
using Engine.Core;
using Engine.Movement;
using Engine.Physics;
using GameCore.Scripts.Game.Pause;
using GameCore.Scripts.Game.Player;
using Tarvel.Idle;

namespace Game.Tests.GameCore.Scripts.Game.Player;

/// <summary>
/// A level scene cut down to the player: the player camera, the player's fish (body, mover, walker, local container,
/// level module, a growth root left at scale 2, a target collider), a spawner with the given spawn points (and one on
/// an inactive object), a pause manager and the scene container, started through the staged start-up.
/// </summary>
sealed class PlayerRig
{
    /// <summary>
    /// A player found here after start-up was not moved to a spawn point, so test points should
    /// differ from it.
    /// </summary>
    public static readonly Float3 Start = new(1f, 0f, -2f);
    public static readonly Quaternion Facing = Rotation.Euler(0f, 40f, 0f);

    public readonly Application app;
    public PlayerView view = null!;
    public CMFMovement movement = null!;
    public PlayerLevelModule levels = null!;
    public SceneTransform growth = null!;
    public CameraFraming framing = null!;
    public PlayerTarget target = null!;
    public PlayerSpawner spawner = null!;
    public PauseManager pause = null!;

    /// <summary>
    /// One instance is shared by all rigs, so a test that changed it would affect the others.
    /// Levels past the last row keep that row's scale: level 4 still reads 1.45.
    /// </summary>
    public static readonly PlayerLevelsConfig Table = new()
    {
        _levels =
        {
            new PlayerLevel { xpCost = 0, modelScale = 1f, cameraDistance = 18f },
            new PlayerLevel { xpCost = 10, modelScale = 1.2f, cameraDistance = 21f },
            new PlayerLevel { xpCost = 20, modelScale = 1.45f, cameraDistance = 24f },
        },
    };

    /// <summary>
    /// Pass points by name, as in "spawnPoints: at", because a bare Float3 in first place would be
    /// matched to the seed. With none given the array is empty, not null, and only the inactive
    /// point is built.
    /// </summary>
    public PlayerRig(int seed = 1234, params Float3[] spawnPoints)
    {
        app = TestApp.Create(seed);
        SceneFixture.Load(app, a =>
        {
            var cam = new SceneObject(a, "Player Camera");
            var virtualCamera = cam.AddComponent<VirtualCamera>();
            framing = cam.AddComponent<CameraFraming>();
            BuildPlayer(a, virtualCamera);
            BuildSpawner(a, spawnPoints);
            pause = new SceneObject(a, "Pause").AddComponent<PauseManager>();
            new SceneObject(a, "Modules").AddComponent<SceneModulesContainer>();
        });
        app.Step(3, TestApp.Dt);
    }

    void BuildPlayer(Application a, VirtualCamera camera)
    {
        var player = new SceneObject(a, "Player");
        player.transform.SetPositionAndRotation(Start, Facing);
        var body = player.AddComponent<RigidBody>();
        body.constraints = BodyConstraints.FreezeRotation;
        player.AddComponent<SphereCollider>().radius = 0.5f;
        var mover = player.AddComponent<Mover>();
        var walker = player.AddComponent<SimpleWalkerController>();
        movement = player.AddComponent<CMFMovement>();
        movement._mover = mover;
        movement._controller = walker;
        player.AddComponent<LocalModulesContainer>();
        view = player.AddComponent<PlayerView>();
        levels = player.AddComponent<PlayerLevelModule>();
        var health = player.AddComponent<HealthModule>();
        health._maxHealth.SetStartValue(100f);
        var model = new SceneObject("Model", player);
        growth = new SceneObject("Growth", model).transform;
        // Starts away from 1 so that the reset at start-up can be seen.
        growth.localScale = new Float3(2f);
        var models = player.AddComponent<ViewModelsContainer>();
        // Growth lies below the model, so scaling it leaves the model, which serves as effect and
        // rotation root, at its own scale.
        models._permanentChangesRoot = growth;
        models._fxRoot = model.transform;
        models._rotateRoot = model.transform;
        view._movement = movement;
        view._playerCamera = camera;
        view._levelsConfig = Table;
        view._healthModule = health;
        view._damageModule = model.AddComponent<DamageModule>();
        view._model = model;
        view._body = player.transform;
        var targetObject = new SceneObject("Target", model);
        targetObject.AddComponent<SphereCollider>().isTrigger = true;
        target = targetObject.AddComponent<PlayerTarget>();
    }

    void BuildSpawner(Application a, Float3[] points)
    {
        var root = new SceneObject(a, "PlayerSpawnPoints");
        spawner = root.AddComponent<PlayerSpawner>();
        for (int i = 0; i < points.Length; i++)
        {
            var point = new SceneObject($"PlayerSpawnPoint {i + 1}", root);
            point.transform.position = points[i];
            point.AddComponent<PlayerSpawnPoint>();
        }
        // Only the parent is switched off, not the point itself, so leaving it out depends on
        // activity in the hierarchy. Its position matches none of the points the tests ask for, so
        // a wrong pick shows up.
        var off = new SceneObject("Closed", root);
        off.SetActive(false);
        var closed = new SceneObject("PlayerSpawnPoint closed", off);
        closed.transform.position = new Float3(50f, 0f, 50f);
        closed.AddComponent<PlayerSpawnPoint>();
    }
}
