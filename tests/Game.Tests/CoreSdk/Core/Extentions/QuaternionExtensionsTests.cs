/*
 * Checks how QuaternionExtensions builds rotations from two points and from an axis with an angle.
 * LookAt takes a source and a destination point and turns the forward axis, +Z, onto the direction
 * between them.
 */
using Engine.Core;
using Tarvel.Core.Extentions;

namespace Game.Tests.CoreSdk.Core.Extentions;

public class QuaternionExtensionsTests
{
    [Fact]
    public void LookAt_turns_forward_onto_the_direction()
    {
        Assert.Equal(Quaternion.Identity, QuaternionExtensions.LookAt(Float3.Zero, new Float3(0, 0, 5)));

        // The direction is (3, 0, 0), so forward must land on +X with nothing left in Z.
        var q = QuaternionExtensions.LookAt(new Float3(1, 1, 1), new Float3(4, 1, 1));
        var turned = Float3.Transform(VectorX.Forward, q);
        Assert.Equal(1f, turned.X, 1e-5f);
        Assert.Equal(0f, turned.Z, 1e-5f);
    }

    [Fact]
    public void LookAt_the_opposite_way_gives_the_fixed_non_unit_quaternion()
        => Assert.Equal(new Quaternion(0, 1, 0, 3.1415927f), QuaternionExtensions.LookAt(Float3.Zero, new Float3(0, 0, -2)));

    [Fact]
    public void An_axis_angle_uses_radians_and_the_axis_as_given()
    {
        // Half of pi has sine 1 and cosine 0, so W is 0 and Y is the axis length, 2; a normalized
        // axis would give 1.
        var q = QuaternionExtensions.CreateFromAxisAngle(new Float3(0, 2, 0), MathF.PI);
        Assert.Equal(0f, q.W, 1e-6f);
        Assert.Equal(2f, q.Y, 1e-6f);
    }
}
