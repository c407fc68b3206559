/*
 * Checks which fish turn on the player after a bite, what changes while they chase and how a chase
 * ends. A test puts fish into a ReactionSea, where those put with 1 may be eaten and those with 2
 * or 3 may not, then calls Bite on one of them. A chasing fish holds its own wander, swims faster
 * and shows its marker. The chase ends when its time runs out, when the fish itself hurts the
 * player, or when the fish is switched off, and each ending has to give back the wander and the
 * speed.
 */
using Engine.Core;

namespace Game.Tests.GameCore.Scripts.Game.Characters;

/// <summary>Bigger fish chasing the player after its bites, on the headless stepper.</summary>
public class CharacterAggressiveMovementTests
{
    static readonly Float3 Bitten = new(8.5f, 0f, 0.5f);

    [Fact]
    public void A_bigger_fish_near_a_bite_chases_the_player_with_its_marker_up_until_its_hold_runs_out()
    {
        var sea = new ReactionSea();
        var bitten = sea.Put(1, Bitten);
        var big = sea.Put(3, Bitten + new Float3(0f, 0f, 3f));
        sea.Step(0.2);
        // Taken before the bite as the base for the 1.25 factor, and compared again afterwards to
        // show that the speed is restored and not left scaled.
        float cruise = big.speed;

        sea.Bite(bitten);

        Assert.True(big.chase.isChasing);
        // The chase object itself is the key that holds the wander, so its hold can be told from
        // those of others.
        Assert.Contains(big.chase, big.view.autoMovement!.autoMoveBlocker.blockObjects);
        Assert.Equal(cruise * 1.25f, big.speed, 3);
        Assert.False(big.angry.isHidden);
        sea.Step(1.0);
        Assert.True((big.agent.destination - sea.player.transform.position).Length() < 0.75f, $"heads for the player, at {big.agent.destination}");

        // Together with the second already stepped, this lands 0.05 s after the reaction time has
        // run out.
        sea.Step(ReactionSea.ReactionTime - 1.0 + 0.05);
        Assert.False(big.chase.isChasing);
        Assert.False(big.wanderHeld);
        Assert.Equal(cruise, big.speed, 3);
        sea.Step(0.5);
        Assert.True(big.angry.isHidden);
    }

    [Fact]
    public void Fish_the_player_may_eat_out_of_range_or_with_their_bite_cooling_down_never_chase()
    {
        var sea = new ReactionSea();
        var tired = sea.Put(2, Bitten + new Float3(-3f, 0f, 0f));
        // a bite a moment ago: its cool-down runs
        sea.MovePlayer(tired.position);
        sea.Step(ReactionSea.AttackDelay + 0.1);
        sea.MovePlayer(Float3.Zero);
        // Guards the set-up: this fish is too big to eat and was put 3 units from the bite, a
        // distance at which the test above sees a chase. Without a running cool-down its calm
        // would prove nothing.
        Assert.False(tired.bite.CanAttack());
        // the others come out just before the bite, so that they are where they were put
        var bitten = sea.Put(1, Bitten);
        var edible = sea.Put(1, Bitten + new Float3(0f, 0f, 1f));
        var far = sea.Put(2, Bitten + new Float3(0f, 0f, ReactionSea.AggressiveRange + 0.05f));
        var edge = sea.Put(2, Bitten + new Float3(0f, 0f, -ReactionSea.AggressiveRange));

        sea.Bite(bitten);

        Assert.False(edible.chase.isChasing);
        Assert.False(far.chase.isChasing);
        Assert.True(edge.chase.isChasing, "the range is inclusive");
        Assert.False(tired.chase.isChasing);
    }

    /// <summary>
    /// With an inclusive comparison, a chance of c wins on c + 1 of the 100 rolls. Chance 0 wins on
    /// 1 in 100, about 10 of 1000 bites; chance 50 on 51 in 100, about 102 of 200; chance 99 on
    /// every roll. The bounds leave room for luck in the first two rows and none in the last.
    /// </summary>
    [Theory]
    [InlineData(0f, 1000, 3, 25)]
    [InlineData(50f, 200, 80, 125)]
    [InlineData(99f, 100, 100, 100)]
    public void The_chance_is_tried_against_a_whole_roll_of_0_to_99_so_0_still_chases_about_once_in_a_hundred(float chance, int bites, int least, int most)
    {
        var sea = new ReactionSea();
        var big = sea.Put(2, Bitten, chance: chance);
        int chases = 0;
        // Counts follow events instead of reading isChasing, because no time passes between the
        // bites and the flag would stay true after the first success.
        big.view.movement!.onFollowTarget.On(_ => chases++);

        for (int i = 0; i < bites; i++) sea.Bite(big);

        Assert.InRange(chases, least, most);
    }

    [Fact]
    public void A_bite_by_the_second_of_two_chasers_ends_only_its_own_chase_and_sends_it_off()
    {
        var sea = new ReactionSea();
        var bitten = sea.Put(1, Bitten);
        var first = sea.Put(2, Bitten + new Float3(0f, 0f, 2f));
        var second = sea.Put(3, Bitten + new Float3(0f, 0f, -2f));
        sea.Step(0.2);
        float cruise = second.speed;
        sea.Bite(bitten);
        sea.Step(0.5);
        Assert.True(first.chase.isChasing && second.chase.isChasing);
        // Has to be read before the damage, because the flight target is worked out from where the
        // biter stood at that moment.
        var from = second.position;

        Assert.True(sea.damage.TryDamage(second.view, 5f));

        Assert.False(second.chase.isChasing);
        Assert.False(second.wanderHeld);
        Assert.Equal(cruise, second.speed, 3);
        var away = Float3.Normalize(from - sea.player.transform.position);
        Assert.True(Float3.Distance(from + away * second.view.autoMovement!.range, second.agent.destination) < 1e-3f, "it swims off");
        Assert.True(first.chase.isChasing);
        Assert.True(first.wanderHeld);

        // a later bite by the first no longer counts: its one look at the player's hurt was the second's bite
        sea.Step(0.8);
        Assert.True(sea.damage.TryDamage(first.view, 5f));
        Assert.True(first.chase.isChasing);
        // The first fish is still chasing 1.3 s after the bite and has stopped by 2.1 s, so its
        // chase ends by its own time and not by its bite.
        sea.Step(0.8);
        Assert.False(first.chase.isChasing);
        Assert.False(first.wanderHeld);
    }

    [Fact]
    public void A_fish_put_away_while_chasing_comes_back_out_calm()
    {
        var sea = new ReactionSea();
        var big = sea.Put(2, Bitten);
        sea.Step(0.2);
        float cruise = big.speed;
        sea.Bite(big);
        Assert.True(big.chase.isChasing);

        big.view.sceneObject.SetActive(false);
        // Only 1.0 s passes from the bite to the checks, less than a chase lasts, so the calm
        // comes from switching the fish off and not from its time running out.
        sea.Step(0.5);
        big.view.sceneObject.SetActive(true);
        sea.Step(0.5);

        Assert.False(big.chase.isChasing);
        Assert.False(big.wanderHeld);
        Assert.Equal(cruise, big.speed, 3);
        Assert.True(big.angry.isHidden);
        Assert.Equal(0, sea.damage.onApplyDamage.count);
    }
}
