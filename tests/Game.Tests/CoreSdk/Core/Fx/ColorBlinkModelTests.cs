/*
 * Follows the colour of a label or a material through a blink and checks when the blink ends.
 * Timer owns an application with one white label and advances it in 0.01 s steps; tests start a
 * blink on a model and look at the colour at chosen moments. A blink fades to the target, fades
 * back, then stays active for half a fade more, so it lasts 2.5 fades. Unready is a model that
 * refuses to blink, for the path where no tween is made.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Content.Ui;
using Tarvel.Core.Fx;

namespace Game.Tests.CoreSdk.Core.Fx;

public class ColorBlinkModelTests
{
    const double Dt = 0.01;

    sealed class Timer
    {
        public readonly Application app = TestApp.Create();
        public readonly Label label;

        public Timer()
        {
            app.SwitchScene("Level", _ => { });
            var canvas = UiKit.Screen(app, "Canvas");
            label = UiKit.Text(UiKit.Fill(canvas.sceneObject, "Time"), "0:10", 30f);
            label.color = Color.white;
        }

        /// <summary>
        /// Steps taken so far. To and Advance both measure from this count, so calling app.Step
        /// directly would put them out of line.
        /// </summary>
        int _steps;

        public void Advance(double seconds) => To(_steps * Dt + seconds);

        /// <summary>Steps until this many seconds have passed since the timer was made.</summary>
        public void To(double seconds)
        {
            // Rounding to whole steps absorbs float error, such as that of a fade given as 0.1f.
            int target = (int)Math.Round(seconds / Dt);
            if (target > _steps) app.Step(target - _steps, Dt);
            // A target already passed runs no steps and must not move the count back.
            _steps = Math.Max(_steps, target);
        }
    }

    sealed class Unready : ColorBlinkModel
    {
        public Color color = Color.black;
        public override bool CanApplyBlink() => false;
        public override Color GetColor() => color;
        public override void SetColor(Color value) => color = value;
    }

    /// <summary>
    /// Sums the differences of the four channels, so the 0.02 tolerance is shared among them and
    /// covers being a step off the exact peak.
    /// </summary>
    static void Near(Color expected, Color actual)
        => Assert.True(MathF.Abs(expected.r - actual.r) + MathF.Abs(expected.g - actual.g) + MathF.Abs(expected.b - actual.b) + MathF.Abs(expected.a - actual.a) < 0.02f,
            $"expected {expected}, was {actual}");

    [Theory]
    [InlineData(0.1f, 0.25)]
    [InlineData(null, 0.375)]
    public void A_blink_goes_to_the_target_and_back_then_rests_half_a_fade(float? fade, double total)
    {
        var t = new Timer();
        var model = new TextBlinkModel(t.label, Color.white, Color.red);
        if (fade != null) model.SetDuration(fade.Value);
        double f = fade ?? 0.15;

        var blink = model.ApplyBlink()!.Value;

        t.To(f / 2);
        Assert.True(t.label.color.g is > 0.05f and < 0.95f, $"mid fade was {t.label.color}");
        t.To(f);
        Near(Color.red, t.label.color);
        t.To(2 * f);
        Near(Color.white, t.label.color);
        // One step on either side of the total brackets the end, which shows that the blink is
        // still active during its rest although the colour is already back.
        t.To(total - Dt);
        Assert.True(blink.IsActive());
        t.To(total + Dt);
        Assert.False(blink.IsActive());
    }

    [Fact]
    public void A_blink_runs_on_game_time()
    {
        var t = new Timer();
        var model = new TextBlinkModel(t.label, Color.white, Color.red);
        // At time scale 0 a whole second passes without the label leaving white or the blink
        // ending.
        t.app.time.timeScale = 0f;
        var blink = model.ApplyBlink()!.Value;
        t.Advance(1);
        Assert.True(blink.IsActive());
        Near(Color.white, t.label.color);
    }

    [Fact]
    public void A_second_blink_restarts_from_the_start_colour_and_ends_the_first()
    {
        var t = new Timer();
        var model = new TextBlinkModel(t.label, Color.white, Color.red).SetDuration(0.1f);
        var first = model.ApplyBlink()!.Value;
        // At 0.09 of a 0.1 s fade the label is almost red, so a restart from white is easy to tell
        // from a blink that carries on.
        t.Advance(0.09);
        Assert.True(t.label.color.g < 0.1f);

        var second = model.ApplyBlink()!.Value;
        t.Advance(Dt);

        Assert.False(first.IsActive());
        // One step into the new fade green is about 0.9; continuing from the old colour would
        // leave it near 0.
        Assert.True(t.label.color.g > 0.8f, $"restart was at {t.label.color}");
        t.Advance(0.25);
        Assert.False(second.IsActive());
        Near(Color.white, t.label.color);
    }

    [Fact]
    public void Reset_stops_the_blink_on_the_start_colour_while_RemoveBlink_lets_it_paint_on()
    {
        var t = new Timer();
        var model = new TextBlinkModel(t.label, Color.white, Color.red).SetDuration(0.1f);
        var blink = model.ApplyBlink()!.Value;
        t.Advance(0.05);

        // RemoveBlink paints the start colour but leaves the tween running, so the next steps
        // paint over it. Reset also ends the tween, which is why the colour then stays.
        model.RemoveBlink();
        Assert.Equal(Color.white, t.label.color);
        t.Advance(0.03);
        Assert.True(blink.IsActive());
        Assert.True(t.label.color.g < 0.5f);

        model.Reset();
        Assert.False(blink.IsActive());
        Assert.Equal(Color.white, t.label.color);
        t.Advance(0.1);
        Assert.Equal(Color.white, t.label.color);
    }

    [Fact]
    public void A_model_that_cannot_blink_returns_no_tween_and_changes_nothing()
    {
        var t = new Timer();
        var model = new Unready();
        // These are the colours a model has when none are given: white to red.
        Assert.Equal((new Color(1, 1, 1, 1), new Color(1, 0, 0, 1)), (model.startColor, model.targetColor));
        // A null result tells the caller that there is no tween to hold, so callers must check
        // before using the value.
        Assert.Null(model.ApplyBlink());
        t.Advance(0.2);
        Assert.Equal(Color.black, model.color);
    }

    [Fact]
    public void An_emission_model_blinks_from_the_emission_the_material_had_to_the_given_colour()
    {
        var t = new Timer();
        var glow = new Color(0.1f, 0.2f, 0.3f, 1f);
        var material = new Material(Color.white) { emission = glow };
        // The start colour is read from the material when the model is made, so emission has to be
        // set before this line.
        var model = new EmissionModel(material, Color.yellow);

        Assert.Equal((glow, Color.yellow), (model.startColor, model.targetColor));
        model.SetDuration(0.1f).ApplyBlink();
        t.Advance(0.1);
        Near(Color.yellow, material.emission);
        Assert.Equal(Color.white, material.color);
        t.Advance(0.15);
        Near(glow, material.emission);
    }
}
