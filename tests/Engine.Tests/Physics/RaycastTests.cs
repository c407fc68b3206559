/*
 * Casts rays at small scenes and checks which collider is reported, how far away, and with what
 * point and normal. Add builds each target with its centre at the given position. The rays are
 * cast without stepping the app first, so the queries have to see colliders, layers and trigger
 * flags as they were just set.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RaycastTests
{
    static Collider Add(Application app, string kind, Float3 position)
    {
        var obj = new SceneObject(app, kind);
        obj.transform.position = position;
        switch (kind)
        {
            case "sphere": return obj.AddComponent<SphereCollider>();
            case "capsule":
                var capsule = obj.AddComponent<CapsuleCollider>();
                capsule.axis = CapsuleAxis.X;
                return capsule;
            default:
                var box = obj.AddComponent<BoxCollider>();
                box.size = new Float3(4f, 1f, 4f);
                return box;
        }
    }

    [Theory]
    [InlineData("sphere", 0.2f, 0f)]
    [InlineData("capsule", 0.3f, 0f)]
    [InlineData("box", 1.5f, 1.5f)]
    public void Ray_down_hits_the_top_of_each_shape(string kind, float x, float z)
    {
        var app = TestApp.Create();
        var target = Add(app, kind, Float3.Zero);
        // The direction has length 2, yet the distance is expected in world units, so it must not
        // scale with the vector's length.
        bool hit = PhysicsWorld.Of(app).Raycast(new Float3(x, 5f, z), new Float3(0f, -2f, 0f), 10f, out var h);
        Assert.True(hit);
        Assert.Same(target, h.collider);
        // Off centre the sphere's surface is lower: at x = 0.2 it is sqrt(0.25 - 0.04), about
        // 0.458, for a distance of about 4.542. The capsule lies along x, so at x = 0.3 its top is
        // still level at 0.5.
        float top = kind == "sphere" ? MathF.Sqrt(0.25f - x * x) : 0.5f;
        Assert.Equal(5f - top, h.distance, 4);
        Assert.Equal(top, h.point.Y, 4);
        Assert.Equal(x, h.point.X, 4);
        if (kind != "sphere") Assert.Equal(VectorX.Up, h.normal);
    }

    [Fact]
    public void Ray_takes_the_nearest_solid_in_the_mask_and_skips_triggers_and_the_shape_it_starts_in()
    {
        var app = TestApp.Create();
        var world = PhysicsWorld.Of(app);
        var inside = Add(app, "sphere", Float3.Zero);
        var trigger = Add(app, "sphere", new Float3(0f, 0f, 2f));
        trigger.isTrigger = true;
        var masked = Add(app, "box", new Float3(0f, 0f, 4f));
        masked.sceneObject.layer = 5;
        var far = Add(app, "sphere", new Float3(0f, 0f, 8f));

        // The mask clears bit 5 and so passes over the box, leaving the far sphere, whose near
        // side is at 8 - 0.5 = 7.5.
        Assert.True(world.Raycast(Float3.Zero, VectorX.Forward, 20f, ~(1 << 5), out var hit));
        Assert.Same(far, hit.collider);
        Assert.Equal(7.5f, hit.distance, 4);
        Assert.Equal(VectorX.Back, hit.normal);

        Assert.True(world.Raycast(Float3.Zero, VectorX.Forward, 20f, out hit));
        Assert.Same(masked, hit.collider);
        Assert.Equal(2f, hit.distance, 4);
        // The box face is at 4 - 2 = 2, just out of reach; the trigger's near side at 1.5 is
        // within reach and must not count.
        Assert.False(world.Raycast(Float3.Zero, VectorX.Forward, 1.9f, out _));
        Assert.NotNull(inside);
    }
}
