using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.Currencies.Misc;
using Tarvel.Core.Currencies.Pools;
using Tarvel.Core.Currencies.Views.Displays;

namespace Game.Content.Scenes;

public static partial class LootContent
{
    public const string WalletName = "Wallet";
    public const string CoinsDisplayName = "Coins";
    /// <summary>Above the floating messages, below the popups: coins fly over the sea and its messages.</summary>
    public const int WalletOrder = 6;
    static readonly Color WalletBacking = new(0.03f, 0.09f, 0.16f, 0.78f);

    /// <summary>
    /// The coin count in the top right corner, a pill with the coin and the amount that pulses as coins land, and the
    /// soft fly-in whose coins pop up over a pick-up and arc into it.
    /// </summary>
    static SoftCurrencyFlyInAnimation BuildWallet(Application app, LootConfig config)
    {
        var sprites = UiSystem.Of(app).sprites;
        var canvas = UiKit.Screen(app, WalletName, WalletOrder);

        var rect = UiKit.At(canvas.sceneObject, CoinsDisplayName, new Float2(1f, 1f), new Float2(-124f, -46f), new Float2(196f, 58f));
        UiKit.Picture(UiKit.Fill(rect.sceneObject, "Backing"), sprites.pill, WalletBacking, ImageType.Sliced).raycastTarget = false;
        var icon = UiKit.At(rect.sceneObject, "Icon", new Float2(0f, 0.5f), new Float2(30f, 0f), new Float2(50f, 50f));
        UiKit.Icon(icon, sprites.coin);
        var amount = UiKit.Text(UiKit.Fill(rect.sceneObject, "Amount", 62f, 0f, 18f, 0f), "0", 30f, TextAlignment.Center, bold: true);
        amount.color = Color.white;
        var display = rect.sceneObject.AddComponent<SoftCurrencyDisplay>();
        display._mainDisplay = true;
        display._iconRect = icon;
        display._amountText = amount;
        var pulse = rect.sceneObject.AddComponent<Pulser>();
        pulse._selfTarget = true;
        pulse._zoomDelta = 0.1f;
        pulse._zoomOutSpeed = 1.2f;
        pulse._maxScale = 1.3f;

        var pool = CoinIcons(canvas);
        var fly = UiKit.Fill(canvas.sceneObject, nameof(SoftCurrencyFlyInAnimation)).sceneObject.AddComponent<SoftCurrencyFlyInAnimation>();
        fly._spawnConfig = config.coinFlyIn;
        fly._pool = pool;
        fly._moveDuration = config.coinFlightDuration;
        fly._moveOffsetConfig = new SmoothOffsetConfig { curve = Arc(), power = 70f, axis = new Float3(1f, 0f, 0f) };
        fly._scaleOffsetConfig = new SmoothOffsetConfig { curve = Arc(), power = 0.25f, axis = Float3.One };
        fly._rotate = false;
        return fly;
    }

    /// <summary>0 at both ends and 1 half way: the bend of a flight and its swell.</summary>
    static AnimationCurve Arc() => new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));

    /// <summary>
    /// The flying coins: each a full-size holder (the pool stretches it on return) with the coin picture at its
    /// centre, living over the whole screen.
    /// </summary>
    static SoftCurrencyViewPool CoinIcons(Canvas canvas)
    {
        var sprites = UiSystem.Of(canvas.app).sprites;
        var area = UiKit.Fill(canvas.sceneObject, nameof(SoftCurrencyViewPool));
        var holder = UiKit.Fill(area.sceneObject, "Coin Icon");
        holder.sceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var template = holder.sceneObject.AddComponent<CanvasAnimateItem>();
        template._containsImage = true;
        template._icon = UiKit.Icon(UiKit.At(holder.sceneObject, "Picture", new Float2(0.5f), Float2.Zero, new Float2(44f, 44f)), sprites.coin);
        var pool = area.sceneObject.AddComponent<SoftCurrencyViewPool>();
        pool._pool._prefab = template;
        pool._pool._size = 8;
        pool._pool._parent = area.transform;
        pool._returnDelay = 10f;
        return pool;
    }
}
