using Engine.Core;
using Engine.Physics;
using GameCore.Scripts.Game.Player;
using GameCore.Scripts.Game.Player.Summons;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Utilities;
using Tarvel.Idle;

namespace Game.Tests.GameCore.Scripts.Game.Player.Summons;

/// <summary>
/// The eat rig's player with summons: a module at the player's place (damage 1, radius 5, no spin, follow and turn
/// speeds as given) with a scale adapter, a ring of the given number of slots, switched on as built so that the
/// module has to empty them, the first slot straight ahead at (0, 0, 5) and the others round the ring. Each slot has
/// its model and effect root, an eat trigger of radius 1 (in world units) with the eat module and animation, and a
/// mouth. The player has a turned model. Level objects come from <paramref name="levels"/>.
/// </summary>
sealed class SummonRig
{
    public const float Radius = 5f;

    public readonly EatRig rig;
    public SummonsModule module = null!;
    public SimpleRotator rotator = null!;
    public SummonScaleAdapter adapter = null!;
    public SceneObject levelsRoot = null!;
    public CMFRotateModel turn = null!;
    public readonly List<Summon> summons = new();
    public readonly List<SummonEatModule> eats = new();
    public readonly EatConfig summonEat = new() { moveToMouthConfig = new MoveConfig { duration = 0.2f } };

    public SummonRig(int slots = 3, Action<SummonRig>? levels = null, float additionalSpeed = 0f, float angularSpeed = 0f,
        float cooldown = 1f, PlayerAttackConfig? attack = null, params int[] fishLevels)
    {
        rig = new EatRig(attack, fishLevels: fishLevels, configure: r =>
        {
            BuildTurn(r);
            BuildSummons(r, slots, additionalSpeed, angularSpeed, cooldown);
            levels?.Invoke(this);
        });
    }

    public Application app => rig.app;

    /// <summary>A level object under the module with the given modifiers on it.</summary>
    public SummonLevel Level(string name, params Action<SceneObject>[] modifiers)
    {
        var obj = new SceneObject(name, levelsRoot);
        var level = obj.AddComponent<SummonLevel>();
        foreach (var add in modifiers) add(obj);
        return level;
    }

    public static Action<SceneObject> Float<T>(float value, NumericAction action) where T : FloatSummonLevelModifier
        => obj => obj.AddComponent<T>()._modifier = new FloatModifier(value, action);

    public static Action<SceneObject> Companions(int count) => obj => obj.AddComponent<AdditionalSummonLevelModifier>()._aditionalFishes = count;

    /// <summary>Where a fish is inside the slot's eat trigger.</summary>
    public Float3 Mouth(int slot) => summons[slot].transform.position;

    void BuildTurn(EatRig r)
    {
        turn = r.view.sceneObject.AddComponent<CMFRotateModel>();
        turn._movement = r.movement;
        turn._rotateModel = r.view.model!.transform;
        r.movement._rotateModel = turn;
    }

    void BuildSummons(EatRig r, int slots, float additionalSpeed, float angularSpeed, float cooldown)
    {
        var root = new SceneObject(r.app, "Summons");
        module = root.AddComponent<SummonsModule>();
        module._damage.SetStartValue(1f);
        module._radius.SetStartValue(Radius);
        module._additionalMoveSpeed = additionalSpeed;
        module._angularSpeed = angularSpeed;
        module._punch = new PunchConfig { duration = 0.3f };
        adapter = root.AddComponent<SummonScaleAdapter>();

        var ring = new SceneObject("Ring", root);
        ring.transform.localScale = new Float3(Radius);
        rotator = ring.AddComponent<SimpleRotator>();
        rotator._target = ring.transform;
        rotator._rotateAxis = VectorX.Up;
        module._rotator = rotator;

        for (int i = 0; i < slots; i++)
        {
            float angle = 2f * MathF.PI * i / slots;
            var slot = new SceneObject($"Slot {i + 1}", ring);
            slot.transform.localPosition = new Float3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            var summon = slot.AddComponent<Summon>();
            var model = new SceneObject("Model", slot);
            var fx = new SceneObject("Fx", model);
            summon._model = model.transform;
            summon._fxModel = fx.transform;
            var mouth = new SceneObject("Mouth", slot);

            var eatObject = new SceneObject("Eat", slot);
            var trigger = eatObject.AddComponent<SphereCollider>();
            trigger.isTrigger = true;
            trigger.radius = 1f / Radius;
            var eat = eatObject.AddComponent<SummonEatModule>();
            eat._attackCooldown = cooldown;
            var animation = eatObject.AddComponent<SummonEatAnimation>();
            animation._config = summonEat;
            animation._eatPoint = mouth.transform;
            eat._eatAnimation = animation;

            module._summons.Add(summon);
            summons.Add(summon);
            eats.Add(eat);
        }
        levelsRoot = new SceneObject("Levels", root);
    }

    public void Step(double seconds) => rig.Step(seconds);

    public bool StepUntil(Func<bool> condition, double seconds = 10) => rig.StepUntil(condition, seconds);
}
