/*
 * Checks the arrow that leads the player to a fish wanted by an order, and the navigator that
 * searches for that fish. Place stocks the sea with level 1 fish, and where distance matters Hold
 * pins them, measured from the player at the origin. The app is then stepped so that the arrow can
 * pick its target and finish growing or shrinking.
 */
using static Game.Tests.GameCore.Scripts.Game.Orders.LevelRig;

namespace Game.Tests.GameCore.Scripts.Game.Orders;

public class PlayerOrderFishHintArrowTests
{
    [Theory]
    // a player at scale 2 with the minimum distance of 3 sees the arrow only 6 units away or more
    [InlineData(2f, 5.5f, false)]
    [InlineData(2f, 6.5f, true)]
    [InlineData(1f, 2.5f, false)]
    [InlineData(1f, 3.5f, true)]
    public void The_arrow_points_at_the_nearest_order_fish_and_hides_while_it_is_close(float scale, float distance, bool shown)
    {
        var rig = OrderUiRig.Make(Preset(Set((0, 3))), new[] { OrderUiRig.Place(1, 1) }, playerScale: scale);
        var fish = rig.places[0].characters.Single();
        OrderUiRig.Hold(fish, new Float3(distance, 0f, 0f));
        rig.Step(1.0);

        var arrow = rig.Arrow();
        // The target is kept even when the arrow is too close to be shown; hiding only shrinks the
        // model to 0.
        Assert.Same(fish, arrow.target);
        Assert.Equal(shown, arrow.isShown);
        Assert.Equal(shown ? 1f : 0f, arrow._visualModel!.localScale.X, 3);
        // turned towards the fish, along +x
        Assert.Equal(1f, arrow.transform.forward.X, 2);
    }

    [Fact]
    public void Swallowing_an_order_fish_hides_the_arrow_for_five_seconds_and_the_first_order_done_for_the_rest_of_the_set()
    {
        var rig = OrderUiRig.Make(Preset(Set((0, 3), (1, 3))), new[] { OrderUiRig.Place(1, 2) });
        var far = rig.places[0].characters[0];
        OrderUiRig.Hold(far, new Float3(12f, 0f, 0f));
        OrderUiRig.Hold(rig.places[0].characters[1], new Float3(14f, 0f, 0f));
        rig.Step(1.0);
        var arrow = rig.Arrow();
        Assert.True(arrow.isShown);

        // This fish comes fresh from the fabric, so the two held ones stay in the sea and the
        // arrow still has something to point at. It is hidden at 4.5 s and back at 5.5 s.
        rig.Swallow(1);
        rig.Step(4.5);
        Assert.False(arrow.isShown);
        rig.Step(1.0);
        Assert.True(arrow.isShown);

        rig.Swallow(1);
        rig.Swallow(1);
        // The third level 1 fish fills the first order. Seven seconds is past the five-second
        // pause, so the arrow staying hidden is due to the completed order; the level 2 order
        // keeps the set running.
        rig.Step(7.0);
        Assert.Single(rig.orders.currentSet!.completedModels);
        Assert.False(arrow.isShown);
        Assert.False(arrow.isNavigating);
        Assert.Null(arrow.target);
    }

    [Fact]
    public void With_no_live_order_fish_the_navigator_finds_none_and_the_arrow_stays_hidden()
    {
        var rig = OrderUiRig.Make(Preset(Set((0, 3))), new[] { OrderUiRig.Place(1, 2) });
        rig.Step(1.0);
        Assert.True(rig.Arrow().isShown);
        rig.places[0].ReturnAllCharacters();
        rig.Step(1.0);

        Assert.Null(rig.Navigator().GetNearestFishForOrder());
        Assert.False(rig.Arrow().isShown);
        // Finding no fish hides the arrow but does not end the navigation, unlike a completed
        // order.
        Assert.True(rig.Arrow().isNavigating);
    }

    [Fact]
    public void The_navigator_keeps_the_earlier_of_two_fish_at_the_same_distance()
    {
        var rig = OrderUiRig.Make(Preset(Set((0, 3))), new[] { OrderUiRig.Place(1, 1), OrderUiRig.Place(1, 1) });
        var first = rig.places[0].characters.Single();
        var second = rig.places[1].characters.Single();
        OrderUiRig.Hold(first, new Float3(0f, 0f, 5f));
        OrderUiRig.Hold(second, new Float3(5f, 0f, 0f));

        // Both fish are exactly 5 units from the origin, so the tie goes to the one from the
        // earlier place. The second search filters that one out and must give the other.
        Assert.Same(first, rig.Navigator().FindClosestCharacter(Float3.Zero, _ => true));
        Assert.Same(second, rig.Navigator().FindClosestCharacter(Float3.Zero, f => f != first));
    }
}
