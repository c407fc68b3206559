/*
 * Checks the values that tweens produce along the way, not only where they land. Each test starts
 * one or more tweens on an object or a captured variable, steps to moments where the expected
 * value can be worked out by hand, and compares. Most set a linear ease, so that elapsed time over
 * duration is directly the fraction of the path. End values are often compared exactly, since a
 * tween has to write its end rather than an interpolated value close to it.
 */
using Engine.Core;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>Punch, shake, jump, rotation modes, integer values and loop types.</summary>
public class TweenShapeTests
{
    [Fact]
    public void Popup_punch_peaks_near_its_strength_after_a_third_and_ends_exactly_at_the_start()
    {
        var f = new TweenFixture();
        var obj = new SceneObject(f.app, "panel");
        // A peak at a third of the duration fits two segments in the ratio 1 to 2; three in the
        // ratio 1 to 2 to 3 would put it at a sixth.
        obj.transform.PunchScaleTween(new Float3(0.25f), 0.35f, vibrato: 3, elasticity: 1f);
        float peak = 0f, peakAt = 0f, time = 0f;
        // With 420 steps, a third of the duration falls on step 140, so the peak is sampled and
        // not stepped over.
        const double dt = 0.35 / 420;
        for (int i = 0; i < 420; i++)
        {
            f.Step(dt);
            time += (float)dt;
            if (obj.transform.localScale.X > peak) { peak = obj.transform.localScale.X; peakAt = time; }
        }
        Assert.Equal(1.25f, peak, 3);
        Assert.Equal(0.35f / 3f, peakAt, 2);
        // Rounding may leave 420 steps a hair short of 0.35 s; one more makes sure the tween has
        // ended before the exact comparison.
        f.Step(dt);
        Assert.Equal(Float3.One, obj.transform.localScale);
    }

    /// <summary>
    /// Each time is the end of a segment. Strength falls by a quarter per segment and the backward
    /// swings are scaled by the elasticity: 1, then -(0.75 * 0.5) = -0.375, then 0.5, and the last
    /// segment returns to 0.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f)]
    [InlineData(0.3f, -0.375f)]
    [InlineData(0.6f, 0.5f)]
    [InlineData(1f, 0f)]
    public void Punch_segments_grow_longer_and_alternate_with_falling_strength(float time, float offset)
    {
        // vibrato 4 over 1 s: four segments lasting 0.1, 0.2, 0.3 and 0.4 s
        var f = new TweenFixture();
        Float3 value = new(5f);
        f.tweens.Punch(() => value, v => value = v, new Float3(1f, 2f, 0f), 1f, vibrato: 4, elasticity: 0.5f);
        f.Step(time);
        Assert.Equal(5f + offset, value.X, 4);
        // The strength is 2 on Y, so its offset is twice that of X, while Z has strength 0 and
        // must not move at all.
        Assert.Equal(5f + 2f * offset, value.Y, 4);
        Assert.Equal(5f, value.Z);
    }

    [Fact]
    public void Shake_turns_back_within_its_randomness_fades_out_and_returns_to_the_start()
    {
        var f = new TweenFixture();
        var obj = new SceneObject(f.app, "card");
        obj.transform.localPosition = new Float3(3f, 4f, 5f);
        obj.transform.ShakePositionTween(1f, new Float3(2f), vibrato: 8, randomness: 30f);
        var offsets = new List<Float3>();
        for (int i = 0; i < 8; i++)
        {
            // Vibrato 8 over 1 s makes eight equal segments, so each step of 0.125 s stops exactly
            // at a turning point.
            f.Step(0.125);
            offsets.Add(obj.transform.localPosition - new Float3(3f, 4f, 5f));
        }
        Assert.Equal(Float3.Zero, offsets[7]);
        // Lengths fall from 2 by 0.25 a segment to 0.5 at the seventh. The eighth is the return to
        // the start and was checked above.
        for (int i = 0; i < 7; i++) Assert.Equal(2f * (1f - i / 8f), offsets[i].Length(), 3);
        for (int i = 1; i < 7; i++)
        {
            // The previous offset is negated, so an exact turn back gives a cosine of 1 and a
            // deviation of 30 degrees gives the lowest one allowed. The small margin absorbs float
            // error.
            float cos = Float3.Dot(Float3.Normalize(offsets[i]), -Float3.Normalize(offsets[i - 1]));
            Assert.True(cos >= MathF.Cos(30f * MathX.Deg2Rad) - 1e-4f, $"segment {i} turned {MathF.Acos(cos) * MathX.Rad2Deg} degrees off");
        }
    }

