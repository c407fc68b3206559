/*
 * Runs the bot through a minute of the game scene and checks that the player eats and grows with
 * no error logged. Level waits for the scene and then for the player's module, since the test
 * needs both before it can subscribe and start the bot.
 */
using CoreSdk.Core.Local;
using Game.Content.Bot;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.Misc;
using Tarvel.Core.Scenes;

namespace Play.Tests;

/// <summary>The scripted player plays a level headless, as the smoke run does in the window.</summary>
public class BotPlayTests
{
    static (PlayApp play, PlayerView player) Level()
    {
        var play = new PlayApp(SceneNames.gameScene);
        Assert.True(play.StepUntil(() => play.sceneName == SceneNames.gameScene && SceneLoadManager.instance is { isLoading: false }, 10));
        Assert.True(play.StepUntil(() => SceneModulesContainer.instance?.GetModule<PlayerView>() != null, 5));
        return (play, SceneModulesContainer.instance!.GetModule<PlayerView>()!);
    }

    [Fact]
    public void Hunting_the_wanted_fish_swallows_and_levels_up()
    {
        var (play, player) = Level();
        using var _ = play;
        var eat = player.modules!.GetModule<PlayerEatModule>()!;
        int swallowed = 0;
        // Subscribed before the bot starts, so that no swallow goes uncounted.
        eat.onEat.On(_ => swallowed++);
        PlayBot.Start(play.app, PlayBot.Goal.Win);

        play.Run(60);

        // Lower bounds only: the exact catch depends on how the bot's hunt goes.
        Assert.True(swallowed >= 5, $"swallowed {swallowed}");
        Assert.True(player.level >= 2, $"level {player.level}");
        Assert.Empty(play.errors);
    }
}
