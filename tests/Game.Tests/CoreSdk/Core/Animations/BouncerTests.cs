/*
 * Checks the scale bounce, both as the Bouncer component and as the plain BounceData behind no
 * component. A Bounce adds one step to the extra scale, up to a cap, and passes on to linked
 * bouncers; time then eases the scale back and drains the extra. The component gets its time from
 * the application's Step, whereas BounceData is updated by hand.
 */
using Engine.Core;
using Tarvel.Core.Animations;
using static Game.Tests.CoreSdk.Core.Animations.EffectScene;

namespace Game.Tests.CoreSdk.Core.Animations;

public class BouncerTests
{
    readonly Application _app = Create();

    /// <summary>
    /// A speed of 0 stops the scale from easing back, so tests that leave it so can compare the
    /// bounced scale directly.
    /// </summary>
    Bouncer Bouncer(string name, float step = 0.2f, float max = 0.5f, float speed = 0f)
        => Add<Bouncer>(_app, name, b =>
        {
            b._targetTransform = b.transform;
            b._iterationScale = step;
            b._maxScale = max;
            b._zoomOutSpeed = speed;
        });

    [Fact]
    public void Bounces_add_a_step_of_scale_up_to_the_cap_and_pass_on_to_linked_bouncers()
    {
        var linked = Bouncer("Linked", step: 0.1f);
        var bouncer = Bouncer("Main");
        bouncer._linkedBouncer.Add(linked);

        // Four steps of 0.2 make 0.8, cut to the cap of 0.5, hence 1.5. The linked bouncer adds
        // its own step of 0.1 and stays below its cap at 1.4.
        for (int i = 0; i < 4; i++) bouncer.Bounce();

        Near(new Float3(1.5f), bouncer.transform.localScale);
        Near(new Float3(1.4f), linked.transform.localScale);
    }

    [Fact]
    public void The_scale_eases_back_to_the_start_scale_and_the_stack_drains_with_it()
    {
        var bouncer = Bouncer("Main", step: 0.2f, max: 1f, speed: 2f);
        bouncer.Bounce();
        bouncer.Bounce();
        _app.Step(0.1);
        // a fifth of the way back, and a fifth of a step lost per tenth of a second at speed 2
        Near(new Float3(1.32f), bouncer.transform.localScale);
        // The extra falls in a straight line: 0.4 less 0.2 * 2 * 0.1 is 0.36. The scale moves by a
        // fraction of what remains, so the two differ on the way down.
        Near(0.36f, bouncer.additionalScale);

        // The extra stops at exactly 0, while the scale just closes in on 1 and needs a tolerance.
        _app.Step(60, 0.1);
        Near(Float3.One, bouncer.transform.localScale, 1e-3f);
        Assert.Equal(0f, bouncer.additionalScale);
    }

    [Fact]
    public void Bouncers_linked_in_a_ring_bounce_each_once_instead_of_overflowing_the_stack()
    {
        var a = Bouncer("A");
        var b = Bouncer("B");
        a._linkedBouncer.Add(b);
        b._linkedBouncer.Add(a);

        // A second round would show as 1.4, which is still under the cap, so 1.2 proves a single
        // bounce each.
        a.Bounce();

        Near(new Float3(1.2f), a.transform.localScale);
        Near(new Float3(1.2f), b.transform.localScale);
    }

    [Fact]
    public void A_rect_bouncer_scales_the_rectangle_s_object()
    {
        var rect = new SceneObject(_app, "Panel").AddComponent<Engine.Ui.RectTransform>();
        var bouncer = Add<Bouncer>(_app, "Main", b =>
        {
            // With this switch on, the rectangle is scaled and the target transform is ignored,
            // although both are set.
            b._rect = true;
            b._rectTransform = rect;
            b._targetTransform = b.transform;
            b._iterationScale = 0.3f;
            b._maxScale = 1f;
        });
        bouncer.Bounce();
        Near(new Float3(1.3f), rect.transform.localScale);
        Assert.Equal(Float3.One, bouncer.transform.localScale);
    }

    [Fact]
    public void The_plain_bounce_logs_its_scale_at_every_step()
    {
        var target = new SceneObject(_app, "Coin").transform;
        var data = new BounceData { target = target, iterationScale = 0.5f, maxScale = 1f, zoomOutSpeed = 1f };
        // The bounce takes the scale to 1.5, which is the value logged. Half a second at speed 1
        // then goes half of the way back, to 1.25.
        data.Bounce();
        data.Update(0.5f);
        Near(new Float3(1.25f), target.localScale);
        Assert.Contains(_app.memoryLog.entries, e => e.message == "Coin localScale (1.50, 1.50, 1.50)");
        // Once disabled, Bounce changes nothing, so the scale stays at 1.25.
        data.Enabled = false;
        data.Bounce();
        Near(new Float3(1.25f), target.localScale);
    }
}
