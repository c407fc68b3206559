/*
 * Checks the currency models without a scene: how earning and spending change the amount, which
 * signals follow, and what reaches the save file. CurrencyWorld supplies the save folder. Restart
 * stands for a new run of the game, after which a newly made model must read the stored amount
 * back. Models are made directly with new, so the world field has to exist first, and it is
 * disposed after each test.
 */
using Tarvel.Core.Currencies.Models;
using Tarvel.Core.Saves;
using Tarvel.Core.Utilities;

namespace Game.Tests.CoreSdk.Core.Currencies.Models;

public class CurrencyModelTests : IDisposable
{
    readonly CurrencyWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The path as the test folder lists it, while savePath is checked separately against its
    /// literal text.
    /// </summary>
    static string CurrenciesFile => SavePaths.crossLevelFolder + "Currencies.save";

    /// <summary>A soft model at a start amount that journals its signals.</summary>
    sealed class Journal
    {
        public readonly SoftCurrencyModel model = new();
        public readonly List<string> events = new();

        public Journal(float start)
        {
            // The start amount is written before the handlers are attached, so the journal holds
            // only what the tested operation raises.
            if (start != 0f) model.amount = start;
            model.onChange.On(a => events.Add($"change {a}"));
            model.earned.On(a => events.Add($"earned {a}"));
            model.used.On(a => events.Add($"used {a}"));
        }
    }

    /// <summary>
    /// Refused input leaves the amount alone and raises nothing. Use and TryUse differ when funds
    /// are short: TryUse of 10 from 9.5 fails, while Use of 5 from 3 stops at 0 and still reports 5
    /// as used. TryUse of zero or less returns false.
    /// </summary>
    public static TheoryData<float, string, float, float, bool, string[]> Operations => new()
    {
        // start, operation, argument, amount after, result, signals
        { 3f, "Earn", 2.5f, 5.5f, true, ["change 5.5", "earned 2.5"] },
        { 3f, "EarnQuiet", 2f, 5f, true, ["change 5"] },
        { 3f, "Earn", 0f, 3f, true, [] },
        { 3f, "Earn", -5f, 3f, true, [] },
        { 3f, "Earn", float.NaN, 3f, true, [] },
        { 3f, "Earn", float.PositiveInfinity, 3f, true, [] },
        { 10f, "TryUse", 10f, 0f, true, ["change 0", "used 10"] },
        { 9.5f, "TryUse", 10f, 9.5f, false, [] },
        { 9.5f, "TryUse", 0f, 9.5f, false, [] },
        { 9.5f, "TryUse", -1f, 9.5f, false, [] },
        { 3f, "Use", 5f, 0f, true, ["change 0", "used 5"] },
        { 3f, "Use", 1f, 2f, true, ["change 2", "used 1"] },
        // a negative spend would pay the player
        { 3f, "Use", -5f, 3f, true, [] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Earning_and_spending_change_the_amount_and_raise_change_then_earned_or_used(
        float start, string operation, float argument, float after, bool result, string[] events)
    {
        var journal = new Journal(start);

        // Earn and Use return nothing to check, so their rows expect this initial true.
        bool returned = true;
        switch (operation)
        {
            case "Earn": journal.model.Earn(argument, true); break;
            case "EarnQuiet": journal.model.Earn(argument, false); break;
            case "Use": journal.model.Use(argument); break;
            // Any operation name without a case of its own ends here, so a misspelt row would test
            // TryUse.
            default: returned = journal.model.TryUse(argument); break;
        }

        Assert.Equal(after, journal.model.amount);
        Assert.Equal(result, returned);
        Assert.Equal(events, journal.events);
    }

    /// <summary>
    /// Any fraction counts as a whole unit: 0.01 gives 1, while an exact 7 stays 7.
    /// </summary>
    [Theory]
    [InlineData(234.6f, 235)]
    [InlineData(7f, 7)]
    [InlineData(0.01f, 1)]
    public void The_whole_amount_rounds_up(float amount, int whole)
    {
        var model = new SoftCurrencyModel { amount = amount };
        Assert.Equal(whole, model.intAmount);
    }

    [Theory]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void A_written_amount_below_zero_or_not_a_number_stores_zero(float written)
    {
        // Starts from 4 so that the zero must replace a stored amount; a write that was merely
        // ignored would leave 4.
        var model = new HardCurrencyModel { amount = 4f };
        model.amount = written;
        Assert.Equal(0f, model.amount);
        // The new model after the restart shows that the zero was saved and not only held in
        // memory.
        _world.Restart();
        Assert.Equal(0f, new HardCurrencyModel().amount);
    }

    [Fact]
    public void The_file_is_stored_before_the_displays_hear_of_the_change()
    {
        var model = new TicketCurrencyModel();
        float? storedAtChange = null;
        // Reads the key through a second property while the signal is being raised. The fallback
        // of -1 would show that nothing had been stored yet.
        model.onChange.On(_ => storedAtChange = new TheSaveProperty<float>("TicketCurrencyAmount", CurrenciesFile, -1f).value);

        model.Earn(6f, true);

        Assert.Equal(6f, storedAtChange);
    }

    [Fact]
    public void Five_kinds_share_one_file_each_under_its_key_and_carry_over_to_the_next_run()
    {
        CurrencyModel[] models = [new SoftCurrencyModel(), new HardCurrencyModel(), new TicketCurrencyModel(), new EnergyCurrencyModel(), new XpCurrencyModel()];
        Assert.Equal(new[] { CurrencyType.Soft, CurrencyType.Hard, CurrencyType.Ticket, CurrencyType.Energy, CurrencyType.Xp }, models.Select(m => m.currencyType));
        // Pins the numeric values as well as the order, so inserting a kind in the middle of the
        // enum fails here.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, models.Select(m => (int)m.currencyType));
        Assert.All(models, m => Assert.Equal("Saves/CrossLevel/Currencies.save", m.savePath));
        // Each kind gets a different amount, 1 to 5, so two kinds sharing or swapping a key would
        // show after the restart.
        for (int i = 0; i < models.Length; i++) models[i].Earn(i + 1, true);

        Assert.Equal(new[] { CurrenciesFile }, _world.folder.Files().Where(f => f.EndsWith(".save", StringComparison.Ordinal)));
        string text = _world.folder.Read(CurrenciesFile);
        foreach (var key in new[] { "SoftCurrencyAmount", "HardCurrencyAmount", "TicketCurrencyAmount", "EnergyCurrencyAmount", "XpCurrencyAmount" })
            Assert.Contains($"\"{key}\"", text);

        _world.Restart();
        CurrencyModel[] again = [new SoftCurrencyModel(), new HardCurrencyModel(), new TicketCurrencyModel(), new EnergyCurrencyModel(), new XpCurrencyModel()];
        Assert.Equal(new[] { 1f, 2f, 3f, 4f, 5f }, again.Select(m => m.amount));
    }

    [Fact]
    public void A_refused_spend_and_a_refused_earn_write_nothing()
    {
        var model = new SoftCurrencyModel();
        model.Earn(-1f, true);
        Assert.False(model.TryUse(1f));
        // Not even creating the model makes a file; only an accepted change does.
        Assert.Empty(_world.folder.Files());
    }
}
