using Engine.Assets;
using Engine.Core;
using Tarvel.Core.Signals;

namespace GameCore.Scripts.Menu;

/// <summary>
/// The menu's tab bar. A selected tab gets the highlight, the tab selected before it is deselected (the same tab
/// too, when it is selected again), and then <see cref="onTabSelect"/> fires. The bar is the parent of its tabs, so
/// it hears a selection before the tab's own popup does: the old screen hides before the new one shows.
/// </summary>
public class MenuUiSelector : Behaviour
{
    [Authored] internal List<MenuSelectorTab> _tabs = new();
    [Authored] internal MenuSelectorView? _selectorView;
    [Authored] internal MenuSelectorTab? _currentTab;
    readonly Action<MenuSelectorTab> _onSelect;

    public MenuUiSelector()
    {
        _onSelect = Select;
        onTabSelect = new TheSignal<MenuSelectorTab>();
    }

    /// <summary>Fires after every selection, once the tab is current.</summary>
    public TheSignal<MenuSelectorTab> onTabSelect { get; }

    public IReadOnlyList<MenuSelectorTab> tabs => _tabs;
    public MenuSelectorTab? currentTab => _currentTab;

    protected override void OnEnable()
    {
        foreach (var tab in _tabs)
            if (tab.IsAlive()) tab.onSelect.On(_onSelect);
    }

    protected override void OnDisable()
    {
        foreach (var tab in _tabs)
            if (tab.IsAlive()) tab.onSelect.Off(_onSelect);
    }

    void Select(MenuSelectorTab tab)
    {
        if (_selectorView.IsAlive()) _selectorView!.Select(tab);
        if (_currentTab.IsAlive()) _currentTab!.Deselect();
        _currentTab = tab;
        onTabSelect.Dispatch(tab);
    }
}
