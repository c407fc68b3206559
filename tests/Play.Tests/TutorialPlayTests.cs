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
        var bot = PlayBot.Start(play.app, PlayBot.Goal.Win);
        Assert.True(play.StepUntil(() => play.sceneName == SceneNames.tutorialScene && SceneModulesContainer.instance != null, 15));
        var modules = SceneModulesContainer.instance!;
        var orderMask = modules.GetModule<TutorialOrderMask>()!;
        var dangerMask = modules.GetModule<TutorialDangerMask>()!;
        var pause = modules.GetModule<PauseManager>()!;
        var hint = play.app.activeScene.GetRootObjects().Select(o => o.GetComponentInChildren<MoveHintHider>()).First(h => h != null)!;
        int orderHides = 0, dangerHides = 0;
        orderMask.onHide.On(() => orderHides++);
        dangerMask.onHide.On(() => dangerHides++);

        Assert.True(play.StepUntil(() => orderHides == 1, 5), "the first order mask was never tapped away");
        Assert.True(play.StepUntil(() => !hint.sceneObject.activeSelf, 5), "the move hint stayed after the bot swam");
        Assert.True(play.StepUntil(() => dangerHides == 1, 90), $"the pointing step never ended (masks tapped {bot.masksTapped})");
        Assert.Equal(2, orderHides);
        Assert.Equal(3, bot.masksTapped);
        Assert.True(play.StepUntil(() => !pause.pauseBlocker.isBlocked, 2), "the game stayed paused after the pointing");
        Assert.Empty(play.errors);
    }
}
