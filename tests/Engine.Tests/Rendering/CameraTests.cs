/*
 * Checks the camera's projections between world, viewport and pixel space, and the choice of the
 * main camera. Each test makes its own application, places cameras in it with MakeCamera and
 * compares points through Near, which allows a small distance. The expected numbers rest on a 1280
 * by 720 target and, where Tan30 is used, on the 60 degree default of MakeCamera. Viewport and
 * pixel coordinates count from the bottom left, and Z carries the depth along the view direction
 * in world units.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Measures one distance over all three components, so an error in depth counts like one in x
    /// or y. The checks at the frustum's edges in pixels pass 0.05, since float rounding grows with
    /// the size of the values.
    /// </summary>
    static void Near(Float3 expected, Float3 actual, float tolerance = 1e-3f)
        => Assert.True(Float3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    static Camera MakeCamera(Application app, Float3 position, Quaternion rotation, float fov = 60f)
    {
        var o = new SceneObject(app, "Camera");
        o.transform.SetPositionAndRotation(position, rotation);
        var camera = o.AddComponent<Camera>();
        camera.fieldOfView = fov;
        return camera;
    }

    /// <summary>
    /// The tangent of half the 60 degree view: at depth z the frustum's half-height is Tan30 * z
    /// and its half-width is Aspect times that, so about 5.77 and 10.26 at z = 10.
    /// </summary>
    static readonly float Tan30 = MathF.Tan(30f * MathX.Deg2Rad);
    const float Aspect = 1280f / 720f;

    [Theory]
    // a camera at the origin looking along +z with a 60 degree view; x and y are given as shares of the
    // frustum's half-width and half-height at depth z: the centre, the edges, a corner and a point inside
    [InlineData(0f, 0f, 10f, 0.5f, 0.5f)]
    [InlineData(0f, 1f, 1f, 0.5f, 1f)]
    [InlineData(0f, -1f, 1f, 0.5f, 0f)]
    [InlineData(1f, 0f, 3f, 1f, 0.5f)]
    [InlineData(-1f, 1f, 2f, 0f, 1f)]
    [InlineData(0.5f, -0.5f, 4f, 0.75f, 0.25f)]
    public void World_points_land_on_the_viewport_where_the_view_frustum_puts_them(float xShare, float yShare, float z, float vx, float vy)
    {
        var app = TestApp.Create();
        var camera = MakeCamera(app, Float3.Zero, Quaternion.Identity);
        // A share s from -1 to 1 maps to (s + 1) / 2 on the viewport: the last row's 0.5 and -0.5
        // give 0.75 and 0.25, which is pixel 960, 180.
        var world = new Float3(xShare * Tan30 * Aspect * z, yShare * Tan30 * z, z);
        Near(new Float3(vx, vy, z), camera.WorldToViewportPoint(world));
        Near(new Float3(vx * 1280f, vy * 720f, z), camera.WorldToScreenPoint(world), 0.05f);
    }

    [Fact]
    public void A_camera_looking_down_shows_world_forward_as_up_and_right_as_right_in_pixels()
    {
        var app = TestApp.Create();
        // A pitch of 90 degrees turns the view from +z to -y and the camera's up to +z, so the
        // ground lies at depth 10.
        var camera = MakeCamera(app, new Float3(0f, 10f, 0f), Rotation.Euler(90f, 0f, 0f));

        Near(new Float3(640f, 360f, 10f), camera.WorldToScreenPoint(Float3.Zero));
        // one frustum half-height ahead on the ground reaches the top edge; one half-width right, the right edge
        Near(new Float3(640f, 720f, 10f), camera.WorldToScreenPoint(new Float3(0f, 0f, 10f * Tan30)), 0.05f);
        Near(new Float3(1280f, 360f, 10f), camera.WorldToScreenPoint(new Float3(10f * Tan30 * Aspect, 0f, 0f)), 0.05f);
    }

    [Fact]
    public void A_point_behind_the_camera_has_a_negative_depth()
    {
        var app = TestApp.Create();
        var camera = MakeCamera(app, new Float3(2f, 1f, 3f), Rotation.Euler(0f, 90f, 0f));
        // A yaw of 90 degrees makes the camera at x = 2 look along +x, so depth is x - 2: -7 here
        // and 4 for the point below.
        Assert.True(camera.WorldToViewportPoint(new Float3(-5f, 1f, 3f)).Z < 0f);
        Assert.Equal(4f, camera.WorldToViewportPoint(new Float3(6f, 1f, 3f)).Z, 3);
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 5f)]
    [InlineData(0.1f, 0.9f, 12f)]
    [InlineData(1f, 0f, 2f)]
    public void Viewport_to_world_and_back_returns_the_same_point(float x, float y, float depth)
    {
        var app = TestApp.Create();
        // Moved, pitched and turned at once, so that an error in either direction of the transform
        // cannot hide behind a zero.
        var camera = MakeCamera(app, new Float3(1f, 7f, -4f), Rotation.Euler(55f, 20f, 0f), 50f);
        var world = camera.ViewportToWorldPoint(new Float3(x, y, depth));
        Near(new Float3(x, y, depth), camera.WorldToViewportPoint(world));
        var screen = camera.WorldToScreenPoint(world);
        Near(world, camera.ScreenToWorldPoint(screen), 1e-2f);
    }

    [Fact]
    public void A_unit_spans_fewer_pixels_the_farther_it_is()
    {
        var app = TestApp.Create();
        var camera = MakeCamera(app, Float3.Zero, Quaternion.Identity);
        // This point is off the axis on purpose: only depth counts, so it must match the span
        // measured at the centre, about 720 / (2 * 5.77) = 62.4 pixels. Behind the camera the
        // result is 0, not a negative size.
        float at10 = camera.PixelsPerUnitAt(new Float3(3f, 1f, 10f));
        var left = camera.WorldToScreenPoint(new Float3(0f, 0f, 10f));
        var right = camera.WorldToScreenPoint(new Float3(1f, 0f, 10f));
        Assert.Equal(right.X - left.X, at10, 2);
        Assert.Equal(at10 / 2f, camera.PixelsPerUnitAt(new Float3(0f, 0f, 20f)), 2);
        Assert.Equal(0f, camera.PixelsPerUnitAt(new Float3(0f, 0f, -5f)));
    }

    [Fact]
    public void The_main_camera_is_the_enabled_main_flagged_one_of_highest_depth()
    {
        var app = TestApp.Create();
        var low = MakeCamera(app, Float3.Zero, Quaternion.Identity);
        var high = MakeCamera(app, Float3.Zero, Quaternion.Identity);
        high.depth = 3;
        var ui = MakeCamera(app, Float3.Zero, Quaternion.Identity);
        ui.depth = 10;
        // The highest depth of the three, so only the flag keeps this one from winning.
        ui.isMain = false;

        Assert.Same(high, Camera.Main(app));
        high.enabled = false;
        Assert.Same(low, Camera.Main(app));
        low.sceneObject.SetActive(false);
        Assert.Null(Camera.Main(app));
    }
}
