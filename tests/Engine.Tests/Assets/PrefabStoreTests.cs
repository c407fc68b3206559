/*
 * Covers how PrefabStore builds prefabs on demand, keeps them asleep and reports builders that
 * fail. Tests register a builder under a path, ask for it with Get, and place copies with
 * app.Instantiate. JournalProbe components write their life-cycle events to a shared Journal, so
 * an empty journal means that nothing woke.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Tests.Injection;

namespace Engine.Tests.Assets;

public class PrefabStoreTests
{
    [Fact]
    public void A_prefab_is_built_once_on_request_into_a_hidden_store_where_nothing_wakes()
    {
        var app = TestApp.Create();
        var journal = new Journal();
        var store = PrefabStore.Of(app);
        // Counts runs of the Bubble builder only. Its single run comes from the Get inside the
        // Clown builder.
        int builds = 0;
        store.Register("Fish/Bubble", a =>
        {
            builds++;
            var o = new SceneObject(a, "bubble");
            JournalProbe.On(o, journal, "bubble");
            return o;
        });
        store.Register("Fish/Clown", a =>
        {
            var o = new SceneObject(a, "clown");
            JournalProbe.On(o, journal, "clown");
            // a prefab inside a prefab: a copy made while building stays asleep too
            a.Instantiate(store.Get("Fish/Bubble")!, o);
            return o;
        });
        // Registering alone must not run a builder.
        Assert.Equal(0, builds);

        var clown = store.Get("Fish/Clown")!;
        Assert.Same(clown, store.Get("Fish/Clown"));
        // In a live scene this switch would produce enable events; in the hidden store the journal
        // must stay empty, even after three frames.
        clown.SetActive(false);
        clown.SetActive(true);
        app.Step(3, TestApp.Dt);

        Assert.Equal(1, builds);
        Assert.Empty(journal.lines);
        Assert.True(clown.owningScene!.isHidden);
        Assert.DoesNotContain(clown, app.activeScene.GetRootObjects());
        Assert.Equal("bubble", clown.transform.GetChild(0).sceneObject.name);
    }

    [Fact]
    public void Copies_of_a_prefab_go_to_the_active_scene_and_wake_and_a_deactivated_prefab_gives_inactive_copies()
    {
        var app = TestApp.Create();
        var journal = new Journal();
        var store = PrefabStore.Of(app);
        store.Register("Pickups/Coin", a =>
        {
            var o = new SceneObject(a, "coin");
            JournalProbe.On(o, journal, "coin");
            return o;
        });
        var prefab = store.Get("Pickups/Coin")!;

        var live = app.Instantiate(prefab);
        // The prefab's own active flag is copied. The first copy is already awake, so the journal
        // holds its two events and none from the second.
        prefab.SetActive(false);
        var sleeping = app.Instantiate(prefab);

        Assert.Equal(new[] { "coin:create", "coin:enable" }, journal.lines);
        Assert.Same(app.activeScene, live.owningScene);
        Assert.False(sleeping.activeSelf);
        Assert.Empty(journal.lines.Skip(2));
    }

    [Fact]
    public void An_unknown_path_is_null_and_a_failing_builder_is_logged()
    {
        var app = TestApp.Create();
        var store = PrefabStore.Of(app);
        store.Register("Bad/Throws", _ => throw new InvalidOperationException("no mesh"));
        var outside = new SceneObject(app, "outside");
        // This builder hands back an object made beforehand, which the store must refuse with a
        // logged error and null.
        store.Register("Bad/Outside", _ => outside);

        Assert.Null(store.Get("Nothing/Here"));
        Assert.Null(store.Get("Bad/Throws"));
        Assert.Null(store.Get("Bad/Outside"));

        Assert.True(app.memoryLog.Contains("Prefab Bad/Throws could not be built", LogLevel.Error));
        Assert.True(app.memoryLog.Contains("Prefab Bad/Outside: its builder must return a new object", LogLevel.Error));
        // A path stays taken even after its builder has failed, so registering it again throws.
        Assert.Throws<ArgumentException>(() => store.Register("Bad/Throws", a => new SceneObject(a, "again")));
    }
}
