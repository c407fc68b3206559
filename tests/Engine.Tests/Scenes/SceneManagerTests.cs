/*
 * Checks the order in which the scene manager builds, switches and preloads scenes. Scenes are
 * registered under a name with a build function or a setup object, Load or LoadAsync asks for one,
 * and the switch happens during a later Step. The objects in the scenes write lines such as
 * "Start.probe:create" to a shared Journal, and the tests compare the order of those lines.
 * Asynchronous loads are followed through progress, allowActivation and isDone on the returned
 * handle.
 */
using System.Collections;
using Engine.Assets;
using Engine.Core;
using Engine.Injection;
using Engine.Scenes;
using Engine.Tests.Injection;

namespace Engine.Tests.Scenes;

public class SceneManagerTests
{
    /// <summary>
    /// An empty component, needed only because a routine must have a host.
    /// </summary>
    sealed class RoutineHost : Behaviour { }

    sealed class Gem : IAsset { }

    static (Application app, SceneManager scenes, Journal journal) Create()
    {
        var app = TestApp.Create();
        return (app, SceneManager.Of(app), new Journal());
    }

    [Fact]
    public void A_scene_starts_by_injecting_everything_then_creating_with_containers_first_then_enabling_then_starting()
    {
        var (app, scenes, journal) = Create();
        var setup = new StartupScene("Start", journal);
        scenes.Register(setup);

        scenes.Load("Start");
        app.Step(TestApp.Dt);

        // This one order serves enabling, starting and updating. Injection and creation below have
        // orders of their own, and "sleeper" appears only among the injected names because it
        // never wakes.
        string[] order = { "local", "scene", "starter", "early", "probe", "init" };
        var expected = new List<string> { "controller:inject" };
        expected.AddRange(new[] { "starter", "early", "local", "probe", "sleeper", "init", "scene" }.Select(n => $"Start.{n}:inject"));
        // The two containers, "local" and "scene", are created first and "init:initialize" follows
        // them, so the remaining objects can rely on initialized modules in their own create step.
        expected.AddRange(new[] { "local:create", "scene:create", "init:initialize", "starter:create", "early:create", "probe:create", "init:create" }.Select(n => "Start." + n));
        expected.AddRange(order.Select(n => $"Start.{n}:enable"));
        expected.AddRange(order.Select(n => $"Start.{n}:start"));
        expected.AddRange(order.Select(n => $"Start.{n}:update"));
        expected.Add("Start.starter:stage");
        Assert.Equal(expected, journal.lines);
        Assert.True(setup.probe!.sawModules);
        Assert.True(setup.probe.sawInitialized);
        Assert.True(setup.earlySawLateCreated);
        Assert.Single(scenes.activeContainer!.Resolve<StarterFake>()!.registered);
        Assert.Equal("Start", scenes.activeScene.name);
        Assert.Equal(0, app.memoryLog.Count(LogLevel.Error));
    }

    [Fact]
    public void A_switch_runs_every_old_destroy_hook_and_disposes_the_old_container_before_anything_new_happens()
    {
        var (app, scenes, journal) = Create();
        scenes.Register(new StartupScene("A", journal));
        scenes.Register(new StartupScene("B", journal));
        scenes.Load("A");
        app.Step(TestApp.Dt);
        // The keeper is created after scene A has started and is marked to survive, so the switch
        // must neither disable nor destroy it.
        var keeper = new SceneObject(app, "keeper");
        JournalProbe.On(keeper, journal, "kept");
        app.KeepAcrossScenes(keeper);
        // The old container has to be taken now, because after the switch activeContainer returns
        // the one of scene B.
        var oldContainer = scenes.activeContainer!;
        journal.lines.Clear();

        scenes.Load("B");
        app.Step(TestApp.Dt);

        var lines = journal.lines;
        int lastOldDestroy = lines.FindLastIndex(l => l.StartsWith("A.") && l.EndsWith(":destroy"));
        int dispose = lines.IndexOf("controller:dispose");
        // The controller's lines carry no scene prefix, so its injection is matched by name. The
        // journal was cleared after A had started, so this line can only belong to B.
        int firstNew = lines.FindIndex(l => l.StartsWith("B.") || l == "controller:inject");
        Assert.True(lastOldDestroy >= 0 && lastOldDestroy < dispose && dispose < firstNew, string.Join(", ", lines));
        // The first destroy must come after the last disable: the whole old scene is disabled
        // before any of it is destroyed.
        Assert.True(lines.FindIndex(l => l.StartsWith("A.") && l.EndsWith(":destroy")) > lines.FindLastIndex(l => l.StartsWith("A.") && l.EndsWith(":disable")));
        // the sleeper never woke but was injected, so it gets its destroy hook too
        Assert.Contains("A.sleeper:destroy", lines);
        Assert.DoesNotContain("A.sleeper:disable", lines);
        // A start line is allowed because the keeper was made after the last step and starts only
        // in the step that switches scenes.
        Assert.DoesNotContain(journal.Of("kept"), l => !l.EndsWith("update") && !l.EndsWith("start"));
        Assert.True(keeper.IsAlive());
        Assert.True(oldContainer.isDisposed);
        Assert.NotSame(oldContainer, scenes.activeContainer);
        Assert.Equal("B", scenes.activeScene.name);
    }

