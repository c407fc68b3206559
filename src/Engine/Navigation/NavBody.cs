namespace Engine.Navigation;

/// <summary>An agent's moving state: velocity, distance left along its route, and the stopped flag.</summary>
public struct NavBody
{
    public Float3 velocity;
    public float remainingDistance;

    /// <summary>Set by <see cref="NavAgent.StopBody"/>; stays set until a write clears it. Arriving never sets it.</summary>
    public bool isStopped;

    public NavBody(Float3 velocity, float remainingDistance, bool isStopped)
    {
        this.velocity = velocity;
        this.remainingDistance = remainingDistance;
        this.isStopped = isStopped;
    }
}
