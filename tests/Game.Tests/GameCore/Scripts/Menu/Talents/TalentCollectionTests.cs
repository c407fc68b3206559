/*
 * Checks how owned talents appear as cards in the menu's collection, and how their stars take
 * effect once a level has a player. The collection tests use a TalentFixture, whose cards popup is
 * already open, and change stars through the models or by a draw. They then compare the
 * presenter's two lists: used cards, face up, and unavailable cards, face down. The applier tests
 * build a fixture with a GameTalentsApplier in the scene and count the runs recorded by each
 * talent's CountingExecutor.
 */
using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Core;
using GameCore.Scripts.Game.Player;
using GameCore.Scripts.Menu.Talents;
using static Game.Tests.CoreSdk.Core.UI.Popups.PopupFixture;
using static Game.Tests.GameCore.Scripts.Menu.Talents.TalentFixture;

namespace Game.Tests.GameCore.Scripts.Menu.Talents;

public class TalentCollectionTests
{
    static readonly (string, Rarity)[] Four = Cards(("Bite", Rarity.Epic), ("Fins", Rarity.Rare), ("Luck", Rarity.Fine), ("Scales", Rarity.Fine));

    /// <summary>
    /// Sets the stars, then closes and reopens the cards popup so that the collection is laid out
    /// from the stored stars. Without the reopening the cards would have been changed one at a time
    /// by the live updates, which another test covers.
    /// </summary>
    static TalentFixture Reopened(params (string id, int stars)[] stars)
    {
        var f = new TalentFixture(Four);
        foreach (var (id, n) in stars) f.SetStars(id, n);
        f.cards.Hide();
        f.app.Seconds(0.5);
        f.cards.Show();
        f.app.Seconds(1);
        return f;
    }

    [Fact]
    public void Owned_talents_come_first_face_up_with_their_stars_then_a_face_down_card_for_each_other()
    {
        // Luck gets its stars first, yet Fins is expected first: the cards follow the collection's
        // order and not the order of the upgrades.
        var f = Reopened(("Luck_Fine", 2), ("Fins_Rare", 1));
        var presenter = f.collection;

        Assert.Equal(new[] { "Fins_Rare", "Luck_Fine" }, presenter.usedCards.Select(c => c.model.id));
        Assert.Equal(new[] { 1, 2 }, presenter.usedCards.Select(c => c.card.stars));
        Assert.All(presenter.usedCards, c => Assert.True(c.card.showsFront));
        Assert.Equal(2, presenter.unavailableCards.Count);
        Assert.All(presenter.unavailableCards, c => Assert.False(c.showsFront));
        // Lists the sibling indices of the owned cards, then of the face-down ones; being already
        // sorted means the owned cards also come first in the hierarchy.
        var order = presenter.usedCards.Select(c => c.card).Concat(presenter.unavailableCards)
            .Select(c => c.transform.GetSiblingIndex()).ToList();
        Assert.Equal(order.OrderBy(i => i), order);
    }

    [Fact]
    public void A_new_star_turns_up_the_first_face_down_card_or_restars_a_shown_one()
    {
        var f = Reopened(("Fins_Rare", 1));
        var presenter = f.collection;
        // Kept before the upgrade, because the card then moves from the unavailable list to the
        // used one. With four talents and one owned, three cards are face down before and two
        // after.
        var firstDown = presenter.unavailableCards[0];

        f.Model("Scales_Fine").Upgrade();
        Assert.Same(firstDown, presenter.usedCards.Single(c => c.model.id == "Scales_Fine").card);
        Assert.True(firstDown.showsFront);
        Assert.Equal(1, firstDown.stars);
        Assert.Equal(2, presenter.unavailableCards.Count);

        // Fins already has a card, so just its stars change; the used list keeps its two entries.
        f.Model("Fins_Rare").Upgrade();
        Assert.Equal(2, presenter.usedCards.Single(c => c.model.id == "Fins_Rare").card.stars);
        Assert.Equal(2, presenter.usedCards.Count);
    }

