/*
 * Checks how interface elements are placed from world positions: anchors that glide to or follow a
 * point, a converter that gives canvas coordinates, and a scene item that exposes the main canvas.
 * Start loads a small scene and hands it back as a Scene, which a test then drives by moving the
 * fish, stepping the application and reading the anchors. Expected anchors come from the camera's
 * own viewport projection, so camera, canvas and element must belong to the same loaded scene.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.Ui;
using Game.Content.Ui;
using Tarvel.Core.Scenes;
using Tarvel.Core.UI;
using Tarvel.Core.Utilities;

namespace Game.Tests.CoreSdk.Core.UI;

public class CanvasPlacementTests
{
    sealed class Scene
    {
        /// <summary>
        /// The members set to null! are filled by the populate callback in Start, so they are
        /// usable only on a Scene that Start has returned.
        /// </summary>
        public Application app = TestApp.Create();
        public Camera camera = null!;
        public Canvas canvas = null!;
        public CanvasWorldPositionLinker linker = null!;
        public CanvasPositionConverter converter = null!;
        public SceneObject fish = null!;
        public GameSceneItem item = null!;

        public RectTransform rect => linker.rectTransform;
        public Float2 Viewport(Float3 world)
        {
            var v = camera.WorldToViewportPoint(world);
            return new Float2(v.X, v.Y);
        }
    }

    /// <summary>A camera at the origin looking along +z, a screen canvas with a reference, an element at its lower-left corner.</summary>
    static Scene Start(bool withCanvasRef = true)
    {
        var s = new Scene();
        SceneFixture.Load(s.app, a =>
        {
            var cam = new SceneObject(a, "Main Camera");
            s.camera = cam.AddComponent<Camera>();
            cam.AddComponent<CameraRef>();
            s.canvas = UiKit.Screen(a, "Canvas");
            if (withCanvasRef) s.canvas.sceneObject.AddComponent<CanvasRef>();
            var element = UiKit.At(s.canvas.sceneObject, "Label", Float2.Zero, Float2.Zero, new Float2(100f, 40f));
            s.linker = element.sceneObject.AddComponent<CanvasWorldPositionLinker>();
            s.converter = new SceneObject(a, "Converter").AddComponent<CanvasPositionConverter>();
            s.fish = new SceneObject(a, "Fish");
            s.fish.transform.position = new Float3(0f, 0f, 10f);
            // The installer below must match the components added here: CanvasRef is left out of
            // both when withCanvasRef is false, so nothing provides a canvas reference.
            s.item = new SceneObject(a, "SceneItem").AddComponent<GameSceneItem>();
        }, withCanvasRef
            ? new SceneComponentsInstaller(typeof(CameraRef), typeof(CanvasRef))
            : new SceneComponentsInstaller(typeof(CameraRef)));
        return s;
    }

    /// <summary>
    /// The share is ten times dt, capped at 1: a 0.25 s frame would give 2.5 and covers the whole
    /// way, while 1/60 s gives 1/6. The fish lies straight ahead, so its viewport point is 0.5 and
    /// the anchor goes from 0 to 0.5 or to about 0.0833.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1.0)]
    [InlineData(0.25, 1.0)]
    [InlineData(1.0 / 60.0, 1.0 / 6.0)]
    public void An_element_covers_ten_times_the_frame_time_of_the_way_each_frame(double dt, double share)
    {
        var s = Start();
        // Raised above the longest dt in the rows, so the 0.25 s frame is not shortened before it
        // reaches the linker.
        s.app.time.maxDeltaTime = 0.5f;
        s.linker.Magnet(s.fish.transform.position);
        s.app.Step(dt);
        Assert.Equal(0.5f * (float)share, s.rect.anchorMin.X, 4);
        Assert.Equal(0.5f * (float)share, s.rect.anchorMax.Y, 4);
    }

    [Fact]
    public void A_followed_object_is_tracked_with_its_offset_and_stopping_puts_the_anchors_back()
    {
        var s = Start();
        var offset = new Float3(0f, 1f, 0f);
        s.linker.Magnet(s.fish.transform, offset);
        // A 0.1 s frame covers the full share of 1, so the anchor does not lag behind the moving
        // fish and can be compared without a tolerance.
        for (int i = 0; i < 30; i++)
        {
            s.fish.transform.position += new Float3(0.05f, 0f, 0f);
            s.app.Step(0.1);
        }
        Assert.Equal(s.Viewport(s.fish.transform.position + offset), s.rect.anchorMin);

        s.linker.DisableMagnet();
        Assert.Equal(Float2.Zero, s.rect.anchorMin);
        Assert.Equal(Float2.Zero, s.rect.anchorMax);

        s.linker.Magnet(s.fish.transform, offset);
        s.app.Step(0.1);
        // Deactivating the object must end the following just as DisableMagnet does, including the
        // return of the anchors.
        s.linker.sceneObject.SetActive(false);
        Assert.False(s.linker.isMagnet);
        Assert.Equal(Float2.Zero, s.rect.anchorMin);
    }

    [Fact]
    public void An_element_that_follows_an_object_which_is_destroyed_stays_where_it_was_last_seen()
    {
        var s = Start();
        s.fish.transform.position = new Float3(1f, 1f, 10f);
        s.linker.Magnet(s.fish.transform, Float3.Zero);
        s.app.Step(0.1);
        var seen = s.Viewport(s.fish.transform.position);
        // The followed transform disappears without DisableMagnet being called, so the linker has
        // to notice it by itself, keep its last anchors and log no error.
        s.app.Destroy(s.fish);
        s.app.Step(5, 0.1);
        Assert.Equal(seen, s.rect.anchorMin);
        Assert.Equal(0, s.app.memoryLog.Count(LogLevel.Error));
    }

    [Fact]
    public void A_point_is_placed_on_the_canvas_from_its_centre()
    {
        var s = Start();
        s.app.Step(TestApp.Dt);
        // At depth 10 half the view's height is 10 * tan of half the field of view, and half its
        // width is that times the aspect. The corner therefore maps to half the canvas size, 640
        // by 360.
        float tan = MathF.Tan(s.camera.fieldOfView * 0.5f * MathX.Deg2Rad);
        Assert.Equal(Float2.Zero, s.converter.GetCanvasPosition(s.fish.transform));

        // at the top right corner of the view
        s.fish.transform.position = new Float3(10f * tan * s.camera.aspect, 10f * tan, 10f);
        var p = s.converter.GetCanvasPosition(s.fish.transform);
        Assert.Equal(640f, p.X, 2);
        Assert.Equal(360f, p.Y, 2);
    }

    [Fact]
    public void The_scene_item_knows_the_canvas_of_the_scene_reference()
    {
        var s = Start();
        Assert.Same(s.canvas, s.item.mainCanvas);
        Assert.Null(Start(withCanvasRef: false).item.mainCanvas);
    }
}
