/*
 * Checks the float and integer modifiers, the percentage and text forms of their effect, and the
 * comparison helper. Most tests are tables in which a row gives an action, an operand and the
 * expected result, with rows for undefined enum values and division by zero. The float type is
 * also tested for equality with a tolerance, and the integer type for truncation and for
 * conversion to float.
 */
using System.Globalization;

namespace Game.Tests.CoreSdk.Core.Utilities;

public class ModifierTests
{
    /// <summary>
    /// None and the undefined value 9 both return the input unchanged. Dividing by 0 follows float
    /// rules and gives infinity instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(NumericAction.Add, 3f, 10f, 13f)]
    [InlineData(NumericAction.Multiply, 1.5f, 10f, 15f)]
    [InlineData(NumericAction.Divide, 4f, 10f, 2.5f)]
    [InlineData(NumericAction.Sub, 3f, 10f, 7f)]
    [InlineData(NumericAction.None, 3f, 10f, 10f)]
    [InlineData((NumericAction)9, 3f, 10f, 10f)]
    [InlineData(NumericAction.Divide, 0f, 10f, float.PositiveInfinity)]
    public void A_float_modifier_applies_its_action(NumericAction action, float operand, float input, float expected)
    {
        var modifier = new FloatModifier(operand, action);
        Assert.Equal(expected, modifier.ApplyModifier(input));
        Assert.Equal(operand, modifier.value);
        Assert.Equal(action, modifier.action);
    }

    /// <summary>
    /// Operands 1 and 1.009 differ by less than 0.01 and count as equal, while 1 and 1.02 do not.
    /// The action must match exactly, even for the same operand.
    /// </summary>
    [Theory]
    [InlineData(NumericAction.Add, 1f, NumericAction.Add, 1.009f, true)]
    [InlineData(NumericAction.Add, 1f, NumericAction.Add, 1.02f, false)]
    [InlineData(NumericAction.Add, 1f, NumericAction.Multiply, 1f, false)]
    [InlineData(NumericAction.Sub, -4f, NumericAction.Sub, -3.995f, true)]
    public void Float_modifiers_are_equal_by_action_and_an_operand_within_a_hundredth(
        NumericAction actionA, float a, NumericAction actionB, float b, bool equal)
    {
        var x = new FloatModifier(a, actionA);
        var y = new FloatModifier(b, actionB);
        Assert.Equal(equal, x == y);
        Assert.Equal(!equal, x != y);
        Assert.Equal(equal, x.Equals(y));
        Assert.Equal(equal, x.Equals((object)y));
        // Equal objects must share a hash code, and since 1 and 1.009 are equal, the hash cannot
        // tell such close operands apart.
        if (equal) Assert.Equal(x.GetHashCode(), y.GetHashCode());
    }

    [Fact]
    public void Float_modifier_equality_is_null_safe()
    {
        // Typed variables make the compiler choose the FloatModifier operators, so the checks
        // below run those operators with null on the left, the right or both sides.
        FloatModifier? unset = null;
        FloatModifier? alsoUnset = null;
        var set = new FloatModifier(1f, NumericAction.Add);
        Assert.True(unset == alsoUnset);
        Assert.False(set == unset);
        Assert.False(unset == set);
        Assert.True(unset != set);
        Assert.False(set.Equals(null));
    }

    /// <summary>
    /// A factor becomes its distance from 1 in percent: 1.25 gives (1.25 - 1) * 100 = 25. The sign
    /// in the text comes from the action and is put before the number, so a factor of 0.8 reads
    /// "+-20" and a division by 2 reads "-100". Other actions show the operand itself.
    /// </summary>
    [Theory]
    [InlineData(NumericAction.Multiply, 1.25f, 25f, "+25")]
    [InlineData(NumericAction.Multiply, 1.125f, 12f, "+12")]   // 12.5 goes to the even neighbour
    [InlineData(NumericAction.Multiply, 0.8f, -20f, "+-20")]
    [InlineData(NumericAction.Divide, 2f, 100f, "-100")]
    [InlineData(NumericAction.Add, 2.5f, 2.5f, "+2.5")]
    [InlineData(NumericAction.Sub, 3f, 3f, "-3")]
    [InlineData(NumericAction.None, 3f, 3f, "3")]
    [InlineData((NumericAction)7, 0.5f, 0.5f, "0.5")]
    public void Deltas_read_as_percentages_for_factors_and_as_operands_otherwise(
        NumericAction action, float value, float delta, string text)
    {
        Assert.Equal(delta, action.GetDeltaPercentValue(value));
        Assert.Equal(text, action.DeltaToString(value));
        var modifier = new FloatModifier(value, action);
        Assert.Equal(delta, modifier.GetDelta());
        Assert.Equal(text, modifier.GetString());
    }

