using CoreSdk.AutoBattlers.Modules;
using CoreSdk.Core.Local;
using Engine.Cameras;
using Engine.Core;
using Engine.Injection;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.CoreSdk.Core.Currencies;
using GameCore.Scripts.Game.Boosters;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Pause;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Currencies.Installers;
using Tarvel.Core.Currencies.Misc;
using Tarvel.Core.Currencies.Models;
using Tarvel.Core.Currencies.Pools;
using Tarvel.Core.Currencies.Views.Displays;
using Tarvel.Core.DI;

namespace Game.Tests.GameCore.Scripts.Game.Boosters;

/// <summary>
/// A level scene cut down to its loot: a 20 x 20 sea graph round the origin whose east half (x above 0) is rock, the
/// player's fish at the origin (local container, view with 100 health and a damage module, eat module, push, coin
/// drops and life steal, a target collider), the player camera with a shake, the booster spawner with a pool of one
/// item, coin and heal drop configs, the wallet (a main soft display, its icons and the soft fly-in), the pause
/// manager and the scene container, started through the staged start-up.
/// </summary>
sealed class LootRig
{
    public const float Range = 2f;
    public const float JumpTime = 0.5f;
    /// <summary>On the rock, out of reach of every drop: a test touches what it means the player to take.</summary>
    public static readonly Float3 PlayerAt = new(8f, 0f, 8f);

    public readonly Application app;
    public readonly GridGraph graph = new(new Float3(-10f, 0f, -10f), 20, 20);
    public InjectStarter starter = null!;
    public PlayerView player = null!;
    public PlayerEatModule eat = null!;
    public HealthModule health = null!;
    public DamageModule damage = null!;
    public PlayerTarget target = null!;
    public Collider targetCollider = null!;
    public PlayerEatSoftIncome income = null!;
    public LifeStealModule lifeSteal = null!;
    public BoosterSpawner spawner = null!;
    public BoosterConfig coinDrop = null!;
    public BoosterConfig healDrop = null!;
    public SoftCurrencyFlyInAnimation flyIn = null!;
    public SoftCurrencyDisplay display = null!;
    public SceneObject templates = null!;
    CurrencyModel? _wallet;

    public LootRig(int seed = 1234, Action<LootRig>? populate = null)
    {
        app = TestApp.Create(seed);
        for (int x = 10; x < 20; x++)
            for (int z = 0; z < 20; z++) graph.SetWalkable(x, z, false);
        NavSystem.Of(app).graph = graph;
        starter = SceneFixture.Load(app, a =>
            {
                templates = new SceneObject(a, "Templates");
                templates.SetActive(false);
                new SceneObject(a, "Pause").AddComponent<PauseManager>();
                coinDrop = Config("CoinDrop", templates.AddComponent<CoinsBoosterExecutor>());
                healDrop = Config("HealDrop", templates.AddComponent<LifeStealBoosterExecutor>());
                BuildPlayer(a);
                BuildSpawner(a);
                BuildWallet(a);
                populate?.Invoke(this);
                new SceneObject(a, "Modules").AddComponent<SceneModulesContainer>();
            },
            new SoftCurrencyInstaller(), new SceneComponentsInstaller(typeof(SoftCurrencyViewPool)));
        Assert.True(app.StepUntil(() => starter.stage == InjectStarter.Stage.Complete, 30));
    }

    public float wallet => (_wallet ??= display.softCurrencyPresenter.model).amount;

    BoosterConfig Config(string id, BoosterExecutor executor)
    {
        var look = new SceneObject(id + "Graphics", templates);
        var graphics = look.AddComponent<BoosterGraphics>();
        graphics._graphicModel = new SceneObject("Model", look);
        var burst = new SceneObject("Burst", look).AddComponent<ParticleSystem>();
        burst.playOnEnable = false;
        burst.looping = false;
        graphics._claimParticle = burst;
        return new BoosterConfig { id = id, graphics = graphics, executor = executor };
    }

