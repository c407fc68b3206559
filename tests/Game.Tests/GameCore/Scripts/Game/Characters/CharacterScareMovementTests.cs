/*
 * Checks that edible fish near a bite, the bitten one included, flee from the player and later
 * return to normal. Each test puts fish into a ReactionSea, notes speed and position, calls Bite
 * and compares. A fleeing fish holds its wander with its scare object, swims at 1.5 times its
 * speed and heads for a point its full range away. Both the end of the scare and switching the
 * fish off have to undo the hold and the speed.
 */
using Engine.Core;

namespace Game.Tests.GameCore.Scripts.Game.Characters;

/// <summary>Fish the player may eat fleeing from its bites, on the headless stepper.</summary>
public class CharacterScareMovementTests
{
    static readonly Float3 Bitten = new(6.5f, 0f, 0.5f);

    /// <summary>
    /// The position passed in must be the one from before the bite, since the expected point is
    /// that position plus the fish's range along the line leading away from the player.
    /// </summary>
    static void AssertFled(ReactionSea sea, ReactionSea.Fish fish, Float3 from)
    {
        var away = Float3.Normalize(from - sea.player.transform.position);
        var expected = from + away * fish.view.autoMovement!.range;
        Assert.True(Float3.Distance(expected, fish.agent.destination) < 1e-3f, $"fled to {fish.agent.destination}, expected {expected}");
    }

    /// <summary>
    /// The two rows show that the scare distance is inclusive. Nothing is stepped between placing
    /// the fish and the bite, so the distances are still exact.
    /// </summary>
    [Theory]
    [InlineData(ReactionSea.ScareDistance, true)]
    [InlineData(ReactionSea.ScareDistance + 0.05f, false)]
    public void A_fish_at_the_scare_distance_from_the_bitten_one_flees_and_one_a_little_farther_does_not(float distance, bool flees)
    {
        var sea = new ReactionSea();
        var bitten = sea.Put(1, Bitten);
        var near = sea.Put(1, Bitten + new Float3(0f, 0f, distance));
        float cruise = near.speed;
        var from = near.position;
        var before = near.agent.destination;

        sea.Bite(bitten);

        Assert.Equal(flees, near.view.autoMovement!.autoMoveBlocker.blockObjects.Contains(near.scare));
        if (flees)
        {
            Assert.Equal(cruise * 1.5f, near.speed, 3);
            AssertFled(sea, near, from);
        }
        else
        {
            Assert.Equal(cruise, near.speed, 3);
            // A fish that isn't scared must keep even its current target, not just its speed.
            Assert.Equal(before, near.agent.destination);
        }
    }

    [Fact]
    public void The_bitten_fish_flees_from_where_it_was_bitten_and_wanders_again_at_its_own_speed_once_the_scare_is_over()
    {
        var sea = new ReactionSea();
        var fish = sea.Put(1, Bitten);
        sea.Step(0.2);
        float cruise = fish.speed;
        var from = fish.position;

        sea.Bite(fish);

        Assert.True(fish.wanderHeld);
        AssertFled(sea, fish, from);
        sea.Step(1.0);
        Assert.True((fish.position - sea.player.transform.position).Length() > (from - sea.player.transform.position).Length() + 1.5f,
            "it swims away from the player");

        // Ends 0.1 s after the reaction time, counted from the bite.
        sea.Step(ReactionSea.ReactionTime - 1.0 + 0.1);
        Assert.False(fish.wanderHeld);
        Assert.Equal(cruise, fish.speed, 3);
    }

    [Fact]
    public void A_fish_the_player_may_not_eat_never_flees_however_close_the_bite()
    {
        var sea = new ReactionSea();
        var bitten = sea.Put(1, Bitten);
        // The chance of 0 keeps a chase rare, about one roll in a hundred; a chase would raise the
        // speed and upset the comparison below.
        var big = sea.Put(2, Bitten + new Float3(0f, 0f, 1f), chance: 0f);
        sea.Step(0.2);
        float cruise = big.speed;

        sea.Bite(bitten);
        // Biting the big fish itself covers the closest case, a distance of zero.
        sea.Bite(big);

        Assert.DoesNotContain(big.scare, big.view.autoMovement!.autoMoveBlocker.blockObjects);
        Assert.Equal(cruise, big.speed, 3);
    }

    [Fact]
    public void A_fish_put_away_in_the_middle_of_a_scare_comes_back_out_at_its_own_speed_and_free_to_wander()
    {
        var sea = new ReactionSea();
        var fish = sea.Put(1, Bitten);
        sea.Step(0.2);
        float cruise = fish.speed;
        sea.Bite(fish);

        fish.view.sceneObject.SetActive(false);
        sea.Step(0.5);
        fish.view.sceneObject.SetActive(true);

        // Checked before any further step, so the fish must be free and at its own speed as soon
        // as it is switched on again.
        Assert.False(fish.wanderHeld);
        Assert.Equal(cruise, fish.speed, 3);
        // Steps past the moment when the broken-off scare would have ended, so a leftover timer
        // that touched the speed a second time would show.
        sea.Step(ReactionSea.ReactionTime);
        Assert.Equal(cruise, fish.speed, 3);
        Assert.Equal(0, sea.app.Errors(""));
    }
}
