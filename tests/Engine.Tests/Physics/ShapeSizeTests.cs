/*
 * Checks how object scale and rotation turn a collider's own radius, height and size into its
 * world shape. Scaled builds a child under a scaled parent, and each theory compares the reported
 * world sizes with worked values. Touches then probes points 0.01 inside and outside the expected
 * surface, so the shape used for contacts is tested as well as the reported numbers. Each probe
 * steps the app once.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ShapeSizeTests
{
    /// <summary>Whether a point-sized trigger at the world point touches the collider after a step.</summary>
    static bool Touches(Application app, Collider c, Float3 point)
    {
        var probe = new SceneObject(app, "probe");
        probe.transform.position = point;
        var sphere = probe.AddComponent<SphereCollider>();
        // The probe's radius of 0.001 is well under the 0.01 margins, so it cannot reach across
        // the surface from the wrong side.
        sphere.radius = 1e-3f;
        sphere.isTrigger = true;
        // Contacts are worked out during a step, so the count would not include the new probe
        // without one.
        app.Step(TestApp.Dt);
        bool touching = PhysicsWorld.Of(app).ContactCountOf(sphere) > 0;
        // Removed at once rather than deferred, so that the next probe does not share the world
        // with this one.
        app.DestroyImmediate(probe);
        return touching;
    }

    /// <summary>A collider on a child, under a scaled parent; the parent's scale times the child's is the world scale.</summary>
    static (Application app, SceneObject child) Scaled(Float3 parentScale, Float3 childScale)
    {
        var app = TestApp.Create();
        var parent = new SceneObject(app, "parent");
        parent.transform.localScale = parentScale;
        var child = new SceneObject(app, "child", parent);
        child.transform.localScale = childScale;
        return (app, child);
    }

    /// <summary>
    /// In the first row the scales multiply to (1, 3, 2), and the largest, 3, takes the radius from
    /// 0.5 to 1.5. The -2 row expects 1, so a mirrored axis counts by its absolute value.
    /// </summary>
    [Theory]
    [InlineData(1f, 3f, 1f, 1f, 1f, 2f, 1.5f)]
    [InlineData(0.5f, 0.5f, 0.5f, 1f, 1f, 1f, 0.25f)]
    [InlineData(-2f, 1f, 1f, 1f, 1f, 1f, 1f)]
    public void Sphere_radius_scales_by_the_largest_world_axis(float px, float py, float pz, float cx, float cy, float cz, float expected)
    {
        var (app, child) = Scaled(new Float3(px, py, pz), new Float3(cx, cy, cz));
        var sphere = child.AddComponent<SphereCollider>();
        Assert.Equal(expected, sphere.worldRadius, 5);
        // The probe lies on z even where another axis has the largest scale, which shows that the
        // sphere stays round.
        Assert.True(Touches(app, sphere, new Float3(0f, 0f, expected - 0.01f)));
        Assert.False(Touches(app, sphere, new Float3(0f, 0f, expected + 0.01f)));
    }

    /// <summary>
    /// With axis X and scale (2, 3, 1), the cross axes are y and z: radius 0.5 * 3 = 1.5, height 2
    /// * 2 = 4.
    /// </summary>
    [Theory]
    [InlineData(CapsuleAxis.Y, 2f, 3f, 1f, 1f, 6f)]
    [InlineData(CapsuleAxis.X, 2f, 3f, 1f, 1.5f, 4f)]
    [InlineData(CapsuleAxis.Z, 1f, 1f, 4f, 0.5f, 8f)]
    [InlineData(CapsuleAxis.Y, 3f, 0.25f, 1f, 1.5f, 0.5f)]
    public void Capsule_radius_scales_by_the_larger_cross_axis_and_height_by_its_own(CapsuleAxis axis, float sx, float sy, float sz, float radius, float height)
    {
        // The y scale sits on the child and the others on the parent, so the world scale is (sx,
        // sy, sz) only if both levels are multiplied.
        var (app, child) = Scaled(new Float3(sx, 1f, sz), new Float3(1f, sy, 1f));
        var capsule = child.AddComponent<CapsuleCollider>();
        capsule.axis = axis;
        capsule.radius = 0.5f;
        capsule.height = 2f;
        Assert.Equal(radius, capsule.worldRadius, 5);
        Assert.Equal(height, capsule.worldHeight, 5);

        var along = axis switch { CapsuleAxis.X => VectorX.Right, CapsuleAxis.Y => VectorX.Up, _ => VectorX.Forward };
        var across = axis == CapsuleAxis.X ? VectorX.Up : VectorX.Right;
        // a height under the diameter leaves a sphere of the radius
        float tip = MathF.Max(height * 0.5f, radius);
        Assert.True(Touches(app, capsule, along * (tip - 0.01f)));
        Assert.False(Touches(app, capsule, along * (tip + 0.01f)));
        Assert.True(Touches(app, capsule, across * (radius - 0.01f)));
        Assert.False(Touches(app, capsule, across * (radius + 0.01f)));
    }

    [Fact]
    public void Box_size_scales_axis_by_axis_and_turns_with_its_object()
    {
        var (app, child) = Scaled(new Float3(2f, 1f, 3f), Float3.One);
        child.transform.localEulerAngles = new Float3(0f, 90f, 0f);
        var box = child.AddComponent<BoxCollider>();
        box.size = new Float3(1f, 2f, 1f);
        // Parent and child scales combine component by component, whatever the child's turn: (1,
        // 2, 1) times (2, 1, 3).
        Assert.Equal(new Float3(2f, 2f, 3f), box.worldSize);
        // turned a quarter about y, the box's 2-wide x side now runs along world z
        Assert.True(Touches(app, box, new Float3(1.49f, 0f, 0.99f)));
        Assert.False(Touches(app, box, new Float3(0f, 0f, 1.01f)));
        Assert.False(Touches(app, box, new Float3(1.51f, 0f, 0f)));
    }

    [Fact]
    public void Radius_written_at_run_time_counts_from_the_next_step()
    {
        var app = TestApp.Create();
        var obj = new SceneObject(app, "eat");
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = 0.5f;
        // 0.9 is outside radius 0.5 and inside radius 1. No call follows the radius write below
        // except the step within Touches.
        Assert.False(Touches(app, sphere, new Float3(0.9f, 0f, 0f)));
        sphere.radius = 1f;
        Assert.True(Touches(app, sphere, new Float3(0.9f, 0f, 0f)));
    }
}
