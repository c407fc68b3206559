/*
 * Builds a small interface for each named scenario, clicks a point and checks which button heard
 * it. The buttons add their names to a shared list, so an empty list means that something absorbed
 * or clipped the click. Positions are canvas units from the centre, and the fixture's Screen turns
 * them into window points. Where draw order is checked, a frame is stepped first, because the draw
 * list is filled during the step.
 */
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class HitTestingTests
{
    [Theory]
    [InlineData("overlay image above a button")]
    [InlineData("group with blocksRaycasts off over a button")]
    [InlineData("nested canvas with an override of 100 under a popup of sort 50")]
    [InlineData("point outside a rect clip over a slot")]
    [InlineData("non-interactable button on top")]
    [InlineData("unclosed colour tag")]
    public void HitTestingAndSorting(string scenario)
    {
        var f = new UiFixture();
        var clicks = new List<string>();
        switch (scenario)
        {
            case "overlay image above a button":
            {
                f.Button(f.root, "Play", Float2.Zero, new(200, 80), clicks);
                var overlay = f.Image(f.root, "Overlay", Float2.Zero, new(1280, 720));
                // The overlay is a later sibling, so it lies above the button. It has no click
                // handler, yet it still stops the ray: a click goes to the topmost hit and does
                // not fall through to what is beneath.
                f.Click(f.Screen(Float2.Zero));
                Assert.Empty(clicks);
                Assert.Same(overlay, f.ui.Raycast(f.Screen(Float2.Zero)));
                break;
            }
            case "group with blocksRaycasts off over a button":
            {
                f.Button(f.root, "Play", Float2.Zero, new(200, 80), clicks);
                var mask = f.Image(f.root, "Mask", Float2.Zero, new(1280, 720));
                // Turning blocksRaycasts off on the group takes the mask out of hit testing while
                // it stays on top in sibling order, so the same click now reaches the button.
                mask.sceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
                f.Click(f.Screen(Float2.Zero));
                Assert.Equal(new[] { "Play" }, clicks);
                break;
            }
            case "nested canvas with an override of 100 under a popup of sort 50":
            {
                var hud = f.root;
                var display = f.Button(hud, "Coins", Float2.Zero, new(200, 80), clicks);
                var nested = display.sceneObject.AddComponent<Canvas>();
                // With the override, the button sorts by its own 100 and not with the canvas it is
                // nested in, which puts it above the popup's 50. A higher draw index means drawn
                // later, and hit testing must agree with that order.
                nested.overrideSorting = true;
                nested.sortingOrder = 100;
                var popupCanvas = new SceneObject(f.app, "Popup").AddComponent<Canvas>();
                popupCanvas.sortingOrder = 50;
                var panel = f.Image(popupCanvas.sceneObject, "Panel", Float2.Zero, new(600, 400));
                f.app.Step(TestApp.Dt);
                Assert.True(f.DrawIndex(display.GetComponent<Image>()!) > f.DrawIndex(panel));
                f.Click(f.Screen(Float2.Zero));
                Assert.Equal(new[] { "Coins" }, clicks);
                break;
            }
            case "point outside a rect clip over a slot":
            {
                var window = f.Rect(f.root, "ReelWindow", Float2.Zero, new(200, 200));
                window.sceneObject.AddComponent<RectMask>();
                var inside = f.Button(window.sceneObject, "SlotIn", Float2.Zero, new(180, 180), clicks);
                // The window spans -100 to 100 vertically, while this slot is centred at 250 and
                // spans 160 to 340, wholly outside. It is therefore left out of the draw list,
                // shown by index -1, and the ray must miss it too.
                var outside = f.Button(window.sceneObject, "SlotOut", new(0, 250), new(180, 180), clicks);
                f.app.Step(TestApp.Dt);
                Assert.True(f.DrawIndex(inside.GetComponent<Image>()!) >= 0);
                Assert.Equal(-1, f.DrawIndex(outside.GetComponent<Image>()!));
                f.Click(f.Screen(new(0, 250)));
                Assert.Empty(clicks);
                Assert.Null(f.ui.Raycast(f.Screen(new(0, 250))));
                break;
            }
            case "non-interactable button on top":
            {
                f.Button(f.root, "Below", Float2.Zero, new(200, 80), clicks);
                var top = f.Button(f.root, "Top", Float2.Zero, new(200, 80), clicks);
                // A disabled button ignores the click but still covers what is below it, so
                // neither name is recorded.
                top.interactable = false;
                f.Click(f.Screen(Float2.Zero));
                Assert.Empty(clicks);
                // With no handler held as pressed, the check resolves the handler from whatever
                // the ray hits now; either way it must be the upper button.
                Assert.Same(top, f.ui.pressedHandler ?? UiSystem.HandlerFor(f.ui.Raycast(f.Screen(Float2.Zero))));
                break;
            }
            case "unclosed colour tag":
            {
                var label = f.Rect(f.root, "Description", Float2.Zero, new(600, 100)).sceneObject.AddComponent<Label>();
                // The tag is never closed, so its colour runs to the end of the text. Glyphs 0 to
                // 4 are "Speed" in the label's white and 5 to 8 are "+15%" in green; indices count
                // drawn glyphs, not characters.
                label.text = "Speed <color=#3BB143>+15%";
                f.app.Step(TestApp.Dt);
                Assert.Equal("Speed +15%", label.visibleText);
                var glyphs = f.ui.drawList.glyphs;
                Assert.Equal(9, glyphs.Length); // the space is not drawn
                var green = Color.FromBytes(0x3B, 0xB1, 0x43);
                for (int i = 0; i < 5; i++) Assert.Equal(Color.white, glyphs[i].color);
                for (int i = 5; i < 9; i++) Assert.Equal(green, glyphs[i].color);
                break;
            }
        }
    }
}
