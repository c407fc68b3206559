/*
 * Pins what Application.Instantiate does with a scene object or a component: which references are
 * remapped into the copy, which are shared, which values are copied and which start afresh.
 * Several tests copy the Fixture template, whose spawner and linker hold references inside and
 * outside its subtree, and compare the copy with the fields the fixture keeps. The wake tests
 * record hooks in a Journal through JournalProbe and check their order and count. The rest build
 * small templates of their own for poses, world placement and a component that cannot be copied.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Tests.Injection;

namespace Engine.Tests.Assets;

public class TemplateCopyTests
{
    /// <summary>An inactive "fish" template: a root with a spawner and two children that point at each other.</summary>
    sealed class Fixture
    {
        public readonly Application app = TestApp.Create();
        public readonly SceneObject template, body, tail, outside;
        public readonly Spawner spawner;
        public readonly Linker tailLinker;
        public readonly TestConfig config = new();

        public Fixture()
        {
            outside = new SceneObject(app, "outside");
            template = new SceneObject(app, "fish");
            body = new SceneObject("body", template);
            tail = new SceneObject("tail", template);
            spawner = template.AddComponent<Spawner>();
            tailLinker = tail.AddComponent<Linker>();
            // Both references stay inside the template, one to a sibling and one up to the root's
            // component, so a copy has to swap them for its own objects.
            tailLinker._sibling = body.transform;
            tailLinker._owner = spawner;
            spawner._pool._prefab = body;
            spawner._pool._size = 3;
            // Puts an entry in the pool's working list; the copy is expected to have an empty one,
            // so a leak would show.
            spawner._pool.pool.Add(outside);
            spawner._config = config;
            // This object is not under the template, so a copy has no counterpart for it and keeps
            // the same reference.
            spawner._outside = outside;
            spawner._linkers.Add(tailLinker);
            // The array mixes the base type and a derived one, so a copy that created elements by
            // the base type would lose the label.
            spawner._rewards = new Reward[] { new() { amount = 2 }, new BonusReward { amount = 5, label = "gold" } };
            spawner._tags.Add("big");
            spawner._anything = new BonusReward { amount = 9 };
            spawner._offset = new Float3(1, 2, 3);
            // The copy is expected to read 7 and not 99, which tells a fresh member from a copied
            // one; the handler count below works the same way with 4 against 0.
            spawner._hits = 99;
            spawner.onHit.handlers = 4;
            // Done last, so the components are attached while the object is still active; the copy
            // takes over this inactive state.
            template.SetActive(false);
        }

        public SceneObject Copy(SceneObject? parent = null) => app.Instantiate(template, parent);
    }

    [Fact]
    public void An_inactive_template_gives_an_inactive_copy_whose_child_points_at_the_copys_sibling()
    {
        var f = new Fixture();
        var copy = f.Copy();

        Assert.False(copy.activeSelf);
        var tail = copy.FindInChildren("tail")!.GetComponent<Linker>()!;
        Assert.Same(copy.FindInChildren("body")!.transform, tail._sibling);
        Assert.Same(copy.GetComponent<Spawner>(), tail._owner);
        // Remapping must write to the copy alone, so the template's linker still points at the
        // template's own body.
        Assert.Same(f.body.transform, f.tailLinker._sibling);
    }

    [Fact]
    public void An_authored_record_is_a_new_instance_and_a_non_authored_member_is_made_fresh()
    {
        var f = new Fixture();
        var spawner = f.Copy().GetComponent<Spawner>()!;

        Assert.NotSame(f.spawner._pool, spawner._pool);
        Assert.Equal(3, spawner._pool._size);
        // The reference sits one level down, inside the record, and still has to be remapped to
        // the copy's body.
        Assert.Same(spawner.sceneObject.FindInChildren("body"), spawner._pool._prefab);
        Assert.Empty(spawner._pool.pool);
        Assert.NotSame(f.spawner.onHit, spawner.onHit);
        Assert.Equal(0, spawner.onHit.handlers);
        Assert.Equal(7, spawner._hits);
    }

    [Fact]
    public void An_asset_reference_is_the_same_asset_and_an_outside_object_is_kept()
    {
        var f = new Fixture();
        var spawner = f.Copy().GetComponent<Spawner>()!;

        Assert.Same(f.config, spawner._config);
        Assert.Same(f.outside, spawner._outside);
    }

    [Fact]
    public void Lists_and_arrays_are_copied_element_by_element()
    {
        var f = new Fixture();
        var spawner = f.Copy().GetComponent<Spawner>()!;

        Assert.NotSame(f.spawner._linkers, spawner._linkers);
        // Assert.Single checks that the list has one entry and hands that entry back, which must
        // be the linker on the copy's own tail.
        Assert.Same(spawner.sceneObject.FindInChildren("tail")!.GetComponent<Linker>(), Assert.Single(spawner._linkers));
        Assert.NotSame(f.spawner._rewards, spawner._rewards);
        Assert.Equal(2, spawner._rewards[0].amount);
        // IsType demands the exact runtime type, so a plain Reward in this place fails.
        var bonus = Assert.IsType<BonusReward>(spawner._rewards[1]);
        Assert.Equal(("gold", 5), (bonus.label, bonus.amount));
        // A new array is not enough: its elements must be new objects too, or a change to the
        // copy's reward would reach the template.
        Assert.NotSame(f.spawner._rewards[1], bonus);
        Assert.Equal(new[] { "big" }, spawner._tags);
        Assert.NotSame(f.spawner._tags, spawner._tags);
        var anything = Assert.IsType<BonusReward>(spawner._anything);
        Assert.NotSame(f.spawner._anything, anything);
        Assert.Equal(9, anything.amount);
        Assert.Equal(new Float3(1, 2, 3), spawner._offset);
    }

    [Fact]
    public void Names_layers_flags_poses_and_component_order_are_copied()
    {
        var app = TestApp.Create();
        var template = new SceneObject(app, "root");
        var child = new SceneObject("child", template) { layer = 5 };
        child.transform.localPosition = new Float3(1, 2, 3);
        child.transform.localRotation = Rotation.Euler(0, 90, 0);
        child.transform.localScale = new Float3(2, 2, 2);
        // The order of these two calls is what the index checks below rely on: Linker at 0,
        // Spawner at 1.
        var first = child.AddComponent<Linker>();
        child.AddComponent<Spawner>();
        first.enabled = false;
        var hidden = new SceneObject("hidden", child);
        hidden.SetActive(false);
        var parent = new SceneObject(app, "parent");
        parent.transform.position = new Float3(100, 0, 0);

        var copy = app.Instantiate(template, parent);

        var c = copy.FindInChildren("child")!;
        Assert.Equal(5, c.layer);
        Assert.Equal(new Float3(1, 2, 3), c.transform.localPosition);
        Assert.Equal(new Float3(2, 2, 2), c.transform.localScale);
        // The dot product of two unit quaternions is 1 when they are equal, so the threshold
        // accepts rounding but not a different rotation.
        Assert.True(Quaternion.Dot(child.transform.localRotation, c.transform.localRotation) > 0.9999f);
        Assert.IsType<Linker>(c.GetComponentAt(0));
        Assert.IsType<Spawner>(c.GetComponentAt(1));
        Assert.False(((Linker)c.GetComponentAt(0)).enabled);
        Assert.False(c.FindInChildren("hidden")!.activeSelf);
        Assert.Same(parent.transform, copy.transform.parent);
        // Without keepWorld the local poses are kept and the parent moves the result: 100 from the
        // parent plus the child's 1 gives x = 101.
        Assert.Equal(new Float3(101, 2, 3), c.transform.position);
    }

    [Fact]
    public void A_copy_made_with_keepWorld_keeps_the_templates_world_pose()
    {
        var app = TestApp.Create();
        var holder = new SceneObject(app, "holder");
        holder.transform.position = new Float3(5, 0, 0);
        var template = new SceneObject("t", holder);
        template.transform.localPosition = new Float3(1, 0, 0);
        var parent = new SceneObject(app, "parent");
        parent.transform.position = new Float3(0, 10, 0);

        var copy = app.Instantiate(template, parent, keepWorld: true);

        // The template's world x is 5 + 1 = 6, and the copy has to stand there although its new
        // parent is elsewhere.
        Assert.Equal(new Float3(6, 0, 0), copy.transform.position);
        // The local position makes up for the parent: (6, 0, 0) minus (0, 10, 0) is (6, -10, 0).
        Assert.Equal(new Float3(6, -10, 0), copy.transform.localPosition);
    }

    [Fact]
    public void Instantiate_of_a_component_returns_the_copys_matching_component()
    {
        var f = new Fixture();
        // Passing a component copies the object that carries it, here the tail without the rest of
        // the fish, and returns the counterpart on the new object.
        var copy = f.app.Instantiate(f.tailLinker, f.outside);

        Assert.NotSame(f.tailLinker, copy);
        Assert.Equal("tail", copy.sceneObject.name);
        Assert.Same(f.outside.transform, copy.transform.parent);
        // the sibling lies outside the copied subtree now, so it is kept
        Assert.Same(f.body.transform, copy._sibling);
    }

    [Fact]
    public void An_active_copy_wakes_in_two_batches_inside_the_call_and_starts_next_frame()
    {
        var app = TestApp.Create();
        var journal = new Journal();
        SceneObject template;
        // Holding the hooks of the hidden scene lets the template stay active without waking, so
        // its copy is active and does wake.
        using (app.HoldHooks(app.CreateHiddenScene("store")))
        {
            template = new SceneObject(app, "t");
            JournalProbe.On(template, journal, "a");
            JournalProbe.On(new SceneObject("child", template), journal, "b");
        }
        Assert.Empty(journal.lines);

        var copy = app.Instantiate(template);

        // Every create comes before the first enable, parent before child, so a component can
        // count on its whole copied tree being created when it is enabled.
        Assert.Equal(new[] { "a:create", "b:create", "a:enable", "b:enable" }, journal.lines);
        app.Step(TestApp.Dt);
        // Skips the four wake lines already checked. The exact list also shows that the template's
        // own probes add nothing during the step.
        Assert.Equal(new[] { "a:start", "b:start", "a:update", "b:update" }, journal.lines.Skip(4));
        Assert.Contains(copy, app.activeScene.GetRootObjects());
    }

    [Fact]
    public void A_copy_made_inactive_wakes_once_and_enables_at_each_activation()
    {
        var app = TestApp.Create();
        var journal = new Journal();
        var template = new SceneObject(app, "t");
        JournalProbe.On(template, journal, "p");
        template.SetActive(false);
        // Drops what the template's probe logged while it was set up, so that the counts below
        // belong to the copy.
        journal.lines.Clear();

        var copy = app.Instantiate(template);
        Assert.Empty(journal.lines);
        // The first activation brings the create that Instantiate held back; the later off and on
        // may add an enable but neither a create nor a start.
        copy.SetActive(true);
        app.Step(TestApp.Dt);
        copy.SetActive(false);
        copy.SetActive(true);
        app.Step(TestApp.Dt);

        Assert.Equal(1, journal.Count("p:create"));
        Assert.Equal(2, journal.Count("p:enable"));
        Assert.Equal(1, journal.Count("p:start"));
    }

    [Fact]
    public void A_type_that_cannot_be_copied_fails_and_leaves_nothing_behind()
    {
        var app = TestApp.Create();
        var template = new SceneObject(app, "t");
        template.AddComponent<WithDictionary>();
        // Counted with the template already in the scene, so an unchanged number after the failure
        // means that no half-made copy remains.
        int roots = app.activeScene.rootCount;

        var e = Assert.Throws<InvalidOperationException>(() => app.Instantiate(template));

        // The message has to name the component type and the field, so that the author of the
        // component can find the member at fault.
        Assert.Contains("WithDictionary._map", e.Message);
        Assert.Equal(roots, app.activeScene.rootCount);
    }
}
