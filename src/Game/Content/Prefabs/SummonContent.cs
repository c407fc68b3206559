using Engine.Assets;
using Engine.Core;
using GameCore.Scripts.Game.Player.Summons;
using Tarvel.Core.Animations.Configs;

namespace Game.Content.Prefabs;

/// <summary>
/// The player's summons in a level scene: a ring of four companion slots that trails the player's fish at its
/// swimming height and grows with the player's level, the summons' level steps, and the bubbles and sparks of the
/// companions' meals. Nothing swims on the ring until the summons upgrade is taken.
/// </summary>
public static partial class SummonContent
{
    public const string ObjectName = "Summons";

    /// <summary>The ring's radius at the start, in world units at the player's first level.</summary>
    public const float RingRadius = 2.2f;
    /// <summary>Degrees per second the ring spins at the start.</summary>
    public const float SpinSpeed = 80f;
    public const float StartDamage = 8f;
    /// <summary>How fast the ring turns after the player's facing.</summary>
    public const float TurnSpeed = 4f;
    /// <summary>Added to the player's speed for the ring's follow.</summary>
    public const float ExtraFollowSpeed = 2f;

    /// <summary>Where the slots sit on the ring, in the order they fill: the first two face each other.</summary>
    public static readonly float[] SlotAngles = { 0f, 180f, 90f, 270f };

    /// <summary>
    /// One summons level: companions brought in, damage added, radius and companion scale multiplied, spin added.
    /// </summary>
    public sealed record Step(int companions = 0, float damage = 0f, float radius = 1f, float scale = 1f, float spin = 0f);

    /// <summary>The levels in the order the upgrade raises them; the last one is the cap and is never raised.</summary>
    public static readonly Step[] Steps =
    {
        new(companions: 1),
        new(damage: 4f, spin: 15f),
        new(companions: 1, radius: 1.1f),
        new(damage: 4f, scale: 1.1f),
        new(companions: 1, spin: 15f),
        new(damage: 6f, radius: 1.1f),
        new(companions: 1, scale: 1.1f),
        new(damage: 8f, spin: 20f),
        new(),
    };

    /// <summary>
    /// Adds the summons for the player's fish to the scene being built and returns them. The ring is a root of its
    /// own beside the player (it follows the player with a lag, so it cannot ride on it), at the player's place and
    /// facing. Call it while the level scene is built, with the player already in it; the scene needs its
    /// puncher and its scene container, and the player's layers applied.
    /// </summary>
    public static SummonsModule AddToPlayer(SceneObject playerRoot)
    {
        ArgumentNullException.ThrowIfNull(playerRoot);
        var app = playerRoot.app;
        var at = playerRoot.transform.position;
        var root = new SceneObject(app, ObjectName);
        root.transform.SetPositionAndRotation(new Float3(at.X, FishPrefabs.SwimHeight, at.Z), playerRoot.transform.rotation);
        var module = root.AddComponent<SummonsModule>();
        module._punch = AssetRegistry.Of(app).Load<PunchConfig>(CompanionPrefabs.TweenFolder + "LevelUpPunch");
        module._damage.SetStartValue(StartDamage);
        module._radius.SetStartValue(RingRadius);
        module._angularSpeed = TurnSpeed;
        module._additionalMoveSpeed = ExtraFollowSpeed;
        root.AddComponent<SummonScaleAdapter>();

        var ring = new SceneObject("Ring", root);
        ring.transform.localScale = new Float3(RingRadius);
        var rotator = ring.AddComponent<Tarvel.Core.Utilities.SimpleRotator>();
        rotator._target = ring.transform;
        rotator._rotateAxis = VectorX.Up;
        rotator._rotateSpeed.SetStartValue(SpinSpeed);
        module._rotator = rotator;

        var effects = BuildEffects(root);
        for (int i = 0; i < SlotAngles.Length; i++)
        {
            var summon = CompanionPrefabs.Instantiate(app, ring);
            summon.sceneObject.name = $"Companion {i + 1}";
            Place(summon.transform, SlotAngles[i]);
            var animation = summon.GetComponentInChildren<SummonEatAnimation>(includeInactive: true);
            if (animation != null)
            {
                animation._eatParticle = effects.bubbles;
                animation._damageParticle = effects.sparks;
            }
            module._summons.Add(summon);
        }
        BuildLevels(root);
        return module;
    }

    /// <summary>On the unit circle of the ring, facing the way the ring's spin carries it.</summary>
    static void Place(SceneTransform slot, float angle)
    {
        float radians = angle * MathX.Deg2Rad;
        var point = new Float3(MathF.Sin(radians), 0f, MathF.Cos(radians));
        var ahead = Rotation.Rotate(Rotation.Euler(0f, MathF.Sign(SpinSpeed), 0f), point);
        slot.localPosition = point;
        slot.localRotation = Rotation.LookRotation(VectorX.Normalize(ahead - point));
    }

    static void BuildLevels(SceneObject root)
    {
        var levels = new SceneObject("Levels", root);
        for (int i = 0; i < Steps.Length; i++)
        {
            var step = Steps[i];
            var obj = new SceneObject($"Level {i + 1}", levels);
            obj.AddComponent<SummonLevel>();
            if (step.companions > 0) obj.AddComponent<AdditionalSummonLevelModifier>()._aditionalFishes = step.companions;
            if (step.damage != 0f) obj.AddComponent<DamageSummonLevelModifier>()._modifier = new FloatModifier(step.damage, NumericAction.Add);
            if (step.radius != 1f) obj.AddComponent<RadiusSummonLevelModifier>()._modifier = new FloatModifier(step.radius, NumericAction.Multiply);
            if (step.scale != 1f) obj.AddComponent<ScaleSummonLevelModifier>()._modifier = new FloatModifier(step.scale, NumericAction.Multiply);
            if (step.spin != 0f) obj.AddComponent<SummonAngularSpeedLevelModifier>()._modifier = new FloatModifier(step.spin, NumericAction.Add);
        }
    }
}
