using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;
using GameCore.Scripts.Game.Orders;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Currencies.Misc;

namespace Game.Content.Scenes;

/// <summary>
/// The orders as the player sees them in a level: a row of order cards at the top of the screen with the set number
/// under it, the fly-in that carries each swallowed order fish to its card, the target circles under the fish to
/// eat, and the arrow beside the player that points at the nearest of them.
/// </summary>
public static partial class LevelOrderUiContent
{
    public const string CanvasName = "OrdersCanvas";
    public const string PresenterName = "OrdersPresenter";
    public const string NavigatorName = "OrdersFishNavigator";
    public const string OutlineChangerName = "CharacterOutlineChanger";
    public const string ArrowName = "Order Arrow";
    /// <summary>Over the controls, under the floating messages and popups.</summary>
    public const int CanvasOrder = 3;
    public const string ConfigFolder = "Configs/Orders/";

    public static readonly Float2 CardSize = new(112f, 126f);
    public const float CardSpacing = 16f;
    /// <summary>From the top of the screen to the top of the cards.</summary>
    public const float TopMargin = 18f;

    /// <summary>Adds the order interface to the level scene being built, after its orders and before its module container.</summary>
    public static void Add(Application app, PlayerView player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var assets = AssetRegistry.Of(app);
        var complete = assets.Load<OrderCompleteConfig>(ConfigFolder + "OrderComplete");
        var punch = assets.Load<PunchConfig>(ConfigFolder + "CountPunch");

        var canvas = UiKit.Screen(app, CanvasName, CanvasOrder);
        var row = BuildRow(canvas);
        var template = BuildCard(canvas.sceneObject, complete);

        var presenter = new SceneObject(app, PresenterName).AddComponent<OrdersPresenter>();
        presenter._pool._prefab = template;
        presenter._pool._size = 3;
        presenter._pool._parent = row.transform;
        presenter._changePunch = punch;

        BuildProgress(canvas, punch);
        BuildFlyIn(canvas, assets.Load<FlyInSpawnConfig>(ConfigFolder + "FlyInSpawn"));

        new SceneObject(app, NavigatorName).AddComponent<OrdersFishNavigator>();
        new SceneObject(app, OutlineChangerName).AddComponent<CharacterOutlineChanger>();
        BuildArrow(player);
    }

    /// <summary>The cards' row, centred at the top; the cards come in left to right, smallest fish first.</summary>
    static RectTransform BuildRow(Canvas canvas)
    {
        var row = UiKit.At(canvas.sceneObject, "OrderCards", new Float2(0.5f, 1f),
            new Float2(0f, -TopMargin - CardSize.Y * 0.5f), new Float2(4f * CardSize.X + 3f * CardSpacing, CardSize.Y));
        var layout = row.sceneObject.AddComponent<HorizontalLayout>();
        layout.spacing = CardSpacing;
        layout.childAlignment = UiAlignment.MiddleCenter;
        return row;
    }

    /// <summary>"1/3" in a small pill under the cards.</summary>
    static void BuildProgress(Canvas canvas, PunchConfig? punch)
    {
        var sprites = UiSystem.Of(canvas.app).sprites;
        var pill = UiKit.At(canvas.sceneObject, "SetProgress", new Float2(0.5f, 1f),
            new Float2(0f, -TopMargin - CardSize.Y - 30f), new Float2(96f, 38f));
        UiKit.Picture(pill, sprites.pill, UiKit.Ink, ImageType.Sliced).raycastTarget = false;
        var label = UiKit.Text(UiKit.Fill(pill.sceneObject, "Text"), "", 26f, TextAlignment.Midline, bold: true);
        label.color = UiKit.Sea;
        var text = pill.sceneObject.AddComponent<OrderProgressText>();
        text._progressText = label;
        text._changePunch = punch;
    }

    /// <summary>Fish icons that pop up where the fish was swallowed and fly to its card, over everything on the canvas.</summary>
    static void BuildFlyIn(Canvas canvas, FlyInSpawnConfig? spawn)
    {
        var area = UiKit.Fill(canvas.sceneObject, "OrderFlyIcons");
        var holder = UiKit.Fill(canvas.sceneObject, "FlyIconTemplate");
        holder.sceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var item = holder.sceneObject.AddComponent<CanvasAnimateItem>();
        item._containsImage = true;
        item._icon = UiKit.Icon(UiKit.At(holder.sceneObject, "Icon", new Float2(0.5f), Float2.Zero, new Float2(80f, 60f)),
            UiSystem.Of(canvas.app).sprites.circle);
        area.sceneObject.SetActive(false);
        var pool = area.sceneObject.AddComponent<CanvasAnimateItemPool>();
        pool._pool._prefab = item;
        pool._pool._size = 4;
        pool._pool._parent = area.transform;
        pool._returnDelay = 10f;
        area.sceneObject.SetActive(true);

        var fly = area.sceneObject.AddComponent<OrderFlyAnimation>();
        fly._pool = pool;
        fly._spawnConfig = spawn;
        fly._moveDuration = 0.6f;
    }
}
