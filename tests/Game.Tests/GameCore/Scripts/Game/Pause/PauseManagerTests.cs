/*
 * Checks how PauseManager turns pause requests, each held under its sender, into Pause and
 * Continue calls on IPaused listeners. Scene loads a small scene holding the manager and whatever
 * the populate callback adds; listeners created there are picked up at the start, while one
 * created later has to be registered with Add. Frozen listeners write into the journal that Scene
 * returns, so a test drives the manager by hand and then compares the order and number of entries.
 */
using Engine.Core;
using GameCore.Scripts.Game.Pause;
using Game.Tests.CoreSdk.Core.UI.Popups;

namespace Game.Tests.GameCore.Scripts.Game.Pause;

public class PauseManagerTests
{
    /// <summary>Writes each call, by its object's name, into a shared journal.</summary>
    public class Frozen : Behaviour, IPaused
    {
        /// <summary>
        /// May stay null, in which case the calls are counted in depth alone.
        /// </summary>
        public List<string>? journal;
        /// <summary>
        /// Pauses minus continues, without a floor: 2 means one pause arrived twice, -1 means a
        /// Continue came with no Pause before it.
        /// </summary>
        public int depth;
        public void Pause() { depth++; journal?.Add($"pause {name}"); }
        public void Continue() { depth--; journal?.Add($"continue {name}"); }
    }

    /// <summary>
    /// The manager's object is created before populate runs, so the callback can already find it
    /// among the scene's roots.
    /// </summary>
    internal static (Application app, PauseManager manager, List<string> journal) Scene(Action<Application, List<string>>? populate = null)
    {
        var app = TestApp.Create();
        var journal = new List<string>();
        PauseManager? manager = null;
        PopupFixture.Load(app, a =>
        {
            manager = new SceneObject(a, "Pause").AddComponent<PauseManager>();
            populate?.Invoke(a, journal);
        }, withInstaller: false);
        return (app, manager!, journal);
    }

    internal static Frozen Fish(SceneObject obj, List<string> journal)
    {
        var f = obj.AddComponent<Frozen>();
        f.journal = journal;
        return f;
    }

    [Fact]
    public void The_first_sender_pauses_every_listener_in_scene_order_and_the_last_release_continues_them()
    {
        var (_, manager, journal) = Scene((a, j) =>
        {
            // The component on b is added before the one on its parent, and school is inactive.
            // The expected order school, b, c therefore proves that listeners follow the hierarchy
            // and that inactive objects count.
            var school = new SceneObject(a, "school");
            school.SetActive(false);
            Fish(new SceneObject("b", school), j);
            Fish(school, j);
            Fish(new SceneObject(a, "c"), j);
        });

        manager.Pause("popup");
        manager.Pause("tutorial");
        // A repeated sender is held once, so the single release of "popup" below is enough.
        manager.Pause("popup");
        Assert.Equal(new[] { "pause school", "pause b", "pause c" }, journal);

        manager.Continue("popup");
        // Releasing a sender that holds nothing changes nothing; "tutorial" still keeps the pause.
        manager.Continue("stranger");
        Assert.Equal(3, journal.Count);
        manager.Continue("tutorial");
        Assert.Equal(new[] { "continue school", "continue b", "continue c" }, journal.Skip(3));
        Assert.False(manager.pauseBlocker.isBlocked);
    }

    [Fact]
    public void A_fish_listed_at_start_that_also_registers_gets_each_call_twice()
    {
        Frozen? fish = null;
        var (_, manager, journal) = Scene((a, j) => fish = Fish(new SceneObject(a, "fish"), j));
        // Add does not check for a listener that the start already collected, so depth goes to 2
        // and then back to 0.
        manager.Add(fish!);

        manager.Pause(this);
        Assert.Equal(2, fish!.depth);
        manager.Continue(this);
        Assert.Equal(0, fish.depth);
    }

    [Fact]
    public void A_listener_added_during_a_pause_runs_until_the_next_pause()
    {
        var (app, manager, journal) = Scene();
        manager.Pause("popup");
        var late = Fish(new SceneObject(app, "late"), journal);
        // Joining while paused brings no catch-up Pause, yet the release reaches the newcomer, so
        // its first entry is an unmatched continue.
        manager.Add(late);
        Assert.Empty(journal);

        manager.Continue("popup");
        Assert.Equal(new[] { "continue late" }, journal);
        manager.Pause("popup");
        Assert.Equal("pause late", journal[^1]);
    }

    /// <summary>Spawns a companion the moment it is paused.</summary>
    public class Spawner : Behaviour, IPaused
    {
        public PauseManager? manager;
        public Frozen? spawned;
        public void Pause()
        {
            spawned = new SceneObject(app, "spawned").AddComponent<Frozen>();
            // Grows the manager's listeners while it is still calling them.
            manager!.Add(spawned);
        }
        public void Continue() { }
    }

    [Fact]
    public void A_listener_that_registers_another_while_pausing_does_not_break_the_pause()
    {
        Spawner? spawner = null;
        var (_, manager, _) = Scene((a, _) => spawner = new SceneObject(a, "spawner").AddComponent<Spawner>());
        spawner!.manager = manager;
        manager.Pause("popup");
        // The running pause does not reach the newcomer, but the next release does, which takes
        // its depth from 0 to -1.
        Assert.Equal(0, spawner.spawned!.depth);
        manager.Continue("popup");
        Assert.Equal(-1, spawner.spawned.depth);
    }

    [Fact]
    public void A_sender_from_before_the_start_holds_the_pause_without_pausing_anyone()
    {
        var (_, manager, journal) = Scene((a, j) =>
        {
            Fish(new SceneObject(a, "fish"), j);
            // Runs during loading, before Scene has returned the manager, hence the search through
            // the root objects.
            a.activeScene.GetRootObjects().Select(r => r.GetComponent<PauseManager>()).First(m => m != null)!.Pause("early");
        });
        Assert.True(manager.pauseBlocker.isBlocked);
        // The block is already held by "early", so this second sender causes no change of state
        // and no call.
        manager.Pause("popup");
        Assert.Empty(journal);

        manager.Continue("early");
        manager.Continue("popup");
        manager.Pause("popup");
        // the release still tells everyone to go on; listeners take an unmatched Continue in their stride
        Assert.Equal(new[] { "continue fish", "pause fish" }, journal);
    }

    [Fact]
    public void A_destroyed_listener_is_passed_over()
    {
        Frozen? gone = null;
        var (app, manager, journal) = Scene((a, j) =>
        {
            gone = Fish(new SceneObject(a, "gone"), j);
            Fish(new SceneObject(a, "kept"), j);
        });
        app.DestroyImmediate(gone!.sceneObject);
        manager.Pause("popup");
        Assert.Equal(new[] { "pause kept" }, journal);
    }

    [Fact]
    public void The_manager_starts_after_the_popups_and_drops_its_senders_when_destroyed()
    {
        var (app, manager, _) = Scene();
        Assert.Equal(0, manager.order);
        manager.Pause("popup");
        bool unblocked = false;
        // Subscribed before the destruction, to show that the senders are dropped without
        // announcing an unblock.
        manager.pauseBlocker.onUnblock.On(() => unblocked = true);
        app.DestroyImmediate(manager.sceneObject);
        Assert.False(manager.pauseBlocker.isBlocked);
        Assert.False(unblocked);
    }
}
