using CoreSdk.Core.Local;
using Engine.Core;
using Tarvel.Core.UI.Popups;

namespace GameCore.Scripts.Game.Pause;

/// <summary>
/// Holds the pause from the start of its popup's show to the end of its hide. It listens from its first enable until
/// it is destroyed; disabling it changes nothing.
/// </summary>
public class PopupPauser : Behaviour, ISceneSingleModuleUser<PauseManager>
{
    BasePopup? _basePopup;
    bool _popupLooked;
    BasePopup? _subscribed;
    readonly Action _onShowStarted;
    readonly Action _onHideCompleted;

    public PopupPauser()
    {
        _onShowStarted = OnShowStarted;
        _onHideCompleted = OnHideCompleted;
    }

    /// <summary>The scene's pause manager, set by the scene container.</summary>
    public PauseManager? upgradeManager { get; set; }

    BasePopup? basePopup
    {
        get
        {
            if (!_popupLooked)
            {
                _popupLooked = true;
                _basePopup = GetComponent<BasePopup>();
            }
            return _basePopup;
        }
    }

    protected override void OnEnable()
    {
        if (_subscribed != null) return;
        _subscribed = basePopup;
        if (_subscribed == null) return;
        _subscribed.showStarted.On(_onShowStarted);
        _subscribed.hideCompleted.On(_onHideCompleted);
    }

    void OnShowStarted() => upgradeManager?.pauseBlocker.Add(this);

    void OnHideCompleted() => upgradeManager?.pauseBlocker.Remove(this);

    protected override void OnDestroy()
    {
        if (_subscribed != null)
        {
            _subscribed.showStarted.Off(_onShowStarted);
            _subscribed.hideCompleted.Off(_onHideCompleted);
        }
        // a popup destroyed before its hide ended must not leave the game paused for good
        if (upgradeManager.IsAlive()) upgradeManager!.pauseBlocker.Remove(this);
    }
}
