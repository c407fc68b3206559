using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Tarvel.Core.Signals;

namespace GameCore.Scripts.Menu;

/// <summary>One tab of the menu's bar. A click of its button selects it; a tab made inactive cannot be clicked.</summary>
public class MenuSelectorTab : Behaviour
{
    [Authored] internal Image? _icon;
    [Authored] internal string _title = "";
    [Authored] internal Button? _button;
    [Authored] internal bool _active = true;
    readonly Action _onClick;

    public MenuSelectorTab()
    {
        _onClick = OnClick;
        onSelect = new TheSignal<MenuSelectorTab>();
        onDeselect = new TheSignal<MenuSelectorTab>();
    }

    public TheSignal<MenuSelectorTab> onSelect { get; }
    public TheSignal<MenuSelectorTab> onDeselect { get; }

    /// <summary>The tab's picture; the bar's highlight shows the same sprite.</summary>
    public Image? icon => _icon;
    public string title => _title;
    public Button? button => _button;
    public bool active => _active;

    protected override void OnCreate()
    {
        if (!_active && _button != null) _button.interactable = false;
    }

    protected override void OnEnable() => _button?.onClick.AddListener(_onClick);

    protected override void OnDisable() => _button?.onClick.RemoveListener(_onClick);

    public void Deselect() => onDeselect.Dispatch(this);

    void OnClick() => onSelect.Dispatch(this);
}
