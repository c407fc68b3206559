using CoreSdk.AutoBattlers.Combat;
using CoreSdk.AutoBattlers.Combat.Fx;
using CoreSdk.AutoBattlers.Modules;
using CoreSdk.Core.Local;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Movement;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.World;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Fx;
using Tarvel.Idle;
using static Game.Content.Prefabs.AnimationAppliers;

namespace Game.Content.Prefabs;

/// <summary>
/// The player's fish: a violet and gold swimmer with a bright rim, over a body that hovers at the fish's swimming
/// height and stops at walls and rocks. It steers by the scene's movement handler, bites and swallows through the eat
/// trigger before its head, grows with its level, and carries its attack gauge, effects and trail. The scene gives it
/// its camera. Its levels, attack table and eat timings are the assets under "Configs/Player/".
/// </summary>
public static partial class PlayerPrefabs
{
    public const string PrefabPath = "Player/PlayerFish";
    public const string ConfigFolder = "Configs/Player/";
    public const string EatConfigPath = ConfigFolder + "PlayerEat";
    public const string AttackConfigPath = ConfigFolder + "PlayerAttack";
    public const string LevelsConfigPath = ConfigFolder + "PlayerLevels";
    public const string MovementConfigPath = ConfigFolder + "PlayerMovement";
    public const string StatsConfigPath = ConfigFolder + "PlayerStats";
    public const string ForceConfigPath = ConfigFolder + "PlayerForce";
    public const string JumpConfigPath = ConfigFolder + "PlayerJump";
    public const string TweenFolder = ConfigFolder + "Tweens/";

    /// <summary>The model's length at level 1: a little longer than the smallest fish of the reef.</summary>
    public const float ModelLength = 1.2f;
    public const float BodyRadius = 0.35f;
    public const float EatRadius = 0.6f;
    public const float MaxHealth = 100f;

    public static readonly FishLook Look = new()
    {
        name = "Player", height = 0.36f, width = 0.24f, belly = 0.9f, tailLength = 0.34f, tailHeight = 0.34f, tailFork = 0.6f,
        dorsalHeight = 0.2f, finSize = 0.2f, eyeSize = 0.06f,
        back = new Color(0.42f, 0.2f, 0.9f), bellyColor = new Color(1f, 0.82f, 0.38f), fin = new Color(1f, 0.68f, 0.12f),
        finTip = new Color(1f, 0.95f, 0.62f), stripe = new Color(0.98f, 0.96f, 1f), stripes = 2, stripeWidth = 0.18f, size = ModelLength,
    };

    public static readonly Color Rim = new(1f, 0.93f, 0.6f);

    /// <summary>Makes the template known to the prefab store; running it again changes nothing.</summary>
    public static void Register(Application app)
    {
        var store = PrefabStore.Of(app);
        if (!store.IsRegistered(PrefabPath)) store.Register(PrefabPath, a => Build(a).sceneObject);
    }

    /// <summary>A copy of the template in the scene being built, still switched off, for the scene to give its camera.</summary>
    public static PlayerView Instantiate(Application app)
    {
        Register(app);
        var template = PrefabStore.Of(app).Get<PlayerView>(PrefabPath)
            ?? throw new InvalidOperationException($"No player template at {PrefabPath}.");
        return app.Instantiate(template);
    }

