/*
 * Drives a character controller through three moves past a floor and a wall, each starting where
 * the last ended, so their order matters.
 */
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class CharacterControllerTests
{
    [Fact]
    public void Move_slides_along_statics_and_reports_ground_and_velocity()
    {
        var app = TestApp.Create();
        var floor = new SceneObject(app, "floor").AddComponent<BoxCollider>();
        floor.size = new Float3(20f, 1f, 20f);
        // The floor's top lies at y = 0 (-0.5 + 0.5); the wall's near face, below, at x = 2 (2.5 -
        // 0.5).
        floor.transform.position = new Float3(0f, -0.5f, 0f);
        var wall = new SceneObject(app, "wall").AddComponent<BoxCollider>();
        wall.size = new Float3(1f, 4f, 20f);
        wall.transform.position = new Float3(2.5f, 1f, 0f);

        var obj = new SceneObject(app, "hero");
        obj.transform.position = new Float3(0f, 1.2f, 0f);
        var cc = obj.AddComponent<CharacterController>();
        app.Step(TestApp.Dt);

        cc.Move(new Float3(0f, 0f, 0.5f));
        Assert.False(cc.isGrounded);
        Assert.Equal(new Float3(0f, 1.2f, 0.5f), obj.transform.position);
        // 0.5 units in one 1/60 s frame is 30 units per second.
        Assert.Equal(30f, cc.velocity.Z, 3);

        cc.Move(new Float3(0f, -0.5f, 0f));
        Assert.True(cc.isGrounded);
        Assert.Equal(1f, obj.transform.position.Y, 3);

        cc.Move(new Float3(3f, 0f, 1f));
        // The wall holds x half a unit off its face, while z still takes its full 1, from 0.5 to
        // 1.5.
        Assert.InRange(obj.transform.position.X, 1.49f, 1.501f);
        Assert.Equal(1.5f, obj.transform.position.Z, 3);
    }
}
