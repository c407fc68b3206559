using Engine.Core;

namespace Game.Content.World;

/// <summary>The ground already taken while the scenery is laid out, so that pieces do not grow into each other.</summary>
internal sealed class WorldLayout
{
    readonly List<(Float3 centre, float radius)> _taken = new();

    public bool Fits(Float3 point, float radius, float gap)
    {
        foreach (var (centre, r) in _taken)
        {
            float dx = point.X - centre.X, dz = point.Z - centre.Z;
            float reach = r + radius + gap;
            if (dx * dx + dz * dz < reach * reach) return false;
        }
        return true;
    }

    public void Take(Float3 point, float radius) => _taken.Add((point, radius));

    /// <summary>
    /// A random free spot inside the square of the given half size and at least minFromCentre from the centre, or
    /// null after the given number of tries.
    /// </summary>
    public Float3? Find(EngineRandom rng, float radius, float gap, float halfSize, float minFromCentre, int tries = 60)
    {
        for (int i = 0; i < tries; i++)
        {
            var p = new Float3(rng.Range(-halfSize, halfSize), 0f, rng.Range(-halfSize, halfSize));
            if (p.Length() < minFromCentre + radius) continue;
            if (Fits(p, radius, gap)) return p;
        }
        return null;
    }
}
