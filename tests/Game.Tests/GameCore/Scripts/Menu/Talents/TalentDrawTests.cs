/*
 * Checks the paid talent draw from the price on the button to the star gained when the reveal
 * closes. A test builds a TalentFixture with a few talents, earns currency and calls Draw, which
 * invokes the button's click and waits for the reveal. A successful draw takes the price, picks
 * the drawer's target and fills its cards, but the model's count rises after CloseDraw. Tests
 * therefore look at the drawer between the two calls and at the count afterwards. Other cases
 * reach the limits: too little currency, no epic talent, or every talent full at three stars.
 */
using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Assets;
using Engine.Core;
using GameCore.Scripts.Menu.Talents;
using static Game.Tests.CoreSdk.Core.UI.Popups.PopupFixture;
using static Game.Tests.GameCore.Scripts.Menu.Talents.TalentFixture;

namespace Game.Tests.GameCore.Scripts.Menu.Talents;

public class TalentDrawTests
{
    static readonly (string, Rarity)[] Mixed = Cards(("Bite", Rarity.Epic), ("Fins", Rarity.Rare), ("Luck", Rarity.Fine), ("Scales", Rarity.Fine));

    /// <summary>
    /// The config has no name of its own: the id takes the last segment of the path the upgrade is
    /// registered under, trims it and adds the rarity, so "Upgrades/Speed " with Rare gives
    /// "Speed_Rare".
    /// </summary>
    [Theory]
    [InlineData("Speed ", Rarity.Rare, "Speed_Rare")]
    [InlineData(" Bite", Rarity.Epic, "Bite_Epic")]
    [InlineData("Luck", Rarity.Fine, "Luck_Fine")]
    public void A_talent_s_id_is_its_upgrade_s_trimmed_name_and_rarity(string name, Rarity rarity, string id)
    {
        var app = TestApp.Create();
        var upgrade = new UpgradeConfig { rarity = rarity };
        AssetRegistry.Of(app).Register("Upgrades/" + name, upgrade);
        Assert.Equal(id, new TalentConfig { upgradeConfig = upgrade }.id);
    }

    [Theory]
    [InlineData(0, 100f)]
    [InlineData(1, 200f)]
    [InlineData(2, 400f)]
    [InlineData(7, 400f)]
    public void The_price_follows_the_draws_made_and_the_last_price_holds(int draws, float price)
    {
        var f = new TalentFixture(Mixed);
        // Seven draws cost 100 + 200 + 5 * 400 = 2300, so the currency cannot run out before the
        // price is read.
        f.soft.Earn(10000f, false);
        // the rare and fine talents can take all the draws without running out
        for (int i = 0; i < draws; i++)
        {
            f.Draw();
            f.CloseDraw();
        }
        Assert.Equal(draws, f.button.drawsCount);
        // The fixture sets the prices 100, 200 and 400. After two draws the third is due, and
        // after seven the count is past the end of the list, so 400 stays.
        Assert.Equal(price, f.button.price);
        Assert.Equal(((int)price).ToString(), f.button._priceLabel!.text);
    }

    /// <summary>
    /// Several seeds, so that a lucky roll cannot pass for the rule that the first draw is epic.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_new_player_s_first_draw_is_epic_without_the_before_and_after_cards(int seed)
    {
        // rolls would almost always give Fine
        var f = new TalentFixture(Mixed, epic: 0f, rare: 0f, seed: seed);
        f.soft.Earn(100f, false);
        f.Draw();

        Assert.Equal("Bite_Epic", f.drawer.target!.id);
        // With no star owned yet there is no "before" to compare with, so the own and upgraded
        // cards stay off and the result card stands alone.
        Assert.False(f.drawer._ownCard!.sceneObject.activeSelf);
        Assert.False(f.drawer._upgradedCard!.sceneObject.activeSelf);
        Assert.Same(f.Model("Bite_Epic").config, f.drawer._resultCard!.config);
        Assert.Equal(1, f.drawer._resultCard.stars);
        Assert.Equal(0f, f.soft.amount);
        // The price is already gone, but the star is still to come: it is granted when the reveal
        // closes.
        Assert.Equal(0, f.Model("Bite_Epic").count);
    }

    [Fact]
    public void A_talent_with_two_stars_shows_before_and_after_and_gains_its_third_star_on_close()
    {
        var f = new TalentFixture(Cards(("Bite", Rarity.Epic), ("Fins", Rarity.Rare)));
        f.SetStars("Bite_Epic", 2);
        // Fins is full at three stars, which leaves Bite as the one talent that can be drawn.
        f.SetStars("Fins_Rare", 3);
        f.soft.Earn(1000f, false);

        f.Draw();
        var drawer = f.drawer;
        Assert.Equal("Bite_Epic", drawer.target!.id);
        Assert.Equal(2, drawer._ownCard!.stars);
        Assert.Equal(3, drawer._upgradedCard!.stars);
        // The result card shows the single star just drawn, while the other two cards show the
        // step from 2 to 3.
        Assert.Equal(1, drawer._resultCard!.stars);
        Assert.True(drawer._upgradeAnimation!.linker!.animator!.GetBool("Upgrade"));
        // The text already counts the new star: 5 * 3 = 15, where the two stars owned at this
        // moment would give 10.
        Assert.Equal("Bite power<color=#3BB143> +15", drawer._descriptionTitle!.text);
        Assert.Equal(2, f.Model("Bite_Epic").count);

        f.CloseDraw();
        Assert.Equal(3, f.Model("Bite_Epic").count);
        Assert.Null(drawer.target);
    }

