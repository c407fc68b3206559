/*
 * Builds the object tree of the perk roll popup in code and wires its parts into the components
 * that run it. BuildPopup makes the root with the popup, its pauser and the rarity selector, then
 * the content: backdrop, headings, cards and skip button. BuildCard makes one card and shares its
 * pieces between a view (button, icon, description), a rotator (the spin) and a rarity validator
 * (colours, stars, label). BuildReel adds the masked strip of pictures the rotator spins. Nothing
 * is rolled or shown from here; the methods only prepare the starting state.
 */
using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;
using GameCore.Scripts.Game.Pause;
using Tarvel.Core.UI;

namespace Game.Content.Scenes;

public static partial class PerkContent
{
    public const int CardCount = 3;
    /// <summary>
    /// Measured from centre to centre: with cards 290 wide, 330 leaves a gap of 40.
    /// </summary>
    public const float CardSpacing = 330f;
    public static readonly Float2 CardSize = new(290f, 400f);
    /// <summary>
    /// Side of the square reel window. The icon sizes and the reel's _yOffset derive from it, so
    /// they change together.
    /// </summary>
    const float ReelSize = 150f;
    const int ReelSlots = 5;
    static readonly Color CardInk = new(0.06f, 0.14f, 0.24f, 0.97f);

    /// <summary>The roll popup under the popup canvas: a dim backdrop, the title, three cards and the skip button.</summary>
    public static SelectUpgradePopUp BuildPopup(Application app, Canvas canvas)
    {
        // Called here as well as in Add, so the popup does not depend on Add having run first;
        // what is registered already is skipped.
        Register(app);
        var sprites = UiSystem.Of(app).sprites;
        var root = UiKit.Fill(canvas.sceneObject, nameof(SelectUpgradePopUp));
        var popup = root.sceneObject.AddComponent<SelectUpgradePopUp>();
        popup.isIndependentTweensUpdate = true;
        root.sceneObject.AddComponent<PopupPauser>();
        var selector = root.sceneObject.AddComponent<RewardSelector>();
        // Read once, while building, so the drop chances have to be registered under
        // DropChancesPath before this call.
        selector._dropChances = AssetRegistry.Of(app).Load<UpgradeDropChances>(DropChancesPath);
        popup._raritySelector = selector;

        // What the player sees hangs under this child, while the popup, pauser and selector sit on
        // the root. Switching the content off therefore leaves the object with those components
        // active.
        var content = UiKit.Fill(root.sceneObject, "Content");
        popup._content = content.sceneObject;
        var dim = UiKit.Fill(content.sceneObject, "Overlay");
        UiKit.Shade(dim, new Color(0.01f, 0.04f, 0.09f, 0.78f));
        popup._overlay = dim.sceneObject.AddComponent<CanvasGroup>();
        var panel = UiKit.Fill(content.sceneObject, "Panel");
        // The panel has a canvas group of its own, apart from the backdrop's, so the two can fade
        // separately.
        popup._graphic = panel.sceneObject.AddComponent<CanvasGroup>();

        var title = UiKit.At(panel.sceneObject, "Title", new Float2(0.5f, 1f), new Float2(0f, -80f), new Float2(700f, 70f));
        UiKit.Text(title, "LEVEL UP!", 56f, TextAlignment.Center, bold: true).color = UiKit.Accent;
        popup._title = title.transform;
        var select = UiKit.At(panel.sceneObject, "Select", new Float2(0.5f, 1f), new Float2(0f, -135f), new Float2(700f, 40f));
        UiKit.Text(select, "Choose a perk", 30f, TextAlignment.Center).color = Color.white;
        popup._select = select.transform;

        // Centres the row on the panel: for three cards the factors are -1, 0 and 1, giving x =
        // -330, 0 and 330. Dividing by 2f keeps the half step an even count would need.
        for (int i = 0; i < CardCount; i++)
            popup._upgradeViews.Add(BuildCard(panel.sceneObject, i, new Float2((i - (CardCount - 1) / 2f) * CardSpacing, -30f)));

        var skip = UiKit.Panel(panel.sceneObject, "Skip", new Float2(0.5f, 0f), new Float2(0f, 70f), new Float2(200f, 64f), UiKit.Accent);
        UiKit.Text(UiKit.Fill(skip.sceneObject, "Label"), "SKIP", 30f, TextAlignment.Center, bold: true).color = Color.white;
        var skipButton = skip.sceneObject.AddComponent<Button>();
        skip.sceneObject.AddComponent<ButtonClickZoom>();
        popup._skipButton = skipButton;
        // Starts hidden, and the popup is handed only the button, so showing it means activating
        // the button's object.
        skip.sceneObject.SetActive(false);
        return popup;
    }

