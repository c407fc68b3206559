using Engine.Backends.Headless;
using Engine.Core;
using Engine.Ui;
using GameCore.Scripts.Menu;
using Tarvel.Core.UI.Popups;
using static Game.Tests.CoreSdk.Core.UI.Popups.PopupFixture;

namespace Game.Tests.GameCore.Scripts.Menu;

/// <summary>
/// A tab bar on a 1280 x 720 screen canvas: tabs A and B, each opening the popup of its name, and tab C, inactive,
/// with a popup of its own; the highlight starts at the left. Clicks go through the pointer.
/// </summary>
public sealed class MenuFixture
{
    public const float TabWidth = 200f;
    public readonly HeadlessPlatform platform = new();
    public readonly Application app;
    public readonly MenuUiSelector bar;
    public readonly MenuSelectorView view;
    public readonly Dictionary<string, MenuSelectorTab> tabs = new();
    public readonly Dictionary<string, BasePopup> popups = new();
    public readonly List<string> journal = new();
    public int selects;

    public MenuFixture()
    {
        app = TestApp.Create(platform: platform);
        MenuUiSelector? made = null;
        Load(app, a =>
        {
            var canvas = new SceneObject(a, "Canvas");
            canvas.AddComponent<Canvas>();
            var group = Element(canvas, "Bar", Float2.Zero, new(TabWidth * 3, 100));
            made = group.AddComponent<MenuUiSelector>();
            foreach (var (id, x, active) in new[] { ("A", -TabWidth, true), ("B", 0f, true), ("C", TabWidth, false) })
            {
                var tab = Element(group, id, new(x, 0), new(TabWidth, 100));
                var face = tab.AddComponent<Image>();
                var button = tab.AddComponent<Button>();
                var icon = Element(tab, "Icon", Float2.Zero, new(50, 50)).AddComponent<Image>();
                icon.sprite = id == "A" ? UiSystem.Of(a).sprites.coin : UiSystem.Of(a).sprites.gem;
                var t = tab.AddComponent<MenuSelectorTab>();
                t._icon = icon;
                t._title = "Tab " + id;
                t._button = button;
                t._active = active;
                tab.AddComponent<MenuTabPopup>()._popupName = id;
                made._tabs.Add(t);
                tabs[id] = t;
            }
            var highlight = Element(group, "Highlight", new(-2 * TabWidth, 0), new(TabWidth, 100));
            var v = highlight.AddComponent<MenuSelectorView>();
            v._icon = Element(highlight, "Icon", Float2.Zero, new(60, 60)).AddComponent<Image>();
            // the highlight lies over the selected tab and lets presses through to it
            v._icon.raycastTarget = false;
            v._title = Element(highlight, "Title", Float2.Zero, new(TabWidth, 30)).AddComponent<Label>();
            made._selectorView = v;
            foreach (var id in new[] { "A", "B", "C" })
            {
                var popup = Popup<DefaultPopup>(a, "Popup " + id, punch: false);
                popup._id = id;
                popups[id] = popup;
            }
        });
        bar = made!;
        view = bar._selectorView!;
        bar.onTabSelect.On(t => journal.Add($"selected {t.title}, current {bar.currentTab?.title}"));
        foreach (var tab in tabs.Values)
        {
            tab.onSelect.On(_ => selects++);
            tab.onDeselect.On(t => journal.Add("onDeselect " + t.title));
        }
        app.Step(TestApp.Dt);
    }

    /// <summary>The screen x of a tab's centre (the canvas centre is at 640).</summary>
    public float X(string id) => tabs[id].transform.position.X;

    /// <summary>A press and release of the pointer over the centre of the tab.</summary>
    public void Click(string id) => app.Click(tabs[id]);

    static SceneObject Element(SceneObject parent, string name, Float2 offset, Float2 size)
    {
        var rt = new SceneObject(parent.app, name, parent).AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = rt.pivot = new Float2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = offset;
        return rt.sceneObject;
    }
}
