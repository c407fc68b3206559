/*
 * Sets up the water and floor of the level and the effects that drift in it. BuildWater saves the
 * scene's shared fog, ambient and caustics before putting the theme's in, and RestoreWater hands
 * them back when the level is destroyed. BuildFloor pairs the uneven visible sand with a flat
 * collider, and OnFloor gives scenery its height on that sand. Bubbles, marine snow and sun rays
 * are added at the end of the scenery build.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Content.World;

public sealed partial class LevelWorld
{
    // the look of the scene before this sea, given back when the level ends
    (Color fog, float density, float start, Color ambient, float caustics)? _previousLook;

    void BuildWater()
    {
        var render = RenderWorld.Of(app);
        // Must come before the assignments below, or the theme's own values would be saved as the
        // earlier look.
        _previousLook = (render.fogColor, render.fogDensity, render.fogStart, render.ambient, render.caustics);
        render.fogColor = _theme.fogColor;
        render.fogDensity = _theme.fogDensity;
        render.fogStart = _theme.fogStart;
        render.ambient = _theme.ambient;
        render.caustics = _theme.caustics;

        var sun = new SceneObject(app, "Sunlight", sceneObject);
        sun.transform.rotation = Rotation.Euler(_theme.lightPitch, _theme.lightYaw, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.color = _theme.lightColor;
        light.intensity = _theme.lightIntensity;
    }

    void RestoreWater()
    {
        // Nothing was saved if BuildWater never ran, so the renderer is left as it is.
        if (_previousLook is not { } look) return;
        var render = RenderWorld.Of(app);
        (render.fogColor, render.fogDensity, render.fogStart, render.ambient, render.caustics) = look;
    }

    void BuildFloor()
    {
        var floor = new SceneObject(app, "Sea Floor", sceneObject);
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.mesh = WorldMeshes.Floor(app, _theme);
        renderer.sharedMaterial = new Material("Sand", Color.white) { smoothness = 0.04f };

        // the swimming floor: flat at height 0, the sand just under it
        var ground = new SceneObject(app, "Floor Collider", sceneObject) { layer = WorldLayers.Floor };
        // The box is 2 high and centred at -1, which puts its top at exactly 0; its width reaches
        // under the walls.
        ground.transform.position = new Float3(0f, -1f, 0f);
        ground.AddComponent<BoxCollider>().size = new Float3(ArenaSize + 2f * WallThickness, 2f, ArenaSize + 2f * WallThickness);
    }

    /// <summary>The sand's height under a point; scenery stands on it.</summary>
    public float FloorHeight(float x, float z) => SeaFloor.Height(_theme, x, z);

    /// <summary>
    /// A positive sink lowers the piece into the sand and a negative one lifts it: the vents pass
    /// -0.15 to sit just above it.
    /// </summary>
    Float3 OnFloor(float x, float z, float sink = 0f) => new(x, FloorHeight(x, z) - sink, z);

    void AddBubbles(SceneObject parent, Float3 at, float rate) => new BubbleVent
    {
        rate = rate,
        lifetime = new(3f, 4.5f),
        size = new(0.08f, 0.24f),
        color = new(0.85f, 0.95f, 1f, 0.7f),
        maxParticles = 64,
        fade = FadeInOut(),
    }.Add(app, at, parent);

    void AddMarineSnow(SceneObject parent)
    {
        // a ball squashed flat over the play area, so the specks start anywhere in the water the camera sees
        var o = new SceneObject(app, "Marine Snow", parent);
        o.transform.position = new Float3(0f, 5f, 0f);
        // The emitter's radius of 38 becomes 7.6 upward and downward, so around a centre at 5 the
        // specks start between about -2.6 and 12.6.
        o.transform.localScale = new Float3(1f, 0.2f, 1f);
        var p = o.AddComponent<ParticleSystem>();
        p.simulationSpace = SimulationSpace.World;
        p.shape = ParticleShape.Sphere;
        p.shapeRadius = HalfSize + 8f;
        p.emissionRate = _theme.marineSnow;
        p.startLifetime = new FloatRange(12f, 18f);
        p.startSpeed = new FloatRange(0.02f, 0.12f);
        p.startSize = new FloatRange(0.05f, 0.11f);
        p.startColor = new Color(0.8f, 0.88f, 0.95f, 0.6f);
        p.gravity = 0.05f;
        p.drag = 0.8f;
        // Also caps the opening burst, which is 15 seconds of emission, the middle of the 12 to 18
        // second lifetime: a rate of 20 starts with 300 specks, a rate of 60 with 800 instead of
        // 900.
        p.maxParticles = 800;
        p.colorOverLifetime = FadeInOut();
        // the sea is already full of snow when the level opens
        p.Emit(Math.Min(p.maxParticles, (int)(_theme.marineSnow * 15f)));
    }

    /// <summary>
    /// Alpha rises over the first 15% of a particle's life and falls over the last quarter, so none
    /// pops in or out.
    /// </summary>
    static Gradient FadeInOut() => new()
    {
        colorKeys = { new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f) },
        alphaKeys = { new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.15f), new GradientAlphaKey(1f, 0.75f), new GradientAlphaKey(0f, 1f) },
    };

    void AddSunRays(EngineRandom rng, SceneObject parent)
    {
        if (_theme.sunRays <= 0) return;
        var material = new Material("Sun Ray", _theme.lightColor.WithAlpha(0.3f)) { renderMode = RenderMode.Transparent, smoothness = 0f };
        var mesh = WorldMeshes.SunRay(app);
        // The ray mesh stands upright, hence the 90 taken off: a pitch of 90 leaves it vertical,
        // and 60 tilts it by 30 degrees. Using the sun's own angles keeps beams and light in line.
        var slant = Rotation.Euler(_theme.lightPitch - 90f, _theme.lightYaw, 0f);
        for (int i = 0; i < _theme.sunRays; i++)
        {
            var o = new SceneObject(app, "Sun Ray", parent);
            // The middle is set 0.45 of the length above this point, not half, so the beam's lower
            // end runs on past the foot, below height 0.
            var foot = new Float3(rng.Range(-HalfSize, HalfSize), 0f, rng.Range(-HalfSize * 0.6f, HalfSize));
            // the beam's middle sits above its foot along the light's slant
            o.transform.position = foot - Float3.Transform(VectorX.Down, slant) * (WorldMeshes.SunRayLength * 0.45f);
            o.transform.rotation = slant;
            // Only the thickness varies; the length stays at 1 because the position was worked out
            // from SunRayLength.
            o.transform.localScale = new Float3(rng.Range(0.7f, 1.4f), 1f, rng.Range(0.7f, 1.4f));
            var r = o.AddComponent<MeshRenderer>();
            r.mesh = mesh;
            r.sharedMaterial = material;
        }
    }
}
