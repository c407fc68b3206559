/*
 * Checks when a bigger fish's bite lands, how much it hurts and how its cool-down runs. Biter sets
 * up a sea with one motionless fish and records each damage event on the player with its time. The
 * tests then teleport the player into or out of the bite capsule and step the clock, so contact
 * and timing are fully controlled. Expected times come from the ReactionSea constants: 0.3 s
 * delay, 0.8 s interval and 5 s cool-down.
 */
using CoreSdk.AutoBattlers.Combat;
using Engine.Core;

namespace Game.Tests.GameCore.Scripts.Game.Characters;

/// <summary>Bigger fish biting the player's fish on contact, on the headless stepper.</summary>
public class DamagePlayerModuleTests
{
    /// <summary>
    /// About 9.2 from the origin, where the player starts. That is outside the aggressive range of
    /// 6, so nothing happens before a test moves the player.
    /// </summary>
    static readonly Float3 Spot = new(6.5f, 0f, 6.5f);

    /// <summary>A fish that holds still with its rush switched off, so that only its bite acts.</summary>
    static (ReactionSea sea, ReactionSea.Fish fish, List<(float time, DamageInfo info)> bites) Biter(int level)
    {
        var sea = new ReactionSea();
        // The callback runs before the fish is switched on, so the rush is off from its first
        // frame.
        var fish = sea.Put(level, Spot, f => f.rush.enabled = false);
        fish.view.movement!.moveBlocker.Add("still");
        var bites = new List<(float, DamageInfo)>();
        sea.damage.onApplyDamage.On(info => bites.Add((sea.app.time.time, info)));
        sea.Step(0.1);
        return (sea, fish, bites);
    }

    [Fact]
    public void The_first_bite_lands_its_delay_after_contact_and_then_one_every_interval_while_the_player_stays()
    {
        var (sea, fish, bites) = Biter(2);
        int attacks = 0;
        fish.bite.onAttack.On(() => attacks++);

        float contact = sea.app.time.time;
        sea.MovePlayer(fish.position + new Float3(0.5f, 0f, 0f));
        // Stops 0.25 s after contact: the trigger has been entered, but the 0.3 s delay is still
        // running.
        sea.Step(ReactionSea.AttackDelay - 0.05);
        Assert.True(fish.bite.entered);
        Assert.Empty(bites);

        // Runs on to about 1.95 s after contact. Bites fall near 0.3, 1.1 and 1.9 s, and a fourth
        // would come only near 2.7 s.
        sea.Step(2 * ReactionSea.AttackInterval + 0.1);

        Assert.Equal(3, bites.Count);
        Assert.Equal(3, attacks);
        // The first bite may be up to two and a half frames late at 60 frames a second, since
        // contact and timers are only noticed on a step.
        Assert.InRange(bites[0].time - contact, ReactionSea.AttackDelay, ReactionSea.AttackDelay + 2.5f / 60f);
        Assert.Equal(ReactionSea.AttackInterval, bites[1].time - bites[0].time, 1);
        Assert.Equal(ReactionSea.AttackInterval, bites[2].time - bites[1].time, 1);
        Assert.All(bites, b => Assert.Same(fish.view, b.info.damageDealer));
        Assert.Equal(100f - 3 * 12f, sea.health.amount, 3);
        Assert.False(fish.bite.CanAttack());
    }

    /// <summary>
    /// The player is at level 1, so fish levels 2, 3, 6 and 1 give deltas of -1, -2, -5 and 0. The
    /// table has rows for 0, -1 and -2 only.
    /// </summary>
    [Theory]
    [InlineData(2, 12f)]
    [InlineData(3, 20f)]
    [InlineData(6, 20f)] // no row: the hardest bite back of the table
    [InlineData(1, 0f)] // a fish the player may eat never bites
    public void A_bite_hurts_the_player_by_the_tables_bite_back_for_their_level_delta(int level, float hurt)
    {
        var (sea, fish, bites) = Biter(level);

        sea.MovePlayer(fish.position + new Float3(0.5f, 0f, 0f));
        sea.Step(ReactionSea.AttackDelay + 0.1);

        Assert.Equal(100f - hurt, sea.health.amount, 3);
        Assert.Equal(hurt > 0f ? 1 : 0, bites.Count);
        // The cool-down exists only once a bite has landed, so it stays null for the harmless
        // fish.
        Assert.Equal(hurt > 0f, fish.bite.attackCooldown != null);
    }

