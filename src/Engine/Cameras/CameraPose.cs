/*
 * Pairs a position with a rotation as a plain value that can be copied and blended.
 */
using Engine.Core;

namespace Engine.Cameras;

/// <summary>Where a camera stands and which way it looks.</summary>
public struct CameraPose
{
    public Float3 position;
    public Quaternion rotation;

    public CameraPose(Float3 position, Quaternion rotation)
    {
        this.position = position;
        this.rotation = rotation;
    }

    public readonly Float3 forward => Float3.Transform(VectorX.Forward, rotation);

    /// <summary>
    /// Position moves in a straight line and rotation along an arc.
    /// </summary>
    public static CameraPose Lerp(CameraPose a, CameraPose b, float t)
        => new(VectorX.Lerp(a.position, b.position, t), Rotation.Slerp(a.rotation, b.rotation, t));
}
