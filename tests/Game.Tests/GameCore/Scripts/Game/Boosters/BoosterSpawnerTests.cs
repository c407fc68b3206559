/*
 * Checks the life of a dropped booster: where it lands, when it can be taken, and how its graphics
 * go back to a pool and out again. The rig supplies the spawner, a walkability graph and the drop
 * definitions. Spawn reports the item and its landing point through a callback, then the tests
 * step through the jump, touch the item and step on until it is returned. Idle graphics are
 * counted by drop id, which is how the reuse is followed.
 */
using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Core;
using GameCore.Scripts.Game.Boosters;

namespace Game.Tests.GameCore.Scripts.Game.Boosters;

public class BoosterSpawnerTests
{
    /// <summary>
    /// Drops the height, because range and landing point are judged on the water plane alone.
    /// </summary>
    static Float3 Flat(Float3 v) => new(v.X, 0f, v.Z);

    [Fact]
    public void Drops_jump_from_the_point_onto_walkable_water_within_range_and_can_be_taken_only_once_they_land()
    {
        var rig = new LootRig();
        // the rock begins at x = 0, so many of these points would land on it
        for (int i = 0; i < 12; i++)
        {
            // The points lie half a unit from the rock, with z running from -5 to 3.8, so the
            // landing point is tried along a stretch of the shore.
            var from = new Float3(-0.5f, 0.4f, -5f + i * 0.8f);
            BoosterItem? reported = null;
            Float3 destination = default;
            Float3 atCall = default;
            rig.spawner.Spawn(from, rig.coinDrop, (item, to) =>
            {
                reported = item;
                destination = to;
                // Taken inside the callback, where the item must still be at its starting point,
                // before the jump moves it.
                atCall = item.transform.position;
                // An effect that does nothing still counts as one, so the claim below does not
                // lack an effect.
                item.SetExecutor(new DelegateExecutor(_ => { }));
            });

            Assert.NotNull(reported);
            Assert.Equal(from, atCall);
            Assert.True(rig.graph.IsWalkableAt(destination), $"landing point {destination} is on rock");
            Assert.Equal(from.Y, destination.Y);
            // the nearest node to a point in range lies at most half a node's diagonal further out
            Assert.True(Flat(destination - from).Length() <= LootRig.Range + 0.75f, $"landing point {destination} from {from}");
            Assert.False(reported!.itemCollider!.enabled);

            // Checked halfway through the jump as well, since the trigger must stay off until the
            // landing and not merely at the spawn.
            rig.Step(LootRig.JumpTime * 0.5);
            Assert.False(reported.itemCollider!.enabled);
            rig.Step(LootRig.JumpTime * 0.5 + 0.05);
            Assert.True(reported.itemCollider!.enabled);
            Assert.False(reported.claimed, $"drop {i}");
            Assert.True(Flat(reported.transform.position - destination).Length() < 0.01f);
            rig.Touch(reported);
            Assert.True(reported.claimed);
        }
    }

    [Fact]
    public void Five_seconds_after_its_claim_a_drop_returns_to_the_pool_and_its_graphics_are_reused_by_the_next_drop_of_the_same_id()
    {
        var rig = new LootRig();
        BoosterItem first = null!;
        // SetExecutor returns the item, so setting the effect and keeping the reference fit in one
        // expression.
        rig.spawner.Spawn(new Float3(-3f, 0.4f, 0f), rig.coinDrop, (item, _) => first = item.SetExecutor(new DelegateExecutor(_ => { })));
        var look = first.graphics!;
        Assert.Same(first.transform, look.transform.parent);
        rig.Step(LootRig.JumpTime + 0.05);
        rig.Touch(first);
        Assert.False(look.graphicModel!.activeSelf);

        // The two steps stand on either side of the five seconds: 4.9 s after the claim the item
        // is still out, and at 5.1 s it is back.
        rig.Step(4.9);
        Assert.True(first.isTook);
        Assert.Equal(0, rig.spawner.IdleCount("CoinDrop"));
        rig.Step(0.2);
        Assert.False(first.isTook);
        Assert.Null(first.graphics);
        // Effect and graphics are both let go on return, so the next use of the item cannot run
        // the old effect or show the old look.
        Assert.Null(first.executor);
        Assert.Equal(1, rig.spawner.IdleCount("CoinDrop"));
        Assert.False(look.sceneObject.activeSelf);

        // a heal drop never takes a coin's look
        BoosterItem heal = null!;
        // Spawned while a coin look lies idle, so there is something to take wrongly; the idle
        // count must stay at 1.
        rig.spawner.Spawn(new Float3(-3f, 0.4f, 0f), rig.healDrop, (item, _) => heal = item);
        Assert.NotSame(look, heal.graphics);
        Assert.Equal(1, rig.spawner.IdleCount("CoinDrop"));

        BoosterItem next = null!;
        rig.spawner.Spawn(new Float3(-4f, 0.4f, 2f), rig.coinDrop, (item, _) => next = item);
        Assert.NotSame(heal, next);
        Assert.Same(look, next.graphics);
        Assert.Same(next.transform, look.transform.parent);
        // The reused look has to be moved under its new item and centred on it, or it would show
        // away from the drop.
        Assert.Equal(Float3.Zero, look.transform.localPosition);
        Assert.True(look.sceneObject.activeInHierarchy);
        Assert.True(look.graphicModel!.activeSelf);
        Assert.Equal(0, rig.spawner.IdleCount("CoinDrop"));
        // No drop here was claimed without an effect, so the whole round through the pool must
        // leave the log free of warnings.
        Assert.DoesNotContain(rig.app.memoryLog.entries, e => e.level >= LogLevel.Warning);
    }
}
