/*
 * Checks how a `Pulser` grows by a step on each punch, stops at its cap and shrinks back to one as
 * frames pass. The `Pulser` helper builds a self-targeting one whose fields are set before it
 * wakes. The last test reaches it indirectly: a `Changeable` on the parent object dispatches, and
 * a `ChangeablePulser` beside the pulser turns that into a pulse.
 */
using Engine.Core;
using Tarvel.Core.Animations;
using Tarvel.Core.Utilities;
using static Game.Tests.CoreSdk.Core.Animations.EffectScene;

namespace Game.Tests.CoreSdk.Core.Animations;

public class PulserTests
{
    readonly Application _app = Create();

    /// <summary>
    /// A null axis leaves `_customAxis` off, which scales all three axes alike.
    /// </summary>
    Pulser Pulser(float delta, float max, float speed, Float3? axis = null, SceneObject? parent = null)
        => Add<Pulser>(_app, "Pulse", p =>
        {
            p._selfTarget = true;
            p._zoomDelta = delta;
            p._maxScale = max;
            p._zoomOutSpeed = speed;
            p._customAxis = axis.HasValue;
            p._scaleAxis = axis ?? Float3.Zero;
        }, parent);

    [Fact]
    public void Punches_stack_up_to_the_cap_and_the_pulse_shrinks_back_to_one_at_its_speed()
    {
        var pulser = Pulser(0.3f, 1.5f, 1f);
        // Four steps of 0.3 would reach 2.2, so the cap of 1.5 decides the result.
        for (int i = 0; i < 4; i++) pulser.Punch();
        Assert.Equal(new Float3(1.5f), pulser.transform.localScale);

        // At speed 1, four frames of 0.1 s take 0.4 off 1.5. The fifth lands on one, and the
        // further five show that the scale doesn't sink below it.
        _app.Step(4, 0.1);
        Near(1.1f, pulser.transform.localScale.X);
        _app.Step(0.1);
        Assert.Equal(Float3.One, pulser.transform.localScale);
        _app.Step(5, 0.1);
        Assert.Equal(1f, pulser.currentScale);
    }

    /// <summary>
    /// An axis part multiplies the whole pulse scale, not just its growth: 2 × 1.2 = 2.4. A zero
    /// part gives 1 instead of flattening the object to 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, 1.2f, 1f, 1.2f)]
    [InlineData(2f, 1f, 0f, 2.4f, 1.2f, 1f)]
    public void A_custom_axis_scales_the_positive_parts_and_keeps_zero_parts_at_one(float ax, float ay, float az, float x, float y, float z)
    {
        var pulser = Pulser(0.2f, 2f, 0f, new Float3(ax, ay, az));
        pulser.Punch();
        Near(new Float3(x, y, z), pulser.transform.localScale);
    }

    [Fact]
    public void Every_target_and_the_own_object_pulse_together()
    {
        var other = new SceneObject(_app, "Icon").transform;
        var pulser = Add<Pulser>(_app, "Pulse", p =>
        {
            p._selfTarget = true;
            p._targets.Add(other);
            p._zoomDelta = 0.25f;
            p._maxScale = 2f;
        });
        pulser.Animate();
        Assert.Equal(new Float3(1.25f), other.localScale);
        Assert.Equal(new Float3(1.25f), pulser.transform.localScale);
    }

    [Fact]
    public void A_changeable_pulser_pulses_on_each_change_above_it_only_while_enabled()
    {
        var view = new SceneObject(_app, "Counter").AddComponent<Changeable>();
        var pulser = Pulser(0.1f, 3f, 0f, parent: view.sceneObject);
        var relay = pulser.sceneObject.AddComponent<ChangeablePulser>();

        view.onChange.Dispatch();
        Near(1.1f, pulser.currentScale);

        relay.enabled = false;
        view.onChange.Dispatch();
        Near(1.1f, pulser.currentScale);

        // enabled again: one subscription, one step per change
        relay.enabled = true;
        view.onChange.Dispatch();
        // A subscription left over from before the disable would add a second step and give 1.3.
        Near(1.2f, pulser.currentScale);
    }
}
