/*
 * Tags a NavShape's form; a default NavShape is a Cylinder, value 0.
 */
namespace Engine.Navigation;

public enum NavShapeType
{
    Cylinder,
    Circle,
}
