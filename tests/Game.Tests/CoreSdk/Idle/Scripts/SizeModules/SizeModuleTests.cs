/*
 * Tests modules that resize a capsule or sphere collider through a modifiable size value. Rig
 * builds a fish with both colliders, and its Build method puts each module on a child object of
 * its own, set up while asleep so that the collider is known when it wakes. Tests change the size
 * through modifiers keyed by an owner object and read the collider's dimensions straight after.
 * The results rest on the shape measured at the start, which the module keeps apart from the
 * current one.
 */
using Engine.Core;
using Engine.Physics;
using Tarvel.Idle.SizeModules;

namespace Game.Tests.CoreSdk.Idle.Scripts.SizeModules;

public class SizeModuleTests
{
    sealed class BodySize : CapsuleColliderSizeModule
    {
        /// <summary>
        /// Nullable so that a test can create the module without a collider and assign one later.
        /// </summary>
        public CapsuleCollider? capsule;
        public override CapsuleCollider? targetCollider => capsule;
    }

    sealed class MouthSize : SphereColliderSizeModule
    {
        public SphereCollider? sphere;
        public override SphereCollider? targetCollider => sphere;
    }

    /// <summary>A fish with a capsule body of radius 0.5 and height 2 and a mouth sphere of radius 0.3.</summary>
    sealed class Rig
    {
        public readonly Application app = TestApp.Create();
        public readonly SceneObject fish;
        public readonly CapsuleCollider capsule;
        public readonly SphereCollider sphere;

        public Rig()
        {
            app.SwitchScene("Level", _ => { });
            fish = new SceneObject(app, "Fish");
            capsule = fish.AddComponent<CapsuleCollider>();
            capsule.radius = 0.5f;
            capsule.height = 2f;
            sphere = new SceneObject(app, "Mouth", fish).AddComponent<SphereCollider>();
            sphere.isTrigger = true;
            sphere.radius = 0.3f;
        }

        public BodySize Body(bool target = true) => Build<BodySize>(m => m.capsule = target ? capsule : null);

        public MouthSize Mouth() => Build<MouthSize>(m => m.sphere = sphere);

        /// <summary>Set up before it wakes, the way a prefab is.</summary>
        T Build<T>(Action<T> setup) where T : Component
        {
            var obj = new SceneObject(app, typeof(T).Name, fish);
            obj.SetActive(false);
            var m = obj.AddComponent<T>();
            // Has to come before the activation below, otherwise the module would wake without its
            // collider and could not measure it then.
            setup(m);
            obj.SetActive(true);
            return m;
        }
    }

    [Fact]
    public void The_shape_is_measured_at_creation_and_follows_every_change_of_the_size()
    {
        var rig = new Rig();
        var body = rig.Body();
        var mouth = rig.Mouth();
        Assert.Equal((0.5f, 2f), (body.startRadius, body.startHeight));
        Assert.Equal(0.3f, mouth.startRadius);

        var level = new object();
        body.size.AddModifier(level, new FloatModifier(1.5f, NumericAction.Multiply));
        mouth.size.AddModifier(level, new FloatModifier(2f, NumericAction.Multiply));
        // The factor applies to each dimension: 0.5 x 1.5 = 0.75 for the radius and 2 x 1.5 = 3
        // for the height.
        Assert.Equal(0.75f, rig.capsule.radius, 5);
        Assert.Equal(3f, rig.capsule.height, 5);
        Assert.Equal(0.6f, rig.sphere.radius, 5);

        // a later level replaces the earlier entry: sizes come from the measured shape, not the last one
        body.size.AddModifier(level, new FloatModifier(2f, NumericAction.Multiply));
        body.size.AddModifier(new object(), new FloatModifier(0.1f, NumericAction.Add));
        // Modifiers work on the dimensions themselves: 0.5 x 2 + 0.1 = 1.1 and 2 x 2 + 0.1 = 4.1.
        // A common scale of 2.1 would give 1.05 and 4.2 instead, and keeping the earlier 1.5 entry
        // would also give larger values.
        Assert.Equal(1.1f, rig.capsule.radius, 5);
        Assert.Equal(4.1f, rig.capsule.height, 5);
        Assert.Same(rig.capsule, body.col);
        Assert.Same(rig.sphere, mouth.col);
    }

    [Fact]
    public void A_disabled_module_leaves_the_shape_alone_and_catches_up_when_enabled()
    {
        var rig = new Rig();
        var mouth = rig.Mouth();
        mouth.enabled = false;

        mouth.size.AddModifier(this, new FloatModifier(3f, NumericAction.Multiply));
        Assert.Equal(0.3f, rig.sphere.radius, 5);

        mouth.enabled = true;
        // The change made while disabled is stored, not lost: enabling alone applies it, 0.3 x 3 =
        // 0.9.
        Assert.Equal(0.9f, rig.sphere.radius, 5);
    }

    [Fact]
    public void A_collider_set_after_creation_is_measured_when_first_driven()
    {
        var rig = new Rig();
        var body = rig.Body(target: false);
        // With no collider to drive, the change must pass without an exception and leave the rig's
        // capsule untouched.
        body.size.AddModifier(this, new FloatModifier(2f, NumericAction.Multiply));
        Assert.Equal(0.5f, rig.capsule.radius);

        body.capsule = rig.capsule;
        // The same key replaces the first entry, so the factor counts once; this second change is
        // what makes the module measure and drive the newly set capsule.
        body.size.AddModifier(this, new FloatModifier(2f, NumericAction.Multiply));

        Assert.Equal((0.5f, 2f), (body.startRadius, body.startHeight));
        Assert.Equal(1f, rig.capsule.radius, 5);
        Assert.Equal(4f, rig.capsule.height, 5);
    }

    [Fact]
    public void Destroying_the_module_ends_its_timed_sizes()
    {
        var rig = new Rig();
        var mouth = rig.Mouth();
        mouth.size.buffModule.ApplyBuff(this, 1f, new FloatModifier(2f, NumericAction.Multiply));
        // The buff takes effect within the call, before a frame has run.
        Assert.Equal(0.6f, rig.sphere.radius, 5);

        // Only the module's own object goes; the sphere sits on the separate "Mouth" object and
        // can still be read afterwards.
        rig.app.Destroy(mouth.sceneObject);
        // 120 steps of 1/60 s are two seconds, well past the one-second buff, so a timer still
        // running would have ended it.
        rig.app.Step(120, 1.0 / 60.0);

        // the timer was stopped with the module: its entry is never taken back
        Assert.Single(mouth.size.modifiers);
        Assert.Equal(0.6f, rig.sphere.radius, 5);
        Assert.DoesNotContain(rig.app.memoryLog.entries, e => e.level == LogLevel.Error);
    }
}
