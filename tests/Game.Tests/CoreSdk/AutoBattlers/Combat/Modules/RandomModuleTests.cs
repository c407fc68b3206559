/*
 * Covers the chance roll, its signal and the roll that also changes a number. Try draws and
 * answers without raising onTrigger; callers raise it through Trigger. ValueRandomModule adds
 * GetValue, which returns the start unchanged on a lost roll and passes it through the value's
 * modifiers on a won one.
 */
using CoreSdk.AutoBattlers.Modules;
using Engine.Core;

namespace Game.Tests.CoreSdk.AutoBattlers.Combat.Modules;

public class RandomModuleTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(50f)]
    [InlineData(98.5f)]
    public void A_roll_wins_when_the_chance_is_at_least_a_draw_of_one_to_ninety_nine(float chance)
    {
        var app = TestApp.Create();
        var module = new RandomModule(chance);
        app.random.Reset(77);
        // Both generators start from seed 77, so they stay in step only while Try takes exactly
        // one draw per call. A chance of 98.5 loses to 99 alone.
        var replica = new EngineRandom(77);

        for (int i = 0; i < 2000; i++)
            Assert.Equal(chance >= replica.Range(1, 100), module.Try());
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-10f, 0)]
    [InlineData(1f, 1)]
    [InlineData(50f, 50)]
    [InlineData(99f, 99)]
    [InlineData(150f, 99)]
    public void Over_every_possible_roll_the_chance_wins_that_many_of_ninety_nine(float chance, int wins)
    {
        var app = TestApp.Create();
        var module = new RandomModule(chance);
        // With 29,700 rolls each point of chance is worth about 300 wins: a chance of 50 expects
        // 15,000 and accepts 13,500 to 16,500.
        const int rounds = 99 * 300;
        int won = 0;
        for (int i = 0; i < rounds; i++)
            if (module.Try()) won++;

        // exact at the ends, within a few percent in between
        if (wins == 0 || wins == 99) Assert.Equal(wins * 300, won);
        else Assert.InRange(won, wins * 300 * 0.9, wins * 300 * 1.1);
    }

    [Fact]
    public void The_chance_follows_its_modifiers()
    {
        TestApp.Create();
        var module = new RandomModule();
        Assert.False(module.Try());

        module.chance.AddModifier(this, new FloatModifier(99f, NumericAction.Add));
        Assert.True(module.Try());
    }

    [Fact]
    public void Only_Trigger_raises_the_signal_and_Dispose_drops_its_handlers()
    {
        TestApp.Create();
        var module = new RandomModule(99f);
        int triggers = 0;
        module.onTrigger.On(() => triggers++);

        module.Try();
        Assert.Equal(0, triggers);
        module.Trigger();
        Assert.Equal(1, triggers);

        module.Dispose();
        module.Trigger();
        Assert.Equal(1, triggers);
    }

    [Theory]
    [InlineData(99f, true, 25f)]
    [InlineData(0f, false, 10f)]
    public void A_won_value_roll_passes_the_start_through_the_value(float chance, bool won, float result)
    {
        TestApp.Create();
        var crit = new ValueRandomModule(chance, 1f);
        // Modifiers apply in the order added: 10 x 2 + 5 = 25, while the reverse would give 30.
        // The final false keeps the first modifier when the same sender adds the second.
        crit.value.AddModifier(this, new FloatModifier(2f, NumericAction.Multiply), "", false);
        crit.value.AddModifier(this, new FloatModifier(5f, NumericAction.Add), "", false);

        Assert.Equal(won, crit.GetValue(10f, out float damage));
        Assert.Equal(result, damage);
    }

    [Fact]
    public void A_value_module_made_without_arguments_never_wins_and_changes_nothing()
    {
        TestApp.Create();
        var module = new ValueRandomModule();

        Assert.Equal(0f, module.chance.Value);
        Assert.Equal(0f, module.value.Value);
        Assert.False(module.GetValue(7f, out float result));
        Assert.Equal(7f, result);
    }
}
