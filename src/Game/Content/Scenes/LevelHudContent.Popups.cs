/*
 * Builds the level's victory and defeat popups as object trees on the HUD canvas. Each builder
 * takes a dimmed, pausing frame from PopupFrame, fills its panel through Title, RewardRow and
 * Button, and stores in the popup's fields the labels, panels and timings it works with. The
 * buttons act through components of their own, which change the scene or restart the level, so no
 * click handler is wired here. Content hangs from the panel's top edge and buttons from its bottom
 * edge, so a change of panel height moves the two groups apart or together.
 */
using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;
using GameCore.Scripts.Game.Level;
using GameCore.Scripts.Game.Pause;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Misc;
using Tarvel.Core.Scenes;
using Tarvel.Core.UI;
using Tarvel.Core.UI.Popups;

namespace Game.Content.Scenes;

public static partial class LevelHudContent
{
    /// <summary>
    /// The three names become the names of the button objects, so code that finds a button by name
    /// depends on them.
    /// </summary>
    public const string ContinueButtonName = "ContinueButton";
    public const string RetryButtonName = "RetryButton";
    public const string MenuButtonName = "MenuButton";
    /// <summary>
    /// Also colours the amount in RewardRow, so the reward is gold in the defeat popup too.
    /// </summary>
    static readonly Color Win = new(1f, 0.82f, 0.3f);
    static readonly Color Loss = new(1f, 0.45f, 0.38f);
    static readonly Color Quiet = new(0.78f, 0.88f, 0.95f);
    static readonly Color SecondButton = new(0.16f, 0.42f, 0.6f);

    /// <summary>Victory: the title, the time left counting up, the reward counting up, and the way back to the menu.</summary>
    static LevelCompletePopup BuildCompletePopup(SceneObject canvas)
    {
        var sprites = UiSystem.Of(canvas.app).sprites;
        var (popup, graphic) = PopupFrame<LevelCompletePopup>(canvas, new Float2(600f, 470f));
        // Made before the star, so that the star is drawn over it; both hang from the middle of
        // the panel's top edge.
        var glow = UiKit.At(graphic.sceneObject, "Glow", new Float2(0.5f, 1f), new Float2(0f, 0f), new Float2(320f, 320f));
        UiKit.Icon(glow, sprites.glow, Win.WithAlpha(0.35f));
        UiKit.Icon(UiKit.At(graphic.sceneObject, "Star", new Float2(0.5f, 1f), new Float2(0f, 6f), new Float2(110f, 110f)), sprites.star, Win);
        Title(graphic.sceneObject, "Level complete!", Win, -92f);

        var time = UiKit.At(graphic.sceneObject, "TimeLeft", new Float2(0.5f, 1f), new Float2(0f, -172f), new Float2(480f, 56f));
        // The insets split the 480-wide row: the caption ends at 240 and the value starts at 260.
        // With the texts aligned towards each other, the 20-unit gap stays put however long the
        // number grows.
        var caption = UiKit.Text(UiKit.Fill(time.sceneObject, "Caption", 0f, 0f, 240f, 0f), "Time left", 30f, TextAlignment.MidlineRight);
        caption.color = Quiet;
        popup._timerText = UiKit.Text(UiKit.Fill(time.sceneObject, "Value", 260f, 0f, 0f, 0f), "0", 40f, TextAlignment.MidlineLeft, bold: true);
        popup._rewardAmountLabel = RewardRow(graphic.sceneObject, -244f);
        popup._timerShowDelay = 0.35f;
        popup._rewardShowDelay = 0.2f;
        popup._textAnimationDuration = 0.8f;
        popup._completePunch = Punch();

        var button = Button(graphic.sceneObject, ContinueButtonName, "Continue", UiKit.Accent, new Float2(0f, 70f), new Float2(320f, 92f));
        button.sceneObject.AddComponent<SceneChangeButton>()._sceneName = SceneNames.mapScene;
        return popup;
    }

    /// <summary>Defeat: why (time up or eaten), the reward counting up, and retry or back to the menu.</summary>
    static LevelEndPopup BuildEndPopup(SceneObject canvas)
    {
        var sprites = UiSystem.Of(canvas.app).sprites;
        var (popup, graphic) = PopupFrame<LevelEndPopup>(canvas, new Float2(600f, 470f));
        // Both causes are built up front in the same place and start hidden; the popup holds them
        // in separate fields so that one can be shown without the other.
        popup._timeUpPanel = CausePanel(graphic.sceneObject, "TimeUpPanel", "Time's up!", "The orders were not done in time.");
        popup._diePanel = CausePanel(graphic.sceneObject, "DiePanel", "You were eaten!", "A bigger fish got you.");
        popup._rewardAmountLabel = RewardRow(graphic.sceneObject, -244f);
        popup._textAnimationDelay = 0.35f;
        popup._textAnimationDuration = 0.8f;
        popup._completePunch = Punch();

        // Centres 256 apart and widths of 230 leave a gap of 26 between the two buttons; widening
        // either one eats into it.
        var retry = Button(graphic.sceneObject, RetryButtonName, "Retry", UiKit.Accent, new Float2(-128f, 70f), new Float2(230f, 92f));
        retry.sceneObject.AddComponent<RestartLevelButton>();
        var menu = Button(graphic.sceneObject, MenuButtonName, "Menu", SecondButton, new Float2(128f, 70f), new Float2(230f, 92f));
        menu.sceneObject.AddComponent<SceneChangeButton>()._sceneName = SceneNames.mapScene;
        return popup;

        // A local function because it shares the sprites loaded above. Its panel fills the whole
        // popup panel, so the offsets inside match those used directly on the victory panel, such
        // as -92 for the title.
        SceneObject CausePanel(SceneObject parent, string name, string title, string line)
        {
            var panel = UiKit.Fill(parent, name);
            UiKit.Icon(UiKit.At(panel.sceneObject, "Mark", new Float2(0.5f, 1f), new Float2(0f, 6f), new Float2(96f, 96f)), sprites.circle, Loss);
            UiKit.Text(UiKit.At(panel.sceneObject, "Sign", new Float2(0.5f, 1f), new Float2(0f, 8f), new Float2(96f, 96f)), "!", 64f, TextAlignment.Center, bold: true);
            Title(panel.sceneObject, title, Loss, -92f);
            var text = UiKit.Text(UiKit.At(panel.sceneObject, "Line", new Float2(0.5f, 1f), new Float2(0f, -160f), new Float2(520f, 40f)), line, 28f, TextAlignment.Center);
            text.color = Quiet;
            // Switched off only after its children are made; left on, the two causes would show on
            // top of each other.
            panel.sceneObject.SetActive(false);
            return panel.sceneObject;
        }
    }

