/*
 * Builds the menu's two talent popups: the reveal of a drawn card and the info on a single card.
 * PopupFrame makes what they share, the dimmer, panel, heading and the fields of BasePopup, and
 * returns the panel through an out parameter; DrawPopup and InfoPopup then fill that panel and
 * finish it with CloseButton. Positions inside a panel are fixed numbers that fit the size passed
 * to PopupFrame, so the two must be changed together.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Ui;
using Game.Content.Prefabs;
using Game.Content.Ui;
using GameCore.Scripts.Menu.Talents;
using Tarvel.Core.Animations;
using Tarvel.Core.UI.Popups;

namespace Game.Content.Scenes;

public static partial class TalentContent
{
    /// <summary>
    /// At this scale a 130 by 182 card is about 189 by 264, which still fits the 300-high stage.
    /// </summary>
    public const float RevealScale = 1.45f;
    static readonly Color Dim = new(0.01f, 0.04f, 0.08f, 0.72f);

    /// <summary>A popup's root over the canvas: the dimming overlay and the panel, with its content kept off until shown.</summary>
    static T PopupFrame<T>(SceneObject canvas, string name, Float2 size, string heading, out RectTransform panel) where T : BasePopup
    {
        var sprites = UiSystem.Of(canvas.app).sprites;
        var root = UiKit.Fill(canvas, name);
        // The popup component sits on the root and only the child content is switched off, so the
        // popup itself stays active while hidden.
        var popup = root.sceneObject.AddComponent<T>();
        var content = UiKit.Fill(root.sceneObject, "Content");
        // Added before the panel so that it dims the menu but not the panel.
        var overlay = UiKit.Fill(content.sceneObject, "Overlay");
        UiKit.Shade(overlay, Dim);
        panel = UiKit.Panel(content.sceneObject, "Panel", new(0.5f, 0.5f), new(0f, 44f), size, MapScene.PanelColor);
        var title = UiKit.At(panel.sceneObject, "Title", new(0.5f, 1f), new(0f, -44f), new(size.X - 60f, 54f));
        UiKit.Text(title, heading, 40f, bold: true);
        var rule = UiKit.At(panel.sceneObject, "Rule", new(0.5f, 1f), new(0f, -82f), new(size.X - 80f, 3f));
        UiKit.Picture(rule, sprites.white, UiKit.Sea.WithAlpha(0.35f)).raycastTarget = false;
        popup._content = content.sceneObject;
        popup._overlay = overlay.sceneObject.AddComponent<CanvasGroup>();
        popup._graphic = panel.sceneObject.AddComponent<CanvasGroup>();
        // a star is granted when the content hides, so it must never show before a paid draw
        content.sceneObject.SetActive(false);
        return popup;
    }

    /// <summary>A wide button that hides its popup.</summary>
    static void CloseButton(RectTransform panel, string caption)
    {
        var sprites = UiSystem.Of(panel.app).sprites;
        var rt = UiKit.At(panel.sceneObject, "CloseButton", new(0.5f, 0f), new(0f, 48f), new(240f, 62f));
        var face = UiKit.Picture(rt, sprites.pill, UiKit.Accent, ImageType.Sliced);
        UiKit.Text(UiKit.Fill(rt.sceneObject, "Caption"), caption, 28f, bold: true);
        rt.sceneObject.AddComponent<Button>().targetGraphic = face;
        rt.sceneObject.AddComponent<ClosePopupButton>();
    }

    /// <summary>The reveal: the new card alone, or the card before and after its star; the buff under it.</summary>
    static TalentCardDrawPopup DrawPopup(Application app, SceneObject canvas)
    {
        var sprites = UiSystem.Of(app).sprites;
        var popup = PopupFrame<TalentCardDrawPopup>(canvas, "TalentCardDrawPopup", new(700f, 560f), "Your card", out var panel);
        // The stage covers 160 to 460 above the panel's bottom. That clears the rule at 478 and
        // the description, whose top is at 138.
        var stage = UiKit.At(panel.sceneObject, "Stage", new(0.5f, 0.5f), new(0f, 30f), new(660f, 300f));
        var animator = stage.sceneObject.AddComponent<Animator>();

        var single = UiKit.Fill(stage.sceneObject, "NewCard");
        // A press on a card in the reveal must not open the info popup over it, hence no info
        // button here or on the pair below.
        var result = Card(app, single.sceneObject, "ResultCard", opensInfo: false);
        result.transform.localScale = new Float3(RevealScale, RevealScale, 1f);

        var pair = UiKit.Fill(stage.sceneObject, "Upgrade");
        var own = Card(app, pair.sceneObject, "OwnCard", opensInfo: false);
        // At scale 1.3 a card is 169 wide, so with its centre 150 from the middle its inner edge
        // is 65.5 away. The 64-wide arrow reaches 32, leaving 33.5 on each side.
        RectTransform.Of(own.sceneObject).anchoredPosition = new Float2(-150f, 0f);
        own.transform.localScale = new Float3(1.3f, 1.3f, 1f);
        UiKit.Icon(UiKit.At(pair.sceneObject, "Arrow", new(0.5f, 0.5f), Float2.Zero, new(64f, 64f)), sprites.arrow, UiKit.Accent);
        var upgraded = Card(app, pair.sceneObject, "UpgradedCard", opensInfo: false);
        RectTransform.Of(upgraded.sceneObject).anchoredPosition = new Float2(150f, 0f);
        upgraded.transform.localScale = new Float3(1.3f, 1.3f, 1f);

        var presentation = stage.sceneObject.AddComponent<TalentDrawPresentation>();
        presentation.animator = animator;
        // The single card and the pair fill the same stage, so each gets its own group and can be
        // faded as a whole.
        presentation._newCard = single.sceneObject.AddComponent<CanvasGroup>();
        presentation._upgrade = pair.sceneObject.AddComponent<CanvasGroup>();

        var description = UiKit.Text(UiKit.At(panel.sceneObject, "Description", new(0.5f, 0f), new(0f, 116f), new(600f, 44f)), "", 26f);
        description.richText = true;

        // Placed on the content, not the root, so that it is switched on and off together with
        // what the player sees. PopupFrame has just set the content, so it cannot be null here.
        var drawer = popup._content!.AddComponent<TalentDrawer>();
        // This is null when no drop chances are registered under their path.
        drawer._dropChances = DropChances(app);
        drawer._resultCard = result;
        drawer._ownCard = own;
        drawer._upgradedCard = upgraded;
        drawer._descriptionTitle = description;
        // The applier reaches the stage's animator through the linker, which is given it by hand.
        // It is set up to turn the upgrade parameter on as a bool, not to fire a trigger.
        var linker = stage.sceneObject.AddComponent<AnimatorLinker>();
        linker._assignManualy = true;
        linker._animator = animator;
        var applier = stage.sceneObject.AddComponent<AnimationApplier>();
        applier._animation = TalentDrawPresentation.UpgradeParameter;
        applier._trigger = false;
        applier._bool = true;
        applier._linker = linker;
        drawer._upgradeAnimation = applier;

        CloseButton(panel, "Collect");
        return popup;
    }

    /// <summary>A talent's card with its name and what it gives at its stars.</summary>
    static TalentCardInfoPopup InfoPopup(Application app, SceneObject canvas)
    {
        var popup = PopupFrame<TalentCardInfoPopup>(canvas, "TalentCardInfoPopup", new(680f, 460f), "Talent", out var panel);
        var card = Card(app, panel.sceneObject, "Card", opensInfo: false);
        var rt = RectTransform.Of(card.sceneObject);
        // Card anchors itself to its parent's centre; here it moves to the left edge. Scaled to
        // 169 wide around x = 150 it ends at 234.5, and the description begins at 310 in the
        // 680-wide panel.
        rt.anchorMin = rt.anchorMax = new Float2(0f, 0.5f);
        rt.anchoredPosition = new Float2(150f, 10f);
        card.transform.localScale = new Float3(1.3f, 1.3f, 1f);
        var description = UiKit.Text(UiKit.At(panel.sceneObject, "Description", new(1f, 0.5f), new(-200f, 20f), new(340f, 200f)), "", 28f, TextAlignment.MidlineLeft);
        description.richText = true;
        description.wordWrap = true;
        popup._card = card;
        popup._description = description;
        CloseButton(panel, "OK");
        return popup;
    }
}
