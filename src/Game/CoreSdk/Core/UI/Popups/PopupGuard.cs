using Engine.Core;
using Engine.Injection;

namespace Tarvel.Core.UI.Popups;

/// <summary>
/// Hides another popup while this object's popup is shown and keeps it from showing; when this popup's hide ends,
/// the other comes back if it was shown before.
/// </summary>
public abstract class PopupGuard : Behaviour
{
    BasePopup? _popup;
    bool _popupLooked;
    bool _previouslyShown;
    BasePopup? _subscribed;
    readonly Action _onShow;
    readonly Action _onHide;

    protected PopupGuard()
    {
        _onShow = OnShow;
        _onHide = OnHide;
    }

    /// <summary>The popup on this object.</summary>
    protected BasePopup? popup
    {
        get
        {
            if (!_popupLooked)
            {
                _popupLooked = true;
                _popup = GetComponent<BasePopup>();
            }
            return _popup;
        }
    }

    /// <summary>The popup to hide while this one is shown.</summary>
    protected abstract BasePopup? GetPopupToGuardFrom();

    [Inject]
    void Construct()
    {
        _subscribed = popup;
        if (_subscribed == null) return;
        _subscribed.showStarted.On(_onShow);
        _subscribed.hideCompleted.On(_onHide);
    }

    void OnShow()
    {
        var guarded = GetPopupToGuardFrom();
        if (guarded == null) return;
        _previouslyShown = !guarded.isHidden;
        guarded.showBlocker.Add(this);
        guarded.Hide();
    }

    void OnHide()
    {
        var guarded = GetPopupToGuardFrom();
        if (guarded == null) return;
        guarded.showBlocker.Remove(this);
        if (_previouslyShown) guarded.Show();
        _previouslyShown = false;
    }

    protected override void OnDestroy()
    {
        if (_subscribed == null) return;
        _subscribed.showStarted.Off(_onShow);
        _subscribed.hideCompleted.Off(_onHide);
    }
}
