using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Navigation;
using Game.Tests.GameCore.Scripts.Game.Characters;
using Game.Tests.GameCore.Scripts.Game.Level;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Level;
using GameCore.Scripts.Game.Orders;
using GameCore.Scripts.Game.Pause;
using GameCore.Scripts.Game.Player;
using GameCore.Scripts.Game.Spawner;
using Tarvel.Core.Analytics;
using Tarvel.Core.Signals;

namespace Game.Tests.GameCore.Scripts.Game.Orders;

/// <summary>
/// A level scene cut down to orders and stocking: a level manager whose one ordinary level "A" has the given
/// preset, a 40 x 40 graph round the origin, the player's fish at the origin (view, level module, eat module), a fish
/// fabric pooling levels 1 to <c>fishLevels</c>, the orders manager with a recording analytics back end and a
/// counting presenter, optionally a fish spawner (or the tutorial's) over the given places with the level-up
/// updater, the pause manager and the scene container, started through the staged start-up. The places stand on a
/// ring of radius 12 round the player.
/// </summary>
sealed class LevelRig
{
    public readonly Application app;
    public readonly RecordingAnalytics analytics = new();
    public readonly GridGraph graph = new(new Float3(-20f, 0f, -20f), 40, 40);
    public PlayerView player = null!;
    public PlayerLevelModule levels = null!;
    public PlayerEatModule eat = null!;
    public FishFabric fabric = null!;
    public OrdersManager orders = null!;
    public CountingPresenter? presenter;
    public FishSpawner? spawner;
    public TutorialFishSpawner? tutorial;
    public SpawnPlacesLevelUpdater? updater;
    public readonly List<SpawnPlace> places = new();
    public readonly List<CharacterConfig> configs = new();
    public readonly List<string> signals = new();

    public LevelManager levelManager => LevelManager.instance!;

    public sealed class RecordingAnalytics : IAnalytics
    {
        public readonly List<string> checkpoints = new();
        public bool isLoaded => true;
        public TheSignal loaded { get; } = new();
        public void SendDesignEvent(string name) { }
        public void SendEvent(string name, string group) { }
        public void SendCheckpoint(string name) => checkpoints.Add(name);
    }

    sealed class AnalyticsInstaller(IAnalytics analytics) : Installer
    {
        public override void Install(Container container) => container.BindInstance(analytics);
    }

    /// <summary>
    /// Counts as the order cards do: a swallowed fish is reserved on the first order of its level unless that order is
    /// complete, and counted when it lands; with <see cref="instant"/> it lands at once, else at <see cref="Land"/>.
    /// </summary>
    public sealed class CountingPresenter : Behaviour, IOrdersPresenter, ISceneModulesUser
    {
        public bool instant = true;
        public readonly List<CharacterView> handed = new();
        readonly List<(OrderModel model, int amount)> _flying = new();

        public IModuleContainer<ISceneModule>? modules { get; set; }

        protected override void OnCreate() => modules!.GetModule<OrdersManager>()!.AddPresenter(this);

        public void AddProgress(CharacterView view, int amount)
        {
            handed.Add(view);
            var set = modules!.GetModule<OrdersManager>()!.currentSet;
            var model = set?.models.FirstOrDefault(m => m.target.level == view.config!.level);
            if (model == null || model.completed) return;
            model.cashedProgress += amount;
            _flying.Add((model, amount));
            if (instant) Land();
        }

        public void Land()
        {
            var flying = _flying.ToList();
            _flying.Clear();
            foreach (var (model, amount) in flying)
            {
                model.cashedProgress -= amount;
                model.AddProgress(amount);
            }
        }
    }

    /// <summary>An order set of (delta, amount) orders.</summary>
    public static OrderSetPreset Set(params (int delta, int amount)[] orders)
        => new() { orders = orders.Select(o => new OrderPreset(o.delta, o.amount)).ToList() };

    public static LevelOrdersPreset Preset(params OrderSetPreset[] sets) => new(sets.ToList());

