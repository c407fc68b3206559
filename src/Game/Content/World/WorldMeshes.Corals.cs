/*
 * Builds the meshes of corals, a sponge, an anemone and a starfish from simple shapes. Each public
 * method gives the mesh library a key and the builder that goes with it. Apart from the brain
 * coral, which is a rock mesh used directly, the builders gather their parts in a WorldMeshWriter
 * and end with ToMesh. Random shapes come from generators with fixed seeds, so adding, removing or
 * reordering a draw changes everything built after it.
 */
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.World;

internal static partial class WorldMeshes
{
    public const int BranchCoralKinds = 2;
    public const int BrainCoralKinds = 2;

    public static Mesh BranchCoral(Application app, int kind) => Library(app).Get($"world/coral/branch/{kind}", () => BuildBranchCoral(kind));

    static Mesh BuildBranchCoral(int kind)
    {
        var rng = new EngineRandom(50 + kind);
        var w = new WorldMeshWriter();
        var tip = MeshBuilder.Sphere(1f, 4, 6);
        void Branch(Float3 start, Float3 dir, float length, float radius, int depth)
        {
            var points = new List<Float3>(4);
            var bend = new Float3(rng.Range(-0.2f, 0.2f), 0f, rng.Range(-0.2f, 0.2f));
            for (int k = 0; k < 4; k++)
            {
                float u = k / 3f;
                // The sideways bend grows with the square of u: a ninth of it at u = 1/3, all of
                // it at u = 1. The first point is thus exactly the start, and the branch curves
                // away gradually.
                points.Add(start + (dir + bend * u) * (u * length));
            }
            // Goes from 0.55 at depth 3 to 1 at depth 0. The tube's tip is 0.15 lighter than its
            // root, which is the root shade of the next level, so the colour runs on across the
            // forks.
            float shade = 0.55f + 0.15f * (3 - depth);
            w.Tube(points, radius, radius * 0.72f, new Color(shade, shade, shade), new Color(shade + 0.15f, shade + 0.15f, shade + 0.15f), 5);
            var end = points[^1];
            if (depth == 0)
            {
                // The knob's 0.8 of the radius exceeds the tube's 0.72 at its end, so it covers
                // the flat-sided cap.
                w.Mesh(tip, WorldMeshWriter.Pose(end, Quaternion.Identity, new Float3(radius * 0.8f)), Color.white);
                return;
            }
            int children = depth == 3 ? 3 : rng.Range(2, 4);
            for (int c = 0; c < children; c++)
            {
                // The jitter is at most 0.3 of a step, so of three children 120 degrees apart,
                // neighbours stay at least 48 degrees apart. Adding the depth turns each level by
                // a radian against the next.
                float around = (c + rng.Range(-0.3f, 0.3f)) * 2f * MathF.PI / children + depth;
                var outward = new Float3(MathF.Cos(around), 0f, MathF.Sin(around));
                var next = VectorX.Normalize(dir * 1.1f + outward * rng.Range(0.45f, 0.8f) + VectorX.Up * 0.25f);
                Branch(end, next, length * rng.Range(0.6f, 0.78f), radius * 0.7f, depth - 1);
            }
        }
        Branch(Float3.Zero, VectorX.Up, 0.45f, 0.09f, 3);
        return w.ToMesh($"Branch Coral {kind}");
    }

    public static Mesh BrainCoral(Application app, int kind)
        => Library(app).Get($"world/coral/brain/{kind}", () =>
        {
            // The near-white colours stand where the themed rocks pass stone and moss, and the low
            // roughness keeps the lump rounder than theirs.
            var m = MeshBuilder.Rock(0.5f, 90 + kind, new Color(0.82f, 0.82f, 0.82f), Color.white, 0.12f);
            m.name = $"Brain Coral {kind}";
            return m;
        });

    public static Mesh TubeSponge(Application app) => Library(app).Get("world/coral/tube", BuildTubeSponge);

    static Mesh BuildTubeSponge()
    {
        var rng = new EngineRandom(61);
        var w = new WorldMeshWriter();
        for (int i = 0; i < 5; i++)
        {
            float height = rng.Range(0.45f, 1.15f), radius = rng.Range(0.1f, 0.16f);
            // Radius and height pairs: up the widening outside, inward across the lip, then down
            // the inner wall to 15% of the height, which makes the tube look hollow.
            var profile = new[]
            {
                new Float2(radius, 0f), new Float2(radius * 1.15f, height * 0.5f), new Float2(radius * 1.3f, height),
                new Float2(radius * 0.9f, height), new Float2(radius * 0.75f, height * 0.15f),
            };
            var tube = MeshBuilder.Lathe(profile, 10);
            float around = i * 1.3f;
            // The first tube stands in the middle and draws no distance. The other four sit at 1.3
            // to 5.2 radians, short of a full turn, so no two share an angle.
            var at = i == 0 ? Float3.Zero : new Float3(MathF.Cos(around), 0f, MathF.Sin(around)) * rng.Range(0.16f, 0.3f);
            var tilt = Rotation.Euler(rng.Range(-12f, 12f), rng.Range(0f, 360f), rng.Range(-12f, 12f));
            float shade = rng.Range(0.75f, 1f);
            w.Mesh(tube, WorldMeshWriter.Pose(at, tilt), new Color(shade, shade, shade));
        }
        return w.ToMesh("Tube Sponge");
    }

