/*
 * Fixes the conventions of the rotation and transform code: which way positive angles turn, the
 * order of Euler axes, and how position, rotation and scale pass from parent to child. Most checks
 * compare vectors through Near, since rotations leave small rounding errors. The hierarchy tests
 * use values that can be worked out by hand.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, so the tolerance covers the whole vector and not each component. For
    /// Euler angles it is in degrees.
    /// </summary>
    static void Near(Float3 expected, Float3 actual, float tolerance = 1e-4f)
        => Assert.True(Float3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Positive_yaw_turns_forward_toward_right()
    {
        Near(VectorX.Right, Float3.Transform(VectorX.Forward, Rotation.Euler(0, 90, 0)));
        Near(VectorX.Down, Float3.Transform(VectorX.Forward, Rotation.Euler(90, 0, 0)));
        Near(VectorX.Up, Float3.Transform(VectorX.Right, Rotation.Euler(0, 0, 90)));
    }

    /// <summary>
    /// Angles must come back in the range they were set in: 270 may not return as -90, nor 350 as
    /// -10, although the rotations are the same.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(350f, 5f, 120f)]
    [InlineData(45f, 180f, 300f)]
    public void Euler_angles_read_back_as_they_were_set_in_0_to_360(float x, float y, float z)
        => Near(new Float3(x, y, z), Rotation.ToEuler(Rotation.Euler(x, y, z)), 0.01f);

    [Fact]
    public void Euler_order_applies_z_then_x_then_y()
    {
        var q = Rotation.Euler(30, 60, 45);
        // The rightmost factor acts first, so this turns by z, then x, then y.
        var manual = Rotation.Euler(0, 60, 0) * Rotation.Euler(30, 0, 0) * Rotation.Euler(0, 0, 45);
        // Two directions that are not parallel settle a rotation completely, so forward and up are
        // enough.
        Near(Float3.Transform(VectorX.Forward, manual), Float3.Transform(VectorX.Forward, q));
        Near(Float3.Transform(VectorX.Up, manual), Float3.Transform(VectorX.Up, q));
    }

    [Fact]
    public void Look_rotation_points_forward_along_the_direction_with_up_kept_upward()
    {
        var dir = Float3.Normalize(new Float3(1, 0.5f, 2));
        var q = Rotation.LookRotation(dir, VectorX.Up);
        Near(dir, Float3.Transform(VectorX.Forward, q));
        // The direction climbs, so up has to tilt and cannot stay exactly vertical; only its sign
        // is checked.
        Assert.True(Float3.Transform(VectorX.Up, q).Y > 0);
        // The height of 7 is ignored: what remains points along +X, a yaw of 90.
        Assert.Equal(90f, Rotation.YawLook(new Float3(3, 7, 0)).eulerAngles.Y, 3);
    }

    [Fact]
    public void World_pose_passes_down_the_hierarchy()
    {
        var app = TestApp.Create();
        var parent = new SceneObject(app, "p");
        parent.transform.position = new Float3(10, 0, 0);
        parent.transform.rotation = Rotation.Euler(0, 90, 0);
        parent.transform.localScale = new Float3(2, 2, 2);
        var child = new SceneObject("c", parent);
        child.transform.localPosition = new Float3(0, 0, 1);

        // The local offset (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw to (2, 0, 0) and
        // added to the parent's (10, 0, 0).
        Near(new Float3(12, 0, 0), child.transform.position);
        Near(new Float3(2, 2, 2), child.transform.lossyScale);
        Near(VectorX.Right, child.transform.forward);

        parent.transform.position = new Float3(0, 5, 0);
        // The child was read before the parent moved, so a stale cached pose would show up here.
        Near(new Float3(2, 5, 0), child.transform.position);

        child.transform.position = new Float3(0, 5, 4);
        // Setting a world position works backwards: the offset from the parent is (0, 0, 4),
        // undoing the yaw gives (-4, 0, 0), and dividing by the scale gives -2.
        Near(new Float3(-2, 0, 0), child.transform.localPosition);
    }

    [Fact]
    public void Detaching_with_keep_world_keeps_the_pose_and_makes_a_root_of_the_same_scene()
    {
        var app = TestApp.Create();
        var parent = new SceneObject(app, "p");
        parent.transform.position = new Float3(1, 2, 3);
        parent.transform.localScale = new Float3(3, 3, 3);
        var child = new SceneObject("c", parent);
        child.transform.localPosition = new Float3(1, 0, 0);

        child.transform.SetParent((SceneTransform?)null, keepWorld: true);

        // The world position was 1 + 3 * 1 = 4 along X. Without a parent to supply the scale of 3,
        // the child has to take it into its own local scale.
        Near(new Float3(4, 2, 3), child.transform.position);
        Near(new Float3(3, 3, 3), child.transform.localScale);
        Assert.Contains(child, app.activeScene.GetRootObjects());
        Assert.Equal(0, parent.transform.childCount);
    }

    [Fact]
    public void Normalising_a_tiny_vector_gives_zero()
    {
        // Too short to have a reliable direction, so the result is zero rather than a unit vector.
        // The 3-4-5 vector below shows the normal case.
        Assert.Equal(Float3.Zero, new Float3(1e-6f, 0, 0).normalized);
        Assert.Equal(1f, new Float3(0, 3, 4).normalized.magnitude, 5);
    }
}
