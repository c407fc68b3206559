/*
 * Checks how a `TransformPuncher` combines punches on one target. `Punch` returns a `PunchModel`
 * with its own delta and completion state, and on each frame the puncher writes a scale of one
 * plus the weighted sum of the live deltas. The weights start at 0.5 and grow by a factor of 1.25
 * with each later punch. A target is dropped from `targetCount` once its last punch is gone. The
 * constructor gives every test a fresh puncher and target.
 */
using Engine.Core;
using Tarvel.Core.Animations;
using Tarvel.Core.Animations.Configs;
using static Game.Tests.CoreSdk.Core.Animations.EffectScene;

namespace Game.Tests.CoreSdk.Core.Animations;

public class TransformPuncherTests
{
    readonly Application _app = Create();
    readonly TransformPuncher _puncher;
    readonly SceneTransform _target;

    public TransformPuncherTests()
    {
        _puncher = new SceneObject(_app, "Puncher").AddComponent<TransformPuncher>();
        _target = new SceneObject(_app, "Label").transform;
    }

    /// <summary>
    /// Sets only the duration, so the punch's size and shape are the defaults of `PunchConfig`.
    /// </summary>
    static PunchConfig Config(float duration = 0.5f) => new() { duration = duration };

    [Fact]
    public void One_default_punch_shows_at_half_its_size_and_leaves_the_target_alone_once_it_ends()
    {
        var model = _puncher.Punch(_target, Config());
        float largest = 0f;
        int frames = 0;
        while (!model.completed)
        {
            _app.Step(Dt);
            // The punch may complete inside the step just made, and the weighted formula need not
            // hold on that frame.
            if (model.completed) break;
            Near(Float3.One + model.delta * 0.5f, _target.localScale);
            largest = MathF.Max(largest, MathF.Abs(_target.localScale.X - 1f));
            // Stops the loop from running for ever if the punch never completes; 0.5 s takes about
            // 25 frames.
            Assert.True(++frames < 100);
        }

        // The default punch of 0.1 at weight 0.5 shows at most 0.05.
        Assert.InRange(largest, 0.04f, 0.05f + 1e-5f);
        Assert.Equal(0, _puncher.targetCount);
        // no longer written: the scale keeps whatever it is given
        _target.localScale = new Float3(3f);
        _app.Step(Dt);
        Assert.Equal(new Float3(3f), _target.localScale);
    }

    [Fact]
    public void Overlapping_punches_weigh_the_newer_more_and_the_survivor_drops_to_the_first_weight()
    {
        var older = _puncher.Punch(_target, Config(0.4f));
        // The five-frame head start makes the older punch end first, which leaves the newer one
        // alone for the second loop.
        _app.Step(5, Dt);
        var newer = _puncher.Punch(_target, Config(0.4f));
        _app.Step(Dt);

        int together = 0;
        while (!older.completed)
        {
            Near(Float3.One + older.delta * 0.5f + newer.delta * 0.625f, _target.localScale);
            together++;
            _app.Step(Dt);
        }
        // Makes sure the overlap was really checked on several frames.
        Assert.True(together > 5);

        while (!newer.completed)
        {
            // The weight follows a punch's place among the live ones. Once the older is gone, the
            // newer moves to first place and falls from 0.625 to 0.5.
            Near(Float3.One + newer.delta * 0.5f, _target.localScale);
            _app.Step(Dt);
        }
        Assert.Equal(0, _puncher.targetCount);
    }

    [Fact]
    public void Each_later_punch_weighs_the_step_multiplier_more()
    {
        var models = new List<PunchModel>();
        for (int i = 0; i < 4; i++)
        {
            models.Add(_puncher.Punch(_target, Config(1f)));
            _app.Step(Dt);
        }
        _app.Step(3, Dt);

        Float3 expected = Float3.One;
        // Each weight is 1.25 times the one before it. The 1 s duration keeps all four punches
        // alive through the seven frames stepped.
        float[] weights = { 0.5f, 0.625f, 0.78125f, 0.9765625f };
        for (int i = 0; i < 4; i++) expected += models[i].delta * weights[i];
        Near(expected, _target.localScale);
    }

    [Fact]
    public void The_scale_the_target_had_before_is_not_kept_while_it_is_punched()
    {
        _target.localScale = new Float3(2f);
        _puncher.Punch(_target, Config());
        _app.Step(3, Dt);
        var scale = _target.localScale;
        // The written scale is built from one, so the 2 set before is lost: a result based on it
        // would lie near 2.
        foreach (var axis in new[] { scale.X, scale.Y, scale.Z }) Assert.InRange(axis, 1f, 1.05f);
    }

    [Fact]
    public void A_destroyed_target_is_skipped_and_its_punches_still_run_out()
    {
        var model = _puncher.Punch(_target, Config(0.2f));
        _app.Step(Dt);
        _app.Destroy(_target.sceneObject);
        _app.Step(20, Dt);

        Assert.True(model.completed);
        Assert.Equal(0, _puncher.targetCount);
        Assert.Equal(0, _app.memoryLog.Count(LogLevel.Error));
    }

    [Fact]
    public void A_punch_removed_early_is_no_longer_written_and_completes_without_harm()
    {
        var removed = _puncher.Punch(_target, Config(0.3f));
        var kept = _puncher.Punch(_target, Config(0.6f));
        _app.Step(2, Dt);
        _puncher.Remove(removed);
        _app.Step(Dt);
        // The kept punch was second in line and takes the first weight as soon as the other is
        // removed.
        Near(Float3.One + kept.delta * 0.5f, _target.localScale);

        // This brings the total to 23 frames, 0.46 s: past the removed punch's 0.3 s but short of
        // the kept one's 0.6 s, so one target remains.
        _app.Step(20, Dt);
        Assert.True(removed.completed);
        Assert.Equal(1, _puncher.targetCount);
        // Removing a punch a second time must not disturb the one still running on the same
        // target.
        _puncher.Remove(removed);
        Assert.Equal(1, _puncher.targetCount);
    }

    [Fact]
    public void A_completed_punch_tells_its_listeners_once_with_itself()
    {
        var model = _puncher.Punch(_target, Config(0.1f));
        var heard = new List<PunchModel>();
        model.onComplete.On(heard.Add);
        _app.Step(20, Dt);
        // The run lasts four times the punch's duration, so a repeated notification would show up
        // as a second entry.
        Assert.Equal(new[] { model }, heard);
    }

    [Fact]
    public void Punches_run_on_scaled_time()
    {
        var model = _puncher.Punch(_target, Config(0.1f));
        _app.time.timeScale = 0f;
        _app.Step(20, Dt);
        Assert.False(model.completed);
        _app.time.timeScale = 1f;
        _app.Step(20, Dt);
        Assert.True(model.completed);
    }
}
