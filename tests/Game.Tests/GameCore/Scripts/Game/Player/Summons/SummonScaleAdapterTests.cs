/*
 * Checks that SummonScaleAdapter springs the summons' root to the player's new model scale,
 * overshooting on the way, and that a level-up during the spring starts it over.
 */
using Engine.Core;

namespace Game.Tests.GameCore.Scripts.Game.Player.Summons;

public class SummonScaleAdapterTests
{
    [Fact]
    public void The_summons_spring_past_the_new_levels_model_scale_and_settle_on_it_in_half_a_second()
    {
        var s = new SummonRig();
        var root = s.adapter.transform;
        Assert.Equal(Float3.One, root.localScale);

        s.rig.levels.LevelUp();
        float peak = 0f;
        // The peak is sampled after each frame because the overshoot is gone by the end.
        for (int i = 0; i < 31; i++)
        {
            s.app.Step(TestApp.Dt);
            peak = MathF.Max(peak, root.localScale.X);
        }

        Assert.True(peak > 1.5f + 0.01f, $"peak {peak}");
        Assert.Equal(new Float3(1.5f), root.localScale);
    }

    [Fact]
    public void A_second_level_up_during_the_spring_ends_at_the_latest_levels_scale()
    {
        var s = new SummonRig();

        s.rig.levels.LevelUp();
        s.Step(0.2);
        s.rig.levels.LevelUp();
        // Now 0.5 seconds after the first level-up but only 0.3 after the second, so the restarted
        // spring is still moving; the next 0.25 takes it past its half second.
        s.Step(0.3);
        Assert.NotEqual(new Float3(2f), s.adapter.transform.localScale);
        s.Step(0.25);

        Assert.Equal(new Float3(2f), s.adapter.transform.localScale);
    }
}
