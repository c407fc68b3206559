/*
 * Checks the text that counts towards the fish's health one unit at a time. A change of health
 * moves the number by one at once and by another every 0.025 s until it arrives; enabling the
 * component skips the count and shows the value directly. Watch() steps in short frames and
 * records each new text with its time, so the tests can compare both the sequence and its pace.
 */
using CoreSdk.AutoBattlers.Combat.HealthBars;
using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;

namespace Game.Tests.CoreSdk.AutoBattlers.Combat.HealthBars;

public class HealthBarTextUpdaterTests
{
    /// <summary>
    /// A fifth of the 0.025 s between counts, so each change is timed to within one frame.
    /// </summary>
    const double Frame = 0.005;

    static (BarRig rig, HealthBarTextUpdater text, Label label) Rig(float maxHealth = 10f, bool showMax = false)
    {
        HealthBarTextUpdater? text = null;
        Label? label = null;
        var rig = new BarRig(maxHealth, r =>
        {
            label = UiKit.Text(UiKit.Fill(r.barObject, "Amount"), "", 18f);
            text = r.Add<HealthBarTextUpdater>(t =>
            {
                t._healthText = label;
                t._showMax = showMax;
            });
        });
        return (rig, text!, label!);
    }

    /// <summary>Steps in short frames and notes each new text with the time it appeared.</summary>
    static List<(string text, double at)> Watch(BarRig rig, Label label, double seconds, List<(string, double)>? into = null)
    {
        // The first entry is the text already on screen, not a change. Time goes on from the last
        // entry's time.
        var seen = into ?? new List<(string, double)> { (label.text, 0) };
        double t = seen[^1].Item2;
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++)
        {
            rig.app.Step(1, Frame);
            t += Frame;
            if (label.text != seen[^1].Item1) seen.Add((label.text, t));
        }
        return seen;
    }

    [Fact]
    public void A_fall_counts_down_one_unit_every_fortieth_of_a_second()
    {
        var (rig, _, label) = Rig();
        Assert.Equal("10", label.text);

        rig.fish.health.amount = 4f;
        // The list begins with 9, not 10, because the first unit is counted as the health is set,
        // before any frame runs.
        var seen = Watch(rig, label, 0.3);

        Assert.Equal(new[] { "9", "8", "7", "6", "5", "4" }, seen.Select(s => s.text));
        // A change is seen only at the end of a frame, so a gap may exceed 0.025 s by up to one
        // frame.
        for (int i = 1; i < seen.Count; i++) Assert.InRange(seen[i].at - seen[i - 1].at, 0.025 - 1e-6, 0.025 + Frame + 1e-6);
    }

    [Fact]
    public void A_new_value_during_a_count_goes_on_from_the_number_on_screen()
    {
        var (rig, text, label) = Rig();
        rig.fish.health.amount = 4f;
        // 9 appears at once, 8 at about 0.025 s and 7 at about 0.05 s; the next count is not due
        // within 0.06 s.
        Watch(rig, label, 0.06);
        Assert.Equal(7, text.currentAmount);

        // The count turns round from the 7 on screen, not from the old target of 4, so 8 shows
        // immediately and 9 one interval later.
        rig.fish.health.amount = 9f;
        var seen = Watch(rig, label, 0.2, new List<(string, double)> { (label.text, 0) });

        Assert.Equal(new[] { "8", "9" }, seen.Select(s => s.text));
        Assert.InRange(seen[1].at, 0.025 - 1e-6, 0.025 + Frame + 1e-6);
    }

    [Fact]
    public void The_maximum_follows_smaller_after_a_slash()
    {
        var (rig, _, label) = Rig(maxHealth: 20f, showMax: true);
        Assert.Equal("20<size=80%>/20", label.text);

        // The fraction is dropped rather than rounded, so 7.9 reads as 7.
        rig.fish.health.amount = 7.9f;
        rig.Advance(0.5);

        Assert.Equal("7<size=80%>/20", label.text);
        Assert.Equal("7/20", label.visibleText);

        // a raised maximum shows at once, with nothing to count
        rig.fish.health.maxHealthModifier.AddModifier(this, new FloatModifier(5f, NumericAction.Add));
        Assert.Equal("7<size=80%>/25", label.text);
    }

    [Fact]
    public void Enabling_shows_the_health_at_once_and_a_disabled_text_keeps_still()
    {
        var (rig, text, label) = Rig();
        rig.fish.health.amount = 4f;
        // One frame leaves the count unfinished, so disabling has to stop it midway.
        rig.app.Step(1, Frame);
        text.enabled = false;
        string frozen = label.text;
        rig.fish.health.amount = 1f;
        rig.Advance(0.3);
        Assert.Equal(frozen, label.text);

        text.enabled = true;
        Assert.Equal("1", label.text);
        // Nothing may remain of the interrupted count to move the number after it was set
        // directly.
        rig.Advance(0.3);
        Assert.Equal("1", label.text);
    }
}
