/*
 * Exercises the vector and transform extensions: random draws from ranges, nearest-point search,
 * single-component setters, swizzles and geometry on the ground plane. Pure vector tests call the
 * extension directly, while those needing transforms build an application with NewApp and place
 * objects with Point. Random draws take an explicit generator or fall back on the one of the
 * current application, so seeds make the results repeatable.
 */
using Engine.Core;
using Tarvel.Core.Extentions;

namespace Game.Tests.CoreSdk.Core.Extentions;

public class VectorExtensionsTests
{
    /// <summary>
    /// The fixed seed keeps draws repeatable; creating the application also makes it
    /// Application.current, on which the draws without a generator depend.
    /// </summary>
    static Application NewApp(int seed = 11) => new(new ApplicationOptions { seed = seed, dataPath = Path.GetTempPath() });

    static SceneTransform Point(Application app, float x, float y, float z)
    {
        var obj = new SceneObject(app, "point");
        obj.transform.position = new Float3(x, y, z);
        return obj.transform;
    }

    [Theory]
    [InlineData(5, 3)]
    [InlineData(3, 5)]
    [InlineData(-1, 1)]
    public void An_integer_range_draws_both_ends_whatever_their_order(int x, int y)
    {
        var random = new EngineRandom(3);
        var range = new Int2(x, y);
        var seen = new HashSet<int>();
        // 300 draws over at most three values make it practically certain that both ends turn up,
        // and the fixed seed makes the outcome the same on every run.
        for (int i = 0; i < 300; i++) seen.Add(range.Random(random));
        // For (5, 3) this is three values starting at 3, so 3, 4 and 5: both ends belong to the
        // range.
        var expected = Enumerable.Range(Math.Min(x, y), Math.Abs(x - y) + 1);
        Assert.Equal(expected, seen.Order());
    }

    [Fact]
    public void A_single_value_integer_range_gives_that_value()
        => Assert.Equal(4, new Int2(4, 4).Random(new EngineRandom(1)));

    [Fact]
    public void A_float_range_stays_between_its_components_in_either_order()
    {
        var random = new EngineRandom(8);
        for (int i = 0; i < 200; i++)
        {
            float v = new Float2(2f, 1f).Random(random);
            Assert.InRange(v, 1f, 2f);
        }
    }

    [Fact]
    public void Draws_without_a_generator_use_the_running_applications()
    {
        var app = NewApp(seed: 21);
        var twin = new EngineRandom(21);
        // The twin has the same seed, so it must be drawn in the same order as the application's
        // generator, integer first and float second. The integer bound is 101 because Range leaves
        // out its upper end while Int2 includes 100.
        Assert.Equal(twin.Range(0, 101), new Int2(0, 100).Random());
        Assert.Equal(twin.Range(0f, 1f), new Float2(0f, 1f).Random());
        Assert.Same(app, Application.current);
    }

    [Fact]
    public void The_nearest_point_is_the_earliest_of_equally_near_ones()
    {
        var app = NewApp();
        var from = Point(app, 0, 0, 0);
        var far = Point(app, 10, 0, 0);
        var first = Point(app, 0, 2, 0);
        var second = Point(app, -2, 0, 0);
        // The points first and second are both 2 away, so the array order decides; the swapped
        // call below proves it.
        Assert.Same(first, from.GetNearestPoint(new[] { far, first, second }));
        Assert.Same(second, from.GetNearestPoint(new[] { far, second, first }));
        // An empty array gives back the transform itself rather than null.
        Assert.Same(from, from.GetNearestPoint(Array.Empty<SceneTransform>()));
    }

    [Fact]
    public void Transform_setters_change_one_world_or_local_component()
    {
        var app = NewApp();
        var parent = Point(app, 0, 10, 0);
        var child = new SceneObject(app, "child", parent.sceneObject).transform;
        child.localPosition = new Float3(1, 1, 1);

        // SetY works in world space: under a parent at height 10, a world Y of 3 is stored as a
        // local Y of -7, which the later local assertion shows.
        child.SetY(3f);
        Assert.Equal(new Float3(1, 3, 1), child.position);
        child.SetLocalX(5f);
        Assert.Equal(new Float3(5, -7, 1), child.localPosition);
    }

    [Fact]
    public void Swizzles_move_the_second_component_into_z_or_y()
    {
        Assert.Equal(new Float2(1, 3), new Float3(1, 2, 3).XZ());
        Assert.Equal(new Float3(1, 0, 2), new Float2(1, 2).XZ());
        Assert.Equal(new Float3(1, 2, 0), new Float2(1, 2).XY());
        Assert.Equal(new Float3(1, 9, 3), new Float3(1, 2, 3).WithY(9));
    }

    [Fact]
    public void Divide_gives_zero_where_either_component_is_zero()
        => Assert.Equal(new Float3(2, 0, 0), new Float3(4, 0, 6).Divide(new Float3(2, 5, 0)));

    [Fact]
    public void IsSame_compares_against_the_point_in_the_xy_plane_inclusively()
    {
        // The distance is exactly 5 and still passes. With Z at 1 it becomes the square root of
        // 26, so Z counts although the other point is two-dimensional.
        Assert.True(new Float3(3, 4, 0).IsSame(Float2.Zero, 5f));
        Assert.False(new Float3(3, 4, 1).IsSame(Float2.Zero, 5f));
    }

    [Theory]
    [InlineData(10f, 5f, 0f, 2f, 0f)]
    [InlineData(-3f, 7f, -4f, -1.2f, -1.6f)]
    public void A_point_on_a_circle_lies_on_the_ground_toward_the_target(float tx, float ty, float tz, float x, float z)
    {
        // Height is dropped from both points: toward (-3, -4) the ground distance is 5, so radius
        // 2 gives (-1.2, -1.6). Y is 0, not the center's 3.
        var p = VectorExtensions.GetPointOnCircle(new Float3(tx, ty, tz), new Float3(0, 3, 0), 2f);
        Assert.Equal(x, p.X, 1e-5f);
        Assert.Equal(0f, p.Y);
        Assert.Equal(z, p.Z, 1e-5f);
    }

    [Fact]
    public void A_target_over_the_center_gives_the_center_on_the_ground()
        => Assert.Equal(new Float3(4, 0, -2), VectorExtensions.GetPointOnCircle(new Float3(4, 9, -2), new Float3(4, 1, -2), 3f));

    [Fact]
    public void Component_helpers_read_as_named()
    {
        // A positive component becomes 0; zero and negative ones become 1.
        Assert.Equal(new Float3(0, 1, 1), new Float3(2, 0, -1).NormalizeInvert());
        Assert.Equal(2f, new Float3(1, 2, 3).GetAverage());
        Assert.True(new Float3(1, -2, 0).Have(c => c < 0));
        Assert.False(new Float3(1, 2, 0).Have(c => c < 0));
        Assert.Equal(-3, new Int2(4, -3).Min());
        Assert.Equal(4f, new Float2(4, -3).Max());
        Assert.Equal(7f, new Float2(4, -3).Abs().Sum());
        Assert.False(new Float3(1, 0, 0).SameDirection(new Float3(0, 1, 0)));
        // Same direction doesn't mean parallel: (1, 0, 0) and (1, 5, 0) have a positive dot
        // product and pass, while the perpendicular pair above has 0 and fails.
        Assert.True(new Float3(1, 0, 0).SameDirection(new Float3(1, 5, 0)));
    }
}
