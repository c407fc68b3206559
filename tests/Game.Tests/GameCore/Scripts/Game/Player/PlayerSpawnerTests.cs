/*
 * Checks where PlayerSpawner puts the player with one, several or no spawn points. PlayerRig
 * starts the scene in its constructor, so the first placement is done before a test's first
 * assert.
 */
using CoreSdk.Core.Local;
using Engine.Core;

namespace Game.Tests.GameCore.Scripts.Game.Player;

public class PlayerSpawnerTests
{
    [Fact]
    public void With_one_spawn_point_the_player_starts_there_and_keeps_its_rotation()
    {
        var at = new Float3(6f, 0f, -4f);
        var rig = new PlayerRig(spawnPoints: at);

        Assert.Equal(at, rig.view.transform.position);
        // Facing is a 40 degree yaw, so a player reset to identity would give cos 20°, about 0.94,
        // and fail.
        Assert.True(Quaternion.Dot(PlayerRig.Facing, rig.view.transform.rotation) > 0.9999f);
    }

    [Fact]
    public void With_several_points_each_active_one_is_chosen_about_as_often()
    {
        var points = new[] { new Float3(2f, 0f, 2f), new Float3(-2f, 0f, 2f), new Float3(0f, 0f, -3f) };
        var rig = new PlayerRig(spawnPoints: points);
        var counts = new int[points.Length];

        for (int i = 0; i < 900; i++)
        {
            // Each call picks again; a position outside the list gives index -1, which the next
            // assert catches.
            rig.spawner.Initialize();
            int index = Array.IndexOf(points, rig.view.transform.position);
            Assert.True(index >= 0, $"placed at {rig.view.transform.position}");
            counts[index]++;
        }

        // The inactive point is not counted. An even choice gives about 300 each, and the band
        // allows 60 either way.
        Assert.Equal(3, rig.spawner.points.Count);
        Assert.All(counts, c => Assert.InRange(c, 240, 360));
    }

    [Fact]
    public void A_scene_without_spawn_points_still_starts_and_the_player_stays_where_it_stands()
    {
        var rig = new PlayerRig();

        Assert.Equal(PlayerRig.Start, rig.view.transform.position);
        Assert.NotNull(SceneModulesContainer.instance);
        Assert.Contains(rig.app.memoryLog.entries, e => e.level == LogLevel.Warning && e.message.Contains("No player spawn point"));
    }
}
