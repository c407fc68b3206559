namespace Engine.Core;

/// <summary>
/// Seedable generator (xoshiro128**). Integer ranges exclude their maximum; float ranges include both ends.
/// No operation draws a number it does not need.
/// </summary>
public sealed class EngineRandom
{
    uint _s0, _s1, _s2, _s3;

    public EngineRandom(int seed) => Reset(seed);

    public EngineRandom() : this(Environment.TickCount) { }

    public int seed { get; private set; }

    public void Reset(int seed)
    {
        this.seed = seed;
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        _s0 = (uint)SplitMix(ref z);
        _s1 = (uint)SplitMix(ref z);
        _s2 = (uint)SplitMix(ref z);
        _s3 = (uint)SplitMix(ref z);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>The next raw 32-bit value.</summary>
    public uint NextUInt()
    {
        uint result = RotL(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotL(_s3, 11);
        return result;
    }

    static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>min..max-1; min when max is not above min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        ulong span = (ulong)((long)max - min);
        ulong r = ((ulong)NextUInt() * span) >> 32;
        return (int)(min + (long)r);
    }

    /// <summary>min..max, both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * UnitInclusive((uint)(((ulong)NextUInt() * (UnitSteps + 1)) >> 32));

    public const uint UnitSteps = 1u << 24;

    /// <summary>Maps k in 0..2^24 onto [0, 1]: 0 gives exactly 0, 2^24 exactly 1.</summary>
    public static float UnitInclusive(uint k) => k >= UnitSteps ? 1f : k / (float)UnitSteps;

    /// <summary>0..1, both ends included.</summary>
    public float value => Range(0f, 1f);

    /// <summary>A point uniform over the unit disk.</summary>
    public Float2 insideUnitCircle
    {
        get
        {
            float angle = Range(0f, MathF.PI * 2f);
            float radius = MathF.Sqrt(value);
            return new Float2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    /// <summary>A point uniform inside the unit ball.</summary>
    public Float3 insideUnitSphere
    {
        get
        {
            Float3 dir = onUnitSphere;
            return dir * MathF.Cbrt(value);
        }
    }

    public Float3 onUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            float angle = Range(0f, MathF.PI * 2f);
            float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Float3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
        }
    }
}
