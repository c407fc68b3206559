using Engine.Assets;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A perspective view along the object's +z. Viewport and screen points are y-up from the bottom-left; its
/// transform gives the rotation and the right, up and forward axes for camera-relative input and billboards.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    [Authored] public float fieldOfView = 50f;
    [Authored] public float nearClip = 0.1f;
    [Authored] public float farClip = 500f;
    [Authored] public Color backgroundColor = new(0.05f, 0.25f, 0.38f);
    /// <summary>Marks a camera that may be the main camera; a camera for the interface keeps it off.</summary>
    [Authored] public bool isMain = true;
    /// <summary>Of the enabled main cameras, the one of the highest depth draws the scene.</summary>
    [Authored] public int depth;

    /// <summary>The application's main camera, or null when none is enabled.</summary>
    public static Camera? Main(Application app) => RenderWorld.Of(app).mainCamera;

    protected internal override void OnEnable() => RenderWorld.Of(app).cameras.Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(app).cameras.Remove(this);

    public float aspect => app.info.screenHeight <= 0 ? 1f : app.info.screenWidth / (float)app.info.screenHeight;

    /// <summary>x and y in 0..1 across the view, z the distance in front of the camera (negative behind it).</summary>
    public Float3 WorldToViewportPoint(Float3 world)
    {
        Float3 local = Float3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation));
        float tan = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
        float z = local.Z;
        float divisor = MathF.Abs(z) < 1e-6f ? 1e-6f : z;
        float nx = local.X / divisor / (tan * aspect);
        float ny = local.Y / divisor / tan;
        return new Float3((nx + 1f) * 0.5f, (ny + 1f) * 0.5f, z);
    }

    /// <summary>Window pixels, origin bottom-left; z as for the viewport.</summary>
    public Float3 WorldToScreenPoint(Float3 world)
    {
        Float3 v = WorldToViewportPoint(world);
        return new Float3(v.X * app.info.screenWidth, v.Y * app.info.screenHeight, v.Z);
    }

    /// <summary>
    /// Window pixels that one world unit spans at the depth of a point (0 behind the camera): the scale a
    /// world-space label drawn in the interface pass takes at that point.
    /// </summary>
    public float PixelsPerUnitAt(Float3 world)
    {
        float depth = Float3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation)).Z;
        if (depth <= 1e-6f) return 0f;
        return app.info.screenHeight / (2f * depth * MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad));
    }

    /// <summary>The world point at viewport (x, y) and distance z in front of the camera.</summary>
    public Float3 ViewportToWorldPoint(Float3 viewport)
    {
        float tan = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
        float nx = viewport.X * 2f - 1f, ny = viewport.Y * 2f - 1f;
        var local = new Float3(nx * tan * aspect * viewport.Z, ny * tan * viewport.Z, viewport.Z);
        return transform.position + Float3.Transform(local, transform.rotation);
    }

    public Float3 ScreenToWorldPoint(Float3 screen)
        => ViewportToWorldPoint(new Float3(screen.X / MathF.Max(1, app.info.screenWidth), screen.Y / MathF.Max(1, app.info.screenHeight), screen.Z));

    /// <summary>The ray from the camera through a screen point: origin and unit direction.</summary>
    public (Float3 origin, Float3 direction) ScreenPointToRay(Float2 screen)
    {
        Float3 far = ScreenToWorldPoint(new Float3(screen, 1f));
        Float3 origin = transform.position;
        return (origin, Float3.Normalize(far - origin));
    }
}
