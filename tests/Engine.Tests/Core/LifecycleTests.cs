/*
 * Checks when component hooks run as objects are created, woken, disabled, moved, destroyed and
 * carried between scenes. Probes write each hook into a journal, and the tests compare it with an
 * exact list, so an extra, missing or reordered hook fails. Two ways of building matter: objects
 * made inside a SwitchScene callback get their creation and enable hooks as a batch after the
 * callback, while objects made directly on a running app get them at once. Start hooks wait for
 * the next Step in both cases, which is why many tests step once and clear the journal before the
 * part they examine.
 */
using Engine.Backends.Headless;
using Engine.Core;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Scene_start_runs_every_creation_hook_before_any_enable_hook_and_starts_before_updates()
    {
        var app = TestApp.Create();
        var journal = new List<string>();
        Probe? late = null;
        bool sawLateState = false;
        // SwitchScene runs the callback first and the creation and enable hooks afterwards, all
        // before it returns, so the assertions need no Step.
        app.SwitchScene("S", _ =>
        {
            var a = new SceneObject("a");
            var early = Probe.On(a, journal, "a");
            var b = new SceneObject("b");
            late = Probe.On(b, journal, "b");
            // Setting this after the probe was added still works because the enable hook is held
            // back until the callback ends. By then the later object's creation hook must have run
            // too.
            early.onEnable = _ => sawLateState = late!.journal.Contains("b:create");
        });
        Assert.True(sawLateState);
        Assert.Equal(new[] { "a:create", "b:create", "a:enable", "b:enable" }, journal);
        app.Step(TestApp.Dt);
        Assert.Equal(new[] { "a:create", "b:create", "a:enable", "b:enable", "a:start", "b:start", "a:physics", "b:physics", "a:update", "b:update", "a:late", "b:late" }, journal);
    }

    [Fact]
    public void Execution_order_puts_lower_orders_first_in_each_batch()
    {
        var app = TestApp.Create();
        var journal = new List<string>();
        app.SwitchScene("S", _ =>
        {
            // Added first on purpose, so that only the execution order can put the other probe
            // ahead of it.
            Probe.On(new SceneObject("plain"), journal, "plain");
            Probe.On<EarlyProbe>(new SceneObject("first"), journal, "early");
        });
        // The order sorts within a batch but does not merge batches: the plain probe is still
        // created before the early one is enabled.
        Assert.Equal(new[] { "early:create", "plain:create", "early:enable", "plain:enable" }, journal);
    }

    /// <summary>
    /// Probe itself carries no order here, and -1000 sorts ahead of it.
    /// </summary>
    [ExecutionOrder(-1000)]
    public class EarlyProbe : Probe { }

    [Fact]
    public void Inactive_object_woken_twice_creates_and_starts_once_and_enables_twice()
    {
        var app = TestApp.Create();
        var journal = new List<string>();
        var obj = new SceneObject(app, "o");
        // Must come before the probe is added; on an active object the creation and enable hooks
        // would already have run.
        obj.SetActive(false);
        Probe.On(obj, journal, "p");
        Assert.Empty(journal);

        obj.SetActive(true);
        app.Step(TestApp.Dt);
        // Going off and on again repeats disable and enable, but creation and start belong to the
        // component's whole life and are not repeated.
        obj.SetActive(false);
        obj.SetActive(true);
        app.Step(TestApp.Dt);

        Assert.Equal(1, journal.Count(e => e == "p:create"));
        Assert.Equal(2, journal.Count(e => e == "p:enable"));
        Assert.Equal(1, journal.Count(e => e == "p:disable"));
        Assert.Equal(1, journal.Count(e => e == "p:start"));
    }

    [Fact]
    public void Disabled_component_on_active_object_is_created_but_not_enabled()
    {
        var app = TestApp.Create();
        var journal = new List<string>();
        Probe? p = null;
        app.SwitchScene("S", _ =>
        {
            p = Probe.On(new SceneObject("o"), journal, "p");
            // Runs before the batch of hooks, so the component is never seen as enabled. Creation
            // depends on the object being active, while enabling also needs this flag.
            p.enabled = false;
        });
        app.Step(TestApp.Dt);
        Assert.Equal(new[] { "p:create" }, journal);
        // The setter runs the enable hook on the spot, but start is left to the next step, where
        // it becomes the third entry.
        p!.enabled = true;
        Assert.Equal(new[] { "p:create", "p:enable" }, journal);
        app.Step(TestApp.Dt);
        Assert.Equal("p:start", journal[2]);
    }

    [Fact]
    public void Destroy_inside_update_keeps_the_object_alive_until_the_end_of_the_frame()
    {
        var app = TestApp.Create();
        var journal = new List<string>();
        var obj = new SceneObject(app, "victim");
        var victim = Probe.On(obj, journal, "v");
        var killer = Probe.On(new SceneObject(app, "killer"), journal, "k");
        app.Step(TestApp.Dt);
        journal.Clear();
        bool aliveAfterDestroy = false;
        // The hook looks at the victim straight after Destroy, while the frame is still running,
        // and then removes itself so that the object is destroyed once only.
        killer.onUpdate = _ =>
        {
            app.Destroy(obj);
            aliveAfterDestroy = obj.IsAlive() && victim.IsAlive();
            killer.onUpdate = null;
        };

        app.Step(TestApp.Dt);

        Assert.True(aliveAfterDestroy);
        Assert.False(obj.IsAlive());
        Assert.False(victim.IsAlive());
        // the victim updated before the killer in this frame, but gets no late update afterwards
        Assert.Equal(new[] { "v:physics", "k:physics", "v:update", "k:update", "k:late", "v:disable", "v:destroy" }, journal);
        app.Step(TestApp.Dt);
        Assert.DoesNotContain(journal, e => e.StartsWith("v:") && journal.IndexOf(e) > 6);
    }

    [Fact]
    public void DestroyImmediate_of_a_component_ends_it_at_once_and_it_is_never_called_again()
    {
        var app = TestApp.Create();
        var journal = new List<string>();
        var obj = new SceneObject(app, "o");
        var p = Probe.On(obj, journal, "p");
        app.Step(TestApp.Dt);
        journal.Clear();

        // Unlike Destroy, this runs disable and destroy before returning and takes the component
        // off its object, so GetComponent finds nothing without a step.
        app.DestroyImmediate(p);

        Assert.False(p.IsAlive());
        Assert.Null(obj.GetComponent<Probe>());
        Assert.Equal(new[] { "p:disable", "p:destroy" }, journal);
        app.Step(3, TestApp.Dt);
        Assert.Equal(2, journal.Count);
        p.enabled = false;
        Assert.Single(app.memoryLog.entries, e => e.level == LogLevel.Warning);
        // Setting enabled on a dead component does not throw. Two assignments leave a single
        // warning in the log, so the second one adds nothing.
        p.enabled = true;
        Assert.Single(app.memoryLog.entries, e => e.level == LogLevel.Warning);
    }

    [Fact]
    public void Scene_switch_runs_every_old_destroy_hook_before_any_new_creation_hook()
    {
        var app = TestApp.Create();
        var journal = new List<string>();
        app.SwitchScene("Old", _ =>
        {
            var root = new SceneObject("root");
            Probe.On(root, journal, "old1");
            Probe.On(new SceneObject("child", root), journal, "old2");
        });
        var keeper = new SceneObject(app, "keeper");
        Probe.On(keeper, journal, "kept");
        // Takes the object out of the active scene, so the switch below gives it neither disable
        // nor destroy hooks.
        app.KeepAcrossScenes(keeper);
        app.Step(TestApp.Dt);
        journal.Clear();

        app.SwitchScene("New", _ => Probe.On(new SceneObject("n"), journal, "new"));

        // The old scene is taken down in two passes, parent before child in each: everything is
        // disabled, then everything is destroyed. Only then do the hooks of the new scene begin.
        Assert.Equal(new[] { "old1:disable", "old2:disable", "old1:destroy", "old2:destroy", "new:create", "new:enable" }, journal);
        Assert.True(keeper.IsAlive());
        // The one root is the new object; the kept one lives on but is not listed among the
        // scene's roots.
        Assert.Single(app.activeScene.GetRootObjects());
        app.Step(TestApp.Dt);
        Assert.Contains("kept:update", journal);
    }

    [Fact]
    public void An_object_kept_while_its_scene_is_built_wakes_with_that_scene_and_outlives_the_next()
    {
        var app = TestApp.Create();
        var journal = new List<string>();
        SceneObject? keeper = null;
        app.SwitchScene("Built", _ =>
        {
            keeper = new SceneObject("keeper");
            Probe.On(keeper, journal, "kept");
            // Called while the scene is still being built, before the object has had any hook. It
            // must still wake with this batch rather than be skipped.
            app.KeepAcrossScenes(keeper);
            Probe.On(new SceneObject("local"), journal, "local");
        });
        app.Step(TestApp.Dt);
        // The keeper was made first yet comes second in each pass, because kept objects follow the
        // scene's own.
        Assert.Equal(new[] { "local:create", "kept:create", "local:enable", "kept:enable", "local:start", "kept:start" },
            journal.Where(l => l.EndsWith(":create") || l.EndsWith(":enable") || l.EndsWith(":start")));

        journal.Clear();
        app.SwitchScene("Next", _ => { });
        app.Step(TestApp.Dt);
        Assert.True(keeper!.IsAlive());
        Assert.Contains("kept:update", journal);
        Assert.DoesNotContain("kept:create", journal);
    }

    [Fact]
    public void Window_events_reach_components_once_each_in_order()
    {
        var platform = new HeadlessPlatform();
        var app = TestApp.Create(platform: platform);
        var journal = new List<string>();
        Probe.On(new SceneObject(app, "o"), journal, "p");
        // Gets the start hook out of the way, since the filter at the end would let it through.
        app.Step(TestApp.Dt);
        journal.Clear();

        // Two steps in the minimized state must give one pause entry: the hook follows the change
        // of state, not the state itself. Focus and close requests are checked the same way.
        platform.isMinimized = true; app.Step(TestApp.Dt); app.Step(TestApp.Dt);
        platform.isMinimized = false; app.Step(TestApp.Dt);
        platform.isFocused = false; app.Step(TestApp.Dt); app.Step(TestApp.Dt);
        platform.isFocused = true; app.Step(TestApp.Dt);
        platform.closeRequested = true; app.Step(TestApp.Dt); app.Step(TestApp.Dt);

        // Removes the per-frame hooks, leaving the window events in the order they arrived.
        Assert.Equal(new[] { "p:pause(True)", "p:pause(False)", "p:focus(False)", "p:focus(True)", "p:quit" },
            journal.Where(e => !e.EndsWith("update") && !e.EndsWith("late") && !e.EndsWith("physics")));
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_in_pre_order_and_reactivation_enables_them()
    {
        var app = TestApp.Create();
        var journal = new List<string>();
        var root = new SceneObject(app, "root");
        var child = new SceneObject("child", root);
        var grandchild = new SceneObject("grandchild", child);
        Probe.On(root, journal, "r");
        Probe.On(child, journal, "c");
        Probe.On(grandchild, journal, "g");
        journal.Clear();

        root.SetActive(false);
        // The grandchild is off only because of an ancestor. Its own flag stays true, and that is
        // what lets it come back when the root does.
        Assert.False(grandchild.activeInHierarchy);
        Assert.True(grandchild.activeSelf);
        root.SetActive(true);

        // Enabling walks the tree in the same parent-first order as disabling, not in reverse.
        Assert.Equal(new[] { "r:disable", "c:disable", "g:disable", "r:enable", "c:enable", "g:enable" }, journal);
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_keeps_the_world_pose()
    {
        var app = TestApp.Create();
        var journal = new List<string>();
        var parent = new SceneObject(app, "parent");
        parent.transform.position = new Float3(10, 0, 0);
        parent.transform.localScale = new Float3(2, 2, 2);
        parent.SetActive(false);
        var obj = new SceneObject(app, "o");
        obj.transform.position = new Float3(1, 2, 3);
        Probe.On(obj, journal, "o");
        journal.Clear();

        // The new parent is inactive, so the move itself has to disable the object although its
        // own flag did not change.
        obj.transform.SetParent(parent.transform, keepWorld: true);

        Assert.Equal(new[] { "o:disable" }, journal);
        Assert.Equal(new Float3(1, 2, 3), obj.transform.position);
        // World position minus the parent's, divided by its scale of 2: (1 - 10) / 2 = -4.5, 2 / 2
        // = 1 and 3 / 2 = 1.5.
        Assert.Equal(new Float3(-4.5f, 1, 1.5f), obj.transform.localPosition);
        Assert.DoesNotContain(obj, app.activeScene.GetRootObjects());
    }

    [Fact]
    public void A_throwing_hook_is_logged_and_the_frame_goes_on()
    {
        var app = TestApp.Create();
        var journal = new List<string>();
        var bad = Probe.On(new SceneObject(app, "bad"), journal, "bad");
        Probe.On(new SceneObject(app, "good"), journal, "good");
        // The bad object was created first, so its exception comes before the good object's update
        // and would stop it if it escaped the hook.
        bad.onUpdate = _ => throw new InvalidOperationException("boom");
        app.Step(TestApp.Dt);
        Assert.Contains("good:update", journal);
        Assert.Contains("good:late", journal);
        // The context is the object's name and the component's type, joined by a slash.
        Assert.Contains(app.memoryLog.entries, e => e.level == LogLevel.Error && e.message.Contains("boom") && e.context == "bad/Probe");
    }

    [Fact]
    public void Objects_made_in_an_update_start_next_frame_before_their_first_update()
    {
        var app = TestApp.Create();
        var journal = new List<string>();
        var spawner = Probe.On(new SceneObject(app, "spawner"), journal, "s");
        app.Step(TestApp.Dt);
        // The probe notes its update before it calls this, so "s:update" stands before the entries
        // of the object made here.
        spawner.onUpdate = _ =>
        {
            Probe.On(new SceneObject(app, "spawned"), journal, "n");
            spawner.onUpdate = null;
        };
        journal.Clear();
        app.Step(TestApp.Dt);
        // Creation and enabling happen inside the spawner's update, but the new object gets no
        // update or late update in this frame because it has not started.
        Assert.Equal(new[] { "s:physics", "s:update", "n:create", "n:enable", "s:late" }, journal);
        journal.Clear();
        app.Step(TestApp.Dt);
        // Start comes ahead of the physics step, so no per-frame hook reaches a component that has
        // not started.
        Assert.Equal(new[] { "n:start", "s:physics", "n:physics", "s:update", "n:update", "s:late", "n:late" }, journal);
    }
}
