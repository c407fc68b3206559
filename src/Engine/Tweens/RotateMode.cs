namespace Engine.Tweens;

public enum RotateMode
{
    /// <summary>Turns the shortest way to the target rotation.</summary>
    Shortest,
    /// <summary>Interpolates each Euler angle from its current value (read back in 0..360) to the target's.</summary>
    Euler,
}
