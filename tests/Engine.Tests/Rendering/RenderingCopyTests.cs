/*
 * Copies a configured fish and checks that the copy reads like its template without sharing what
 * has to be its own. Build makes the bare tree of objects, Configure gives it values, and Make
 * takes both and returns the template with its copy. Settings then reads the same values from each
 * through its rows. Configure and the rows find components with On by the child's name, or an
 * empty name for the root, so the names in Build, Configure and Settings must stay in step.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Assets;
using static Engine.Tests.Assets.SettingTable;

namespace Engine.Tests.Rendering;

/// <summary>Pooled copies of a fish keep its look: mesh, materials, outline, wake, bubbles, camera and light.</summary>
public class RenderingCopyTests
{
    /// <summary>
    /// Only adds the objects and components and leaves them at their defaults; the values come from
    /// Configure. The children take no application of their own, just their parent.
    /// </summary>
    static SceneObject Build(Application app)
    {
        var root = new SceneObject(app, "Fish");
        root.AddComponent<MeshOutline>();
        new SceneObject("Body", root).AddComponent<MeshRenderer>();
        new SceneObject("Wake", root).AddComponent<TrailRenderer>();
        new SceneObject("Bubbles", root).AddComponent<ParticleSystem>();
        new SceneObject("Eye", root).AddComponent<Camera>();
        new SceneObject("Glow", root).AddComponent<DirectionalLight>();
        return root;
    }

    /// <summary>
    /// Static fields are set in the order they are written, so this one must stay above Fade, which
    /// is built from it.
    /// </summary>
    static readonly Color Cyan = new(0f, 1f, 1f);
    static readonly Mesh BodyMesh = MeshBuilder.Icosphere(1);
    /// <summary>
    /// Skin and Fins are fields because the test checks by reference that renderers point at these
    /// very instances. Both runs of the theory use them, so nothing may write to them.
    /// </summary>
    static readonly Material Skin = new("Skin", new Color(1f, 0.5f, 0.2f));
    static readonly Material Fins = new("Fins", new Color(0.2f, 0.5f, 1f));
    static readonly AnimationCurve Taper = AnimationCurve.Linear(0f, 1f, 1f, 0f);
    static readonly Gradient Fade = new(Cyan, Color.blue.WithAlpha(0f));
    static readonly AnimationCurve Shrink = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);

    /// <summary>
    /// A value equal to the component's default would hide a setting that the copy drops, since
    /// both sides would still read the same. A new setting needs a distinct value here and a reader
    /// in Settings.
    /// </summary>
    static void Configure(SceneObject root)
    {
        var outline = On<MeshOutline>(root, "");
        outline.color = Color.yellow;
        outline.width = 5f;

        var body = On<MeshRenderer>(root, "Body");
        body.mesh = BodyMesh;
        body.bend = new BendPose(1f, 0.2f, 0.1f, 0.75f);
        // Has to come before the tint below: reading material copies what slot 0 holds at that
        // moment, which must be Skin. Slot 1 is not touched by the tint and keeps Fins.
        body.SetSharedMaterials(Skin, Fins);
        // the template's own tinted copy stays its own: copies start from the shared skin
        body.material.color = Color.green;

        var wake = On<TrailRenderer>(root, "Wake");
        wake.time = 1.5f;
        wake.widthCurve = Taper;
        wake.widthMultiplier = 0.4f;
        wake.colorGradient = Fade;
        wake.minVertexDistance = 0.3f;
        wake.emitting = false;
        wake.blend = EffectBlend.Additive;
        wake.useUnscaledTime = true;

        var bubbles = On<ParticleSystem>(root, "Bubbles");
        bubbles.duration = 2f;
        bubbles.looping = false;
        bubbles.playOnEnable = false;
        bubbles.startLifetime = new FloatRange(1f, 2f);
        bubbles.startSpeed = new FloatRange(0.5f, 1.5f);
        bubbles.startSize = new FloatRange(0.1f, 0.3f);
        bubbles.startColor = Cyan;
        bubbles.gravity = -0.4f;
        bubbles.drag = 0.3f;
        bubbles.simulationSpace = SimulationSpace.World;
        bubbles.maxParticles = 64;
        bubbles.useUnscaledTime = true;
        bubbles.emissionRate = 3f;
        // One burst, with a time and a count that the emission row reads as the text "0.5:12".
        bubbles.bursts.Add(new ParticleBurst(0.5f, 12));
        bubbles.shape = ParticleShape.Sphere;
        bubbles.shapeRadius = 0.25f;
        bubbles.shapeAngle = 10f;
        bubbles.colorOverLifetime = Fade;
        bubbles.sizeOverLifetime = Shrink;
        bubbles.blend = EffectBlend.Additive;

        var eye = On<Camera>(root, "Eye");
        eye.fieldOfView = 70f;
        eye.nearClip = 0.5f;
        eye.farClip = 80f;
        eye.backgroundColor = Color.black;
        eye.isMain = false;
        eye.depth = 4;

        var glow = On<DirectionalLight>(root, "Glow");
        glow.color = new Color(1f, 0f, 1f);
        glow.intensity = 0.3f;
    }

    /// <summary>
    /// Related settings share a row as a tuple, which compares item by item. Slot 0 of the
    /// materials has no row, because there the template holds its green copy and the pooled fish
    /// Skin; the test checks it by itself. The second material reads as null when the slot is
    /// missing, so a lost slot shows as a difference and not as an exception. Bursts are joined
    /// into text because the copy has its own list, and two lists with the same content are not
    /// equal by themselves.
    /// </summary>
    static readonly SettingTable Settings = new SettingTable()
        .Row("outline", r => (On<MeshOutline>(r, "").color, On<MeshOutline>(r, "").width))
        .Row("mesh", r => On<MeshRenderer>(r, "Body").mesh)
        .Row("bend", r => On<MeshRenderer>(r, "Body").bend)
        .Row("second material", r => On<MeshRenderer>(r, "Body").materialCount > 1 ? On<MeshRenderer>(r, "Body").GetSharedMaterial(1) : null)
        .Row("trail time and width", r =>
        {
            var t = On<TrailRenderer>(r, "Wake");
            return (t.time, t.widthCurve, t.widthMultiplier, t.minVertexDistance);
        })
        .Row("trail look", r =>
        {
            var t = On<TrailRenderer>(r, "Wake");
            return (t.colorGradient, t.emitting, t.blend, t.useUnscaledTime);
        })
        .Row("particle cycle", r =>
        {
            var p = On<ParticleSystem>(r, "Bubbles");
            return (p.duration, p.looping, p.playOnEnable, p.useUnscaledTime, p.maxParticles);
        })
        .Row("particle start", r =>
        {
            var p = On<ParticleSystem>(r, "Bubbles");
            return (p.startLifetime, p.startSpeed, p.startSize, p.startColor);
        })
        .Row("particle forces", r => (On<ParticleSystem>(r, "Bubbles").gravity, On<ParticleSystem>(r, "Bubbles").drag, On<ParticleSystem>(r, "Bubbles").simulationSpace))
        .Row("particle emission", r => (On<ParticleSystem>(r, "Bubbles").emissionRate, string.Join(",", On<ParticleSystem>(r, "Bubbles").bursts.Select(b => $"{b.time}:{b.count}"))))
        .Row("particle shape", r =>
        {
            var p = On<ParticleSystem>(r, "Bubbles");
            return (p.shape, p.shapeRadius, p.shapeAngle);
        })
        .Row("particle lifetime", r =>
        {
            var p = On<ParticleSystem>(r, "Bubbles");
            return (p.colorOverLifetime, p.sizeOverLifetime, p.blend);
        })
        .Row("camera lens", r =>
        {
            var c = On<Camera>(r, "Eye");
            return (c.fieldOfView, c.nearClip, c.farClip);
        })
        .Row("camera", r => (On<Camera>(r, "Eye").backgroundColor, On<Camera>(r, "Eye").isMain, On<Camera>(r, "Eye").depth))
        .Row("light", r => (On<DirectionalLight>(r, "Glow").color, On<DirectionalLight>(r, "Glow").intensity));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pooled_fish_keeps_its_look_and_shares_its_mesh_and_materials_until_it_takes_its_own(bool active)
    {
        var app = TestApp.Create();
        var copies = Make(app, Build, Configure, active);

        // Runs before anything below, which gives the copy other materials and empties its bursts
        // and so would spoil the comparison.
        Settings.AssertKept(copies);
        var template = On<MeshRenderer>(copies.template, "Body");
        var copy = On<MeshRenderer>(copies.copy, "Body");
        Assert.Same(Skin, copy.sharedMaterial);
        // The first read of material on the copy, so this is where it leaves Skin for an instance
        // of its own, apart from the template's green one too.
        var own = copy.material;
        Assert.NotSame(Skin, own);
        Assert.NotSame(template.sharedMaterial, own);
        // Orange like Skin and not green, so the new instance was made from the shared material
        // and not from the template's tinted one.
        Assert.Equal(Skin.color, own.color);
        // each copy has its own list: giving one copy other materials leaves the template as it was
        copy.SetSharedMaterial(1, Skin);
        Assert.Same(Fins, template.GetSharedMaterial(1));
        // the copy's bubbles are its own, not a second list of the template's
        On<ParticleSystem>(copies.copy, "Bubbles").bursts.Clear();
        // The single burst from Configure is still there after the copy's list was emptied; with
        // one list for both it would be gone.
        Assert.Single(On<ParticleSystem>(copies.template, "Bubbles").bursts);
    }
}
