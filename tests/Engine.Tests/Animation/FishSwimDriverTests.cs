/*
 * Runs a complete fish model through simulated frames and reads the result from the mesh
 * renderer's bend values and local transform. Tests write Speed, Turn or Attack on the Animator,
 * step the application, and compare the body with the driver's own settings. Because the driver
 * eases towards its targets, steady values are read only after a settling period.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Animation;

public class FishSwimDriverTests
{
    static (SceneObject fish, Animator animator, FishSwimDriver driver, MeshRenderer body) MakeFish(Application app)
    {
        var fish = FishModel.Create(app, FishLook.Preset(0), new Material("Clown", Color.white));
        return (fish, fish.GetComponent<Animator>()!, fish.GetComponent<FishSwimDriver>()!, fish.GetComponentInChildren<MeshRenderer>()!);
    }

    /// <summary>
    /// Measures the tail's phase speed in radians per second. The first 120 frames let the beat
    /// settle at the new speed. The next 30 are taken as half a second, which holds only while
    /// TestApp.Dt is 1/60. A phase that moves from 10 to 16.28 gives 6.28 / 0.5, about 12.57, or
    /// two beats a second.
    /// </summary>
    static float PhaseRate(Application app, Animator animator, MeshRenderer body, float speed)
    {
        animator.SetFloat("Speed", speed);
        app.Step(120, TestApp.Dt);
        float before = body.bend.phase;
        app.Step(30, TestApp.Dt);
        return (body.bend.phase - before) / 0.5f;
    }

    [Fact]
    public void Speed_beats_the_tail_faster_and_wider()
    {
        var app = TestApp.Create();
        var (_, animator, driver, body) = MakeFish(app);
        float idle = PhaseRate(app, animator, body, 0f);
        // Must be read before the second measurement, which changes the amplitude of the same
        // body.
        float idleSway = body.bend.amplitude;
        float full = PhaseRate(app, animator, body, 1f);

        // The beat settings are cycles per second, so 2π turns them into the radians that
        // PhaseRate returns.
        Assert.Equal(driver.idleBeat * 2f * MathF.PI, idle, 1);
        Assert.Equal(driver.fullBeat * 2f * MathF.PI, full, 1);
        Assert.Equal(driver.idleSway, idleSway, 3);
        Assert.Equal(driver.fullSway, body.bend.amplitude, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    [InlineData(0f)]
    public void Turn_arcs_the_tail_to_the_side_of_the_turn_and_banks_the_body(float turn)
    {
        var app = TestApp.Create();
        var (_, animator, driver, body) = MakeFish(app);
        animator.SetFloat("Turn", turn);
        app.Step(120, TestApp.Dt);
        Assert.Equal(turn * driver.turnCurve, body.bend.curve, 3);
        // the body rolls against the turn: its right side dips into a right turn
        float roll = Float3.Transform(VectorX.Right, body.transform.localRotation).Y;
        // Rounding first turns a tiny leftover roll into zero, so the straight case compares 0
        // with 0. For a turn of 1 the right side must end below level, giving -1 on both sides.
        Assert.Equal(MathF.Sign(-turn), MathF.Sign(MathF.Round(roll, 3)));
    }

    [Fact]
    public void A_bite_lunges_the_body_forward_and_returns_it_to_rest()
    {
        var app = TestApp.Create();
        var (_, animator, driver, body) = MakeFish(app);
        // One frame lets the driver place the body before its rest position is read.
        app.Step(TestApp.Dt);
        var rest = body.transform.localPosition;

        animator.SetTrigger("Attack");
        // Ten frames land in the middle of the lunge, with the trigger already consumed. Thirty
        // more are enough for it to end and the body to settle.
        app.Step(10, TestApp.Dt);
        Assert.True(driver.isSnapping);
        Assert.False(animator.IsTriggerSet("Attack"));
        Assert.True(body.transform.localPosition.Z > rest.Z + 0.05f);

        app.Step(30, TestApp.Dt);
        Assert.False(driver.isSnapping);
        Assert.True(Float3.Distance(rest, body.transform.localPosition) < 1e-3f);
    }

    [Fact]
    public void The_fish_kinds_share_one_mesh_each()
    {
        var app = TestApp.Create();
        var a = MakeFish(app).body;
        var b = MakeFish(app).body;
        // Both fish use the same look preset in one application, so the library must hand out one
        // mesh instance and hold just that one.
        Assert.Same(a.mesh, b.mesh);
        Assert.Equal(1, MeshLibrary.Of(app).count);
    }
}
