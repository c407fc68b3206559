using CoreSdk.AutoBattlers.Combat;
using CoreSdk.AutoBattlers.Modules;
using CoreSdk.AutoBattlers.Navigation;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Game.Content.Prefabs;
using Game.Tests.GameCore.Scripts.Game.Player;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Pause;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Animations.Configs;

namespace Game.Tests.GameCore.Scripts.Game.Characters;

/// <summary>
/// A level cut down to the fish's reactions: a 30 x 30 graph round the origin, the pause manager, the scene
/// container and the player's fish at the origin (body sphere of radius 0.5 with its target, view, level module at
/// level 1, health 100 and damage, the eat loop with a trigger of radius 1 and no animation, the jump module with a
/// 1 s jump), started through the staged start-up. Fish are made as the fabric hands them out: built switched off,
/// handed to the scene container, then switched on; each carries flee, chase, bite and rush with the settings below.
/// </summary>
sealed class ReactionSea
{
    public const float ScareDistance = 4f;
    public const float AggressiveRange = 6f;
    public const float ReactionTime = 2f;
    public const float AttackDelay = 0.3f;
    public const float AttackInterval = 0.8f;
    public const float AttackCooldown = 5f;
    public const float BiteRadius = 0.6f;
    public const float BiteHeight = 1.6f;
    public const float RushRadius = 3 * BiteRadius;
    public const float RushTime = 1.5f;
    public const float FishSpeed = 2f;
    public const float JumpDuration = 1f;

    public static readonly FloatModifier Flee = new(1.5f, NumericAction.Multiply);
    public static readonly FloatModifier Chase = new(1.25f, NumericAction.Multiply);
    public static readonly FloatModifier Boost = new(2f, NumericAction.Multiply);

    public readonly Application app;
    public readonly GridGraph graph = new(new Float3(-15f, 0f, -15f), 30, 30);
    public readonly PlayerAttackConfig table;
    public SceneModulesContainer container = null!;
    public PlayerView player = null!;
    public PlayerLevelModule levels = null!;
    public PlayerEatModule eat = null!;
    public HealthModule health = null!;
    public DamageModule damage = null!;
    public JumpModule jumps = null!;
    public ForceModule force = null!;
    int _fishCount;
    bool _prefabs;

    /// <summary>One fish and the parts the tests look at.</summary>
    public sealed class Fish
    {
        public CharacterView view = null!;
        public CharacterScareMovement scare = null!;
        public CharacterAggressiveMovement chase = null!;
        public DamagePlayerModule bite = null!;
        public SpeedBoostToDamagePlayer rush = null!;
        public AngryView angry = null!;

        public Float3 position => view.transform.position;
        public NavAgent agent => view.movement!.agent!;
        public float speed => view.movement!.speed.Value;
        public bool wanderHeld => view.autoMovement!.autoMoveBlocker.isBlocked;
    }

    public ReactionSea(PlayerAttackConfig? table = null, int seed = 1234)
    {
        this.table = table ?? EatRig.Table(
            EatRig.Row(0, selfDamage: 0f),
            EatRig.Row(-1, selfDamage: 12f, canEatByDefault: false),
            EatRig.Row(-2, selfDamage: 20f, canEatByDefault: false));
        app = TestApp.Create(seed);
        NavSystem.Of(app).graph = graph;
        SceneFixture.Load(app, a =>
        {
            new SceneObject(a, "Pause").AddComponent<PauseManager>();
            BuildPlayer(a);
            container = new SceneObject(a, "Modules").AddComponent<SceneModulesContainer>();
        });
        app.Step(3, TestApp.Dt);
    }

    void BuildPlayer(Application a)
    {
        var root = new SceneObject(a, "Player");
        root.AddComponent<SphereCollider>().radius = 0.5f;
        root.AddComponent<LocalModulesContainer>();
        player = root.AddComponent<PlayerView>();
        levels = root.AddComponent<PlayerLevelModule>();
        levels._levelXpReward = table;
        health = root.AddComponent<HealthModule>();
        health._maxHealth.SetStartValue(100f);
        root.AddComponent<PlayerTarget>();
        var model = new SceneObject("Model", root);
        damage = model.AddComponent<DamageModule>();
        var models = root.AddComponent<ViewModelsContainer>();
        models._permanentChangesRoot = model.transform;
        models._fxRoot = model.transform;
        models._rotateRoot = model.transform;
        force = root.AddComponent<ForceModule>();
        jumps = root.AddComponent<JumpModule>();
        jumps._jumpConfig = new JumpConfig { duration = JumpDuration, jumpHeight = 2f };

        var mouth = new SceneObject("Eat", model);
        var trigger = mouth.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = 1f;
        eat = mouth.AddComponent<PlayerEatModule>();
        eat._playerAttackConfig = table;
        eat._eatConfig = new EatConfig();

        player._healthModule = health;
        player._damageModule = damage;
        player._model = model;
        player._body = root.transform;
        player._combatTeam = CombatTeam.Ally;
        player._levelsConfig = EatRig.Levels(
            new PlayerLevel { xpCost = 0, modelScale = 1f },
            new PlayerLevel { xpCost = 1000, modelScale = 1f },
            new PlayerLevel { xpCost = 1000, modelScale = 1f },
            new PlayerLevel { xpCost = 1000, modelScale = 1f });
    }

