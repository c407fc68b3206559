using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Animations;
using static Game.Content.Prefabs.AnimationAppliers;

namespace Game.Content.Prefabs;

public static partial class FishPrefabs
{
    /// <summary>The player's attack table: what it may eat, and how hard a bigger fish bites it back.</summary>
    public const string PlayerAttackConfigPath = PlayerPrefabs.AttackConfigPath;

    /// <summary>How far from a bite a fish the player may eat takes fright, and for how long it flees.</summary>
    public const float ScareDistance = 6f;
    public const float ScareTime = 2.5f;

    /// <summary>How far from a bite a bigger fish may take up the chase, how likely (percent) and for how long.</summary>
    public const float AggressiveRange = 7f;
    public const float AggressiveChance = 40f;
    public const float ChaseTime = 4f;

    /// <summary>
    /// The bite: a moment after contact, then again every interval while the player stays, which is just longer than
    /// the player's invulnerability after a hit; a new contact waits for the cool-down.
    /// </summary>
    public const float BiteDelay = 0.25f;
    public const float BiteInterval = 1.6f;
    public const float BiteCooldown = 8f;

    /// <summary>The rush ring is the bite trigger this many times wider (and twice as long); the rush's speed-up lasts this long.</summary>
    public const float RushWidening = 4f;
    public const float RushTime = 2f;

    static readonly FloatModifier FleeSpeed = new(1.6f, NumericAction.Multiply);
    static readonly FloatModifier ChaseSpeed = new(1.3f, NumericAction.Multiply);
    static readonly FloatModifier RushSpeed = new(1.6f, NumericAction.Multiply);
    static readonly FloatModifier RushLength = new(2f, NumericAction.Multiply);
    static readonly FloatModifier RushWidth = new(RushWidening, NumericAction.Multiply);

    /// <summary>
    /// How the fish meets the player: flight and chase after the player's bites, and the bite and rush triggers on
    /// the senses layer, which see nothing but the player's body.
    /// </summary>
    static void AddReactions(Application app, SceneObject root, CharacterView view, CapsuleCollider body, AnimatorLinker linker)
    {
        var scare = root.AddComponent<CharacterScareMovement>();
        scare._scareDistance = ScareDistance;
        scare._duration = ScareTime;
        scare._speedModifier = FleeSpeed;
        var chase = root.AddComponent<CharacterAggressiveMovement>();
        chase._aggressiveRange = AggressiveRange;
        chase._chance = AggressiveChance;
        chase._duration = ChaseTime;
        chase._speedModifier = ChaseSpeed;

        var biteObject = new SceneObject("Bite", root) { layer = FishLayers.FishSense };
        var biteTrigger = Sense(biteObject, body, body.radius * 1.3f, body.height * 1.1f);
        var attack = Trigger(biteObject, "Attack", linker);
        var bite = biteObject.AddComponent<DamagePlayerModule>();
        bite._attackAnimation = attack;
        bite._attackConfig = AssetRegistry.Of(app).Load<PlayerAttackConfig>(PlayerAttackConfigPath);
        bite._character = view;
        bite._capsuleCollider = biteTrigger;
        bite._attackDelay = BiteDelay;
        bite._attackInteraval = BiteInterval;
        bite._attackCooldown = BiteCooldown;

        var rushObject = new SceneObject("Rush", root) { layer = FishLayers.FishSense };
        // laid out as its start will size it, so that its first contacts agree with the later ones
        var rushTrigger = Sense(rushObject, body, RushWidth.ApplyModifier(biteTrigger.radius), RushLength.ApplyModifier(biteTrigger.height));
        var rush = rushObject.AddComponent<SpeedBoostToDamagePlayer>();
        rush._damagePlayerModule = bite;
        rush._capsuleCollider = rushTrigger;
        rush._speedModifier = RushSpeed;
        rush._buffDuration = RushTime;
        rush._colliderHeight = RushLength;
        rush._colliderRadius = RushWidth;
    }

    /// <summary>A trigger along the fish's length round its body.</summary>
    static CapsuleCollider Sense(SceneObject on, CapsuleCollider body, float radius, float height)
    {
        var trigger = on.AddComponent<CapsuleCollider>();
        trigger.isTrigger = true;
        trigger.axis = CapsuleAxis.Z;
        trigger.center = body.center;
        trigger.radius = radius;
        trigger.height = height;
        return trigger;
    }
}
