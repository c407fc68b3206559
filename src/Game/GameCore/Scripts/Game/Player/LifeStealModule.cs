using CoreSdk.AutoBattlers.Modules;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using GameCore.Scripts.Game.Boosters;
using GameCore.Scripts.Game.Characters;

namespace GameCore.Scripts.Game.Player;

/// <summary>
/// Life from swallows: while the player is at half health or below, each swallow may heal it at once and leave a
/// heal pick-up that heals again when it is collected.
/// </summary>
public class LifeStealModule : Behaviour, ILocalModule, ILocalContainerUser
{
    /// <summary>At or below this share of its maximum health the player can steal life.</summary>
    public const float HealthShare = 0.5f;

    /// <summary>The heal pick-up; its executor runs when it is collected.</summary>
    [Authored] internal BoosterConfig? _healConfig;

    EatModule? _eatModule;
    readonly Action<CharacterView> _onEat;

    public LifeStealModule()
    {
        lifeSteal = new ValueRandomModule(10f, 1f);
        _onEat = OnEat;
    }

    public virtual IModuleContainer<ILocalModule>? modules { get; set; }

    public BoosterConfig? healConfig => _healConfig;

    /// <summary>Chance in percent (10 at start) and heal in health points (1 at start); upgrades add to both.</summary>
    public ValueRandomModule lifeSteal { get; }

    /// <summary>The heal of one steal at this moment.</summary>
    public float lifeStealHeal => lifeSteal.value.Value;

    protected override void OnEnable()
    {
        _eatModule = modules?.GetModule<PlayerEatModule>();
        _eatModule?.onEat.On(_onEat);
    }

    protected override void OnDisable()
    {
        _eatModule?.onEat.Off(_onEat);
        _eatModule = null;
    }

    void OnEat(CharacterView fish)
    {
        var player = modules?.GetModule<PlayerView>();
        if (player == null || player.isDead) return;
        var health = player.healthModule;
        float max = health.maxHealthAmount;
        // without a positive maximum there is no share of health to judge
        if (!(max > 0f) || health.amount / max > HealthShare) return;
        if (!lifeSteal.Try()) return;
        float value = lifeStealHeal;
        var config = _healConfig;
        var spawner = SceneModulesContainer.GetModuleStatic<BoosterSpawner>();
        if (config != null && spawner != null)
            spawner.Spawn(fish.transform.position, config, (item, _) => item.SetExecutor(config.executor));
        health.Heal(value);
    }

    protected override void OnDestroy() => lifeSteal.Dispose();
}
