/*
 * Damages a KnockFish and checks that it neither moves nor blocks input or pushes, then toggles
 * PlayerDamageForce to see its damage listener come and go.
 */
using Engine.Core;

namespace Game.Tests.GameCore.Scripts.Game.Player;

public class PlayerDamageForceTests
{
    [Fact]
    public void A_hit_on_the_player_knocks_nothing_and_the_listener_goes_with_the_component()
    {
        var knock = new KnockFish();
        // Other components may listen too, so only the difference from this count is checked.
        int listeners = knock.damage.onApplyDamage.count;

        Assert.True(knock.damage.TryDamage(null, 10f));
        knock.Step(0.5f);
        Assert.Equal(Float3.Zero, knock.position);
        Assert.False(knock.inputHeld);
        Assert.False(knock.force.forceBlocker.isBlocked);

        knock.damageForce.enabled = false;
        Assert.Equal(listeners - 1, knock.damage.onApplyDamage.count);
        knock.damageForce.enabled = true;
        Assert.Equal(listeners, knock.damage.onApplyDamage.count);
    }
}
