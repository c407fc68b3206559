/*
 * Copies template objects with app.Instantiate and checks that engine components arrive with their
 * settings intact. Each test gives the template values chosen for the check, makes one copy, and
 * reads the same members back from it. Run-time state such as live particles must stay behind, and
 * lists must be duplicated rather than shared. Values are compared exactly, since copying involves
 * no arithmetic.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Movement;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests.Assets;

/// <summary>Copies of a template keep the settings of the engine's own components.</summary>
public class EngineComponentCopyTests
{
    [Fact]
    public void A_copied_fish_keeps_its_collider_body_mover_agent_and_sound_settings()
    {
        var app = TestApp.Create();
        var template = new SceneObject(app, "Fish");
        // Deactivated before any component is added, so the colliders, body and agent are set up
        // on an inactive object. The copy's components are still found by GetComponent.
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
        // The body is configured in passing and not kept in a variable; the check reads the
        // constraint from the copy alone.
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
        // Tuples compare member by member, so one lost setting fails the whole line.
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

    [Fact]
    public void A_copied_particle_effect_keeps_its_settings_and_starts_without_particles()
    {
        var app = TestApp.Create();
        var template = new SceneObject(app, "Splash");
        var ps = template.AddComponent<ParticleSystem>();
        ps.duration = 0.8f;
        ps.looping = false;
        ps.startLifetime = new FloatRange(0.2f, 0.6f);
        ps.startColor = Color.red;
        // With no steady emission, the burst of 12 at time zero is the only source of particles.
        // The shortest lifetime of 0.2 outlasts the 0.1 step, so some are still alive when
        // counted.
        ps.emissionRate = 0f;
        ps.bursts.Add(new ParticleBurst(0f, 12));
        ps.shape = ParticleShape.Sphere;
        ps.Play();
        app.Step(0.1);
        // Without live particles on the template, the zero count on the copy would prove nothing.
        Assert.True(ps.particleCount > 0);

        var copy = app.Instantiate(template).GetComponent<ParticleSystem>()!;

        Assert.Equal((0.8f, false, 0.6f, Color.red, 0f, ParticleShape.Sphere),
            (copy.duration, copy.looping, copy.startLifetime.constantMax, copy.startColor, copy.emissionRate, copy.shape));
        Assert.Equal(new[] { new ParticleBurst(0f, 12) }, copy.bursts);
        // The bursts are equal but the list is a separate one. Sharing it would let a burst added
        // to the copy show up on the template.
        Assert.NotSame(ps.bursts, copy.bursts);
        // Read straight after Instantiate with no frame in between, so the copy has had no step in
        // which to emit its own burst.
        Assert.Equal(0, copy.particleCount);
    }

    [Fact]
    public void A_copied_interface_icon_keeps_its_placement_picture_text_and_fade()
    {
        var app = TestApp.Create();
        var canvas = new SceneObject(app, "Canvas");
        canvas.AddComponent<Canvas>();
        // The canvas gets a fixed size because the icon's anchors are fractions of its parent, and
        // the position check below depends on them.
        RectTransform.Of(canvas).sizeDelta = new Float2(1280, 720);
        var template = new SceneObject(app, "Icon", canvas);
        var rect = RectTransform.Of(template);
        // Equal minimum and maximum anchors pin the icon to a point, so sizeDelta is its full size
        // and not an addition to a stretched one.
        rect.anchorMin = new Float2(0.25f, 0.5f);
        rect.anchorMax = new Float2(0.25f, 0.5f);
        rect.pivot = new Float2(0f, 1f);
        rect.anchoredPosition = new Float2(30, -40);
        rect.sizeDelta = new Float2(64, 48);
        var sprite = new Sprite("coin", new Engine.Rendering.Texture("coin", 4, 4), new Rect(0, 0, 4, 4));
        var image = template.AddComponent<Image>();
        image.sprite = sprite;
        image.color = Color.yellow;
        image.type = ImageType.Filled;
        image.fillAmount = 0.3f;
        image.raycastTarget = false;
        var group = template.AddComponent<CanvasGroup>();
        group.alpha = 0.4f;
        group.blocksRaycasts = false;
        // The label sits on a child object, so the copy has to carry the hierarchy as well as the
        // icon's own components.
        var text = new SceneObject(app, "Count", template).AddComponent<Label>();
        text.text = "+5";
        text.fontSize = 20f;
        text.bold = true;
        text.alignment = TextAlignment.Center;

        // The copy goes under the same canvas. With another parent, equal anchors and offsets
        // could still give a different position.
        var copy = app.Instantiate(template, canvas);

        var r = RectTransform.Of(copy);
        Assert.Equal((new Float2(0.25f, 0.5f), new Float2(0f, 1f), new Float2(30, -40), new Float2(64, 48)),
            (r.anchorMin, r.pivot, r.anchoredPosition, r.sizeDelta));
        // Compares the computed position, which shows that the copied placement values also work
        // together.
        Assert.Equal(rect.position, r.position);
        var i = copy.GetComponent<Image>()!;
        Assert.Equal((sprite, Color.yellow, ImageType.Filled, 0.3f, false), (i.sprite, i.color, i.type, i.fillAmount, i.raycastTarget));
        var g = copy.GetComponent<CanvasGroup>()!;
        Assert.Equal((0.4f, false), (g.alpha, g.blocksRaycasts));
        // The label is reached through the copy's first child, so the text checked is the copy's
        // and not the template's.
        var l = copy.transform.GetChild(0).sceneObject.GetComponent<Label>()!;
        Assert.Equal(("+5", 20f, true, TextAlignment.Center), (l.text, l.fontSize, l.bold, l.alignment));
        // The preferred size is derived from the text and its font settings, so a match shows that
        // the copied label also measures the same.
        Assert.Equal(text.preferredSize, l.preferredSize);
    }
}
