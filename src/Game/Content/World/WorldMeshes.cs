using Engine.Core;
using Engine.Rendering;

namespace Game.Content.World;

/// <summary>
/// The scenery meshes, built once per application and shared by every piece that shows them. Most are shaded grey to
/// white and take their colour from the piece's material, so one mesh serves every tint in one draw.
/// Swaying plants grow along -z (root at the origin) so that the renderer's bend sways them; they stand up when
/// turned by <see cref="Upright"/>.
/// </summary>
internal static partial class WorldMeshes
{
    public const int KelpKinds = 3;
    public const float KelpLength = 6f;
    public const float SeagrassLength = 0.8f;

    /// <summary>The turn that stands a plant grown along -z upright, facing the given way round.</summary>
    public static Quaternion Upright(float yaw) => Rotation.Euler(90f, yaw, 0f);

    static MeshLibrary Library(Application app) => MeshLibrary.Of(app);

    public static Mesh Rock(Application app, WorldTheme theme, int kind)
        => Library(app).Get($"world/rock/{theme.name}/{kind}", () => MeshBuilder.Rock(1f, theme.seed * 7 + kind,
            theme.stones[kind % theme.stones.Count], theme.mosses[kind % theme.mosses.Count], theme.rockRoughness + 0.04f * (kind % 3)));

    public static Mesh Floor(Application app, WorldTheme theme)
        => Library(app).Get($"world/floor/{theme.name}", () => SeaFloor.Build(theme));

    public static Mesh Kelp(Application app, int kind) => Library(app).Get($"world/kelp/{kind}", () => BuildKelp(kind));

    static Mesh BuildKelp(int kind)
    {
        var rng = new EngineRandom(31 + kind);
        var w = new WorldMeshWriter();
        const int rings = 16;
        var spine = new List<Float3>(rings);
        float sway = rng.Range(0f, 6f);
        for (int j = 0; j < rings; j++)
        {
            float t = j / (float)(rings - 1);
            spine.Add(new Float3(0.18f * MathF.Sin(t * 3f + sway), 0.12f * MathF.Sin(t * 2.2f + sway * 1.3f), -t * KelpLength));
        }
        w.Tube(spine, 0.07f, 0.035f, new Color(0.5f, 0.5f, 0.45f), new Color(0.8f, 0.8f, 0.7f), 5);
        var bladder = MeshBuilder.Sphere(1f, 4, 6);
        for (int j = 2; j < rings; j++)
        {
            float side = j % 2 == 0 ? 1f : -1f;
            float length = rng.Range(1.1f, 1.6f) * (1f - 0.3f * j / rings);
            var dir = VectorX.Normalize(new Float3(side * rng.Range(0.5f, 0.8f), rng.Range(-0.3f, 0.3f), -1f));
            var across = VectorX.Normalize(Float3.Cross(dir, VectorX.Up));
            var leaf = new List<Float3>(6);
            for (int k = 0; k < 6; k++)
            {
                float u = k / 5f;
                // leaves arch out and droop back toward the stalk at the tip
                var p = spine[j] + dir * (u * length) + new Float3(-side * u * u * 0.25f, 0f, 0f);
                leaf.Add(p);
            }
            w.Blade(leaf, across, rng.Range(0.6f, 0.8f), new Color(0.7f, 0.72f, 0.6f), new Color(1f, 1f, 0.82f));
            w.Mesh(bladder, WorldMeshWriter.Pose(spine[j] + dir * 0.05f, Quaternion.Identity, new Float3(0.075f)), new Color(0.85f, 0.82f, 0.6f));
        }
        return w.ToMesh($"Kelp {kind}", 0f, KelpLength);
    }

    public static Mesh Seagrass(Application app) => Library(app).Get("world/seagrass", BuildSeagrass);

