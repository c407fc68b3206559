namespace Engine.Physics;

/// <summary>Runs inside each fixed step after the physics-step hooks and before integration (the mover's ground sensor).</summary>
internal interface IGroundAdjuster
{
    void AdjustToGround(float dt);
}
