/*
 * Drives the menu scene through simulated clicks and key presses and checks what the player would
 * see: the tab bar with its highlight, the cards popup, the play button and the frame-rate
 * overlay. The constructor starts the app on the map scene and finds the tab bar, and the tests
 * reach everything else from the app. After a click most checks wait half a second of app time,
 * while scene changes are stepped until the SceneLoadManager stops loading.
 */
using Engine.Backends.Headless;
using Engine.Core;
using Engine.Ui;
using Game.Content.Scenes;
using GameCore.Scripts.Menu;
using GameCore.Scripts.Menu.ShaderEffects;
using Tarvel.Core.Misc;
using Tarvel.Core.Scenes;
using Tarvel.Core.UI.Popups;
using static Game.Tests.CoreSdk.Core.UI.Popups.PopupFixture;

namespace Game.Tests.Content.Scenes;

/// <summary>The menu scene as the game starts it, on a 1280 x 720 window, clicked through the pointer.</summary>
public class MapSceneTests
{
    readonly HeadlessPlatform _platform = new();
    readonly Application _app;
    readonly MenuUiSelector _bar;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test gets its own app and
    /// menu and none sees another's clicks.
    /// </summary>
    public MapSceneTests()
    {
        _app = TestApp.Create(platform: _platform);
        SceneFixture.Start(_app, SceneNames.mapScene);
        _bar = _app.Find<MenuUiSelector>();
    }

    /// <summary>
    /// Single throws when no tab or more than one has the title, so the titles must stay unique
    /// along the bar.
    /// </summary>
    MenuSelectorTab Tab(string title) => _bar.tabs.Single(t => t.title == title);

    /// <summary>
    /// Looked up again at each use, so it does not hold on to a popup from before a change.
    /// </summary>
    BasePopup Cards => _app.Find<PopupStorage>().Get(MapTabBar.CardsPopup)!;

    [Fact]
    public void The_menu_opens_on_the_game_tab_naming_the_first_level_without_errors()
    {
        var screen = _app.Find<LevelScreen>();
        Assert.Equal("level 0", screen._levelIndexLabel!.text);
        Assert.Equal("Shallows", screen._levelNameLabel!.text);
        Assert.Equal("Dive", _bar.currentTab!.title);
        // The 3 is a number of decimal places, so the highlight must sit practically on the tab
        // and not just near it.
        Assert.Equal(_bar.currentTab.transform.position.X, _bar._selectorView!.transform.position.X, 3);
        Assert.True(Cards.isHidden);
        // Only errors fail this check; warnings are let through, unlike in the level scene tests.
        Assert.DoesNotContain(_app.memoryLog.entries, e => e.level == LogLevel.Error);
    }

    [Fact]
    public void The_cards_tab_opens_its_popup_under_the_highlight_and_the_game_tab_closes_it()
    {
        _app.Click(Tab("Cards"));
        _app.Seconds(0.5);
        Assert.False(Cards.isHidden);
        Assert.Same(Tab("Cards"), _bar.currentTab);
        Assert.Equal(Tab("Cards").transform.position.X, _bar._selectorView!.transform.position.X, 3);
        Assert.Equal("Cards", _bar._selectorView._title!.text);

        _app.Click(Tab("Dive"));
        _app.Seconds(0.5);
        Assert.True(Cards.isHidden);
        // Being hidden is not enough: the popup's content must have been switched off as well.
        Assert.False(Cards._content!.activeSelf);
        Assert.Same(Tab("Dive"), _bar.currentTab);
    }

    [Fact]
    public void The_inactive_tabs_take_no_clicks()
    {
        // The list is fixed before the clicks, so a tab that a click wrongly made active would
        // still be among those checked.
        var inactive = _bar.tabs.Where(t => !t.active).ToList();
        // Keeps the later check from passing on nothing, since Assert.All succeeds on an empty
        // list.
        Assert.Equal(3, inactive.Count);

        foreach (var tab in inactive) _app.Click(tab);
        _app.Seconds(0.5);

        Assert.All(inactive, t => Assert.False(t.button!.interactable));
        Assert.Equal("Dive", _bar.currentTab!.title);
        Assert.True(Cards.isHidden);
    }

    [Fact]
    public void The_play_button_shimmers_and_starts_the_level_s_scene()
    {
        var play = _app.Find<LevelSelectButton>();
        var effect = play.GetComponent<UiEffect>()!;
        var caption = play.GetComponent<ShaderEffectPlayer>()!.replicas.Single();
        // Collects distinct values only: 20 samples over five seconds must give at least six,
        // while a band that stands still would give one.
        var seen = new HashSet<float>();
        for (int i = 0; i < 20; i++)
        {
            _app.Seconds(0.25);
            seen.Add(effect.transitionRate);
        }
        Assert.True(seen.Count > 5, "the light band should keep moving");
        // The caption has no effect values of its own to compare; its replica must point at the
        // very effect that the button plays.
        Assert.Same(effect, caption.target);
        Assert.True(caption.enabled);

        _app.Click(play);
        // Checked without a step in between, so the load has to be under way by the time the click
        // returns.
        Assert.True(SceneLoadManager.instance!.isLoading);
        Assert.True(_app.StepUntil(() => !SceneLoadManager.instance.isLoading, 600));
        Assert.Equal(SceneNames.gameScene, _app.activeScene.name);
    }

    [Fact]
    public void F3_shows_the_frame_rate_overlay_over_the_menu_and_it_stays_through_a_scene_change()
    {
        // The overlay is sought in the persistent scene, not the active one, which is what lets it
        // outlive the scene change at the end of this test.
        var overlay = _app.persistentScene.GetRootObjects().Single(o => o.name == StatsOverlay.ObjectName)
            .GetComponent<global::Plugins.BraskStats.StatsDisplayCanvas>()!;
        Assert.False(overlay.isShown);

        // Held down for one step and then released, which makes a single key press.
        _platform.input.SetKey(Engine.Input.Key.F3, true);
        _app.Step(TestApp.Dt);
        _platform.input.SetKey(Engine.Input.Key.F3, false);
        _app.Seconds(1.0);
        Assert.True(overlay.isShown);
        Assert.StartsWith("FPS:", overlay._txtFPS!.text);
        // Takes the last label in the container, so the version text must stay last in the
        // hierarchy; it has to start with a v followed directly by a visible character.
        Assert.Matches(@"^v\S+", overlay.container!.GetComponentsInChildren<Label>()[^1].text);

        SceneLoadManager.instance!.ChangeScene(SceneNames.gameScene);
        // Both conditions are needed, because the name of the active scene alone does not show
        // that loading has finished.
        Assert.True(_app.StepUntil(() => _app.activeScene.name == SceneNames.gameScene && !SceneLoadManager.instance.isLoading, 900));
        Assert.True(overlay.IsAlive());
        Assert.True(overlay.isShown);
    }
}