    static SelectableUpgradeView BuildCard(SceneObject parent, int index, Float2 offset)
    {
        var app = parent.app;
        var sprites = UiSystem.Of(app).sprites;
        var card = UiKit.Panel(parent, "Card" + index, new Float2(0.5f), offset, CardSize, CardInk);
        // Relies on UiKit.Panel naming its face "Body"; without that child this line throws. The
        // image serves twice, as the button's target graphic and as the background the validator
        // works on.
        var body = card.transform.Find("Body")!.sceneObject.GetComponent<Image>()!;
        var view = card.sceneObject.AddComponent<SelectableUpgradeView>();
        var button = card.sceneObject.AddComponent<Button>();
        button.targetGraphic = body;
        card.sceneObject.AddComponent<ButtonClickZoom>();
        view._button = button;
        var rotator = card.sceneObject.AddComponent<SelectableUpgradeViewRotator>();
        var validator = card.sceneObject.AddComponent<SelectableUpgradeViewRarityValidator>();
        view._selectableUpgradeViewRotator = rotator;
        rotator._rarityValidator = validator;
        validator._bgImage = body;

        // the rarity's glow round the card and the light sweeping over it while it spins
        var outline = UiKit.Fill(card.sceneObject, "Outline", -6, -6, -6, -6);
        // The decorations are left out of hit testing, so a press on the card reaches the body
        // beneath them.
        UiKit.Picture(outline, sprites.panelOutline, Color.white, ImageType.Sliced).raycastTarget = false;
        validator._outlineEffect = outline.sceneObject.AddComponent<UiEffect>();
        // The validator gets the effect component and the rotator the object that carries it; the
        // shine below is shared out the same way.
        rotator._outlineEffect = outline.sceneObject;
        var line = UiKit.Fill(card.sceneObject, "Shine", 8, 8, 8, 8);
        UiKit.Picture(line, sprites.panel, new Color(1f, 1f, 1f, 0.08f), ImageType.Sliced).raycastTarget = false;
        var shine = line.sceneObject.AddComponent<UiEffect>();
        shine.transitionRate = 0.5f;
        validator._bgLineEffect = shine;
        rotator._bgLineEffect = line.sceneObject;
        var flash = UiKit.Fill(card.sceneObject, "Flash");
        rotator._bgLineEffectOver = UiKit.Picture(flash, sprites.panel, new Color(1f, 1f, 1f, 0f), ImageType.Sliced);
        rotator._bgLineEffectOver.raycastTarget = false;
        // The flash starts both inactive and with alpha 0, so both have to change before it can be
        // seen.
        flash.sceneObject.SetActive(false);

        // This disc, the reel window and the settled icon share the centre (0, 70) at sizes 170,
        // 150 and 140, so the icon lands where the reel stops. Move all three together.
        var iconBg = UiKit.At(card.sceneObject, "IconBack", new Float2(0.5f), new Float2(0f, 70f), new Float2(ReelSize + 20f, ReelSize + 20f));
        validator._iconBgImage = UiKit.Picture(iconBg, sprites.circle, Color.white);
        validator._iconBgImage.raycastTarget = false;

        BuildReel(card.sceneObject, rotator);

        var settled = UiKit.Fill(card.sceneObject, "Settled");
        // Groups the settled icon and the description so they fade as one, and lets presses
        // through to the card.
        rotator._deactivateContainer = settled.sceneObject.AddComponent<CanvasGroup>();
        rotator._deactivateContainer.blocksRaycasts = false;
        view._icon = UiKit.Icon(UiKit.At(settled.sceneObject, "Icon", new Float2(0.5f), new Float2(0f, 70f), new Float2(ReelSize - 10f, ReelSize - 10f)), sprites.star);
        var text = UiKit.Text(UiKit.At(settled.sceneObject, "Description", new Float2(0.5f), new Float2(0f, -120f), new Float2(CardSize.X - 36f, 110f)),
            "", 26f, TextAlignment.Center, bold: true);
        text.color = Color.white;
        view._description = text;

        var badge = UiKit.At(card.sceneObject, "Rarity", new Float2(0.5f), new Float2(0f, -40f), new Float2(150f, 40f));
        validator._rarityImage = UiKit.Picture(badge, sprites.pill, Color.white, ImageType.Sliced);
        validator._rarityImage.raycastTarget = false;
        validator._rarityText = UiKit.Text(UiKit.Fill(badge.sceneObject, "Label"), "FINE", 24f, TextAlignment.Center, bold: true);
        validator._rarityText.color = Color.white;
        for (int s = 0; s < 3; s++)
        {
            // The stars sit at x = -30, 0 and 30 on the badge's top edge; at 28 wide they stay 2
            // apart. They are added to the list from left to right, all active.
            var star = UiKit.At(badge.sceneObject, "Star" + s, new Float2(0.5f, 1f), new Float2((s - 1) * 30f, 18f), new Float2(28f, 28f));
            UiKit.Icon(star, sprites.star, new Color(1f, 0.85f, 0.3f));
            validator._stars.Add(star.sceneObject);
        }
        rotator._rarity = badge.transform;
        // Both positions are read from the badge after it has been placed, so they follow if its
        // offset changes. The rotating one is the badge's own spot and the other lies 200 higher.
        rotator._rarityLocalPosRotating = badge.transform.localPosition;
        rotator._rarityLocalPosNotRotating = badge.transform.localPosition + new Float3(0f, 200f, 0f);
        return view;
    }

