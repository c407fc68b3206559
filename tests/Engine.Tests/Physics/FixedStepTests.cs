/*
 * Counts the physics steps that run for given frame lengths and time scales: StepCounter tallies
 * its hook calls in total and per frame, and the theory checks the total against each row and the
 * tally against six.
 */
using Engine.Core;

namespace Engine.Tests.Physics;

public class FixedStepTests
{
    public sealed class StepCounter : Behaviour
    {
        public int steps;
        public int mostInOneFrame;
        int _frame = -1, _inFrame;

        protected internal override void OnPhysicsStep()
        {
            steps++;
            if (Time.frameCount != _frame)
            {
                _frame = Time.frameCount;
                _inFrame = 0;
            }
            mostInOneFrame = Math.Max(mostInOneFrame, ++_inFrame);
        }
    }

    /// <summary>
    /// A 0.25 s frame spans 15 steps but gets 6, so 8 frames give 48; at 1/120 s it takes two
    /// frames to fill a step, so 30 give 15.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1f, 1, 6)]
    [InlineData(0.25, 1f, 8, 48)]
    [InlineData(1.0 / 60.0, 1f, 30, 30)]
    [InlineData(1.0 / 120.0, 1f, 30, 15)]
    [InlineData(1.0 / 60.0, 0.5f, 30, 15)]
    [InlineData(1.0 / 60.0, 0f, 30, 0)]
    public void Physics_steps_at_one_sixtieth_on_scaled_time_and_at_most_six_a_frame(double dt, float timeScale, int frames, int expected)
    {
        var app = TestApp.Create();
        var counter = new SceneObject(app, "counter").AddComponent<StepCounter>();
        app.Step(TestApp.Dt);
        // Drops the warm-up frame from the total; mostInOneFrame still covers it.
        counter.steps = 0;
        app.time.timeScale = timeScale;
        app.Step(frames, dt);
        Assert.Equal(expected, counter.steps);
        Assert.True(counter.mostInOneFrame <= 6);
    }
}
