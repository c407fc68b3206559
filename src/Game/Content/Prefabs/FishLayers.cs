using Engine.Physics;

namespace Game.Content.Prefabs;

/// <summary>
/// The physics layers of the AI fish. Fish never meet fish, and neither meets the scenery, so that a school of
/// triggers costs nothing until the player's own colliders come near.
/// </summary>
public static class FishLayers
{
    /// <summary>The body trigger of every AI fish: what the player's eat trigger finds.</summary>
    public const int Fish = 11;

    /// <summary>The triggers a fish notices the player with (its bite and its rush).</summary>
    public const int FishSense = 12;

    /// <summary>Keeps the fish layers apart from each other and from the given scenery layers.</summary>
    public static void Apply(PhysicsWorld world, params int[] scenery)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.SetLayerCollision(Fish, Fish, false);
        world.SetLayerCollision(Fish, FishSense, false);
        world.SetLayerCollision(FishSense, FishSense, false);
        foreach (int layer in scenery)
        {
            world.SetLayerCollision(Fish, layer, false);
            world.SetLayerCollision(FishSense, layer, false);
        }
    }
}
