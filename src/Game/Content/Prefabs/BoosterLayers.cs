using Engine.Physics;

namespace Game.Content.Prefabs;

/// <summary>The physics layer of pick-ups: their triggers meet the player's body and nothing else.</summary>
public static class BoosterLayers
{
    public const int Pickup = 18;

    public static void Apply(PhysicsWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        for (int layer = 0; layer < 32; layer++)
            world.SetLayerCollision(Pickup, layer, layer == PlayerLayers.Body);
    }
}
