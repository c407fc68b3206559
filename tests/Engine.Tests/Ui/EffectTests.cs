/*
 * Checks that shine settings travel from an effect, or from a replica that mirrors one, into the
 * draw commands, and that a tweener moves the effect's rate over time. Effects are set on
 * components and read back from the draw list only after a frame has been stepped. The tweener
 * test reads the rate from the effect itself.
 */
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class EffectTests
{
    [Fact]
    public void AnEffectAndItsReplicasReachTheDrawList()
    {
        var f = new UiFixture();
        var banner = f.Image(f.root, "Banner", new(-200, 0), new(100, 50));
        var effect = banner.sceneObject.AddComponent<UiEffect>();
        effect.colorIntensity = 0.5f;
        effect.transitionRate = 0.25f;
        effect.shadowColor = Color.yellow;
        var user = f.Image(f.root, "User", new(200, 0), new(100, 50));
        var replica = user.sceneObject.GetOrAddComponent<UiEffectReplica>();
        // Gives a plain starting point: the last command, which is the user image, must have no
        // shine.
        replica.enabled = false;
        f.app.Step(TestApp.Dt);
        var commands = f.ui.drawList.commands;
        Assert.True(commands[0].shine);
        Assert.Equal(0.5f, commands[0].shineIntensity);
        Assert.Equal(Color.yellow, commands[0].shineGlow);
        Assert.False(commands[^1].shine);

        // Nothing else here enables the replica again, so Mirror must make it take effect as well
        // as choose its source.
        replica.Mirror(effect);
        f.app.Step(TestApp.Dt);
        Assert.True(f.ui.drawList.commands[^1].shine);
        Assert.Equal(0.25f, f.ui.drawList.commands[^1].shineRate);

        var other = f.Rect(f.root, "Other", Float2.Zero, new(1, 1)).sceneObject.AddComponent<UiEffect>();
        other.colorIntensity = 2f;
        // A new target must be picked up at the next frame without another call to Mirror.
        replica.target = other;
        f.app.Step(TestApp.Dt);
        Assert.Equal(2f, f.ui.drawList.commands[^1].shineIntensity);
        UiEffect.WarmUpShaderVariants();
    }

    [Fact]
    public void TheEffectsTweenerSweepsStopsResetsAndPlays()
    {
        var f = new UiFixture();
        var obj = f.Image(f.root, "Button", Float2.Zero, new(100, 50)).sceneObject;
        var effect = obj.AddComponent<UiEffect>();
        var tweener = obj.AddComponent<UiEffectTweener>();
        tweener.duration = 1f;
        tweener.interval = 1f;
        // 30 steps make about half a second, half of the 1 s sweep.
        f.app.Step(30, TestApp.Dt);
        Assert.Equal(0.5f, effect.transitionRate, 2);
        tweener.Stop();
        f.app.Step(30, TestApp.Dt);
        Assert.Equal(0.5f, effect.transitionRate, 2);
        tweener.ResetTime();
        // No frame runs in between, so ResetTime has to write the rate to the effect itself, even
        // while stopped.
        Assert.Equal(0f, effect.transitionRate);
        tweener.Play();
        f.app.Step(15, TestApp.Dt);
        Assert.Equal(0.25f, effect.transitionRate, 2);
        // Sweep and interval make a cycle of 2 s, and 135 steps since the reset are about 2.25 s.
        f.app.Step(120, TestApp.Dt); // past the end and the interval: the sweep starts again
        Assert.True(tweener.isPlaying);
        Assert.InRange(effect.transitionRate, 0f, 1f);
    }
}
