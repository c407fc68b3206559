/*
 * Checks a number that is worked out from a start value by passing it through a list of modifiers
 * in order and then capping the result. Each entry carries a sender and an id, which decide what
 * an add replaces and what a removal takes out. The tests build a value, change its list and read
 * Value, the entries or the onChange signal. Further tests cover integer values, the buff module
 * that adds and removes by sender, and what is left after Dispose.
 */
using Engine.Core;

namespace Game.Tests.CoreSdk.Core.Utilities;

public class ModifiedValueTests
{
    /// <summary>
    /// Senders are plain objects without any data, so they can be told apart only by identity.
    /// </summary>
    readonly object _a = new(), _b = new(), _c = new();

    static FloatModifier Add(float v) => new(v, NumericAction.Add);
    static FloatModifier Mul(float v) => new(v, NumericAction.Multiply);

    [Fact]
    public void Modifiers_apply_in_list_order_and_a_re_add_moves_the_sender_to_the_end()
    {
        var value = new ModifiedValue<float>(10f);
        var plusFive = Add(5f);
        value.AddModifier(_a, plusFive);
        value.AddModifier(_b, Mul(2f));
        // (10 + 5) * 2 = 30, the modifiers being applied from first to last.
        Assert.Equal(30f, value.Value);

        value.AddModifier(_a, plusFive);
        // Adding again for _a drops its old entry and appends the new one, so the order is now 10
        // * 2 + 5 = 25. Refreshing a modifier can thus change the result even when the modifier is
        // the same object.
        Assert.Equal(25f, value.Value);
        Assert.Same(_b, value.modifiers[0].Value1.sender);
        Assert.Same(_a, value.modifiers[1].Value1.sender);
    }

    [Fact]
    public void A_limit_caps_the_folded_value_and_an_empty_list_reads_the_capped_start()
    {
        var value = new ModifiedValue<float>(10f);
        value.AddModifier(_a, Add(5f));
        value.AddModifier(_b, Mul(2f));
        value.limitModule.SetLimit(20f);
        // The modifiers give (10 + 5) * 2 = 30, and the cap is applied after them, not to each
        // step.
        Assert.Equal(20f, value.Value);
        Assert.True(value.limitModule.isLimit);

        var bare = new ModifiedValue<float>(10f);
        Assert.False(bare.Modified);
        Assert.Equal(10f, bare.Value);
        // The cap also holds with no modifiers at all: the start of 10 reads as 4.
        bare.limitModule.SetLimit(4f);
        Assert.Equal(4f, bare.Value);
        // only an upper bound exists
        Assert.Equal(-50f, bare.Calculate(-50f));
    }

    [Fact]
    public void Calculate_passes_another_number_through_the_same_modifiers_and_cap()
    {
        var value = new ModifiedValue<float>(1f);
        value.AddModifier(_a, Mul(3f));
        value.AddModifier(_b, Add(1f));
        value.limitModule.SetLimit(50f);
        // 10 * 3 + 1 = 31 stays under the cap, while 100 * 3 + 1 = 301 is cut to 50. The stored
        // start of 1 is untouched and still gives 4.
        Assert.Equal(31f, value.Calculate(10f));
        Assert.Equal(50f, value.Calculate(100f));
        Assert.Equal(4f, value.Value);
    }

    [Fact]
    public void Without_replacement_the_same_modifier_from_one_sender_applies_twice()
    {
        var value = new ModifiedValue<float>(10f);
        var plusFive = Add(5f);
        value.AddModifier(_a, plusFive, "", removeExistedModifier: false);
        value.AddModifier(_a, plusFive, "", removeExistedModifier: false);
        // Both entries count, 10 + 5 + 5 = 20, although sender, id and modifier object are the
        // same.
        Assert.Equal(20f, value.Value);
        Assert.Equal(2, value.modifiers.Count);
    }

