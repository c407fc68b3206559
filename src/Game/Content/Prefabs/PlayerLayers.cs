using Engine.Physics;

namespace Game.Content.Prefabs;

/// <summary>
/// The physics layers of the player's fish. Its body meets the scenery (it stands over the floor and stops at walls
/// and rocks) and the fish's senses, not the fish's bodies; its eat trigger meets nothing but the fish's bodies.
/// </summary>
public static class PlayerLayers
{
    /// <summary>The body: what the fish's bite and rush triggers recognise as the player.</summary>
    public const int Body = 13;

    /// <summary>The eat trigger in front of the mouth.</summary>
    public const int Eat = 14;

    public static void Apply(PhysicsWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.SetLayerCollision(Body, FishLayers.Fish, false);
        for (int layer = 0; layer < 32; layer++)
            if (layer != FishLayers.Fish) world.SetLayerCollision(Eat, layer, false);
    }
}
