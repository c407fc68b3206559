/*
 * Loads the jump and push configs by resource path through a test app's asset registry and
 * requires positive durations, height and force, so a moved asset or a zeroed value fails here.
 */
using Engine.Assets;
using Tarvel.Core.Animations.Configs;

namespace Game.Tests.GameCore.Scripts.Game.Player;

public class MotionConfigsTests
{
    [Fact]
    public void The_players_jump_and_push_settings_load_from_the_games_resources()
    {
        var app = TestApp.Create();
        var assets = AssetRegistry.Of(app);

        var jump = assets.Load<JumpConfig>("Configs/Player/PlayerJump");
        var push = assets.Load<ForceConfig>("Configs/Player/PlayerForce");

        Assert.NotNull(jump);
        Assert.True(jump!.duration > 0f && jump.jumpHeight > 0f);
        Assert.NotNull(push);
        Assert.True(push!.duration > 0f && push.force > 0f);
        Assert.Equal(0, app.Errors(""));
    }
}
