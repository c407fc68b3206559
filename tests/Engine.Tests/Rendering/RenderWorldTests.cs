/*
 * Checks the render state kept for each application: the look of the scene, the render scale and
 * the lists of what is drawn. A scene switch puts the look back to its defaults and then runs the
 * scene's setup, which may change it. The renderer and outline lists follow the enabled flags and
 * whether objects are active, so the tests change those and read the lists again.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class RenderWorldTests
{
    [Fact]
    public void Each_scene_starts_from_the_default_look()
    {
        var app = TestApp.Create();
        var world = RenderWorld.Of(app);
        // Taken before any scene is entered; tuples compare item by item, so one check covers all
        // three values.
        var defaults = (world.ambient, world.fogColor, world.fogDensity);
        app.SwitchScene("Reef", _ =>
        {
            world.fogColor = Color.red;
            world.fogDensity = 0.3f;
            world.caustics = 0.5f;
        });
        // The value set in the callback survives the switch, so the reset must come before the
        // setup. After it, a scene's own look would be wiped.
        Assert.Equal(0.5f, world.caustics);
        app.SwitchScene("Menu", _ => { });
        Assert.Equal(defaults, (world.ambient, world.fogColor, world.fogDensity));
        Assert.Equal(0f, world.caustics);
    }

    /// <summary>
    /// The floor raises the asked scale and 1 caps the result: 0.65 with a floor of 0 stays 0.65,
    /// with a floor of 1 it becomes 1, and 1.5 is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0.85f, 0f, 0.85f)]
    [InlineData(0.65f, 0f, 0.65f)]
    [InlineData(0.65f, 1f, 1f)]
    [InlineData(1.5f, 0f, 1f)]
    public void The_render_scale_used_is_the_asked_one_within_the_floor_and_full_size(float asked, float floor, float used)
    {
        var app = TestApp.Create();
        var world = RenderWorld.Of(app);
        app.info.renderScale = asked;
        world.renderScaleFloor = floor;
        Assert.Equal(used, world.EffectiveRenderScale(app), 4);
    }

    [Fact]
    public void Only_enabled_renderers_on_active_objects_are_drawn()
    {
        var app = TestApp.Create();
        var world = RenderWorld.Of(app);
        var shown = new SceneObject(app, "Shown").AddComponent<MeshRenderer>();
        var off = new SceneObject(app, "Off").AddComponent<MeshRenderer>();
        var asleep = new SceneObject(app, "Asleep").AddComponent<MeshRenderer>();
        off.enabled = false;
        asleep.sceneObject.SetActive(false);
        // None of the three has been given a mesh, so being listed depends on the flags alone.
        Assert.Equal(new[] { shown }, world.activeRenderers);

        app.Destroy(shown.sceneObject);
        // The list is read after a step, once the destruction has been carried out.
        app.Step(TestApp.Dt);
        Assert.Empty(world.activeRenderers);
    }

    [Fact]
    public void An_outline_rims_the_enabled_renderers_with_meshes_on_its_object_and_below()
    {
        var app = TestApp.Create();
        var fish = new SceneObject(app, "Fish");
        var outline = fish.AddComponent<MeshOutline>();
        var body = new SceneObject(app, "Body", fish).AddComponent<MeshRenderer>();
        body.mesh = MeshBuilder.Sphere(1f);
        var fin = new SceneObject(app, "Fin", body.sceneObject).AddComponent<MeshRenderer>();
        fin.mesh = MeshBuilder.Box(Float3.One);
        var empty = new SceneObject(app, "Empty", fish).AddComponent<MeshRenderer>();
        var hidden = new SceneObject(app, "Hidden", fish).AddComponent<MeshRenderer>();
        hidden.mesh = MeshBuilder.Box(Float3.One);
        hidden.enabled = false;
        app.Step(TestApp.Dt);

        // The fin is a grandchild, so the search goes deeper than direct children, and the body
        // comes before what hangs below it. Empty drops out for want of a mesh and Hidden because
        // it is disabled.
        Assert.Equal(new[] { body, fin }, outline.CollectRenderers());
        Assert.Contains(outline, RenderWorld.Of(app).activeOutlines);
        // Takes effect without another step, unlike the setup above, which ran one first.
        outline.enabled = false;
        Assert.DoesNotContain(outline, RenderWorld.Of(app).activeOutlines);
    }
}
