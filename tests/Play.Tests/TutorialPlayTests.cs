/*
 * Lets the bot play from a fresh install and checks the order in which the tutorial unfolds. The
 * first test counts mask hides through events and follows the steps inside the tutorial scene; the
 * second goes on through the menu lesson to the next level. Waits carry messages naming the step
 * that stalled, and their order matters, since each one starts where the last ended.
 */
using CoreSdk.Core.Local;
using Engine.Core;
using Game.Content.Bot;
using GameCore.Scripts.Game.Pause;
using GameCore.Scripts.Game.Tutorial;
using Tarvel.Core.Misc;

namespace Play.Tests;

/// <summary>The scripted player starts a fresh install and gets through the tutorial level's masks.</summary>
public class TutorialPlayTests
{
    [Fact]
    public void From_loading_the_bot_taps_through_the_masks_and_the_pointing_step()
    {
        using var play = new PlayApp();
        // Started ahead of the tutorial scene, so the bot is already acting when the first mask
        // appears.
        var bot = PlayBot.Start(play.app, PlayBot.Goal.Win);
        Assert.True(play.StepUntil(() => play.sceneName == SceneNames.tutorialScene && SceneModulesContainer.instance != null, 15));
        var modules = SceneModulesContainer.instance!;
        var orderMask = modules.GetModule<TutorialOrderMask>()!;
        var dangerMask = modules.GetModule<TutorialDangerMask>()!;
        var pause = modules.GetModule<PauseManager>()!;
        // Looked up while the hint is still showing and kept, because the wait below expects its
        // object to be deactivated.
        var hint = play.app.activeScene.GetRootObjects().Select(o => o.GetComponentInChildren<MoveHintHider>()).First(h => h != null)!;
        int orderHides = 0, dangerHides = 0;
        // The counters must be attached before the next step, or an early tap would be missed and
        // the exact counts below would not hold.
        orderMask.onHide.On(() => orderHides++);
        dangerMask.onHide.On(() => dangerHides++);

        Assert.True(play.StepUntil(() => orderHides == 1, 5), "the first order mask was never tapped away");
        Assert.True(play.StepUntil(() => !hint.sceneObject.activeSelf, 5), "the move hint stayed after the bot swam");
        Assert.True(play.StepUntil(() => dangerHides == 1, 90), $"the pointing step never ended (masks tapped {bot.masksTapped})");
        // The order mask hides a second time before the danger mask's single hide: 2 + 1 makes the
        // three taps the bot reports.
        Assert.Equal(2, orderHides);
        Assert.Equal(3, bot.masksTapped);
        var tutorial = play.app.activeScene.GetRootObjects().Select(o => o.GetComponentInChildren<LevelTutorial>()).First(t => t != null)!;
        // Looks for the tutorial among the pause's blockers rather than for a running game, so
        // another blocker would not fail this check.
        Assert.True(play.StepUntil(() => !pause.pauseBlocker.blockObjects.Contains(tutorial), 2), "the tutorial kept the game paused after the pointing");
        Assert.Empty(play.errors);
    }

    [Fact]
    public void A_fresh_install_plays_the_tutorial_level_the_menu_lesson_and_dives_into_the_next_level()
    {
        using var play = new PlayApp();
        var bot = PlayBot.Start(play.app, PlayBot.Goal.Win);

        // Reaching the map scene is taken as the win, as the bot is left to play the level and
        // leave its result popup unaided.
        Assert.True(play.StepUntil(() => play.sceneName == SceneNames.mapScene, 240), $"the tutorial level was not won (scene {play.sceneName})");
        Assert.True(LevelTutorial.completed.value);
        Assert.True(play.StepUntil(() => play.sceneName == SceneNames.gameScene, 60), $"the menu was not played through: {string.Join(", ", bot.menuPresses)}");

        // Compares order as well as content, so a repeated or skipped press fails too.
        Assert.Equal(new[] { "cards tab", "draw", "collect", "game tab", "play" }, bot.menuPresses);
        var menuCheckpoints = play.app.memoryLog.entries.Select(e => e.message).Where(m => m.StartsWith("[Checkpoint] MenuTutorial", StringComparison.Ordinal));
        Assert.Equal(4, menuCheckpoints.Count());
        Assert.Empty(play.errors);
    }
}
