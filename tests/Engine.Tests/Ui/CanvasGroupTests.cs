/*
 * Checks what a canvas group does to everything beneath it: fading, disabling and letting presses
 * through. Each test builds a small hierarchy with the UI fixture, steps a frame or clicks, and
 * reads both the draw list and the recorded clicks. The two are checked together because drawing
 * and hit testing follow different rules: a group can be invisible and still block, or visible and
 * not react.
 */
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class CanvasGroupTests
{
    [Fact]
    public void NestedGroupsMultiplyTheAlphaOfEveryGraphicBelow()
    {
        var f = new UiFixture();
        var outer = f.Rect(f.root, "Outer", Float2.Zero, new(300, 300));
        outer.sceneObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = f.Rect(outer.sceneObject, "Inner", Float2.Zero, new(200, 200));
        inner.sceneObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var image = f.Image(inner.sceneObject, "Icon", Float2.Zero, new(50, 50));
        image.color = new Color(1, 1, 1, 0.8f);
        f.app.Step(TestApp.Dt);
        // Both groups and the image's own alpha multiply: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(0.2f, f.ui.drawList.quads[0].color.a, 4);
    }

    [Fact]
    public void InactiveContentIsNeitherDrawnNorHit()
    {
        var f = new UiFixture();
        var clicks = new List<string>();
        var popup = f.Rect(f.root, "Popup", Float2.Zero, new(400, 300));
        var button = f.Button(popup.sceneObject, "Close", Float2.Zero, new(100, 50), clicks);
        // Switching off the parent must hide the button as well, without touching the button
        // itself.
        popup.sceneObject.SetActive(false);
        f.Click(f.Screen(Float2.Zero));
        Assert.Empty(clicks);
        Assert.Equal(0, f.ui.drawList.quadCount);
        popup.sceneObject.SetActive(true);
        // The same click works once the popup is active again, so the empty result before was due
        // to the inactive parent and not to a missed position.
        f.Click(f.Screen(Float2.Zero));
        Assert.Equal(new[] { "Close" }, clicks);
        Assert.True(f.DrawIndex(button.GetComponent<Image>()!) >= 0);
    }

    [Fact]
    public void AGroupThatIsNotInteractableDimsItsButtonsAndStillTakesThePress()
    {
        var f = new UiFixture();
        var clicks = new List<string>();
        f.Button(f.root, "Below", Float2.Zero, new(200, 80), clicks);
        var bar = f.Rect(f.root, "Bar", Float2.Zero, new(300, 100));
        var group = bar.sceneObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        var button = f.Button(bar.sceneObject, "Tab", Float2.Zero, new(200, 80), clicks);
        f.Click(f.Screen(Float2.Zero));
        // Neither button may be clicked: Tab refuses, but it still takes the press, so Below does
        // not get it.
        Assert.Empty(clicks);
        Assert.False(button.IsInteractable());
        // Tab is drawn after Below, so the last quad is its own.
        Assert.Equal(button.disabledTint.r, f.ui.drawList.quads[^1].color.r, 4);

        group.interactable = true;
        f.Click(f.Screen(Float2.Zero));
        Assert.Equal(new[] { "Tab" }, clicks);
        Assert.Equal(1f, f.ui.drawList.quads[^1].color.r, 4);
    }

    [Fact]
    public void AGroupAtAlphaZeroStillBlocksWhileItBlocksRaycasts()
    {
        var f = new UiFixture();
        var clicks = new List<string>();
        f.Button(f.root, "Play", Float2.Zero, new(200, 80), clicks);
        // Covers the whole 1280 by 720 canvas and comes after Play, so it lies over the button.
        var mask = f.Image(f.root, "Mask", Float2.Zero, new(1280, 720));
        var group = mask.sceneObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        f.Click(f.Screen(Float2.Zero));
        Assert.Empty(clicks);
        // At alpha 0 the mask is not drawn at all, yet it has just stopped the click. Only
        // blocksRaycasts decides whether presses reach what is below.
        Assert.Equal(-1, f.DrawIndex(mask));
        group.blocksRaycasts = false;
        f.Click(f.Screen(Float2.Zero));
        Assert.Equal(new[] { "Play" }, clicks);
    }

    [Fact]
    public void AnOverrideCanvasKeepsTheGroupsAboveIt()
    {
        var f = new UiFixture();
        var hud = f.Rect(f.root, "Hud", Float2.Zero, new(400, 400));
        hud.sceneObject.AddComponent<CanvasGroup>().alpha = 0.25f;
        var display = f.Image(hud.sceneObject, "Coins", Float2.Zero, new(100, 40));
        var nested = display.sceneObject.AddComponent<Canvas>();
        // The nested canvas leaves the sorting of its parent, but not the parent's fading: the
        // image must still come out at the alpha of the group on Hud.
        nested.overrideSorting = true;
        nested.sortingOrder = 10;
        f.app.Step(TestApp.Dt);
        Assert.Equal(0.25f, f.ui.drawList.quads[0].color.a, 4);
    }
}
