using Engine.Core;
using GameCore.Scripts.Game.Characters;
using static Game.Tests.GameCore.Scripts.Game.Orders.LevelRig;

namespace Game.Tests.GameCore.Scripts.Game.Orders;

public class CharacterOutlineChangerTests
{
    static bool Lit(CharacterView fish) => fish.targetCircle!.activeSelf;

    [Fact]
    public void Circles_light_the_fish_of_open_orders_the_player_may_eat_and_go_out_as_the_orders_fill()
    {
        var rig = OrderUiRig.Make(Preset(Set((0, 1), (1, 1)), Set((0, 1))), new[] { OrderUiRig.Place(1, 3), OrderUiRig.Place(3, 2) });
        rig.Step(1.0);
        var sea = rig.liveFish.ToList();
        Assert.Contains(sea, f => f.config!.level == 1);

        // level 2 is asked for but the player may not eat it yet; level 3 is not asked for
        Assert.All(sea, f => Assert.Equal(f.config!.level == 1, Lit(f)));

        // one level-1 fish fills its order: once it lands the circles of level 1 go out
        rig.Swallow(sea.First(f => f.config!.level == 1));
        rig.Step(1.5);
        Assert.Single(rig.orders.currentSet!.completedModels);
        Assert.All(rig.liveFish, f => Assert.False(Lit(f)));
    }

    [Fact]
    public void A_level_up_lights_a_level_that_becomes_edible_and_a_fish_spawned_later_is_lit_at_spawn()
    {
        var rig = OrderUiRig.Make(Preset(Set((2, 3))), new[] { OrderUiRig.Place(3, 2) });
        rig.Step(1.0);
        Assert.All(rig.places[0].characters, f => Assert.False(Lit(f)));

        rig.levels.LevelUp();
        rig.levels.LevelUp();
        Assert.All(rig.places[0].characters, f => Assert.True(Lit(f)));

        rig.spawner!.Spawn(rig.places[0], 1);
        Assert.True(Lit(rig.places[0].characters[^1]));
    }
}
