/*
 * Checks how anchors, pivot, anchored position and size delta combine into a rectangle, and how
 * that holds under window resizes, parent changes, reparenting, scale and rotation. World
 * positions of elements on the screen canvas are window pixels, while anchored positions and sizes
 * are canvas units. The two differ by a factor of window height over 720, so many expected values
 * are converted by it. Elements start with anchors and pivot in the middle unless a test changes
 * them.
 */
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class RectTransformTests
{
    /// <summary>
    /// Compares by distance, since scaled float positions rarely match exactly.
    /// </summary>
    static void Near(Float2 expected, Float2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    static float Vector2Distance(Float2 a, Float2 b) => (a - b).Length();

    static Float2 Xy(Float3 v) => new(v.X, v.Y);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1600, 720)]
    [InlineData(960, 720)]
    [InlineData(800, 1200)]
    public void AnchorsAndPivotsHoldTheLayoutWhenTheWindowResizes(int width, int height)
    {
        var f = new UiFixture();
        var corner = f.Rect(f.root, "Corner", Float2.Zero, new(100, 50));
        // Anchors and pivot all sit at the upper right, so the offset of -10 is a margin from that
        // corner. At 1920 by 1080 it becomes 15 pixels, putting the pivot at (1905, 1065).
        corner.anchorMin = corner.anchorMax = corner.pivot = Float2.One;
        corner.anchoredPosition = new(-10, -10);
        var stretched = f.Rect(f.root, "Stretched", Float2.Zero, Float2.Zero);
        stretched.Stretch(20, 20, 20, 20);
        var centred = f.Rect(f.root, "Centred", Float2.Zero, new(200, 100));

        f.Resize(width, height);

        // The scale follows the height alone; the width just gives more or less room. At 800 by
        // 1200 it is 1.667, and the canvas is 480 units wide.
        float s = height / 720f;
        Near(new(width - 10 * s, height - 10 * s), Xy(corner.position));
        var cornerRect = UiSpace.ScreenRect(corner);
        Assert.Equal(100 * s, cornerRect.width, 3);
        var full = UiSpace.ScreenRect(stretched);
        Near(new(20 * s, 20 * s), full.position);
        Near(new(width - 40 * s, height - 40 * s), full.size);
        Near(new(width / 2f, height / 2f), Xy(centred.position));
        Assert.Equal(new Float2(width / s, height / s).X, f.canvas.rectTransform.rect.width, 2);
    }

    [Fact]
    public void AnchoredPositionIsThePivotsOffsetFromTheAnchorReferencePoint()
    {
        var f = new UiFixture();
        var parent = f.Rect(f.root, "Parent", Float2.Zero, new(400, 200));
        var child = f.Rect(parent.sceneObject, "Child", Float2.Zero, new(40, 20));
        child.anchorMin = child.anchorMax = Float2.Zero;
        child.pivot = Float2.Zero;
        child.anchoredPosition = new(10, 20);
        // The parent's lower-left corner is at (-200, -100) from its centred pivot; adding (10,
        // 20) gives (-190, -80).
        Near(new(-190, -80), Xy(child.localPosition));

        var band = f.Rect(parent.sceneObject, "Band", Float2.Zero, Float2.Zero);
        // With separate horizontal anchors the width is the anchored share of the parent plus
        // sizeDelta: half of 400 plus 0. The vertical anchors coincide, so there sizeDelta is the
        // height itself.
        band.anchorMin = new(0.25f, 0.5f);
        band.anchorMax = new(0.75f, 0.5f);
        band.sizeDelta = new(0, 40);
        band.anchoredPosition = new(5, 0);
        Assert.Equal(200f, band.rect.width, 3);
        Near(new(5, 0), Xy(band.localPosition));

        // writing the transform moves the anchored position with it
        child.transform.localPosition = new Float3(-150, -70, 0);
        // The inverse of the calculation above: (-150, -70) less the corner at (-200, -100).
        Near(new(50, 30), child.anchoredPosition);

        // the parent grows: the child keeps its offset from its corner
        parent.sizeDelta = new(600, 300);
        // The corner is now at (-300, -150), and the offset of (50, 30) stays. The band keeps its
        // half share, now of 600.
        Near(new(-250, -120), Xy(child.localPosition));
        Assert.Equal(300f, band.rect.width, 3);
    }

    [Fact]
    public void SizeDeltaRestoresTheRectangleAndItsStretchedChildren()
    {
        var f = new UiFixture();
        var card = f.Rect(f.root, "Card", Float2.Zero, new(160, 220));
        var inner = f.Rect(card.sceneObject, "Inner", Float2.Zero, Float2.Zero);
        inner.Stretch(10, 10, 10, 10);
        Float2 start = card.sizeDelta;
        // The inner margins of 10 on each side use up the whole 20 units. Growing back must
        // restore the child exactly, so collapsing to zero may not lose its margins.
        card.sizeDelta = new(20, 20);
        Assert.Equal(0f, inner.rect.width, 3);
        card.sizeDelta = start;
        Assert.Equal(new Rect(-80, -110, 160, 220), card.rect);
        Assert.Equal(new Rect(-70, -100, 140, 200), inner.rect);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsEitherTheScreenPlaceOrTheLayout(bool keepWorld)
    {
        var f = new UiFixture();
        var a = f.Rect(f.root, "A", new(-300, 0), new(200, 200));
        var b = f.Rect(f.root, "B", new(300, 100), new(100, 100));
        b.localScale = new Float3(2, 2, 1);
        var item = f.Rect(a.sceneObject, "Item", new(10, 20), new(50, 50));
        // The item starts at window point (350, 380), and the new parent's centre is at (940, 460)
        // with a scale of 2.
        Float2 before = Xy(item.position);

        item.SetParent(b, keepWorld);

        if (keepWorld)
        {
            Near(before, Xy(item.position));
            // The difference from the new parent is (-590, -80), halved by its scale of 2.
            Near(new(-295, -40), item.anchoredPosition);
        }
        else
        {
            Near(new(10, 20), item.anchoredPosition);
            // Here the offset of (10, 20) is kept instead, and the parent's scale doubles it on
            // screen.
            Near(new(640 + 300 + 20, 360 + 100 + 40), Xy(item.position));
        }
    }

    [Fact]
    public void ReparentingThroughTheTransformKeepsTheScreenPlace()
    {
        var f = new UiFixture();
        var a = f.Rect(f.root, "A", new(-300, 0), new(200, 200));
        var b = f.Rect(f.root, "B", new(300, 100), new(100, 100));
        var item = f.Rect(a.sceneObject, "Item", new(10, 20), new(50, 50));
        Float2 before = Xy(item.position);
        // Going through the plain transform must still update the anchored position, and the place
        // must survive the next frame. This parent is unscaled, so the offset is the full (-590,
        // -80).
        item.transform.SetParent(b.transform, keepWorld: true);
        f.app.Step(TestApp.Dt);
        Near(before, Xy(item.position));
        Near(new(-590, -80), item.anchoredPosition);
    }

    [Fact]
    public void WorldPositionsOfScreenCanvasElementsAreWindowPixels()
    {
        var f = new UiFixture(1920, 1080);
        var icon = f.Rect(f.root, "Icon", new(100, -50), new(40, 40));
        Near(new(960 + 150, 540 - 75), Xy(icon.position));
        // Writing the window position works backwards: remove the centre (960, 540), then divide
        // by the scale of 1.5.
        icon.position = new Float3(200, 300, 0);
        Near(new((200 - 960) / 1.5f, (300 - 540) / 1.5f), icon.anchoredPosition);
    }

    [Fact]
    public void ScaleAndZRotationTurnTheElementOnScreen()
    {
        var f = new UiFixture();
        var bar = f.Rect(f.root, "Bar", Float2.Zero, new(100, 20));
        bar.localRotationZ = 90f;
        bar.localScale = new Float3(2, 1, 1);
        var r = UiSpace.ScreenRect(bar);
        // Scale applies before rotation: the bar becomes 200 by 20 and then turns upright. The
        // other order would give 40 by 100.
        Assert.Equal(20f, r.width, 2);
        Assert.Equal(200f, r.height, 2);
        Assert.Equal(90f, bar.localRotationZ, 2);
    }
}
