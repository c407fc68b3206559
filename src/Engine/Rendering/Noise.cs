namespace Engine.Rendering;

/// <summary>Smooth value noise for procedural shapes: the same inputs always give the same output.</summary>
public static class Noise
{
    /// <summary>A hash of a lattice point and a seed in 0..1.</summary>
    public static float Hash(int x, int y, int z, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + z * 1274126177 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Value noise in 0..1, smooth across lattice cells.</summary>
    public static float Value(float x, float y, float z, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y), z0 = (int)MathF.Floor(z);
        float fx = Smooth(x - x0), fy = Smooth(y - y0), fz = Smooth(z - z0);
        float Lerp(float a, float b, float t) => a + (b - a) * t;
        float c00 = Lerp(Hash(x0, y0, z0, seed), Hash(x0 + 1, y0, z0, seed), fx);
        float c10 = Lerp(Hash(x0, y0 + 1, z0, seed), Hash(x0 + 1, y0 + 1, z0, seed), fx);
        float c01 = Lerp(Hash(x0, y0, z0 + 1, seed), Hash(x0 + 1, y0, z0 + 1, seed), fx);
        float c11 = Lerp(Hash(x0, y0 + 1, z0 + 1, seed), Hash(x0 + 1, y0 + 1, z0 + 1, seed), fx);
        return Lerp(Lerp(c00, c10, fy), Lerp(c01, c11, fy), fz);
    }

    /// <summary>Octaves of value noise, in 0..1.</summary>
    public static float Fractal(float x, float y, float z, int seed, int octaves = 3)
    {
        float sum = 0f, weight = 1f, total = 0f, f = 1f;
        for (int i = 0; i < octaves; i++)
        {
            sum += Value(x * f, y * f, z * f, seed + i * 31) * weight;
            total += weight;
            weight *= 0.5f;
            f *= 2f;
        }
        return sum / total;
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);
}
