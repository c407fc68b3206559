using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;
using GameCore.Scripts.Menu;
using Tarvel.Core.Sounds;
using Tarvel.Core.UI;

namespace Game.Content.Scenes;

/// <summary>
/// The menu's bottom bar: a strip across the window and, centred on it at a fixed width, the tabs with the
/// highlight that slides under the selected one. The game tab in the middle is selected at the start.
/// </summary>
public static class MapTabBar
{
    public const float TabWidth = 148f;
    public const float BarHeight = 104f;
    public const string CardsPopup = "Cards";
    public static readonly Color HighlightColor = new(0.1f, 0.5f, 0.72f);

    public readonly record struct TabEntry(string name, string title, Func<SpriteAtlas, Sprite> icon, bool active, string? popup);

    /// <summary>Left to right; the game tab, in the middle, is the one selected at the start.</summary>
    public static readonly TabEntry[] Tabs =
    {
        new("ShopTab", "Shop", s => s.coin, false, null),
        new("CardsTab", "Cards", s => s.ticket, true, CardsPopup),
        new("GameTab", "Dive", s => s.arrow, true, null),
        new("BoostsTab", "Boosts", s => s.energy, false, null),
        new("EventsTab", "Events", s => s.gem, false, null),
    };

    public const int GameTab = 2;

    public static MenuUiSelector Build(SceneObject canvas, SoundPool clicks)
    {
        var sprites = UiSystem.Of(canvas.app).sprites;
        UiKit.Strip(canvas, "BarStrip", BarHeight, new Color(0.03f, 0.09f, 0.16f, 0.94f), UiKit.Sea.WithAlpha(0.5f));

        // a fixed width keeps every tab where the highlight expects it whatever the window's shape
        var group = UiKit.At(canvas, "Tabs", new(0.5f, 0f), Float2.Zero, new(TabWidth * Tabs.Length, BarHeight));
        group.pivot = new Float2(0.5f, 0f);
        var bar = group.sceneObject.AddComponent<MenuUiSelector>();
        for (int i = 0; i < Tabs.Length; i++) bar._tabs.Add(Tab(group.sceneObject, Tabs[i], X(i), clicks));
        bar._currentTab = bar._tabs[GameTab];
        bar._selectorView = Highlight(group.sceneObject, bar._currentTab, X(GameTab));
        return bar;
    }

    static float X(int index) => (index - (Tabs.Length - 1) * 0.5f) * TabWidth;

    static MenuSelectorTab Tab(SceneObject group, TabEntry entry, float x, SoundPool clicks)
    {
        var sprites = UiSystem.Of(group.app).sprites;
        var rt = UiKit.At(group, entry.name, new(0.5f, 0f), new(x, 0f), new(TabWidth, BarHeight));
        rt.pivot = new Float2(0.5f, 0f);
        // an invisible face takes the presses over the whole tab
        UiKit.Picture(rt, sprites.white, Color.clear);
        var obj = rt.sceneObject;
        var icon = UiKit.Icon(UiKit.At(obj, "Icon", new(0.5f, 0.5f), new(0f, entry.active ? 0f : 8f), new(58f, 58f)), entry.icon(sprites));
        var button = obj.AddComponent<Button>();
        button.targetGraphic = icon;
        if (!entry.active)
        {
            var soon = UiKit.At(obj, "Soon", new(0.5f, 0f), new(0f, 18f), new(TabWidth, 24f));
            UiKit.Text(soon, "soon", 18).color = new Color(1f, 1f, 1f, 0.45f);
        }
        obj.AddComponent<ButtonClickSound>()._soundPool = clicks;
        var tab = obj.AddComponent<MenuSelectorTab>();
        tab._icon = icon;
        tab._title = entry.title;
        tab._button = button;
        tab._active = entry.active;
        if (entry.popup != null) obj.AddComponent<MenuTabPopup>()._popupName = entry.popup;
        return tab;
    }

    /// <summary>A raised tile over the selected tab with a bigger picture and the title; presses pass through it.</summary>
    static MenuSelectorView Highlight(SceneObject group, MenuSelectorTab start, float x)
    {
        var sprites = UiSystem.Of(group.app).sprites;
        var rt = UiKit.At(group, "Highlight", new(0.5f, 0f), new(x, 6f), new(TabWidth + 24f, BarHeight + 18f));
        rt.pivot = new Float2(0.5f, 0f);
        var obj = rt.sceneObject;
        UiKit.Icon(UiKit.At(obj, "Glow", new(0.5f, 0.5f), Float2.Zero, new(300f, 240f)), sprites.glow, UiKit.Sea.WithAlpha(0.3f));
        var body = UiKit.Fill(obj, "Body");
        UiKit.Picture(body, sprites.panel, HighlightColor, ImageType.Sliced).raycastTarget = false;
        var border = UiKit.Fill(obj, "Border");
        UiKit.Picture(border, sprites.panelOutline, UiKit.Sea.WithAlpha(0.8f), ImageType.Sliced).raycastTarget = false;
        var icon = UiKit.Icon(UiKit.At(obj, "Icon", new(0.5f, 1f), new(0f, -44f), new(70f, 70f)), start.icon!.sprite!);
        var title = UiKit.At(obj, "Title", new(0.5f, 0f), new(0f, 22f), new(TabWidth + 16f, 32f));
        var view = obj.AddComponent<MenuSelectorView>();
        view._icon = icon;
        view._title = UiKit.Text(title, start.title, 26, bold: true);
        return view;
    }
}
