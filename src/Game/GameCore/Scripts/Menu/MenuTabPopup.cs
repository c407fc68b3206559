using CoreSdk.Core.Local;
using Engine.Assets;
using Engine.Core;
using Tarvel.Core.UI.Popups;

namespace GameCore.Scripts.Menu;

/// <summary>Shows the scene's popup with the given id while its tab is selected, and hides it when the tab is deselected.</summary>
public class MenuTabPopup : Behaviour, ISceneModulesUser
{
    [Authored] internal string _popupName = "";
    MenuSelectorTab? _selectorTab;
    bool _tabLooked;
    readonly Action<MenuSelectorTab> _onSelect;
    readonly Action<MenuSelectorTab> _onDeselect;

    public MenuTabPopup()
    {
        _onSelect = _ => popup?.Show();
        _onDeselect = _ => popup?.Hide();
    }

    public IModuleContainer<ISceneModule>? modules { get; set; }

    public string popupName => _popupName;

    /// <summary>The scene's popup with this tab's id, looked up on every use; null when there is none.</summary>
    public BasePopup? popup => modules?.GetModule<PopupStorage>()?.Get(_popupName);

    /// <summary>The tab on the same object.</summary>
    MenuSelectorTab? selectorTab
    {
        get
        {
            if (!_tabLooked)
            {
                _tabLooked = true;
                _selectorTab = GetComponent<MenuSelectorTab>();
            }
            return _selectorTab;
        }
    }

    protected override void OnEnable()
    {
        var tab = selectorTab;
        if (tab == null) return;
        tab.onSelect.On(_onSelect);
        tab.onDeselect.On(_onDeselect);
    }

    protected override void OnDisable()
    {
        var tab = selectorTab;
        if (!tab.IsAlive()) return;
        tab!.onSelect.Off(_onSelect);
        tab.onDeselect.Off(_onDeselect);
    }
}