    [Fact]
    public void Jump_arcs_over_the_eased_path_and_lands_exactly_on_the_point()
    {
        var f = new TweenFixture();
        var obj = new SceneObject(f.app, "fish");
        obj.transform.position = new Float3(0f, 1f, 0f);
        var to = new Float3(4f, 3f, -2f);
        obj.transform.JumpTween(to, height: 2f, jumps: 2, duration: 1f).Ease(Ease.Linear);
        f.Step(0.25);
        // Two jumps in 1 s last 0.5 s each, so 0.25 s is the top of the first: the straight path
        // is at Y 1.5 and the arc adds the full height of 2. At 0.5 s the arc is back to 0 and
        // only the path remains.
        Assert.Equal(new Float3(1f, 1.5f + 2f, -0.5f), obj.transform.position);
        f.Step(0.25);
        Assert.Equal(new Float3(2f, 2f, -1f), obj.transform.position);
        f.Step(0.5);
        Assert.Equal(to, obj.transform.position);
    }

    [Fact]
    public void Shortest_rotation_crosses_zero_while_plain_euler_goes_the_long_way_round()
    {
        var f = new TweenFixture();
        var a = new SceneObject(f.app, "a");
        var b = new SceneObject(f.app, "b");
        a.transform.localEulerAngles = b.transform.localEulerAngles = new Float3(0f, 350f, 0f);
        a.transform.LocalRotateTween(new Float3(0f, 10f, 0f), 1f).Ease(Ease.Linear);
        b.transform.LocalRotateTween(new Float3(0f, 10f, 0f), 1f, RotateMode.Euler).Ease(Ease.Linear);
        f.Step(0.5);
        // From 350 to 10 degrees the short way is 20 degrees through 0, so its middle is 0. Plain
        // Euler interpolates the numbers, and (350 + 10) / 2 is 180.
        Assert.Equal(0f, Rotation.Angle(a.transform.localRotation, Quaternion.Identity), 2);
        Assert.Equal(0f, Rotation.Angle(b.transform.localRotation, Rotation.Euler(0f, 180f, 0f)), 2);
        f.Step(0.5);
        Assert.Equal(0f, Rotation.Angle(a.transform.localRotation, Rotation.Euler(0f, 10f, 0f)), 2);
        Assert.Equal(0f, Rotation.Angle(b.transform.localRotation, Rotation.Euler(0f, 10f, 0f)), 2);
    }

    [Fact]
    public void World_rotation_turns_the_object_itself_under_a_turned_parent()
    {
        var f = new TweenFixture();
        var parent = new SceneObject(f.app, "parent");
        parent.transform.localEulerAngles = new Float3(0f, 90f, 0f);
        var child = new SceneObject(f.app, "child", parent);
        child.transform.RotateTween(new Float3(0f, 0f, 45f), 1f);
        f.Step(1.0);
        // The world rotation is compared, so the tween must allow for the parent's 90 degrees;
        // writing the target as a local rotation would fail.
        Assert.Equal(0f, Rotation.Angle(child.transform.rotation, Rotation.Euler(0f, 0f, 45f)), 2);
    }

    [Fact]
    public void Spin_adds_whole_turns_about_the_objects_own_axis()
    {
        var f = new TweenFixture();
        var icon = new SceneObject(f.app, "icon");
        var start = Rotation.Euler(30f, 0f, 0f);
        icon.transform.localRotation = start;
        icon.transform.SpinTween(VectorX.Forward, 360f * 2, 1f).Ease(Ease.Linear);
        // 720 degrees in 1 s makes 90 degrees after 0.125 s and 270 after 0.375 s. A shortest-path
        // interpolation between equal start and end rotations would not move at all. The turn is
        // multiplied on the right of the start, which makes the axis the object's own.
        f.Step(0.125);
        Assert.Equal(0f, Rotation.Angle(icon.transform.localRotation, start * Rotation.AngleAxis(90f, VectorX.Forward)), 2);
        f.Step(0.25);
        Assert.Equal(0f, Rotation.Angle(icon.transform.localRotation, start * Rotation.AngleAxis(270f, VectorX.Forward)), 2);
        f.Step(0.625);
        Assert.Equal(0f, Rotation.Angle(icon.transform.localRotation, start), 2);
    }