    public static Mesh FanCoral(Application app) => Library(app).Get("world/coral/fan", BuildFanCoral);

    static Mesh BuildFanCoral()
    {
        var w = new WorldMeshWriter();
        const int rings = 7, sectors = 14;
        const float radius = 0.95f;
        var centre = new Float3(0f, 0.18f, 0f);
        // Each side needs its own vertices, because a vertex has one normal and the writer turns
        // triangles to face it. The sheets lie 0.012 apart so that they do not coincide.
        for (int face = 0; face < 2; face++)
        {
            int start = w.count;
            var n = new Float3(0f, 0f, face == 0 ? -1f : 1f);
            for (int r = 0; r <= rings; r++)
                for (int s = 0; s <= sectors; s++)
                {
                    float u = r / (float)rings, a = MathX.Lerp(0.15f, MathF.PI - 0.15f, s / (float)sectors);
                    float wave = 0.06f * MathF.Sin(a * 5f) * u;
                    var p = centre + new Float3(MathF.Cos(a) * radius * u, MathF.Sin(a) * radius * u * 1.1f, wave + n.Z * 0.006f);
                    // a lattice: lighter veins running out from the stem, darker gaps between them
                    float vein = MathF.Pow(MathF.Abs(MathF.Cos(a * 9f)), 6f);
                    float shade = 0.6f + 0.3f * vein + 0.1f * u;
                    w.Add(p, n, new Color(shade, shade, shade));
                }
            for (int r = 0; r < rings; r++)
                for (int s = 0; s < sectors; s++)
                {
                    // A ring holds sectors + 1 = 15 vertices, so adding 15 reaches the same angle
                    // one ring out. For r = 1, s = 2 the quad is start + 17, 18, 33, 32. Ring 0
                    // lies entirely on the centre, so half the triangles of the first row have no
                    // area.
                    int a = start + r * (sectors + 1) + s;
                    w.Quad(a, a + 1, a + sectors + 2, a + sectors + 1);
                }
        }
        w.Tube(new[] { Float3.Zero, centre * 0.5f, centre }, 0.05f, 0.04f, new Color(0.5f, 0.5f, 0.5f), new Color(0.6f, 0.6f, 0.6f), 5);
        return w.ToMesh("Fan Coral");
    }

    public static Mesh Anemone(Application app) => Library(app).Get("world/anemone", BuildAnemone);

    static Mesh BuildAnemone()
    {
        var rng = new EngineRandom(83);
        var w = new WorldMeshWriter();
        var column = MeshBuilder.Lathe(new[] { new Float2(0.2f, 0f), new Float2(0.22f, 0.15f), new Float2(0.18f, 0.28f), new Float2(0f, 0.3f) }, 12);
        w.Mesh(column, WorldMeshWriter.Pose(Float3.Zero, Quaternion.Identity), new Color(0.62f, 0.6f, 0.6f));
        const int tentacles = 22;
        for (int i = 0; i < tentacles; i++)
        {
            float a = i * 2f * MathF.PI / tentacles + rng.Range(-0.1f, 0.1f);
            // Tentacles alternate between an outer and an inner circle, both within the column's
            // 0.18 radius at that height, so their roots are hidden in its top.
            float r = i % 2 == 0 ? 0.16f : 0.09f;
            var outward = new Float3(MathF.Cos(a), 0f, MathF.Sin(a));
            var root = outward * r + new Float3(0f, 0.28f, 0f);
            float length = rng.Range(0.3f, 0.45f);
            var points = new List<Float3>(5);
            for (int k = 0; k < 5; k++)
            {
                float u = k / 4f;
                // The sine peaks near u = 0.71, so the tentacle rises and then droops. At length
                // 0.4 it climbs about 0.24 and its tip ends near 0.19.
                points.Add(root + outward * (u * length * 0.8f) + VectorX.Up * (MathF.Sin(u * 2.2f) * length * 0.6f));
            }
            w.Tube(points, 0.028f, 0.012f, new Color(0.85f, 0.85f, 0.85f), Color.white, 4);
        }
        return w.ToMesh("Anemone");
    }

    public static Mesh Starfish(Application app) => Library(app).Get("world/starfish", BuildStarfish);

    static Mesh BuildStarfish()
    {
        var w = new WorldMeshWriter();
        const int points = 10;
        int top = w.Add(new Float3(0f, 0.06f, 0f), VectorX.Up, Color.white);
        int ring = w.count;
        for (int i = 0; i < points; i++)
        {
            float a = i * 2f * MathF.PI / points;
            // Even points are the five arm tips and odd ones the notches between them, so the
            // number of points must stay even for the outline to close properly.
            float r = i % 2 == 0 ? 0.32f : 0.11f;
            var p = new Float3(MathF.Cos(a) * r, 0.012f, MathF.Sin(a) * r);
            var n = VectorX.Normalize(new Float3(p.X, 0.6f, p.Z));
            float shade = i % 2 == 0 ? 0.78f : 0.95f;
            w.Add(p, n, new Color(shade, shade, shade));
        }
        for (int i = 0; i < points; i++) w.Triangle(top, ring + i, ring + (i + 1) % points);
        return w.ToMesh("Starfish");
    }
}
