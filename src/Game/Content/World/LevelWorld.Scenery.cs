/*
 * Fills the sea with the theme's scenery, drawing places, sizes and kinds from one random
 * generator. BuildScenery sets the order: the wreck, reefs and boulders go first, and each reef
 * and boulder claims ground in the layout and adds itself to _obstacles through Obstacle. Kelp
 * patches and coral gardens then search the layout for room, while pebbles, starfish, seagrass and
 * glowing stalks try random spots against _obstacles with OnOpenGround, so they depend on the big
 * pieces being down already. The helpers below place their meshes through Piece with materials
 * cached by Tint, and plants that move are handed to SeaSway.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Content.World;

public sealed partial class LevelWorld
{
    /// <summary>
    /// Rock variants are numbered 0 to 4, because the integer rng.Range leaves out its upper end;
    /// Pick relies on the same rule to stay inside its list.
    /// </summary>
    const int RockKinds = 5;
    /// <summary>Room kept round an obstacle on the graph, so that a fish's body does not brush it.</summary>
    const float FishClearance = 0.6f;
    /// <summary>Open water kept between two obstacles, so that every lane between them can be swum.</summary>
    const float LaneWidth = 3f;

    static readonly Color[] StarfishColors =
    {
        new(1f, 0.5f, 0.25f), new(0.9f, 0.25f, 0.3f), new(0.7f, 0.4f, 0.85f), new(1f, 0.8f, 0.35f),
    };

    /// <summary>
    /// Entries match on the exact colour and glow, and the material is shared by the pieces that
    /// ask for it, so changing one in place recolours them all.
    /// </summary>
    readonly Dictionary<(Color color, float glow), Material> _materials = new();
    /// <summary>
    /// Centre and radius of each boulder in the order placed; the bubble vents read it by index.
    /// </summary>
    readonly List<(Float3 at, float radius)> _rocks = new();
    /// <summary>
    /// Stays null until the first call to Obstacle makes the group.
    /// </summary>
    SceneObject? _colliders;

    /// <summary>One material per colour (and glow): the pieces of one mesh draw together whatever their tint.</summary>
    Material Tint(Color color, float glow = 0f)
    {
        // With no glow the emission comes out black and the surface nearly matt at 0.12; a glow of
        // 0.85 adds 85% of the colour as emission and raises the smoothness to 0.5.
        if (!_materials.TryGetValue((color, glow), out var m))
            _materials[(color, glow)] = m = new Material("Scenery", color) { emission = color * glow, smoothness = glow > 0f ? 0.5f : 0.12f };
        return m;
    }

    /// <summary>A coral's material: its colour, glowing a little in the dark seas.</summary>
    Material CoralTint(Color color) => Tint(color, _theme.coralGlow);

    /// <summary>
    /// Position and rotation are set in world space but scale is local, so a size means what it
    /// says only while the parent groups stay unscaled.
    /// </summary>
    MeshRenderer Piece(SceneObject parent, string name, Mesh mesh, Material material, Float3 position, Quaternion rotation, Float3 scale)
    {
        var o = new SceneObject(app, name, parent);
        o.transform.position = position;
        o.transform.rotation = rotation;
        o.transform.localScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        return r;
    }

    /// <summary>True where nothing solid covers the ground within the radius.</summary>
    bool OnOpenGround(Float3 at, float radius)
    {
        // Widening the obstacle lets one point stand for the whole piece: a footprint of 2.6 and a
        // pebble's 0.3 are tested as a circle of 2.9. Kelp and coral are not in this list, so
        // small pieces may land among them.
        foreach (var o in _obstacles)
            if (new WorldObstacle(o.centre, o.radius + radius).Covers(at)) return false;
        return true;
    }

    static Quaternion Yaw(EngineRandom rng) => Rotation.Euler(0f, rng.Range(0f, 360f), 0f);

    static Color Pick(EngineRandom rng, IReadOnlyList<Color> colors) => colors[rng.Range(0, colors.Count)];

    /// <summary>A solid upright post standing in for something fish swim round, and its ground on the graph.</summary>
    void Obstacle(Float3 at, float solidRadius, float footprint)
    {
        // Two sizes are kept on purpose: solidRadius is what bodies bump into, while the wider
        // footprint is the ground closed to path finding. The post stands at height 0 whatever the
        // sand does, and being 10 high with its middle at 3 it reaches below the swimming floor,
        // leaving no gap underneath.
        _colliders ??= Group("Obstacle Colliders");
        var o = new SceneObject(app, "Obstacle", _colliders) { layer = WorldLayers.Obstacles };
        o.transform.position = new Float3(at.X, 0f, at.Z);
        var c = o.AddComponent<CapsuleCollider>();
        c.radius = solidRadius;
        c.height = 10f;
        c.center = new Float3(0f, 3f, 0f);
        _obstacles.Add(new WorldObstacle(new Float3(at.X, 0f, at.Z), footprint));
    }

    /// <summary>
    /// The number and order of draws matter: the same generator goes on to the spawn places
    /// afterwards, so one draw added or removed here shifts whatever is drawn later.
    /// </summary>
    void BuildScenery(EngineRandom rng, WorldLayout layout, SeaSway sway)
    {
        var scenery = Group("Scenery");
        // Gives 27, three units in from the walls at 30; reefs and boulders take off their own
        // radius as well, so a reef of radius 2 has its centre within 25 on each axis.
        float inner = HalfSize - 3f;
        // Runs while the layout is still empty, so the wreck has first choice of ground.
        if (_theme.wreck) BuildWreck(rng, layout, Group("Wreck"));

        var reefs = new SceneObject(app, "Reefs", scenery);
        for (int i = 0; i < _theme.reefCount; i++)
        {
            float radius = rng.Range(1.4f, 2.3f);
            // Find gives up with null after 60 tries and the reef is dropped, so reefCount is an
            // upper limit. The centre lies at least 8 plus the radius from the middle: a reef of
            // radius 2 stays 10 away, and its footprint of 2.6 ends at 7.4, outside ClearRadius.
            if (layout.Find(rng, radius, LaneWidth, inner - radius, ClearRadius + 1f) is not { } at) continue;
            // Two reefs of radius 2 end up at least 2.6 + 2 + 3 = 7.6 apart, which leaves 2.4
            // between their footprints on the graph.
            layout.Take(at, radius + FishClearance);
            Reef(rng, reefs, at, radius);
            Obstacle(at, radius * 0.8f, radius + FishClearance);
        }

        var rocks = new SceneObject(app, "Rocks", scenery);
        for (int i = 0; i < _theme.rockCount; i++)
        {
            float radius = rng.Range(1.1f, 2.4f);
            // Boulder may stretch a rock to 1.2 times its radius, so the wider figure is used to
            // claim ground.
            if (layout.Find(rng, radius * 1.2f, LaneWidth, inner - radius, ClearRadius + 1f) is not { } at) continue;
            layout.Take(at, radius * 1.2f + FishClearance);
            Boulder(rng, rocks, at, radius, _theme.rockHeight * rng.Range(0.8f, 1.2f));
            // a few stones lean on the boulder
            int stones = rng.Range(0, 4);
            // None to three stones, with centres inside the boulder's own footprint, so they get
            // no collider or obstacle entry themselves.
            for (int k = 0; k < stones; k++)
            {
                float a = rng.Range(0f, 2f * MathF.PI);
                var spot = at + new Float3(MathF.Cos(a), 0f, MathF.Sin(a)) * radius * rng.Range(0.9f, 1.2f);
                Boulder(rng, rocks, spot, rng.Range(0.25f, 0.55f), 1f);
            }
            Obstacle(at, radius * 0.95f, radius * 1.2f + FishClearance);
            _rocks.Add((at, radius));
        }

        var kelp = new SceneObject(app, "Kelp", scenery);
        for (int i = 0; i < _theme.kelpPatchCount; i++)
        {
            // Kelp claims layout ground to keep its patches apart but never calls Obstacle, so
            // fish can swim through it. It may also grow inside ClearRadius, from 4.8 units off
            // the centre.
            if (layout.Find(rng, 1.8f, 0.5f, inner - 1f, 3f) is not { } at) continue;
            layout.Take(at, 1.8f);
            int stalks = rng.Range(7, 13);
            for (int k = 0; k < stalks; k++)
            {
                var spot = at + new Float3(rng.Range(-1.6f, 1.6f), 0f, rng.Range(-1.6f, 1.6f));
                Kelp(rng, kelp, sway, spot, _theme.kelpHeight * rng.Range(0.45f, 0.8f));
            }
            Seagrass(rng, kelp, sway, at, 3);
        }

        var life = new SceneObject(app, "Floor Life", scenery);
        // corals grow in little gardens of a few pieces each
        for (int i = 0; i < _theme.coralCount;)
        {
            // Here i counts pieces, not gardens, and a failed search still uses up one so that the
            // loop ends. A garden is not cut short: with a count of 10, gardens of 4, 5 and 3 give
            // 12 corals.
            if (layout.Find(rng, 1f, 0.6f, inner, 3.5f) is not { } at) { i++; continue; }
            layout.Take(at, 1f);
            int pieces = rng.Range(2, 6);
            for (int k = 0; k < pieces; k++)
                Coral(rng, life, at + new Float3(rng.Range(-0.9f, 0.9f), 0f, rng.Range(-0.9f, 0.9f)), rng.Range(0.6f, 1.15f));
            i += pieces;
        }
        for (int i = 0; i < _theme.pebbleCount; i++)
        {
            // One try per pebble and no claim on the layout: a spot on an obstacle is skipped, so
            // fewer than pebbleCount may appear.
            var at = new Float3(rng.Range(-inner, inner), 0f, rng.Range(-inner, inner));
            if (OnOpenGround(at, 0.3f)) Boulder(rng, life, at, rng.Range(0.12f, 0.35f), 1f);
        }
        for (int i = 0; i < _theme.starfishCount; i++)
        {
            var at = new Float3(rng.Range(-inner, inner), 0f, rng.Range(-inner, inner));
            if (!OnOpenGround(at, 0.3f)) continue;
            Piece(life, "Starfish", WorldMeshes.Starfish(app), Tint(Pick(rng, StarfishColors)), OnFloor(at.X, at.Z, -0.01f),
                Yaw(rng), new Float3(rng.Range(0.7f, 1.3f)));
        }
        for (int i = 0; i < _theme.seagrassCount;)
        {
            var at = new Float3(rng.Range(-inner, inner), 0f, rng.Range(-inner, inner));
            // Counts tufts as the coral loop counts pieces, with a blocked spot costing one.
            if (!OnOpenGround(at, 0.8f)) { i++; continue; }
            int tufts = rng.Range(3, 7);
            Seagrass(rng, life, sway, at, tufts);
            i += tufts;
        }
        for (int i = 0; i < _theme.glowCount; i++)
        {
            var at = new Float3(rng.Range(-inner, inner), 0f, rng.Range(-inner, inner));
            if (!OnOpenGround(at, 0.8f)) continue;
            Glow(rng, life, at);
        }

        BuildRim(rng, Group("Rim"), sway);

        var effects = Group("Effects");
        for (int i = 0; i < _theme.ventCount; i++)
        {
            Float3 at;
            // Vents pair off with boulders by index, just outside the rock's radius. With 3
            // boulders and 5 vents, the last two go to random places.
            if (i < _rocks.Count)
            {
                var (rock, radius) = _rocks[i];
                float a = rng.Range(0f, 2f * MathF.PI);
                at = rock + new Float3(MathF.Cos(a), 0f, MathF.Sin(a)) * radius * 1.05f;
            }
            else at = new Float3(rng.Range(-inner, inner), 0f, rng.Range(-inner, inner));
            AddBubbles(effects, OnFloor(at.X, at.Z, -0.15f), rng.Range(5f, 8f));
        }
        if (_theme.marineSnow > 0f) AddMarineSnow(effects);
        AddSunRays(rng, effects);
    }

    /// <summary>A boulder half sunk in the sand; flattened by the height factor.</summary>
    void Boulder(EngineRandom rng, SceneObject parent, Float3 at, float radius, float heightFactor)
    {
        // Only the visible rock is made here; a caller that wants it solid must call Obstacle too.
        // A radius of 2 with factor 1 gives a height scale of 1.3 to 2, sunk by 0.3.
        var scale = new Float3(radius * rng.Range(1f, 1.2f), radius * rng.Range(0.65f, 1f) * heightFactor, radius * rng.Range(0.9f, 1.15f));
        Piece(parent, "Rock", WorldMeshes.Rock(app, _theme, rng.Range(0, RockKinds)), Tint(Color.white), OnFloor(at.X, at.Z, 0.15f * radius),
            Yaw(rng), scale);
    }

    /// <summary>A reef head: a dome of brain coral ringed by branching corals, sponges, fans and anemones.</summary>
    void Reef(EngineRandom rng, SceneObject parent, Float3 at, float radius)
    {
        var reef = new SceneObject(app, "Reef", parent);
        Piece(reef, "Rock", WorldMeshes.Rock(app, _theme, rng.Range(0, RockKinds)), Tint(Color.white), OnFloor(at.X, at.Z, 0.25f * radius),
            Yaw(rng), new Float3(radius * 0.75f, radius * 0.4f, radius * 0.75f));
        float dome = radius * rng.Range(0.9f, 1.15f);
        Piece(reef, "Brain Coral", WorldMeshes.BrainCoral(app, rng.Range(0, WorldMeshes.BrainCoralKinds)), CoralTint(Pick(rng, _theme.coralColors)),
            OnFloor(at.X, at.Z, -0.05f * radius), Yaw(rng), new Float3(dome, dome * 0.75f, dome));
        int pieces = rng.Range(6, 10);
        for (int k = 0; k < pieces; k++)
        {
            // Each piece keeps to its own slice of the circle, moved by up to 0.3 of a slice. With
            // 8 pieces a slice is 45 degrees, so neighbours stay at least 18 degrees apart.
            float a = (k + rng.Range(-0.3f, 0.3f)) * 2f * MathF.PI / pieces;
            var spot = at + new Float3(MathF.Cos(a), 0f, MathF.Sin(a)) * radius * rng.Range(0.45f, 0.9f);
            Coral(rng, reef, spot, radius * rng.Range(0.4f, 0.65f));
        }
    }

    /// <summary>One coral, sponge or anemone of about the given height.</summary>
    void Coral(EngineRandom rng, SceneObject parent, Float3 at, float size)
    {
        var material = CoralTint(Pick(rng, _theme.coralColors));
        var spot = OnFloor(at.X, at.Z, 0.03f);
        // Six equal draws: branch coral holds two of them, and the default case takes the 5.
        switch (rng.Range(0, 6))
        {
            case 0:
            case 1:
                Piece(parent, "Branch Coral", WorldMeshes.BranchCoral(app, rng.Range(0, WorldMeshes.BranchCoralKinds)), material, spot, Yaw(rng), new Float3(size));
                break;
            case 2:
                Piece(parent, "Tube Sponge", WorldMeshes.TubeSponge(app), material, spot, Yaw(rng), new Float3(size));
                break;
            case 3:
                Piece(parent, "Fan Coral", WorldMeshes.FanCoral(app), material, spot, Yaw(rng), new Float3(size * 1.1f));
                break;
            case 4:
                Piece(parent, "Anemone", WorldMeshes.Anemone(app), material, spot, Yaw(rng), new Float3(size * 1.3f));
                break;
            default:
                Piece(parent, "Brain Coral", WorldMeshes.BrainCoral(app, rng.Range(0, WorldMeshes.BrainCoralKinds)), material,
                    OnFloor(at.X, at.Z, 0.05f), Yaw(rng), new Float3(size, size * 0.7f, size));
                break;
        }
    }

    void Kelp(EngineRandom rng, SceneObject parent, SeaSway sway, Float3 at, float height)
    {
        // Scaling evenly by height over mesh length makes the stalk the height asked for, and its
        // thickness follows.
        float scale = height / WorldMeshes.KelpLength;
        var r = Piece(parent, "Kelp", WorldMeshes.Kelp(app, rng.Range(0, WorldMeshes.KelpKinds)),
            Tint(Color.Lerp(_theme.kelpColor * 0.8f, _theme.kelpColor * 1.15f, rng.value)),
            OnFloor(at.X, at.Z, 0.05f), WorldMeshes.Upright(rng.Range(-40f, 40f)), new Float3(scale));
        // The starting phase spans about a full turn (6.3), so neighbouring stalks do not swing in
        // step.
        sway.Add(r, rng.Range(0.35f, 0.6f), 0.3f, rng.Range(0f, 6.3f), rng.Range(0.7f, 1.2f));
    }

    void Seagrass(EngineRandom rng, SceneObject parent, SeaSway sway, Float3 at, int tufts)
    {
        var mesh = WorldMeshes.Seagrass(app);
        for (int k = 0; k < tufts; k++)
        {
            var spot = at + new Float3(rng.Range(-0.9f, 0.9f), 0f, rng.Range(-0.9f, 0.9f));
            var r = Piece(parent, "Seagrass", mesh, Tint(Color.Lerp(_theme.seagrassColor * 0.85f, _theme.seagrassColor * 1.15f, rng.value)),
                OnFloor(spot.X, spot.Z, 0.02f), WorldMeshes.Upright(rng.Range(0f, 360f)), new Float3(rng.Range(0.7f, 1.4f)));
            sway.Add(r, 0.08f, 0.04f, rng.Range(0f, 6.3f), rng.Range(1.4f, 2.2f));
        }
    }

    /// <summary>A few glowing stalks of the dark seas.</summary>
    void Glow(EngineRandom rng, SceneObject parent, Float3 at)
    {
        var stalkMaterial = Tint(_theme.glowColor * 0.35f + new Color(0.25f, 0.25f, 0.25f));
        var bulbMaterial = Tint(_theme.glowColor, 0.85f);
        int stalks = rng.Range(2, 5);
        for (int k = 0; k < stalks; k++)
        {
            var spot = at + new Float3(rng.Range(-0.6f, 0.6f), 0f, rng.Range(-0.6f, 0.6f));
            var stalk = Piece(parent, "Glow Stalk", WorldMeshes.GlowStalk(app), stalkMaterial, OnFloor(spot.X, spot.Z, 0.02f), Yaw(rng),
                new Float3(rng.Range(0.6f, 1.4f)));
            // TransformPoint takes in the stalk's place, turn and scale, so it must run after
            // Piece has set them. The bulb hangs under the group, not the stalk, and therefore
            // copies the stalk's even scale itself.
            var tip = stalk.transform.TransformPoint(WorldMeshes.GlowTip);
            Piece(parent, "Glow Bulb", WorldMeshes.Bulb(app), bulbMaterial, tip, Quaternion.Identity, new Float3(stalk.transform.localScale.X));
        }
    }
}