    /// <summary>Builds the template, switched off.</summary>
    public static PlayerView Build(Application app)
    {
        var assets = AssetRegistry.Of(app);
        var eatConfig = assets.Load<EatConfig>(EatConfigPath);
        var attack = assets.Load<PlayerAttackConfig>(AttackConfigPath);
        var levels = assets.Load<PlayerLevelsConfig>(LevelsConfigPath);
        var moves = assets.Load<MovementConfiguration>(MovementConfigPath);

        var root = new SceneObject(app, "Player") { layer = PlayerLayers.Body };
        root.SetActive(false);
        var body = root.AddComponent<RigidBody>();
        body.constraints = BodyConstraints.FreezeRotation;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.radius = BodyRadius;
        capsule.height = 2f * BodyRadius;
        var mover = root.AddComponent<Mover>();
        // the body's centre stays at the fish's swimming height over the floor
        mover.hoverHeight = FishPrefabs.SwimHeight - BodyRadius;
        mover.groundLayers = WorldLayers.FloorMask;
        var walker = root.AddComponent<SimpleWalkerController>();
        walker._friction = 6f;
        walker._brakeSpeed = 3f;
        var movement = root.AddComponent<CMFMovement>();
        var rotator = root.AddComponent<CMFRotateModel>();
        root.AddComponent<LocalModulesContainer>();
        var view = root.AddComponent<PlayerView>();
        var levelModule = root.AddComponent<PlayerLevelModule>();
        levelModule._levelXpReward = attack;
        var health = root.AddComponent<HealthModule>();
        health._maxHealth.SetStartValue(MaxHealth);
        var models = root.AddComponent<ViewModelsContainer>();
        var linker = root.AddComponent<AnimatorLinker>();
        root.AddComponent<PlayerTarget>()._playerView = view;
        root.AddComponent<PlayerDamageBlocker>()._character = view;
        root.AddComponent<PlayerLevelColliderSizeModule>();
        root.AddComponent<PlayerLevelSizeModuleProvider>();
        var push = assets.Load<ForceConfig>(ForceConfigPath);
        root.AddComponent<ForceModule>()._force = push;
        root.AddComponent<PlayerDamageForce>()._force = push;
        var jumps = root.AddComponent<JumpModule>();
        jumps._jumpConfig = assets.Load<JumpConfig>(JumpConfigPath);

        var model = new SceneObject("Model", root);
        var damage = model.AddComponent<DamageModule>();
        damage._applyDamageFrom.Add(CombatTeam.Enemy);
        // empty until shield perks fill it; returned damage is 0 until perks raise it
        var shield = new SceneObject("Shield", model).AddComponent<ShieldModule>();
        shield._emptyOnStart = true;
        damage._haveShieldModule = true;
        damage._shieldModule = shield;
        root.AddComponent<DamageReturnModule>();
        var growth = new SceneObject("Growth", model);
        var fx = new SceneObject("Fx", growth);
        var spin = new SceneObject("Spin", fx);
        var swimRoot = new SceneObject("Body", spin);
        swimRoot.transform.localScale = new Float3(ModelLength);
        var material = new Material(Look.name, Color.white) { smoothness = 0.7f, emission = new Color(0.06f, 0.03f, 0.12f) };
        var swim = FishModel.Create(app, Look, material, swimRoot, "Swim");
        var rim = swim.AddComponent<MeshOutline>();
        rim.color = Rim;
        rim.width = 2.5f;
        linker._assignManualy = true;
        linker._animator = swim.GetComponent<Animator>();

        var blinker = model.AddComponent<EmissionBlinker>();
        blinker._renderersParent = swimRoot.transform;
        blinker._blinkDuration = 0.12f;
        blinker._targetColor = new Color(1f, 0.9f, 0.6f);
        model.AddComponent<TakeDamageBlink>()._blinker = blinker;
        model.AddComponent<TakeDamageAnimation>()._animation = Trigger(root, "Hit", linker);

        var animation = model.AddComponent<AnimationControl>();
        animation._movement = movement;
        animation._maxSpeed = moves?.movementSpeed ?? 4f;
        animation._horizontalSpeedAnimation = Float(root, "Speed", linker);
        animation._angularSpeedAnimation = Float(root, "Turn", linker);

        walker._rotateModel = model.transform;
        movement._configuration = moves;
        movement._mover = mover;
        movement._controller = walker;
        movement._animationControl = animation;
        movement._rotateModel = rotator;
        rotator._movement = movement;
        rotator._rotateModel = model.transform;

        models._permanentChangesRoot = growth.transform;
        models._fxRoot = fx.transform;
        models._rotateRoot = spin.transform;

        view._statsConfig = assets.Load<PlayerStatsConfig>(StatsConfigPath);
        view._movement = movement;
        view._levelsConfig = levels;
        view._animatorLinker = linker;
        view._combatTeam = CombatTeam.Ally;
        view._body = root.transform;
        view._model = model;
        view._damageModule = damage;
        view._healthModule = health;

        jumps._jumpAnimation = Trigger(root, "Jump", linker);
        var mouth = Mouth(model);
        var eat = BuildEatTrigger(growth, eatConfig, attack, mouth, linker);
        var effects = new SceneObject("Effects", root);
        eat.animation._eatParticle = Bubbles(effects);
        eat.animation._damageParticle = Sparks(effects);
        BuildLevelUpFx(root, growth, blinker, linker);
        BuildGauge(root);
        BuildMarker(growth);
        BuildAvoidance(root);
        BuildTrail(growth);
        return view;
    }

    /// <summary>
    /// Where a swallowed fish is pulled: a fish's body swims above its origin, so the point lies that far under the
    /// player's centre, a little before it, turned so that the fish goes in head first.
    /// </summary>
    static SceneTransform Mouth(SceneObject model)
    {
        var mouth = new SceneObject("Mouth", model);
        mouth.transform.localPosition = new Float3(0f, -FishPrefabs.SwimHeight, 0.2f);
        mouth.transform.localRotation = Rotation.Euler(0f, 180f, 0f);
        return mouth.transform;
    }

    static (PlayerEatModule module, PlayerEatAnimation animation) BuildEatTrigger(SceneObject growth, EatConfig? eatConfig,
        PlayerAttackConfig? attack, SceneTransform mouth, AnimatorLinker linker)
    {
        var obj = new SceneObject("Eat Trigger", growth) { layer = PlayerLayers.Eat };
        var trigger = obj.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = EatRadius;
        trigger.center = new Float3(0f, 0f, 0.35f);
        var module = obj.AddComponent<PlayerEatModule>();
        module._playerAttackConfig = attack;
        module._eatConfig = eatConfig;
        obj.AddComponent<PlayerEatSensor>();
        var animation = obj.AddComponent<PlayerEatAnimation>();
        animation._eatPoint = mouth;
        animation._attackAnimation = Trigger(obj, "Attack", linker);
        animation._killAnimation = Trigger(obj, "Eat", linker);
        animation._killCompleteAnimation = animation._killAnimation;
        animation._cantEatAnimation = Trigger(obj, "Fail", linker);
        module._eatAnimation = animation;
        return (module, animation);
    }

    /// <summary>The fish that AI fish keep clear of, as wide as the player's body.</summary>
    static void BuildAvoidance(SceneObject root)
    {
        var obj = new SceneObject("Avoidance", root);
        var shape = obj.AddComponent<AgentShape>();
        shape.defaultShape = new NavShape(BodyRadius + 0.15f, 1f, NavShapeType.Cylinder);
        obj.AddComponent<PlayerAgentShapeSizeModule>()._agentShape = shape;
        obj.AddComponent<PlayerLevelSizeModuleProvider>();
    }

    internal static T? Tween<T>(Application app, string name) where T : TweenConfig => AssetRegistry.Of(app).Load<T>(TweenFolder + name);
}