    [Fact]
    public void Relative_linear_local_y_move_adds_to_the_start_and_one_axis_moves_leave_the_others()
    {
        var f = new TweenFixture();
        var slot = new SceneObject(f.app, "slot");
        slot.transform.localPosition = new Float3(1f, 2f, 3f);
        // Relative makes -3 an offset from the start of 2, so Y passes 0.5 halfway and ends at -1.
        slot.transform.LocalMoveYTween(-3f, 1f).Relative().Ease(Ease.Linear);
        var tab = new SceneObject(f.app, "tab");
        tab.transform.position = new Float3(0f, 5f, 6f);
        tab.transform.MoveXTween(4f, 1f);
        f.Step(0.5);
        Assert.Equal(new Float3(1f, 0.5f, 3f), slot.transform.localPosition);
        f.Step(0.5);
        Assert.Equal(new Float3(1f, -1f, 3f), slot.transform.localPosition);
        Assert.Equal(new Float3(4f, 5f, 6f), tab.transform.position);
    }

    [Fact]
    public void Integer_tween_rounds_to_nearest_and_writes_the_exact_end_last()
    {
        var f = new TweenFixture();
        var seen = new List<int>();
        f.tweens.Int(0, 10, 1f, seen.Add).Ease(Ease.Linear).Completed(() => seen.Add(-1));
        f.Step(0.25, frames: 5);
        // The raw values are 2.5, 5, 7.5 and 10; halves go to the even neighbour, giving 2 and 8.
        // The fifth step comes after the end and must add nothing.
        Assert.Equal(new[] { 2, 5, 8, 10, -1 }, seen);

        int big = 0;
        // int.MaxValue has no exact float form, so an end value computed in single precision could
        // not be relied on to match.
        f.tweens.Int(int.MaxValue - 3, int.MaxValue, 1f, v => big = v).Ease(Ease.OutBack);
        f.Step(1.0);
        Assert.Equal(int.MaxValue, big);
    }

    /// <summary>
    /// Samples fall at 0.25, 1.25, 2.25 and 3 s. Yoyo runs its second loop backwards, hence 0.75,
    /// and ends at 1 because three is odd. Incremental starts each loop where the last one ended,
    /// hence 1.25, 2.25 and 3.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 0.25f, 0.25f, 1f)]
    [InlineData(LoopType.Yoyo, 0.25f, 0.75f, 0.25f, 1f)]
    [InlineData(LoopType.Incremental, 0.25f, 1.25f, 2.25f, 3f)]
    public void Loop_types_over_three_loops(LoopType type, float first, float second, float third, float end)
    {
        var f = new TweenFixture();
        float x = -1f;
        f.tweens.Float(0f, 1f, 1f, v => x = v).Ease(Ease.Linear).Loops(3, type).Completed(() => f.Note("complete"));
        var seen = new List<float>();
        f.Step(0.25); seen.Add(x);
        f.Step(1.0); seen.Add(x);
        f.Step(1.0); seen.Add(x);
        f.Step(0.75); seen.Add(x);
        Assert.Equal(new[] { first, second, third, end }, seen);
        Assert.Equal(new[] { "complete" }, f.journal);
    }

    [Fact]
    public void Yoyo_retraces_the_ease_on_the_way_back()
    {
        var f = new TweenFixture();
        float x = 0f;
        f.tweens.Float(0f, 1f, 1f, v => x = v).Ease(Ease.InQuad).Loops(2, LoopType.Yoyo);
        f.Step(0.25);
        float out25 = x;
        // At 1.75 s the way back has 0.25 s left, so the value must equal that at 0.25 s, 0.0625.
        // Easing the return afresh would give 1 - 0.75 * 0.75 = 0.4375.
        f.Step(1.5);
        Assert.Equal(out25, x, 5);
        f.Step(0.25);
        Assert.Equal(0f, x);
    }
}
