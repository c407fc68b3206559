using Engine.Assets;
using Engine.Cameras;
using Engine.Core;
using Engine.Injection;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Prefabs;
using Game.Content.World;
using GameCore.Scripts.Game.Boosters;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Currencies.Installers;
using Tarvel.Core.Currencies.Misc;
using Tarvel.Core.Pool;
using Tarvel.Core.Pool.Items;

namespace Game.Content.Scenes;

/// <summary>
/// What a level pays besides its orders, added to the level scene while it is built: the player's coin drops and
/// life steal, the booster spawner that drops their pick-ups, the booster places with their presets of mines and
/// coin piles, the bursts those leave, and the wallet the coins fly into. Its settings are "Configs/Boosters/Loot".
/// </summary>
public static partial class LootContent
{
    public const string ConfigPath = "Configs/Boosters/Loot";
    public const string SpawnerName = "BoosterSpawner";
    public const string PresetsName = "BoosterPresets";
    public const string EffectsName = "BoosterEffects";

    /// <summary>The loot settings, with the booster templates their configs name; null (logged) when they cannot be read.</summary>
    public static LootConfig? LoadConfig(Application app)
    {
        BoosterPrefabs.Register(app);
        return AssetRegistry.Of(app).Load<LootConfig>(ConfigPath);
    }

    /// <summary>
    /// The player's side: coin drops and life steal from its swallows. Works on the player's template as well as on
    /// a copy being built into a scene.
    /// </summary>
    public static void AddToPlayer(SceneObject playerRoot)
    {
        ArgumentNullException.ThrowIfNull(playerRoot);
        var config = LoadConfig(playerRoot.app);
        if (config == null) return;
        var income = playerRoot.AddComponent<PlayerEatSoftIncome>();
        income._booster = config.coinDrop;
        income._incomeChance.SetStartValue(config.incomeChance);
        income._incomeAmount.SetStartValue(config.incomeAmount);
        income._oneCoinAmount = config.oneCoinAmount;
        playerRoot.AddComponent<LifeStealModule>()._healConfig = config.healDrop;
    }

    /// <summary>The scene installers the wallet needs: the soft currency's model and presenter.</summary>
    public static IEnumerable<Installer> Installers() => new Installer[] { new SoftCurrencyInstaller() };

    /// <summary>
    /// The level's side, into the scene being built once its world exists: the booster spawner, the booster places
    /// and their spawner, the burst pools, the wallet with its coin fly-in unless the scene has a soft fly-in already,
    /// and a shake on the player camera for the mines.
    /// </summary>
    public static void AddToLevel(Application app, LevelWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var config = LoadConfig(app);
        if (config == null) return;
        BoosterLayers.Apply(PhysicsWorld.Of(app));
        BuildSpawner(app, config);
        var effects = new SceneObject(app, EffectsName);
        var blast = MineBlast(effects);
        var sparkle = CoinSparkle(effects);
        BuildPlaces(app, world, config, blast, sparkle);
        if (!HasSoftFlyIn(world.sceneObject.owningScene)) BuildWallet(app, config);
        var camera = world.playerCamera.sceneObject;
        if (camera.GetComponent<ImpulseSource>() == null)
        {
            var shake = camera.AddComponent<ImpulseSource>();
            shake.amplitude = 0.45f;
            shake.duration = 0.45f;
        }
    }

    static BoosterSpawner BuildSpawner(Application app, LootConfig config)
    {
        var obj = new SceneObject(app, SpawnerName);
        var spawner = obj.AddComponent<BoosterSpawner>();
        spawner._itemPool._prefab = PrefabStore.Of(app).Get<BoosterItem>(BoosterPrefabs.DropItemPath);
        spawner._itemPool._size = Math.Max(0, config.dropPoolSize);
        spawner._itemPool._parent = obj.transform;
        spawner._spawnRange = config.dropRange;
        spawner._spawnMoveDuration = config.dropJumpDuration;
        spawner._jumpPower = config.dropJumpPower;
        return spawner;
    }

    static bool HasSoftFlyIn(Scene? scene)
    {
        if (scene == null) return false;
        foreach (var root in scene.GetRootObjects())
            if (root.GetComponentInChildren<SoftCurrencyFlyInAnimation>(includeInactive: true) != null) return true;
        return false;
    }

    /// <summary>A mine going off: a hot flash of sparks and a slow cloud of silt.</summary>
    static ParticlePool MineBlast(SceneObject effects)
    {
        var fire = Effect(effects, "Mine Blast", out var pool);
        Burst(fire, 44, new Color(1f, 0.62f, 0.2f), new FloatRange(2.5f, 6f), new FloatRange(0.1f, 0.28f), new FloatRange(0.35f, 0.8f));
        fire.blend = EffectBlend.Additive;
        fire.duration = 1.2f;
        var silt = new SceneObject("Silt", fire.sceneObject).AddComponent<ParticleSystem>();
        Burst(silt, 18, new Color(0.55f, 0.6f, 0.62f, 0.7f), new FloatRange(0.6f, 1.8f), new FloatRange(0.35f, 0.7f), new FloatRange(0.9f, 1.5f));
        silt.gravity = -0.3f;
        return pool;
    }

    /// <summary>Coins scooped up: a ring of gold glints.</summary>
    static ParticlePool CoinSparkle(SceneObject effects)
    {
        var gold = Effect(effects, "Coin Sparkle", out var pool);
        Burst(gold, 30, BoosterPrefabs.GoldLight, new FloatRange(1.5f, 3.5f), new FloatRange(0.06f, 0.15f), new FloatRange(0.4f, 0.8f));
        gold.blend = EffectBlend.Additive;
        return pool;
    }

    static ParticleSystem Effect(SceneObject effects, string name, out ParticlePool pool)
        => ParticleBursts.Pooled(effects, name, 2, out pool);

    // the loot's bursts are wider and hang a little longer than a fish's
    static void Burst(ParticleSystem p, int count, Color color, FloatRange speed, FloatRange size, FloatRange life)
        => ParticleBursts.OneShot(p, count, color, speed, size, life, radius: 0.3f, duration: 0.6f, drag: 2.2f, fade: ParticleBursts.Fade(0.7f, 0.5f));
}
