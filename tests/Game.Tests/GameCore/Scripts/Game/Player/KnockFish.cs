using CoreSdk.AutoBattlers.Modules;
using CoreSdk.Core.Local;
using Engine.Core;
using Engine.Tweens;
using Game.Tests.CoreSdk.Idle.Scripts.PlayerMovement;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;

namespace Game.Tests.GameCore.Scripts.Game.Player;

/// <summary>
/// The swimming player fish with what a level gives it beyond swimming: its view, levels (scale 1, then 1.5), health
/// and damage, model roots (the turned model is the rotate root), the force and jump modules with a "Jump" trigger,
/// the damage listener, all found through its local container. It starts at the origin facing the given yaw.
/// </summary>
sealed class KnockFish
{
    public const float JumpDuration = 1f;
    public const float JumpHeight = 2f;

    public readonly PlayerFish fish;
    public PlayerView view = null!;
    public PlayerLevelModule levels = null!;
    public DamageModule damage = null!;
    public ForceModule force = null!;
    public JumpModule jumps = null!;
    public PlayerDamageForce damageForce = null!;

    public static readonly PlayerLevelsConfig Table = new()
    {
        _levels =
        {
            new PlayerLevel { xpCost = 0, modelScale = 1f },
            new PlayerLevel { xpCost = 10, modelScale = 1.5f },
        },
    };

    public KnockFish(float facingYaw = 0f) => fish = new PlayerFish(configure: f => Build(f, facingYaw));

    void Build(PlayerFish f, float facingYaw)
    {
        var player = f.player;
        f.model.transform.rotation = Rotation.Euler(0f, facingYaw, 0f);
        player.AddComponent<LocalModulesContainer>();
        view = player.AddComponent<PlayerView>();
        levels = player.AddComponent<PlayerLevelModule>();
        var health = player.AddComponent<HealthModule>();
        health._maxHealth.SetStartValue(100f);
        damage = player.AddComponent<DamageModule>();
        var growth = new SceneObject("Growth", f.model);
        var models = player.AddComponent<ViewModelsContainer>();
        models._permanentChangesRoot = growth.transform;
        models._fxRoot = growth.transform;
        models._rotateRoot = f.model.transform;
        view._movement = f.movement;
        view._levelsConfig = Table;
        view._healthModule = health;
        view._damageModule = damage;
        view._model = f.model;
        view._body = player.transform;

        force = player.AddComponent<ForceModule>();
        force._force = Push(1f, 0.2f);
        jumps = player.AddComponent<JumpModule>();
        jumps._jumpConfig = new JumpConfig { duration = JumpDuration, jumpHeight = JumpHeight };
        var jumpAnimation = new SceneObject("Jump Animation", f.model).AddComponent<AnimationApplier>();
        jumpAnimation._animation = "Jump";
        jumpAnimation._getLinkerFromParent = true;
        jumps._jumpAnimation = jumpAnimation;
        damageForce = player.AddComponent<PlayerDamageForce>();
        damageForce._force = Push(2f, 0.3f);
    }

    public static ForceConfig Push(float distance, float seconds) => new() { force = distance, duration = seconds, _ease = Ease.Linear };

    public Application app => fish.app;
    public Float3 position => fish.position;
    public bool inputHeld => fish.movement.blocker.isBlocked;

    /// <summary>A spot in the sea: its position and facing.</summary>
    public SceneTransform Place(string name, Float3 position, float yaw = 0f)
    {
        var obj = new SceneObject(app, name);
        obj.transform.SetPositionAndRotation(position, Rotation.Euler(0f, yaw, 0f));
        return obj.transform;
    }

    public void Step(float seconds) => fish.Step(seconds);
}