    [Fact]
    public void Leaving_and_coming_back_before_the_cool_down_ends_gives_no_bite_and_after_it_a_new_contact_bites_again()
    {
        var (sea, fish, bites) = Biter(2);
        var touching = fish.position + new Float3(0.5f, 0f, 0f);
        var clear = fish.position + new Float3(4f, 0f, 0f);
        sea.MovePlayer(touching);
        sea.Step(ReactionSea.AttackDelay + 0.1);
        Assert.Single(bites);

        sea.MovePlayer(clear);
        sea.Step(0.2);
        Assert.False(fish.bite.entered);
        sea.MovePlayer(touching);
        // This 1.9 s of contact would fit several bites from a ready fish, but it ends well inside
        // the 5 s cool-down.
        sea.Step(ReactionSea.AttackDelay + 2 * ReactionSea.AttackInterval);
        Assert.Single(bites);

        sea.MovePlayer(clear);
        sea.Step(ReactionSea.AttackCooldown);
        Assert.True(fish.bite.CanAttack());
        sea.MovePlayer(touching);
        sea.Step(ReactionSea.AttackDelay + 0.1);
        Assert.Equal(2, bites.Count);
    }

    [Fact]
    public void Leaving_before_the_delay_is_over_gives_no_bite()
    {
        var (sea, fish, bites) = Biter(2);
        sea.MovePlayer(fish.position + new Float3(0.5f, 0f, 0f));
        sea.Step(ReactionSea.AttackDelay / 2);
        sea.MovePlayer(fish.position + new Float3(4f, 0f, 0f));
        // Waits well past the 0.3 s delay, so a bite left pending from the broken contact would
        // show up.
        sea.Step(1.0);

        Assert.Empty(bites);
        Assert.True(fish.bite.CanAttack());
    }

    [Fact]
    public void Regression_an_earlier_bites_cool_down_does_not_announce_the_bite_ready_while_the_latest_one_still_cools_down()
    {
        var (sea, fish, bites) = Biter(2);
        var ready = new List<float>();
        fish.bite.onAttackReady.On(() => ready.Add(sea.app.time.time));
        sea.MovePlayer(fish.position + new Float3(0.5f, 0f, 0f));
        // Covers 1.2 s of contact, enough for the bites near 0.3 and 1.1 s but not for the third
        // near 1.9 s.
        sea.Step(ReactionSea.AttackDelay + ReactionSea.AttackInterval + 0.1);
        Assert.Equal(2, bites.Count);
        sea.MovePlayer(fish.position + new Float3(4f, 0f, 0f));

        // Runs to about 7.2 s after contact, past the ends of both cool-downs, near 5.3 and 6.1 s.
        // Only the later one may raise onAttackReady.
        sea.Step(ReactionSea.AttackCooldown + 1.0);

        Assert.Single(ready);
        Assert.Equal(bites[1].time + ReactionSea.AttackCooldown, ready[0], 1);
    }

    [Fact]
    public void A_fish_put_away_while_biting_stops_and_comes_back_out_with_its_bite_ready()
    {
        var (sea, fish, bites) = Biter(2);
        sea.MovePlayer(fish.position + new Float3(0.5f, 0f, 0f));
        sea.Step(ReactionSea.AttackDelay + 0.1);
        Assert.Single(bites);

        fish.view.sceneObject.SetActive(false);
        sea.Step(2.0);
        Assert.Single(bites);
        Assert.False(fish.bite.entered);
        // Only 2 s have passed of a 5 s cool-down, so it was switching the fish off that cleared
        // it, not time.
        Assert.True(fish.bite.CanAttack());

        // The player is moved clear before the fish comes back, so the next move onto it is a
        // fresh contact.
        sea.MovePlayer(fish.position + new Float3(4f, 0f, 0f));
        fish.view.sceneObject.SetActive(true);
        fish.view.movement!.moveBlocker.Add("still");
        sea.Step(0.1);
        sea.MovePlayer(fish.position + new Float3(0.5f, 0f, 0f));
        sea.Step(ReactionSea.AttackDelay + 0.1);
        Assert.Equal(2, bites.Count);
    }
}
