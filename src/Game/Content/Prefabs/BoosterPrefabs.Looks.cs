/*
 * Builds what a pick-up looks like, as small trees of scene objects with meshes, materials and
 * particles. A prefab builder, with its root already switched off, calls Graphics first, which
 * lays out Model, Float and Body and hands back the empty Body; the builder then fills that with
 * coins, a gem or a mine. The shapes go through Render, which takes a mesh shared by key from the
 * application's library and a material made anew by Metal, Glow or a plain constructor. Sizes are
 * in the Body's local space, whose origin rests at swimming height over the floor.
 */
using Engine.Core;
using Engine.Rendering;
using GameCore.Scripts.Game.Boosters;

namespace Game.Content.Prefabs;

public static partial class BoosterPrefabs
{
    public static readonly Color Gold = new(1f, 0.76f, 0.2f);
    public static readonly Color GoldLight = new(1f, 0.93f, 0.55f);
    public static readonly Color GoldDeep = new(0.86f, 0.52f, 0.08f);
    public static readonly Color Heal = new(1f, 0.28f, 0.45f);
    public static readonly Color HealLight = new(1f, 0.78f, 0.84f);
    public static readonly Color MineMetal = new(0.15f, 0.17f, 0.21f);
    public static readonly Color MineSpike = new(0.38f, 0.4f, 0.46f);
    /// <summary>
    /// Besides the lamp on the mine, this colour is passed to Graphics as the mine's glow, so it
    /// also tints its floor ring, halo and sparkles.
    /// </summary>
    public static readonly Color Beacon = new(1f, 0.16f, 0.08f);

    /// <summary>
    /// Graphics over the floor: a glowing ring on the sand and, at swimming height, a model that pops up, bobs and
    /// turns inside a soft halo with a few sparkles; the claim burst waits beside it, switched off.
    /// </summary>
    static BoosterGraphics Graphics(SceneObject root, string name, Color glow, float haloRadius, float spin, out SceneObject body, bool claimBurst)
    {
        var graphics = root.AddComponent<BoosterGraphics>();
        // Everything that shows and hides with the pick-up hangs under this one object, so
        // switching it off takes the ring, the body and the sparkles together.
        var model = new SceneObject("Model", root);
        graphics._graphicModel = model;

        // A child of the model and not of the floating part, so the ring stays on the floor while
        // the body moves.
        var ring = new SceneObject("Floor Glow", model);
        // clear of the ripples of the sand
        ring.transform.localPosition = new Float3(0f, 0.12f, 0f);
        Render(ring, Mesh(root.app, "booster-ring", () => MeshBuilder.Ring(0.55f, 0.8f)),
            Glow(name + " Ring", glow.WithAlpha(0.4f), RenderMode.Transparent));

        var floating = new SceneObject("Float", model);
        floating.transform.localPosition = new Float3(0f, FishPrefabs.SwimHeight, 0f);
        // Body must stay a direct child of Float: BuildMine climbs one parent from it to reach the
        // PickupMotion and retune it.
        body = new SceneObject("Body", floating);

        var halo = new SceneObject("Halo", floating);
        // The shared sphere has radius 1, so the scale is the halo's radius: 0.65 for the coin
        // gives a halo 0.65 units in radius.
        halo.transform.localScale = new Float3(haloRadius);
        Render(halo, Mesh(root.app, "booster-halo", () => MeshBuilder.Sphere(1f, 12, 18)), Glow(name + " Halo", glow.WithAlpha(0.15f), RenderMode.Additive));

        var motion = floating.AddComponent<PickupMotion>();
        motion._spinSpeed = spin;
        // The halo is only the default pulsing part; BuildMine replaces it with the beacon's
        // flare.
        motion._pulse = halo.transform;

        Sparkles(floating, glow);
        // The burst hangs under the root, beside the model, so hiding the model on a claim does
        // not cut it off. Mines and coin piles pass false and get a ClaimBurst component instead,
        // fed from a pool.
        if (claimBurst) graphics._claimParticle = Burst(root, name + " Burst", glow, 26);
        return graphics;
    }

