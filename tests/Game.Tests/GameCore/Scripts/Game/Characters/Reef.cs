using CoreSdk.AutoBattlers.Modules;
using CoreSdk.AutoBattlers.Navigation;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Navigation;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Pause;

namespace Game.Tests.GameCore.Scripts.Game.Characters;

/// <summary>
/// A small level: a 20 x 20 graph from the origin with a rock of radius 2.2 round (10.5, 10.5), a scene container,
/// a pause manager and a fish fabric, started by a scene switch. Fish templates are built as prefabs are: in the
/// prefab store, with their config pointing at them.
/// </summary>
sealed class Reef
{
    public static readonly Float3 Rock = new(10.5f, 0f, 10.5f);

    public readonly Application app = TestApp.Create();
    public readonly GridGraph graph = new(Float3.Zero, 20, 20);
    public SceneModulesContainer container = null!;
    public PauseManager pause = null!;
    public FishFabric fabric = null!;

    public Reef()
    {
        graph.AddObstacle(Rock, 2.2f);
        NavSystem.Of(app).graph = graph;
    }

    /// <summary>Starts the scene; <paramref name="populate"/> adds to it before the container scans.</summary>
    public Reef Start(Action<Application>? populate = null, CharacterCollection? collection = null)
    {
        app.SwitchScene("Reef", _ =>
        {
            pause = new SceneObject(app, "Pause").AddComponent<PauseManager>();
            var fabricObject = new SceneObject(app, "Fabric");
            fabric = fabricObject.AddComponent<FishFabric>();
            if (collection != null) fabricObject.AddComponent<FabricStarter>().collection = collection;
            populate?.Invoke(app);
            container = new SceneObject(app, "Modules").AddComponent<SceneModulesContainer>();
        });
        return this;
    }

    public void Step(double seconds) => app.Seconds(seconds);

    /// <summary>Sets up the fabric during the start-up, as the fish spawner does (order -10).</summary>
    public class FabricStarter : Behaviour, ISceneInitializer, ISceneModulesUser
    {
        public CharacterCollection? collection;
        public IModuleContainer<ISceneModule>? modules { get; set; }
        public int order => -10;
        public void Initialize() => modules!.GetModule<FishFabric>()!.Initialize(collection!);
    }

    /// <summary>A config and its template registered under "Test/Fish{level}{suffix}".</summary>
    public CharacterConfig Config(int level, string suffix = "", float speed = 2f)
    {
        var config = new CharacterConfig { id = $"Fish{level}{suffix}", level = level };
        var path = $"Test/Fish{level}{suffix}";
        PrefabStore.Of(app).Register(path, a => Fish(a, config, speed).sceneObject);
        config.view = PrefabStore.Of(app).Get<CharacterView>(path);
        return config;
    }

    public static CharacterCollection Collection(string id, params CharacterConfig[] configs)
        => new() { id = id, characters = configs.ToList() };

    /// <summary>
    /// A fish as the prefabs lay one out: agent, local container, view, health and damage, movement, wander and an
    /// angry marker, made inactive.
    /// </summary>
    public static CharacterView Fish(Application app, CharacterConfig? config = null, float speed = 2f, SceneObject? parent = null,
        float health = 10f, string? name = null)
    {
        var root = new SceneObject(app, name ?? config?.id ?? "Fish", parent);
        root.SetActive(false);
        var agent = root.AddComponent<NavAgent>();
        agent.radius = 0.3f;
        agent.defaultLocomotion = new NavLocomotion(speed, 8f, 360f, 0f);
        root.AddComponent<LocalModulesContainer>();
        var view = root.AddComponent<CharacterView>();
        var healthModule = root.AddComponent<HealthModule>();
        healthModule._maxHealth.SetStartValue(health);
        var model = new SceneObject("Model", root);
        var damage = model.AddComponent<DamageModule>();
        var movement = root.AddComponent<AgentMovementModule>();
        var wander = root.AddComponent<CharacterAutoMovement>();
        wander._agent = agent;
        wander._range = 4f;
        wander._distanceToNextPoint = 0.5f;
        var angry = root.AddComponent<AngryView>();
        angry._model = new SceneObject("Angry", root);
        view._config = config;
        view._model = model;
        view._body = model.transform;
        view._healthModule = healthModule;
        view._damageModule = damage;
        view._movementModule = movement;
        view._autoMovement = wander;
        return view;
    }
}
