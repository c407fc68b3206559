/*
 * Checks a dropped booster from landing to claim: who may take it, in which order its effect and
 * its claim are told, and how it is made ready again. Drops come from the spawner of a loot rig,
 * whose callback hands over the item before the jump; stepping past the jump time lands it. Touch
 * then plays the player's part. The effect is a delegate that logs its sender, so order and
 * identity can be compared as strings.
 */
using CoreSdk.AutoBattlers.SelectUpgrade;
using Engine.Core;
using Engine.Physics;
using GameCore.Scripts.Game.Boosters;

namespace Game.Tests.GameCore.Scripts.Game.Boosters;

public class BoosterItemTests
{
    /// <summary>A landed drop whose effect writes down each run with its sender.</summary>
    static (LootRig rig, BoosterItem item, List<string> log) Landed()
    {
        var rig = new LootRig();
        var log = new List<string>();
        // Filled in by the spawn callback, which runs before Spawn returns; the subscription below
        // depends on that.
        BoosterItem item = null!;
        rig.spawner.Spawn(new Float3(-4f, 0.4f, 0f), rig.coinDrop, (i, _) =>
            item = i.SetExecutor(new DelegateExecutor(sender => log.Add(ReferenceEquals(sender, i) ? "effect by item" : "effect by other"))));
        item.onClaim.On(claimed => log.Add(ReferenceEquals(claimed, item) ? "claim" : "claim of other"));
        // Goes a little past the jump, since a drop cannot be taken before it has landed.
        rig.Step(LootRig.JumpTime + 0.05);
        return (rig, item, log);
    }

    [Fact]
    public void Only_the_players_target_takes_a_booster_and_only_once_its_effect_running_with_the_item_as_sender_before_the_claim_is_told()
    {
        var (rig, item, log) = Landed();
        // A collider on an unrelated object is passed straight to the trigger handler, which must
        // neither claim the item nor run its effect.
        var stranger = new SceneObject(rig.app, "Fish").AddComponent<SphereCollider>();
        ((ITriggerListener)item).OnTriggerEnter(stranger);
        Assert.False(item.claimed);
        Assert.Empty(log);

        rig.Touch(item);
        Assert.True(item.claimed);
        Assert.Equal(new[] { "effect by item", "claim" }, log);
        Assert.False(item.graphics!.graphicModel!.activeSelf);
        Assert.True(item.graphics.claimParticle!.isPlaying);

        // Both ways of claiming, by touch and by direct call, are tried on a used item. The log
        // keeping its two entries shows that neither effect nor claim ran again.
        rig.Touch(item);
        item.Claim();
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Initialize_shows_the_model_with_the_trigger_off_until_the_item_is_made_ready()
    {
        var (rig, item, _) = Landed();
        // Takes the item first, so that its model is hidden and its particle plays, which gives
        // Initialize something to undo.
        rig.Touch(item);
        var look = item.graphics!;

        item.Initialize(look);
        Assert.True(look.graphicModel!.activeSelf);
        Assert.False(look.claimParticle!.isPlaying);
        Assert.False(item.itemCollider!.enabled);
        // Initialize restores the look but leaves the item claimed, with its trigger off. SetReady
        // lifts both, so an item that is shown but not ready cannot be taken.
        Assert.True(item.claimed);

        item.SetReady();
        Assert.True(item.itemCollider.enabled);
        Assert.False(item.claimed);
    }

    [Fact]
    public void A_booster_taken_without_an_effect_is_still_used_up_and_the_missing_effect_is_logged_once()
    {
        var rig = new LootRig();
        BoosterItem item = null!;
        // No executor is set here, unlike in the other tests.
        rig.spawner.Spawn(new Float3(-4f, 0.4f, 0f), rig.coinDrop, (i, _) => item = i);
        int claims = 0;
        item.onClaim.On(_ => claims++);
        rig.Step(LootRig.JumpTime + 0.05);

        rig.Touch(item);
        Assert.True(item.claimed);
        Assert.Equal(1, claims);
        // Requires exactly one warning: none would hide the missing effect, and more would mean it
        // is reported repeatedly.
        Assert.Single(rig.app.memoryLog.entries, e => e.level == LogLevel.Warning);
    }
}
