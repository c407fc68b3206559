using Engine.Physics;

namespace Game.Content.World;

/// <summary>
/// The physics layers of the level's world. Each meets every layer unless a scene says otherwise, so the player's
/// body stands on the floor and stops at the walls and rocks; a trigger that need not see the scenery (a fish's bite
/// or chase range) can be kept apart from these with <see cref="PhysicsWorld.SetLayerCollision"/>.
/// </summary>
public static class WorldLayers
{
    /// <summary>The flat floor the fish swim over; its top is at height 0.</summary>
    public const int Floor = 8;
    /// <summary>The invisible walls round the play area.</summary>
    public const int Walls = 9;
    /// <summary>Rocks, reef heads and the wreck: what the fish swim round.</summary>
    public const int Obstacles = 10;

    public const int FloorMask = 1 << Floor;
    public const int WallsMask = 1 << Walls;
    public const int ObstaclesMask = 1 << Obstacles;
    public const int AllMask = FloorMask | WallsMask | ObstaclesMask;
}