    /// <summary>
    /// A fish of the level at the point, wandering round it, out of the pool and swimming. <paramref name="configure"/>
    /// changes its settings before it is switched on.
    /// </summary>
    public Fish Put(int level, Float3 at, Action<Fish>? configure = null, float chance = 99f)
    {
        var config = new CharacterConfig { id = $"Fish{level}", level = level };
        var view = Reef.Fish(app, config, FishSpeed, health: 1000f, name: $"Fish{level} #{++_fishCount}");
        var root = view.sceneObject;
        root.transform.position = at;
        var body = root.AddComponent<SphereCollider>();
        body.isTrigger = true;
        body.radius = 0.3f;
        var angry = root.GetComponent<AngryView>()!;
        view._combatTeam = CombatTeam.Enemy;
        view.spawnPoint = at;

        var fish = new Fish { view = view, angry = angry };
        fish.scare = root.AddComponent<CharacterScareMovement>();
        fish.scare._scareDistance = ScareDistance;
        fish.scare._duration = ReactionTime;
        fish.scare._speedModifier = Flee;
        fish.chase = root.AddComponent<CharacterAggressiveMovement>();
        fish.chase._aggressiveRange = AggressiveRange;
        fish.chase._chance = chance;
        fish.chase._duration = ReactionTime;
        fish.chase._speedModifier = Chase;

        var biteObject = new SceneObject("Bite", root);
        var biteTrigger = biteObject.AddComponent<CapsuleCollider>();
        biteTrigger.isTrigger = true;
        biteTrigger.radius = BiteRadius;
        biteTrigger.height = BiteHeight;
        fish.bite = biteObject.AddComponent<DamagePlayerModule>();
        fish.bite._attackConfig = table;
        fish.bite._character = view;
        fish.bite._capsuleCollider = biteTrigger;
        fish.bite._attackDelay = AttackDelay;
        fish.bite._attackInteraval = AttackInterval;
        fish.bite._attackCooldown = AttackCooldown;

        var rushObject = new SceneObject("Rush", root);
        var rushTrigger = rushObject.AddComponent<CapsuleCollider>();
        rushTrigger.isTrigger = true;
        fish.rush = rushObject.AddComponent<SpeedBoostToDamagePlayer>();
        fish.rush._damagePlayerModule = fish.bite;
        fish.rush._capsuleCollider = rushTrigger;
        fish.rush._speedModifier = Boost;
        fish.rush._buffDuration = RushTime;
        fish.rush._colliderHeight = new FloatModifier(1f, NumericAction.Multiply);
        fish.rush._colliderRadius = new FloatModifier(3f, NumericAction.Multiply);

        configure?.Invoke(fish);
        container.Initialize(root);
        root.SetActive(true);
        return fish;
    }

    /// <summary>
    /// A reef fish of the kind from its prefab, at the point, out of the pool and swimming. The first one registers the
    /// prefabs, with this sea's attack table as the player's, and keeps the fish layers apart as a level does.
    /// </summary>
    public CharacterView PutKind(FishKind kind, Float3 at)
    {
        if (!_prefabs)
        {
            _prefabs = true;
            AssetRegistry.Of(app).Register(FishPrefabs.PlayerAttackConfigPath, table);
            FishPrefabs.Register(app);
            FishLayers.Apply(PhysicsWorld.Of(app));
        }
        var config = AssetRegistry.Of(app).Load<CharacterConfig>(kind.configPath)!;
        var fish = app.Instantiate(config.view!);
        fish.transform.position = at;
        fish.spawnPoint = at;
        container.Initialize(fish.sceneObject);
        fish.sceneObject.SetActive(true);
        return fish;
    }

    /// <summary>The player's eat loop landing a bite on the fish, as the loop announces it.</summary>
    public void Bite(Fish bitten) => eat.onDamage.Dispatch(bitten.view);

    public void MovePlayer(Float3 to) => player.transform.position = to;

    public void Step(double seconds) => app.Seconds(seconds);

    public bool StepUntil(Func<bool> condition, double seconds = 10) => app.StepUntil(condition, (int)(seconds / TestApp.Dt), TestApp.Dt);
}
