using CoreSdk.Core.Local;
using Engine.Core;
using Engine.Ui;

namespace Tarvel.Core.UI.Popups;

/// <summary>A button that shows the scene's popup with the given id; an id that names no popup opens nothing.</summary>
public class OpenPopupButton : Behaviour, ISceneSingleModuleUser<PopupStorage>
{
    internal string _id = "";
    Button? _button;
    bool _buttonLooked;
    readonly Action _onClick;

    public OpenPopupButton() => _onClick = OnClick;

    /// <summary>The scene's popup storage, set by the scene container.</summary>
    public PopupStorage? upgradeManager { get; set; }

    /// <summary>The first button on this object or below it.</summary>
    Button? button
    {
        get
        {
            if (!_buttonLooked)
            {
                _buttonLooked = true;
                _button = GetComponentInChildren<Button>(includeInactive: true);
            }
            return _button;
        }
    }

    protected override void OnEnable() => button?.onClick.AddListener(_onClick);

    protected override void OnDisable() => button?.onClick.RemoveListener(_onClick);

    void OnClick() => upgradeManager?.Get(_id)?.Show();
}