    [Fact]
    public void An_asynchronous_load_holds_at_0_9_until_activation_is_allowed_and_switches_the_next_frame()
    {
        var (app, scenes, journal) = Create();
        int createdFrame = -1;
        scenes.Register("Menu", (a, _) => JournalProbe.On(new SceneObject(a, "menu"), journal, "menu").onCreate = _ => createdFrame = a.time.frameCount);
        var host = new SceneObject(app, "host").AddComponent<RoutineHost>();
        // The routine must outlive the switch. If its host were destroyed with the old scene, the
        // routine would stop and doneFrame would never be set.
        app.KeepAcrossScenes(host.sceneObject);
        var reported = new List<float>();
        int allowedFrame = -1, doneFrame = -1;
        SceneLoad? load = null;

        IEnumerator Loading()
        {
            load = scenes.LoadAsync("Menu");
            // Activation is held back in the same call that starts the load, before any frame can
            // complete it.
            load.allowActivation = false;
            while (load.progress < 0.9f)
            {
                reported.Add(load.progress);
                yield return null;
            }
            for (int i = 0; i < 5; i++)
            {
                // An assertion that fails in here does not reach the test directly, since a
                // throwing routine is ended and logged. It shows up as a doneFrame that is never
                // set and as a logged error.
                Assert.Equal(0.9f, load.progress);
                Assert.False(load.isDone);
                Assert.NotEqual("Menu", app.activeScene.name);
                yield return null;
            }
            load.allowActivation = true;
            allowedFrame = app.time.frameCount;
            yield return load;
            doneFrame = app.time.frameCount;
        }

        app.Step(TestApp.Dt);
        host.StartRoutine(Loading());
        Assert.True(app.StepUntil(() => doneFrame > 0, 20));

        // With nothing to preload, progress is 0 in the first frame and 0.9 in the next, so the
        // loop reports a single value.
        Assert.Equal(new[] { 0f }, reported);
        // Activation is allowed during the routine's turn in a frame and the switch happens in the
        // frame after it. The routine waiting on the load resumes in that same frame.
        Assert.Equal(allowedFrame + 1, createdFrame);
        Assert.Equal(createdFrame, doneFrame);
        Assert.Equal(1f, load!.progress);
        Assert.Equal("Menu", load.scene!.name);
        Assert.Equal(0, app.memoryLog.Count(LogLevel.Error));
    }

    [Fact]
    public void Preloaded_assets_move_the_progress_in_steps_up_to_0_9()
    {
        var (app, scenes, _) = Create();
        var registry = AssetRegistry.Of(app);
        foreach (var n in new[] { "a", "b", "c" }) registry.Register("Gems/" + n, new Gem());
        var keys = new[] { AssetKey.Of<Gem>("Gems/a"), AssetKey.Of<Gem>("Gems/b"), AssetKey.Of<Gem>("Gems/missing"), AssetKey.Of<Gem>("Gems/c") };
        scenes.Register("Level", (_, _) => { }, preload: keys);
        // A budget of zero still loads one asset per frame, which makes the steps predictable.
        scenes.preloadBudget = 0;

        var load = scenes.LoadAsync("Level");
        load.allowActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            app.Step(TestApp.Dt);
            seen.Add(load.progress);
        }

