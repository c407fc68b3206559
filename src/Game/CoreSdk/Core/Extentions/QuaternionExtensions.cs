using Engine.Core;

namespace Tarvel.Core.Extentions;

/// <summary>Quaternion helpers kept on a scene component; nothing in the game calls them.</summary>
public class QuaternionExtensions : Behaviour
{
    /// <summary>(axis · sin(angle / 2), cos(angle / 2)) with the angle in radians; the axis is used as given.</summary>
    public static Quaternion CreateFromAxisAngle(Float3 axis, float angle)
    {
        float half = angle * 0.5f;
        var v = axis * MathF.Sin(half);
        return new Quaternion(v.X, v.Y, v.Z, MathF.Cos(half));
    }

    /// <summary>
    /// The rotation of forward (0, 0, 1) onto the direction from source to destination. The opposite
    /// direction gives (0, 1, 0, π), which is not a unit quaternion; do not use it for new code.
    /// </summary>
    public static Quaternion LookAt(Float3 source, Float3 destination)
    {
        var direction = VectorX.Normalize(destination - source);
        float dot = Float3.Dot(direction, VectorX.Forward);
        if (MathF.Abs(dot - 1f) < 0.000001f) return Quaternion.Identity;
        if (MathF.Abs(dot + 1f) < 0.000001f) return new Quaternion(0f, 1f, 0f, 3.1415927f);
        float angle = MathF.Acos(dot);
        var axis = VectorX.Normalize(Float3.Cross(VectorX.Forward, direction));
        return CreateFromAxisAngle(axis, angle);
    }
}