    static Mesh BuildSeagrass()
    {
        var rng = new EngineRandom(77);
        var w = new WorldMeshWriter();
        const int blades = 9;
        for (int b = 0; b < blades; b++)
        {
            float angle = b * 2f * MathF.PI / blades + rng.Range(-0.3f, 0.3f);
            var lean = new Float3(MathF.Cos(angle), MathF.Sin(angle), 0f) * rng.Range(0.15f, 0.45f);
            float length = SeagrassLength * rng.Range(0.6f, 1f);
            var spine = new List<Float3>(5);
            for (int k = 0; k < 5; k++)
            {
                float u = k / 4f;
                spine.Add(lean * 0.2f + lean * (u * u) + new Float3(0f, 0f, -u * length));
            }
            var across = VectorX.Normalize(new Float3(-MathF.Sin(angle), MathF.Cos(angle), 0f));
            w.Blade(spine, across, rng.Range(0.06f, 0.09f), new Color(0.6f, 0.62f, 0.5f), new Color(1f, 1f, 0.85f));
        }
        return w.ToMesh("Seagrass", 0f, SeagrassLength);
    }

    public static Mesh GlowStalk(Application app) => Library(app).Get("world/glow/stalk", () =>
    {
        var w = new WorldMeshWriter();
        w.Tube(GlowSpine(), 0.05f, 0.025f, new Color(0.45f, 0.45f, 0.5f), new Color(0.7f, 0.7f, 0.75f), 5);
        return w.ToMesh("Glow Stalk");
    });

    /// <summary>Where the bulb sits on a glow stalk, in the stalk's space.</summary>
    public static Float3 GlowTip => GlowSpine()[^1];

    static Float3[] GlowSpine()
    {
        var points = new Float3[6];
        for (int k = 0; k < points.Length; k++)
        {
            float u = k / (float)(points.Length - 1);
            points[k] = new Float3(0.25f * u * u, u * 1.2f, 0.05f * MathF.Sin(u * 3f));
        }
        return points;
    }

    public static Mesh Bulb(Application app) => Library(app).Get("world/glow/bulb", () =>
    {
        var m = MeshBuilder.Sphere(0.14f, 8, 12);
        m.name = "Glow Bulb";
        return m;
    });

    public const float SunRayLength = 34f;

    public static Mesh SunRay(Application app) => Library(app).Get("world/sunray", BuildSunRay);

    /// <summary>
    /// A soft beam along y: three crossed sheets, clear at their sides and ends and brightest down the middle,
    /// widening toward the bottom. The vertex alpha carries the softness.
    /// </summary>
    static Mesh BuildSunRay()
    {
        var w = new WorldMeshWriter();
        const int rows = 8;
        float[] across = { -1f, -0.35f, 0f, 0.35f, 1f };
        for (int sheet = 0; sheet < 3; sheet++)
        {
            float a = sheet * MathF.PI / 3f;
            var side = new Float3(MathF.Cos(a), 0f, MathF.Sin(a));
            var normal = new Float3(-side.Z, 0f, side.X);
            for (int face = 0; face < 2; face++)
            {
                var n = face == 0 ? normal : -normal;
                int start = w.count;
                for (int r = 0; r <= rows; r++)
                {
                    float t = r / (float)rows;
                    float y = (t - 0.5f) * SunRayLength;
                    float width = MathX.Lerp(2.4f, 0.9f, t);
                    float ends = MathF.Sin(MathF.PI * t);
                    foreach (float u in across)
                    {
                        float alpha = ends * (1f - MathF.Abs(u)) * (1f - MathF.Abs(u));
                        // lit from above like the sand, so the beam takes the sun's colour
                        w.Add(side * (u * width) + new Float3(0f, y, 0f), VectorX.Up, new Color(1f, 1f, 1f, alpha), n);
                    }
                }
                int row = across.Length;
                for (int r = 0; r < rows; r++)
                    for (int c = 0; c + 1 < row; c++)
                    {
                        int i = start + r * row + c;
                        w.Quad(i, i + 1, i + row + 1, i + row);
                    }
            }
        }
        return w.ToMesh("Sun Ray");
    }
}
