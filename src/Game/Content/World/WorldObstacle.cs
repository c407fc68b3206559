using Engine.Core;

namespace Game.Content.World;

/// <summary>The ground something in the way covers, as a circle on the floor: fish swim round it.</summary>
public readonly record struct WorldObstacle(Float3 centre, float radius)
{
    public bool Covers(Float3 point)
    {
        float dx = point.X - centre.X, dz = point.Z - centre.Z;
        return dx * dx + dz * dz <= radius * radius;
    }
}
