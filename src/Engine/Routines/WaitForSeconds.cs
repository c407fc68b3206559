namespace Engine.Routines;

/// <summary>Seconds of scaled game time; stands still at time scale 0.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}