    public LevelRig(LevelOrdersPreset preset, int fishLevels = 6, IEnumerable<Action<SpawnPlace>>? spawnPlaces = null,
        bool levelUpdater = false, bool withPresenter = true, bool withLevelManager = true, int seed = 1234,
        Action<LevelRig>? beforeStart = null, bool tutorialSpawner = false)
    {
        app = TestApp.Create(seed);
        NavSystem.Of(app).graph = graph;
        for (int level = 1; level <= fishLevels; level++) configs.Add(Config(level));
        SceneFixture.Load(app, a =>
        {
            if (withLevelManager)
            {
                var manager = new SceneObject(a, "LevelManager").AddComponent<LevelManager>();
                manager._levels = new List<LevelConfig> { LevelFixture.Preset("A", preset) };
                manager._loopLevels = new List<LevelConfig> { LevelFixture.Preset("X", preset) };
            }
            new SceneObject(a, "Pause").AddComponent<PauseManager>();
            BuildPlayer(a);
            fabric = new SceneObject(a, "Fabric").AddComponent<FishFabric>();
            var collection = Reef.Collection("Sea", configs.ToArray());
            if (spawnPlaces != null) BuildSpawner(a, collection, spawnPlaces, levelUpdater, tutorialSpawner);
            else new SceneObject(a, "FabricStarter").AddComponent<Reef.FabricStarter>().collection = collection;
            orders = new SceneObject(a, "Orders").AddComponent<OrdersManager>();
            if (withPresenter) presenter = new SceneObject(a, "Presenter").AddComponent<CountingPresenter>();
            beforeStart?.Invoke(this);
            new SceneObject(a, "Modules").AddComponent<SceneModulesContainer>();
        }, new AnalyticsInstaller(analytics));
        orders.onNewSet.On(s => signals.Add("new set " + string.Join(",", s.models.Select(m => m.target.level))));
        orders.onCompleteOrder.On(m => signals.Add("order " + m.target.level));
        orders.onSetComplete.On(_ => signals.Add("set complete"));
        orders.onAllOrdersCompleted.On(() => signals.Add("all complete"));
        app.Step(3, TestApp.Dt);
    }

    CharacterConfig Config(int level)
    {
        var config = new CharacterConfig { id = $"Fish{level}", level = level };
        var path = $"Test/Fish{level}";
        PrefabStore.Of(app).Register(path, a => Reef.Fish(a, config).sceneObject);
        config.view = PrefabStore.Of(app).Get<CharacterView>(path);
        return config;
    }

    void BuildPlayer(Application a)
    {
        var root = new SceneObject(a, "Player");
        root.AddComponent<LocalModulesContainer>();
        player = root.AddComponent<PlayerView>();
        levels = root.AddComponent<PlayerLevelModule>();
        // swallows give far too little to level up: the tests level the player up themselves
        player._levelsConfig = new PlayerLevelsConfig
        {
            _levels = { new PlayerLevel { xpCost = 0, modelScale = 1f }, new PlayerLevel { xpCost = 1000, modelScale = 1f } },
        };
        root.AddComponent<ViewModelsContainer>();
        eat = new SceneObject("Eat", root).AddComponent<PlayerEatModule>();
    }

    void BuildSpawner(Application a, CharacterCollection collection, IEnumerable<Action<SpawnPlace>> configure, bool levelUpdater, bool tutorialSpawner)
    {
        var root = new SceneObject(a, "Spawner");
        if (tutorialSpawner)
        {
            tutorial = root.AddComponent<TutorialFishSpawner>();
            tutorial._fabric = fabric;
            tutorial._collection = collection;
        }
        else
        {
            spawner = root.AddComponent<FishSpawner>();
            spawner._fabric = fabric;
            spawner._collections.Add(collection);
        }
        int i = 0;
        foreach (var setUp in configure)
        {
            var obj = new SceneObject($"Place {++i}", root);
            float angle = i * 1.1f;
            obj.transform.position = new Float3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 12f;
            var place = obj.AddComponent<SpawnPlace>();
            setUp(place);
            places.Add(place);
        }
        if (levelUpdater) (updater = root.AddComponent<SpawnPlacesLevelUpdater>())._spawner = spawner;
    }

    /// <summary>The eat loop's end of a swallow: the fish is eaten, then the player's eat module says so.</summary>
    public void Swallow(CharacterView fish)
    {
        fish.Eat();
        eat.onEat.Dispatch(fish);
    }

    /// <summary>Swallows a fresh fish of the level, straight from the fabric.</summary>
    public CharacterView Swallow(int level)
    {
        var fish = fabric.Get(level);
        Swallow(fish);
        return fish;
    }

    public IEnumerable<CharacterView> liveFish => places.SelectMany(p => p.characters);

    public int CountInSea(int level) => liveFish.Count(f => f.config!.level == level);

    public void Step(double seconds) => app.Seconds(seconds);
}
