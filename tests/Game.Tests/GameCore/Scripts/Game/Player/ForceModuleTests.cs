using Engine.Core;
using Engine.Input;
using Engine.Tweens;

namespace Game.Tests.GameCore.Scripts.Game.Player;

/// <summary>Pushes of the player's fish on the headless stepper: direction, distance, the input hold and the push blocker.</summary>
public class ForceModuleTests
{
    static void AssertNear(Float3 expected, Float3 actual, float tolerance = 1e-3f)
        => Assert.True(Float3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 2f, 0f, 0f, -1f, 0f)]          // a source to the north pushes the fish south, away from it
    [InlineData(1f, 0f, 1f, -0.7071068f, 0f, -0.7071068f, 0f)] // from the north-east, to the south-west
    [InlineData(-3f, 5f, 0f, 1f, 0f, 0f, 0f)]          // a source above and to the west: along the floor only
    [InlineData(0.15f, 0f, 0.15f, 0f, 0f, -1f, 0f)]    // within 0.22 units: straight back from a fish facing north
    [InlineData(0.15f, 0f, 0.15f, -1f, 0f, 0f, 90f)]   // the same, facing east
    [InlineData(0f, 3f, 0f, 0.7071068f, 0f, 0.7071068f, 225f)] // right overhead, facing south-west
    [InlineData(0.2f, 0f, 0.2f, -0.7071068f, 0f, -0.7071068f, 90f)] // just past 0.22 units the source counts again
    public void A_push_drives_the_fish_along_the_floor_away_from_its_source(
        float sx, float sy, float sz, float dx, float dy, float dz, float facingYaw)
    {
        var knock = new KnockFish(facingYaw);
        var source = knock.Place("Bomb", new Float3(sx, sy, sz));
        var expected = new Float3(dx, dy, dz);

        AssertNear(expected, knock.force.GetForceDirectionBackward(source));
        knock.force.ApplyForce(source, KnockFish.Push(3f, 0.5f));
        knock.Step(0.6f);

        AssertNear(expected * 3f, knock.position, 2e-3f);
    }

    [Fact]
    public void A_push_goes_as_far_as_its_force_times_the_fishs_scale_at_its_level_along_the_flat_of_the_direction()
    {
        var knock = new KnockFish();
        knock.levels.LevelUp();

        knock.force.ApplyForce(KnockFish.Push(2f, 0.5f), new Float3(0f, 7f, -0.5f));
        knock.Step(0.6f);

        AssertNear(new Float3(0f, 0f, -3f), knock.position, 2e-3f);
    }

    [Fact]
    public void While_the_fish_slides_input_waits_and_the_fish_swims_again_once_the_push_ends()
    {
        var knock = new KnockFish();
        knock.fish.Keys(Key.W);
        knock.Step(0.5f);
        Assert.True(knock.fish.velocity.Z > 1f);
        float z = knock.position.Z;

        knock.force.ApplyForce(KnockFish.Push(3f, 0.5f), new Float3(1f, 0f, 0f));
        Assert.Contains(knock.force, knock.fish.movement.blocker.blockObjects);
        knock.Step(0.25f);
        // on its way, linearly, and not a bit further north for the key still held
        Assert.Equal(1.5f, knock.position.X, 1);
        Assert.Equal(z, knock.position.Z, 4);
        Assert.Equal(Float3.Zero, knock.fish.velocity);

        knock.Step(0.3f);
        Assert.False(knock.inputHeld);
        Assert.Equal(3f, knock.position.X, 3);
        knock.Step(0.5f);
        Assert.True(knock.position.Z > z + 0.3f);
        Assert.Equal(3f, knock.position.X, 3);
    }

    [Fact]
    public void A_second_push_within_the_first_ones_duration_is_ignored_and_one_after_it_is_taken()
    {
        var knock = new KnockFish();
        knock.force.ApplyForce(KnockFish.Push(2f, 0.5f), new Float3(1f, 0f, 0f));
        knock.Step(0.25f);
        Assert.True(knock.force.forceBlocker.isBlocked);

        knock.force.ApplyForce(KnockFish.Push(5f, 0.5f), new Float3(0f, 0f, 1f));
        knock.Step(0.3f);
        AssertNear(new Float3(2f, 0f, 0f), knock.position, 2e-3f);
        Assert.False(knock.force.forceBlocker.isBlocked);

        knock.force.ApplyForce(KnockFish.Push(1f, 0.2f), new Float3(0f, 0f, 1f));
        knock.Step(0.3f);
        AssertNear(new Float3(2f, 0f, 1f), knock.position, 2e-3f);
        Assert.False(knock.inputHeld);
    }

    [Fact]
    public void A_push_stopped_from_outside_by_the_players_position_id_lets_input_go_at_once()
    {
        var knock = new KnockFish();
        knock.force.ApplyForce(KnockFish.Push(2f, 0.5f), new Float3(1f, 0f, 0f));
        knock.Step(0.1f);

        Assert.Equal(1, TweenSystem.Of(knock.app).Kill(knock.view.positionId));

        Assert.False(knock.inputHeld);
        Assert.False(knock.force.currentForce.IsActive());
        // the push blocker still runs out its time
        Assert.True(knock.force.forceBlocker.isBlocked);
    }

    [Fact]
    public void A_push_without_a_config_or_a_source_is_ignored_with_an_error()
    {
        var knock = new KnockFish();

        knock.force.ApplyForce(null!, new Float3(1f, 0f, 0f));
        knock.force.ApplyForce(null!, KnockFish.Push(2f, 0.5f));
        knock.Step(0.6f);

        Assert.Equal(Float3.Zero, knock.position);
        Assert.False(knock.force.forceBlocker.isBlocked);
        Assert.Equal(1, knock.app.Errors("without a force config"));
        Assert.Equal(1, knock.app.Errors("from no source"));
    }
}
