/*
 * Checks a flight that carries a target to a destination along a slide curve, with optional side
 * and height offsets, rotation and reparenting. The constructor builds a coin at the origin and a
 * wallet at x = 10 and sets the duration to 1 s, so elapsed seconds equal the fraction of the
 * flight. Tests set curves and options on the component first, then call Move, advance time in
 * fixed frames and compare positions midway and at the end.
 */
using Engine.Core;
using Tarvel.Idle.Views;

namespace Game.Tests.CoreSdk.Idle.Scripts.Views;

public class MoveFxTests
{
    const double Dt = 0.05;

    readonly Application _app = TestApp.Create();
    readonly MoveFx _fx;
    readonly SceneTransform _target, _destination;

    public MoveFxTests()
    {
        MoveFx? fx = null;
        SceneTransform? target = null, destination = null;
        // The objects are created inside the scene callback and handed out through locals, because
        // readonly fields cannot be assigned from a lambda.
        _app.SwitchScene("Flight", _ =>
        {
            fx = new SceneObject(_app, "Coin Flight").AddComponent<MoveFx>();
            fx._duration = 1f;
            target = new SceneObject(_app, "Coin").transform;
            destination = new SceneObject(_app, "Wallet").transform;
            destination.position = new Float3(10f, 0f, 0f);
        });
        _fx = fx!;
        _target = target!;
        _destination = destination!;
    }

    /// <summary>
    /// Rounds the number of frames, since a quotient such as 0.3 / 0.05 comes out just under 6 in
    /// floating point and a plain cast would lose a frame.
    /// </summary>
    void Advance(double seconds) => _app.Step((int)Math.Round(seconds / Dt), Dt);

    static void Near(Float3 expected, Float3 actual, float tolerance = 1e-3f)
        => Assert.True(Float3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    /// <summary>A curve through (0, 0), (0.5, mid) and (1, 1), flat at its keys.</summary>
    static AnimationCurve Through(float mid) => new(new Keyframe(0f, 0f), new Keyframe(0.5f, mid), new Keyframe(1f, 1f));

    [Theory]
    // a slide curve above 1 stops at the destination, one below 0 at the start
    [InlineData(1.6f, 10f)]
    [InlineData(-0.7f, 0f)]
    [InlineData(0.25f, 2.5f)]
    public void The_slide_is_clamped_to_the_way_while_the_arc_follows_its_own_curve(float slideAtHalf, float xAtHalf)
    {
        // At half time a slide of 0.25 gives x = 2.5, while 1.6 is held at 1 and gives 10. The
        // side offset of 2 is added after that clamp, so the target may stand at x = 12, beyond
        // the destination.
        _fx._slideCurve = Through(slideAtHalf);
        _fx._yCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
        // Falls from 1 to 0 over the progress passed to Move, so a progress of 0.5 scales the
        // height to 3 * 0.5 = 1.5. The side offset is not scaled by it.
        _fx._yDecreaseCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        _fx._xOffset = 2f;
        _fx._yOffset = 3f;

        _fx.Move(_target, _destination, progress: 0.5f);
        Advance(0.5);

        // arc 1 at half time: 2 to the side, and 3 up at half the height for a progress of 0.5
        Near(new Float3(xAtHalf + 2f, 1.5f, 0f), _target.position);
        Advance(0.5);
        // The arc curve is back at 0 at the end, so both offsets vanish and the target lands
        // exactly on the destination.
        Near(_destination.position, _target.position);
    }

    [Fact]
    public void Without_offsets_the_flight_is_straight_and_a_height_that_is_not_a_number_counts_as_none()
    {
        // An arc that stays at 1 keeps the offsets in force for the whole flight, which makes them
        // easy to see halfway: 5 along the way plus 4 to the side gives x = 9.
        _fx._yCurve = AnimationCurve.Constant(0f, 1f, 1f);
        _fx._yOffset = float.NaN;
        _fx._xOffset = 4f;

        var straight = new SceneObject(_app, "Straight").transform;
        // Offsets are switched off on the flight that Move returns, so the second flight from the
        // same component still has them.
        _fx.Move(straight, _destination).DisableOffsets();
        _fx.Move(_target, _destination);
        Advance(0.5);

        Near(new Float3(5f, 0f, 0f), straight.position);
        Near(new Float3(9f, 0f, 0f), _target.position);
    }

    [Fact]
    public void A_moving_and_turning_destination_is_caught_with_its_offset_in_its_own_axes()
    {
        _fx._rotate = true;
        _target.rotation = Rotation.Euler(0f, 0f, 0f);
        _fx.Move(_target, _destination, destinationDelta: new Float3(0f, 0f, 2f));
        Advance(0.5);
        // The destination moves and turns when half the flight is over, so an end point fixed at
        // the start would miss it. The offset (0, 0, 2) turns with it by 90 degrees and becomes
        // (2, 0, 0).
        _destination.SetPositionAndRotation(new Float3(0f, 0f, 20f), Rotation.Euler(0f, 90f, 0f));
        Advance(0.5);

        // facing +x, its forward offset lies along +x
        Near(new Float3(2f, 0f, 20f), _target.position);
        Assert.True(Rotation.Angle(_destination.rotation, _target.rotation) < 0.1f);
    }

    [Fact]
    public void At_the_end_it_can_join_the_destination_at_the_offset_and_then_reports()
    {
        _fx._rotate = true;
        _target.rotation = Rotation.Euler(0f, 45f, 0f);
        int completed = 0;
        _fx.Move(_target, _destination, destinationDelta: new Float3(1f, 2f, 0f), changeParent: true, localMove: true)
            .OnComplete(() => completed++);
        Advance(0.5);
        // The parent changes at the end of the flight; halfway the target still has none.
        Assert.Null(_target.parent);

        // Half a second is left, so 0.6 s runs past the end and would also show a completion that
        // is reported twice.
        Advance(0.6);
        Assert.Same(_destination, _target.parent);
        // With the local move the offset is read back as the local position under the new parent,
        // and the rotation has become the destination's own.
        Near(new Float3(1f, 2f, 0f), _target.localPosition);
        Assert.Equal(Quaternion.Identity, _target.localRotation);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_target_destroyed_on_the_way_stops_moving_and_the_completion_still_runs()
    {
        int completed = 0;
        _fx.Move(_target, _destination, changeParent: true).OnComplete(() => completed++);
        Advance(0.3);
        // The target goes after 0.3 s of a 1 s flight, so the remaining frames and the reparenting
        // at the end both meet a destroyed object.
        _app.Destroy(_target.sceneObject);
        Advance(1.0);

        Assert.Equal(1, completed);
        // Frames that touched the destroyed target must not leave a warning or an error in the
        // log.
        Assert.DoesNotContain(_app.memoryLog.entries, e => e.level >= LogLevel.Warning);
    }

    [Fact]
    public void The_flight_runs_on_game_time()
    {
        var move = _fx.Move(_target, _destination);
        _app.time.timeScale = 0f;
        // Two seconds are twice the flight's duration, so a flight on unscaled time would have
        // ended here.
        Advance(2.0);
        Assert.Equal(Float3.Zero, _target.position);
        Assert.True(move.tween.IsActive());

        _app.time.timeScale = 1f;
        // The full second is still needed after the pause, which shows that the frozen frames did
        // not count.
        Advance(1.0);
        Near(_destination.position, _target.position);
        Assert.False(move.tween.IsActive());
    }
}
