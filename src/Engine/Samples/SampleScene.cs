/*
 * Builds the whole sample scene in code when the application switches to it. Populate sets the fog
 * and light, then has the floor, school, camera and overlay built in turn. The school is an object
 * without a model that circles at a steady pace; each fish circles by its own SampleDrift with the
 * same radius and centre, so the group holds together without the fish reading the lead. The
 * camera needs both the fog colour and the school, so it comes after them. Random choices use
 * fixed seeds, which repeats the same layout on each build.
 */
using Engine.Animation;
using Engine.Cameras;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Samples;

/// <summary>
/// A small scene of the engine alone: a school of fish swimming over a sandy floor with rocks, bubbles rising,
/// sunlight from above and fog in the distance, watched by a camera that follows the school.
/// </summary>
public static class SampleScene
{
    public const string Name = "Sample";

    public static void Build(Application app) => app.SwitchScene(Name, _ => Populate(app));

    /// <summary>
    /// Shared by the fish, the rocks and the vent, so changing it moves the swimming path and the
    /// scenery along it together.
    /// </summary>
    const float PathRadius = 16f;
    const float SwimHeight = 2.2f;
    /// <summary>
    /// This seed and FloorHeight must go unchanged to both Seabed and SeabedHeight; otherwise the
    /// rocks would be placed against a different floor from the one drawn.
    /// </summary>
    const int FloorSeed = 7;
    const float FloorHeight = 0.7f;

