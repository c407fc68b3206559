/*
 * Checks the real talent content from its configs to the player's stats. The scene tests go
 * through Start, which creates an application, runs an optional callback, starts the named scene
 * and hands the application back; managers and popups are then found in that scene. The callback
 * runs before the scene exists, which is how one test puts owned stars into the save. The last
 * theory starts no scene, so it installs the scenes and registers the executors itself before
 * loading configs from the asset registry. Each scene test ends by requiring a log without error
 * entries.
 */
using Engine.Assets;
using Engine.Core;
using Game.Content.Prefabs;
using GameCore.Scripts.Game.Player;
using GameCore.Scripts.Game.Upgrades;
using Tarvel.Core.Saves;
using CoreSdk.AutoBattlers.SelectUpgrade;
using Tarvel.Core.Misc;
using Game.Content.Scenes;
using GameCore.Scripts.Menu.Talents;
using Tarvel.Core.Scenes;
using static Game.Tests.CoreSdk.Core.UI.Popups.PopupFixture;

namespace Game.Tests.Content.Scenes;

/// <summary>The game's own talent data in the menu and in a level, as the game starts them.</summary>
public class TalentContentTests
{
    static Application Start(string scene, Action<Application>? before = null)
    {
        var app = TestApp.Create();
        before?.Invoke(app);
        SceneFixture.Start(app, scene);
        return app;
    }

    [Fact]
    public void The_menu_loads_every_talent_with_a_distinct_id_an_icon_an_executor_and_a_buff()
    {
        var app = Start(SceneNames.mapScene);
        var models = app.Find<TalentsManager>().models;

        // The number of models has to match the number of executor paths, so a card added on one
        // side only breaks the equality.
        Assert.Equal(TalentContent.ExecutorPaths.Count(), models.Count);
        // The id is also the key under which a talent's stars are saved, as the stat theory below
        // shows, so two talents with one id would share their stars.
        Assert.Equal(models.Count, models.Select(m => m.id).Distinct().Count());
        Assert.All(models, m =>
        {
            Assert.NotNull(m.config.icon);
            Assert.NotEmpty(m.config.talentName);
            Assert.NotNull(m.config.executor);
            // The pattern wants a plus or minus sign and a digit right after the colour tag and
            // one space, so a description with an empty or unsigned buff fails.
            Assert.Matches(@"<color=#3BB143> [+-]\d", m.GetDescription(1, "#3BB143"));
        });
        Assert.Contains(models, m => m.config.rarity == Rarity.Epic);
        Assert.DoesNotContain(app.memoryLog.entries, e => e.level == LogLevel.Error);
    }

    [Fact]
    public void A_paid_draw_in_the_menu_reveals_an_epic_card_and_the_collection_turns_it_up()
    {
        var app = Start(SceneNames.mapScene);
        var cards = app.Find<Tarvel.Core.UI.Popups.PopupStorage>().Get(MapTabBar.CardsPopup)!;
        cards.Show();
        app.Seconds(1);
        var button = app.Find<DrawTalentButton>();
        // The first price is earned once the popup is already open, so the button is checked with
        // enough money for one draw before the click is sent.
        button._softCurrency!.Earn(TalentContent.Prices[0], false);
        Assert.True(button._button!.interactable);

        button._button.onClick.Invoke();
        app.Seconds(0.5);
        // The drawn model is kept here so that the count and the collection can be compared with
        // the same model after the reveal is closed.
        var drawn = app.Find<TalentDrawer>().target!;
        Assert.Equal(Rarity.Epic, drawn.config.rarity);

        app.Find<TalentCardDrawPopup>().Hide();
        app.Seconds(0.5);
        Assert.Equal(1, drawn.count);
        // Single also fails when the collection shows more than one used card, so the draw must
        // turn up exactly one.
        Assert.Equal(drawn.id, app.Find<TalentsCollectionPresenter>().usedCards.Single().model.id);
        Assert.DoesNotContain(app.memoryLog.entries, e => e.level == LogLevel.Error);
    }

    [Fact]
    public void A_level_applies_the_owned_talents_at_its_start()
    {
        var app = Start(SceneNames.gameScene);
        app.Seconds(0.5);
        var applier = app.Find<GameTalentsApplier>();
        Assert.True(applier.applied);
        Assert.Equal(TalentContent.ExecutorPaths.Count(), app.Find<TalentsManager>().models.Count);
        Assert.DoesNotContain(app.memoryLog.entries, e => e.level == LogLevel.Error);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Owned_talents_change_the_players_stats_once_per_star_at_the_level_start(int stars)
    {
        // The stars are written before the scene starts because the applier has already run when
        // Start returns, as the next assertion shows.
        var app = Start(SceneNames.gameScene, _ =>
        {
            foreach (var id in new[] { "Bite_Epic", "Scales_Fine", "Luck_Fine", "Jaws_Epic" })
                new TheSaveProperty<int>(id, TalentModel.saveFile, 0).value = stars;
        });
        Assert.True(app.Find<GameTalentsApplier>().applied);
        var player = app.Find<PlayerView>();
        var eat = player.modules!.GetModule<PlayerEatModule>()!;
        var loot = LootContent.LoadConfig(app)!;

        // With 3 stars the four talents give +9 damage, +24 maximum health, +15 income chance and
        // 0.3 s off the cooldown; with 1 star they give +3, +8, +5 and 0.1 s. Damage is calculated
        // from a base of zero, so only an added amount can show.
        Assert.Equal(3f * stars, eat.damageModifier.Calculate(0f), 3);
        Assert.Equal(PlayerPrefabs.MaxHealth + 8f * stars, player.healthModule.maxHealthAmount, 3);
        // Current health has to rise together with the maximum, or the player would begin the
        // level already hurt.
        Assert.Equal(player.healthModule.maxHealthAmount, player.healthModule.amount, 3);
        Assert.Equal(loot.incomeChance + 5f * stars, app.Find<PlayerEatSoftIncome>().incomeChance.Value, 3);
        Assert.Equal(eat.attackCooldown.startValue - 0.1f * stars, eat.attackCooldown.Value, 3);
        Assert.DoesNotContain(app.memoryLog.entries, e => e.level == LogLevel.Error);
    }

    /// <summary>
    /// The strings pin sign, unit and spacing as well as the number. Jaws grows by an equal step,
    /// 0.1 s at one star and 0.3 s at three, while Wisdom compounds: 1.1 x 1.1 = 1.21, hence 21% at
    /// two stars and not 20%.
    /// </summary>
    [Theory]
    [InlineData("BiteEpic", 3, " +9")]
    [InlineData("JawsEpic", 1, " -0.1s")]
    [InlineData("JawsEpic", 3, " -0.3s")]
    [InlineData("FinsRare", 3, " +1.5")]
    [InlineData("WisdomRare", 1, " +10% ")]
    [InlineData("WisdomRare", 2, " +21% ")]
    [InlineData("LuckFine", 3, " +15%")]
    [InlineData("AgilityFine", 2, " +6%")]
    [InlineData("ScalesEpic", 2, " +40")]
    public void Talent_buffs_come_from_their_stat_executors_by_stars(string card, int stars, string buff)
    {
        var app = TestApp.Create();
        GameScenes.Install(app);
        TalentContent.RegisterExecutors(app);
        var config = AssetRegistry.Of(app).Load<TalentConfig>("Configs/Talents/Cards/" + card)!;
        // A card wired to another kind of executor fails here, before its text is compared.
        Assert.IsAssignableFrom<PlayerViewUpgrade>(config.executor);
        Assert.Equal(buff, config.executor!.GetBuffString(stars));
    }
}
