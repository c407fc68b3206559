/*
 * Checks how the orders manager plays a level's order sets: which fish a set asks for, when it
 * ends and what is told on the way. A test builds a LevelRig, whose constructor has already run
 * the start-up, and then drives it with Swallow. A swallowed fish goes from the eat module to the
 * manager and on to its presenters; the counting presenter adds it to an order, and a full set
 * makes the manager give the next. With the presenter's default instant landing this chain runs
 * inside the Swallow call, so asserts can follow without stepping time.
 */
using Engine.Core;
using GameCore.Scripts.Game.Level;
using GameCore.Scripts.Game.Orders;
using static Game.Tests.GameCore.Scripts.Game.Orders.LevelRig;

namespace Game.Tests.GameCore.Scripts.Game.Orders;

public class OrdersManagerTests
{
    /// <summary>
    /// The level id for level "A" at number 0, which also starts the names of its checkpoints.
    /// </summary>
    const string Id = "Level_A_0";

    /// <summary>
    /// The player starts at level 1, so deltas 0 and 1 ask for fish 1 and 2. Two level-ups leave
    /// the running set as it is, while the next set adds its deltas 0 and 2 to level 3 and asks for
    /// 3 and 5.
    /// </summary>
    [Fact]
    public void The_first_set_is_given_at_the_start_from_the_players_level_and_each_next_one_from_its_level_then()
    {
        var rig = new LevelRig(Preset(Set((0, 2), (1, 1)), Set((0, 1), (2, 1))));

        var first = rig.orders.currentSet!;
        Assert.Equal(new[] { 1, 2 }, first.models.Select(m => m.target.level));
        Assert.Equal(new[] { 2, 1 }, first.models.Select(m => m.targetAmount));
        Assert.Same(rig.configs[0], first.models[0].target);

        rig.levels.LevelUp();
        rig.levels.LevelUp();
        rig.Swallow(1);
        rig.Swallow(2);
        // One of the two level 1 fish is still missing here, so the set goes on.
        Assert.Same(first, rig.orders.currentSet);
        rig.Swallow(1);

        var second = rig.orders.currentSet!;
        Assert.NotSame(first, second);
        Assert.Equal(new[] { 3, 5 }, second.models.Select(m => m.target.level));
        Assert.Equal(new[] { first }, rig.orders.completedSets);
    }

    [Fact]
    public void Two_sets_send_their_checkpoints_and_signals_in_play_order_and_the_last_one_wins_the_level()
    {
        var rig = new LevelRig(Preset(Set((0, 1), (1, 1)), Set((0, 1))));
        OrdersSet? duringComplete = null;
        // The ??= keeps what was current at the first completion; the second one must not
        // overwrite it.
        rig.orders.onSetComplete.On(s => duringComplete ??= rig.orders.currentSet);

        rig.Swallow(2);
        rig.Swallow(1);
        rig.Swallow(1);

        // The first set's start is sent ahead of the level's own start, and the last set's
        // completion ahead of the level's.
        Assert.Equal(new[] { Id + "_SetStart_0", Id + "_Start", Id + "_SetComplete_0", Id + "_SetStart_1", Id + "_SetComplete_1", Id + "_AllOrdersComplete" },
            rig.analytics.checkpoints);
        // The rig subscribes after the scene has loaded, when the first set has already been
        // given, so no "new set 1,2" is in the list.
        Assert.Equal(new[] { "order 2", "order 1", "set complete", "new set 1", "order 1", "set complete", "all complete" }, rig.signals);
        // the completed set is still the running one while its completion is told
        Assert.Same(rig.orders.completedSets[0], duringComplete);
        // No set follows the last one, so it stays current in its completed state.
        Assert.Same(rig.orders.completedSets[1], rig.orders.currentSet);
        Assert.True(rig.orders.currentSet!.completed);
        Assert.Equal(new[] { "A" }, rig.levelManager.completedLevels.value);
        Assert.Equal("Level_X_1", rig.levelManager.GetCurrentLevelId());
    }

