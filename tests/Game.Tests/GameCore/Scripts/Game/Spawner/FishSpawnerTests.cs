/*
 * Checks which levels the fish spawner gives to new fish, when it fills a place, and how it moves
 * the level windows of places as the player grows or the order set changes. A test builds a
 * LevelRig from order sets and configured places, brings the sea and the player to a known state,
 * then either asks GetSpawnLevel directly or lets app time run so that fish arrive. An order's
 * level is an offset from the player's level when the set begins, so an offset of 4 at level 1
 * means level 5. Draws are random, so those tests repeat them and check the set or range of
 * results. The filling tests depend on the order of level-ups and time steps, because a filling is
 * spread over time.
 */
using Engine.Core;
using Game.Tests.GameCore.Scripts.Game.Orders;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Spawner;
using static Game.Tests.GameCore.Scripts.Game.Orders.LevelRig;
using static Game.Tests.GameCore.Scripts.Game.Spawner.SpawnPlaceTests;

namespace Game.Tests.GameCore.Scripts.Game.Spawner;

public class FishSpawnerTests
{
    /// <summary>
    /// Takes fish from the pool and adds them straight to the place, past the spawner, so the
    /// shares and counts a draw looks at are exactly those the test states.
    /// </summary>
    static void Stock(LevelRig rig, SpawnPlace place, params (int level, int count)[] fish)
    {
        foreach (var (level, count) in fish)
            for (int i = 0; i < count; i++) place.Add(rig.fabric.Get(level));
    }

    /// <summary>
    /// Climbs one level at a time, so listeners see every level-up on the way. It does nothing when
    /// the player is already at or above the wanted level.
    /// </summary>
    static void LevelUpTo(LevelRig rig, int level)
    {
        while (rig.levels.level < level) rig.levels.LevelUp();
    }

