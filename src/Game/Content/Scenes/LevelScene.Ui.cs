using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Core;
using Engine.Input;
using Engine.Ui;
using Game.Content.Ui;
using Tarvel.Core.UI;
using Tarvel.Core.UI.Messages;
using Tarvel.Core.UI.Popups;
using Tarvel.Idle;

namespace Game.Content.Scenes;

public sealed partial class LevelScene
{
    public const int ControlsOrder = 0;
    public const int MessagesOrder = 5;
    public const int PopupOrder = 10;
    public const float StickSensitivity = 0.1f;
    static readonly Color MessageBacking = new(0.03f, 0.09f, 0.16f, 0.72f);

    /// <summary>
    /// A stick that appears wherever the mouse is pressed on the sea, the keys and a gamepad's left stick, joined in
    /// one handler for the scene's input system.
    /// </summary>
    static void BuildControls(Application app)
    {
        var sprites = UiSystem.Of(app).sprites;
        var canvas = UiKit.Screen(app, "Controls", ControlsOrder);
        var area = UiKit.Fill(canvas.sceneObject, "Touch Area");
        var touch = area.sceneObject.AddComponent<Image>();
        touch.color = Color.clear;
        var background = UiKit.At(area.sceneObject, "Stick", new Float2(0.5f), Float2.Zero, new Float2(150f, 150f));
        UiKit.Picture(background, sprites.ring, new Color(1f, 1f, 1f, 0.45f)).raycastTarget = false;
        var knob = UiKit.At(background.sceneObject, "Knob", new Float2(0.5f), Float2.Zero, new Float2(64f, 64f));
        UiKit.Picture(knob, sprites.circle, new Color(1f, 1f, 1f, 0.7f)).raycastTarget = false;
        var joystick = area.sceneObject.AddComponent<DynamicJoystick>();
        joystick.background = background;
        joystick.handle = knob;

        var input = new SceneObject(app, "Input");
        var stick = new SceneObject(app, "Joystick Handler", input).AddComponent<SimpleJoystickDynamicHandler>();
        stick._dynamicJoystick = joystick;
        stick._raycastTargetImage = touch;
        stick._sensitivity = StickSensitivity;
        var keys = new SceneObject(app, "Key Handler", input).AddComponent<KeyboardInputHandler>();
        keys._sensitivity = StickSensitivity;
        var handler = input.AddComponent<CombinedInputHandler>();
        handler._handlers = new List<MovementHandler> { stick, keys };
        handler._sensitivity = StickSensitivity;
        input.AddComponent<InputSystem>()._handler = handler;
    }

    /// <summary>
    /// The floating messages over the sea: a dark rounded backing with one line of bold white text and an optional
    /// icon, the backing as wide as the text, with room for the icon on both sides so the text stays centred.
    /// </summary>
    static void BuildMessages(Application app)
    {
        var sprites = UiSystem.Of(app).sprites;
        var canvas = UiKit.Screen(app, "Messages", MessagesOrder);
        var panel = UiKit.At(canvas.sceneObject, "Message", new Float2(0.5f), Float2.Zero, new Float2(260f, 56f));
        panel.sceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        panel.sceneObject.AddComponent<CanvasWorldPositionLinker>();
        UiKit.Picture(UiKit.Fill(panel.sceneObject, "Backing"), sprites.pill, MessageBacking, ImageType.Sliced).raycastTarget = false;
        var icon = UiKit.Icon(UiKit.At(panel.sceneObject, "Icon", new Float2(0f, 0.5f), new Float2(32f, 0f), new Float2(40f, 40f)), sprites.star);
        var text = UiKit.Text(UiKit.Fill(panel.sceneObject, "Text", 0f, 0f, 0f, 0f), "", 30f, TextAlignment.Center, bold: true);
        text.color = Color.white;
        text.wordWrap = false;
        var fit = panel.sceneObject.AddComponent<FitToText>();
        fit.panel = panel;
        fit.label = text;
        fit.icon = icon;
        var template = panel.sceneObject.AddComponent<IconLabelDataPanel>();
        template._icon = icon;
        template._txtLabel = text;
        panel.sceneObject.SetActive(false);

        var presenter = new SceneObject(app, "MessagePresenter").AddComponent<UiMessagePresenter>();
        presenter._panelsPool._prefab = template;
        presenter._panelsPool._size = 4;
        presenter._panelsPool._parent = canvas.transform;
        presenter._defaultHideDuraion = 1.2f;
    }

    /// <summary>The scene's popup storage and the level-up upgrade roll.</summary>
    static SelectUpgradePopUp BuildPopups(Application app)
    {
        var canvas = UiKit.Screen(app, "PopupCanvas", PopupOrder);
        new SceneObject(app, PopupInstaller.StorageObjectName).AddComponent<PopupStorage>();
        return PerkContent.BuildPopup(app, canvas);
    }
}