    [Fact]
    public void Completed_orders_count_only_once_their_set_is_complete_and_the_counts_still_speak_of_the_level_won()
    {
        var rig = new LevelRig(Preset(Set((0, 1), (1, 1)), Set((0, 1), (1, 1), (2, 1))));
        Assert.Equal(2, rig.orders.setsCount);
        Assert.Equal(5, rig.orders.totalOrdersCount);

        rig.Swallow(1);
        // The level 1 order is full, but its set still waits for a level 2 fish. The next swallow
        // makes the count jump from 0 to 2.
        Assert.Equal(0, rig.orders.completedOrdersCount);
        rig.Swallow(2);
        Assert.Equal(2, rig.orders.completedOrdersCount);
        rig.Swallow(1);
        rig.Swallow(2);
        rig.Swallow(3);

        Assert.Contains("all complete", rig.signals);
        Assert.Equal((2, 5, 5), (rig.orders.setsCount, rig.orders.totalOrdersCount, rig.orders.completedOrdersCount));
        // The win has moved the level manager on to another level, yet the orders manager keeps
        // the id of the one just played.
        Assert.Equal(Id, rig.orders.levelId);
    }

    /// <summary>
    /// The order needs a target of 2 because both presenters add one for the same fish: the first
    /// brings the progress to 1, which leaves the order open for the second. With a target of 1 the
    /// second would find it complete and skip it.
    /// </summary>
    [Fact]
    public void Each_swallowed_fish_goes_to_every_presenter_in_turn_and_counts_only_on_an_order_of_its_level()
    {
        LevelRig.CountingPresenter second = null!;
        // beforeStart runs after the rig's own presenter is made and before the modules container
        // is added, so the second one joins the same start-up and comes later in the list.
        var rig = new LevelRig(Preset(Set((1, 2))), beforeStart: r => second = new SceneObject(r.app, "Second").AddComponent<LevelRig.CountingPresenter>());
        var model = rig.orders.currentSet!.models[0];

        var odd = rig.Swallow(3);
        var fish = rig.Swallow(2);

        Assert.Equal(new[] { rig.presenter!, (IOrdersPresenter)second }, rig.orders.presenters);
        Assert.Equal(new[] { odd, fish }, rig.presenter!.handed);
        Assert.Equal(new[] { odd, fish }, second.handed);
        // both presenters count here, as two order interfaces would
        Assert.Equal(2, model.progressAmount);
    }

    /// <summary>
    /// The manager only hands fish on and the presenters add the progress, so without one the order
    /// stays at 0.
    /// </summary>
    [Fact]
    public void A_scene_without_a_presenter_counts_no_fish()
    {
        var rig = new LevelRig(Preset(Set((0, 1))), withPresenter: false);

        rig.Swallow(1);

        Assert.Equal(0, rig.orders.currentSet!.models[0].progressAmount);
        Assert.Empty(rig.orders.completedSets);
    }

    [Fact]
    public void A_fourth_fish_for_an_order_of_three_with_three_in_flight_is_not_reserved()
    {
        var rig = new LevelRig(Preset(Set((0, 3))));
        rig.presenter!.instant = false;
        var model = rig.orders.currentSet!.models[0];

        // Three swallows reserve 3 of 3, which already makes the order read as completed, so the
        // presenter returns before reserving the fourth.
        for (int i = 0; i < 4; i++) rig.Swallow(1);
        Assert.Equal((3, 0), (model.cashedProgress, model.progressAmount));
        rig.presenter.Land();

        Assert.Equal((0, 3), (model.cashedProgress, model.progressAmount));
        Assert.Contains("all complete", rig.signals);
    }

    // regression: switched off and on again, the manager handed every fish to the presenters twice
    [Fact]
    public void A_manager_switched_off_and_on_again_hands_each_fish_over_once()
    {
        var rig = new LevelRig(Preset(Set((0, 3))));
        rig.orders.enabled = false;
        rig.Swallow(1);
        rig.orders.enabled = true;

        rig.Swallow(1);

        // One entry proves two things: the fish eaten while the manager was off was not handed
        // over, and the later one was handed over once.
        Assert.Single(rig.presenter!.handed);
        Assert.Equal(1, rig.orders.currentSet!.models[0].progressAmount);
    }