    [Fact]
    public void A_fish_for_a_mixed_place_is_of_a_level_rare_there_and_not_too_big_unless_an_order_runs_short()
    {
        // an order of 2 fish of level 5 (1 + 4) and a player grown to level 4
        var rig = new LevelRig(Preset(Set((4, 2))), fishLevels: 8, spawnPlaces: new[] { Place(3, 6), Place(1, 2) });
        // The level-ups come after the rig has made the order, which therefore stays at level 5
        // while the player reaches 4.
        LevelUpTo(rig, 4);
        var (mixed, other) = (rig.places[0], rig.places[1]);
        Stock(rig, mixed, (3, 4), (4, 3), (5, 2), (6, 1));
        Stock(rig, other, (5, 5));

        // 7 fish of level 5 are more than 3 x 2: levels 3 (0.4 of the place) and 4 (0.3) are drawn again
        var levels = Enumerable.Range(0, 60).Select(_ => rig.spawner!.GetSpawnLevel(mixed)).ToHashSet();
        // Comparing whole sets checks two things: 3 and 4 never come out, and both 5 and 6 turn up
        // somewhere in the 60 draws.
        Assert.Equal(new HashSet<int> { 5, 6 }, levels);

        // Two removals leave 2 + 3 = 5 fish of level 5 in the sea. That is no more than 3 x 2 = 6,
        // so the order runs short and its level overrides the draw, even though 5 is already a
        // fifth of the mixed place.
        other.RemoveCharacter(other.characters[0]);
        other.RemoveCharacter(other.characters[0]);
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(5, rig.spawner!.GetSpawnLevel(mixed)));
    }

    [Fact]
    public void An_order_of_four_keeps_every_new_fish_at_its_level_until_thirteen_live_in_the_sea()
    {
        // The window of 2 to 4 leaves out the order's level 1, so a 1 can only come from the
        // order's shortage and not from an ordinary draw.
        var rig = new LevelRig(Preset(Set((0, 4))), spawnPlaces: new[] { Place(2, 4, max: 20) });
        var place = rig.places[0];

        var spawned = new List<int>();
        // Each drawn fish is added before the next draw, so round n sees n - 1 fish. The 13th draw
        // sees 12 = 3 x 4, which still counts as short; the 14th sees 13 and falls back to the
        // window.
        for (int i = 0; i < 14; i++)
        {
            int level = rig.spawner!.GetSpawnLevel(place);
            spawned.Add(level);
            place.Add(rig.fabric.Get(level));
        }

        Assert.All(spawned.Take(13), l => Assert.Equal(1, l));
        Assert.InRange(spawned[13], 2, 4);
    }

    [Fact]
    public void A_level_far_under_the_player_is_drawn_again_near_the_top_of_the_window_once_it_is_common()
    {
        var rig = new LevelRig(Preset(Set((0, 1))), fishLevels: 8, spawnPlaces: new[] { Place(1, 1), Place(1, 2) });
        var (low, stocked) = (rig.places[0], rig.places[1]);
        LevelUpTo(rig, 5);
        // the order's level 1 is well stocked and the sea is mostly level 1
        Stock(rig, stocked, (1, 4), (2, 2));

        // the window offers only 1 (the place is empty, so the draw ends on it); 1 is 4 under the player and
        // 4 of 6 fish in the sea: it is drawn again from min(5, 1) to 1
        Assert.Equal(1, rig.spawner!.GetSpawnLevel(low));
        // over 1 to 6 a drawn 1 or 2 (a third of the sea) is drawn again from 5 to 6
        low._startSpawnLevels = new Int2(1, 6);
        // Initialize carries the changed start window over to the live bounds; setting the field
        // alone would leave the draws at 1 to 1.
        low.Initialize();
        var levels = Enumerable.Range(0, 80).Select(_ => rig.spawner.GetSpawnLevel(low)).ToList();
        // Levels 3 and 4 stay possible because they are absent from the sea and are kept when
        // drawn. Only 1 and 2, at 4/6 and 2/6 of the sea, are replaced by 5 or 6.
        Assert.All(levels, l => Assert.InRange(l, 3, 6));
    }

    [Fact]
    public void Filling_waits_for_the_player_to_come_within_reach_then_stocks_the_full_count_a_tenth_of_a_second_apart()
    {
        var rig = new LevelRig(Preset(Set((0, 3))), fishLevels: 10, levelUpdater: true,
            spawnPlaces: new[] { Place(1, 3, start: 3), Place(8, 10, start: 4, threshold: 2) });
        var far = rig.places[1];
        var spawned = new List<CharacterView>();
        // The position is checked inside the handler, so a fish must already stand at its spawn
        // point when onSpawn is raised and not merely some frames later.
        rig.spawner!.onSpawn.On(f =>
        {
            spawned.Add(f);
            Assert.Equal(f.spawnPoint, f.transform.position);
        });
        // At player level 5 the far place's lowest level 8 is 3 away, over its threshold of 2, so
        // it must stay off and empty however long the app runs.
        LevelUpTo(rig, 5);
        rig.Step(1.0);
        Assert.False(far.isSpawnerEnabled);
        Assert.Empty(far.characters);

        // Level 6 brings the distance to 8 - 6 = 2, which is within the threshold. The first fish
        // comes at once inside this call, the second between 5 and 7 frames later, and the fourth
        // about 0.3 seconds after the first.
        rig.levels.LevelUp();
        Assert.True(far.isSpawnerEnabled);
        Assert.Single(far.characters);
        rig.app.Step(5, TestApp.Dt);
        Assert.Single(far.characters);
        rig.app.Step(2, TestApp.Dt);
        Assert.Equal(2, far.characters.Count);
        rig.Step(0.25);
        Assert.Equal(4, far.characters.Count);

        // The list also holds fish of the near place, so it is filtered first; the comparison then
        // proves that the place keeps its fish in the order they were announced.
        Assert.Equal(far.characters, spawned.Where(f => far.characters.Contains(f)));
        Assert.All(far.characters, f => Assert.True(f.sceneObject.activeInHierarchy));
        Assert.All(far.characters, f => Assert.True(Float3.Distance(f.spawnPoint, far.transform.position) < far.spawnRadius + 1f));
    }

    [Theory]
    // the place of the order's level stays put; the other follows the player; no fish more
    [InlineData(0f, 3, 3)]
    // with a sure chance each following place gets one fish more
    [InlineData(1f, 4, 4)]
    public void Eaten_fish_are_replaced_only_at_the_next_level_up_which_also_raises_the_windows(float chance, int firstAmount, int secondAmount)
    {
        var rig = new LevelRig(Preset(Set((0, 5)), Set((1, 1))), levelUpdater: true,
            spawnPlaces: new[] { Place(1, 3, start: 3, recalc: true, chance: chance), Place(2, 4, start: 3, recalc: true, chance: chance) });
        var (first, second) = (rig.places[0], rig.places[1]);
        rig.Step(0.5);
        Assert.Equal((3, 3), (first.characters.Count, second.characters.Count));
        // ToList is needed because swallowing removes the fish from the collection being walked.
        // The order wants 5 fish, so these 3 cannot complete the set and bring on the next one.
        foreach (var fish in first.characters.ToList()) rig.Swallow(fish);
        // Two seconds is many times the tenth of a second between fish, so a refill that did not
        // wait for the level-up would show here.
        rig.Step(2.0);
        Assert.Empty(first.characters);

        rig.levels.LevelUp();
        rig.Step(0.5);

        Assert.Equal((1, 3), (first.spawnLevelMin, first.spawnLevelMax));
        Assert.Equal((3, 5), (second.spawnLevelMin, second.spawnLevelMax));
        Assert.Equal((firstAmount, secondAmount), (first.amount, second.amount));
        Assert.Equal((firstAmount, secondAmount), (first.characters.Count, second.characters.Count));
    }

    // regression: a filling that came while the fish of the last one were still on their way doubled the count
    [Fact]
    public void Two_level_ups_in_quick_succession_stock_a_place_to_its_count_and_no_further()
    {
        var rig = new LevelRig(Preset(Set((0, 3))), levelUpdater: true, spawnPlaces: new[] { Place(1, 3, start: 6) });
        var place = rig.places[0];
        Assert.Single(place.characters);

        // The second level-up comes one frame after the first, while the rest of the filling is
        // still due. The final second outlasts the five gaps a full stocking of 6 needs, so
        // surplus fish would have arrived by the count.
        rig.levels.LevelUp();
        rig.app.Step(TestApp.Dt);
        rig.levels.LevelUp();
        rig.Step(1.0);

        Assert.Equal(6, place.characters.Count);
    }

    [Fact]
    public void A_new_set_moves_the_nearest_window_onto_an_uncovered_order_level_but_stocks_nothing()
    {
        var rig = new LevelRig(Preset(Set((0, 1)), Set((3, 1), (4, 1))), fishLevels: 10,
            spawnPlaces: new[] { Place(1, 2, start: 2), Place(6, 10, start: 2) });
        var (low, high) = (rig.places[0], rig.places[1]);
        rig.Step(0.5);
        int before = rig.liveFish.Count();

        rig.Swallow(1);

        // level 4: the lowest level 6 is nearer than 1; level 5 finds only the other place left in the pass
        Assert.Equal((4, 10), (high.spawnLevelMin, high.spawnLevelMax));
        // Only the lowest bound is moved. Set to 5 over a highest of 2 it stays there, which
        // leaves the window empty.
        Assert.Equal((5, 2), (low.spawnLevelMin, low.spawnLevelMax));
        var changes = rig.app.memoryLog.entries.Select(e => e.message).Where(m => m.StartsWith("Change spawn level")).ToList();
        // The messages follow the order of the orders, not of the places: level 4 takes Place 2
        // first, and level 5 then gets Place 1.
        Assert.Equal(new[] { "Change spawn level for Place 2 to 4", "Change spawn level for Place 1 to 5" }, changes);
        rig.Step(1.0);
        Assert.Equal(before, rig.liveFish.Count());
    }

    [Fact]
    public void More_uncovered_orders_than_places_leave_the_later_orders_to_the_orders_first_stocking()
    {
        // The orders are of levels 3, 5 and 7, but a place is moved once per pass. The single
        // place goes to 3, and the other two orders must pass without an error.
        var rig = new LevelRig(Preset(Set((2, 1), (4, 1), (6, 1))), fishLevels: 10, levelUpdater: true,
            spawnPlaces: new[] { Place(1, 1, start: 0) });

        Assert.Equal(1, rig.app.memoryLog.entries.Count(e => e.message.StartsWith("Change spawn level")));
        Assert.Equal(3, rig.places[0].spawnLevelMin);
        Assert.Equal(0, rig.app.Errors(""));
    }

    [Fact]
    public void A_destroyed_spawner_no_longer_follows_the_sets()
    {
        var rig = new LevelRig(Preset(Set((0, 1)), Set((5, 1))), fishLevels: 8, spawnPlaces: new[] { Place(1, 2, start: 1) });
        rig.app.Destroy(rig.spawner!);
        rig.app.Step(TestApp.Dt);

        rig.Swallow(1);

        // Shows that the new set did arrive. Its level 6 lies outside the window of 1 to 2, so a
        // spawner that still listened would have logged a window change.
        Assert.Equal(6, rig.orders.currentSet!.models[0].target.level);
        Assert.DoesNotContain(rig.app.memoryLog.entries, e => e.message.StartsWith("Change spawn level"));
    }
}
