namespace Engine.Navigation;

/// <summary>The size an avoidance obstacle takes; agents keep out of its radius on the horizontal plane.</summary>
public struct NavShape
{
    public float radius;
    public float height;
    public NavShapeType type;

    public NavShape(float radius, float height, NavShapeType type)
    {
        this.radius = radius;
        this.height = height;
        this.type = type;
    }
}
