/*
 * Checks the order in which the interface system draws canvases and the images on them. Each test
 * builds its scene in a new UiFixture, steps the application so that drawOrder reflects the latest
 * changes, and compares that list from back to front. A canvas that sorts on its own goes by
 * sortingOrder first, and only ties fall back to hierarchy.
 */
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class SortingTests
{
    [Fact]
    public void CanvasesDrawBySortOrderThenHierarchyAndAKeptCanvasOfEqualOrderComesLast()
    {
        var f = new UiFixture();
        Image Panel(string name, int order, bool keep = false)
        {
            var canvas = new SceneObject(f.app, name).AddComponent<Canvas>();
            canvas.sortingOrder = order;
            if (keep) f.app.KeepAcrossScenes(canvas.sceneObject);
            return f.Image(canvas.sceneObject, name + "Panel", Float2.Zero, new(100, 100));
        }
        var kept = Panel("Kept", 0, keep: true);
        var hud = f.Image(f.root, "Hud", Float2.Zero, new(100, 100));
        var popup = Panel("Popup", 0);
        var behind = Panel("Behind", -1);
        var loading = Panel("Loading", 1000);
        f.app.Step(TestApp.Dt);
        // Hud, popup and kept tie at order 0. Kept was created before popup yet draws after it,
        // because its canvas is kept across scenes.
        Assert.Equal(new Graphic[] { behind, hud, popup, kept, loading }, f.ui.drawOrder);
        Assert.Same(loading, f.ui.Raycast(f.Screen(Float2.Zero)));

        // The parent is the Popup canvas, so the whole canvas moves ahead of the fixture's own,
        // while kept still ends the tie.
        popup.transform.parent!.SetAsFirstSibling();
        f.app.Step(TestApp.Dt);
        Assert.Equal(new Graphic[] { behind, popup, hud, kept, loading }, f.ui.drawOrder);
    }

    [Fact]
    public void ANestedCanvasWithoutAnOverrideDrawsInPlace()
    {
        var f = new UiFixture();
        var first = f.Image(f.root, "First", Float2.Zero, new(100, 100));
        var nested = f.Image(f.root, "Nested", Float2.Zero, new(100, 100));
        // With overrideSorting left unset, the 500 has no effect and nested stays between its
        // siblings.
        nested.sceneObject.AddComponent<Canvas>().sortingOrder = 500;
        var last = f.Image(f.root, "Last", Float2.Zero, new(100, 100));
        f.app.Step(TestApp.Dt);
        Assert.Equal(new Graphic[] { first, nested, last }, f.ui.drawOrder);
    }

    [Fact]
    public void ADisabledCanvasHidesEverythingItHoldsNestedCanvasesIncluded()
    {
        var f = new UiFixture();
        var hud = f.Image(f.root, "Hud", Float2.Zero, new(100, 100));
        var coins = f.Image(hud.sceneObject, "Coins", Float2.Zero, new(100, 40));
        var nested = coins.sceneObject.AddComponent<Canvas>();
        nested.overrideSorting = true;
        nested.sortingOrder = 5;
        f.canvas.enabled = false;
        f.app.Step(TestApp.Dt);
        Assert.Empty(f.ui.drawOrder);
        // Disabling the canvas stops drawing only; the rectangles under it still report their
        // size.
        Assert.Equal(new Float2(100, 40), coins.rectTransform.rect.size);
        f.canvas.enabled = true;
        nested.enabled = false;
        f.app.Step(TestApp.Dt);
        Assert.Equal(new Graphic[] { hud }, f.ui.drawOrder);
    }
}
