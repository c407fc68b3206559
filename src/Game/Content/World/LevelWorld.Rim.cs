using Engine.Core;
using Engine.Physics;

namespace Game.Content.World;

public sealed partial class LevelWorld
{
    /// <summary>
    /// The edge of the sea: a row of boulders just beyond the walls and bigger ones behind, with the theme's kelp or
    /// reefs among them. The side nearest the camera stays low so that it never hides the player.
    /// </summary>
    void BuildRim(EngineRandom rng, SceneObject rim, SeaSway sway)
    {
        for (int side = 0; side < 4; side++)
        {
            for (float along = -HalfSize - 3f; along < HalfSize + 3f; along += rng.Range(2.6f, 4f))
            {
                float radius = rng.Range(1.6f, 3.2f);
                var at = RimPoint(side, along, HalfSize + radius * 0.85f + rng.Range(0f, 0.6f));
                Boulder(rng, rim, at, radius, NearCamera(at) ? 0.45f : 1f);
                // what reaches over the wall line is kept off the graph too
                float inner = radius * 1.25f + FishClearance;
                if (MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)) - inner < HalfSize)
                    _obstacles.Add(new WorldObstacle(new Float3(at.X, 0f, at.Z), inner));
            }
            for (float along = -HalfSize - 8f; along < HalfSize + 8f; along += rng.Range(5f, 8f))
            {
                var at = RimPoint(side, along, HalfSize + rng.Range(5f, 12f));
                Boulder(rng, rim, at, rng.Range(3f, 5.5f), NearCamera(at) ? 0.35f : 0.85f);
            }
            if (_theme.reefCount > 0)
                for (float along = -HalfSize; along < HalfSize; along += rng.Range(5f, 8f))
                    Reef(rng, rim, RimPoint(side, along, HalfSize + rng.Range(2.5f, 6f)), rng.Range(1.4f, 2.4f));
        }
        for (int i = 0; i < _theme.rimKelpCount; i++)
        {
            var at = RimPoint(rng.Range(0, 4), rng.Range(-HalfSize - 4f, HalfSize + 4f), HalfSize + rng.Range(0.5f, 9f));
            Kelp(rng, rim, sway, at, _theme.kelpHeight * rng.Range(1f, 1.6f) * (NearCamera(at) ? 0.45f : 1f));
        }
        for (int i = 0; i < _theme.glowCount / 3; i++)
            Glow(rng, rim, RimPoint(rng.Range(0, 4), rng.Range(-HalfSize, HalfSize), HalfSize + rng.Range(1f, 5f)));
    }

    /// <summary>A point beyond one side of the play area (0 north, 1 east, 2 south, 3 west).</summary>
    static Float3 RimPoint(int side, float along, float outward) => side switch
    {
        0 => new Float3(along, 0f, outward),
        1 => new Float3(outward, 0f, along),
        2 => new Float3(along, 0f, -outward),
        _ => new Float3(-outward, 0f, along),
    };

    /// <summary>The south edge lies between the camera and the player.</summary>
    static bool NearCamera(Float3 at) => at.Z < -HalfSize;

    /// <summary>The wreck lies on its side in the north-east, its cargo strewn round it.</summary>
    void BuildWreck(EngineRandom rng, WorldLayout layout, SceneObject parent)
    {
        var at = new Float3(12.5f, 0f, 10.5f);
        float yaw = 35f;
        var heading = Rotation.Euler(0f, yaw, 0f);
        Piece(parent, "Hull", WorldMeshes.Wreck(app), Tint(Color.white), OnFloor(at.X, at.Z, 0.4f), Rotation.Euler(0f, yaw, 11f), Float3.One);

        var forward = Float3.Transform(VectorX.Forward, heading);
        var solid = new SceneObject(app, "Hull Collider", parent) { layer = WorldLayers.Obstacles };
        solid.transform.position = at + new Float3(0f, 2f, 0f) + forward * 0.5f;
        solid.transform.rotation = heading;
        solid.AddComponent<BoxCollider>().size = new Float3(WorldMeshes.WreckBeam, 5f, WorldMeshes.WreckLength);
        float half = WorldMeshes.WreckLength * 0.5f;
        for (float s = -half + 1.5f; s <= half - 0.5f; s += 1.5f)
        {
            var c = at + forward * (s + 0.5f);
            _obstacles.Add(new WorldObstacle(c, WorldMeshes.WreckBeam * 0.5f + FishClearance + 0.4f));
            layout.Take(c, WorldMeshes.WreckBeam * 0.5f + 0.4f);
        }
        // the fallen mast lies to port
        layout.Take(at + Float3.Transform(new Float3(-4.5f, 0f, 2.8f), heading), 1.5f);

        var cargo = new SceneObject(app, "Cargo", parent);
        for (int i = 0; i < _theme.crateCount; i++)
        {
            // most of the cargo lies near the ship, the rest drifted further
            bool near = i < _theme.crateCount * 2 / 3;
            Float3? found = null;
            for (int tries = 0; tries < 40 && found == null; tries++)
            {
                var spot = near ? at + new Float3(rng.Range(-8f, 8f), 0f, rng.Range(-8f, 8f))
                    : new Float3(rng.Range(-HalfSize + 4f, HalfSize - 4f), 0f, rng.Range(-HalfSize + 4f, HalfSize - 4f));
                if (MathF.Max(MathF.Abs(spot.X), MathF.Abs(spot.Z)) < HalfSize - 4f && spot.Length() > ClearRadius + 1f && layout.Fits(spot, 0.6f, 0.8f))
                    found = spot;
            }
            if (found is not { } place) continue;
            layout.Take(place, 0.6f);
            bool barrel = rng.value < 0.4f;
            var tilt = Rotation.Euler(rng.Range(-15f, 15f), rng.Range(0f, 360f), barrel && rng.value < 0.5f ? 90f : rng.Range(-12f, 12f));
            float size = rng.Range(0.75f, 1.05f);
            Piece(cargo, barrel ? "Barrel" : "Crate", barrel ? WorldMeshes.Barrel(app) : WorldMeshes.Crate(app), Tint(Color.white),
                OnFloor(place.X, place.Z, -0.25f * size), tilt, new Float3(size));
            Obstacle(place, 0.45f * size, 0.6f * size + FishClearance);
        }
    }
}
