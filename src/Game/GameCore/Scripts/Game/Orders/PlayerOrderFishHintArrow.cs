using System.Collections;
using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Engine.Routines;
using Engine.Tweens;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Signals.Api;
using Tarvel.Core.Utilities;

namespace GameCore.Scripts.Game.Orders;

/// <summary>
/// An arrow beside the player that points at the nearest fish an order asks for. It hides while that fish is close,
/// for a while after each order fish swallowed, and for the rest of a set once one of its orders is done.
/// </summary>
public class PlayerOrderFishHintArrow : Behaviour, ISceneModulesUser
{
    public const float ShowDuration = 0.35f;

    [Authored] internal SceneTransform? _visualModel;
    /// <summary>Seconds the arrow stays away after an order fish is swallowed.</summary>
    [Authored] internal float _onEatDelay = 5f;
    /// <summary>Seconds between two looks for the nearest order fish.</summary>
    [Authored] internal float _actualizeTargetDelay = 0.5f;
    /// <summary>Hidden while the target is nearer than this times the player's scale.</summary>
    [Authored] internal float _minDistance = 3f;
    readonly Blocker _showBlocker = new();
    Routine? _navigationRoutine;
    Tween _showTween;
    bool _haveTarget;
    CharacterView? _target;
    bool _isShown = true;
    ISignalCallback? _newSetCallback;
    ISignalCallback? _orderCallback;
    ISignalCallback? _eatCallback;
    WaitForSeconds? _wait;
    PlayerView? _playerView;

    public virtual IModuleContainer<ISceneModule>? modules { get; set; }

    /// <summary>Kept once found: the arrow asks for the player's scale every frame.</summary>
    public PlayerView? playerView => _playerView.IsAlive() ? _playerView : _playerView = modules?.GetModule<PlayerView>();
    public PlayerEatModule? eatModule => playerView?.modules?.GetModule<PlayerEatModule>();
    public OrdersManager? ordersManager => modules?.GetModule<OrdersManager>();
    public OrdersFishNavigator? navigator => modules?.GetModule<OrdersFishNavigator>();

    public CharacterView? target => _target;
    public bool isShown => _isShown;
    public bool isNavigating => _navigationRoutine is { IsRunning: true };
    public Blocker showBlocker => _showBlocker;

    protected override void OnEnable()
    {
        var orders = ordersManager;
        if (orders != null)
        {
            _newSetCallback = orders.onNewSet.On(_ => StartNavigation());
            _orderCallback = orders.onCompleteOrder.On(_ => StopNavigation());
        }
        var eat = eatModule;
        if (eat != null) _eatCallback = eat.onEat.On(OnEat);
    }

    protected override void OnDisable()
    {
        _newSetCallback?.Off();
        _orderCallback?.Off();
        _eatCallback?.Off();
        _newSetCallback = _orderCallback = _eatCallback = null;
    }

    protected override void OnStart()
    {
        if (ordersManager?.currentSet == null) Hide();
        else StartNavigation();
    }

    void StartNavigation()
    {
        if (isNavigating || !sceneObject.activeInHierarchy) return;
        _navigationRoutine = StartRoutine(Navigate());
    }

    IEnumerator Navigate()
    {
        while (true)
        {
            _target = navigator?.GetNearestFishForOrder();
            _haveTarget = _target != null;
            if (_wait == null || _wait.seconds != _actualizeTargetDelay) _wait = new WaitForSeconds(_actualizeTargetDelay);
            yield return _wait;
        }
    }

    void StopNavigation()
    {
        StopRoutine(_navigationRoutine);
        _navigationRoutine = null;
        _target = null;
        _haveTarget = false;
        Hide();
    }

    void OnEat(CharacterView view)
    {
        var set = ordersManager?.currentSet;
        var config = view.config;
        if (set == null || config == null) return;
        foreach (var model in set.models)
        {
            if (model.target.level != config.level) continue;
            var eat = eatModule;
            if (eat != null) _showBlocker.buffModule.ApplyBuff(eat, _onEatDelay, eat);
            Hide();
            return;
        }
    }

    protected override void OnUpdate()
    {
        // a target swallowed or put away since the last look is no target
        if (!_haveTarget || !_target.IsAlive() || !_target!.isAlive || !_target.sceneObject.activeInHierarchy)
        {
            Hide();
            return;
        }
        Float3 at = _target.transform.position;
        Float3 here = transform.position;
        var flat = new Float3(at.X, here.Y, at.Z);
        if (Float3.DistanceSquared(flat, here) > 1e-6f) transform.LookAt(flat);
        float min = _minDistance * (playerView?.scale ?? 1f);
        if (Float3.DistanceSquared(here, at) < min * min) _showBlocker.Add(this);
        else _showBlocker.Remove(this);
        if (_showBlocker.isBlocked) Hide();
        else Show();
    }

    void Show() => SetShown(true);

    void Hide() => SetShown(false);

    void SetShown(bool shown)
    {
        if (_isShown == shown) return;
        _isShown = shown;
        _showTween.Kill();
        if (!_visualModel.IsAlive()) return;
        _showTween = _visualModel!.ScaleTween(shown ? 1f : 0f, ShowDuration).Link(sceneObject);
    }

    protected override void OnDestroy() => _showBlocker.Dispose();
}