    [Fact]
    public void Replacement_takes_every_entry_of_the_sender_whatever_its_id_and_keeps_other_senders()
    {
        var value = new ModifiedValue<float>(0f);
        value.AddModifier(_a, Add(1f), "", false);
        value.AddModifier(_b, Add(10f), "", false);
        value.AddModifier(_a, Add(2f), "Default", false);
        // Called with the default replacement, which removes both earlier entries of _a despite
        // their different ids. What remains is 10 from _b and the new 100, so 110.
        value.AddModifier(_a, Add(100f));
        Assert.Equal(110f, value.Value);
        Assert.Equal(new[] { _b, _a }, value.modifiers.Select(e => e.Value1.sender));
        // An add without an id stores the text "null", not a null reference.
        Assert.Equal("null", value.modifiers[1].Value1.id);
    }

    [Fact]
    public void Ids_compare_exactly_so_removing_Default_leaves_the_look_alikes()
    {
        var value = new ModifiedValue<float>(0f);
        string?[] ids = { "default", "null", "", "Default", "DEFAULT", null };
        // Each id gets its own power of two, so a value shows which entry it came from: "Default"
        // has index 3 and so 1 << 3 = 8.
        for (int i = 0; i < ids.Length; i++) value.AddModifier(_a, Add(1 << i), ids[i], false);

        Assert.Equal(new float[] { 8f }, value.GetModifiers("Default").Select(m => m.value));
        value.RemoveModifier("Default");
        // A null id is allowed in the list, and a search by text passes over it without failing.
        Assert.Equal(new string?[] { "default", "null", "", "DEFAULT", null }, value.modifiers.Select(e => e.Value1.id));
        Assert.Empty(value.GetModifiers("Default"));
        // the text "null" is not an absent id
        Assert.Single(value.GetModifiers("null"));
    }

    [Fact]
    public void Sender_data_made_from_a_sender_alone_carries_the_id_default()
    {
        var data = new ModifiedValue<float>.SenderData(_a);
        Assert.Same(_a, data.sender);
        // This constructor fills in "default", unlike AddModifier, which uses the text "null" when
        // no id is given. Removing by one of the two ids does not reach entries made with the
        // other.
        Assert.Equal("default", data.id);
    }

    [Fact]
    public void Every_list_change_raises_onChange_and_the_start_value_raises_nothing()
    {
        var value = new ModifiedValue<float>(10f);
        var seen = new List<float>();
        value.onChange.On(() => seen.Add(value.Value));

        value.AddModifier(_a, Add(5f));
        value.RemoveModifier(_b);          // no entries of that sender
        value.RemoveModifier("missing");   // no entries with that id
        // Changes the result, to 1 + 5 = 6, without telling the listeners; they learn of it only
        // at the next change of the list.
        value.SetStartValue(1f);
        Assert.Equal(6f, value.Value);
        value.ClearModifiers();

        // listeners read the value after the change
        Assert.Equal(new[] { 15f, 15f, 15f, 1f }, seen);
    }

    [Fact]
    public void A_listener_may_change_the_list_and_the_nested_change_raises_again()
    {
        var value = new ModifiedValue<float>(10f);
        var seen = new List<float>();
        value.onChange.On(() =>
        {
            seen.Add(value.Value);
            // The count check ends the nesting. The first call sees one entry and adds the second,
            // and the nested call sees two and stops. Without it each call would raise another.
            if (value.modifiers.Count == 1) value.AddModifier(_b, Mul(2f));
        });
        value.AddModifier(_a, Add(5f));
        // The outer call records 10 + 5 = 15 and the nested one 15 * 2 = 30, so the signal is
        // raised again while the first is still being handled.
        Assert.Equal(new[] { 15f, 30f }, seen);
        Assert.Equal(30f, value.Value);
    }

    [Fact]
    public void Modifier_lists_come_back_as_new_lists_in_entry_order()
    {
        var value = new ModifiedValue<float>();
        var m1 = Add(1f);
        var m2 = Mul(2f);
        var m3 = Add(3f);
        value.AddModifier(_a, m1, "", false);
        value.AddModifier(_b, m2, "x", false);
        value.AddModifier(_c, m3, "", false);

        var all = value.GetAllModifiers();
        Assert.Equal(new ValueModifier<float>[] { m1, m2, m3 }, all);
        Assert.Equal(new ValueModifier<float>[] { m1, m3 }, value.GetModifiers(""));
        // Emptying the returned list must leave the value's own entries alone.
        all.Clear();
        Assert.Equal(3, value.modifiers.Count);
    }

