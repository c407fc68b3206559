using Engine.Core;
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
    static Application Start(string scene)
    {
        var app = TestApp.Create();
        Assert.True(GameScenes.Start(app, scene));
        Assert.True(app.StepUntil(() => app.activeScene.name == scene && !SceneLoadManager.instance!.isLoading, 600));
        app.Seconds(0.5);
        return app;
    }

    static T Find<T>(Application app) where T : class
    {
        foreach (var root in app.activeScene.GetRootObjects())
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
        throw new InvalidOperationException(typeof(T).Name + " is not in the scene");
    }

    [Fact]
    public void The_menu_loads_every_talent_with_a_distinct_id_an_icon_an_executor_and_a_buff()
    {
        var app = Start(SceneNames.mapScene);
        var models = Find<TalentsManager>(app).models;

        Assert.Equal(TalentContent.Effects.Length, models.Count);
        Assert.Equal(models.Count, models.Select(m => m.id).Distinct().Count());
        Assert.All(models, m =>
        {
            Assert.NotNull(m.config.icon);
            Assert.NotEmpty(m.config.talentName);
            Assert.NotNull(m.config.executor);
            Assert.Matches(@"<color=#3BB143> [+-]\d", m.GetDescription(1, "#3BB143"));
        });
        Assert.Contains(models, m => m.config.rarity == Rarity.Epic);
        Assert.DoesNotContain(app.memoryLog.entries, e => e.level == LogLevel.Error);
    }

    [Fact]
    public void A_paid_draw_in_the_menu_reveals_an_epic_card_and_the_collection_turns_it_up()
    {
        var app = Start(SceneNames.mapScene);
        var cards = Find<Tarvel.Core.UI.Popups.PopupStorage>(app).Get(MapTabBar.CardsPopup)!;
        cards.Show();
        app.Seconds(1);
        var button = Find<DrawTalentButton>(app);
        button._softCurrency!.Earn(TalentContent.Prices[0], false);
        Assert.True(button._button!.interactable);

        button._button.onClick.Invoke();
        app.Seconds(0.5);
        var drawn = Find<TalentDrawer>(app).target!;
        Assert.Equal(Rarity.Epic, drawn.config.rarity);

        Find<TalentCardDrawPopup>(app).Hide();
        app.Seconds(0.5);
        Assert.Equal(1, drawn.count);
        Assert.Equal(drawn.id, Find<TalentsCollectionPresenter>(app).usedCards.Single().model.id);
        Assert.DoesNotContain(app.memoryLog.entries, e => e.level == LogLevel.Error);
    }

    [Fact]
    public void A_level_applies_the_owned_talents_at_its_start()
    {
        var app = Start(SceneNames.gameScene);
        app.Seconds(0.5);
        var applier = Find<GameTalentsApplier>(app);
        Assert.True(applier.applied);
        Assert.Equal(TalentContent.Effects.Length, Find<TalentsManager>(app).models.Count);
        Assert.DoesNotContain(app.memoryLog.entries, e => e.level == LogLevel.Error);
    }
}
