using Engine.Core;
using Tarvel.Core.Pool;
using Tarvel.Core.Pool.Items;

namespace Game.Tests.CoreSdk.Core.Pool;

public class ParticlePoolTests
{
    public class FakeParticles : Behaviour, IParticlePlayer
    {
        public readonly List<string> calls = new();
        public float duration => 1f;
        public float startLifetimeMax => 0.5f;
        public void Play(bool withChildren = true) => calls.Add($"play {withChildren}");
        public void Stop(bool withChildren = true, bool clear = false) => calls.Add($"stop {withChildren}");
        public void Clear(bool withChildren = true) => calls.Add($"clear {withChildren}");
    }

    sealed class Fixture
    {
        public readonly Application app = TestApp.Create();
        public readonly ParticlePool particles;

        public Fixture()
        {
            app.time.maxDeltaTime = 0.25f;
            app.SwitchScene("Level", _ => { });
            var template = new SceneObject(app, "splash");
            template.AddComponent<FakeParticles>();
            var item = template.AddComponent<ParticleItem>();
            particles = new SceneObject(app, "fish").AddComponent<ParticlePool>();
            particles._particlePool._prefab = item;
            particles._particlePool._size = 1;
            particles._particlePool._parent = particles.transform;
            particles._positionDelta = new Float3(0, 1, 0);
        }

        public ParticleItem Played(Float3 at, bool world)
        {
            var item = particles.pool.pool[0];
            particles.Play(at, world);
            Assert.True(item.isTook);
            return item;
        }
    }

    [Fact]
    public void A_played_effect_is_cleared_stopped_placed_and_played()
    {
        var f = new Fixture();
        f.particles.transform.position = new Float3(10, 0, 0);
        var item = f.Played(new Float3(2, 3, 4), world: false);
        Assert.Same(f.particles.transform, item.transform.parent);
        Assert.Equal(new Float3(2, 4, 4), item.transform.position);
        Assert.Equal(new[] { "clear True", "stop True", "play True" }, ((FakeParticles)item.system!).calls);
    }

    [Fact]
    public void An_effect_returns_by_itself_once_played_out_even_at_time_scale_zero()
    {
        var f = new Fixture();
        var item = f.Played(Float3.Zero, world: false);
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
        f.app.Step(4, 0.25);
        Assert.Same(f.particles.transform, item.transform.parent);
        Assert.Equal(Float3.Zero, item.transform.localPosition);
        Assert.False(item.sceneObject.activeSelf);
    }
}
