/*
 * Sets up and drives the scene behind the eating tests. The constructor settles the configs, then
 * loads a scene in which BuildServices, BuildPlayer and BuildFish fill the public fields, the
 * caller's configure callback adds its own parts, and the pause manager and scene container come
 * last; three steps follow so that start-up runs before a test acts. After that a test calls Put
 * to bring a fish into the trigger, Step or StepUntil to let time pass, and reads the modules
 * through the fields.
 */
using CoreSdk.AutoBattlers.Combat;
using CoreSdk.AutoBattlers.Modules;
using CoreSdk.AutoBattlers.Navigation;
using CoreSdk.AutoBattlers.SelectUpgrade;
using CoreSdk.Core.Local;
using Engine.Cameras;
using Engine.Core;
using Engine.Injection;
using Engine.Movement;
using Engine.Navigation;
using Engine.Physics;
using Engine.Ui;
using Game.Content.Ui;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Pause;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Pool;
using Tarvel.Core.UI;
using Tarvel.Core.UI.Messages;
using Tarvel.Core.UI.Popups;
using Tarvel.Idle;

namespace Game.Tests.GameCore.Scripts.Game.Player;

/// <summary>
/// A level scene cut down to the eat loop: the player's fish at the origin (body, mover, local container, view, level
/// module, health and damage, growth and effect roots, the eat trigger of radius 1 in front of nothing but itself
/// with the eat module, sensor and animation), a pool of fish per level kept far away, the scene's puncher, message
/// presenter, a counting upgrade popup, the pause manager and the scene container, started through the staged
/// start-up. Fish are put into the trigger by placing them at the origin.
/// </summary>
sealed class EatRig
{
    /// <summary>
    /// Far beyond the trigger's radius of 1. The pools wait here, and tests move a fish here to
    /// take it out of reach.
    /// </summary>
    public static readonly Float3 Away = new(40f, 0f, 40f);

    public readonly Application app;
    public readonly EatConfig eatConfig;
    /// <summary>
    /// One table shared by the eat module, for damage and permission, and the level module, for the
    /// experience reward.
    /// </summary>
    public readonly PlayerAttackConfig attack;
    public readonly PlayerLevelsConfig levelsConfig;
    public PlayerView view = null!;
    public PlayerLevelModule levels = null!;
    public PlayerEatModule eat = null!;
    public PlayerEatAnimation animation = null!;
    public PlayerEatSensor sensor = null!;
    public SphereCollider trigger = null!;
    public CMFMovement movement = null!;
    public HealthModule health = null!;
    public DamageModule damage = null!;
    public SceneTransform growth = null!;
    public SceneTransform fx = null!;
    public SceneTransform mouth = null!;
    public CameraFraming framing = null!;
    public CountingPopup popup = null!;
    public PauseManager pause = null!;
    public UiMessagePresenter messages = null!;
    public SceneObject pools = null!;
    /// <summary>
    /// One pool per fish level, keyed by that level.
    /// </summary>
    readonly Dictionary<int, SimplePool<CharacterView>> _pools = new();
    readonly Action<EatRig>? _configure;

    /// <summary>The upgrade roll, counting its shows (unscaled time of each); it never opens, so every show counts.</summary>
    public sealed class CountingPopup : SelectUpgradePopUp
    {
        public readonly List<float> shows = new();

        public override void Show()
        {
            shows.Add(app.time.unscaledTime);
        }
    }

    /// <summary>
    /// The order of the rows matters, because a lookup takes the first match. Without arguments the
    /// table is empty and the fallback rules decide.
    /// </summary>
    public static PlayerAttackConfig Table(params PlayerAttackConfig.Reward[] rows) => new() { _rewards = rows.ToList() };

    /// <summary>
    /// The difference is player level minus fish level, so a level 2 fish met at level 1 uses the
    /// row for -1.
    /// </summary>
    public static PlayerAttackConfig.Reward Row(int delta, int reward = 1, float damage = 1f, float selfDamage = 0f, bool canEatByDefault = true)
        => new() { levelDelta = delta, reward = reward, damage = damage, selfDamage = selfDamage, canEatByDefault = canEatByDefault };

    public static PlayerLevelsConfig Levels(params PlayerLevel[] levels) => new() { _levels = levels.ToList() };

