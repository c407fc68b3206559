namespace Engine.Physics;

public enum BodyConstraints
{
    None,
    /// <summary>Position moves, rotation is never changed by physics.</summary>
    FreezeRotation,
    /// <summary>Nothing moves: velocity reads zero and writes are dropped.</summary>
    FreezeAll,
}