    /// <summary>A gold coin standing on its edge, with a raised rim and face.</summary>
    static void Coin(SceneObject parent, Float3 at, float scale, bool flat = false)
    {
        var app = parent.app;
        var coin = new SceneObject("Coin", parent);
        coin.transform.localPosition = at;
        // The cylinder's axis points up, so without rotation the coin lies flat, as in a pile; a
        // quarter turn about X stands it on its edge.
        coin.transform.localRotation = flat ? Quaternion.Identity : Rotation.Euler(90f, 0f, 0f);
        coin.transform.localScale = new Float3(scale);
        Render(coin, Mesh(app, "coin-body", () => MeshBuilder.Cylinder(0.3f, 0.06f, 32)), Metal("Coin", Gold, 0.35f));
        var rim = new SceneObject("Rim", coin);
        Render(rim, Mesh(app, "coin-rim", () => MeshBuilder.Torus(0.29f, 0.035f, 32, 8)), Metal("Coin Rim", GoldDeep, 0.25f));
        // Thicker than the coin's body, 0.08 against 0.06, so the face stands 0.01 proud on both
        // sides and is not buried in it.
        var face = new SceneObject("Face", coin);
        Render(face, Mesh(app, "coin-face", () => MeshBuilder.Cylinder(0.17f, 0.08f, 24)), Metal("Coin Face", GoldLight, 0.45f));
    }

    /// <summary>A rose-red life gem standing on its point, with a bright heart inside.</summary>
    static void LifeGem(SceneObject parent)
    {
        var app = parent.app;
        var gem = new SceneObject("Gem", parent);
        gem.transform.localPosition = new Float3(0f, 0.18f, 0f);
        Render(gem, Mesh(app, "life-gem", () => MeshBuilder.Gem(0.27f, 0.62f, 8)),
            new Material("Life Gem", Heal) { emission = Heal * 0.45f, smoothness = 0.95f });
        // The heart is the unit halo sphere shrunk to a radius of 0.13. It is a sibling of the
        // gem, so its offset is measured from the body and not from the gem.
        var core = new SceneObject("Heart", parent);
        core.transform.localPosition = new Float3(0f, 0.05f, 0f);
        core.transform.localScale = new Float3(0.13f);
        Render(core, Mesh(app, "booster-halo", () => MeshBuilder.Sphere(1f, 12, 18)), Glow("Life Heart", HealLight.WithAlpha(0.7f), RenderMode.Additive));
    }

    /// <summary>A moored sea mine: a dark ball with spikes and a band, a red beacon on top and its chain to the floor.</summary>
    static SceneTransform Mine(SceneObject parent)
    {
        var app = parent.app;
        var ball = new SceneObject("Ball", parent);
        Render(ball, Mesh(app, "mine-ball", () => MeshBuilder.Sphere(0.4f, 14, 20)), Metal("Mine", MineMetal, 0f, 0.55f));
        var band = new SceneObject("Band", parent);
        Render(band, Mesh(app, "mine-band", () => MeshBuilder.Torus(0.4f, 0.035f, 32, 8)), Metal("Mine Band", MineSpike, 0f, 0.7f));

        // One mesh and one material are fetched before the loop and shared by the spikes of this
        // mine.
        var spikeMesh = Mesh(app, "mine-spike", () => MeshBuilder.Cone(0.07f, 0.22f, 10));
        var spikeMaterial = Metal("Mine Spike", MineSpike, 0f, 0.7f);
        foreach (var dir in SpikeDirections())
        {
            var spike = new SceneObject("Spike", parent);
            spike.transform.localPosition = dir * 0.45f;
            spike.transform.localRotation = Rotation.FromToRotation(VectorX.Up, dir);
            Render(spike, spikeMesh, spikeMaterial);
        }

        var beacon = new SceneObject("Beacon", parent);
        beacon.transform.localPosition = new Float3(0f, 0.44f, 0f);
        beacon.transform.localScale = new Float3(0.08f);
        Render(beacon, Mesh(app, "booster-halo", () => MeshBuilder.Sphere(1f, 12, 18)),
            new Material("Mine Beacon", Beacon) { emission = Beacon * 0.9f });
        var flare = new SceneObject("Beacon Glow", beacon);
        // This multiplies with the beacon's own scale: 0.08 times 2.6 gives a flare about 0.21 in
        // radius.
        flare.transform.localScale = new Float3(2.6f);
        Render(flare, Mesh(app, "booster-halo", () => MeshBuilder.Sphere(1f, 12, 18)), Glow("Mine Flare", Beacon.WithAlpha(0.35f), RenderMode.Additive));

        var chain = new SceneObject("Chain", parent);
        // The chain runs from the bottom of the ball, 0.4 below the body's origin, to the floor.
        // With a swimming height of 1 the length would be 0.6 and the centre at -0.7, so it would
        // span -0.4 to -1. The mesh is 1 unit tall, which lets the length serve as its Y scale;
        // the swimming height has to exceed 0.4.
        float length = FishPrefabs.SwimHeight - 0.4f;
        chain.transform.localPosition = new Float3(0f, -0.4f - length * 0.5f, 0f);
        Render(chain, Mesh(app, "mine-chain", () => MeshBuilder.Cylinder(0.025f, 1f, 8)), Metal("Mine Chain", MineSpike, 0f, 0.4f));
        chain.transform.localScale = new Float3(1f, length, 1f);
        // The caller makes the flare the pulsing part, so the light throbs while the beacon's
        // solid ball keeps its size.
        return flare.transform;
    }