    static void BuildReel(SceneObject card, SelectableUpgradeViewRotator rotator)
    {
        var sprites = UiSystem.Of(card.app).sprites;
        var container = UiKit.At(card, "Roll", new Float2(0.5f), new Float2(0f, 70f), new Float2(ReelSize, ReelSize));
        // Clips the slots to the 150 by 150 window; without it, slots above and below would be
        // drawn across the card.
        container.sceneObject.AddComponent<RectMask>();
        rotator._rollContainer = container.sceneObject;
        rotator._rollBG = UiKit.Picture(UiKit.Fill(container.sceneObject, "Back"), sprites.circle, new Color(0.02f, 0.07f, 0.13f, 0.9f));
        rotator._rollBG.raycastTarget = false;
        var reelRect = UiKit.At(container.sceneObject, "Reel", new Float2(0.5f), Float2.Zero, new Float2(ReelSize, ReelSize));
        var reel = reelRect.sceneObject.AddComponent<UpgradeRollView2D>();
        reel._pointsCount = ReelSlots;
        // Equal to the window's height. A slot picture is 130 tall, so a centred one has 10 free
        // above and below.
        reel._yOffset = ReelSize;
        var slot = UiKit.At(reelRect.sceneObject, "Slot", new Float2(0.5f), Float2.Zero, new Float2(ReelSize - 20f, ReelSize - 20f));
        var image = UiKit.Icon(slot, sprites.star);
        image.material = UiMaterial.VerticalBlur();
        var point = slot.sceneObject.AddComponent<UpgradeRollPointView>();
        point._image = image;
        point._maxMotionBlur = 0.35f;
        // The slot is the pool's template and lives inside the reel, so if left active it would
        // show as an extra picture among the pooled ones.
        slot.sceneObject.SetActive(false);
        reel._slotPointsPool._prefab = point;
        // Matches _pointsCount, so there is one pooled view for each point of the reel.
        reel._slotPointsPool._size = ReelSlots;
        // Pooled slots go under the reel, which keeps them inside the mask.
        reel._slotPointsPool._parent = reelRect.transform;
        rotator._upgradeRollView2D = reel;
    }
}
