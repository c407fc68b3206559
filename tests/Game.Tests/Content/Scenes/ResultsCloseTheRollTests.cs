/*
 * Opens the perk roll, ends the level by killing the player and checks that the result popup shows
 * while the roll is hidden. Both popups come from the scene's PopupStorage, and app time is
 * stepped after each action so that the change can take effect before it is checked.
 */
using CoreSdk.AutoBattlers.SelectUpgrade;
using CoreSdk.Core.Local;
using Engine.Core;
using GameCore.Scripts.Game.Player;
using Tarvel.Core.UI.Popups;
using static Game.Tests.CoreSdk.Core.UI.Popups.PopupFixture;

namespace Game.Tests.Content.Scenes;

public class ResultsCloseTheRollTests
{
    [Fact]
    public void A_result_puts_an_open_perk_roll_away_and_no_later_level_up_opens_one_under_it()
    {
        var app = TestApp.Create();
        SceneFixture.LoadGame(app);
        var storage = SceneModulesContainer.instance!.GetModule<PopupStorage>()!;
        var roll = storage.Get<SelectUpgradePopUp>()!;
        var end = storage.Get<global::GameCore.Scripts.Game.Level.LevelEndPopup>()!;
        var player = SceneModulesContainer.instance.GetModule<PlayerView>()!;

        roll.Show();
        app.Seconds(0.5);
        // Confirms that the roll really was open; without this the later hidden check could pass
        // on a roll that had not been shown.
        Assert.False(roll.isHidden);

        player.healthModule.Die();
        app.Seconds(1.0);
        Assert.False(end.isHidden);
        Assert.True(roll.isHidden);

        // The same call that opened the roll above must now leave it hidden, because the result is
        // on screen.
        roll.Show();
        app.Seconds(0.5);
        Assert.True(roll.isHidden);
        Assert.DoesNotContain(app.memoryLog.entries, e => e.level == LogLevel.Error);
    }
}
