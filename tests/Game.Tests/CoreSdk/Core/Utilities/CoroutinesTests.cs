/*
 * Checks a static routine runner whose host component is created on demand, lives in the
 * persistent scene and is shared by all callers. The tests start the endless Count routine, step
 * the app and use the number of ticks to tell whether the routine is still running. They also
 * follow the host through scene loads, through its destruction and through the case where a scene
 * brings its own host.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Tarvel.Core.Utilities;

namespace Game.Tests.CoreSdk.Core.Utilities;

public class CoroutinesTests
{
    /// <summary>
    /// Ticks before its first yield, so the list holds one entry as soon as the routine starts and
    /// gains one per step.
    /// </summary>
    static IEnumerator Count(List<int> ticks)
    {
        for (int i = 0; ; i++)
        {
            ticks.Add(i);
            yield return null;
        }
    }

    [Fact]
    public void The_host_is_made_on_first_use_and_survives_scene_loads()
    {
        var app = TestApp.Create();
        app.SwitchScene("Loading", _ => { });
        var ticks = new List<int>();
        Coroutines.StartRoutine(Count(ticks));
        var host = Coroutines.instance;
        Assert.Equal("Coroutines", host.sceneObject.name);
        Assert.Same(app.persistentScene, host.sceneObject.owningScene);

        app.SwitchScene("Map", _ => { });
        app.Step(3, TestApp.Dt);
        Assert.Same(host, Coroutines.instance);
        // One tick at the start plus three steps make 4, so the scene load did not end the
        // routine.
        Assert.Equal(4, ticks.Count);
    }

    [Fact]
    public void StopRoutine_stops_a_routine_of_the_host_and_makes_no_host_when_there_is_none()
    {
        var app = TestApp.Create();
        Coroutines.StopRoutine(null);
        // Stopping must not create a host as a side effect, so the persistent scene stays empty.
        Assert.Empty(app.persistentScene.GetRootObjects());

        var ticks = new List<int>();
        var routine = Coroutines.StartRoutine(Count(ticks));
        app.Step(2, TestApp.Dt);
        Coroutines.StopRoutine(routine);
        app.Step(2, TestApp.Dt);
        // One tick at the start and two steps make 3; the two steps after the stop add none.
        Assert.Equal(3, ticks.Count);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void After_the_host_is_destroyed_StopRoutine_does_nothing_for_the_rest_of_the_run()
    {
        var app = TestApp.Create();
        var first = Coroutines.instance;
        // Destroyed at once, so the calls below already run without a host.
        app.DestroyImmediate(first.sceneObject);

        Coroutines.StopRoutine(Routine.NotRunning);
        Assert.Empty(app.persistentScene.GetRootObjects());

        var ticks = new List<int>();
        var routine = Coroutines.StartRoutine(Count(ticks));
        Assert.NotSame(first, Coroutines.instance);
        Assert.Equal("Coroutines", Coroutines.instance.sceneObject.name);
        // A new host exists by now, yet the stop is ignored: the routine goes on to 1 + 2 = 3
        // ticks and is still running. Code that stops routines cannot rely on this call once the
        // first host is gone.
        Coroutines.StopRoutine(routine);
        app.Step(2, TestApp.Dt);
        Assert.True(routine.IsRunning);
        Assert.Equal(3, ticks.Count);
    }

    [Fact]
    public void A_host_placed_in_a_scene_takes_the_role_and_is_kept()
    {
        var app = TestApp.Create();
        Coroutines? placed = null;
        app.SwitchScene("Loading", _ => placed = new SceneObject(app, "Coroutines").AddComponent<Coroutines>());
        Assert.Same(placed, Coroutines.instance);
        app.SwitchScene("Map", _ => { });
        // The component was placed in the Loading scene and outlives it, because the host is kept
        // across loads.
        Assert.True(placed.IsAlive());

        // a second one placed later is a plain component, and destroying it changes nothing
        Coroutines? later = null;
        app.SwitchScene("Loading", _ => later = new SceneObject(app, "Coroutines").AddComponent<Coroutines>());
        Assert.Same(placed, Coroutines.instance);
        app.SwitchScene("Map", _ => { });
        // The later component dies with its scene, as it never took the role. Stopping still works
        // afterwards, so only the loss of the real host turns StopRoutine off.
        Assert.False(later.IsAlive());
        var ticks = new List<int>();
        var routine = Coroutines.StartRoutine(Count(ticks));
        Coroutines.StopRoutine(routine);
        Assert.False(routine.IsRunning);
    }
}
