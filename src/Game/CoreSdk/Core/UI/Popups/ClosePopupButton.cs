using Engine.Core;
using Engine.Tweens;
using Engine.Ui;

namespace Tarvel.Core.UI.Popups;

/// <summary>
/// A button that hides its popup. While the popup's hide blocker holds a sender the button shrinks away and takes
/// no clicks; when the blocker frees it grows back.
/// </summary>
public class ClosePopupButton : Behaviour
{
    const float ScaleTime = 0.35f;

    Button? _button;
    bool _buttonLooked;
    BasePopup? _popup;
    bool _popupLooked;
    Tween _hideTween;
    Action? _hide;
    readonly Action _onHideBlock;
    readonly Action _onHideUnblock;

    public ClosePopupButton()
    {
        _onHideBlock = OnHideBlock;
        _onHideUnblock = OnHideUnblock;
    }

    Button? button
    {
        get
        {
            if (!_buttonLooked)
            {
                _buttonLooked = true;
                _button = GetComponent<Button>();
            }
            return _button;
        }
    }

    /// <summary>The nearest popup on this object or above it.</summary>
    BasePopup? popup
    {
        get
        {
            if (!_popupLooked)
            {
                _popupLooked = true;
                _popup = GetComponentInParent<BasePopup>(includeInactive: true);
            }
            return _popup;
        }
    }

    protected override void OnEnable()
    {
        var p = popup;
        if (p == null) return;
        // through the virtual entry, so a popup's own Hide runs
        _hide ??= p.Hide;
        button?.onClick.AddListener(_hide);
        p.hideBlocker.onBlock.On(_onHideBlock);
        p.hideBlocker.onUnblock.On(_onHideUnblock);
        if (p.hideBlocker.isBlocked) OnHideBlock();
        else OnHideUnblock();
    }

    protected override void OnDisable()
    {
        var p = popup;
        if (p == null) return;
        if (_hide != null) button?.onClick.RemoveListener(_hide);
        p.hideBlocker.onBlock.Off(_onHideBlock);
        p.hideBlocker.onUnblock.Off(_onHideUnblock);
    }

    void OnHideBlock() => ScaleTo(0f, Ease.InBack, interactable: false);

    void OnHideUnblock() => ScaleTo(1f, Ease.OutBack, interactable: true);

    void ScaleTo(float scale, Ease ease, bool interactable)
    {
        _hideTween.Kill();
        if (button != null) button.interactable = interactable;
        _hideTween = transform.ScaleTween(scale, ScaleTime).Ease(ease).Link(sceneObject);
    }
}
