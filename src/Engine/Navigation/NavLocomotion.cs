namespace Engine.Navigation;

/// <summary>How an agent travels: speed in units per second, acceleration, turn rate in degrees per second, and how
/// short of the route's end it stops.</summary>
public struct NavLocomotion
{
    public float speed;
    public float acceleration;
    public float angularSpeed;
    public float stoppingDistance;

    public NavLocomotion(float speed, float acceleration, float angularSpeed, float stoppingDistance)
    {
        this.speed = speed;
        this.acceleration = acceleration;
        this.angularSpeed = angularSpeed;
        this.stoppingDistance = stoppingDistance;
    }

    public static NavLocomotion standard => new(3.5f, 8f, 360f, 0f);
}