    [Fact]
    public void Stars_are_saved_and_read_back_by_the_next_scene_s_models()
    {
        var f = new TalentFixture(Mixed);
        f.soft.Earn(100f, false);
        f.Draw();
        f.CloseDraw();

        // A second model over the same config has seen no upgrade itself, so its count of 1 must
        // come from what the first model saved.
        var reread = new TalentModel(f.Model("Bite_Epic").config);
        Assert.Equal(1, reread.count);
        Assert.Equal(1, f.button.drawsCount);
    }

    [Fact]
    public void A_click_is_refused_when_the_amount_dropped_below_the_price_after_enabling()
    {
        var f = new TalentFixture(Mixed);
        f.soft.Earn(150f, false);
        f.button.Refresh();
        Assert.True(f.button._button!.interactable);
        int draws = 0;
        f.button.onDraw.On(() => draws++);

        // taken without the change signal, as another screen might
        f.soft.Use(100f);
        // Switched on by hand so that a disabled button cannot be what stops the draw; the click
        // has to compare the amount with the price itself.
        f.button._button.interactable = true;
        f.Draw();

        Assert.Equal(0, draws);
        Assert.Equal(50f, f.soft.amount);
        Assert.Equal(0, f.button.drawsCount);
        Assert.True(f.drawPopup.isHidden);
        // The refused click also brings the button back in line with the 50 that are left.
        Assert.False(f.button._button.interactable);
    }

    [Fact]
    public void A_paid_draw_fires_on_draw_spends_the_price_and_shows_the_reveal()
    {
        var f = new TalentFixture(Mixed);
        f.soft.Earn(250f, false);
        var journal = new List<string>();
        // Notes the amount at the moment of the signal: 250 shows that listeners are called before
        // the price of 100 is taken.
        f.button.onDraw.On(() => journal.Add("draw at " + f.soft.amount));

        f.Draw();

        Assert.Equal(new[] { "draw at 250" }, journal);
        Assert.Equal(150f, f.soft.amount);
        Assert.False(f.drawPopup.isHidden);
        Assert.Equal("200", f.button._priceLabel!.text);
        // The next draw costs 200 and 150 are left, so the button switches off straight after the
        // purchase.
        Assert.False(f.button._button!.interactable);
    }

    [Fact]
    public void With_every_talent_at_three_stars_the_button_refuses_and_nothing_is_paid()
    {
        var f = new TalentFixture(Cards(("Bite", Rarity.Epic), ("Luck", Rarity.Fine)));
        f.SetStars("Bite_Epic", 3);
        f.SetStars("Luck_Fine", 3);
        f.soft.Earn(1000f, false);
        f.button.Refresh();

        Assert.False(f.button._button!.interactable);
        Assert.Equal(DrawTalentButton.CollectedText, f.button._priceLabel!.text);
        // Invokes the click although the button is disabled, so the click's own refusal is tested
        // and not just the look of the button.
        f.Draw();
        Assert.Equal(1000f, f.soft.amount);
        Assert.True(f.drawPopup.isHidden);
    }

    [Fact]
    public void A_reveal_with_no_talent_left_shows_so_and_grants_nothing()
    {
        var f = new TalentFixture(Cards(("Bite", Rarity.Epic)));
        f.SetStars("Bite_Epic", 3);
        // Opened directly, because the button would refuse with all talents full; this reaches the
        // drawer's case of having nothing to pick.
        f.drawPopup.Show();
        f.app.Seconds(0.5);

        Assert.Null(f.drawer.target);
        Assert.Equal(TalentDrawer.NothingText, f.drawer._descriptionTitle!.text);
        Assert.False(f.drawer._resultCard!.sceneObject.activeSelf);
        f.CloseDraw();
        Assert.Equal(3, f.Model("Bite_Epic").count);
    }

    [Fact]
    public void A_first_draw_without_an_epic_talent_still_gives_a_card()
    {
        // The rare chance is 0 and the fine chance 1, so a plain roll would favour Luck; getting
        // Fins shows that the first-draw rule chose it.
        var f = new TalentFixture(Cards(("Fins", Rarity.Rare), ("Luck", Rarity.Fine)), epic: 0f, rare: 0f);
        f.soft.Earn(100f, false);
        f.Draw();
        // the rarest rarity that has a candidate stands in for Epic
        Assert.Equal("Fins_Rare", f.drawer.target!.id);
        f.CloseDraw();
        Assert.Equal(1, f.Model("Fins_Rare").count);
    }

    [Fact]
    public void The_draw_popup_s_content_is_off_until_a_paid_draw_so_loading_grants_no_star()
    {
        var f = new TalentFixture(Mixed);
        // A second passes with no draw made. Content left on after loading could run the reveal
        // and grant a star, which the counts of 0 rule out.
        f.app.Seconds(1);
        Assert.All(f.manager.models, m => Assert.Equal(0, m.count));
        Assert.False(f.drawPopup._content!.activeSelf);
        Assert.DoesNotContain(f.app.memoryLog.entries, e => e.level == LogLevel.Error);
    }
}
