using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using GameCore.Scripts.Game.Boosters;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Pool;

namespace Game.Content.Prefabs;

/// <summary>
/// The pick-ups of the sea. Dropped ones: the pooled item (a trigger at swimming height), the gold coin and the
/// rose life gem that ride on it, and the two effects the drop configs name. Predefined ones: the moored sea mine
/// and the pile of coins that booster presets are made of. Every pick-up glows, bobs, turns and pops up when shown.
/// </summary>
public static partial class BoosterPrefabs
{
    public const string Folder = "Boosters/";
    public const string DropItemPath = Folder + "DropItem";
    public const string CoinGraphicsPath = Folder + "CoinGraphics";
    public const string HealGraphicsPath = Folder + "HealGraphics";
    public const string CoinsExecutorPath = Folder + "CoinsExecutor";
    public const string LifeStealExecutorPath = Folder + "LifeStealExecutor";
    public const string MinePath = Folder + "Mine";
    public const string CoinPilePath = Folder + "CoinPile";
    public const string BombForcePath = "Configs/Boosters/BombForce";

    /// <summary>Reach of a pick-up's trigger round its model.</summary>
    public const float TriggerRadius = 0.6f;

    /// <summary>Makes the templates known to the prefab store; running it again changes nothing.</summary>
    public static void Register(Application app)
    {
        var store = PrefabStore.Of(app);
        Add(store, DropItemPath, a => DropItem(a).sceneObject);
        Add(store, CoinGraphicsPath, a => CoinGraphics(a).sceneObject);
        Add(store, HealGraphicsPath, a => HealGraphics(a).sceneObject);
        Add(store, CoinsExecutorPath, a => new SceneObject(a, "CoinsExecutor").AddComponent<CoinsBoosterExecutor>().sceneObject);
        Add(store, LifeStealExecutorPath, a => new SceneObject(a, "LifeStealExecutor").AddComponent<LifeStealBoosterExecutor>().sceneObject);
        Add(store, MinePath, a => BuildMine(a).sceneObject);
        Add(store, CoinPilePath, a => BuildCoinPile(a).sceneObject);
    }

    static void Add(PrefabStore store, string path, Func<Application, SceneObject> build)
    {
        if (!store.IsRegistered(path)) store.Register(path, build);
    }

    static T Template<T>(Application app, string path) where T : Component
    {
        Register(app);
        return PrefabStore.Of(app).Get<T>(path) ?? throw new InvalidOperationException($"No booster template at {path}.");
    }

    /// <summary>A sea mine for a preset, under the given parent; its blast plays from the given pool.</summary>
    public static BombBooster Mine(SceneObject parent, float delay, ParticlePool? blast)
    {
        var mine = parent.app.Instantiate(Template<BombBooster>(parent.app, MinePath), parent);
        mine._acivateDelay = delay;
        mine.GetComponent<ClaimBurst>()!._burst = blast;
        mine.sceneObject.SetActive(true);
        return mine;
    }

    /// <summary>A pile of coins for a preset, under the given parent; its sparkle plays from the given pool.</summary>
    public static CoinBooster CoinPile(SceneObject parent, int amount, float delay, ParticlePool? sparkle)
    {
        var pile = parent.app.Instantiate(Template<CoinBooster>(parent.app, CoinPilePath), parent);
        pile.amount = amount;
        pile._acivateDelay = delay;
        pile.GetComponent<ClaimBurst>()!._burst = sparkle;
        pile.sceneObject.SetActive(true);
        return pile;
    }

    /// <summary>The pooled drop: a trigger that only the player's body meets, off until the drop lands.</summary>
    static BoosterItem DropItem(Application app)
    {
        var root = new SceneObject(app, "BoosterItem") { layer = BoosterLayers.Pickup };
        root.SetActive(false);
        Trigger(root);
        return root.AddComponent<BoosterItem>();
    }

    static void Trigger(SceneObject root)
    {
        var trigger = root.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = TriggerRadius;
        trigger.center = new Float3(0f, FishPrefabs.SwimHeight, 0f);
        trigger.enabled = false;
    }

    static BoosterGraphics CoinGraphics(Application app)
    {
        var root = new SceneObject(app, "CoinGraphics");
        root.SetActive(false);
        var graphics = Graphics(root, "Coin", Gold, 0.65f, 140f, out var body, claimBurst: true);
        Coin(body, Float3.Zero, 1.4f);
        return graphics;
    }

    static BoosterGraphics HealGraphics(Application app)
    {
        var root = new SceneObject(app, "HealGraphics");
        root.SetActive(false);
        var graphics = Graphics(root, "Heal", Heal, 0.6f, 80f, out var body, claimBurst: true);
        body.transform.localScale = new Float3(1.3f);
        LifeGem(body);
        return graphics;
    }

    static BombBooster BuildMine(Application app)
    {
        var root = new SceneObject(app, "Mine") { layer = BoosterLayers.Pickup };
        root.SetActive(false);
        Trigger(root);
        var mine = root.AddComponent<BombBooster>();
        mine._force = AssetRegistry.Of(app).Load<ForceConfig>(BombForcePath);
        var look = new SceneObject("Graphics", root);
        var graphics = Graphics(look, "Mine", Beacon, 0.62f, 18f, out var body, claimBurst: false);
        var motion = body.transform.parent!.sceneObject.GetComponent<PickupMotion>()!;
        motion._bobHeight = 0.05f;
        motion._pulse = Mine(body);
        motion._pulseAmount = 0.3f;
        motion._pulseRate = 1.6f;
        // the mine shows itself with the place, unlit until it is armed
        graphics._graphicModel!.SetActive(false);
        mine._boosterGraphics = graphics;
        Burst(root, mine);
        return mine;
    }

    static CoinBooster BuildCoinPile(Application app)
    {
        var root = new SceneObject(app, "CoinPile") { layer = BoosterLayers.Pickup };
        root.SetActive(false);
        Trigger(root);
        var pile = root.AddComponent<CoinBooster>();
        var look = new SceneObject("Graphics", root);
        var graphics = Graphics(look, "Coin Pile", Gold, 0.7f, 45f, out var body, claimBurst: false);
        for (int i = 0; i < 4; i++)
            Coin(body, new Float3(0.03f * ((i * 7) % 3 - 1), -0.28f + 0.065f * i, 0.03f * ((i * 5) % 3 - 1)), 1.1f - 0.05f * i, flat: true);
        Coin(body, new Float3(0f, 0.12f, 0f), 0.95f);
        graphics._graphicModel!.SetActive(false);
        pile._boosterGraphics = graphics;
        Burst(root, pile);
        return pile;
    }

    static void Burst(SceneObject root, BoosterItem item) => root.AddComponent<ClaimBurst>()._item = item;
}