    [Theory]
    // a repeated delta gives one order of the summed amount
    [InlineData(1, new[] { 0, 0, 1 }, new[] { 2, 3, 1 }, new[] { 1, 2 }, new[] { 5, 1 })]
    // the fabric lowers both levels past its top fish to the top: one order again
    [InlineData(5, new[] { 1, 2 }, new[] { 1, 2 }, new[] { 6 }, new[] { 3 })]
    // a level under the smallest fish asks for the smallest
    [InlineData(1, new[] { -1, 1 }, new[] { 2, 1 }, new[] { 1, 2 }, new[] { 2, 1 })]
    public void Orders_of_one_fish_level_are_joined_since_a_fish_only_counts_for_the_first(
        int playerLevel, int[] deltas, int[] amounts, int[] levels, int[] targets)
    {
        var preset = Preset(Set(deltas.Zip(amounts).ToArray()), Set((0, 1)));
        // The first set is worked out during start-up, so the player has to be levelled up before
        // it. Starting from level 1, a playerLevel of 5 takes four level-ups.
        var rig = new LevelRig(preset, beforeStart: r => { for (int i = 1; i < playerLevel; i++) r.levels.LevelUp(); });

        var set = rig.orders.currentSet!;
        Assert.Equal(levels, set.models.Select(m => m.target.level));
        Assert.Equal(targets, set.models.Select(m => m.targetAmount));
        Assert.Equal(0, rig.app.Errors(""));

        foreach (var model in set.models)
            for (int i = 0; i < model.targetAmount; i++) rig.Swallow(model.target.level);
        Assert.Same(set, rig.orders.completedSets.Single());
        // This counts orders as the preset lists them, not as joined: the first case has three
        // deltas but two models, and gives 3.
        Assert.Equal(deltas.Length, rig.orders.completedOrdersCount);
    }

    /// <summary>
    /// The middle set's only order asks for 0 fish and is dropped with a warning, which leaves the
    /// set without models. One swallow therefore finishes the first set, runs through the empty one
    /// and stops at the third, which asks for a level 2 fish.
    /// </summary>
    [Fact]
    public void A_set_left_with_no_order_completes_as_soon_as_it_is_given()
    {
        var rig = new LevelRig(Preset(Set((0, 1)), Set((0, 0)), Set((1, 1))));

        rig.Swallow(1);

        Assert.Equal(2, rig.orders.completedSets.Count);
        Assert.Equal(new[] { 2 }, rig.orders.currentSet!.models.Select(m => m.target.level));
        Assert.Contains(rig.app.memoryLog.entries, e => e.level == LogLevel.Warning && e.message.Contains("asks for 0 fish"));
        Assert.Equal(new[] { "order 1", "set complete", "new set ", "set complete", "new set 2" }, rig.signals);
    }

    [Fact]
    public void A_level_without_sets_or_without_a_level_manager_gives_no_set_and_says_why()
    {
        var empty = new LevelRig(Preset());
        Assert.Null(empty.orders.currentSet);
        Assert.Equal(1, empty.app.Errors("hold no set"));
        // The level's start is still sent, but no SetStart, as there is no set to give.
        Assert.Equal(new[] { Id + "_Start" }, empty.analytics.checkpoints);

        var alone = new LevelRig(Preset(Set((0, 1))), withLevelManager: false);
        // With no current set the presenter finds no order for the fish and returns, so the
        // swallow changes nothing.
        alone.Swallow(1);
        Assert.Null(alone.orders.currentSet);
        Assert.Null(alone.orders.preset);
        Assert.Equal(0, alone.orders.setsCount);
        Assert.Equal(1, alone.app.Errors("no level manager"));
        Assert.Empty(alone.analytics.checkpoints);
    }

    [Fact]
    public void The_set_start_is_logged_with_the_preset_state_the_set_index_and_the_number_of_sets()
    {
        var rig = new LevelRig(Preset(Set((0, 1)), Set((0, 1))));
        rig.Swallow(1);

        var lines = rig.app.memoryLog.entries.Where(e => e.level == LogLevel.Info).Select(e => e.message).ToList();
        // The second value is the set's index from 0, the third the number of sets. The swallow
        // completes set 0 and so brings the line for set 1.
        Assert.Contains("False, 0, 2", lines);
        Assert.Contains("False, 1, 2", lines);
    }
}
