using Engine.Core;
using Engine.Rendering;

namespace Engine.Samples;

/// <summary>A small scene of the engine alone: sea background, a lit sandy floor and a few drifting shapes.</summary>
public static class SampleScene
{
    public const string Name = "Sample";

    public static void Build(Application app) => app.SwitchScene(Name, _ => Populate(app));

    static void Populate(Application app)
    {
        var world = RenderWorld.Of(app);
        world.fogColor = new Color(0.06f, 0.28f, 0.42f);
        world.fogDensity = 0.035f;

        var cam = new SceneObject(app, "Camera");
        cam.transform.position = new Float3(0f, 7f, -14f);
        cam.transform.LookAt(new Float3(0f, 1f, 0f));
        var camera = cam.AddComponent<Camera>();
        camera.backgroundColor = world.fogColor;

        var sun = new SceneObject(app, "Light");
        sun.transform.rotation = Rotation.Euler(55f, 30f, 0f);
        sun.AddComponent<DirectionalLight>();

        var floor = new SceneObject(app, "Floor");
        var floorRenderer = floor.AddComponent<MeshRenderer>();
        floorRenderer.mesh = MeshBuilder.Plane(60f, 60f, 4, 4);
        floorRenderer.material = new Material(new Color(0.82f, 0.72f, 0.52f));

        var sphere = MeshBuilder.Sphere(0.8f);
        var box = MeshBuilder.Box(new Float3(1.2f));
        Color[] palette =
        {
            new(1f, 0.55f, 0.2f), new(0.3f, 0.8f, 0.9f), new(0.95f, 0.35f, 0.55f), new(0.55f, 0.9f, 0.4f), new(0.95f, 0.85f, 0.3f),
        };
        for (int i = 0; i < 5; i++)
        {
            var o = new SceneObject(app, "Drifter" + i);
            var r = o.AddComponent<MeshRenderer>();
            r.mesh = i % 2 == 0 ? sphere : box;
            r.material = new Material(palette[i]);
            var drift = o.AddComponent<SampleDrift>();
            drift.centre = new Float3((i - 2) * 3f, 1.5f, (i % 3) * 2f);
            drift.phase = i * 1.3f;
        }
        SampleOverlay.Build(app);
    }
}
