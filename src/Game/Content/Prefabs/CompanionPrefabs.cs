using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using GameCore.Scripts.Game.Player;
using GameCore.Scripts.Game.Player.Summons;
using Tarvel.Core.Animations;
using static Game.Content.Prefabs.AnimationAppliers;

namespace Game.Content.Prefabs;

/// <summary>
/// The companion fish that the summons bring in: a small glowing turquoise fish with pink-tipped fan fins, big eyes,
/// a pale rim and a faint sparkling wake, unlike the player's violet and gold and unlike any fish of the reef. It sits
/// on the summons ring (whose scale is the ring's radius), grows in when it comes, and bites and swallows through the
/// eat trigger before its head. Its eat timings are "Configs/Summons/SummonEat".
/// </summary>
public static class CompanionPrefabs
{
    public const string PrefabPath = "Summons/Companion";
    public const string ConfigFolder = "Configs/Summons/";
    public const string EatConfigPath = ConfigFolder + "SummonEat";
    public const string TweenFolder = ConfigFolder + "Tweens/";

    /// <summary>The companion's length in world units at the start: half the player's.</summary>
    public const float Length = 0.6f;
    /// <summary>The eat trigger's radius and how far it reaches before the body, in companion lengths.</summary>
    public const float EatRadius = 0.85f;
    public const float EatReach = 0.3f;
    public const float AttackCooldown = 1f;

    public static readonly FishLook Look = new()
    {
        name = "Companion", height = 0.42f, width = 0.24f, belly = 0.95f, tailLength = 0.44f, tailHeight = 0.42f, tailFork = 0.15f,
        dorsalHeight = 0.22f, finSize = 0.26f, eyeSize = 0.085f,
        back = new Color(0.08f, 0.82f, 0.76f), bellyColor = new Color(0.86f, 1f, 0.95f), fin = new Color(0.4f, 0.95f, 1f),
        finTip = new Color(1f, 0.5f, 0.82f), stripe = new Color(0.95f, 1f, 1f), stripes = 1, stripeWidth = 0.22f, size = Length,
    };

    public static readonly Color Glow = new(0.03f, 0.2f, 0.18f);
    public static readonly Color Rim = new(0.7f, 1f, 0.96f);
    public static readonly Color Wake = new(0.55f, 1f, 0.92f, 0.45f);

    /// <summary>Makes the template known to the prefab store; running it again changes nothing.</summary>
    public static void Register(Application app)
    {
        var store = PrefabStore.Of(app);
        if (!store.IsRegistered(PrefabPath)) store.Register(PrefabPath, a => Build(a).sceneObject);
    }

    /// <summary>A copy of the template, switched off, under the given parent (in the scene being built).</summary>
    public static Summon Instantiate(Application app, SceneObject? parent = null)
    {
        Register(app);
        var template = PrefabStore.Of(app).Get<Summon>(PrefabPath)
            ?? throw new InvalidOperationException($"No companion template at {PrefabPath}.");
        return app.Instantiate(template, parent);
    }

    /// <summary>Builds the template, switched off, in the units of a ring of radius <see cref="SummonContent.RingRadius"/>.</summary>
    public static Summon Build(Application app)
    {
        var config = AssetRegistry.Of(app).Load<EatConfig>(EatConfigPath);
        var root = new SceneObject(app, "Companion");
        root.SetActive(false);
        var summon = root.AddComponent<Summon>();
        summon._scale.SetStartValue(Length / SummonContent.RingRadius);
        var linker = root.AddComponent<AnimatorLinker>();

        var model = new SceneObject("Model", root);
        // nothing to see until the companion comes: then it grows to its scale
        model.transform.localScale = Float3.Zero;
        var fx = new SceneObject("Fx", model);
        var material = new Material(Look.name, Color.white) { smoothness = 0.75f, emission = Glow };
        var swim = FishModel.Create(app, Look, material, fx, "Swim");
        var rim = swim.AddComponent<MeshOutline>();
        rim.color = Rim;
        rim.width = 2f;
        linker._assignManualy = true;
        linker._animator = swim.GetComponent<Animator>();
        summon._model = model.transform;
        summon._fxModel = fx.transform;

        root.AddComponent<FishTurnAnimator>()._turnAnimation = Float(root, "Turn", linker);
        root.AddComponent<CompanionSwimAnimator>()._speedAnimation = Float(root, "Speed", linker);

        var mouth = new SceneObject("Mouth", model);
        mouth.transform.localRotation = Rotation.Euler(0f, 180f, 0f);
        mouth.AddComponent<CompanionMouth>()._forward = 0.2f;

        var eatObject = new SceneObject("Eat Trigger", model) { layer = PlayerLayers.Eat };
        var trigger = eatObject.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = EatRadius;
        trigger.center = new Float3(0f, 0f, EatReach);
        var eat = eatObject.AddComponent<SummonEatModule>();
        eat._attackCooldown = AttackCooldown;
        var animation = eatObject.AddComponent<SummonEatAnimation>();
        animation._config = config;
        animation._eatPoint = mouth.transform;
        animation._attackAnimation = Trigger(eatObject, "Attack", linker);
        animation._killAnimation = Trigger(eatObject, "Eat", linker);
        animation._killCompleteAnimation = animation._killAnimation;
        animation._cantEatAnimation = Trigger(eatObject, "Fail", linker);
        eat._eatAnimation = animation;

        BuildWake(model);
        return summon;
    }

    /// <summary>A thin glowing wake from the tail, fading fast.</summary>
    static void BuildWake(SceneObject model)
    {
        var obj = new SceneObject("Wake", model);
        obj.transform.localPosition = new Float3(0f, 0f, -0.45f);
        var trail = obj.AddComponent<TrailRenderer>();
        trail.time = 0.3f;
        trail.widthCurve = new AnimationCurve(new Keyframe(0f, 0.09f), new Keyframe(1f, 0f));
        trail.colorGradient = new Gradient(Wake, Wake.WithAlpha(0f));
        trail.minVertexDistance = 0.1f;
        trail.blend = EffectBlend.Additive;
    }
}
