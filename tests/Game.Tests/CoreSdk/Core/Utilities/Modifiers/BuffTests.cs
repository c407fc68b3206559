/*
 * Drives timed buffs through a test application in half-second steps and checks when they end,
 * what they leave behind and which events they raise. Tests apply a buff through the buffModule of
 * a value or blocker, or build a module or model directly, and then let StepUntil or a fixed
 * number of steps move game time. A buff belongs to its sender, so the two sender objects separate
 * replacement by the same sender from buffs that run side by side. The application is created
 * before any buff, because the timers advance with its steps.
 */
using System.Globalization;
using CoreSdk.Core.Utilities.Modifiers;
using CoreSdk.Core.Utilities.Serializable;
using Engine.Core;
using Tarvel.Core.Utilities;

namespace Game.Tests.CoreSdk.Core.Utilities.Modifiers;

public class BuffTests
{
    /// <summary>
    /// One half is exact in binary, so sums of steps can be compared with whole and half seconds
    /// without a tolerance.
    /// </summary>
    const float Dt = 0.5f;
    readonly object _s = new(), _t = new();

    static Application App()
    {
        var app = TestApp.Create();
        // The delta limit equals the step size, so a step of Dt stays within it and can count in
        // full.
        app.time.maxDeltaTime = Dt;
        return app;
    }

    static FloatModifier Add(float v) => new(v, NumericAction.Add);

    /// <summary>Steps in half seconds; returns the time at which the condition first holds.</summary>
    static float StepUntil(Application app, Func<bool> condition, float limit = 30f)
    {
        // The condition is tested only after a step, so the result is at least Dt and counts from
        // this call, not from the start of the application.
        for (float t = Dt; t <= limit; t += Dt)
        {
            app.Step(Dt);
            if (condition()) return t;
        }
        throw new Xunit.Sdk.XunitException("the condition never held");
    }

    /// <summary>
    /// Each entry of applies is start:seconds. With "0:5 2:1" the second apply at 2 lasts one
    /// second and both models end at 2 + 1 = 3, so a later, shorter buff also cuts the earlier one
    /// short.
    /// </summary>
    [Theory]
    [InlineData("0:5", 5f)]
    [InlineData("0:5 2:5", 7f)]
    [InlineData("0:5 1.5:5 3:5", 8f)]  // every earlier buff restarts, not only the first one
    [InlineData("0:5 2:1", 3f)]
    public void A_buff_ends_its_duration_after_the_latest_apply_from_its_sender(string applies, float end)
    {
        var app = App();
        var value = new ModifiedValue<float>(10f);
        var schedule = applies.Split(' ').Select(a => a.Split(':'))
            .Select(p => (at: float.Parse(p[0], CultureInfo.InvariantCulture), seconds: float.Parse(p[1], CultureInfo.InvariantCulture)))
            .ToList();
        var completedAt = new List<float>();
        float now = 0f;
        int next = 0;
        float returnedAt = -1f;
        while (now <= 20f && returnedAt < 0f)
        {
            while (next < schedule.Count && schedule[next].at <= now)
            {
                // The modifiers are +3, +4 and +5 in turn and the value reads 13, 14 and 15, so an
                // apply replaces the sender's previous modifier instead of stacking on it.
                var model = value.buffModule.ApplyBuff(_s, schedule[next].seconds, Add(next + 3));
                model.onComplete.On(_ => completedAt.Add(app.time.time));
                Assert.Equal(13f + next, value.Value);
                next++;
            }
            app.Step(Dt);
            now += Dt;
            if (next == schedule.Count && value.Value == 10f) returnedAt = now;
        }
        Assert.Equal(end, returnedAt);
        // Every model completes exactly once and at the common end, even when its modifier was
        // replaced earlier.
        Assert.Equal(Enumerable.Repeat(end, schedule.Count), completedAt);
        Assert.Empty(value.modifiers);
    }

