/*
 * Checks the fabric that pools fish by level: start-up, which config serves a requested level, and
 * what pausing and returning do to a fish. Stocked starts a reef with one config per given level
 * and steps it once, after which tests draw fish with Get and give them back through the fish's
 * own pool. Fallbacks for missing or repeated levels are checked both by the fish served and by
 * the logged error.
 */
using CoreSdk.Core.Local;
using Engine.Core;
using GameCore.Scripts.Game.Characters;

namespace Game.Tests.GameCore.Scripts.Game.Characters;

public class FishFabricTests
{
    /// <summary>
    /// Each config gets a letter by its position, so levels 1, 2, 2, 3 become Fish1a, Fish2b,
    /// Fish2c and Fish3d and two configs of one level can be told apart. The letters allow at most
    /// eight levels.
    /// </summary>
    static Reef Stocked(params int[] levels)
    {
        var reef = new Reef();
        var configs = levels.Select((l, i) => reef.Config(l, "abcdefgh"[i].ToString())).ToArray();
        reef.Start(collection: Reef.Collection("Reef", configs));
        reef.app.Step(TestApp.Dt);
        return reef;
    }

    [Fact]
    public void A_scene_whose_fabric_pools_two_levels_starts_up_completely_and_publishes_its_container()
    {
        var reef = Stocked(1, 2);

        Assert.Same(reef.container, SceneModulesContainer.instance);
        var pooled = reef.fabric.GetComponentsInChildren<CharacterView>(includeInactive: true);
        // Each level has its own full pool, so two levels give twice PoolSize fish, all switched
        // off until drawn.
        Assert.Equal(2 * FishFabric.PoolSize, pooled.Count);
        Assert.All(pooled, f => Assert.False(f.sceneObject.activeSelf));
        Assert.All(pooled, f => Assert.Same(reef.container, f.modules));
        Assert.Equal(0, reef.app.Errors(""));
    }

    [Fact]
    public void A_fish_handed_out_after_the_start_is_frozen_by_the_next_pause_and_released_by_the_continue()
    {
        var reef = Stocked(1, 2);
        var fish = reef.fabric.Get(2);
        fish.transform.position = new Float3(3.5f, 0f, 3.5f);
        // The fish wanders round its spawn point, so this has to move along with the position.
        fish.spawnPoint = fish.transform.position;
        reef.Step(1.0);
        var agent = fish.movement!.agent!;
        // Proves the fish was moving before the pause; otherwise an unchanged position afterwards
        // would show nothing.
        Assert.True(agent.body.velocity.Length() > 0.5f, "the fish wanders");

        reef.pause.Pause("popup");
        var heldAt = fish.transform.position;
        // The fish itself is the key of the pause's hold on its movement.
        Assert.Contains(fish, fish.movement.moveBlocker.blockObjects);
        reef.Step(1.0);
        Assert.Equal(heldAt, fish.transform.position);

        reef.pause.Continue("popup");
        Assert.False(fish.movement.moveBlocker.isBlocked);
        reef.Step(1.0);
        Assert.NotEqual(heldAt, fish.transform.position);
    }

    [Fact]
    public void A_pause_does_not_reach_fish_in_the_pool_and_returning_a_fish_drops_every_hold_on_it()
    {
        var reef = Stocked(1);
        var out1 = reef.fabric.Get(1);
        reef.pause.Pause("popup");
        var pooled = reef.fabric.GetComponentsInChildren<CharacterView>(includeInactive: true).Where(f => f != out1).ToList();
        Assert.All(pooled, f => Assert.False(f.movement!.moveBlocker.isBlocked));
        Assert.True(out1.movement!.moveBlocker.isBlocked);

        // A second hold under another key, while the pause is still on, shows that Return clears
        // them all and not just the pause's own.
        out1.movement.moveBlocker.Add("knock-back");
        out1.pool!.Return(out1);

        Assert.False(out1.movement.moveBlocker.isBlocked);
        Assert.False(out1.sceneObject.activeSelf);
    }

