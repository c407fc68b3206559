/*
 * Plays order sets through the level's own cards and checks when the cards appear, what they show
 * and which fish they count. OrderUiRig.Make returns once the first set's cards are in. From then
 * on a swallow only reserves the fish on its order, and the progress is added when it lands some
 * frames later. The tests therefore step the app between a swallow and its result, and read the
 * cards through Counts, which gives the number still wanted or "done".
 */
using GameCore.Scripts.Game.Orders;
using static Game.Tests.GameCore.Scripts.Game.Orders.LevelRig;

namespace Game.Tests.GameCore.Scripts.Game.Orders;

public class OrdersPresenterTests
{
    [Fact]
    public void A_new_sets_cards_come_in_once_the_old_ones_have_shrunk_then_a_moment_apart_smallest_fish_first()
    {
        var rig = OrderUiRig.Make(Preset(Set((0, 1)), Set((2, 2), (0, 2), (1, 2))));
        var presenter = rig.Presenter();
        Assert.Equal(new[] { "1" }, rig.Counts());
        var old = presenter.views[0];

        rig.Swallow(1);
        // The set completes when the fish lands, not when it is swallowed, so the app is stepped
        // until then.
        Assert.True(rig.app.StepUntil(() => rig.orders.completedSets.Count == 1, 120));
        var second = rig.orders.currentSet!;
        Assert.Same(second, presenter.ordersSet);
        Assert.Empty(presenter.views);

        // the old card shrinks over 0.3 s, then the cards come 0.15 s apart
        var arrivals = new List<(int count, double at)>();
        // Time runs from the step on which the set was seen complete. The limit of 2 seconds ends
        // the loop if a card never comes.
        double t = 0;
        while (presenter.views.Count < 3 && t < 2)
        {
            int before = presenter.views.Count;
            rig.app.Step(TestApp.Dt);
            t += TestApp.Dt;
            // Two cards arriving in one step would be noted as a single jump, and the check for 1,
            // 2, 3 below would fail.
            if (presenter.views.Count != before) arrivals.Add((presenter.views.Count, t));
        }
        Assert.Equal(new[] { 1, 2, 3 }, arrivals.Select(a => a.count));
        Assert.InRange(arrivals[0].at, 0.3 - 0.02, 0.3 + 0.04);
        Assert.InRange(arrivals[1].at - arrivals[0].at, 0.15 - 0.02, 0.15 + 0.02);
        Assert.InRange(arrivals[2].at - arrivals[1].at, 0.15 - 0.02, 0.15 + 0.02);
        Assert.Equal(second.models, presenter.views.Select(v => v.model));
        Assert.Equal(new[] { 1, 2, 3 }, presenter.views.Select(v => v.model!.target.level));
        // The old card may be in the scene still, but then it must have lost its model or be in
        // use again among the new cards.
        Assert.False(old.sceneObject.activeSelf && old.model != null && !presenter.views.Contains(old));
    }

    [Fact]
    public void Fish_eaten_while_the_cards_come_in_count_only_for_the_orders_whose_cards_exist()
    {
        var rig = OrderUiRig.Make(Preset(Set((0, 1)), Set((0, 2), (1, 2), (2, 2))));
        var presenter = rig.Presenter();
        rig.Swallow(1);
        // the landing completes the set; step until the first new card is in
        Assert.True(rig.app.StepUntil(() => rig.orders.completedSets.Count == 1 && presenter.views.Count == 1, 180));
        var second = rig.orders.currentSet!;

        rig.Swallow(1);
        // The set has an order for level 3, but its card is not in yet, so this fish is neither
        // reserved nor counted later.
        rig.Swallow(3);
        // Long enough for the other two cards, 0.15 s apart, and for the level 1 fish to land.
        rig.Step(1.5);

        Assert.Equal(3, presenter.views.Count);
        Assert.Equal(new[] { 1, 0, 0 }, second.models.Select(m => m.progressAmount));
        Assert.All(second.models, m => Assert.Equal(0, m.cashedProgress));
        Assert.Equal(new[] { "1", "2", "2" }, rig.Counts());
    }

    [Fact]
    public void Three_fish_in_flight_fill_an_order_of_three_a_fourth_is_ignored_and_the_count_falls_as_each_lands()
    {
        var rig = OrderUiRig.Make(Preset(Set((0, 3))));
        var model = rig.orders.currentSet!.models[0];

        // three fish a little apart, the fourth right after the third
        var seen = new List<string> { rig.Counts()[0] };
        // Steps frame by frame and notes the first card's text when it changes, so a number shown
        // only briefly is caught. The swallows are 0.2 s apart so that the landings fall on
        // different frames.
        void Watch(double seconds)
        {
            for (int i = 0; i < (int)Math.Round(seconds / TestApp.Dt); i++)
            {
                rig.app.Step(TestApp.Dt);
                if (seen[^1] != rig.Counts()[0]) seen.Add(rig.Counts()[0]);
            }
        }
        rig.Swallow(1);
        Watch(0.2);
        rig.Swallow(1);
        Watch(0.2);
        rig.Swallow(1);
        rig.Swallow(1);
        // The fourth fish left no mark: 3 are reserved, not 4, and none has landed. The card still
        // says "3" because it shows landed fish, while completed already takes the reserved ones
        // into account.
        Assert.Equal((3, 0), (model.cashedProgress, model.progressAmount));
        Assert.True(model.completed);
        Assert.Equal(new[] { "3" }, seen);

        Watch(1.5);

        Assert.Equal(new[] { "3", "2", "1", "done" }, seen);
        Assert.Equal((0, 3), (model.cashedProgress, model.progressAmount));
        Assert.Contains("all complete", rig.signals);
        var card = rig.Presenter().views[0];
        Assert.Equal(1f, card.checkMark!.alpha, 3);
    }

    [Fact]
    public void A_fish_of_no_order_level_is_not_counted_and_flies_nowhere()
    {
        var rig = OrderUiRig.Make(Preset(Set((0, 2))));
        var model = rig.orders.currentSet!.models[0];

        rig.Swallow(2);
        // Other fish land well within this time, so the unchanged numbers are not just a flight
        // still under way.
        rig.Step(1.5);

        Assert.Equal((0, 0), (model.cashedProgress, model.progressAmount));
        Assert.Equal(new[] { "2" }, rig.Counts());
    }

    /// <summary>
    /// Both sets ask for the same fish, so the second set's cards would look the same as the
    /// first's but for what completion leaves behind: a visible check mark and a hidden count. The
    /// wait covers the flights, the shrinking of the old cards and the arrival of the new.
    /// </summary>
    [Fact]
    public void Old_cards_go_back_to_the_pool_and_come_out_again_clean_for_the_next_set()
    {
        var rig = OrderUiRig.Make(Preset(Set((0, 1), (1, 1)), Set((0, 1), (1, 1))));
        rig.Swallow(1);
        rig.Swallow(2);
        rig.Step(1.5);
        var cards = rig.Presenter().views;

        Assert.Equal(2, cards.Count);
        Assert.All(cards, card =>
        {
            Assert.True(card.sceneObject.activeSelf);
            Assert.Equal(0f, card.checkMark!.alpha);
            Assert.True(card.amountText!.sceneObject.activeSelf);
            Assert.Equal(1f, card.rotateModel!.localScale.X, 3);
            Assert.Equal("1", card.amountText.text);
        });
        Assert.Equal(rig.orders.currentSet!.models, cards.Select(c => c.model));
    }
}
