using System.Numerics;

namespace Engine.Backends.Raylib;

/// <summary>
/// The engine's world is left-handed (+x right, +z forward); Raylib's is right-handed. Mirroring x once at this
/// boundary keeps every formula above it unchanged.
/// </summary>
internal static class RaylibConvert
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static Float3 MirrorPoint(Float3 p) => new(-p.X, p.Y, p.Z);

    /// <summary>An engine world matrix as Raylib expects it (mirrored, and in its memory order).</summary>
    public static Matrix4x4 ModelMatrix(Matrix4x4 world) => Matrix4x4.Transpose(world * Mirror);

    public static Raylib_cs.Color ToRaylib(Core.Color c) => new(
        (byte)MathF.Round(Core.MathX.Clamp01(c.r) * 255f),
        (byte)MathF.Round(Core.MathX.Clamp01(c.g) * 255f),
        (byte)MathF.Round(Core.MathX.Clamp01(c.b) * 255f),
        (byte)MathF.Round(Core.MathX.Clamp01(c.a) * 255f));

    public static Vector3 Rgb(Core.Color c) => new(c.r, c.g, c.b);
}
