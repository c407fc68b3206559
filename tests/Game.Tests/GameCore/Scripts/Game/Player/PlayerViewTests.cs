/*
 * Checks what the player's view shows after start-up: the reset growth root and camera distance,
 * level and scale read from the level module, and pausing through the mover's blocker. Each test
 * builds its own PlayerRig, so no state passes between them.
 */
using Engine.Core;
using GameCore.Scripts.Game.Player;

namespace Game.Tests.GameCore.Scripts.Game.Player;

public class PlayerViewTests
{
    [Fact]
    public void When_the_player_is_made_its_growth_root_is_reset_and_its_camera_stands_at_the_first_levels_distance()
    {
        var rig = new PlayerRig(spawnPoints: new Float3(0f, 0f, 5f));

        Assert.Equal(Float3.One, rig.growth.localScale);
        Assert.Equal(18f, rig.framing.cameraDistance);
        Assert.Same(rig.growth, rig.view.scaleId);
        Assert.Same(rig.movement, rig.view.positionId);
    }

    [Fact]
    public void Level_and_scale_follow_the_level_module_at_once()
    {
        var rig = new PlayerRig(spawnPoints: new Float3(0f, 0f, 5f));
        Assert.Equal(1, rig.view.level);
        Assert.Equal(1f, rig.view.scale);

        rig.levels.LevelUp();
        Assert.Equal(2, rig.view.level);
        Assert.Equal(1.2f, rig.view.scale);

        // Two more raises reach level 4, but the table has three rows, so the scale stays at the
        // last row's 1.45.
        rig.levels.LevelUp();
        rig.levels.LevelUp();
        Assert.Equal(4, rig.view.level);
        Assert.Equal(1.45f, rig.view.scale);
    }

    [Fact]
    public void Pausing_twice_holds_the_mover_once_and_one_continue_lets_it_go()
    {
        var rig = new PlayerRig(spawnPoints: new Float3(0f, 0f, 5f));

        rig.view.Pause();
        rig.view.Pause();
        // The blocker counts holders, not calls, so the second pause adds nothing and one Continue
        // clears it.
        Assert.Equal(1, rig.movement.blocker.blockersCount);
        rig.view.Continue();
        Assert.False(rig.movement.blocker.isBlocked);
    }

    [Fact]
    public void The_pause_manager_finds_the_player_in_the_scene_and_holds_its_mover()
    {
        var rig = new PlayerRig(spawnPoints: new Float3(0f, 0f, 5f));

        rig.pause.Pause("popup");
        // The manager is paused under the key "popup", yet the holder on the mover is the view:
        // the pause passes through it.
        Assert.Contains(rig.view, rig.movement.blocker.blockObjects);
        rig.pause.Continue("popup");
        Assert.False(rig.movement.blocker.isBlocked);
    }

    [Fact]
    public void A_player_target_knows_the_player_above_it()
    {
        var rig = new PlayerRig(spawnPoints: new Float3(0f, 0f, 5f));

        // The target sits under the model, two steps below the player, so the view is found
        // further up than the direct parent.
        Assert.Same(rig.view, rig.target.view);
    }
}
