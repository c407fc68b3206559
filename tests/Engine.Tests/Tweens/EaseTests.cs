/*
 * Checks the easing functions directly through Eases.Evaluate, and checks custom eases by running
 * real tweens. The direct tests need no application. The curve and function tests build a
 * TweenFixture, step its time by hand and read the value the tween last wrote.
 */
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public class EaseTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_maps_zero_to_zero_and_one_to_one_and_stays_finite_between(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        for (int i = 1; i < 100; i++)
        {
            float v = Eases.Evaluate(ease, i / 100f);
            // The bounds are wider than 0 to 1 because some eases overshoot; the back eases reach
            // about -0.1 and 1.1.
            Assert.True(float.IsFinite(v) && v > -0.5f && v < 1.5f, $"{ease} at {i / 100f} gave {v}");
        }
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    public void Named_eases_follow_their_curves(Ease ease, float t, float expected)
        => Assert.Equal(expected, Eases.Evaluate(ease, t), 4);

    [Fact]
    public void Back_eases_overshoot_by_the_standard_amount()
    {
        // Both start at the opposite extreme, so the first samples replace them.
        float lowest = 1f, highest = 0f;
        for (int i = 0; i <= 1000; i++)
        {
            lowest = MathF.Min(lowest, Eases.Evaluate(Ease.InBack, i / 1000f));
            highest = MathF.Max(highest, Eases.Evaluate(Ease.OutBack, i / 1000f));
        }
        Assert.Equal(-0.1002f, lowest, 3);
        Assert.Equal(1.1002f, highest, 3);
    }

    [Fact]
    public void Curve_ease_runs_over_the_curves_key_span_and_may_leave_zero_to_one()
    {
        var f = new TweenFixture();
        // The keys span 2 to 4, so half the tween's time reads the curve at 2 + 0.5 * 2 = 3. The
        // last key's value 2 is not clamped, which makes the end 10 * 2 = 20.
        var curve = new AnimationCurve(new Keyframe(2f, 0f, 1f, 1f), new Keyframe(4f, 2f, 1f, 1f));
        float x = 0f;
        f.tweens.Float(0f, 10f, 1f, v => x = v).Ease(curve);
        f.Step(0.5);
        Assert.Equal(10f * curve.Evaluate(3f), x, 4);
        f.Step(0.5);
        Assert.Equal(20f, x, 4);
    }

    [Fact]
    public void Function_ease_is_applied_to_normalised_time()
    {
        var f = new TweenFixture();
        float x = 0f;
        // Half time gives 0.125, and 8 * 0.125 = 1.
        f.tweens.Float(0f, 8f, 1f, v => x = v).Ease(t => t * t * t);
        f.Step(0.5);
        Assert.Equal(1f, x, 5);
    }
}
