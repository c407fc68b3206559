/*
 * Checks where a fish goes when left to itself, and how it flees. Sea starts a Reef with one fish
 * of a given range and home, and the tests watch the agent's destination as the reef is stepped.
 * Wander targets have to be walkable nodes near home and stop changing while something holds the
 * blocker. Fleeing instead sets an exact point, worked out from the player's position.
 */
using Engine.Core;
using Engine.Navigation;
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Player;
using Game.Tests.CoreSdk.AutoBattlers.Navigation;

namespace Game.Tests.GameCore.Scripts.Game.Characters;

public class CharacterAutoMovementTests
{
    /// <summary>
    /// The range, the in-range flag and the spawn point are set before the fish is switched on, so
    /// it never runs with other values. The optional callback adds further objects during the same
    /// scene build.
    /// </summary>
    static (Reef reef, CharacterView fish) Sea(Float3 at, float range, bool inRange = true, Action<Application>? more = null)
    {
        var reef = new Reef();
        CharacterView? fish = null;
        reef.Start(a =>
        {
            fish = Reef.Fish(a);
            fish.autoMovement!._range = range;
            fish.autoMovement._inRange = inRange;
            fish.transform.position = at;
            fish.spawnPoint = at;
            fish.sceneObject.SetActive(true);
            more?.Invoke(a);
        });
        return (reef, fish!);
    }

    [Fact]
    public void Every_wander_target_is_a_walkable_node_even_when_the_drawn_point_falls_off_the_graph_or_on_the_rock()
    {
        // a range of 15 round a corner fish draws most points off the 20 x 20 graph or on the rock
        var (reef, fish) = Sea(new Float3(1.5f, 0f, 1.5f), 15f);
        var agent = fish.movement!.agent!;
        var targets = new HashSet<Float3>();
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            reef.app.Step(TestApp.Dt);
            // Looks up the node nearest to the destination and then asks that the two coincide, so
            // a target that is merely close to open water fails.
            var node = reef.graph.GetNearest(agent.destination)!;
            Assert.True(node.walkable, $"frame {frame}: target {agent.destination} is not open water");
            AgentMovementModuleTests.Near(node.worldPosition, agent.destination);
            Assert.True(reef.graph.IsWalkableAt(agent.transform.position), $"frame {frame}: the fish stands on the rock");
            targets.Add(agent.destination);
        }
        // A fish stuck on one valid target would pass each check above, so a minimum number of
        // distinct targets is needed as well.
        Assert.True(targets.Count >= 8, $"the fish kept on wandering ({targets.Count} targets)");
    }

    [Fact]
    public void A_fish_in_range_keeps_its_targets_round_its_spawn_point()
    {
        var home = new Float3(4.5f, 0f, 15.5f);
        var (reef, fish) = Sea(home, 3f);
        for (int i = 0; i < 60 * 30; i++)
        {
            reef.app.Step(TestApp.Dt);
            var d = fish.movement!.agent!.destination;
            // The extra 0.75 allows for moving a drawn point to a node: on cells one unit wide, a
            // centre lies at most about 0.71 from any point in its cell. Height is left out of the
            // distance.
            Assert.True(new Float2(d.X - home.X, d.Z - home.Z).Length() <= 3f + 0.75f, $"target {d} is far from home");
        }
    }

    [Fact]
    public void While_the_wander_is_held_no_new_target_is_picked()
    {
        var (reef, fish) = Sea(new Float3(4.5f, 0f, 4.5f), 4f);
        reef.Step(0.2);
        var agent = fish.movement!.agent!;
        fish.autoMovement!.autoMoveBlocker.Add("scare");
        var held = agent.destination;

        reef.Step(8.0);

        Assert.Equal(held, agent.destination);
        // The hold stops new picks but not the swim already begun: the fish still reaches the
        // target it had.
        Assert.Equal(0f, agent.body.remainingDistance, 3);
    }

    [Fact]
    public void Fleeing_sends_the_fish_its_range_straight_away_from_the_player()
    {
        PlayerView? player = null;
        var (reef, fish) = Sea(new Float3(8.5f, 0f, 4.5f), 5f, more: a =>
        {
            var p = new SceneObject(a, "Player");
            player = p.AddComponent<PlayerView>();
            p.transform.position = new Float3(5.5f, 0f, 0.5f);
        });
        reef.Step(0.1);
        var agent = fish.movement!.agent!;
        var from = agent.transform.position;

        fish.autoMovement!.MoveOppositeToPlayer();

        // The fish starts 3 units east and 4 north of the player, 5 units away, so the direction
        // is about (0.6, 0.8) and a range of 5 leads to roughly (11.5, 8.5). The tight tolerance
        // demands that very point, not the nearest node.
        var away = Float3.Normalize(from - player!.transform.position);
        Assert.True((agent.destination - (from + away * 5f)).Length() < 1e-4f, $"fled to {agent.destination}");
    }
}
