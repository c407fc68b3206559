/*
 * Scatters booster places over a level's navigation grid and puts switched-off presets under each.
 * BuildPlaces picks a wanted point per place, FindPlace turns it into a real grid node, and
 * BuildPreset fills the place with mines and coin piles. Each accepted spot joins a list that
 * later searches keep clear of, so the loop's order shapes the layout. The random generator is
 * seeded from the theme's seed.
 */
using Engine.Core;
using Engine.Navigation;
using Game.Content.Prefabs;
using Game.Content.World;
using GameCore.Scripts.Game.Boosters;
using Tarvel.Core.Pool;

namespace Game.Content.Scenes;

public static partial class LootContent
{
    /// <summary>Booster places keep this far from the player's start, from the fish's spawn places and from each other.</summary>
    public const float PlaceMinFromCentre = 8f;
    public const float PlaceMinFromFishPlace = 4f;
    public const float PlaceSpacing = 9f;

    /// <summary>
    /// The booster places round the sea, each on open water wide enough for its layouts and turned its own way, with
    /// a few of the layouts as its presets (switched off until shown), under the presets spawner.
    /// </summary>
    static BoosterPresetsSpawner BuildPlaces(Application app, LevelWorld world, LootConfig config, ParticlePool blast, ParticlePool sparkle)
    {
        var root = new SceneObject(app, PresetsName);
        var spawner = root.AddComponent<BoosterPresetsSpawner>();
        spawner._onePresetActiveTime = config.presetActiveTime;
        spawner._maxPresetsCount = config.maxPresets;
        spawner._newPresetDelay = config.newPresetDelay;
        // The clamp below throws when its upper limit, the layout count, is 0, so an empty list
        // ends here with a spawner that has no places.
        if (config.presets.Count == 0) return spawner;

        var rng = new EngineRandom(world.theme.seed * 31 + 7);
        float reach = 0f;
        foreach (var layout in config.presets) reach = MathF.Max(reach, layout.radius);
        var fishPlaces = new List<Float3>();
        for (int i = 0; i < world.spawnPlaces.transform.childCount; i++) fishPlaces.Add(world.spawnPlaces.transform.GetChild(i).position);

        int perPlace = Math.Clamp(config.presetsPerPlace, 1, config.presets.Count);
        var chosen = new List<Float3>();
        int count = Math.Max(0, config.placeCount);
        float turn = rng.Range(0f, 360f);
        for (int i = 0; i < count; i++)
        {
            // Places are spread evenly round the circle, then nudged: with 5 places the step is 72
            // degrees, give or take 15 for each. Even ones aim for 11 units out and odd ones for
            // 18, give or take 2.
            float a = (turn + i * 360f / count + rng.Range(-15f, 15f)) * MathX.Deg2Rad;
            float radius = (i % 2 == 0 ? 11f : 18f) + rng.Range(-2f, 2f);
            var wanted = new Float3(MathF.Sin(a), 0f, MathF.Cos(a)) * radius;
            // Tries for a full unit of spare water first, then settles for 0.3; when both fail the
            // place is dropped, so there may be fewer than placeCount.
            var found = FindPlace(world.graph, wanted, reach + 1f, chosen, fishPlaces)
                ?? FindPlace(world.graph, wanted, reach + 0.3f, chosen, fishPlaces);
            if (found is not { } at) continue;
            chosen.Add(at);
            var place = new SceneObject($"BoosterPlace {chosen.Count}", root);
            place.transform.SetPositionAndRotation(at, Rotation.Euler(0f, rng.Range(0f, 360f), 0f));
            place.AddComponent<BoostersPresetPlace>();
            // Layouts are dealt in turn and wrap: with 3 layouts and 2 per place, place 0 gets 0
            // and 1, place 1 gets 2 and 0. The loop index counts dropped places too, so their
            // share is skipped.
            for (int k = 0; k < perPlace; k++)
                BuildPreset(place, config.presets[(i * perPlace + k) % config.presets.Count], blast, sparkle);
        }
        return spawner;
    }

    static BoosterPreset BuildPreset(SceneObject place, BoosterPresetLayout layout, ParticlePool blast, ParticlePool sparkle)
    {
        var obj = new SceneObject("Preset " + layout.name, place);
        obj.SetActive(false);
        var preset = obj.AddComponent<BoosterPreset>();
        foreach (var entry in layout.boosters)
        {
            BoosterItem booster = entry.kind == PresetBoosterKind.Mine
                ? BoosterPrefabs.Mine(obj, entry.delay, blast)
                : BoosterPrefabs.CoinPile(obj, entry.amount, entry.delay, sparkle);
            booster.transform.localPosition = new Float3(entry.offset.X, 0f, entry.offset.Y);
        }
        return preset;
    }

    /// <summary>The walkable node nearest the wanted point, within 8 units, whose surroundings are open water and far enough from the rest.</summary>
    static Float3? FindPlace(GridGraph graph, Float3 wanted, float clearance, List<Float3> chosen, List<Float3> fishPlaces)
    {
        Float3? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < graph.nodeCount; i++)
        {
            var node = graph.GetNode(i);
            if (!node.walkable) continue;
            var p = node.worldPosition;
            float d = Float3.Distance(p, wanted);
            // The cheap distance tests run first and the area scan last; on a tie the earlier node
            // wins because of the >=.
            if (d >= bestDistance || d > 8f || Flat(p).Length() < PlaceMinFromCentre) continue;
            if (chosen.Exists(c => Float3.Distance(c, p) < PlaceSpacing)) continue;
            if (fishPlaces.Exists(f => Float3.Distance(Flat(f), Flat(p)) < PlaceMinFromFishPlace)) continue;
            if (!IsOpenAround(graph, node, clearance)) continue;
            best = p;
            bestDistance = d;
        }
        return best;
    }

    static Float3 Flat(Float3 p) => new(p.X, 0f, p.Z);

    /// <summary>
    /// False as soon as one cell within the radius is blocked or off the grid, so the map's edge
    /// counts as closed.
    /// </summary>
    static bool IsOpenAround(GridGraph graph, NavNode node, float radius)
    {
        int reach = (int)MathF.Ceiling(radius / graph.nodeSize);
        for (int dz = -reach; dz <= reach; dz++)
            for (int dx = -reach; dx <= reach; dx++)
            {
                // Trims the square to a disc: at radius 2.5 and node size 1 the offset (2, 1)
                // gives 5 against 6.25 and is tested, while (2, 2) gives 8 and is skipped.
                if ((dx * dx + dz * dz) * graph.nodeSize * graph.nodeSize > radius * radius) continue;
                int x = node.gridX + dx, z = node.gridZ + dz;
                if (x < 0 || z < 0 || x >= graph.width || z >= graph.depth || !graph.GetNode(x, z).walkable) return false;
            }
        return true;
    }
}
