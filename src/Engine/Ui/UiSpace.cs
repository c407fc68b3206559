using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// Conversions between the world, the window and element spaces. Window points are pixels with the origin at the
/// lower left; an element's local space has its pivot at the origin.
/// </summary>
public static class UiSpace
{
    /// <summary>The map from an element's space to window pixels (through its world canvas's projection if any).</summary>
    public static Matrix3x2 LocalToScreenMatrix(RectTransform rect) => UiSystem.Of(rect.app).ScreenMatrixOf(rect.transform);

    public static Float2 LocalToScreen(RectTransform rect, Float2 local) => Float2.Transform(local, LocalToScreenMatrix(rect));

    /// <summary>A window point in the element's space; false when the element is collapsed to nothing.</summary>
    public static bool ScreenToLocal(RectTransform rect, Float2 screen, out Float2 local)
    {
        if (!Matrix3x2.Invert(LocalToScreenMatrix(rect), out var inverse))
        {
            local = default;
            return false;
        }
        local = Float2.Transform(screen, inverse);
        return true;
    }

    /// <summary>A world point on the window: through the camera, or as it is (x, y) for no camera (screen canvases).</summary>
    public static Float2 WorldToScreen(Camera? camera, Float3 world)
    {
        if (camera == null) return new Float2(world.X, world.Y);
        Float3 s = camera.WorldToScreenPoint(world);
        return new Float2(s.X, s.Y);
    }

    /// <summary>
    /// A point of the 3D world, seen by the main camera, in the element's space. False when there is no main camera
    /// or the point is behind it (the local point is then still computed from the projection).
    /// </summary>
    public static bool WorldToLocal(RectTransform rect, Float3 world, out Float2 local)
    {
        var camera = RenderWorld.Of(rect.app).mainCamera;
        if (camera == null)
        {
            local = default;
            return false;
        }
        Float3 s = camera.WorldToScreenPoint(world);
        return ScreenToLocal(rect, new Float2(s.X, s.Y), out local) && s.Z > 0f;
    }

    /// <summary>The window rectangle an element covers (its corners' bounds).</summary>
    public static Engine.Core.Rect ScreenRect(RectTransform rect)
    {
        var m = LocalToScreenMatrix(rect);
        var r = rect.rect;
        Float2 a = Float2.Transform(new Float2(r.xMin, r.yMin), m), c = Float2.Transform(new Float2(r.xMax, r.yMax), m);
        Float2 b = Float2.Transform(new Float2(r.xMax, r.yMin), m), d = Float2.Transform(new Float2(r.xMin, r.yMax), m);
        Float2 min = Float2.Min(Float2.Min(a, b), Float2.Min(c, d)), max = Float2.Max(Float2.Max(a, b), Float2.Max(c, d));
        return new Engine.Core.Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
