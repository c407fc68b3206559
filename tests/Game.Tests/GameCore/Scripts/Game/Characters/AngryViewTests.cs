/*
 * Covers the marker a fish shows while it is angry: when it appears, how long it must stay and
 * when it goes. The tests start and end a chase through FollowTarget and StopFollow, and one adds
 * a second holder by name with Show and Hide. Two states are read side by side: isHidden turns
 * true as soon as hiding begins, while the marker object stays active until it has shrunk away.
 */
using Engine.Core;
using GameCore.Scripts.Game.Characters;

namespace Game.Tests.GameCore.Scripts.Game.Characters;

public class AngryViewTests
{
    /// <summary>
    /// The fish and the player are made inside the callback given to Start, so the locals are null
    /// until it has run. The view and its marker are read after a first short step.
    /// </summary>
    static (Reef reef, CharacterView fish, AngryView angry, SceneObject marker, SceneTransform player) Sea()
    {
        var reef = new Reef();
        CharacterView? fish = null;
        SceneObject? player = null;
        reef.Start(a =>
        {
            fish = Reef.Fish(a);
            fish.transform.position = new Float3(3.5f, 0f, 3.5f);
            fish.sceneObject.SetActive(true);
            player = new SceneObject(a, "Player");
            player.transform.position = new Float3(12.5f, 0f, 4.5f);
        });
        reef.Step(0.1);
        var angry = fish!.GetComponent<AngryView>()!;
        return (reef, fish, angry, angry._model!, player!.transform);
    }

    [Fact]
    public void The_marker_is_put_away_at_first()
    {
        var (_, _, angry, marker, _) = Sea();
        Assert.True(angry.isHidden);
        Assert.False(marker.activeSelf);
    }

    [Fact]
    public void A_short_chase_keeps_the_marker_for_its_minimum_time_and_then_it_shrinks_away()
    {
        var (reef, fish, angry, marker, player) = Sea();

        fish.movement!.FollowTarget(player);
        Assert.True(marker.activeSelf);
        // The chase lasts 0.2 s, yet the marker is still up at 0.2 + 0.9 = 1.1 s and begins to go
        // by 1.35 s. The minimum time thus counts from the start of the chase and ends between
        // those two moments.
        reef.Step(0.2);
        fish.movement.StopFollow();
        reef.Step(0.9);
        Assert.True(marker.activeSelf, "still shown 1.1 s after the chase began");
        Assert.False(angry.isHidden);

        reef.Step(0.25);
        Assert.True(angry.isHidden);
        Assert.True(marker.activeSelf, "shrinking");
        reef.Step(0.4);
        Assert.False(marker.activeSelf);
        Assert.Equal(0f, marker.transform.localScale.X, 3);
    }

    [Fact]
    public void A_long_chase_keeps_the_marker_for_the_whole_chase()
    {
        var (reef, fish, angry, marker, player) = Sea();

        fish.movement!.FollowTarget(player);
        // By 4.9 s the minimum time is long over, so StopFollow must begin the hiding within the
        // call itself, with no step between.
        reef.Step(4.9);
        Assert.False(angry.isHidden);
        Assert.True(marker.activeSelf);
        fish.movement.StopFollow();
        Assert.True(angry.isHidden);
        reef.Step(0.4);
        Assert.False(marker.activeSelf);
    }

    [Fact]
    public void A_fish_put_away_while_angry_shows_its_marker_again_at_its_next_chase()
    {
        var (reef, fish, angry, marker, player) = Sea();
        fish.movement!.FollowTarget(player);
        reef.Step(0.3);

        // The fish is switched off with its marker up. It must come back hidden, with nothing left
        // of the old hold to keep the marker up or block the next chase.
        fish.sceneObject.SetActive(false);
        reef.Step(2.0);
        fish.sceneObject.SetActive(true);
        Assert.True(angry.isHidden);
        Assert.False(marker.activeSelf);

        fish.movement.FollowTarget(player);
        Assert.True(marker.activeSelf);
        // Ends the chase at once, so only a fresh minimum time can explain the marker one second
        // later.
        fish.movement.StopFollow();
        reef.Step(1.0);
        Assert.True(marker.activeSelf, "the minimum time holds again");
    }

    [Fact]
    public void Another_holder_keeps_the_marker_after_the_chase_ends()
    {
        var (reef, fish, angry, marker, player) = Sea();
        fish.movement!.FollowTarget(player);
        angry.Show("rush");
        fish.movement.StopFollow();
        // Three seconds outlast the minimum time, which leaves the "rush" holder as the one reason
        // for the marker to stay.
        reef.Step(3.0);
        Assert.True(marker.activeSelf);

        angry.Hide("rush");
        reef.Step(0.4);
        Assert.False(marker.activeSelf);
    }
}
