/*
 * Punches a `RotatePuncher` and reads the local Euler angles after stepping the application.
 * `MathX.DeltaAngle` from zero turns the angles into signed ones, so that 350 degrees compares as
 * -10. The tests cover the alternating sides, several targets at once, and the swing's duration on
 * scaled time.
 */
using Engine.Core;
using Tarvel.Core.Animations;
using static Game.Tests.CoreSdk.Core.Animations.EffectScene;

namespace Game.Tests.CoreSdk.Core.Animations;

public class RotatePuncherTests
{
    [Fact]
    public void Punches_swing_to_the_negative_side_first_and_then_from_side_to_side()
    {
        var app = Create();
        var other = new SceneObject(app, "Tail").transform;
        var puncher = Add<RotatePuncher>(app, "Fin", p =>
        {
            p._selfTarget = true;
            p._targets.Add(other);
            p._rotateDelta = 10f;
            p._rotateAxis = new Float3(0f, 0f, 1f);
            p._rotateDuration = 0.2f;
        });

        var angles = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            puncher.Punch();
            // Twenty frames are 0.4 s, twice the swing's duration, so each swing has settled
            // before the next punch.
            app.Step(20, Dt);
            angles.Add(MathX.DeltaAngle(0f, puncher.transform.localEulerAngles.Z));
            Near(angles[^1], MathX.DeltaAngle(0f, other.localEulerAngles.Z), 1e-3f);
        }
        // A swing ends at its side and stays there. The second punch goes to +10 itself; adding 10
        // to the current -10 would give 0.
        Assert.Equal(new[] { -10f, 10f, -10f }, angles.Select(a => MathF.Round(a, 3)));
    }

    [Fact]
    public void A_swing_takes_its_duration_on_scaled_time()
    {
        var app = Create();
        var puncher = Add<RotatePuncher>(app, "Fin", p =>
        {
            p._selfTarget = true;
            p._rotateDelta = 20f;
            p._rotateAxis = new Float3(0f, 1f, 0f);
            p._rotateDuration = 0.4f;
        });
        puncher.Animate();
        app.time.timeScale = 0f;
        app.Step(10, Dt);
        Near(0f, MathX.DeltaAngle(0f, puncher.transform.localEulerAngles.Y));
        app.time.timeScale = 1f;
        app.Step(10, Dt);
        Assert.InRange(MathX.DeltaAngle(0f, puncher.transform.localEulerAngles.Y), -19f, -1f);
        // With the 10 frames before, this makes 0.42 s of running time, one frame past the 0.4 s
        // duration.
        app.Step(11, Dt);
        Near(-20f, MathX.DeltaAngle(0f, puncher.transform.localEulerAngles.Y), 1e-3f);
    }
}
