/*
 * Covers SimplePool, and MonoPool as a field of a component, from first fill to growth, return,
 * adoption and injection. The Fixture records what the pool reports: spawned collects each new
 * item with its index, and each Item keeps a journal of its own hooks and of the pool's onReturn
 * signal. Tests take and return items, then compare those records with the free list in pool.pool
 * and with the transforms. The last test starts a scene with a container instead, because its
 * items need injection.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Scenes;
using Tarvel.Core.DI;
using Tarvel.Core.Pool;

namespace Game.Tests.CoreSdk.Core.Pool;

public class PoolTests
{
    public class Item : Behaviour, IPoolItem<Item>
    {
        public readonly List<string> journal = new();
        public IPool<Item>? pool { get; set; }
        public bool isTook { get; set; }
        /// <summary>
        /// Records the active state at the time of the call, which shows whether the hook runs
        /// before or after activation.
        /// </summary>
        public void TakeItem() => journal.Add($"take active:{sceneObject.activeSelf}");
        public void ReturnItem() => journal.Add("return");
    }

    sealed class Fixture
    {
        public readonly Application app = TestApp.Create();
        public readonly SceneObject holder;
        public readonly Item template;
        public readonly List<(int index, Item item)> spawned = new();
        public readonly SimplePool<Item> pool;

        public Fixture(int size = 3)
        {
            app.SwitchScene("Level", _ => { });
            holder = new SceneObject(app, "pool");
            template = new SceneObject(app, "fish").AddComponent<Item>();
            pool = new SimplePool<Item>(template, size, holder.transform, (i, item) => spawned.Add((i, item)));
            // Attached before the first Get, so the signal raised while an item is being made is
            // journalled as well.
            pool.onReturn.On(item => item.journal.Add("onReturn"));
        }
    }

    [Fact]
    public void A_pool_grows_by_one_only_when_every_item_is_out()
    {
        var f = new Fixture();
        // The first Get fills the pool to its size of 3, and the next two only take from it.
        var out3 = new[] { f.pool.Get(), f.pool.Get(), f.pool.Get() };
        Assert.Equal(3, f.spawned.Count);
        Assert.Equal(out3, f.spawned.Select(s => s.item));
        Assert.Empty(f.pool.pool);

        var fourth = f.pool.Get();
        // Indexes count from zero and go on past the initial size, so the fourth item reports 3.
        Assert.Equal((3, fourth), f.spawned[3]);
        // A new item goes through the return path before it is taken, and TakeItem runs while the
        // object is still inactive; activation comes after the hook.
        Assert.Equal(new[] { "return", "onReturn", "take active:False" }, fourth.journal);
        Assert.True(fourth.sceneObject.activeSelf);
        Assert.True(fourth.isTook);
        Assert.Same(f.pool, fourth.pool);
        Assert.False(f.template.sceneObject.activeSelf);
    }

    [Fact]
    public void Free_items_are_handed_out_in_the_order_they_came_back()
    {
        var f = new Fixture();
        var a = f.pool.Get();
        var b = f.pool.Get();
        var c = f.pool.Get();
        f.pool.Return(c);
        f.pool.Return(a);
        f.pool.Return(b);
        // First in, first out: the order c, a, b is that of the returns, not of creation, and
        // nothing new is spawned.
        Assert.Equal(new[] { c, a, b }, new[] { f.pool.Get(), f.pool.Get(), f.pool.Get() });
        Assert.Equal(3, f.spawned.Count);
    }

    [Fact]
    public void A_returned_item_is_reset_under_the_pool_and_deactivated_and_a_second_return_lists_it_once()
    {
        var f = new Fixture(1);
        var item = f.pool.Get();
        var elsewhere = new SceneObject(f.app, "elsewhere");
        item.transform.SetParent(elsewhere.transform);
        item.transform.localPosition = new Float3(4, 5, 6);
        item.transform.localScale = new Float3(2);
        item.transform.localRotation = Rotation.Euler(0, 45, 0);
        // Drops the entries from creation and the first take, leaving only those of the two
        // returns.
        item.journal.Clear();

        f.pool.Return(item);
        f.pool.Return(item);
        Assert.Same(f.holder.transform, item.transform.parent);
        Assert.Equal(Float3.Zero, item.transform.localPosition);
        Assert.Equal(Float3.One, item.transform.localScale);
        Assert.Equal(Quaternion.Identity, item.transform.localRotation);
        Assert.False(item.sceneObject.activeSelf);
        Assert.False(item.isTook);
        Assert.Single(f.pool.pool);
        // A second return runs the hook and the signal again; only the entry in the free list is
        // kept single.
        Assert.Equal(new[] { "return", "onReturn", "return", "onReturn" }, item.journal);
    }

    [Fact]
    public void Get_places_the_item_under_the_pool_even_without_reset_on_return()
    {
        var f = new Fixture(1);
        // With both switches off a return leaves parent, pose and active state alone, so whatever
        // is reset later must come from Get.
        f.pool.resetTransform = false;
        f.pool.disableOnReturn = false;
        var item = f.pool.Get();
        var elsewhere = new SceneObject(f.app, "elsewhere");
        item.transform.SetParent(elsewhere.transform);
        item.transform.localPosition = new Float3(1, 2, 3);
        f.pool.Return(item);
        Assert.Same(elsewhere.transform, item.transform.parent);
        Assert.True(item.sceneObject.activeSelf);

        Assert.Same(item, f.pool.Get());
        Assert.Same(f.holder.transform, item.transform.parent);
        Assert.Equal(Float3.Zero, item.transform.localPosition);
    }

    [Fact]
    public void Initialize_runs_once_and_makes_nothing_when_items_were_adopted_first()
    {
        var f = new Fixture();
        var stray = f.app.Instantiate(f.template);
        // Adopting an item before the first Initialize counts as filling: no item is spawned
        // although the size is 3, yet the pool ends up initialized.
        f.pool.AddItem(stray);
        f.pool.Initialize();
        f.pool.Initialize();
        Assert.Empty(f.spawned);
        Assert.Same(stray, f.pool.Get());
        Assert.Same(f.pool, stray.pool);
        Assert.True(f.pool.initialized);
    }

    [Fact]
    public void Items_of_another_pool_join_the_pool_they_are_returned_to()
    {
        var f = new Fixture(1);
        // This pool has no parent, so the holder found on the item afterwards can only come from
        // the pool it was returned to.
        var other = new SimplePool<Item>(f.template, 1, null);
        var item = other.Get();
        f.pool.Return(item);
        Assert.Contains(item, f.pool.pool);
        Assert.Same(f.holder.transform, item.transform.parent);
    }

    [Fact]
    public void Destroyed_items_are_dropped_from_the_free_list_and_ignored_on_return()
    {
        var f = new Fixture(2);
        f.pool.Initialize();
        var first = f.pool.pool[0];
        var second = f.pool.pool[1];
        // The destroyed object is still first in the free list, and Get has to skip and drop it to
        // reach the second.
        f.app.DestroyImmediate(first.sceneObject);
        Assert.Same(second, f.pool.Get());
        Assert.DoesNotContain(first, f.pool.pool);

        // Returning a destroyed item must not list it, or the next Get would hand out a dead
        // object. With the list empty, that Get spawns a third item instead.
        f.pool.Return(first);
        Assert.Empty(f.pool.pool);
        var grown = f.pool.Get();
        Assert.Equal(3, f.spawned.Count);
        Assert.True(grown.IsAlive());
    }

    [Fact]
    public void A_pool_without_a_template_fails_clearly_when_it_has_to_grow()
    {
        var f = new Fixture();
        f.app.DestroyImmediate(f.template.sceneObject);
        var pool = new SimplePool<Item>(f.template, 3, f.holder.transform);
        // Filling without a live template makes nothing and does not throw; the error comes only
        // when Get needs an item.
        pool.Initialize();
        Assert.Empty(pool.pool);
        var e = Assert.Throws<InvalidOperationException>(() => pool.Get());
        Assert.Contains("no template", e.Message);
    }

    [Fact]
    public void A_pool_set_up_in_the_editor_is_copied_afresh_with_its_template()
    {
        var f = new Fixture();
        var owner = new SceneObject(f.app, "owner").AddComponent<PoolOwner>();
        owner._pool._prefab = f.template;
        owner._pool._size = 2;
        owner._pool._parent = owner.transform;
        // Filled before the copy is made, so that the copy has run-time state it could wrongly
        // inherit.
        owner._pool.Initialize();

        var copy = f.app.Instantiate(owner);
        Assert.NotSame(owner._pool, copy._pool);
        Assert.False(copy._pool.initialized);
        // The template lies outside the copied object and stays shared, while the parent, which
        // was the owner itself, now points to the copy.
        Assert.Same(f.template, copy._pool.prefab);
        Assert.Same(copy.transform, copy._pool.parent);
        var item = copy._pool.GetInitializedInstance().Get();
        Assert.Same(copy.transform, item.transform.parent);
        // Taking from the copy leaves both of the owner's free items in place, so the two free
        // lists are separate.
        Assert.Equal(2, owner._pool.pool.Count);
    }

    public class PoolOwner : Behaviour
    {
        [Authored] internal MonoPool<Item> _pool = new();
    }

    /// <summary>
    /// Journals each start-up callback, so a test can compare their order for items made after the
    /// scene has started.
    /// </summary>
    public class InjectedItem : InjectableMono, IPoolItem<InjectedItem>
    {
        public readonly List<string> journal = new();
        public IPool<InjectedItem>? pool { get; set; }
        public bool isTook { get; set; }
        public void TakeItem() { }
        public void ReturnItem() { }
        protected override void OnInject() => journal.Add("inject");
        public override void InjectAwake() => journal.Add("awake");
        public override void InjectStart() => journal.Add("start");
        protected override void OnInjectComplete() => journal.Add("complete");
    }

    [Fact]
    public void Items_made_through_the_container_are_injected_and_catch_up_with_the_start_up()
    {
        var app = TestApp.Create();
        InjectedItem? template = null;
        SceneFixture.Load(app, a =>
        {
            template = new SceneObject(a, "fish").AddComponent<InjectedItem>();
            // Inactive, so the template serves only as a source for copies.
            template.sceneObject.SetActive(false);
        });
        // Lets the scene's start-up run first; the items made below are late and must be given the
        // callbacks they missed.
        app.Step(4, TestApp.Dt);
        var container = SceneManager.Of(app).activeContainer!;
        var pool = new SimplePool<InjectedItem>(template!, 1, null);
        pool.Initialize(container);
        var first = pool.pool[0];
        // A late item gets awake, start and complete before inject.
        Assert.Equal(new[] { "awake", "start", "complete", "inject" }, first.journal);
        Assert.True(first.injected);

        pool.Get();
        // The only item is out, so this call grows the pool; the new item is injected too, though
        // the container was passed only to Initialize.
        var grown = pool.Get();
        Assert.Equal(new[] { "awake", "start", "complete", "inject" }, grown.journal);
    }
}