        // Four keys share the range up to 0.9, so each adds 0.9 / 4 = 0.225. The missing asset
        // counts as a step too and does not stall the load; the fifth frame stays at 0.9 because
        // activation is held back.
        Assert.Equal(new[] { 0.225f, 0.45f, 0.675f, 0.9f, 0.9f }, seen);
        Assert.True(app.memoryLog.Contains("Level preloads Gems/missing", LogLevel.Error));
        load.allowActivation = true;
        app.Step(TestApp.Dt);
        Assert.True(load.isDone);
    }

    [Fact]
    public void A_direct_load_asked_in_an_update_switches_at_the_next_frames_switch_step()
    {
        var (app, scenes, journal) = Create();
        JournalProbe? asker = null;
        scenes.Register("First", (a, _) =>
        {
            asker = JournalProbe.On(new SceneObject(a, "asker"), journal, "asker");
            JournalProbe.On(new SceneObject(a, "after"), journal, "after");
        });
        scenes.Register("Second", (a, _) => JournalProbe.On(new SceneObject(a, "n"), journal, "new"));
        var keeper = new SceneObject(app, "keeper");
        JournalProbe.On(keeper, journal, "kept");
        app.KeepAcrossScenes(keeper);
        scenes.Load("First");
        app.Step(TestApp.Dt);
        // The callback clears itself so that the scene is asked for once. The load is only noted
        // here: the old scene finishes its frame, as "after:update" shows.
        asker!.onUpdate = p => { scenes.Load("Second"); p.onUpdate = null; };
        journal.lines.Clear();

        app.Step(TestApp.Dt);
        Assert.Equal("First", app.activeScene.name);
        Assert.Contains("after:update", journal.lines);
        journal.lines.Clear();

        app.Step(TestApp.Dt);
        Assert.Equal("Second", app.activeScene.name);
        // The kept object is filtered out because it goes on logging through the switch. The other
        // lines show the old scene fully taken down before the new object is injected.
        Assert.Equal(new[] { "asker:disable", "after:disable", "asker:destroy", "after:destroy", "new:inject", "new:create", "new:enable", "new:start" },
            journal.lines.Where(l => !l.StartsWith("kept")).Take(8));
        // The switch comes before the updates of its frame, so a surviving object already finds
        // the new scene created when it updates.
        Assert.True(journal.IndexOf("new:create") < journal.IndexOf("kept:update"));
    }

    [Fact]
    public void An_unknown_scene_name_is_an_error_to_the_caller_naming_the_known_scenes()
    {
        var (_, scenes, _) = Create();
        scenes.Register("Map", (_, _) => { });
        scenes.Register("Loading", (_, _) => { });

        var e = Assert.Throws<ArgumentException>(() => scenes.LoadAsync("Menu"));

        Assert.Contains("'Menu'", e.Message);
        // The scenes were registered as Map, then Loading, so this text also fixes that the names
        // are listed in sorted order.
        Assert.Contains("Loading, Map", e.Message);
        // The refused call must not leave a load pending.
        Assert.False(scenes.isLoading);
        Assert.Throws<ArgumentException>(() => scenes.Register("Map", (_, _) => { }));
    }

    /// <summary>
    /// Makes a copy of a prefab in the middle of its own injection. Spawn uses _container, so
    /// fields have to be injected before methods are called.
    /// </summary>
    public sealed class CopyMaker : JournalProbe
    {
        [Inject] Container? _container = null;

        [Inject]
        void Spawn() => _container!.Instantiate(PrefabStore.Of(app).Get("Bits/Copy")!, sceneObject);
    }

    [Fact]
    public void A_copy_made_while_the_scene_is_injected_wakes_with_the_scene()
    {
        var (app, scenes, journal) = Create();
        // The prefab must be registered before the scene is loaded, because Spawn looks it up
        // while the scene is being injected.
        PrefabStore.Of(app).Register("Bits/Copy", a =>
        {
            var o = new SceneObject(a, "copy");
            JournalProbe.On(o, journal, "copy");
            return o;
        });
        scenes.Register("S", (a, _) =>
        {
            JournalProbe.On<CopyMaker>(new SceneObject(a, "maker"), journal, "maker");
            JournalProbe.On(new SceneObject(a, "after"), journal, "after");
        });

        scenes.Load("S");
        app.Step(TestApp.Dt);

        // The copy is injected at once, between "maker" and "after", but its create step waits for
        // that of the scene. If it woke on its own, "copy:create" would come before
        // "after:inject".
        Assert.Equal(new[] { "maker:inject", "copy:inject", "after:inject", "maker:create", "copy:create", "after:create" }, journal.lines.Take(6));
    }
}