    [Fact]
    public void Hiding_the_tab_returns_every_card_and_stops_listening()
    {
        var f = Reopened(("Fins_Rare", 1));
        var presenter = f.collection;
        f.cards.Hide();
        f.app.Seconds(0.5);

        Assert.Empty(presenter.usedCards);
        Assert.Empty(presenter.unavailableCards);
        Assert.All(presenter._cardPool.pool, c => Assert.False(c.sceneObject.activeSelf));
        // An upgrade while the popup is closed must not bring a card back, which shows that the
        // presenter no longer listens to the models.
        f.Model("Bite_Epic").Upgrade();
        Assert.Empty(presenter.usedCards);
    }

    [Fact]
    public void A_drawn_star_shows_in_the_collection_once_the_reveal_closes()
    {
        var f = new TalentFixture(Four);
        f.soft.Earn(100f, false);
        f.Draw();
        // The reveal is open but the star is granted on closing it, so the collection is still
        // empty here.
        Assert.Empty(f.collection.usedCards);
        f.CloseDraw();
        Assert.Equal("Bite_Epic", f.collection.usedCards.Single().model.id);
        Assert.Equal(3, f.collection.unavailableCards.Count);
    }

    [Fact]
    public void A_card_s_info_shows_the_talent_s_buff_for_its_stars_and_a_face_down_card_opens_nothing()
    {
        var f = Reopened(("Bite_Epic", 3));
        // The executor renders operand times stars, so three stars give 5 * 3 = " +15" after the
        // coloured part of the description.
        f.executors["Bite_Epic"].operand = 5f;
        var owned = f.collection.usedCards.Single().card;
        var down = f.collection.unavailableCards[0];

        down.GetComponent<TalentCardInfoPresenter>()!.Open();
        f.app.Seconds(0.5);
        Assert.True(f.infoPopup.isHidden);

        owned.GetComponent<TalentCardInfoPresenter>()!.Open();
        f.app.Seconds(0.5);
        Assert.False(f.infoPopup.isHidden);
        Assert.Equal("Bite power<color=#3BB143> +15", f.infoPopup.description!.text);
        Assert.Same(owned.config, f.infoPopup.card!.config);
        Assert.Equal(3, f.infoPopup.card.stars);
    }
}

public class GameTalentsApplierTests
{
    [Fact]
    public void Every_owned_talent_runs_once_per_star_with_the_applier_as_sender_once_the_player_exists()
    {
        GameTalentsApplier? applier = null;
        // The applier is created while the scene is being built, because that is when the fixture
        // hands over the talents manager.
        var f = new TalentFixture(Cards(("Bite", Rarity.Epic), ("Fins", Rarity.Rare), ("Luck", Rarity.Fine)), more: (a, manager) =>
        {
            applier = new SceneObject(a, "Applier").AddComponent<GameTalentsApplier>();
            applier._talentsManager = manager;
        });
        // stars bought in the menu, as a level started afterwards finds them
        f.SetStars("Bite_Epic", 3);
        f.SetStars("Luck_Fine", 1);
        f.app.Seconds(0.5);
        // no fish yet: nothing is applied until it appears
        Assert.False(applier!.applied);
        Assert.All(f.executors.Values, e => Assert.Empty(e.senders));

        // Half a second has already passed without effect, so the arrival of this view is what
        // sets the applier off.
        new SceneObject(f.app, "Player").AddComponent<PlayerView>();
        f.app.Seconds(0.2);
        f.app.Seconds(1);

        Assert.True(applier.applied);
        // Three stars mean three runs and one star means one, while Fins, not owned, gets none. A
        // repeated application would raise these counts.
        Assert.Equal(3, f.executors["Bite_Epic"].senders.Count);
        Assert.All(f.executors["Bite_Epic"].senders, s => Assert.Same(applier, s));
        Assert.Empty(f.executors["Fins_Rare"].senders);
        Assert.Single(f.executors["Luck_Fine"].senders);
    }
}
