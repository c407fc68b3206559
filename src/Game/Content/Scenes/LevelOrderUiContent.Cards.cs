using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;
using GameCore.Scripts.Game.Orders;

namespace Game.Content.Scenes;

public static partial class LevelOrderUiContent
{
    public static readonly Color CheckColor = new(0.3f, 0.8f, 0.45f);
    /// <summary>The icon of a fish still too big to eat: dimmed towards the sea.</summary>
    public static readonly Color LockedTint = new(0.42f, 0.5f, 0.62f, 1f);

    /// <summary>
    /// The card template: a dark rounded card with the fish's icon, the count still to eat under it, a check mark in
    /// its place once done, and an orange level tab over the top edge for a fish the player cannot eat yet.
    /// </summary>
    static OrderView BuildCard(SceneObject canvas, OrderCompleteConfig? complete)
    {
        var sprites = UiSystem.Of(canvas.app).sprites;
        var root = UiKit.At(canvas, "OrderCard", new Float2(0.5f), Float2.Zero, CardSize);
        var model = UiKit.Fill(root.sceneObject, "Model");
        UiKit.Panel(model.sceneObject, "Card", new Float2(0.5f), Float2.Zero, CardSize, UiKit.Ink);

        var icon = UiKit.Icon(UiKit.At(model.sceneObject, "Icon", new Float2(0.5f), new Float2(0f, 16f), new Float2(92f, 69f)), sprites.circle);
        var amount = UiKit.Text(UiKit.At(model.sceneObject, "Amount", new Float2(0.5f, 0f), new Float2(0f, 24f), new Float2(100f, 40f)),
            "", 34f, TextAlignment.Midline, bold: true);
        amount.color = Color.white;

        var check = UiKit.At(model.sceneObject, "Check", new Float2(0.5f, 0f), new Float2(0f, 25f), new Float2(44f, 44f));
        var checkGroup = check.sceneObject.AddComponent<CanvasGroup>();
        checkGroup.blocksRaycasts = false;
        checkGroup.alpha = 0f;
        check.transform.localScale = Float3.Zero;
        UiKit.Icon(UiKit.Fill(check.sceneObject, "Disc"), sprites.circle, CheckColor);
        UiKit.Icon(UiKit.Fill(check.sceneObject, "Mark", 9f, 9f, 9f, 9f), sprites.check, Color.white);

        var tab = UiKit.At(model.sceneObject, "Level", new Float2(0.5f, 1f), new Float2(0f, 2f), new Float2(78f, 28f));
        UiKit.Picture(tab, sprites.pill, UiKit.Accent, ImageType.Sliced).raycastTarget = false;
        var level = UiKit.Text(UiKit.Fill(tab.sceneObject, "Text"), "", 19f, TextAlignment.Midline, bold: true);
        level.color = Color.white;
        tab.sceneObject.SetActive(false);

        var view = root.sceneObject.AddComponent<OrderView>();
        view._config = complete;
        view._amountText = amount;
        view._levelText = level;
        view._icon = icon;
        view._startSizeDelta = CardSize;
        view._checkMark = checkGroup;
        view._rotateModel = model.transform;
        var locked = root.sceneObject.AddComponent<UnavailableOrderView>();
        locked._orderView = view;
        locked._imageHighlightColor = LockedTint;
        root.sceneObject.SetActive(false);
        return view;
    }
}
