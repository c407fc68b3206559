/*
 * Pins down what one Application frame does and in which order. Each test builds an app, lets
 * components and phase systems write labels into one shared list, calls Step and checks that list.
 * Entries come from Recorder systems, from Probe hooks and from a routine, so their relative order
 * is the order in which the engine ran them.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;

namespace Engine.Tests.Core;

public class FrameOrderTests
{
    sealed class Recorder(List<string> journal, string label) : IFrameSystem
    {
        public void Run(Application app) => journal.Add(label);
    }

    [Fact]
    public void Each_frame_runs_its_steps_in_the_fixed_order()
    {
        var app = TestApp.Create();
        var journal = new List<string>();
        // One recorder per phase, labelled with the enum name, so the bare names in the expected
        // list are phases and the "p:" entries are component hooks.
        foreach (var phase in Enum.GetValues<FramePhase>()) app.AddSystem(phase, new Recorder(journal, phase.ToString()));
        var probe = Probe.On(new SceneObject(app, "p"), journal, "p");
        IEnumerator Body()
        {
            while (true)
            {
                // Parks the routine until the routine step of a frame, which falls after
                // AfterUpdate and before Tweens.
                yield return null;
                journal.Add("routine");
                yield return WaitForEndOfFrame.instance;
                journal.Add("end of frame");
            }
        }
        probe.StartRoutine(Body());
        // Drops the creation and enable entries written during setup, leaving only what the step
        // itself adds.
        journal.Clear();

        app.Step(TestApp.Dt);

        Assert.Equal(new[]
        {
            "Input", "SceneSwitch", "p:start", "p:physics", "FixedStep", "p:update", "AfterUpdate",
            "routine", "Tweens", "p:late", "Simulate", "end of frame",
        }, journal);
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_and_the_frame_cap()
    {
        var app = TestApp.Create();
        var journal = new List<string>();
        Probe.On(new SceneObject(app, "p"), journal, "p");
        app.Step(TestApp.Dt);
        journal.Clear();

        // Two physics steps in 1/30 s imply a fixed step of about 1/60 s.
        app.Step(1.0 / 30.0);
        Assert.Equal(2, journal.Count(e => e == "p:physics"));

        journal.Clear();
        app.time.timeScale = 0f;
        app.Step(5, TestApp.Dt);
        Assert.DoesNotContain("p:physics", journal);

        journal.Clear();
        app.time.timeScale = 1f;
        // A 2 s frame is cut to 0.1 s, and 0.1 s holds 6 steps of about 1/60 s instead of 120.
        app.Step(2.0);
        Assert.Equal(0.1f, app.time.unscaledDeltaTime, 5);
        Assert.Equal(6, journal.Count(e => e == "p:physics"));
    }

    [Fact]
    public void Inactive_objects_get_no_hooks_at_all()
    {
        var app = TestApp.Create();
        var journal = new List<string>();
        var sleeper = new SceneObject(app, "sleeper");
        sleeper.SetActive(false);
        Probe.On(sleeper, journal, "s");
        app.Step(10, TestApp.Dt);
        Assert.Empty(journal);
    }
}