    [Fact]
    public void Fish_come_from_the_pool_of_their_level_and_levels_past_the_top_get_the_top_level()
    {
        var reef = Stocked(1, 2, 3);

        Assert.Equal(3, reef.fabric.maxLevel);
        Assert.Equal(2, reef.fabric.Get(2).config!.level);
        Assert.Equal(3, reef.fabric.Get(7).config!.level);
        Assert.Equal(3, reef.fabric.GetConfig(9).level);
        Assert.Equal("Fish1a", reef.fabric.GetConfig(1).id);
        // GetAny may pick any stocked level, so only membership is checked.
        Assert.Contains(reef.fabric.GetAny().config!.level, new[] { 1, 2, 3 });
    }

    [Fact]
    public void A_second_config_of_a_level_is_logged_once_and_the_level_is_served_from_the_first()
    {
        var reef = Stocked(1, 2, 2, 3);

        Assert.Equal(1, reef.app.Errors("Duplicate fish level 2 in collection Reef"));
        Assert.Equal("Fish2b", reef.fabric.GetConfig(2).id);
        // Several draws are made because a fish of the second config mixed into the pool might not
        // come out first.
        for (int i = 0; i < 5; i++) Assert.Equal("Fish2b", reef.fabric.Get(2).config!.id);
    }

    [Fact]
    public void A_level_the_collection_lacks_is_served_by_the_nearest_level_below_or_the_lowest_and_said_once()
    {
        // orders of a delta of -1 ask for level 0 while the player is still at level 1
        var reef = Stocked(1, 2, 4);

        Assert.Equal(1, reef.fabric.Get(0).config!.level);
        Assert.Equal(1, reef.fabric.GetConfig(-3).level);
        Assert.Equal(2, reef.fabric.Get(3).config!.level);
        Assert.Equal(2, reef.fabric.GetConfig(3).level);

        // Level 3 was asked for through both Get and GetConfig, yet its error is logged once.
        Assert.Equal(1, reef.app.Errors("No fish of level 0 in collection Reef; level 1 is served instead"));
        Assert.Equal(1, reef.app.Errors("No fish of level 3 in collection Reef; level 2 is served instead"));
    }

    [Fact]
    public void A_fabric_without_fish_says_so_instead_of_failing_on_a_missing_key()
    {
        var reef = new Reef().Start();

        // Start is given no collection here, so there is no nearest level to fall back on and Get
        // throws.
        var error = Assert.Throws<InvalidOperationException>(() => reef.fabric.Get(1));
        Assert.Contains("no fish", error.Message);
    }

    [Fact]
    public void A_fish_eaten_returned_and_handed_out_again_can_be_attacked_and_eaten_again()
    {
        var reef = Stocked(1);
        var fish = reef.fabric.Get(1);
        var eaten = new List<CharacterView>();
        fish.onEat.On(eaten.Add);

        // The damage of 25 exceeds the fish's health of 10. That sets isDead, while isAlive falls
        // only with Eat.
        Assert.True(fish.damageModule.TryDamage(null, 25f));
        Assert.True(fish.isDead);
        fish.Eat();
        Assert.False(fish.isAlive);
        fish.pool!.Return(fish);

        // a returned fish joins the end of the free list
        var all = Enumerable.Range(0, FishFabric.PoolSize).Select(_ => reef.fabric.Get(1)).ToList();
        // One fish was drawn and returned, so the free list again holds PoolSize fish with this
        // one last. Drawing all of them makes it the final element.
        var again = all[^1];
        Assert.Same(fish, again);
        Assert.True(again.isAlive);
        Assert.False(again.isDead);
        Assert.Equal(10f, again.healthModule.amount);
        Assert.True(again.damageModule.TryDamage(null, 25f));
        again.Eat();
        // The listener was added once, before the first Eat, and hears the second one too:
        // subscriptions outlive a return to the pool.
        Assert.Equal(new[] { fish, fish }, eaten);
    }
}