    /// <summary>A popup over a dimmed screen, holding the pause while it shows: its object, and the panel to fill.</summary>
    static (T popup, RectTransform graphic) PopupFrame<T>(SceneObject canvas, Float2 size) where T : BasePopup
    {
        // The root carries the popup and its pauser, while everything visible sits under Content,
        // so the visuals can be switched off without disabling the components on the root.
        var root = UiKit.Fill(canvas, typeof(T).Name);
        var popup = root.sceneObject.AddComponent<T>();
        root.sceneObject.AddComponent<PopupPauser>();
        var content = UiKit.Fill(root.sceneObject, "Content");
        // The overlay comes before the panel among Content's children, so it dims the level but
        // not the panel.
        var overlay = UiKit.Fill(content.sceneObject, "Overlay");
        UiKit.Shade(overlay, new Color(0.01f, 0.04f, 0.08f, 0.66f));
        var graphic = UiKit.Panel(content.sceneObject, "Panel", new Float2(0.5f, 0.5f), new Float2(0f, -10f), size, MapScene.PanelColor);
        popup._content = content.sceneObject;
        // Overlay and panel get a canvas group each, so the dimming and the panel can fade
        // independently.
        popup._overlay = overlay.sceneObject.AddComponent<CanvasGroup>();
        popup._graphic = graphic.sceneObject.AddComponent<CanvasGroup>();
        return (popup, graphic);
    }

    /// <summary>
    /// The y offset is taken from the parent's top edge, so negative values move the title down.
    /// </summary>
    static void Title(SceneObject parent, string text, Color color, float y)
    {
        var label = UiKit.Text(UiKit.At(parent, "Title", new Float2(0.5f, 1f), new Float2(0f, y), new Float2(540f, 64f)), text, 50f, TextAlignment.Center, bold: true);
        label.color = color;
    }

    /// <summary>The coin and the amount, centred in a dark pill.</summary>
    static Label RewardRow(SceneObject parent, float y)
    {
        var sprites = UiSystem.Of(parent.app).sprites;
        var row = UiKit.At(parent, "Reward", new Float2(0.5f, 1f), new Float2(0f, y), new Float2(300f, 72f));
        // Sliced, so the pill's round ends keep their shape when stretched to 300 by 72; it takes
        // no raycasts, being only decoration.
        UiKit.Picture(UiKit.Fill(row.sceneObject, "Backing"), sprites.pill, Backing, ImageType.Sliced).raycastTarget = false;
        UiKit.Icon(UiKit.At(row.sceneObject, "Coin", new Float2(0f, 0.5f), new Float2(44f, 0f), new Float2(56f, 56f)), sprites.coin);
        // The insets of 80 and 20 leave the amount 200 of the row's 300 units, keeping the left
        // part for the coin.
        var amount = UiKit.Text(UiKit.Fill(row.sceneObject, "Amount", 80f, 0f, 20f, 0f), "0", 44f, TextAlignment.Center, bold: true);
        amount.color = Win;
        return amount;
    }

    static RectTransform Button(SceneObject parent, string name, string caption, Color color, Float2 offset, Float2 size)
    {
        var sprites = UiSystem.Of(parent.app).sprites;
        // Anchored to the parent's bottom edge, so a positive y offset lifts the button into the
        // panel.
        var rt = UiKit.At(parent, name, new Float2(0.5f, 0f), offset, size);
        UiKit.Picture(rt, sprites.pill, color, ImageType.Sliced);
        rt.sceneObject.AddComponent<Button>();
        rt.sceneObject.AddComponent<ButtonClickZoom>();
        UiKit.Text(UiKit.Fill(rt.sceneObject, "Caption", 0f, 4f, 0f, 0f), caption, 42f, bold: true);
        return rt;
    }

    /// <summary>
    /// Makes a new config on each call, so changing one popup's punch leaves the other's alone.
    /// </summary>
    static PunchConfig Punch() => new() { punch = new Float3(0.3f), duration = 0.4f, vibrato = 3, elasticity = 1f };
}