    [Fact]
    public void Delta_texts_keep_a_decimal_point_under_a_comma_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone is needed before its separator can be
        // changed.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal("+2.5", NumericAction.Add.DeltaToString(2.5f));
            Assert.Equal("-0.5", NumericAction.Sub.DeltaToString(0.5f));
        }
        finally
        {
            // Restored even when an assertion fails, because later tests on the same thread would
            // otherwise format with a comma.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The single-number constructor takes a float multiplier: 3 * 1.5 = 4.5 becomes 4. With an
    /// action the arithmetic is on integers, so -15 / 7 gives -2. Division by 0 gives 0, and
    /// int.MinValue / -1, whose true result does not fit an int, gives int.MinValue; neither
    /// throws.
    /// </summary>
    public static TheoryData<IntModifier, int, int> IntCases => new()
    {
        { new IntModifier(1.5f), 3, 4 },
        { new IntModifier(-1.5f), 3, -4 },   // truncated toward zero
        { new IntModifier(7, NumericAction.Divide), -15, -2 },
        { new IntModifier(0, NumericAction.Divide), 5, 0 },
        { new IntModifier(-1, NumericAction.Divide), int.MinValue, int.MinValue },
        { new IntModifier(4, NumericAction.Sub), 3, -1 },
        { new IntModifier(), 9, 9 },
    };

    [Theory]
    [MemberData(nameof(IntCases))]
    public void An_int_modifier_applies_its_action_or_its_float_multiplier(IntModifier modifier, int input, int expected)
        => Assert.Equal(expected, modifier.ApplyModifier(input));

    [Fact]
    public void An_int_modifier_converted_to_float_keeps_the_int_operand_and_drops_the_multiplier()
    {
        var plain = new IntModifier(3, NumericAction.Add).ConvertToFloat();
        Assert.Equal(13f, plain.ApplyModifier(10f));

        var scaled = new IntModifier(1.5f).ConvertToFloat();
        Assert.Equal(NumericAction.Multiply, scaled.action);
        // The multiplier of 1.5 is not carried over. The converted modifier multiplies by the
        // integer operand, here 0, so 10 becomes 0.
        Assert.Equal(0f, scaled.ApplyModifier(10f));
    }

    [Fact]
    public void An_int_modifier_reports_its_delta_like_a_float_one()
    {
        var modifier = new IntModifier(2, NumericAction.Multiply);
        // A factor of 2 is 100 percent more, (2 - 1) * 100, the same rule as for floats.
        Assert.Equal(100, modifier.GetDelta());
        Assert.Equal("+100", modifier.GetString());
        Assert.Equal(2, modifier.value);
    }

    /// <summary>
    /// The three flags are the expected answers for 1 against 2, 2 against 2 and 3 against 2. The
    /// undefined value 6 answers false in each case and does not throw.
    /// </summary>
    [Theory]
    [InlineData(Comparison.Greater, false, false, true)]
    [InlineData(Comparison.GreaterEqual, false, true, true)]
    [InlineData(Comparison.Less, true, false, false)]
    [InlineData(Comparison.LessEqual, true, true, false)]
    [InlineData(Comparison.Equal, false, true, false)]
    [InlineData(Comparison.NotEqual, true, false, true)]
    [InlineData((Comparison)6, false, false, false)]
    public void Comparisons_relate_the_first_number_to_the_second(Comparison comparison, bool below, bool same, bool above)
    {
        Assert.Equal(below, comparison.Compare(1f, 2f));
        Assert.Equal(same, comparison.Compare(2f, 2f));
        Assert.Equal(above, comparison.Compare(3f, 2f));
        // The integer overload has to agree with the float one, and so does the static form below
        // that takes the comparison last.
        Assert.Equal(below, comparison.Compare(1, 2));
        Assert.Equal(above, ComparisonExtension.Compare(3f, 2f, comparison));
    }
}
