/*
 * Drives a fish that rushes the player on entry to a ring wider than its bite, and checks when the
 * rush starts, what ends it and what keeps it from starting. Each test takes a sea and one calmed
 * fish from Rusher, places the player at an offset from where the fish is now, and steps time
 * before it reads the rush, the bite and the speed. The rush depends on the bite's cooldown, so
 * several tests let a bite land first.
 */
using Engine.Core;

namespace Game.Tests.GameCore.Scripts.Game.Characters;

/// <summary>Bigger fish rushing the player from their wider ring, on the headless stepper.</summary>
public class SpeedBoostToDamagePlayerTests
{
    static readonly Float3 Spot = new(6.5f, 0f, 6.5f);

    /// <summary>Just inside the rush ring (radius 1.8 round the fish, 0.5 of the player's body) and clear of the bite.</summary>
    static Float3 InRing(ReactionSea.Fish fish) => fish.position + new Float3(2f, 0f, 0f);

    static (ReactionSea sea, ReactionSea.Fish fish) Rusher(int level = 2)
    {
        var sea = new ReactionSea();
        var fish = sea.Put(level, Spot);
        sea.Step(0.1);
        // it waits where it is instead of wandering
        fish.view.autoMovement!.autoMoveBlocker.Add("calm");
        // Its own position as destination replaces any point the fish picked during the first 0.1
        // s, so that the offsets are taken from a fish at rest.
        fish.view.movement!.SetDestination(fish.position);
        sea.Step(0.3);
        return (sea, fish);
    }

    [Fact]
    public void The_rush_ring_is_the_bite_trigger_widened_by_its_modifiers_when_the_fish_starts()
    {
        var (_, fish) = Rusher();

        Assert.Equal(ReactionSea.RushRadius, fish.rush.col!.radius, 4);
        Assert.Equal(ReactionSea.BiteHeight, fish.rush.col.height, 4);
    }

    [Fact]
    public void A_rush_speeds_the_fish_at_the_player_until_its_bite_lands_then_it_swims_off_and_rushes_again_once_the_bite_is_ready()
    {
        var (sea, fish) = Rusher();
        // The cruise speed has to be read before the player comes in, because the rush doubles the
        // same value.
        float cruise = fish.speed;
        var stand = InRing(fish);
        sea.MovePlayer(stand);
        sea.Step(0.1);

        Assert.True(fish.rush.isRushing);
        Assert.True(fish.rush.isPlayerEnter);
        Assert.Equal(cruise * 2f, fish.speed, 3);
        // The rush blocks wandering with itself as the key; "calm" stays in the set throughout, so
        // the check looks for the rush object and not for an empty blocker.
        Assert.Contains(fish.rush, fish.view.autoMovement!.autoMoveBlocker.blockObjects);
        Assert.False(fish.angry.isHidden);

        Assert.True(sea.StepUntil(() => fish.bite.attackCooldown != null, 3.0), "the rush ends in a bite");
        Assert.Equal(88f, sea.health.amount, 3);
        Assert.False(fish.rush.isRushing);
        Assert.Equal(cruise, fish.speed, 3);
        Assert.DoesNotContain(fish.rush, fish.view.autoMovement.autoMoveBlocker.blockObjects);
        var away = Float3.Normalize(fish.position - sea.player.transform.position);
        // Both vectors have length 1, so the dot product is the cosine of the angle between them:
        // above 0.9 is within about 26 degrees of straight away.
        Assert.True(Float3.Dot(Float3.Normalize(fish.agent.destination - fish.position), away) > 0.9f, "it swims off");

        // the player keeps just inside the ring of the fleeing fish until the bite is ready again
        var side = Float3.Normalize(sea.player.transform.position - fish.position);
        // The frames stop 0.1 s short of the cooldown, so the check after the loop still falls
        // before the bite is ready. The player is moved again in each frame because the fish is
        // swimming away.
        for (int frame = 0; frame < (int)((ReactionSea.AttackCooldown - 0.1) * 60); frame++)
        {
            sea.MovePlayer(fish.position + side * 2f);
            sea.app.Step(TestApp.Dt);
        }
        Assert.False(fish.rush.isRushing);
        sea.MovePlayer(fish.position + side * 2f);
        sea.Step(0.2);
        Assert.True(fish.bite.CanAttack());
        Assert.True(fish.rush.isRushing);
        Assert.Equal(cruise * 2f, fish.speed, 3);
    }

    [Fact]
    public void Leaving_the_ring_stops_the_rush_at_once()
    {
        var (sea, fish) = Rusher();
        float cruise = fish.speed;
        sea.MovePlayer(InRing(fish));
        sea.Step(0.1);
        Assert.True(fish.rush.isRushing);

        sea.MovePlayer(fish.position + new Float3(-6f, 0f, 0f));
        sea.Step(0.05);

        Assert.False(fish.rush.isRushing);
        Assert.False(fish.rush.isPlayerEnter);
        Assert.Equal(cruise, fish.speed, 3);
        Assert.DoesNotContain(fish.rush, fish.view.autoMovement!.autoMoveBlocker.blockObjects);
        Assert.Equal(0, sea.damage.onApplyDamage.count);
        // The angry marker gets a further 1.3 s before it must be hidden, while the flags, speed
        // and blocker are back within 0.05 s.
        sea.Step(1.3);
        Assert.True(fish.angry.isHidden);
    }

    [Fact]
    public void A_player_coming_in_while_the_bite_cools_down_is_not_rushed_not_even_once_the_bite_is_ready()
    {
        var (sea, fish) = Rusher();
        // At 0.5 the player is close enough to be bitten, which starts the cooldown; moving off to
        // 8 makes the later return a new entry during that cooldown.
        sea.MovePlayer(fish.position + new Float3(0.5f, 0f, 0f));
        Assert.True(sea.StepUntil(() => fish.bite.attackCooldown != null, 1.0));
        sea.MovePlayer(fish.position + new Float3(-8f, 0f, 0f));
        sea.Step(0.2);
        // Holding the fish keeps the player at the same distance, inside the ring, for the whole
        // cooldown.
        fish.view.movement!.moveBlocker.Add("still");

        sea.MovePlayer(InRing(fish));
        sea.Step(0.2);
        Assert.False(fish.rush.isRushing);
        Assert.False(fish.rush.isPlayerEnter);

        sea.Step(ReactionSea.AttackCooldown);
        Assert.True(fish.bite.CanAttack());
        Assert.False(fish.rush.isRushing);
    }

    [Fact]
    public void A_fish_the_player_may_eat_never_rushes_and_one_the_player_grew_past_is_not_rushed_at_again()
    {
        var (sea, small) = Rusher(level: 1);
        sea.MovePlayer(InRing(small));
        sea.Step(0.2);
        Assert.False(small.rush.isRushing);

        var (sea2, big) = Rusher(level: 2);
        sea2.MovePlayer(InRing(big));
        Assert.True(sea2.StepUntil(() => big.bite.attackCooldown != null, 3.0));
        big.view.movement!.moveBlocker.Add("still");
        sea2.MovePlayer(big.position + new Float3(2f, 0f, 0f));
        sea2.levels.LevelUp();
        sea2.Step(ReactionSea.AttackCooldown);

        // The player is registered in the ring and the bite is ready, so the level gained is what
        // holds the rush back.
        Assert.True(big.rush.isPlayerEnter);
        Assert.True(big.bite.CanAttack());
        Assert.False(big.rush.isRushing);
    }
}
