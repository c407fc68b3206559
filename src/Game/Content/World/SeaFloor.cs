using Engine.Core;
using Engine.Rendering;

namespace Game.Content.World;

/// <summary>
/// The sand of a level: low dunes with ripples across them inside the play area, climbing into banks (or canyon walls)
/// beyond it. Inside the play area the sand stays just under the swimming floor at height 0, so nothing sinks into it.
/// </summary>
public static class SeaFloor
{
    /// <summary>How far the floor mesh reaches from the centre; the fog hides its edge.</summary>
    public const float Extent = 90f;

    const float FineCell = 0.45f;
    const float Rest = -0.3f;
    const float RippleLength = 2.1f;

    /// <summary>The sand's height at a point.</summary>
    public static float Height(WorldTheme theme, float x, float z)
    {
        int seed = theme.seed;
        float dunes = (Noise.Fractal(x * 0.05f, 0f, z * 0.05f, seed, 3) - 0.5f) * 2f;
        float h = Rest + dunes * theme.duneHeight * 0.35f;
        h += Ripple(theme, x, z) * theme.rippleHeight;
        float edge = EdgeDistance(x, z);
        float bank = Smooth(LevelWorld.HalfSize + 1f, LevelWorld.HalfSize + 20f, edge);
        float lumps = Noise.Fractal(x * 0.12f, 1f, z * 0.12f, seed + 5, 3);
        h += theme.rimRise * bank * bank * (0.7f + 0.6f * lumps);
        if (theme.canyonHeight > 0f)
        {
            float wall = Smooth(LevelWorld.HalfSize + 1.5f, LevelWorld.HalfSize + 9f, MathF.Abs(x) + (lumps - 0.5f) * 4f);
            float ledges = MathF.Floor(wall * 5f + lumps * 0.8f) / 5f;
            h += theme.canyonHeight * MathX.Lerp(wall, ledges, 0.45f);
        }
        return h;
    }

    /// <summary>Crests of sand across the floor, bent by a slow noise; 0 in the troughs, 1 on the crests.</summary>
    static float Ripple(WorldTheme theme, float x, float z)
    {
        float warp = Noise.Value(x * 0.09f, 0f, z * 0.09f, theme.seed + 1) * 7f;
        float phase = (x * 0.8f + z * 0.6f) * (2f * MathF.PI / RippleLength) + warp;
        float s = 0.5f + 0.5f * MathF.Sin(phase);
        // sharp crests, wide troughs
        return s * s * s;
    }

    /// <summary>Distance from the centre on a rounded square, so banks follow the walls and round the corners.</summary>
    static float EdgeDistance(float x, float z)
    {
        float ax = MathF.Abs(x), az = MathF.Abs(z);
        return MathF.Pow(MathF.Pow(ax, 6f) + MathF.Pow(az, 6f), 1f / 6f);
    }

    /// <summary>The floor mesh: fine cells over the play area, coarser ones toward the far fog.</summary>
    public static Mesh Build(WorldTheme theme)
    {
        var xs = Coordinates();
        int n = xs.Length;
        var w = new WorldMeshWriter();
        for (int j = 0; j < n; j++)
            for (int i = 0; i < n; i++)
            {
                float x = xs[i], z = xs[j];
                float h = Height(theme, x, z);
                const float e = 0.12f;
                var normal = VectorX.Normalize(new Float3(
                    Height(theme, x - e, z) - Height(theme, x + e, z), 2f * e,
                    Height(theme, x, z - e) - Height(theme, x, z + e)));
                w.Add(new Float3(x, h, z), normal, Tint(theme, x, z, normal));
            }
        for (int j = 0; j + 1 < n; j++)
            for (int i = 0; i + 1 < n; i++)
            {
                int a = j * n + i;
                w.Quad(a, a + 1, a + n + 1, a + n);
            }
        return w.ToMesh("Sea Floor");
    }

    static Color Tint(WorldTheme theme, float x, float z, Float3 normal)
    {
        float crest = Ripple(theme, x, z);
        float dunes = Noise.Fractal(x * 0.05f, 0f, z * 0.05f, theme.seed, 3);
        float speck = Noise.Value(x * 1.7f, 0f, z * 1.7f, theme.seed + 3);
        float broad = Noise.Fractal(x * 0.16f, 3f, z * 0.16f, theme.seed + 4, 2);
        var c = Color.Lerp(theme.sandShade, theme.sand, MathX.Clamp01(0.15f + dunes * 0.45f + broad * 0.3f + crest * 0.4f + (speck - 0.5f) * 0.25f));
        if (theme.patchAmount > 0f)
        {
            float patches = Noise.Fractal(x * 0.11f, 2f, z * 0.11f, theme.seed + 9, 3);
            // the noise gathers round one half, so the share of floor covered follows the amount closely enough
            float edge = 0.5f + 0.3f * (0.5f - theme.patchAmount);
            float cover = Smooth(edge - 0.03f, edge + 0.03f, patches);
            c = Color.Lerp(c, theme.patch * (0.85f + speck * 0.3f), cover * 0.85f);
        }
        // banks and canyon walls turn to bare stone where they are steep
        float steep = Smooth(0.25f, 0.6f, 1f - normal.Y);
        if (steep > 0f) c = Color.Lerp(c, theme.stones[0] * (0.7f + speck * 0.4f), steep);
        c.a = 1f;
        return c;
    }

    /// <summary>0 below edge0, 1 above edge1, smooth between.</summary>
    static float Smooth(float edge0, float edge1, float x)
    {
        float t = MathX.Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }

    /// <summary>Vertex rows from -Extent to Extent: even cells over the play area, each cell wider than the last beyond it.</summary>
    static float[] Coordinates()
    {
        var inner = new List<float>();
        float half = LevelWorld.HalfSize + 6f;
        int cells = (int)MathF.Ceiling(half / FineCell);
        for (int i = 0; i <= cells; i++) inner.Add(i * FineCell);
        float step = FineCell, at = inner[^1];
        while (at < Extent)
        {
            step *= 1.18f;
            at = MathF.Min(Extent, at + step);
            inner.Add(at);
        }
        var all = new List<float>(inner.Count * 2);
        for (int i = inner.Count - 1; i > 0; i--) all.Add(-inner[i]);
        all.AddRange(inner);
        return all.ToArray();
    }
}
