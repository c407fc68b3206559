/*
 * Writes small JSON settings files to a temporary folder, loads them through the asset registry
 * and checks what the resulting configs do: defaults, eases, and the tweens they start on a
 * transform. The constructor points the registry at the folder, so it has to run before any `Load`
 * call. Tweens advance only through `_app.Step`, which makes the elapsed time the frame count
 * times `Dt`, 0.02 s. `Dispose` removes the folder after each test.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Tweens;
using Tarvel.Core.Animations.Configs;
using static Game.Tests.CoreSdk.Core.Animations.EffectScene;

namespace Game.Tests.CoreSdk.Core.Animations.Configs;

public class TweenConfigTests : IDisposable
{
    readonly Application _app = Create();
    /// <summary>
    /// The GUID gives each test instance its own folder, so tests that run at the same time can't
    /// overwrite each other's files.
    /// </summary>
    readonly string _root = Path.Combine(Path.GetTempPath(), "reef-tween-configs", Guid.NewGuid().ToString("N"));

    public TweenConfigTests()
    {
        Directory.CreateDirectory(_root);
        AssetRegistry.Of(_app).resourcesRoot = _root;
    }

    public void Dispose()
    {
        // Cleanup must not fail a test that passed, so an `IOException`, for example from a file
        // still held open, is dropped. Other exception types still surface.
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Writes the file with its extension but asks for it by bare name. A null result becomes an
    /// exception that carries the application's log messages, so a failed load shows its cause in
    /// the test output.
    /// </summary>
    T Load<T>(string name, string json) where T : class
    {
        File.WriteAllText(Path.Combine(_root, name + ".json"), json);
        return AssetRegistry.Of(_app).Load<T>(name) ?? throw new InvalidOperationException(string.Join("; ", _app.memoryLog.entries.Select(e => e.message)));
    }

    [Fact]
    public void Settings_left_out_of_a_file_keep_their_defaults()
    {
        var punch = Load<PunchConfig>("Punch", "{ \"duration\": 0.3 }");
        Assert.Equal((0.3f, new Float3(0.1f), 2, 1f), (punch.duration, punch.punch, punch.vibrato, punch.elasticity));
        Assert.Equal(1.5f, Load<JumpConfig>("Jump", "{ \"duration\": 0.2 }").jumpHeight);

        var move = Load<MoveConfig>("Move", "{ \"duration\": 1 }");
        // With no ease in the file the move falls back to OutQuad, which gives 1 - 0.7² = 0.51 at
        // 0.3.
        Assert.Equal(Eases.Evaluate(Ease.OutQuad, 0.3f), move.ease(0.3f));
    }

    [Fact]
    public void A_move_config_eases_by_its_named_ease_or_by_its_curve_across_the_curve_s_own_time_span()
    {
        var named = Load<MoveConfig>("Named", "{ \"duration\": 1, \"_ease\": \"InCubic\" }");
        // InCubic at the midpoint is 0.5³ = 0.125.
        Assert.Equal(0.125f, named.ease(0.5f), 5);

        var curved = Load<MoveConfig>("Curved", """
            { "duration": 1, "curve": true,
              "_animationCurve": { "keys": [ { "time": 0, "value": 0 }, { "time": 1, "value": 1 }, { "time": 2, "value": 0 } ] } }
            """);
        // Progress 0 to 1 is stretched over the curve's keys, which run from 0 to 2: progress 0.5
        // reads the key at time 1, and progress 1 reads the last key, whose value is 0.
        Assert.Equal(1f, curved.ease(0.5f), 5);
        Assert.Equal(0f, curved.ease(1f), 5);

        // the ease reads the settings when it runs
        curved.curve = false;
        Assert.Equal(Eases.Evaluate(Ease.OutQuad, 0.5f), curved.ease(0.5f));
    }

    [Fact]
    public void A_scale_config_tweens_the_local_scale_with_its_duration_and_curve()
    {
        var config = Load<ScaleConfig>("Grow", """
            { "duration": 0.4, "curve": true,
              "_animationCurve": { "keys": [ { "time": 0, "value": 0, "outTangent": 1 }, { "time": 1, "value": 1, "inTangent": 1 } ] } }
            """);
        var target = new SceneObject(_app, "Fish").transform;
        config.GetTween(new Float3(3f), target);
        _app.Step(10, Dt);
        // Tangents of 1 make the curve a straight line, and 10 frames are 0.2 s of 0.4 s, so the
        // scale is halfway from 1 to 3.
        Near(new Float3(2f), target.localScale, 1e-3f);
        _app.Step(10, Dt);
        Assert.Equal(new Float3(3f), target.localScale);
    }

    [Fact]
    public void A_force_pushes_the_target_along_the_direction_by_force_times_multiplier_from_where_it_was_asked()
    {
        var force = Load<ForceConfig>("Push", "{ \"duration\": 0.2, \"force\": 4, \"_ease\": \"Linear\" }");
        var target = new SceneObject(_app, "Player").transform;
        target.position = new Float3(1f, 0f, 1f);
        var direction = new Float3(0f, 0f, -1f);

        Assert.Equal(new Float3(0f, 0f, -6f), force.GetForceDelta(direction, 1.5f));
        Assert.Equal(new Float3(1f, 0f, -5f), force.GetForceDestination(target, direction, 1.5f));

        // The destination is fixed by this call at z = 1 - 4 × 1.5 = -5, but the start is read
        // later: moved to z = 3 before the first frame, the target is at (3 - 5) / 2 = -1 halfway
        // through.
        force.GetForce(target, direction, 1.5f);
        target.position = new Float3(1f, 0f, 3f);
        _app.Step(5, Dt);
        Near(new Float3(1f, 0f, -1f), target.position);
        _app.Step(10, Dt);
        Assert.Equal(new Float3(1f, 0f, -5f), target.position);
    }

    [Fact]
    public void A_punch_config_punches_the_local_scale_on_scaled_time_and_returns_to_where_it_was()
    {
        var config = Load<PunchConfig>("Hit", "{ \"duration\": 0.3, \"punch\": [0.5, 0.5, 0] }");
        var target = new SceneObject(_app, "Fish").transform;
        target.localScale = new Float3(2f);
        var tween = config.GetTween(target);

        float peak = 0f;
        for (int i = 0; i < 10; i++)
        {
            _app.Step(Dt);
            peak = MathF.Max(peak, target.localScale.X);
            // The punch has no z part, so z must stay exactly 2 on every frame.
            Assert.Equal(2f, target.localScale.Z);
        }
        Assert.InRange(peak, 2.3f, 2.5f);

        // Thirty frames are 0.6 s, twice the punch's duration, so a tween on unscaled time would
        // have ended here.
        _app.time.timeScale = 0f;
        _app.Step(30, Dt);
        Assert.True(tween.IsActive());
        _app.time.timeScale = 1f;
        _app.Step(10, Dt);
        Assert.Equal(new Float3(2f), target.localScale);
    }

    [Fact]
    public void A_smooth_offset_config_loads_its_curve_power_and_axis()
    {
        var offset = Load<SmoothOffsetConfig>("Offset", """
            { "duration": 0.5, "power": 2, "axis": [0, 1, 0],
              "curve": { "keys": [ { "time": 0, "value": 0 }, { "time": 0.5, "value": 1 }, { "time": 1, "value": 0 } ] } }
            """);
        Assert.Equal((2f, new Float3(0f, 1f, 0f)), (offset.power, offset.axis));
        Assert.Equal(1f, offset.curve.Evaluate(0.5f));
    }
}
