/*
 * Checks conversions between world, screen, viewport and canvas coordinates, and the drawing of
 * canvases placed in the world. The helpers add a camera and small world canvases, and expected
 * sizes come from the perspective formula rather than from stored numbers. Tests either compare
 * drawn quads with that formula or call the conversion methods directly. The default screen is
 * 1280 by 720, while two tests use 1920 by 1080 to bring in a scale factor.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class ConversionTests
{
    static Camera AddCamera(UiFixture f, Float3 position)
    {
        var obj = new SceneObject(f.app, "Camera");
        obj.transform.position = position;
        return obj.AddComponent<Camera>();
    }

    static Canvas WorldCanvas(UiFixture f, string name, Float3 position, out Image bar)
    {
        var canvas = new SceneObject(f.app, name).AddComponent<Canvas>();
        canvas.renderMode = CanvasRenderMode.World;
        canvas.transform.position = position;
        // Turns the 100 by 20 canvas units set below into 1 by 0.2 world units.
        canvas.transform.localScale = new Float3(0.01f);
        canvas.rectTransform.sizeDelta = new(100, 20);
        bar = canvas.sceneObject.AddComponent<Image>();
        return canvas;
    }

    /// <summary>
    /// At a given depth the view is 2 * depth * tan(fov / 2) units high and fills 720 pixels. Depth
    /// must be above 0, as at 0 the divisor vanishes.
    /// </summary>
    static float PixelsPerUnit(Camera c, float depth) => 720f / (2f * depth * MathF.Tan(c.fieldOfView * 0.5f * MathX.Deg2Rad));

    [Fact]
    public void AWorldCanvasDrawsFacingTheScreenAtItsProjectionFarOnesFirstAndUnderTheOverlay()
    {
        var f = new UiFixture();
        var camera = AddCamera(f, new Float3(0, 0, -10));
        var overlayIcon = f.Image(f.root, "Icon", Float2.Zero, new(10, 10));
        // With the camera at Z -10 the depths are 10 for Near, 20 for Far and -10 for Behind. Near
        // is created before Far, so the expected order must come from depth and not from creation.
        WorldCanvas(f, "Near", Float3.Zero, out var near);
        WorldCanvas(f, "Far", new Float3(2, 0, 10), out var far);
        WorldCanvas(f, "Behind", new Float3(0, 0, -20), out var behind);
        f.app.Step(TestApp.Dt);

        Assert.Equal(new[] { (Graphic)far, near, overlayIcon }, f.ui.drawOrder);
        Assert.Equal(-1, f.DrawIndex(behind));
        var q = f.ui.drawList.quads[1];
        // Corners a and c are opposite, so their mean is the middle of the quad. Near sits on the
        // camera's axis and must appear at the middle of the screen.
        Float2 centre = (q.a + q.c) * 0.5f;
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        // The subtraction keeps its sign, so a mirrored canvas would fail here too.
        Assert.Equal(100 * 0.01f * PixelsPerUnit(camera, 10), q.b.X - q.a.X, 2);
        var farQuad = f.ui.drawList.quads[0];
        Assert.Equal(100 * 0.01f * PixelsPerUnit(camera, 20), farQuad.b.X - farQuad.a.X, 2);
    }

    [Fact]
    public void WorldPointsConvertThroughTheMainCameraIntoAnElementsSpace()
    {
        var f = new UiFixture();
        AddCamera(f, new Float3(0, 0, -10));
        var panel = f.Rect(f.root, "Panel", new(100, 50), new(300, 300));
        Assert.True(UiSpace.WorldToLocal(panel, Float3.Zero, out var local));
        // The world origin is seen at the screen centre, and the panel is 100 right and 50 up from
        // there, so the point is at (-100, -50) for the panel.
        Assert.Equal(-100f, local.X, 3);
        Assert.Equal(-50f, local.Y, 3);
        // Z -30 is behind the camera and has no screen point. With a null camera, X and Y pass
        // through unchanged and Z is dropped.
        Assert.False(UiSpace.WorldToLocal(panel, new Float3(0, 0, -30), out _));
        Assert.Equal(new Float2(3, 4), UiSpace.WorldToScreen(null, new Float3(3, 4, 5)));
    }

    [Fact]
    public void ScreenAndLocalPointsRoundTripThroughScaleAndTurn()
    {
        var f = new UiFixture(1920, 1080);
        var card = f.Rect(f.root, "Card", new(200, -100), new(100, 60));
        card.localScale = new Float3(2, 2, 1);
        card.localRotationZ = 30f;
        // An off-centre point is used because the card's own centre would survive a wrong scale or
        // turn.
        var screen = UiSpace.LocalToScreen(card, new(13, -7));
        Assert.True(UiSpace.ScreenToLocal(card, screen, out var back));
        Assert.Equal(13f, back.X, 3);
        Assert.Equal(-7f, back.Y, 3);
    }

    [Fact]
    public void ViewportPointsBecomeCanvasUnitsFromTheCentre()
    {
        var f = new UiFixture(1920, 1080);
        // (0.75 - 0.5) * 1280 = 320 and (0.25 - 0.5) * 720 = -180. Canvas units stay 1280 by 720
        // on the larger screen, with 1920 / 1280 = 1.5 pixels to each.
        Assert.Equal(new Float2(320, -180), f.canvas.ViewportToCanvasPoint(new(0.75f, 0.25f)));
        Assert.Equal(new Float2(1280, 720), f.canvas.rectTransform.rect.size);
        Assert.Equal(1.5f, f.canvas.scaleFactor, 4);
        Assert.Equal(new Rect(0, 0, 1920, 1080), f.app.info.safeArea);
    }
}
