/*
 * Exercises ManualPool, a pool whose callers take and return items themselves. Each test builds a
 * private Fixture with an application, a parent object, a template and a journal that the pool's
 * create and return callbacks write to, so no state passes between tests. A test drives the pool
 * through calls such as Get, Return or Dispose, then checks the free list in items, the journal
 * and the state of the scene objects.
 */
using Engine.Core;
using Tarvel.Core.Pool;

namespace Game.Tests.CoreSdk.Core.Pool;

public class ManualPoolTests
{
    public class Coin : Behaviour { }

    sealed class Fixture
    {
        public readonly Application app = TestApp.Create();
        public readonly SceneObject holder;
        public readonly Coin template;
        public readonly List<string> journal = new();
        public readonly ManualPool<Coin> pool;

        public Fixture(int count)
        {
            // The delayed fill is stepped by 0.5 s, so the cap on one frame's time has to admit
            // that much.
            app.time.maxDeltaTime = 0.5f;
            app.SwitchScene("Level", _ => { });
            holder = new SceneObject(app, "coins");
            template = new SceneObject(app, "coin").AddComponent<Coin>();
            pool = new ManualPool<Coin>(template, count, holder.transform,
                c => journal.Add($"create active:{c.sceneObject.activeSelf}"),
                c => journal.Add($"return active:{c.sceneObject.activeSelf}"));
        }
    }

    [Fact]
    public void Get_fills_the_pool_first_and_makes_one_more_only_when_it_is_empty()
    {
        var f = new Fixture(2);
        var a = f.pool.Get();
        Assert.True(f.pool.initialized);
        Assert.Single(f.pool.items);
        Assert.True(a.sceneObject.activeSelf);
        Assert.Same(f.holder.transform, a.transform.parent);
        f.pool.Get();
        // Two calls have emptied the pool of two; clearing here leaves only the entries of the
        // third, growing call. That item passes through the return callback too, still active,
        // before it is handed out.
        f.journal.Clear();
        var c = f.pool.Get();
        Assert.Equal(new[] { "create active:True", "return active:True" }, f.journal);
        Assert.True(c.sceneObject.activeSelf);
        Assert.Empty(f.pool.items);
    }

    [Fact]
    public void A_return_resets_the_pose_but_keeps_the_parent_and_a_second_return_is_ignored()
    {
        var f = new Fixture(1);
        var coin = f.pool.Get();
        var elsewhere = new SceneObject(f.app, "elsewhere");
        coin.transform.SetParent(elsewhere.transform);
        coin.transform.localPosition = new Float3(1, 2, 3);
        coin.transform.localScale = new Float3(3);
        f.journal.Clear();
        f.pool.Return(coin);
        f.pool.Return(coin);
        Assert.Equal(new[] { "return active:True" }, f.journal);
        Assert.Same(elsewhere.transform, coin.transform.parent);
        Assert.Equal(Float3.Zero, coin.transform.localPosition);
        Assert.Equal(Float3.One, coin.transform.localScale);
        Assert.False(coin.sceneObject.activeSelf);
        Assert.Single(f.pool.items);
    }

    [Fact]
    public void Filling_over_time_makes_one_item_per_delay_and_then_reports()
    {
        var f = new Fixture(3);
        bool done = false;
        f.pool.SpawnInstancesDelayed(1f, () => done = true);
        var counts = new List<int>();
        for (int i = 0; i < 7; i++)
        {
            f.app.Step(0.5);
            counts.Add(f.pool.items.Count);
        }
        // With a delay of 1 s and steps of 0.5 s, items appear on steps 2, 4 and 6.
        Assert.Equal(new[] { 0, 1, 1, 2, 2, 3, 3 }, counts);
        Assert.True(done);
        Assert.False(f.pool.initialized);
    }

    [Fact]
    public void Filling_nothing_reports_at_once()
    {
        var f = new Fixture(0);
        bool done = false;
        f.pool.SpawnInstancesDelayed(1f, () => done = true);
        Assert.True(done);
    }

    [Fact]
    public void Dispose_destroys_the_free_items_and_leaves_those_that_are_out()
    {
        var f = new Fixture(3);
        f.pool.Initialize();
        var taken = f.pool.Get();
        // Copied because Dispose empties the list that is checked afterwards.
        var free = f.pool.items.ToList();
        f.pool.Dispose();
        Assert.All(free, c => Assert.False(c.IsAlive()));
        Assert.True(taken.IsAlive());
        Assert.Empty(f.pool.items);
        // Three made minus one taken leaves the two that the warning counts.
        Assert.Contains(f.app.memoryLog.entries, e => e.level == LogLevel.Warning && e.message.Contains("2 free items"));
    }
}
