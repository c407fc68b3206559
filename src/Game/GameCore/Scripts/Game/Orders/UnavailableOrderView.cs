/*
 * Compares the card's target fish with the player's eat module and switches the card between plain
 * and marked. Enabling resets the look and subscribes Check to the card's initialization; while
 * the fish is refused, Check also subscribes itself to level-ups. Disabling drops both
 * subscriptions but keeps the look until the next enable.
 */
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Signals.Api;

namespace GameCore.Scripts.Game.Orders;

/// <summary>
/// Marks a card whose fish is still too big to eat: its level shows and its icon is tinted, until a level-up of the
/// player makes the fish edible.
/// </summary>
public class UnavailableOrderView : Behaviour
{
    [Authored] internal Color _imageHighlightColor = new(0.45f, 0.5f, 0.6f, 1f);
    [Authored] internal OrderView? _orderView;
    ISignalCallback? _initializeCallback;
    ISignalCallback? _levelUpCallback;

    public OrderView? orderView => _orderView.IsAlive() ? _orderView : _orderView = GetComponent<OrderView>();

    static PlayerView? player => SceneModulesContainer.instance?.GetModule<PlayerView>();

    protected override void OnEnable()
    {
        Reset();
        var card = orderView;
        if (card == null) return;
        // A card that is already initialized is checked at once instead of waiting for the next
        // signal.
        if (card.initialized) Check();
        _initializeCallback = card.onInitialize.On(Check);
    }

    protected override void OnDisable()
    {
        _initializeCallback?.Off();
        _initializeCallback = null;
        StopLevelUps();
    }

    void Check()
    {
        var card = orderView;
        var model = card?.model;
        if (card == null || !card.initialized || model == null) return;
        var view = player;
        var eat = view?.modules?.GetModule<PlayerEatModule>();
        var target = model.target.view;
        // Without a player, eat module or target view the card also turns plain and stops
        // listening, so only another initialization or enable checks it again.
        if (eat == null || target == null || eat.CanDealDamage(target))
        {
            Reset();
            StopLevelUps();
            return;
        }
        // Check reruns on each level-up, so this guard prevents stacked subscriptions; view is
        // non-null here because eat was reached through it.
        if (_levelUpCallback == null)
        {
            var levels = view!.modules?.GetModule<PlayerLevelModule>();
            if (levels != null) _levelUpCallback = levels.onLevelUp.On(Check);
        }
        if (card.levelText.IsAlive()) card.levelText!.sceneObject.SetActive(true);
        if (card.icon.IsAlive()) card.icon!.color = _imageHighlightColor;
    }

    void Reset()
    {
        var card = orderView;
        if (card == null) return;
        if (card.levelText.IsAlive()) card.levelText!.sceneObject.SetActive(false);
        if (card.icon.IsAlive()) card.icon!.color = Color.white;
    }

    void StopLevelUps()
    {
        _levelUpCallback?.Off();
        _levelUpCallback = null;
    }
}
