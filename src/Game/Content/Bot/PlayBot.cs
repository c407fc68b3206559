using CoreSdk.Core.Local;
using Engine.Core;
using Engine.Rendering;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Orders;
using GameCore.Scripts.Game.Player;
using GameCore.Scripts.Game.Spawner;

namespace Game.Content.Bot;

/// <summary>
/// A scripted player for the play tests and the smoke run. It writes the gamepad stick after the devices are read and
/// before the game reads them, so it plays the same way with or without a window.
/// </summary>
public sealed partial class PlayBot : IFrameSystem
{
    /// <summary>What the bot tries to do in a level.</summary>
    public enum Goal
    {
        /// <summary>Hunt the fish the orders want (others it can eat when none is near), keep away from bigger fish.</summary>
        Win,
        /// <summary>Stay still and let the clock run out.</summary>
        Idle,
        /// <summary>Swim at the nearest bigger fish.</summary>
        Die,
    }

    public const float DangerRadius = 4f;

    /// <summary>Prey this close to a bigger fish is left for later.</summary>
    public const float GuardRadius = 3f;

    public Goal goal = Goal.Win;

    /// <summary>The fish it last steered at; null when it had none.</summary>
    public CharacterView? target { get; private set; }

    public static PlayBot Start(Application app, Goal goal = Goal.Win)
    {
        var bot = app.GetOrAddSystem(FramePhase.Input, static _ => new PlayBot(), order: -1000);
        bot.goal = goal;
        return bot;
    }

    public void Run(Application app)
    {
        if (TapTutorialMasks(app)) return;
        if (PickPerk(app)) return;
        if (PlayMenu(app)) return;
        var modules = SceneModulesContainer.instance;
        if (PressThroughResults(app, modules)) return;
        var player = modules?.GetModule<PlayerView>();
        if (player == null || !player.IsAlive() || !player.sceneObject.activeInHierarchy)
        {
            target = null;
            return;
        }
        Float3 here = player.transform.position;
        GatherSea(modules!);
        int level = player.level;
        Float3 wish = goal switch
        {
            Goal.Idle => Float3.Zero,
            Goal.Die => Toward(here, Nearest(here, level, Pick.Bigger)),
            _ => Hunt(modules!, level, here) + AvoidMines(app, here),
        };
        app.input.gamepadPresent = true;
        app.input.gamepadStick = ToStick(app, wish);
    }

    /// <summary>Which fish of the sea a look-up is after.</summary>
    enum Pick { Bigger, WantedSafe, SafePrey, Prey }

    readonly List<CharacterView> _sea = new();
    readonly List<CharacterView> _dangers = new();
    readonly HashSet<int> _wanted = new();

    /// <summary>The live fish of the spawn places, gathered once a frame for every look-up after it.</summary>
    void GatherSea(SceneModulesContainer modules)
    {
        _sea.Clear();
        var spawner = modules.GetModule<FishSpawner>();
        if (spawner == null) return;
        foreach (var place in spawner.spawnPlaces)
            foreach (var fish in place.characters)
                if (Live(fish)) _sea.Add(fish);
    }

    static bool Live(CharacterView fish) => fish.IsAlive() && fish.isAlive && fish.config != null && fish.sceneObject.activeInHierarchy;

    Float3 Hunt(SceneModulesContainer modules, int level, Float3 here)
    {
        _wanted.Clear();
        var set = modules.GetModule<OrdersManager>()?.currentSet;
        if (set != null)
            foreach (var order in set.models)
                if (!order.completed) _wanted.Add(order.target.level);

        // prey that no bigger fish guards first, then any prey
        _dangers.Clear();
        foreach (var fish in _sea)
            if (fish.config!.level > level) _dangers.Add(fish);
        var best = Nearest(here, level, Pick.WantedSafe) ?? Nearest(here, level, Pick.SafePrey) ?? Nearest(here, level, Pick.Prey);
        // keep after the fish it chases unless it is gone, guarded, or another lies at half the distance
        // (a wanted fish always wins over one that is not)
        bool keep = target != null && Live(target) && Fits(target, level, Pick.SafePrey)
                    && (_wanted.Contains(target.config!.level) || best == null || !_wanted.Contains(best.config!.level));
        if (!keep || best != null && DistanceSq(here, best) * 4f < DistanceSq(here, target!)) target = best;
        Float3 wish = Toward(here, target);

        // keep clear of anything that could bite, the nearer the harder
        foreach (var danger in _dangers)
        {
            Float3 away = here - danger.transform.position;
            away.Y = 0f;
            float d = away.Length();
            if (d < DangerRadius && d > 1e-3f) wish += away / d * (2f * (1f - d / DangerRadius));
        }
        return wish;
    }

    bool Fits(CharacterView fish, int level, Pick pick)
    {
        int fishLevel = fish.config!.level;
        return pick switch
        {
            Pick.Bigger => fishLevel > level,
            Pick.WantedSafe => fishLevel <= level && _wanted.Contains(fishLevel) && Safe(fish),
            Pick.SafePrey => fishLevel <= level && Safe(fish),
            _ => fishLevel <= level,
        };
    }

    static float DistanceSq(Float3 here, CharacterView fish) => Float3.DistanceSquared(here, fish.transform.position);

    bool Safe(CharacterView prey)
    {
        foreach (var danger in _dangers)
            if (Float3.DistanceSquared(prey.transform.position, danger.transform.position) < GuardRadius * GuardRadius) return false;
        return true;
    }

    CharacterView? Nearest(Float3 here, int level, Pick pick)
    {
        CharacterView? best = null;
        float bestSq = float.MaxValue;
        foreach (var fish in _sea)
        {
            if (!Fits(fish, level, pick)) continue;
            float sq = DistanceSq(here, fish);
            if (sq < bestSq)
            {
                bestSq = sq;
                best = fish;
            }
        }
        return best;
    }

    static Float3 Toward(Float3 here, CharacterView? fish)
    {
        if (fish == null) return Float3.Zero;
        Float3 to = fish.transform.position - here;
        to.Y = 0f;
        return to.LengthSquared() > 1e-6f ? Float3.Normalize(to) : Float3.Zero;
    }

    /// <summary>A world direction as the stick push that moves the fish that way on screen.</summary>
    static Float2 ToStick(Application app, Float3 wish)
    {
        if (wish.LengthSquared() < 1e-6f) return Float2.Zero;
        var camera = RenderWorld.Of(app).mainCamera;
        Float3 forward = camera != null ? camera.transform.forward : VectorX.Forward;
        forward.Y = 0f;
        forward = forward.LengthSquared() > 1e-6f ? Float3.Normalize(forward) : VectorX.Forward;
        var right = new Float3(forward.Z, 0f, -forward.X);
        var stick = new Float2(Float3.Dot(wish, right), Float3.Dot(wish, forward));
        return stick.Length() > 1f ? Float2.Normalize(stick) : stick;
    }
}
