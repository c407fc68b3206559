/*
 * Lays out the talents' part of the menu: the collection grid, the draw button and the
 * soft-currency bar. CollectionPanel takes over the panel of the existing cards popup, fits the
 * grid into it, sets up the presenter that deals pooled cards there, and ends by adding the draw
 * button. CurrencyBar stands apart on a canvas of its own. The sizes depend on each other, so a
 * change to the card size, columns or spacing has to be checked against the panel size.
 */
using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;
using GameCore.Scripts.Menu.Talents;
using Tarvel.Core.Currencies.Views.Displays;
using Tarvel.Core.UI.Popups;

namespace Game.Content.Scenes;

public static partial class TalentContent
{
    public const int Columns = 5;
    public const float CardSpacing = 16f;
    /// <summary>Above the popups, so the balance shows while the player buys; below the tab bar.</summary>
    public const int CurrencyOrder = MapScene.PopupOrder + 5;
    /// <summary>
    /// Height budget: the grid starts 112 below the top and is 380 high, which leaves 92 at the
    /// bottom. The draw button reaches up to 83 there, so 9 units stay free.
    /// </summary>
    static readonly Float2 PanelSize = new(860f, 584f);
    static readonly Float2 PanelOffset = new(0f, 46f);

    /// <summary>The cards tab: its panel grown to hold two rows of cards, the collection grid and the draw button.</summary>
    static void CollectionPanel(Application app, BasePopup cardsPopup, TalentsManager manager)
    {
        // Takes the popup's graphic when it has one, else its content, else the popup's own
        // object. Only a graphic is resized below; the other two keep their layout.
        var panel = cardsPopup._graphic?.sceneObject ?? cardsPopup._content ?? cardsPopup.sceneObject;
        if (RectTransform.Of(panel) is { } rt && cardsPopup._graphic != null)
        {
            rt.sizeDelta = PanelSize;
            rt.anchoredPosition = PanelOffset;
        }
        // the content stays off until the tab opens, so nothing is dealt before the scene has started
        cardsPopup._content?.SetActive(false);

        var rows = 2;
        // Gaps lie only between cards: 5 * 130 + 4 * 16 = 714 wide and 2 * 182 + 16 = 380 high.
        var gridSize = new Float2(Columns * CardSize.X + (Columns - 1) * CardSpacing, rows * CardSize.Y + (rows - 1) * CardSpacing);
        // The position is that of the grid's centre, so half the height is added to put its top
        // edge 112 below the panel's top.
        var grid = UiKit.At(panel, "Collection", new(0.5f, 1f), new(0f, -112f - gridSize.Y * 0.5f), gridSize);
        var layout = grid.sceneObject.AddComponent<GridLayout>();
        layout.cellSize = CardSize;
        layout.spacing = new Float2(CardSpacing, CardSpacing);
        layout.columns = Columns;
        layout.childAlignment = UiAlignment.UpperCenter;

        var presenter = grid.sceneObject.AddComponent<TalentsCollectionPresenter>();
        presenter._talentsManager = manager;
        presenter._cardShowDelay = CardShowDelay;
        presenter._cardPool._prefab = CardPrefab(app);
        // One pooled card per talent model. The count is read here, so the manager has to exist
        // before this panel is built, as AddToMenu ensures.
        presenter._cardPool._size = manager.models.Count;
        presenter._cardPool._parent = grid.transform;

        DrawButton(panel);
    }

    /// <summary>"Draw" with the price beside a coin, under the collection.</summary>
    static DrawTalentButton DrawButton(SceneObject panel)
    {
        var sprites = UiSystem.Of(panel.app).sprites;
        var rt = UiKit.At(panel, "DrawButton", new(0.5f, 0f), new(0f, 50f), new(300f, 66f));
        var face = UiKit.Picture(rt, sprites.pill, UiKit.Accent, ImageType.Sliced);
        // The rim lies over the face and would take its presses if it stayed a raycast target.
        UiKit.Picture(UiKit.Fill(rt.sceneObject, "Rim"), sprites.panelOutline, new Color(1f, 1f, 1f, 0.35f), ImageType.Sliced).raycastTarget = false;
        UiKit.Text(UiKit.At(rt.sceneObject, "Caption", new(0.5f, 0.5f), new(-52f, 2f), new(120f, 50f)), "Draw", 28f, bold: true);
        UiKit.Icon(UiKit.At(rt.sceneObject, "Coin", new(0.5f, 0.5f), new(32f, 1f), new(36f, 36f)), sprites.coin);
        var price = UiKit.Text(UiKit.At(rt.sceneObject, "Price", new(0.5f, 0.5f), new(96f, 2f), new(84f, 50f)), "", 28f, TextAlignment.MidlineLeft, bold: true);
        var button = rt.sceneObject.AddComponent<Button>();
        button.targetGraphic = face;
        var draw = rt.sceneObject.AddComponent<DrawTalentButton>();
        draw._button = button;
        draw._priceLabel = price;
        // A copy, so that a change to the button's list cannot reach the shared Prices array.
        draw._prices = new List<float>(Prices);
        return draw;
    }

    /// <summary>The player's soft currency in a pill at the top right, over everything but the tab bar.</summary>
    static SoftCurrencyDisplay CurrencyBar(Application app)
    {
        var sprites = UiSystem.Of(app).sprites;
        var canvas = UiKit.Screen(app, "CurrencyCanvas", CurrencyOrder);
        var rt = UiKit.At(canvas.sceneObject, "SoftCurrency", new(1f, 1f), new(-128f, -44f), new(200f, 54f));
        // This canvas sorts above the popups, so its pictures let presses through to whatever is
        // under them.
        UiKit.Picture(rt, sprites.pill, new Color(0.02f, 0.08f, 0.15f, 0.85f), ImageType.Sliced).raycastTarget = false;
        UiKit.Picture(UiKit.Fill(rt.sceneObject, "Rim"), sprites.panelOutline, UiKit.Sea.WithAlpha(0.45f), ImageType.Sliced).raycastTarget = false;
        var icon = UiKit.At(rt.sceneObject, "Icon", new(0f, 0.5f), new(28f, 0f), new(44f, 44f));
        UiKit.Icon(icon, sprites.coin);
        var amount = UiKit.Text(UiKit.At(rt.sceneObject, "Amount", new(0.5f, 0.5f), new(20f, 1f), new(130f, 44f)), "0", 28f, bold: true);
        var display = rt.sceneObject.AddComponent<SoftCurrencyDisplay>();
        display._iconRect = icon;
        display._amountText = amount;
        display._mainDisplay = true;
        return display;
    }
}
