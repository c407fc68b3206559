/*
 * Plays a short made-up level to each of its endings: won, out of time and dead. Level starts the
 * game, swaps in that level before the game scene opens, and returns once the level's clock is
 * set. The tests then let a bot with a fitting goal bring the ending about, and compare the popup,
 * the coins and the scene that follows. Popups and timers belong to the loaded scene, so they are
 * looked up again after a reload.
 */
using CoreSdk.Core.Local;
using Engine.Ui;
using Game.Content.Bot;
using Game.Content.Scenes;
using GameCore.Scripts.Game.Level;
using Tarvel.Core.Misc;
using Tarvel.Core.Scenes;
using Tarvel.Core.UI.Popups;

namespace Play.Tests;

/// <summary>A level ends in its result popup, pays it, and the popup's button leads on.</summary>
public class ResultPlayTests
{
    /// <summary>A level of one set asking for <paramref name="fish"/> fish of the player's level: fish x 15 s.</summary>
    static LevelConfig ShortLevel(int fish) => new()
    {
        id = "Short",
        levelName = "Short",
        sceneConfig = new SceneConfig { sceneName = SceneNames.gameScene },
        _preset = true,
        _presetConfig = new LevelOrderPresetConfig
        {
            preset = new LevelOrdersPreset(new List<OrderSetPreset> { new() { orders = { new OrderPreset(0, fish) } } }),
        },
    };

    static PlayApp Level(int fish)
    {
        var play = new PlayApp(SceneNames.gameScene);
        Assert.True(play.StepUntil(() => LevelManager.instance != null, 5));
        // The level must be selected before the game scene becomes active; this guards that the
        // wait above did not run past that point.
        Assert.NotEqual(SceneNames.gameScene, play.sceneName);
        LevelManager.instance!.SelectLevel(ShortLevel(fish));
        // A target time above zero shows that the clock has been set from the level, not merely
        // that the timer exists.
        Assert.True(play.StepUntil(() => Modules()?.GetModule<LevelTimer>() is { targetTime: > 0f }, 10));
        return play;
    }

    /// <summary>
    /// Read anew at each call because a scene change replaces the container; callers that wait
    /// across one must allow for null.
    /// </summary>
    static SceneModulesContainer? Modules() => SceneModulesContainer.instance;

    static T Popup<T>() where T : BasePopup => Modules()!.GetModule<PopupStorage>()!.Get<T>()!;

    /// <summary>
    /// Reads the balance through the victory popup's model, so it works only while a scene with
    /// that popup is loaded, whichever way the level ends.
    /// </summary>
    static float Coins() => Popup<LevelCompletePopup>().softCurrencyModel!.amount;

    [Fact]
    public void A_won_level_pays_its_victory_reward_and_continues_to_the_menu()
    {
        using var play = Level(fish: 1);
        var timer = Modules()!.GetModule<LevelTimer>()!;
        Assert.Equal(15f, timer.targetTime, 3);
        float before = Coins();
        var bot = PlayBot.Start(play.app, PlayBot.Goal.Win);

        var popup = Popup<LevelCompletePopup>();
        Assert.True(play.StepUntil(() => !popup.isHidden, 15), "no victory");
        Assert.InRange(popup.reward, 1500, 2500);
        // The reward is already in the balance when the popup shows, before its button is pressed.
        Assert.Equal(before + popup.reward, Coins());
        // The double negative passes only while the popup for a lost level stays hidden.
        Assert.False(Popup<LevelEndPopup>().isHidden is false);

        // the pause holds the clock: the popup's counts run on, the level's time does not
        float used = timer.progressTime;
        play.Run(2.5);
        Assert.Equal(used, timer.progressTime);
        // By now the label's count has reached the full reward.
        Assert.Equal(popup.reward.ToString(), popup._rewardAmountLabel!.text);

        Assert.True(play.StepUntil(() => play.sceneName == SceneNames.mapScene && SceneLoadManager.instance is { isLoading: false }, 10));
        Assert.Same(popup, bot.pressedResult);
        // a level outside the main list counts as a loop level won
        Assert.Equal(1, LevelManager.instance!.completedLoopLevels.value);
        Assert.Empty(play.errors);
    }

    [Fact]
    public void The_clock_running_out_opens_the_time_up_popup_and_retry_plays_the_level_again()
    {
        using var play = Level(fish: 1);
        float before = Coins();
        var bot = PlayBot.Start(play.app, PlayBot.Goal.Idle);
        var popup = Popup<LevelEndPopup>();
        var firstTimer = Modules()!.GetModule<LevelTimer>()!;

        // The clock allows 15 s for one fish, so 20 s leaves room for it to run out.
        Assert.True(play.StepUntil(() => !popup.isHidden, 20), "no time-up");
        Assert.True(firstTimer.completed);
        // One popup serves both ways of losing, and the active panel tells which one happened.
        Assert.True(popup._timeUpPanel!.activeSelf);
        Assert.False(popup._diePanel!.activeSelf);
        Assert.Equal(50, popup.reward);
        Assert.Equal(before + 50, Coins());
        Assert.True(Popup<LevelCompletePopup>().isHidden);

        // the bot presses retry: the same level from the start of its clock
        Assert.True(play.StepUntil(() => Modules()?.GetModule<LevelTimer>() is { } t && !ReferenceEquals(t, firstTimer) && t.targetTime > 0f, 10));
        Assert.Same(popup, bot.pressedResult);
        Assert.Equal(SceneNames.gameScene, play.sceneName);
        var timer = Modules()!.GetModule<LevelTimer>()!;
        Assert.Equal(15f, timer.targetTime, 3);
        Assert.False(timer.completed);
        Assert.Equal("Short", LevelManager.instance!.GetAndSelectCurrentLevel().levelConfig.id);
        Assert.Empty(play.errors);
    }

    [Fact]
    public void Death_opens_the_death_popup_and_its_menu_button_leads_to_the_menu()
    {
        // Eight fish give 8 x 15 = 120 s, longer than the 90 s wait below, so the clock cannot end
        // the level before the player dies.
        using var play = Level(fish: 8);
        float before = Coins();
        PlayBot.Start(play.app, PlayBot.Goal.Die);
        var popup = Popup<LevelEndPopup>();

        Assert.True(play.StepUntil(() => !popup.isHidden, 90), "no death");
        Assert.False(Modules()!.GetModule<LevelTimer>()!.completed);
        Assert.True(popup._diePanel!.activeSelf);
        Assert.False(popup._timeUpPanel!.activeSelf);
        Assert.Equal(before + popup.reward, Coins());

        play.Run(1);
        // Single fails the test unless the popup holds exactly one scene-changing button, so the
        // click below cannot hit a different one.
        var menu = popup.sceneObject.GetComponentsInChildren<SceneChangeButton>(includeInactive: true).Single();
        menu.GetComponent<Button>()!.onClick.Invoke();
        Assert.True(play.StepUntil(() => play.sceneName == SceneNames.mapScene && SceneLoadManager.instance is { isLoading: false }, 10));
        Assert.Empty(play.errors);
    }
}
