/*
 * Checks that ParticlePool places, plays and takes back effects. The Fixture wires the pool by
 * hand with a single ParticleItem template that has one child system, and Played takes the one
 * free item out through Play. The tests then advance the application in steps of 0.25 s and
 * compare the item's state just before and just after the moment it should return, which is 1.5 s
 * after its latest play.
 */
using Engine.Core;
using Engine.Rendering;
using Tarvel.Core.Pool;
using Tarvel.Core.Pool.Items;

namespace Game.Tests.CoreSdk.Core.Pool;

public class ParticlePoolTests
{
    sealed class Fixture
    {
        public readonly Application app = TestApp.Create();
        public readonly ParticlePool particles;

        public Fixture()
        {
            // Steps of 0.25 s must fit under this cap, as the return times below are counted in
            // such steps.
            app.time.maxDeltaTime = 0.25f;
            app.SwitchScene("Level", _ => { });
            // one cycle of 1 s whose particles live 0.3 .. 0.5 s: played out after 1.5 s
            var template = new SceneObject(app, "splash");
            Burst(template.AddComponent<ParticleSystem>());
            Burst(new SceneObject(app, "drops", template).AddComponent<ParticleSystem>());
            var item = template.AddComponent<ParticleItem>();
            particles = new SceneObject(app, "fish").AddComponent<ParticlePool>();
            particles._particlePool._prefab = item;
            // A single item makes a second play reuse the same object once it is back.
            particles._particlePool._size = 1;
            particles._particlePool._parent = particles.transform;
            particles._positionDelta = new Float3(0, 1, 0);
        }

        static void Burst(ParticleSystem s)
        {
            s.duration = 1f;
            s.looping = false;
            s.playOnEnable = false;
            s.startLifetime = new FloatRange(0.3f, 0.5f);
            s.emissionRate = 40f;
        }

        public ParticleItem Played(Float3 at, bool world)
        {
            // Read before Play, which takes the item out of the free list; an item must be free
            // here or the index fails.
            var item = particles.pool.pool[0];
            particles.Play(at, world);
            Assert.True(item.isTook);
            return item;
        }
    }

    [Fact]
    public void A_played_effect_is_placed_and_played_from_the_start_with_its_children()
    {
        var f = new Fixture();
        f.particles.transform.position = new Float3(10, 0, 0);
        var item = f.Played(new Float3(2, 3, 4), world: false);
        Assert.Same(f.particles.transform, item.transform.parent);
        // The position is a world one: (2, 3, 4) plus the delta (0, 1, 0), without the owner's x
        // of 10.
        Assert.Equal(new Float3(2, 4, 4), item.transform.position);
        var systems = item.sceneObject.GetComponentsInChildren<ParticleSystem>();
        Assert.Equal(2, systems.Count);
        Assert.Same(systems[0], item.system);
        Assert.All(systems, s => Assert.True(s.isPlaying));
        f.app.Step(0.25);
        Assert.All(systems, s => Assert.True(s.particleCount > 0));
    }

    [Fact]
    public void An_effect_taken_again_while_still_showing_is_cleared_and_restarts_its_cycle()
    {
        var f = new Fixture();
        // Left active on return, the item still shows its old particles when it is taken again, so
        // the clearing can be seen.
        f.particles.pool.disableOnReturn = false;
        var item = f.Played(Float3.Zero, world: false);
        f.app.Step(3, 0.25);
        var systems = item.sceneObject.GetComponentsInChildren<ParticleSystem>();
        Assert.All(systems, s => Assert.True(s.particleCount > 0 && s.time > 0.5f));
        f.particles.pool.Return(item);

        Assert.Same(item, f.Played(new Float3(1, 0, 0), world: false));

        Assert.All(systems, s => Assert.Equal(0, s.particleCount));
        Assert.All(systems, s => Assert.True(s.isPlaying && s.time == 0f));
    }

    [Fact]
    public void An_effect_returns_by_itself_once_played_out_even_at_time_scale_zero()
    {
        var f = new Fixture();
        var item = f.Played(Float3.Zero, world: false);
        // Scaled time stands still from here, so only unscaled time can bring the item back: 5
        // steps make 1.25 s, the sixth reaches 1.5 s.
        f.app.time.timeScale = 0f;
        f.app.Step(5, 0.25);
        Assert.True(item.sceneObject.activeSelf);
        f.app.Step(0.25);
        Assert.False(item.sceneObject.activeSelf);
        Assert.Equal(new[] { item }, f.particles.pool.pool);
    }

    [Fact]
    public void Playing_again_moves_the_return_to_after_the_latest_play()
    {
        var f = new Fixture();
        var item = f.Played(Float3.Zero, world: false);
        f.app.Step(4, 0.25);
        item.Play();
        // Replayed at 1 s, the item is still out at 2.25 s, past the first due time of 1.5 s, and
        // returns at 2.5 s.
        f.app.Step(5, 0.25);
        Assert.True(item.isTook);
        f.app.Step(0.25);
        Assert.False(item.isTook);
    }

    [Fact]
    public void An_effect_played_in_the_world_stays_put_while_its_owner_moves_and_comes_back_at_the_end()
    {
        var f = new Fixture();
        var item = f.Played(new Float3(5, 0, 0), world: true);
        Assert.Null(item.transform.parent);
        f.particles.transform.position = new Float3(-20, 0, 0);
        f.app.Step(2, 0.25);
        Assert.Equal(new Float3(5, 1, 0), item.transform.position);
        // Two steps and these four add up to 1.5 s, when the item goes back under its owner.
        f.app.Step(4, 0.25);
        Assert.Same(f.particles.transform, item.transform.parent);
        Assert.Equal(Float3.Zero, item.transform.localPosition);
        Assert.False(item.sceneObject.activeSelf);
    }
}
