using Engine.Core;
using Engine.Navigation;
using Game.Tests.GameCore.Scripts.Game.Orders;
using GameCore.Scripts.Game.Player;
using GameCore.Scripts.Game.Spawner;
using static Game.Tests.GameCore.Scripts.Game.Orders.LevelRig;

namespace Game.Tests.GameCore.Scripts.Game.Spawner;

public class SpawnPlaceTests
{
    /// <summary>A place with the given window, made as the scene start makes it.</summary>
    static SpawnPlace Window(Application app, int lowest, int highest, int cap = -1, int delta = 2)
    {
        var place = new SceneObject(app, "Place").AddComponent<SpawnPlace>();
        place._startSpawnLevels = new Int2(lowest, highest);
        place._maxSpawnLevel = cap;
        place._minSpawnDelta = delta;
        place.Initialize();
        return place;
    }

    public static Action<SpawnPlace> Place(int lowest, int highest, int start = 0, int max = 10, int threshold = -1,
        bool recalc = false, float chance = 0.5f, float radius = 2f) => p =>
    {
        p._startSpawnLevels = new Int2(lowest, highest);
        p._startAmount = start;
        p._maxAmount = max;
        p._enableSpawnWhenDeltaWithPlayerLevelLessEqualThan = threshold;
        p._shouldRecalculateOnLevelUp = recalc;
        p._chanceToIncreaseAmountOnPlayerLevelUp = chance;
        p._spawnRadius = radius;
    };

    [Fact]
    public void A_place_left_at_its_defaults_starts_with_levels_one_to_five_and_six_fish_and_its_count_stays_under_the_maximum()
    {
        var app = TestApp.Create();
        var place = new SceneObject(app, "Place").AddComponent<SpawnPlace>();
        place.Initialize();
        Assert.Equal((1, 5, 6), (place.spawnLevelMin, place.spawnLevelMax, place.amount));

        place.amount = 25;

        Assert.Equal(10, place.amount);
        Assert.False(place.canIncreaseAmount);
    }

    [Theory]
    // raising a window moves both bounds
    [InlineData(3, 5, -1, "raise", 4, 6)]
    // the cap stops the highest, and the lowest then keeps the delta below it
    [InlineData(3, 5, 5, "raise", 3, 5)]
    // a lowest set too near the highest is pushed down a delta below it
    [InlineData(1, 5, -1, "lowest 4", 3, 5)]
    // a lowest set a whole delta above the highest stays there: the window is empty
    [InlineData(1, 5, -1, "lowest 9", 9, 5)]
    // a highest brought down onto the lowest pushes the lowest down, never under 1
    [InlineData(1, 5, -1, "highest 2", 1, 2)]
    [InlineData(4, 6, -1, "highest 5", 3, 5)]
    // the cap holds for both bounds: a start window of 1 to 9 under 6 is 1 to 6, and a lowest of 8 comes to 6, then 4
    [InlineData(1, 9, 6, "lowest 8", 4, 6)]
    public void The_window_keeps_its_bounds_apart_by_the_delta_and_under_the_cap(int lowest, int highest, int cap, string change,
        int newLowest, int newHighest)
    {
        var app = TestApp.Create();
        var place = Window(app, lowest, highest, cap);
        var words = change.Split(' ');
        switch (words[0])
        {
            case "raise":
                place.spawnLevelMax += 1;
                place.spawnLevelMin += 1;
                break;
            case "lowest":
                place.spawnLevelMin = int.Parse(words[1]);
                break;
            default:
                place.spawnLevelMax = int.Parse(words[1]);
                break;
        }

        Assert.Equal((newLowest, newHighest), (place.spawnLevelMin, place.spawnLevelMax));
        Assert.Equal(newLowest <= newHighest, Enumerable.Range(0, 12).Any(place.IsBetweenLevels));
    }

    [Theory]
    [InlineData(5f, false)]
    // every node within the radius lies too near the player: the place's own position is used
    [InlineData(1f, true)]
    public void A_spawn_point_is_a_walkable_node_away_from_the_player_or_else_the_place_itself(float radius, bool fallsBack)
    {
        var app = TestApp.Create();
        var graph = new GridGraph(new Float3(-10f, 0f, -10f), 20, 20);
        graph.AddObstacle(new Float3(4f, 0f, 0f), 1.5f);
        NavSystem.Of(app).graph = graph;
        var player = new SceneObject(app, "Player").AddComponent<PlayerView>();
        player.transform.position = new Float3(0.5f, 0f, 0.5f);
        var place = new SceneObject(app, "Place").AddComponent<SpawnPlace>();
        place.transform.position = new Float3(0.5f, 0f, 0.5f);
        place._spawnRadius = radius;
        place.upgradeManager = player;

        for (int i = 0; i < 200; i++)
        {
            var at = place.GetSpawnPlace();
            if (fallsBack)
            {
                Assert.Equal(place.transform.position, at);
                continue;
            }
            Assert.True(Float3.DistanceSquared(at, player.transform.position) > SpawnPlace.MinSqrDistanceToPlayer, $"{at} is too near");
            Assert.True(graph.IsWalkableAt(at), $"{at} is not open water");
            Assert.True(Float3.Distance(at, place.transform.position) <= radius + 0.75f, $"{at} is outside the place");
        }
    }

    [Fact]
    public void An_eaten_fish_leaves_its_place_which_says_so_and_a_fish_given_back_is_no_longer_listened_to()
    {
        var rig = new LevelRig(Preset(Set((0, 1))), spawnPlaces: new[] { Place(1, 3), Place(1, 3) });
        var (first, second) = (rig.places[0], rig.places[1]);
        var dies = new List<SpawnPlace>();
        first.onCharacterDie.On(dies.Add);
        second.onCharacterDie.On(dies.Add);
        var eaten = rig.fabric.Get(2);
        var kept = rig.fabric.Get(2);
        var moved = rig.fabric.Get(3);
        first.Add(eaten);
        first.Add(eaten);
        first.Add(kept);
        first.Add(moved);

        eaten.Eat();
        first.RemoveCharacter(moved);
        second.Add(moved);
        moved.Eat();

        Assert.Equal(new[] { first, second }, dies);
        Assert.Equal(new[] { kept }, first.characters);
        Assert.Empty(second.characters);

        first.ReturnAllCharacters();
        Assert.Empty(first.characters);
        Assert.False(kept.isTook);
        Assert.False(kept.sceneObject.activeSelf);
    }
}
