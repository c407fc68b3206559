/*
 * Walks the menu lesson through real pointer clicks: open the cards tab, draw one card, return to
 * the game tab. A test saves a soft currency amount, starts the map scene, then clicks tabs and
 * buttons and checks the lesson's step, its masks and the logged checkpoints. The amount has to be
 * saved before the scene loads, because the lesson decides at the start of a visit whether it
 * runs. Visiting the menu again shows what outlasts the scene: the completed flag and the
 * checkpoints already sent, but not the step reached.
 */
using Engine.Backends.Headless;
using Engine.Core;
using Game.Content.Scenes;
using Game.Tests.CoreSdk.Core.UI.Popups;
using GameCore.Scripts.Game.Tutorial;
using GameCore.Scripts.Menu;
using GameCore.Scripts.Menu.Talents;
using Tarvel.Core.Misc;
using Tarvel.Core.Saves;
using Tarvel.Core.Scenes;
using Tarvel.Core.UI.Popups;
using Tarvel.Core.Utilities;

namespace Game.Tests.GameCore.Scripts.Game.Tutorial;

/// <summary>The menu as the game starts it, with a given soft amount, clicked through the pointer.</summary>
public class MenuTutorialTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so platform, app and log are not
    /// shared between tests.
    /// </summary>
    readonly HeadlessPlatform _platform = new();
    readonly Application _app;

    public MenuTutorialTests() => _app = TestApp.Create(platform: _platform);

    void Start(float soft)
    {
        SetSoft(soft);
        SceneFixture.Start(_app, SceneNames.mapScene);
    }

    /// <summary>
    /// Writes under the key and file the currency is read from. A menu already open does not start
    /// its lesson because of it; the tests visit the menu again afterwards.
    /// </summary>
    void SetSoft(float soft)
        => new TheSaveProperty<float>("SoftCurrencyAmount", SavePaths.crossLevelFolder + "Currencies.save", 0f).value = soft;

    void WaitForMenu() => SceneFixture.WaitForScene(_app, SceneNames.mapScene);

    void VisitMenuAgain()
    {
        // The scene left and the scene loaded have the same name, so some time runs first;
        // otherwise the wait could be met by the old menu.
        SceneLoadManager.instance!.ChangeScene(SceneNames.mapScene);
        _app.Seconds(0.1);
        WaitForMenu();
    }

    /// <summary>
    /// Looked up at every use, because a new visit brings a new tutorial object. One kept in a
    /// variable is good only until the next visit.
    /// </summary>
    MenuTutorial tutorial => _app.Find<MenuTutorial>();
    MenuSelectorTab Tab(string title) => _app.Find<MenuUiSelector>().tabs.Single(t => t.title == title);

    /// <summary>
    /// The half second after the click lets tab changes and mask hiding finish before anything is
    /// checked.
    /// </summary>
    void Click(Component at)
    {
        _app.Click(at);
        _app.Seconds(0.5);
    }

    /// <summary>
    /// Read from the app's log, which outlasts a scene change, so the counts cover all visits of a
    /// test.
    /// </summary>
    IEnumerable<string> Checkpoints => _app.memoryLog.entries
        .Where(e => e.message.StartsWith("[Checkpoint] MenuTutorial", StringComparison.Ordinal)).Select(e => e.message["[Checkpoint] ".Length..]);

    static bool Shown(TutorialMask? mask) => mask!.sceneObject.activeSelf;

    [Fact]
    public void The_lesson_leads_to_the_cards_tab_through_one_draw_and_back_to_the_game_tab()
    {
        Start(soft: 500f);
        var t = tutorial;
        Assert.Equal(MenuTutorial.Step.CardsTab, t.step);
        Assert.True(Shown(t._menuMask));
        Assert.True(t._menuMask!.externalMask!.activeSelf);
        Assert.False(Shown(t._gameStartMask));

        // the other tabs change nothing
        Click(Tab("Dive"));
        Assert.Equal(MenuTutorial.Step.CardsTab, t.step);

        Click(Tab("Cards"));
        Assert.Equal(MenuTutorial.Step.Draw, t.step);
        Assert.False(Shown(t._menuMask));
        Assert.False(t._menuMask.externalMask.activeSelf);
        Assert.True(Shown(t._screenMask));
        Assert.False(t.tutorialCompleted.value);

        Click(_app.Find<DrawTalentButton>());
        Assert.Equal(MenuTutorial.Step.GameTab, t.step);
        // The flag is set by the draw, one step before the lesson ends, so a player who leaves now
        // is not taught again.
        Assert.True(t.tutorialCompleted.value);
        Assert.False(Shown(t._screenMask));
        // This mask comes with a delay: still hidden after the click's own 0.5 seconds, shown by
        // 1.1.
        Assert.False(Shown(t._gameTabMask));
        _app.Seconds(0.6);
        Assert.True(Shown(t._gameTabMask));

        _app.Find<TalentCardDrawPopup>().Hide();
        _app.Seconds(0.5);
        // Pressing the cards tab again must not count as the return to the game tab.
        Click(Tab("Cards"));
        Assert.Equal(MenuTutorial.Step.GameTab, t.step);
        Click(Tab("Dive"));
        Assert.Equal(MenuTutorial.Step.Done, t.step);
        Assert.False(Shown(t._gameTabMask));
        Assert.True(Shown(t._gameStartMask));
        Assert.Equal(new[] { "MenuTutorial_Start", "MenuTutorial_SelectCardsTab", "MenuTutorial_DrawCard", "MenuTutorial_SelectGameTab" }, Checkpoints);

        // done for good: the next visit starts nothing, whatever the player holds
        VisitMenuAgain();
        Assert.Equal(MenuTutorial.Step.NotStarted, tutorial.step);
        Assert.False(Shown(tutorial._menuMask));
        Assert.Equal(4, Checkpoints.Count());
        Assert.DoesNotContain(_app.memoryLog.entries, e => e.level == LogLevel.Error);
    }

    [Fact]
    public void Below_the_price_the_lesson_waits_for_a_later_visit_that_can_pay()
    {
        Start(soft: TalentContent.Prices[0] - 1f);
        Assert.Equal(MenuTutorial.Step.NotStarted, tutorial.step);
        Assert.False(Shown(tutorial._menuMask));
        Assert.Empty(Checkpoints);

        // a tab pressed now is no lesson step
        Click(Tab("Cards"));
        Assert.Equal(MenuTutorial.Step.NotStarted, tutorial.step);
        Click(Tab("Dive"));

        // Exactly the price is enough: one less kept the lesson waiting above, so the limit is
        // inclusive.
        SetSoft(TalentContent.Prices[0]);
        VisitMenuAgain();
        Assert.Equal(MenuTutorial.Step.CardsTab, tutorial.step);
        Assert.Equal(new[] { "MenuTutorial_Start" }, Checkpoints);
    }

    [Fact]
    public void A_menu_left_before_the_draw_starts_the_lesson_again_and_one_left_after_it_does_not()
    {
        Start(soft: 1000f);
        Click(Tab("Cards"));
        // Left at the draw step, the lesson has saved nothing about its progress and begins again
        // at the cards tab.
        VisitMenuAgain();
        Assert.Equal(MenuTutorial.Step.CardsTab, tutorial.step);

        Click(Tab("Cards"));
        Click(_app.Find<DrawTalentButton>());
        VisitMenuAgain();
        Assert.Equal(MenuTutorial.Step.NotStarted, tutorial.step);
        // checkpoints go once per installation
        Assert.Single(Checkpoints, "MenuTutorial_Start");
    }
}
