using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;
using GameCore.Scripts.Game.Tutorial;
using GameCore.Scripts.Menu;
using GameCore.Scripts.Menu.Talents;

namespace Game.Content.Scenes;

public static partial class TutorialContent
{
    public const string MenuTutorialName = "MenuTutorial";
    /// <summary>Under the tab bar: the veil darkens the menu while the tabs stay bright and pressable.</summary>
    public const int MenuVeilOrder = MapScene.TabBarOrder - 4;
    /// <summary>Over everything, and pressed through.</summary>
    public const int MenuHintOrder = MapScene.TabBarOrder + 5;
    public const string CardsTabText = "Open the Cards tab!";
    public const string DrawText = "Draw your first card!";
    public const string GameTabText = "Back to the sea: open the Dive tab!";
    const float GameTabHintShift = 330f;
    public const string GameStartText = "Tap Play to dive in!";
    const float TabHandLift = 30f;

    /// <summary>
    /// Adds the menu tutorial to the menu being built, after the tab bar and the cards screen: four hints that point
    /// at the cards tab, the draw button, the game tab and the play button. None of them waits for a tap: each goes
    /// when the player does what it asks. Only the first darkens the menu, under the tab bar.
    /// </summary>
    public static MenuTutorial? AddToMenu(Application app, MenuUiSelector tabBar, SceneObject popupCanvas)
    {
        ArgumentNullException.ThrowIfNull(tabBar);
        ArgumentNullException.ThrowIfNull(popupCanvas);
        var draw = popupCanvas.GetComponentInChildren<DrawTalentButton>(includeInactive: true);
        var tabs = tabBar.tabs;
        int cardsIndex = Array.FindIndex(MapTabBar.Tabs, t => t.popup == MapTabBar.CardsPopup);
        if (draw == null || cardsIndex < 0 || cardsIndex >= tabs.Count || MapTabBar.GameTab >= tabs.Count)
        {
            app.log.Warning("The menu has no cards tab or draw button; its tutorial is left out.");
            return null;
        }

        var hints = UiKit.Screen(app, "MenuTutorialCanvas", MenuHintOrder).sceneObject;
        var veilCanvas = UiKit.Screen(app, "MenuTutorialVeil", MenuVeilOrder).sceneObject;
        var veil = UiKit.Fill(veilCanvas, "Veil");
        UiKit.Shade(veil, Overlay);

        var tutorial = new SceneObject(app, MenuTutorialName).AddComponent<MenuTutorial>();
        tutorial._menuUiSelector = tabBar;
        tutorial._targetTab = tabs[cardsIndex];
        tutorial._gameTab = tabs[MapTabBar.GameTab];
        tutorial._drawTalentButton = draw;
        float barTop = MapTabBar.BarHeight;
        tutorial._menuMask = Hint(hints, "MenuMask", CardsTabText, new Float2(TabX(cardsIndex), barTop + 76f), new Float2(TabX(cardsIndex), TabHandLift));
        tutorial._menuMask._externalMask = veil.sceneObject;
        tutorial._screenMask = Hint(hints, "ScreenMask", DrawText, new Float2(400f, 164f), new Float2(120f, 150f));
        // beside the tab rather than over it: the drawn card's popup is still open then, with its button there
        tutorial._gameTabMask = Hint(hints, "GameTabMask", GameTabText, new Float2(TabX(MapTabBar.GameTab) + GameTabHintShift, barTop + 76f), new Float2(TabX(MapTabBar.GameTab), TabHandLift));
        tutorial._gameStartMask = Hint(hints, "GameStartMask", GameStartText, new Float2(440f, 270f), new Float2(120f, 245f));
        return tutorial;
    }

    static float TabX(int index) => (index - (MapTabBar.Tabs.Length - 1) * 0.5f) * MapTabBar.TabWidth;

    /// <summary>
    /// A card with the text and a pointing hand, both placed from the bottom centre of the screen. Presses go through
    /// it to what it points at.
    /// </summary>
    static TutorialMask Hint(SceneObject canvas, string name, string text, Float2 cardAt, Float2 handAt)
    {
        var sprites = UiSystem.Of(canvas.app).sprites;
        var root = UiKit.Fill(canvas, name);
        root.sceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var bottom = new Float2(0.5f, 0f);
        var card = UiKit.Panel(root.sceneObject, "Card", bottom, cardAt, new Float2(380f, 84f), Card);
        var label = UiKit.Text(UiKit.Fill(card.sceneObject, "Text", 20f, 10f, 20f, 10f), text, 28f, TextAlignment.Center, bold: true);
        label.color = Color.white;
        UiKit.Icon(UiKit.At(root.sceneObject, "Hand", bottom, handAt, new Float2(72f, 72f)), sprites.hand);
        var mask = root.sceneObject.AddComponent<TutorialMask>();
        mask._label = label;
        mask._skipOnTap = false;
        return mask;
    }
}
