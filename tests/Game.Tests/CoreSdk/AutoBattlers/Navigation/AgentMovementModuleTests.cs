/*
 * Exercises a fish's movement module on a small reef, from the requested point to the agent that
 * swims there. Destinations are snapped to graph nodes, speed modifiers are passed on to the
 * agent's locomotion, and a held blocker stops the body and reads as speed 0. Following is a
 * repeated SetDestination on a timer, so the tests step the reef to either side of the quarter
 * second. Sea builds the shared setup and returns the parts that the tests inspect.
 */
using CoreSdk.AutoBattlers.Navigation;
using Engine.Core;
using Engine.Navigation;
using Game.Tests.GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Characters;

namespace Game.Tests.CoreSdk.AutoBattlers.Navigation;

public class AgentMovementModuleTests
{
    /// <summary>One fish at (3.5, 0, 3.5) on the reef that does not wander, so only the test moves it.</summary>
    static (Reef reef, CharacterView fish, AgentMovementModule movement, NavAgent agent) Sea(float speed = 2f)
    {
        var reef = new Reef();
        CharacterView? fish = null;
        reef.Start(a =>
        {
            fish = Reef.Fish(a, speed: speed);
            // The blocker and position are set before SetActive(true), so the fish is already held
            // and in place when it is enabled.
            fish.autoMovement!.autoMoveBlocker.Add("test");
            fish.transform.position = new Float3(3.5f, 0f, 3.5f);
            fish.sceneObject.SetActive(true);
        });
        reef.Step(0.1);
        return (reef, fish!, fish!.movement!, fish.movement!.agent!);
    }

    /// <summary>Node positions are whole thousandths, so they read back within a float's rounding.</summary>
    internal static void Near(Float3 expected, Float3 actual)
        => Assert.True((expected - actual).Length() < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Nodes sit at half units: 7.2 lies between 7 and 8 and becomes 7.5. A point off the graph
    /// goes to the edge, -30 to 0.5, and 4, midway between 3.5 and 4.5, resolves to 4.5.
    /// </summary>
    [Theory]
    [InlineData(7.2f, 5.9f, 7.5f, 5.5f)]
    [InlineData(-30f, 4f, 0.5f, 4.5f)]
    [InlineData(10.4f, 10.6f, 10.5f, 10.5f)]
    public void A_destination_is_always_the_position_of_the_graph_node_nearest_the_point(float x, float z, float nodeX, float nodeZ)
    {
        var (_, _, movement, agent) = Sea();

        // The height of 3 is dropped, since the result takes the node's own height of 0.
        movement.SetDestination(new Float3(x, 3f, z));

        Near(new Float3(nodeX, 0f, nodeZ), agent.destination);
    }

    [Fact]
    public void The_start_speed_is_the_agents_authored_travel_speed_and_speed_changes_reach_the_agent()
    {
        var (_, _, movement, agent) = Sea(speed: 2.5f);
        Assert.Equal(2.5f, movement.startSpeed);
        Assert.Equal(2.5f, movement.speed.Value);

        movement.speed.AddModifier(this, new FloatModifier(2f, NumericAction.Multiply));

        // The modified speed, 2.5 x 2 = 5, goes to the live locomotion only; the authored default
        // keeps 2.5.
        Assert.Equal(5f, agent.locomotion.speed);
        Assert.Equal(2.5f, agent.defaultLocomotion.speed);
    }

    [Fact]
    public void Holding_the_move_blocker_stops_the_agent_and_freeing_it_restores_the_speed_with_the_buffs_that_came_meanwhile()
    {
        var (reef, _, movement, agent) = Sea();
        movement.SetDestination(new Float3(16.5f, 0f, 3.5f));
        reef.Step(0.5);
        Assert.True(agent.body.velocity.Length() > 1f);

        movement.moveBlocker.Add("pause");
        Assert.False(agent.enabled);
        Assert.True(agent.body.isStopped);
        Assert.Equal(Float3.Zero, agent.body.velocity);
        Assert.Equal(0f, movement.speed.Value);
        var heldAt = agent.transform.position;
        // The buff lasts 10 seconds and the hold only one, so it is still active on release, when
        // the speed becomes 2 x 1.5 = 3 instead of the 2 it had before.
        movement.speed.buffModule.ApplyBuff(this, 10f, new FloatModifier(1.5f, NumericAction.Multiply));
        reef.Step(1.0);
        Assert.Equal(heldAt, agent.transform.position);

        movement.moveBlocker.Remove("pause");
        Assert.True(agent.enabled);
        Assert.False(agent.body.isStopped);
        Assert.Equal(3f, movement.speed.Value);
        Assert.Equal(3f, agent.locomotion.speed);
        movement.SetDestination(new Float3(16.5f, 0f, 3.5f));
        reef.Step(0.6);
        Assert.Equal(3f, agent.body.velocity.Length(), 2);
    }

    [Fact]
    public void A_followed_target_is_aimed_at_again_every_quarter_second_until_the_follow_stops()
    {
        var (reef, _, movement, agent) = Sea();
        var target = new SceneObject(reef.app, "Player").transform;
        target.position = new Float3(12.2f, 0f, 3.4f);
        var journal = new List<string>();
        movement.onFollowTarget.On(t => journal.Add("follow " + t.sceneObject.name));
        movement.onStopFollow.On(() => journal.Add("stop"));

        movement.FollowTarget(target);
        Near(new Float3(12.5f, 0f, 3.5f), agent.destination);
        target.position = new Float3(15.6f, 0f, 8.4f);
        // At 0.2 seconds the timer has not run out, so the old node stands although the target has
        // moved. The next step brings the total to 0.3, past 0.25, and the new position is picked
        // up.
        reef.Step(0.2);
        Near(new Float3(12.5f, 0f, 3.5f), agent.destination);
        reef.Step(0.1);
        Near(new Float3(15.5f, 0f, 8.5f), agent.destination);

        movement.StopFollow();
        target.position = new Float3(1.5f, 0f, 18.5f);
        // One second would cover several re-aims, so an unchanged destination shows that the timer
        // has ended.
        reef.Step(1.0);
        Near(new Float3(15.5f, 0f, 8.5f), agent.destination);
        Assert.Equal(new[] { "follow Player", "stop" }, journal);
    }

    [Fact]
    public void A_follow_ends_by_itself_when_its_target_is_destroyed_or_the_fish_is_put_away()
    {
        var (reef, fish, movement, _) = Sea();
        int stops = 0;
        movement.onStopFollow.On(() => stops++);
        var target = new SceneObject(reef.app, "Player");
        movement.FollowTarget(target.transform);
        reef.app.Destroy(target);
        // The destroyed target is noticed while the reef steps, so the count is read only
        // afterwards. Putting the fish away below ends the follow at once, without a step.
        reef.Step(0.5);
        Assert.Equal(1, stops);

        var second = new SceneObject(reef.app, "Player 2");
        movement.FollowTarget(second.transform);
        fish.sceneObject.SetActive(false);
        Assert.Equal(2, stops);
        second.transform.position = new Float3(17.5f, 0f, 17.5f);
        reef.Step(0.5);
        // This is the node that a follow still running would have chosen for the second target.
        Assert.NotEqual(new Float3(17.5f, 0f, 17.5f), fish.movement!.agent!.destination);
    }
}