    static void Populate(Application app)
    {
        var world = RenderWorld.Of(app);
        // Also becomes the camera's background in BuildCamera, so that the fogged distance blends
        // into it.
        world.fogColor = new Color(0.08f, 0.34f, 0.46f);
        world.ambient = new Color(0.32f, 0.45f, 0.55f);
        world.fogDensity = 0.05f;
        world.fogStart = 9f;
        world.caustics = 0.3f;

        var sun = new SceneObject(app, "Light");
        sun.transform.rotation = Rotation.Euler(62f, -30f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.color = new Color(1f, 0.96f, 0.86f);
        light.intensity = 0.85f;

        BuildFloor(app);
        var school = BuildSchool(app);
        BuildCamera(app, world, school);
        SampleOverlay.Build(app);
    }

    static void BuildFloor(Application app)
    {
        var floor = new SceneObject(app, "Floor");
        var floorRenderer = floor.AddComponent<MeshRenderer>();
        floorRenderer.mesh = MeshBuilder.Seabed(160f, 72, FloorSeed, FloorHeight, new Color(0.8f, 0.72f, 0.55f), new Color(0.52f, 0.48f, 0.4f));
        floorRenderer.sharedMaterial = new Material("Sand", Color.white) { smoothness = 0.05f };

        var stone = new Material("Stone", Color.white) { smoothness = 0.15f };
        Color[] stones =
        {
            new(0.55f, 0.53f, 0.5f), new(0.5f, 0.45f, 0.42f), new(0.62f, 0.5f, 0.55f), new(0.45f, 0.5f, 0.52f),
        };
        Color[] mosses = { new(0.35f, 0.55f, 0.3f), new(0.75f, 0.42f, 0.55f), new(0.45f, 0.6f, 0.35f), new(0.85f, 0.55f, 0.35f) };
        // Each draw depends on those before it, so adding, removing or reordering a call to rng
        // changes the rocks that follow.
        var rng = new EngineRandom(11);
        // Eight meshes serve all the rocks; variety comes from rotation and scale. The colours
        // repeat every four and the last argument every three: rock 5 takes colours 1 and 0.3 +
        // 0.05 * 2 = 0.4.
        var rocks = new Mesh[8];
        for (int i = 0; i < rocks.Length; i++)
            rocks[i] = MeshBuilder.Rock(1f, 100 + i, stones[i % stones.Length], mosses[i % mosses.Length], 0.3f + 0.05f * (i % 3));
        for (int i = 0; i < 46; i++)
        {
            // rocks lie in clusters along the school's path and scattered beyond it
            float angle = rng.Range(0f, 360f) * MathX.Deg2Rad;
            // The first 30 clusters lie 7 to 25 from the centre, around the path at 16; the other
            // 16 lie anywhere from 0 to 40.
            float distance = i < 30 ? PathRadius + rng.Range(-9f, 9f) : rng.Range(0f, 40f);
            var at = new Float3(MathF.Sin(angle) * distance, 0f, MathF.Cos(angle) * distance);
            // The upper bound of an integer range is exclusive, as the index into rocks below also
            // relies on, so a cluster has 1 to 3 rocks.
            int cluster = 1 + rng.Range(0, 3);
            for (int k = 0; k < cluster; k++)
            {
                var o = new SceneObject(app, "Rock");
                // Scaled by k, so the first rock sits exactly at the cluster's place, the second
                // up to 1.6 away on each axis and the third up to 3.2.
                var spot = at + new Float3(rng.Range(-1.6f, 1.6f), 0f, rng.Range(-1.6f, 1.6f)) * k;
                float size = k == 0 ? rng.Range(0.5f, 1.4f) : rng.Range(0.25f, 0.6f);
                // Sinks the rock by a tenth of its size, so that its underside does not show above
                // uneven ground.
                spot.Y = MeshBuilder.SeabedHeight(spot.X, spot.Z, FloorSeed, FloorHeight) - 0.1f * size;
                o.transform.position = spot;
                o.transform.rotation = Rotation.Euler(0f, rng.Range(0f, 360f), 0f);
                o.transform.localScale = new Float3(size * rng.Range(0.9f, 1.4f), size * rng.Range(0.6f, 1.1f), size * rng.Range(0.9f, 1.3f));
                var r = o.AddComponent<MeshRenderer>();
                r.mesh = rocks[rng.Range(0, rocks.Length)];
                r.sharedMaterial = stone;
            }
            // True for i = 0, 9, 18, 27, 36 and 45, which gives six vents.
            if (i % 9 == 0) new BubbleVent().Add(app, at + new Float3(0.3f, 0.4f, 0f));
        }
        // a vent the school passes in its first seconds
        var vent = new Float3(MathF.Sin(40f * MathX.Deg2Rad), 0f, MathF.Cos(40f * MathX.Deg2Rad)) * (PathRadius + 3.5f);
        // The vent stands 40 degrees round the circle and 3.5 outside the path. The lead turns 11
        // degrees a second from angle 0, so it gets there about 3.6 seconds after time zero.
        vent.Y = MeshBuilder.SeabedHeight(vent.X, vent.Z, FloorSeed, FloorHeight);
        var ventRock = new SceneObject(app, "Vent");
        ventRock.transform.position = vent;
        ventRock.transform.localScale = new Float3(1.1f, 0.7f, 1f);
        var ventRenderer = ventRock.AddComponent<MeshRenderer>();
        ventRenderer.mesh = rocks[2];
        ventRenderer.sharedMaterial = stone;
        new BubbleVent().Add(app, vent + new Float3(0f, 0.5f, 0f));
    }

    static SceneObject BuildSchool(Application app)
    {
        var school = new SceneObject(app, "School");
        var lead = school.AddComponent<SampleDrift>();
        lead.radius = PathRadius;
        // Without wobble or offset the lead follows the plain circle, which gives the camera a
        // steady target.
        lead.wobble = 0f;
        lead.centre = new Float3(0f, SwimHeight, 0f);

        // kind, place in the school (right, up, ahead)
        (int kind, Float3 offset)[] members =
        {
            (5, new(0.2f, 0.4f, 1.6f)),
            (0, new(-2.2f, 0.2f, 0.4f)), (0, new(2.4f, -0.3f, 0.9f)),
            (1, new(-0.8f, -0.6f, -1.6f)),
            (2, new(1.2f, 0.8f, -0.6f)), (2, new(-3.0f, 0.9f, -1.2f)), (2, new(3.3f, 0.5f, -2.1f)),
            (3, new(0.9f, -0.9f, 3.3f)),
            (4, new(-1.6f, 0.3f, 2.7f)),
        };
        // One material for each kind, so the fish of kinds 0 and 2, which occur more than once,
        // share theirs.
        var materials = new Dictionary<int, Material>();
        for (int i = 0; i < members.Length; i++)
        {
            var (kind, offset) = members[i];
            var look = FishLook.Preset(kind);
            if (!materials.TryGetValue(kind, out var material))
                materials[kind] = material = new Material(look.name, Color.white) { smoothness = 0.6f };
            var fish = FishModel.Create(app, look, material, name: look.name);
            fish.transform.localScale = new Float3(look.size * 1.4f);
            var drift = fish.AddComponent<SampleDrift>();
            drift.radius = PathRadius;
            drift.centre = lead.centre;
            drift.offset = offset;
            // Shifts each fish's sway in time; with equal phases they would all sway in unison.
            drift.phase = i * 1.7f;
            if (kind == 5)
            {
                // the wake starts at the tail
                var wake = new SceneObject(app, "Wake", fish);
                wake.transform.localPosition = new Float3(0f, 0f, -0.6f);
                var trail = wake.AddComponent<TrailRenderer>();
                trail.time = 1.6f;
                trail.widthMultiplier = 0.5f;
                // Multiplied by widthMultiplier, the wake narrows from 0.5 at the tail to 0.5 *
                // 0.15 = 0.075 at its oldest point.
                trail.widthCurve = AnimationCurve.Linear(0f, 1f, 1f, 0.15f);
                trail.colorGradient = new Gradient(new Color(0.5f, 0.82f, 1f, 0.7f), new Color(0.6f, 0.9f, 1f, 0f));
            }
            if (kind == 3)
            {
                var outline = fish.AddComponent<MeshOutline>();
                outline.color = new Color(1f, 0.95f, 0.55f);
                outline.width = 2.5f;
            }
        }
        return school;
    }

    static void BuildCamera(Application app, RenderWorld world, SceneObject school)
    {
        var cam = new SceneObject(app, "Camera");
        var camera = cam.AddComponent<Camera>();
        camera.backgroundColor = world.fogColor;
        camera.farClip = 220f;
        cam.AddComponent<CameraBrain>();

        var follow = new SceneObject(app, "Follow Camera");
        follow.transform.rotation = Rotation.Euler(52f, 0f, 0f);
        var vc = follow.AddComponent<VirtualCamera>();
        // Follows the lead rather than a fish, so the view does not pick up a fish's wobble.
        vc.follow = school.transform;
        vc.damping = new Float3(0.3f, 0.3f, 0.3f);
        follow.AddComponent<CameraFraming>().cameraDistance = 13f;
    }
}
