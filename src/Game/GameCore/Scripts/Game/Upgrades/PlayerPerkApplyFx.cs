/*
 * Turns a selection in the upgrade popup into an applied perk. OnStart finds the popup and
 * subscribes OnSelectView, which pauses the game, counts a flight and leads to Arrive, either
 * directly or from the animation's end callback. Arrive takes back the count and the pause before
 * it runs the card's executor, so each selection must reach it exactly once.
 */
using CoreSdk.AutoBattlers.SelectUpgrade;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using GameCore.Scripts.Game.Pause;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using Tarvel.Core.UI.Messages;
using Tarvel.Core.UI.Popups;

namespace GameCore.Scripts.Game.Upgrades;

/// <summary>
/// Applies a chosen perk: its icon flies from the card to the player while the game is paused, and on arrival the
/// fish is punched, the family's message rises over it and the card's executor runs with this component as sender.
/// </summary>
public class PlayerPerkApplyFx : Behaviour, ISceneModulesUser
{
    [Authored] internal PerkFlyInAnimation? _animation;
    [Authored] internal PunchConfig? _punch;
    [Authored] internal MessagePresenter? _presenter;
    [Authored] public Float3 offset = new(0f, 2f, 0f);
    SelectUpgradePopUp? _popup;
    /// <summary>
    /// Kept as one delegate so that OnDestroy hands Off the same instance that OnStart gave to On.
    /// </summary>
    readonly Action<SelectableUpgradeView, SelectableUpgradeConfig> _onSelectView;

    public PlayerPerkApplyFx() => _onSelectView = OnSelectView;

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    IModuleContainer<ISceneModule>? scene => modules ?? SceneModulesContainer.instance;

    /// <summary>The number of perks in flight.</summary>
    public int flying { get; private set; }

    protected override void OnStart()
    {
        // An authored presenter is kept; otherwise the scene's roots are searched, inactive
        // children included, and the last root that has one decides.
        if (!_presenter.IsAlive())
            foreach (var root in app.activeScene.GetRootObjects())
                if (root.GetComponentInChildren<MessagePresenter>(includeInactive: true) is { } found) _presenter = found;
        _popup = scene?.GetModule<PopupStorage>()?.Get<SelectUpgradePopUp>();
        _popup?.onSelectView.On(_onSelectView);
    }

    protected override void OnDestroy() => _popup?.onSelectView.Off(_onSelectView);

    void OnSelectView(SelectableUpgradeView view, SelectableUpgradeConfig card)
    {
        var pause = scene?.GetModule<PauseManager>();
        pause?.Pause(this);
        flying++;
        var player = scene?.GetModule<PlayerView>();
        if (_animation == null || player == null)
        {
            // With no animation or no player there is nothing to fly, so the perk arrives at once
            // and the count and pause still balance.
            Arrive(card, player, pause);
            return;
        }
        var anchor = _animation.GetWorldAnchorPos(player.transform.position);
        // Read at selection, so the icon starts where the card was then, whatever happens to the
        // view later.
        var from = view.transform.position;
        _animation.UseSingle(anchor, transform,
            item =>
            {
                item.SetImage(card.icon);
                item.transform.position = from;
            },
            item =>
            {
                _animation.pool?.Return(item);
                Arrive(card, player, pause);
            });
    }

    void Arrive(SelectableUpgradeConfig card, PlayerView? player, PauseManager? pause)
    {
        flying--;
        // The player may be gone by the end of the flight; that skips only the effects, while the
        // pause is still released and the executor still runs.
        if (player.IsAlive())
        {
            var fxRoot = player!.modules?.GetModule<ViewModelsContainer>()?.fxRoot;
            var puncher = scene?.GetModule<TransformPuncher>();
            if (fxRoot != null && _punch != null) puncher?.Punch(fxRoot, _punch);
            if (_presenter.IsAlive())
            {
                var color = SelectUpgradeSettings.data?.GetRarityVisualData(card.rarity).baseColor ?? Color.white;
                _presenter!.GetMessageView(player.transform.position + offset)
                    .SetMessage(card.variationConfig?.applyMessage ?? "")
                    .SetIcon(card.icon)
                    .SetColor(color);
            }
        }
        pause?.Continue(this);
        // The same sender goes to every executor; SpeedUpgradeExecutor finds its running buff by
        // it, so picking that card again restarts the burst.
        card.executor?.Execute(this);
    }
}