    /// <summary>Ten ways out of the ball: the bottom and a ring of four round the equator, four above it, four below, all but straight up where the beacon sits.</summary>
    static IEnumerable<Float3> SpikeDirections()
    {
        // Each pass yields three directions, and the bottom one makes thirteen. The equator's
        // spikes are turned 45 degrees from the others so they fall in the gaps; for i = 0 they
        // point to (0.71, 0, 0.71), while the upper one is (0, 0.67, 0.74), about 42 degrees above
        // the equator.
        for (int i = 0; i < 4; i++)
        {
            float a = (45f + 90f * i) * MathX.Deg2Rad;
            yield return new Float3(MathF.Sin(a), 0f, MathF.Cos(a));
            float b = 90f * i * MathX.Deg2Rad;
            yield return VectorX.Normalize(new Float3(MathF.Sin(b), 0.9f, MathF.Cos(b)));
            yield return VectorX.Normalize(new Float3(MathF.Sin(b), -0.9f, MathF.Cos(b)));
        }
        yield return -VectorX.Up;
    }

    /// <summary>Slow gold motes rising round a pick-up.</summary>
    static void Sparkles(SceneObject parent, Color color)
    {
        var obj = new SceneObject("Sparkles", parent);
        var p = obj.AddComponent<ParticleSystem>();
        p.looping = true;
        // The builders switch the root off first, so the motes start when the pick-up is shown,
        // not while its template is built.
        p.playOnEnable = true;
        p.duration = 1f;
        p.emissionRate = 5f;
        p.startLifetime = new FloatRange(0.8f, 1.4f);
        p.startSpeed = new FloatRange(0.1f, 0.35f);
        p.startSize = new FloatRange(0.04f, 0.09f);
        p.startColor = Color.Lerp(color, Color.white, 0.4f);
        p.shape = ParticleShape.Sphere;
        p.shapeRadius = 0.35f;
        p.gravity = -0.35f;
        // Five motes a second living at most 1.4 seconds keep about 7 alive, well under this cap.
        p.maxParticles = 16;
        p.blend = EffectBlend.Additive;
        p.colorOverLifetime = Fade();
    }

    /// <summary>A one-off burst of bright motes, switched off until it plays.</summary>
    static ParticleSystem Burst(SceneObject parent, string name, Color color, int count)
    {
        var obj = new SceneObject(name, parent);
        obj.transform.localPosition = new Float3(0f, FishPrefabs.SwimHeight, 0f);
        var p = obj.AddComponent<ParticleSystem>();
        ParticleBursts.OneShot(p, count, Color.Lerp(color, Color.white, 0.3f), new FloatRange(1.5f, 3.5f), new FloatRange(0.06f, 0.14f),
            new FloatRange(0.4f, 0.8f), radius: 0.2f, drag: 2f, fade: Fade());
        p.blend = EffectBlend.Additive;
        // Stays off until something activates it; Graphics stores the returned system as the claim
        // particle.
        obj.SetActive(false);
        return p;
    }

    /// <summary>
    /// Motes appear from nothing, reach full strength at 15% of their life, ease to 0.8 by 60% and
    /// vanish at the end; white keys leave the start colour untinted. Each call makes a new
    /// gradient, so systems do not share one.
    /// </summary>
    static Gradient Fade() => new()
    {
        colorKeys = { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
        alphaKeys = { new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.15f), new GradientAlphaKey(0.8f, 0.6f), new GradientAlphaKey(0f, 1f) },
    };

    /// <summary>
    /// The key stands for the shape, so calls that share a key must build the same mesh, as the
    /// users of "booster-halo" do. Change the size of one object through its scale, or give it a
    /// key of its own.
    /// </summary>
    static Mesh Mesh(Application app, string key, Func<Mesh> build) => MeshLibrary.Of(app).Get(key, build);

    static MeshRenderer Render(SceneObject obj, Mesh mesh, Material material)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return renderer;
    }

    /// <summary>Polished metal that glows a little of its own colour, so it reads in the blue water.</summary>
    static Material Metal(string name, Color color, float glow, float smoothness = 0.9f)
        => new(name, color) { emission = color * glow, smoothness = smoothness };

    /// <summary>
    /// The emission is taken from the opaque colour, so the low alpha of a halo or ring thins the
    /// surface without also being carried into its glow.
    /// </summary>
    static Material Glow(string name, Color color, RenderMode mode)
        => new(name, color) { emission = color.WithAlpha(1f) * 0.6f, renderMode = mode };
}
