using CoreSdk.AutoBattlers.Combat;
using CoreSdk.AutoBattlers.Combat.Fx;
using CoreSdk.AutoBattlers.Modules;
using CoreSdk.AutoBattlers.Navigation;
using CoreSdk.Core.Local;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using GameCore.Scripts.Game.Characters;
using Tarvel.Core.Animations;
using Tarvel.Core.Fx;
using static Game.Content.Prefabs.AnimationAppliers;

namespace Game.Content.Prefabs;

/// <summary>
/// The AI fish templates, one a kind of <see cref="FishKinds"/>: a swimming model over a body trigger, a navigation
/// agent that wanders, a local module container, the view with its config, health with the bar over the fish, hit
/// flashes, the angry marker, the level badge, the target circles, a burst of bubbles when it is eaten, and its
/// reactions to the player (flight, chase, bite and rush).
/// The fish's origin lies on the path-finding graph; its body swims <see cref="SwimHeight"/> above it.
/// </summary>
public static partial class FishPrefabs
{
    public const string PrefabFolder = "Fish/";
    public const string ConfigFolder = "Configs/Fish/";
    public const string IconFolder = "Icons/Fish/";
    public const string CollectionPath = "Configs/Fish/Reef";
    public const string OutlineConfigPath = "Configs/Fish/Outline";

    /// <summary>Height of a fish's body above the graph (the sea floor's top is at 0).</summary>
    public const float SwimHeight = 1f;

    /// <summary>Cruising at its own speed reads as 1 on the tail; a chase or a flight beats faster up to this.</summary>
    public const float MaxTailRatio = 1.6f;

    /// <summary>
    /// Makes every fish template and icon known to the application's prefab store and asset registry; the fish
    /// configs name them, so this runs before the first config is loaded. Running it again changes nothing.
    /// </summary>
    public static void Register(Application app)
    {
        var store = PrefabStore.Of(app);
        var assets = AssetRegistry.Of(app);
        foreach (var kind in FishKinds.all)
        {
            if (!store.IsRegistered(kind.prefabPath)) store.Register(kind.prefabPath, a => Build(a, kind).sceneObject);
            if (assets.Load<Engine.Ui.Sprite>(kind.iconPath) == null) assets.Register(kind.iconPath, FishIconPainter.Paint(kind.look, kind.name));
        }
    }

    /// <summary>Builds one template, inactive, with no config yet: the config that names it fills that in.</summary>
    public static CharacterView Build(Application app, FishKind kind)
    {
        var root = new SceneObject(app, kind.name) { layer = FishLayers.Fish };
        root.SetActive(false);
        float length = kind.length;
        var look = kind.look;
        float halfHeight = 0.5f * look.height * length;

        var agent = root.AddComponent<NavAgent>();
        agent.radius = MathF.Max(0.35f, 0.32f * length);
        agent.defaultLocomotion = new NavLocomotion(kind.speed, 3f, 170f, 0f);
        root.AddComponent<LocalModulesContainer>();
        var view = root.AddComponent<CharacterView>();
        var health = root.AddComponent<HealthModule>();
        health._maxHealth.SetStartValue(kind.maxHealth);
        var movement = root.AddComponent<AgentMovementModule>();
        var wander = root.AddComponent<CharacterAutoMovement>();
        wander._agent = agent;
        wander._inRange = true;
        wander._range = kind.wanderRange;
        wander._distanceToNextPoint = 0.75f;

        var trigger = root.AddComponent<CapsuleCollider>();
        trigger.isTrigger = true;
        trigger.axis = CapsuleAxis.Z;
        trigger.center = new Float3(0f, SwimHeight, 0.05f * length);
        trigger.radius = MathF.Max(halfHeight, 0.5f * look.width * length) * 1.1f;
        trigger.height = length * 1.05f;

        var model = new SceneObject("Model", root);
        model.transform.localPosition = new Float3(0f, SwimHeight, 0f);
        model.transform.localScale = new Float3(length);
        var material = new Material(look.name, Color.white) { smoothness = 0.6f };
        var swim = FishModel.Create(app, look, material, model, "Swim");
        var animator = swim.GetComponent<Animator>()!;
        var outlineMesh = swim.AddComponent<MeshOutline>();
        outlineMesh.width = 3f;
        outlineMesh.enabled = false;

        var linker = root.AddComponent<AnimatorLinker>();
        linker._assignManualy = true;
        linker._animator = animator;
        var speedAnimator = root.AddComponent<AgentSpeedAnimator>();
        speedAnimator._path = agent;
        speedAnimator._speedAnimation = Float(root, "Speed", linker);
        speedAnimator._ratioRange = new Float2(0f, MaxTailRatio);
        // the animator squares the speed, so the cruising speed squared reads as 1
        speedAnimator._maxSpeed = kind.speed * kind.speed;
        var turnAnimator = root.AddComponent<FishTurnAnimator>();
        turnAnimator._turnAnimation = Float(root, "Turn", linker);

        var damage = model.AddComponent<DamageModule>();
        damage._applyDamageFrom.Add(CombatTeam.Ally);
        var blinker = model.AddComponent<EmissionBlinker>();
        blinker._renderersParent = model.transform;
        blinker._blinkDuration = 0.08f;
        blinker._targetColor = new Color(1f, 0.85f, 0.8f);
        model.AddComponent<TakeDamageBlink>()._blinker = blinker;
        var hit = Trigger(model, "Hit", linker);
        model.AddComponent<TakeDamageAnimation>()._animation = hit;

        var outline = root.AddComponent<CharacterOutline>();
        outline._outline = outlineMesh;
        outline._config = AssetRegistry.Of(app).Load<CharacterOutlineConfig>(OutlineConfigPath);

        view._combatTeam = CombatTeam.Enemy;
        view._body = model.transform;
        view._model = model;
        view._damageModule = damage;
        view._healthModule = health;
        view._movementModule = movement;
        view._autoMovement = wander;
        view._outline = outline;

        float barHeight = SwimHeight + halfHeight + 0.55f;
        var bar = HealthBarPrefabs.FishBar(root, health, barHeight);
        AddLevelBadge(bar.sceneObject, view);
        AddAngryMarker(root, bar.sceneObject);
        view._targetCircle = Circle(root, "Target Circle", length, new Color(0.35f, 1f, 0.45f, 0.85f));
        view._denyCircle = Circle(root, "Deny Circle", length, new Color(1f, 0.3f, 0.25f, 0.85f));
        AddBubbles(model, length);
        AddReactions(app, root, view, trigger, linker);
        return view;
    }
}