    /// <summary>
    /// Both models end in the same step. The first remove already brings the value back to 10, and
    /// the second has nothing left to change but is still counted, hence two changes.
    /// </summary>
    [Fact]
    public void Two_applies_both_run_their_remove_steps_and_the_second_still_raises_a_change()
    {
        var app = App();
        var value = new ModifiedValue<float>(10f);
        value.buffModule.ApplyBuff(_s, 2f, Add(3));
        value.buffModule.ApplyBuff(_s, 2f, Add(4));
        int changes = 0;
        value.onChange.On(() => changes++);
        StepUntil(app, () => value.Value == 10f);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void A_timed_holder_re_applied_twice_unblocks_once_after_the_latest_apply()
    {
        var app = App();
        var blocker = new Blocker();
        var holder = new object();
        int unblocks = 0;
        blocker.onUnblock.On(() => unblocks++);
        var completions = new List<float>();
        // Applies fall at 0, 1 and 2 seconds, since two half steps follow the first two. The last
        // one sets the end for all three: 2 + 5 = 7.
        for (int i = 0; i < 3; i++)
        {
            blocker.buffModule.ApplyBuff(holder, 5f, holder).onComplete.On(_ => completions.Add(app.time.time));
            if (i < 2) app.Step(2, Dt);
        }
        float freeAt = 2f + StepUntil(app, () => !blocker.isBlocked);
        Assert.Equal(7f, freeAt);
        // Two more seconds would expose a late second unblock from one of the earlier models.
        app.Step(4, Dt);
        Assert.Equal(1, unblocks);
        Assert.Equal(new[] { 7f, 7f, 7f }, completions);
    }

    [Fact]
    public void A_buff_replaces_every_entry_of_its_sender_and_takes_them_all_away_at_the_end()
    {
        var app = App();
        var value = new ModifiedValue<float>(10f);
        value.AddModifier(_s, Add(1), "", false);
        value.AddModifier(_s, Add(2), "Default", false);
        value.AddModifier(_t, Add(100), "", false);
        value.buffModule.ApplyBuff(_s, 1f, new FloatModifier(2f, NumericAction.Multiply));
        // (10 + 100) * 2 = 220 shows that both older entries of the sender are gone; with them it
        // would be (10 + 103) * 2 = 226. The entry of the other sender stays.
        Assert.Equal(220f, value.Value);
        Assert.Equal(1f, StepUntil(app, () => value.Value == 110f));
        Assert.All(value.modifiers, m => Assert.Same(_t, m.Value1.sender));
    }

    [Fact]
    public void Senders_run_independently_and_each_takes_back_only_its_own()
    {
        var app = App();
        var value = new ModifiedValue<float>(10f);
        value.buffModule.ApplyBuff(_s, 1f, Add(1));
        value.buffModule.ApplyBuff(_t, 2f, Add(2));
        Assert.Equal(13f, value.Value);
        Assert.Equal(1f, StepUntil(app, () => value.Value == 12f));
        // StepUntil counts from its own call, so one more second here means two seconds after the
        // apply.
        Assert.Equal(1f, StepUntil(app, () => value.Value == 10f));
    }

    [Fact]
    public void Buffs_stand_still_at_time_scale_zero()
    {
        var app = App();
        var value = new ModifiedValue<float>(10f);
        value.buffModule.ApplyBuff(_s, 1f, Add(1));
        app.time.timeScale = 0f;
        app.Step(10, Dt);
        Assert.Equal(11f, value.Value);
        app.time.timeScale = 1f;
        // The full second is still left, so the ten steps at scale zero used up none of the
        // duration.
        Assert.Equal(1f, StepUntil(app, () => value.Value == 10f));
    }

    [Fact]
    public void A_model_reports_its_timer_updates_and_completion_in_order()
    {
        var app = App();
        var journal = new List<string>();
        // The apply step runs inside the constructor, before a handler can be attached, which is
        // why it leads the journal. The third step adds nothing because the model has ended after
        // two.
        var model = new BuffModel<int>(_s, 1f, 7, v => journal.Add($"apply {v}"), v => journal.Add($"remove {v}"));
        model.onUpdate.On(m => journal.Add($"update {m.buffTween.Elapsed():0.0}/{m.buffTween.Duration():0.0}"));
        model.onComplete.On(m => journal.Add($"complete {m.completed}"));
        app.Step(3, Dt);
        Assert.Equal(new[] { "apply 7", "update 0.5/1.0", "update 1.0/1.0", "remove 7", "complete True" }, journal);
    }

    /// <summary>
    /// Even with no time to wait, the model is not completed by its constructor; it takes one step,
    /// so callers can still attach handlers.
    /// </summary>
    [Fact]
    public void A_zero_duration_ends_at_the_first_timer_update()
    {
        var app = App();
        var model = new BuffModel<int>(_s, 0f);
        Assert.False(model.completed);
        app.Step(Dt);
        Assert.True(model.completed);
    }

    [Fact]
    public void UpdateDuration_starts_the_time_again_from_zero()
    {
        var app = App();
        var model = new BuffModel<int>(_s, 2f);
        // 1.5 of 2 seconds have passed. If the elapsed time were kept, the new duration of 1 would
        // already be over; instead a whole second follows.
        app.Step(3, Dt);
        model.UpdateDuration(1f);
        Assert.Equal(1f, StepUntil(app, () => model.completed));
    }

    [Fact]
    public void A_disposed_model_stops_without_taking_its_value_back()
    {
        var app = App();
        var value = new ModifiedValue<float>(10f);
        var model = value.buffModule.ApplyBuff(_s, 1f, Add(5));
        int completions = 0;
        model.onComplete.On(_ => completions++);
        model.Dispose();
        app.Step(6, Dt);
        // Dispose drops the timer but not the modifier, so 10 + 5 stays until something else
        // removes it.
        Assert.Equal(15f, value.Value);
        Assert.False(model.completed);
        Assert.Equal(0, completions);

        // a later apply from that sender does not bring the disposed one back
        var fresh = value.buffModule.ApplyBuff(_s, 1f, Add(1));
        StepUntil(app, () => fresh.completed);
        Assert.False(model.completed);
        // The new apply replaced the leftover +5 of the same sender, so its own end brings the
        // value back to the plain 10.
        Assert.Equal(10f, value.Value);
    }

    [Fact]
    public void Disposing_the_owner_stops_every_re_applied_buff_without_any_remove_step()
    {
        var app = App();
        app.SwitchScene("Level", _ => { });
        var value = new ModifiedValue<float>(10f);
        int removes = 0;
        for (int i = 0; i < 3; i++)
        {
            value.buffModule.ApplyBuff(_s, 2f, Add(1), remove: _ => removes++);
            app.Step(Dt);
        }
        int changes = 0;
        value.onChange.On(() => changes++);
        int completions = 0;
        value.buffModule.onApplyBuff.On(_ => completions++);
        // All three models are still pending here, the first two restarted by the later applies.
        // Disposing the value has to stop each of them, or a remove would run during the steps or
        // after the scene switch.
        value.Dispose();
        app.Step(10, Dt);
        app.SwitchScene("Menu", _ => { });
        app.Step(2, Dt);
        Assert.Equal(0, removes);
        Assert.Equal(0, changes);
        Assert.Equal(11f, value.Value);
        // A handler was attached above, so a count of zero means that disposal also cleared the
        // subscriptions.
        Assert.Equal(0, value.buffModule.onApplyBuff.count);
    }

    [Fact]
    public void Every_apply_announces_the_new_model_which_starts_now()
    {
        var app = App();
        var module = new BuffModule<int>();
        var announced = new List<BuffModel<int>>();
        module.onApplyBuff.On(announced.Add);
        var first = module.ApplyBuff(_s, 4f, 1);
        app.Step(4, Dt);
        var second = module.ApplyBuff(_s, 4f, 2);
        app.Step(Dt);
        Assert.Equal(new[] { first, second }, announced);
        Assert.NotSame(first, second);
        Assert.Equal(0.5f, second.buffTween.Elapsed());
        // The first model had run for 2 seconds; reading 0.5 rather than 2.5 shows that the second
        // apply restarted it too.
        Assert.Equal(0.5f, first.buffTween.Elapsed());
    }

    /// <summary>
    /// A shared modifier would tie buffs made from the same data together, so separate calls must
    /// give separate objects. The product is 10 * 1.5 = 15.
    /// </summary>
    [Fact]
    public void Buff_data_makes_a_new_modifier_on_every_call()
    {
        var data = new ValueBuffData { value = 1.5f, action = NumericAction.Multiply, duration = 3f };
        var a = data.GetModifier();
        var b = data.GetModifier();
        Assert.NotSame(a, b);
        Assert.Equal(15f, a.ApplyModifier(10f));
    }
}
