/*
 * Checks that row and grid layouts position their children during a stepped frame, in sibling
 * order. Children are created at the centre, so the positions found afterwards come from the
 * layout. Expected values are child centres relative to the canvas centre, and the second half of
 * each test changes the children and steps again to see the layout follow.
 */
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class LayoutTests
{
    /// <summary>
    /// Takes window pixels to canvas units by removing half of 1280 by 720; no scaling is needed at
    /// that size.
    /// </summary>
    static Float2 Xy(Float3 v) => new(v.X - 640, v.Y - 360);

    /// <summary>
    /// The active children and two gaps take 50 + 100 + 50 + 20 = 220. Padding leaves -195 to 185,
    /// a span of 380, so the row starts at -195, at -195 + (380 - 220) / 2 = -115, or at 185 - 220
    /// = -35.
    /// </summary>
    [Theory]
    [InlineData(UiAlignment.MiddleLeft, -195f)]
    [InlineData(UiAlignment.MiddleCenter, -115f)]
    [InlineData(UiAlignment.MiddleRight, -35f)]
    public void ARowPlacesActiveChildrenWithSpacingAndPadding(UiAlignment alignment, float firstLeft)
    {
        var f = new UiFixture();
        var row = f.Rect(f.root, "Row", Float2.Zero, new(400, 100));
        var layout = row.sceneObject.AddComponent<HorizontalLayout>();
        layout.spacing = 10;
        layout.padding = new UiPadding(5, 15, 0, 0);
        layout.childAlignment = alignment;
        var a = f.Rect(row.sceneObject, "A", Float2.Zero, new(50, 40));
        var hidden = f.Rect(row.sceneObject, "Hidden", Float2.Zero, new(500, 40));
        hidden.sceneObject.SetActive(false);
        var b = f.Rect(row.sceneObject, "B", Float2.Zero, new(100, 60));
        var c = f.Rect(row.sceneObject, "C", Float2.Zero, new(50, 40));
        f.app.Step(TestApp.Dt);

        // Positions are centres, so half of each width is added to its left edge. The hidden
        // child's 500 units take no room and add no gap.
        Assert.Equal(firstLeft + 25, Xy(a.position).X, 3);
        Assert.Equal(firstLeft + 60 + 50, Xy(b.position).X, 3);
        Assert.Equal(firstLeft + 170 + 25, Xy(c.position).X, 3);
        Assert.Equal(0f, Xy(b.position).Y, 3);

        // an activated child joins the row at the next interface pass
        hidden.sizeDelta = new(30, 40);
        hidden.sceneObject.SetActive(true);
        f.app.Step(TestApp.Dt);
        Assert.Equal(25f + 10f + 30f + 10f + 50f, Xy(b.position).X - Xy(a.position).X, 3);
    }

    [Fact]
    public void AGridFillsRowsInSiblingOrder()
    {
        var f = new UiFixture();
        var grid = f.Rect(f.root, "Grid", Float2.Zero, new(200, 200));
        var layout = grid.sceneObject.AddComponent<GridLayout>();
        layout.cellSize = new(50, 50);
        layout.spacing = new(10, 10);
        layout.columns = 2;
        var cards = new List<RectTransform>();
        for (int i = 0; i < 5; i++) cards.Add(f.Rect(grid.sceneObject, "Card" + i, Float2.Zero, new(10, 10)));
        f.app.Step(TestApp.Dt);
        // The first cell is centred 25 in from the grid's upper-left corner at (-100, 100). Cells
        // repeat every 60 units, 50 plus the gap, so the third row lies at 75 - 120 = -45. The
        // cell size replaces the cards' own 10 by 10.
        Assert.Equal(new Float2(-75, 75), Xy(cards[0].position));
        Assert.Equal(new Float2(-15, 75), Xy(cards[1].position));
        Assert.Equal(new Float2(-75, 15), Xy(cards[2].position));
        Assert.Equal(new Float2(-75, -45), Xy(cards[4].position));
        Assert.Equal(new Float2(50, 50), cards[3].rect.size);

        // Moving the last card to the front shifts the former first card into the second cell
        // after the next step.
        cards[4].transform.SetSiblingIndex(0);
        f.app.Step(TestApp.Dt);
        Assert.Equal(new Float2(-75, 75), Xy(cards[4].position));
        Assert.Equal(new Float2(-15, 75), Xy(cards[0].position));
    }
}
