/*
 * Checks the counting rules of a single order and of a set of orders, on plain objects without a
 * scene. Progress is added to an OrderModel, which signals its own changes and completion; the
 * OrdersSet built over the models follows them and signals in turn.
 */
using GameCore.Scripts.Game.Characters;
using GameCore.Scripts.Game.Orders;

namespace Game.Tests.GameCore.Scripts.Game.Orders;

public class OrdersSetTests
{
    /// <summary>
    /// The id suffix tells apart two fish of the same level.
    /// </summary>
    static CharacterConfig Fish(int level, string id = "") => new() { id = $"Fish{level}{id}", level = level };

    [Fact]
    public void Orders_are_shown_smallest_fish_first_and_orders_of_one_level_keep_the_order_they_were_made_in()
    {
        var big = new OrderModel(Fish(4), 1);
        var smallA = new OrderModel(Fish(2, "a"), 1);
        var mid = new OrderModel(Fish(3), 1);
        var smallB = new OrderModel(Fish(2, "b"), 1);

        // Sorting by level must be stable: smallA was passed before smallB and has to stay ahead
        // of it.
        var set = new OrdersSet(new[] { big, smallA, mid, smallB });

        Assert.Equal(new[] { smallA, smallB, mid, big }, set.models);
    }

    [Fact]
    public void Orders_completing_in_the_order_two_then_one_are_listed_so_and_the_set_completes_once()
    {
        var first = new OrderModel(Fish(1), 2);
        var second = new OrderModel(Fish(2), 1);
        var set = new OrdersSet(new[] { first, second });
        var orderCompletes = new List<OrderModel>();
        int setCompletes = 0;
        set.onOrderComplete.On(orderCompletes.Add);
        set.onComplete.On(_ => setCompletes++);

        second.AddProgress(1);
        first.AddProgress(1);
        Assert.False(set.completed);
        first.AddProgress(1);
        // The order is already at 2 of 2, so this extra fish must not complete the order or the
        // set a second time.
        first.AddProgress(1);

        Assert.Equal(new[] { second, first }, set.completedModels);
        Assert.Equal(new[] { second, first }, orderCompletes);
        Assert.Equal(1, setCompletes);
        Assert.True(set.completed);
    }

    /// <summary>
    /// Adding 0 or -2 changes nothing and signals nothing. Then 2 gives 2, adding 5 stops at the
    /// target of 3 instead of 7, and the last 1 finds the order full, so the changes are 2 and 3.
    /// </summary>
    [Fact]
    public void An_order_counts_up_to_its_target_completes_exactly_once_and_ignores_counts_of_nothing()
    {
        var model = new OrderModel(Fish(1), 3);
        var changes = new List<int>();
        int completes = 0;
        model.onChange.On(m => changes.Add(m.progressAmount));
        model.onComplete.On(_ => completes++);

        model.AddProgress(0);
        model.AddProgress(-2);
        model.AddProgress(2);
        model.AddProgress(5);
        model.AddProgress(1);

        Assert.Equal(new[] { 2, 3 }, changes);
        Assert.Equal(3, model.progressAmount);
        Assert.Equal(1, completes);
    }

    [Fact]
    public void Fish_still_flying_to_the_card_already_make_the_order_complete_for_every_reader()
    {
        var model = new OrderModel(Fish(1), 3);
        model.cashedProgress = 2;
        model.AddProgress(0);
        Assert.False(model.completed);

        // Setting the reserved amount is enough: completed turns true with no call to AddProgress
        // and with the progress still 0.
        model.cashedProgress = 3;

        Assert.True(model.completed);
        Assert.Equal(0, model.progressAmount);
    }
}
