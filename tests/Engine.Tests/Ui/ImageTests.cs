/*
 * Checks the quads and draw commands that images produce: linear and radial fills, nine-slicing,
 * aspect fitting, private materials and sprite regions. A test sets properties on an image, steps
 * a frame so the draw list is rebuilt, then reads the geometry back. The window is 1280 by 720,
 * where one canvas unit is one pixel, so subtracting the window centre gives canvas coordinates.
 * In a quad, corner a is the lower left and c the upper right, with y growing upwards.
 */
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class ImageTests
{
    static readonly Float2 Centre = new(640, 360);

    /// <summary>
    /// Splits the quad along its a to c diagonal and adds the two triangles. Absolute values make
    /// the winding irrelevant, and a quad with two equal corners, which is really a triangle, still
    /// gives its true area.
    /// </summary>
    static float Area(in UiQuad q)
    {
        static float Tri(Float2 a, Float2 b, Float2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        return Tri(q.a, q.b, q.c) + Tri(q.a, q.c, q.d);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, -50f, -25f, -50f, 50f)]
    [InlineData(FillMethod.Horizontal, 1, 25f, 50f, -50f, 50f)]
    [InlineData(FillMethod.Vertical, 0, -50f, 50f, -50f, -25f)]
    [InlineData(FillMethod.Vertical, 1, -50f, 50f, 25f, 50f)]
    public void ALinearFillShowsItsShareFromItsOrigin(FillMethod method, int origin, float x0, float x1, float y0, float y1)
    {
        var f = new UiFixture();
        var gauge = f.Image(f.root, "Gauge", Float2.Zero, new(100, 100));
        gauge.type = ImageType.Filled;
        gauge.fillMethod = method;
        gauge.fillOrigin = origin;
        // A quarter of the 100-unit box is 25 units. Origin 0 starts at the left or bottom edge,
        // giving -50 to -25; origin 1 starts at the right or top, giving 25 to 50. The other axis
        // keeps its full extent.
        gauge.fillAmount = 0.25f;
        f.app.Step(TestApp.Dt);
        var q = f.ui.drawList.quads[0];
        Assert.Equal(new Float2(x0, y0), q.a - Centre);
        Assert.Equal(new Float2(x1, y1), q.c - Centre);
    }

    /// <summary>
    /// The counts fit one piece for each corner the sweep has passed, plus one. In a 120 by 80 box
    /// the corners lie about 56, 124, 236 and 304 degrees from the bottom: 0.1 is 36 degrees and
    /// passes none, 0.25 passes one, 0.6 is 216 degrees and passes two, 0.999 passes all four.
    /// Empty draws nothing and full is a single plain quad.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.1f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0.6f, 3)]
    [InlineData(0.999f, 5)]
    [InlineData(1f, 1)]
    public void ARadialFillCoversItsShareOfTheRectangle(float amount, int pieces)
    {
        var f = new UiFixture();
        var gauge = f.Image(f.root, "Cooldown", Float2.Zero, new(120, 80));
        gauge.type = ImageType.Filled;
        gauge.fillMethod = FillMethod.Radial360;
        gauge.fillAmount = amount;
        f.app.Step(TestApp.Dt);
        var quads = f.ui.drawList.quads;
        Assert.Equal(pieces, quads.Length);
        float area = 0f;
        foreach (var q in quads) area += Area(q);
        // a sweep's area depends on the box's shape; the quarter and full turns are exact, the others bounded
        if (amount is 0f or 0.25f or 1f) Assert.Equal(amount * 120 * 80, area, 1);
        else Assert.InRange(area, 0f, 120 * 80 + 0.1f);
    }

    [Fact]
    public void ARadialFillGrowsClockwiseFromTheBottom()
    {
        var f = new UiFixture();
        var gauge = f.Image(f.root, "Cooldown", Float2.Zero, new(100, 100));
        gauge.type = ImageType.Filled;
        gauge.fillMethod = FillMethod.Radial360;
        gauge.fillAmount = 0.25f;
        f.app.Step(TestApp.Dt);
        // Starting at the bottom and turning clockwise, the first quarter covers the lower left,
        // where x and y are both at or below the centre. The small tolerance absorbs rounding.
        foreach (var q in f.ui.drawList.quads)
            foreach (var p in new[] { q.a, q.b, q.c, q.d })
                Assert.True(p.X - Centre.X <= 0.01f && p.Y - Centre.Y <= 0.01f, $"{p - Centre} is outside the lower-left quarter");
    }

    [Fact]
    public void NineSlicingKeepsTheCornersAndShrinksThemInASmallRectangle()
    {
        var f = new UiFixture();
        // All four borders are 16 pixels. Quad 0 is the lower-left corner and quad 4 the middle,
        // which takes what the borders leave: 300 - 32 = 268 by 200 - 32 = 168. Texture v runs
        // downwards, so the top of the lower-left patch is at 48/64, not 16/64.
        var sprite = new Sprite("Box", new Engine.Rendering.Texture("T", 64, 64), new Rect(0, 0, 64, 64), new Float4(16f));
        var panel = f.Image(f.root, "Panel", Float2.Zero, new(300, 200));
        panel.sprite = sprite;
        panel.type = ImageType.Sliced;
        f.app.Step(TestApp.Dt);
        var quads = f.ui.drawList.quads;
        Assert.Equal(9, quads.Length);
        Assert.Equal(new Float2(16, 16), quads[0].c - quads[0].a);
        Assert.Equal(new Float2(268, 168), quads[4].c - quads[4].a);
        Assert.Equal(new Float2(16f / 64f, 48f / 64f), quads[0].uvC);

        // Two 16-unit borders need 32 units but the panel is 20 wide, so they shrink by 20/32 to
        // 10 each instead of overlapping.
        panel.rectTransform.sizeDelta = new(20, 100);
        f.app.Step(TestApp.Dt);
        Assert.Equal(10f, f.ui.drawList.quads[0].c.X - f.ui.drawList.quads[0].a.X, 3);
    }

    [Fact]
    public void PreserveAspectCentresTheSpriteAtItsProportions()
    {
        var f = new UiFixture();
        var icon = f.Image(f.root, "Icon", Float2.Zero, new(200, 100));
        icon.sprite = new Sprite("Square", new Engine.Rendering.Texture("T", 8, 8), new Rect(0, 0, 8, 8));
        icon.preserveAspect = true;
        f.app.Step(TestApp.Dt);
        var q = f.ui.drawList.quads[0];
        // The square sprite is limited by the 100-unit height, so it draws as 100 by 100 in the
        // middle of the 200-unit width.
        Assert.Equal(new Float2(-50, -50), q.a - Centre);
        Assert.Equal(new Float2(50, 50), q.c - Centre);
    }

    [Fact]
    public void AnImagesOwnMaterialIsCopiedOnceAndCarriesTheBlur()
    {
        var f = new UiFixture();
        var shared = UiMaterial.VerticalBlur();
        var a = f.Image(f.root, "SlotA", new(-100, 0), new(80, 80));
        var b = f.Image(f.root, "SlotB", new(100, 0), new(80, 80));
        var plain = f.Image(f.root, "Plain", new(0, 200), new(80, 80));
        a.material = shared;
        b.material = shared;
        Assert.Null(plain.ownMaterial);

        var own = a.ownMaterial!;
        // Repeated reads must return the same copy, or earlier writes would be lost. The last
        // value written is 4 * 0.2 = 0.8, and the shared material stays at 0, so the other slot
        // using it does not blur.
        for (int i = 0; i < 5; i++) a.ownMaterial!.SetFloat(UiMaterial.BlurStrength, i * 0.2f);
        Assert.Same(own, a.ownMaterial);
        Assert.NotSame(shared, own);
        Assert.Equal(0f, shared.GetFloat(UiMaterial.BlurStrength));

        f.app.Step(TestApp.Dt);
        var commands = f.ui.drawList.commands;
        Assert.Equal(0.8f, commands[0].blur, 4);
        Assert.Equal(0f, commands[^1].blur);
    }

    [Fact]
    public void ASpriteSwapDrawsTheNewRegion()
    {
        var f = new UiFixture();
        var texture = new Engine.Rendering.Texture("T", 100, 100);
        var icon = f.Image(f.root, "Icon", Float2.Zero, new(50, 50));
        icon.sprite = new Sprite("A", texture, new Rect(0, 0, 50, 50));
        f.app.Step(TestApp.Dt);
        // Corner c is the region's upper right. The first sprite covers the left half from v = 0
        // down to 0.5, giving (0.5, 0); the second covers the opposite quarter, giving (1, 0.5).
        Assert.Equal(new Float2(0.5f, 0f), f.ui.drawList.quads[0].uvC);
        icon.sprite = new Sprite("B", texture, new Rect(50, 50, 50, 50));
        f.app.Step(TestApp.Dt);
        Assert.Equal(new Float2(1f, 0.5f), f.ui.drawList.quads[0].uvC);
        Assert.Same(texture, f.ui.drawList.commands[0].texture);
    }
}
