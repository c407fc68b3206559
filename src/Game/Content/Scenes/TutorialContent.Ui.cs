using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;
using GameCore.Scripts.Game.Tutorial;

namespace Game.Content.Scenes;

public static partial class TutorialContent
{
    /// <summary>Over the popups: a mask explains the step whatever is open.</summary>
    public const int MaskOrder = 20;
    public const int HintOrder = 1;
    /// <summary>Between the stick and the movement hint below and the order cards above.</summary>
    public const int VeilOrder = LevelOrderUiContent.CanvasOrder - 1;
    public const string TapText = "Tap to continue";
    public const string DangerText = "Watch out! Bigger fish bite back.";
    public const string HintText = "Hold and drag to swim";
    public const string HintKeysText = "or use W A S D / the arrow keys";
    static readonly Color Overlay = new(0.01f, 0.04f, 0.09f, 0.62f);
    static readonly Color LightOverlay = new(0.01f, 0.04f, 0.09f, 0.28f);
    static readonly Color Card = new(0.05f, 0.17f, 0.29f, 0.96f);

    static Canvas BuildMaskCanvas(Application app) => UiKit.Screen(app, "TutorialCanvas", MaskOrder);

    /// <summary>
    /// The hunt text mid-screen, below the order cards, over a dark veil. The veil lies under the cards, so the cards
    /// it talks about stay bright, and over the stick, so the tap that dismisses it never steers the fish.
    /// </summary>
    static TutorialOrderMask BuildOrderMask(Canvas canvas)
    {
        var app = canvas.app;
        var mask = Mask<TutorialOrderMask>(canvas, nameof(TutorialOrderMask), null, new Float2(0.5f, 0.5f), Float2.Zero);
        var under = UiKit.Screen(app, "TutorialVeilCanvas", VeilOrder);
        var veil = UiKit.Fill(under.sceneObject, "OrderMaskVeil");
        UiKit.Shade(veil, Overlay);
        mask._externalMask = veil.sceneObject;
        return mask;
    }

    /// <summary>A light veil, so that the pointed fish stays in sight, with the warning low on the screen.</summary>
    static TutorialDangerMask BuildDangerMask(Canvas canvas)
        => Mask<TutorialDangerMask>(canvas, nameof(TutorialDangerMask), LightOverlay, new Float2(0.5f, 0f), new Float2(0f, 150f));

    /// <summary>
    /// A screen-wide mask: the veil when it has one (it takes every press, so a tap on it never steers the fish), a
    /// card with the step's text and the tap line under it. Built active: the mask hides itself when it is created.
    /// </summary>
    static T Mask<T>(Canvas canvas, string name, Color? veil, Float2 anchor, Float2 offset) where T : TutorialMask
    {
        var root = UiKit.Fill(canvas.sceneObject, name);
        root.sceneObject.AddComponent<CanvasGroup>();
        if (veil is { } tint) UiKit.Shade(root, tint);
        var card = UiKit.Panel(root.sceneObject, "Card", anchor, offset, new Float2(760f, 170f), Card);
        var label = UiKit.Text(UiKit.Fill(card.sceneObject, "Text", 30f, 62f, 30f, 18f), "", 44f, TextAlignment.Center, bold: true);
        label.color = Color.white;
        var tap = UiKit.Text(UiKit.Fill(card.sceneObject, "Tap", 30f, 14f, 30f, 118f), TapText, 24f, TextAlignment.Center);
        tap.color = UiKit.Sea;
        var mask = root.sceneObject.AddComponent<T>();
        mask._label = label;
        mask._skipOnTap = true;
        return mask;
    }

    /// <summary>A hint low on the screen that lets presses through to the stick and goes at the first move.</summary>
    static MoveHintHider BuildMoveHint(Application app)
    {
        var sprites = UiSystem.Of(app).sprites;
        var canvas = UiKit.Screen(app, "MoveHint", HintOrder);
        var hint = UiKit.At(canvas.sceneObject, "Move Hint", new Float2(0.5f, 0f), new Float2(0f, 110f), new Float2(620f, 110f));
        hint.sceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        UiKit.Picture(UiKit.Fill(hint.sceneObject, "Backing"), sprites.pill, new Color(0.03f, 0.09f, 0.16f, 0.7f), ImageType.Sliced).raycastTarget = false;
        UiKit.Icon(UiKit.At(hint.sceneObject, "Hand", new Float2(0f, 0.5f), new Float2(62f, 0f), new Float2(64f, 64f)), sprites.hand);
        var text = UiKit.Text(UiKit.Fill(hint.sceneObject, "Text", 110f, 46f, 24f, 10f), HintText, 32f, TextAlignment.Center, bold: true);
        text.color = Color.white;
        var keys = UiKit.Text(UiKit.Fill(hint.sceneObject, "Keys", 110f, 12f, 24f, 66f), HintKeysText, 22f, TextAlignment.Center);
        keys.color = UiKit.Sea;
        return hint.sceneObject.AddComponent<MoveHintHider>();
    }
}
