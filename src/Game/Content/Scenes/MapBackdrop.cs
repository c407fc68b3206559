/*
 * Fills the menu scene with its underwater view. Build sets fog and ambient light on the render
 * world, adds sun and camera, then calls Floor for the sand, rocks and vents and Fish for the
 * swimmers. The seeds are constants and the orbits a fixed table, so nothing here varies from one
 * build to the next. FloorSeed and FloorHeight shape the sand and also set the rocks on it, so
 * both uses must stay equal.
 */
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Scenes;

/// <summary>The menu's sea behind the interface: a sandy floor with rocks and bubbling vents, fish swimming past and a still camera.</summary>
public static class MapBackdrop
{
    const int FloorSeed = 23;
    const float FloorHeight = 0.6f;
    static readonly Float3 SchoolCentre = new(0f, 2.4f, 7f);

    public static void Build(Application app)
    {
        var world = RenderWorld.Of(app);
        world.fogColor = new Color(0.07f, 0.33f, 0.47f);
        world.ambient = new Color(0.34f, 0.46f, 0.56f);
        world.fogDensity = 0.055f;
        world.fogStart = 7f;
        world.caustics = 0.35f;

        var sun = new SceneObject(app, "Light");
        sun.transform.rotation = Rotation.Euler(58f, -25f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.color = new Color(1f, 0.96f, 0.86f);
        light.intensity = 0.85f;

        var cam = new SceneObject(app, "Main Camera");
        cam.transform.position = new Float3(0f, 5.2f, -8.5f);
        cam.transform.LookAt(new Float3(0f, 1.2f, 6f));
        var camera = cam.AddComponent<Camera>();
        // Matches the fog, so the distant floor fades into the background without a visible edge.
        camera.backgroundColor = world.fogColor;
        camera.farClip = 160f;

        Floor(app);
        Fish(app);
    }

    static void Floor(Application app)
    {
        var floor = new SceneObject(app, "Floor");
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.mesh = MeshBuilder.Seabed(140f, 64, FloorSeed, FloorHeight, new Color(0.82f, 0.74f, 0.56f), new Color(0.5f, 0.47f, 0.4f));
        renderer.sharedMaterial = new Material("Sand", Color.white) { smoothness = 0.05f };

        var stone = new Material("Stone", Color.white) { smoothness = 0.15f };
        Color[] stones = { new(0.55f, 0.53f, 0.5f), new(0.5f, 0.45f, 0.42f), new(0.62f, 0.5f, 0.55f), new(0.45f, 0.5f, 0.52f) };
        Color[] mosses = { new(0.35f, 0.55f, 0.3f), new(0.78f, 0.42f, 0.55f), new(0.45f, 0.6f, 0.35f), new(0.88f, 0.55f, 0.35f) };
        // Six shapes share four colour pairs: i % 4 gives shapes 4 and 5 the colours of 0 and 1
        // again, under different seeds.
        var rocks = new Mesh[6];
        for (int i = 0; i < rocks.Length; i++)
            rocks[i] = MeshBuilder.Rock(1f, 300 + i, stones[i % stones.Length], mosses[i % mosses.Length], 0.3f + 0.05f * (i % 3));

        // rocks frame the view at both sides and dot the sand further out; the middle stays clear for the level card
        var rng = new EngineRandom(5);
        (Float3 at, float size)[] clusters =
        {
            (new(-7.5f, 0f, 3f), 1.5f), (new(8f, 0f, 4.5f), 1.7f), (new(-11f, 0f, 10f), 1.9f), (new(12f, 0f, 12f), 2.1f),
            (new(-4f, 0f, 16f), 1.3f), (new(5f, 0f, 20f), 1.6f), (new(-15f, 0f, 22f), 2.4f), (new(0.5f, 0f, 27f), 2f),
        };
        for (int c = 0; c < clusters.Length; c++)
        {
            var (at, size) = clusters[c];
            int count = 2 + rng.Range(0, 3);
            for (int k = 0; k < count; k++)
            {
                // Multiplying by k puts the first rock right on the cluster's centre and lets
                // later ones stray further: up to 1.4 sideways for k = 1, 2.8 for k = 2. The
                // numbers are drawn even for k = 0, so skipping them would reshuffle the rocks
                // that follow.
                var spot = at + new Float3(rng.Range(-1.4f, 1.4f), 0f, rng.Range(-1.2f, 1.2f)) * k;
                float s = k == 0 ? size : size * rng.Range(0.3f, 0.6f);
                // Sinks the rock by 15% of its size so its base is buried in the sand; a rock of
                // size 1.5 goes 0.225 below the surface.
                spot.Y = MeshBuilder.SeabedHeight(spot.X, spot.Z, FloorSeed, FloorHeight) - 0.15f * s;
                var rock = new SceneObject(app, "Rock");
                rock.transform.position = spot;
                rock.transform.rotation = Rotation.Euler(0f, rng.Range(0f, 360f), 0f);
                rock.transform.localScale = new Float3(s * rng.Range(0.9f, 1.3f), s * rng.Range(0.6f, 1f), s * rng.Range(0.9f, 1.2f));
                var r = rock.AddComponent<MeshRenderer>();
                r.mesh = rocks[rng.Range(0, rocks.Length)];
                r.sharedMaterial = stone;
            }
            // Clusters 0, 3 and 6 get a vent, at half the cluster's size above zero height and not
            // above the sand: 0.75, 1.05 and 1.2.
            if (c % 3 == 0) Bubbles(app, at + new Float3(0.4f, size * 0.5f, 0f));
        }
    }

    static void Bubbles(Application app, Float3 at) =>
        new BubbleVent { rate = 6f, speed = new(0.8f, 1.3f), size = new(0.08f, 0.22f) }.Add(app, at);

    /// <summary>
    /// Fish of one kind share their speed, so neighbours such as the three of kind 2 keep their 12
    /// degree gaps as they circle; a negative speed runs the other way round.
    /// </summary>
    static void Fish(Application app)
    {
        // kind, ellipse half widths, degrees per second, start angle, height against the school's centre
        (int kind, Float2 radii, float speed, float start, float height)[] swimmers =
        {
            (0, new(11f, 4.5f), 9f, 20f, 0.2f),
            (0, new(11.6f, 4.9f), 9f, 34f, -0.4f),
            (1, new(13f, 6f), -7f, 120f, 0.9f),
            (2, new(9f, 3.5f), 13f, 200f, 1.4f),
            (2, new(9.4f, 3.8f), 13f, 212f, 1.1f),
            (2, new(8.7f, 3.3f), 13f, 224f, 1.6f),
            (3, new(14f, 7f), -6f, 280f, -0.6f),
            (4, new(12f, 5.5f), 8f, 320f, 2.2f),
            (5, new(15f, 8f), -5f, 60f, 0.4f),
        };
        var materials = new Dictionary<int, Material>();
        foreach (var (kind, radii, speed, start, height) in swimmers)
        {
            var look = FishLook.Preset(kind);
            // One material per kind: the nine swimmers need only six.
            if (!materials.TryGetValue(kind, out var material))
                materials[kind] = material = new Material(look.name, Color.white) { smoothness = 0.6f };
            var fish = Engine.Animation.FishModel.Create(app, look, material, name: look.name);
            fish.transform.localScale = new Float3(look.size * 1.7f);
            var swim = fish.AddComponent<BackdropSwimmer>();
            swim.centre = SchoolCentre + new Float3(0f, height, 0f);
            swim.radii = radii;
            swim.angularSpeed = speed;
            swim.startAngle = start;
            // Placed once the orbit is set, so the fish starts on its own path.
            swim.transform.position = swim.At(0f);
        }
    }
}