    /// <summary>
    /// Left out, the table is empty, there are three player levels, the pull takes 0.2 s and fish
    /// of levels 1 to 3 are built. The configure callback runs inside the constructor, before the
    /// caller holds the rig, which is why it is handed the rig as its argument.
    /// </summary>
    public EatRig(PlayerAttackConfig? attack = null, PlayerLevelsConfig? levels = null, EatConfig? eat = null,
        int seed = 1234, Action<EatRig>? configure = null, params int[] fishLevels)
    {
        this.attack = attack ?? Table();
        levelsConfig = levels ?? Levels(
            new PlayerLevel { xpCost = 0, modelScale = 1f, cameraDistance = 20f },
            new PlayerLevel { xpCost = 10, modelScale = 1.5f, cameraDistance = 25f },
            new PlayerLevel { xpCost = 20, modelScale = 2f, cameraDistance = 30f });
        eatConfig = eat ?? new EatConfig { moveToMouthConfig = new MoveConfig { duration = 0.2f } };
        _configure = configure;
        app = TestApp.Create(seed);
        SceneFixture.Load(app, a =>
        {
            BuildServices(a);
            BuildPlayer(a);
            BuildFish(a, fishLevels.Length > 0 ? fishLevels : new[] { 1, 2, 3 });
            // Everything built so far can be used and extended here, but pause is still null.
            _configure?.Invoke(this);
            pause = new SceneObject(a, "Pause").AddComponent<PauseManager>();
            new SceneObject(a, "Modules").AddComponent<SceneModulesContainer>();
        }, new SceneComponentsInstaller(typeof(TransformPuncher), typeof(UiMessagePresenter)), new PopupInstaller());
        app.Step(3, TestApp.Dt);
    }

    void BuildServices(Application a)
    {
        new SceneObject(a, "Main Camera").AddComponent<Engine.Rendering.Camera>();
        new SceneObject(a, "Puncher").AddComponent<TransformPuncher>();
        var canvas = UiKit.Screen(a, "Messages");
        var panel = UiKit.At(canvas.sceneObject, "Message", new Float2(0.5f), Float2.Zero, new Float2(300f, 60f));
        panel.sceneObject.AddComponent<CanvasGroup>();
        panel.sceneObject.AddComponent<CanvasWorldPositionLinker>();
        // This panel sits on the canvas itself and serves as the prefab from which the presenter's
        // pool makes its two panels.
        var template = panel.sceneObject.AddComponent<IconLabelDataPanel>();
        template._txtLabel = UiKit.Text(UiKit.Fill(panel.sceneObject, "Text"), "", 32f);
        messages = new SceneObject(a, "Presenter").AddComponent<UiMessagePresenter>();
        messages._panelsPool._prefab = template;
        messages._panelsPool._size = 2;
        messages._panelsPool._parent = canvas.transform;
        // The object has to carry the installer's own constant as its name, so don't replace it
        // with a literal.
        new SceneObject(a, PopupInstaller.StorageObjectName).AddComponent<PopupStorage>();
        popup = new SceneObject(a, "Upgrade").AddComponent<CountingPopup>();
    }

    /// <summary>
    /// The order follows the references: body and modules first, then the model's children, and the
    /// view last, since it points to nearly all of them.
    /// </summary>
    void BuildPlayer(Application a)
    {
        var cam = new SceneObject(a, "Player Camera");
        var virtualCamera = cam.AddComponent<VirtualCamera>();
        framing = cam.AddComponent<CameraFraming>();

        var player = new SceneObject(a, "Player");
        var body = player.AddComponent<RigidBody>();
        // Keeps contacts from tipping the body over, which would swing the mouth and the trigger
        // with it.
        body.constraints = BodyConstraints.FreezeRotation;
        player.AddComponent<CapsuleCollider>().radius = 0.3f;
        var mover = player.AddComponent<Mover>();
        var walker = player.AddComponent<SimpleWalkerController>();
        movement = player.AddComponent<CMFMovement>();
        movement._mover = mover;
        movement._controller = walker;
        // The 4 is the base speed that the buff test expects to see doubled to 8 and restored.
        movement._configuration = new MovementConfiguration { movementSpeed = 4f, maxMoveSpeed = 100f };
        player.AddComponent<LocalModulesContainer>();
        view = player.AddComponent<PlayerView>();
        levels = player.AddComponent<PlayerLevelModule>();
        // Must be the same table as the eat module's, so that the reward and the damage of a fish
        // come from the same row.
        levels._levelXpReward = attack;
        health = player.AddComponent<HealthModule>();
        health._maxHealth.SetStartValue(100f);
        player.AddComponent<PlayerDamageBlocker>();

        var model = new SceneObject("Model", player);
        damage = model.AddComponent<DamageModule>();
        // Fx hangs below Growth, while Mouth and Eat are its siblings under Model. Scaling Growth
        // therefore changes neither the trigger's reach nor the mouth's position.
        growth = new SceneObject("Growth", model).transform;
        fx = new SceneObject("Fx", growth.sceneObject).transform;
        mouth = new SceneObject("Mouth", model).transform;
        var models = player.AddComponent<ViewModelsContainer>();
        models._permanentChangesRoot = growth;
        models._fxRoot = fx;
        models._rotateRoot = fx;

        var eatObject = new SceneObject("Eat", model);
        trigger = eatObject.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        // Tests place fish by this radius: the origin and points within 1 of it are in reach.
        trigger.radius = 1f;
        eat = eatObject.AddComponent<PlayerEatModule>();
        eat._playerAttackConfig = attack;
        eat._eatConfig = eatConfig;
        sensor = eatObject.AddComponent<PlayerEatSensor>();
        animation = eatObject.AddComponent<PlayerEatAnimation>();
        animation._eatPoint = mouth;
        // The module needs the animation, which is created after it, so the link is made here.
        eat._eatAnimation = animation;

        view._movement = movement;
        view._playerCamera = virtualCamera;
        view._levelsConfig = levelsConfig;
        view._healthModule = health;
        view._damageModule = damage;
        view._model = model;
        view._body = player.transform;
        // The opposite team to the fish, which are built as Enemy.
        view._combatTeam = CombatTeam.Ally;
    }

