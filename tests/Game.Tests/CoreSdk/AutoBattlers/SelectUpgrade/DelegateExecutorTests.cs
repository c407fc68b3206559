/*
 * Tests an upgrade executor built from a callback: Execute passes its sender to the callback, and
 * GetBuffString asks an optional getter for text, which is empty when none was set.
 */
using CoreSdk.AutoBattlers.SelectUpgrade;

namespace Game.Tests.CoreSdk.AutoBattlers.SelectUpgrade;

public class DelegateExecutorTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(-2)]
    public void Without_a_buff_getter_the_text_is_empty_for_any_multiplier(int multiplier)
        => Assert.Equal("", new DelegateExecutor(_ => { }).GetBuffString(multiplier));

    [Fact]
    public void Setting_the_getter_chains_and_the_text_follows_the_multiplier()
    {
        var made = new DelegateExecutor(_ => { });

        var chained = made.SetBuffGetter(m => $" +{m * 5}");

        // Returning the same instance lets the getter be set in the expression that creates the
        // executor, as the next test does.
        Assert.Same(made, chained);
        Assert.Equal(" +15", chained.GetBuffString(3));
        Assert.Equal(" +5", ((IUpgradeExecutor)chained).GetBuffString(1));
    }

    [Fact]
    public void Every_execution_runs_the_callback_with_its_own_sender()
    {
        var senders = new List<object>();
        IUpgradeExecutor executor = new DelegateExecutor(senders.Add).SetBuffGetter(_ => "");
        object booster = new(), flyIn = new();

        executor.Execute(booster);
        executor.Execute(booster);
        executor.Execute(flyIn);

        // The repeated sender appears twice, so executions are neither merged nor reordered.
        Assert.Equal(new[] { booster, booster, flyIn }, senders);
    }
}
