using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Movement;
using Engine.Navigation;
using Engine.Physics;

namespace Engine.Tests.Assets;

/// <summary>Copies of a template keep the settings of the engine's own components.</summary>
public class EngineComponentCopyTests
{
    [Fact]
    public void A_copied_fish_keeps_its_collider_body_mover_agent_and_sound_settings()
    {
        var app = TestApp.Create();
        var template = new SceneObject(app, "Fish");
        template.SetActive(false);
        var sphere = template.AddComponent<SphereCollider>();
        sphere.radius = 1.7f;
        sphere.isTrigger = true;
        sphere.center = new Float3(0, 1, 0);
        var capsule = template.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        capsule.height = 3f;
        var box = template.AddComponent<BoxCollider>();
        box.size = new Float3(2, 3, 4);
        template.AddComponent<RigidBody>().constraints = BodyConstraints.FreezeRotation;
        var mover = template.AddComponent<Mover>();
        mover.hoverHeight = 0.2f;
        var agent = template.AddComponent<NavAgent>();
        agent.radius = 0.9f;
        var sound = template.AddComponent<AudioSource>();
        sound.volume = 0.25f;
        sound.loop = true;

        var copy = app.Instantiate(template);

        var s = copy.GetComponent<SphereCollider>()!;
        Assert.Equal((1.7f, true, new Float3(0, 1, 0)), (s.radius, s.isTrigger, s.center));
        var c = copy.GetComponent<CapsuleCollider>()!;
        Assert.Equal((0.3f, 3f), (c.radius, c.height));
        Assert.Equal(new Float3(2, 3, 4), copy.GetComponent<BoxCollider>()!.size);
        Assert.Equal(BodyConstraints.FreezeRotation, copy.GetComponent<RigidBody>()!.constraints);
        Assert.Equal(0.2f, copy.GetComponent<Mover>()!.hoverHeight);
        Assert.Equal(0.9f, copy.GetComponent<NavAgent>()!.radius);
        var a = copy.GetComponent<AudioSource>()!;
        Assert.Equal((0.25f, true), (a.volume, a.loop));
    }
}