    [Fact]
    public void The_same_modifier_object_may_sit_in_several_values()
    {
        var shared = Mul(1.5f);
        var speed = new ModifiedValue<float>(2f);
        var damage = new ModifiedValue<float>(10f);
        speed.AddModifier(_a, shared);
        damage.AddModifier(_a, shared);
        speed.RemoveModifier(_a);
        // Removal works on the entry in one value only: speed goes back to 2, while damage keeps
        // 10 * 1.5 = 15.
        Assert.Equal(2f, speed.Value);
        Assert.Equal(15f, damage.Value);
    }

    /// <summary>
    /// In the first row 10 exceeds 7.9 and is cut to 7.9, which becomes 7 as an integer. In the
    /// last row 16777217 is one more than a float can hold exactly, so a trip through float would
    /// lose the 1.
    /// </summary>
    [Theory]
    [InlineData(10, 7.9f, 7)]
    [InlineData(0, -2.5f, -2)]    // the cap converts back toward zero
    [InlineData(16777217, float.MaxValue, 16777217)] // under the cap an integer keeps its precision
    public void An_integer_value_is_capped_in_float_and_truncated_back(int start, float limit, int expected)
    {
        var value = new ModifiedValue<int>(start);
        value.limitModule.SetLimit(limit);
        Assert.Equal(expected, value.Value);
    }

    [Fact]
    public void An_integer_value_folds_integer_modifiers()
    {
        var value = new ModifiedValue<int>(3);
        value.AddModifier(_a, new IntModifier(1.5f));
        value.AddModifier(_b, new IntModifier(2, NumericAction.Sub));
        // 3 * 1.5 = 4.5 is truncated to 4 before the next modifier, and 4 - 2 = 2. Truncation
        // takes place at each step, not once at the end.
        Assert.Equal(2, value.Value);
    }

    [Fact]
    public void The_buff_module_is_made_once_with_steps_that_replace_and_remove_by_sender()
    {
        var value = new ModifiedValue<float>(10f);
        value.AddModifier(_a, Add(1f), "", false);
        value.AddModifier(_a, Add(2f), "Default", false);
        value.AddModifier(_b, Add(100f), "", false);
        var module = value.buffModule;
        Assert.Same(module, value.buffModule);

        int changes = 0;
        value.onChange.On(() => changes++);
        var buff = Mul(2f);
        // The apply step replaces both entries of _a, whatever their ids, and leaves _b: (10 +
        // 100) * 2 = 220.
        module._onApply!(_a, buff);
        Assert.Equal(220f, value.Value);
        Assert.Equal("null", value.modifiers[^1].Value1.id);

        module._onRemove!(_a, buff);
        // The two entries that the buff displaced do not come back, so the result is 10 + 100 =
        // 110.
        Assert.Equal(110f, value.Value);
        module._onRemove!(_a, buff);  // nothing left of that sender, still a change
        // One change for the apply, one for the removal and one for the removal that found
        // nothing. Replacing two entries by one still counts as a single change.
        Assert.Equal(3, changes);
    }

    [Fact]
    public void Dispose_leaves_the_entries_and_the_listeners()
    {
        var value = new ModifiedValue<float>(10f);
        value.AddModifier(_a, Add(5f));
        int changes = 0;
        value.onChange.On(() => changes++);
        value.Dispose();
        Assert.Equal(15f, value.Value);
        value.ClearModifiers();
        // The listener added before Dispose still hears the clear, so whoever subscribed has to
        // detach it.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void The_diagnostic_line_names_the_modified_flag_and_both_values()
    {
        // DebugValue takes no app, yet its line is expected in this app's log, so the app has to
        // be created before the call.
        var app = new Application(new ApplicationOptions { seed = 1, dataPath = Path.GetTempPath() });
        var value = new ModifiedValue<float>(2f);
        value.AddModifier(_a, new FloatModifier(0.25f, NumericAction.Add));
        value.DebugValue();
        Assert.True(app.memoryLog.Contains("Is Modified: True | Current Value: 2.25 | Start Value: 2", LogLevel.Info));
    }
}