    void BuildPlayer(Application a)
    {
        var camera = new SceneObject(a, "Player Camera");
        var virtualCamera = camera.AddComponent<VirtualCamera>();
        camera.AddComponent<ImpulseSource>();

        var root = new SceneObject(a, "Player");
        root.transform.position = PlayerAt;
        root.AddComponent<LocalModulesContainer>();
        player = root.AddComponent<PlayerView>();
        health = root.AddComponent<HealthModule>();
        health._maxHealth.SetStartValue(100f);
        var model = new SceneObject("Model", root);
        damage = model.AddComponent<DamageModule>();
        player._healthModule = health;
        player._damageModule = damage;
        player._model = model;
        player._body = root.transform;
        player._playerCamera = virtualCamera;
        player._levelsConfig = new PlayerLevelsConfig { _levels = { new PlayerLevel { xpCost = 0, modelScale = 1f }, new PlayerLevel { xpCost = 1000, modelScale = 1f } } };
        root.AddComponent<PlayerLevelModule>();
        root.AddComponent<ViewModelsContainer>();
        root.AddComponent<ForceModule>();
        eat = new SceneObject("Eat", root).AddComponent<PlayerEatModule>();
        var targetObject = new SceneObject("Target", model);
        var sphere = targetObject.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        targetCollider = sphere;
        target = targetObject.AddComponent<PlayerTarget>();

        income = root.AddComponent<PlayerEatSoftIncome>();
        income._booster = coinDrop;
        income._incomeChance.SetStartValue(100f);
        income._incomeAmount.SetStartValue(5f);
        lifeSteal = root.AddComponent<LifeStealModule>();
        lifeSteal._healConfig = healDrop;
    }

    void BuildSpawner(Application a)
    {
        var obj = new SceneObject(a, "BoosterSpawner");
        spawner = obj.AddComponent<BoosterSpawner>();
        var item = new SceneObject("Item", templates);
        var trigger = item.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.enabled = false;
        spawner._itemPool._prefab = item.AddComponent<BoosterItem>();
        spawner._itemPool._size = 1;
        spawner._itemPool._parent = obj.transform;
        spawner._spawnRange = Range;
        spawner._spawnMoveDuration = JumpTime;
        spawner._jumpPower = 1f;
    }

    void BuildWallet(Application a)
    {
        var canvas = CurrencyWorld.Canvas(a);
        display = CurrencyWorld.Display<SoftCurrencyDisplay>(canvas.sceneObject, "Coins", new Float2(400f, 250f), main: true);
        CurrencyWorld.IconPool<SoftCurrencyViewPool>(canvas);
        flyIn = CurrencyWorld.FlyIn<SoftCurrencyFlyInAnimation>(canvas, CurrencyWorld.Spawn(4));
        flyIn._moveDuration = 0.3f;
    }

    /// <summary>A fish of the reef's look only, standing at the point, as the eat loop hands it over.</summary>
    public CharacterView Fish(Float3 at)
    {
        var fish = new SceneObject(app, "Fish").AddComponent<CharacterView>();
        fish.transform.position = at;
        return fish;
    }

    /// <summary>Tells a swallow of a fish at the point, as the eat loop tells it.</summary>
    public CharacterView Swallow(Float3 at)
    {
        var fish = Fish(at);
        eat.onEat.Dispatch(fish);
        return fish;
    }

    /// <summary>The items out of the pool now, in the order they were taken.</summary>
    public List<BoosterItem> Out() => spawner.GetComponentsInChildren<BoosterItem>().Where(i => i.isTook).ToList();

    public T Root<T>(string name) where T : Component
        => app.activeScene.GetRootObjects().First(o => o.name == name).GetComponent<T>()!;

    public void Step(double seconds) => app.Seconds(seconds);

    /// <summary>The player's target touches the item's trigger.</summary>
    public void Touch(BoosterItem item) => ((ITriggerListener)item).OnTriggerEnter(targetCollider);
}