    void BuildFish(Application a, int[] fishLevels)
    {
        pools = new SceneObject(a, "Fish");
        pools.transform.position = Away;
        // A repeated level would build a second pool and replace the first under the same key.
        foreach (int level in fishLevels.Distinct())
        {
            // Config and template point to each other: the config is made without a view, the
            // template is built from it, and the view is filled in afterwards.
            var config = new CharacterConfig { id = $"Fish{level}", level = level };
            var template = Fish(a, config, pools);
            config.view = template;
            var pool = new SimplePool<CharacterView>(template, 2, pools.transform);
            pool.Initialize();
            _pools[level] = pool;
        }
    }

    /// <summary>A small fish: a trigger of radius 0.3, health 10 a level, damage, an agent with its movement.</summary>
    static CharacterView Fish(Application app, CharacterConfig config, SceneObject parent)
    {
        var root = new SceneObject(app, config.id, parent);
        // Switched off before the components are added, so the template itself does not act as a
        // live fish in the scene.
        root.SetActive(false);
        root.AddComponent<SphereCollider>().isTrigger = true;
        root.GetComponent<SphereCollider>()!.radius = 0.3f;
        var agent = root.AddComponent<NavAgent>();
        // The first value is the speed of 2 that the slowdown test expects to see halved to 1.
        agent.defaultLocomotion = new NavLocomotion(2f, 8f, 360f, 0f);
        root.AddComponent<LocalModulesContainer>();
        var view = root.AddComponent<CharacterView>();
        var health = root.AddComponent<HealthModule>();
        // Tests count on this: 10 health at level 1, 30 at level 3.
        health._maxHealth.SetStartValue(10f * config.level);
        var model = new SceneObject("Model", root);
        var damage = model.AddComponent<DamageModule>();
        view._movementModule = root.AddComponent<AgentMovementModule>();
        view._config = config;
        view._model = model;
        view._body = model.transform;
        view._healthModule = health;
        view._damageModule = damage;
        view._combatTeam = CombatTeam.Enemy;
        return view;
    }

    /// <summary>A fish of the level out of its pool, at the given point (the origin is inside the eat trigger).</summary>
    public CharacterView Put(int level, Float3? at = null)
    {
        // The level must be one the rig was built with; otherwise the dictionary lookup throws.
        var fish = _pools[level].Get();
        fish.transform.position = at ?? Float3.Zero;
        return fish;
    }

    public SimplePool<CharacterView> Pool(int level) => _pools[level];

    /// <summary>
    /// Being in the pool's list is not enough, the fish must also not be marked as taken. A
    /// swallowed fish stays taken until its delayed return, even once it is switched off.
    /// </summary>
    public bool IsFree(CharacterView fish) => _pools[fish.config!.level].pool.Contains(fish) && !fish.isTook;

    public void Step(double seconds) => app.Seconds(seconds);

    /// <summary>
    /// Turns the limit into whole steps, dropping a fraction, so the wait can end just short of the
    /// given seconds. The result tells whether the condition came true in time, so callers should
    /// assert it.
    /// </summary>
    public bool StepUntil(Func<bool> condition, double seconds = 10) => app.StepUntil(condition, (int)(seconds / TestApp.Dt), TestApp.Dt);
}
