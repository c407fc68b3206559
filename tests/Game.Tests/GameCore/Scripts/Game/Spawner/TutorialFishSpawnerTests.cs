/*
 * Checks that the tutorial spawner stocks places only when told to, returning the old fish and
 * filling up to each maximum within the call itself, with no time step in between.
 */
using Engine.Core;
using Game.Tests.GameCore.Scripts.Game.Orders;
using GameCore.Scripts.Game.Characters;
using static Game.Tests.GameCore.Scripts.Game.Orders.LevelRig;
using static Game.Tests.GameCore.Scripts.Game.Spawner.SpawnPlaceTests;

namespace Game.Tests.GameCore.Scripts.Game.Spawner;

public class TutorialFishSpawnerTests
{
    [Fact]
    public void Each_call_empties_every_place_and_fills_it_to_its_maximum_at_once()
    {
        var rig = new LevelRig(Preset(Set((0, 1))), tutorialSpawner: true, spawnPlaces: new[] { Place(1, 3, max: 3), Place(1, 3, max: 2) });
        var tutorial = rig.tutorial!;
        Assert.Same(rig.fabric.collection, tutorial.collection);
        Assert.Empty(rig.liveFish);

        tutorial.Spawn(2);
        var first = rig.liveFish.ToList();
        Assert.Equal((3, 2), (rig.places[0].characters.Count, rig.places[1].characters.Count));
        Assert.All(first, f => Assert.Equal(2, f.config!.level));
        Assert.All(first, f => Assert.Equal(f.spawnPoint, f.transform.position));

        var called = new List<CharacterView>();
        // The bounds are given highest first, yet the levels must still fall within 3 to 4.
        tutorial.Spawn(new Int2(4, 3), called.Add);

        // The second call takes only levels 3 and 4, so the returned level 2 fish are not taken
        // again and can be checked as free.
        Assert.All(first, f => Assert.False(f.isTook));
        Assert.Equal(rig.liveFish, called);
        Assert.Equal(5, called.Count);
        Assert.All(called, f => Assert.InRange(f.config!.level, 3, 4));
        // The message is logged once per call, not once per fish or place.
        Assert.Equal(2, rig.app.memoryLog.entries.Count(e => e.message == "Spawn"));
    }
}
