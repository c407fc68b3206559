/*
 * Checks when TheSaveProperty and SaveData read, write and signal, using real files in a temporary
 * folder that is removed after each test. Calling _folder.Start() again stands for a restart:
 * properties made after it have to find their values on disk. Properties are constructed without
 * an application, so a Start must come before them. Tests count writes through the application's
 * SaveSerializer and use SavesStorage.Store() to store all registered properties at once.
 */
using Engine.Core;
using Engine.Saves;
using Tarvel.Core.Saves;
using Tarvel.Core.Utilities;

namespace Game.Tests.CoreSdk.Core.Saves;

public class SavePropertyTests : IDisposable
{
    /// <summary>
    /// Has no equality of its own, so tests compare its fields and not the instances.
    /// </summary>
    public sealed class Record
    {
        public float musicVolume = 0.5f;
        public float soundsVolume = 1f;
    }

    static readonly string Currencies = SavePaths.crossLevelFolder + "Currencies.save";
    static readonly string Game = SavePaths.gameDefaultFile;

    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    static int Writes(Application app) => SaveSerializer.For(app).writeCount;

    /// <summary>A fresh installation reads the default and writes nothing; a write survives a restart.</summary>
    void RoundTrip<T>(T defaultValue, T written, Func<T, object?> shape)
    {
        // Values are compared through shape, which turns each into something with value equality,
        // such as a joined string for a list or a tuple for a record.
        var app = _folder.Start();
        var property = new TheSaveProperty<T>("Key", Game, defaultValue);
        Assert.Equal(shape(defaultValue), shape(property.value));
        // Reading an absent key must not create a file.
        Assert.Empty(_folder.Files());

        property.value = written;
        Assert.True(_folder.Exists(Game));

        _folder.Start();
        Assert.Equal(shape(written), shape(new TheSaveProperty<T>("Key", Game, defaultValue).value));
        Assert.Equal(0, app.memoryLog.Count(LogLevel.Warning) + app.memoryLog.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData("bool")]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("date-time")]
    [InlineData("list of strings")]
    [InlineData("record")]
    public void Every_value_type_reads_its_default_when_absent_and_keeps_a_written_value_across_a_restart(string type)
    {
        switch (type)
        {
            case "bool": RoundTrip(false, true, v => v); break;
            case "int": RoundTrip(0, 41, v => v); break;
            case "float": RoundTrip(0f, 12.75f, v => v); break;
            case "date-time":
                // Kind is compared separately because DateTime equality ignores it, and a lost Utc
                // would go unnoticed.
                RoundTrip(DateTime.MinValue, new DateTime(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc), v => (v, v.Kind));
                break;
            case "list of strings": RoundTrip(new List<string>(), new List<string> { "Level_1", "Level_2" }, v => string.Join(",", v)); break;
            default: RoundTrip(new Record(), new Record { musicVolume = 0.2f, soundsVolume = 0f }, v => (v.musicVolume, v.soundsVolume)); break;
        }
    }

    [Fact]
    public void A_write_stores_the_whole_file_before_its_change_signal_and_an_equal_write_stores_again()
    {
        var app = _folder.Start();
        var soft = new TheSaveProperty<float>("SoftCurrencyAmount", Currencies, 0f);
        var hard = new TheSaveProperty<float>("HardCurrencyAmount", Currencies, 0f);
        hard.value = 5f;
        // A second serializer over the same folder, so the handler sees what is on disk and not
        // what the property's own serializer holds.
        var disk = new SaveSerializer(_folder.path, app.log);
        var seen = new List<(float value, float onDisk)>();
        soft.changed.On(v => seen.Add((v, disk.Load("SoftCurrencyAmount", -1f, SaveSettings.File(Currencies)))));

        soft.value = 30f;
        int writes = Writes(app);
        // Assigning the same 30 again still writes and still signals, hence one more write and two
        // entries in seen.
        soft.value = 30f;

        // the handler read the file from disk: the new amount was already there
        Assert.Equal(new[] { (30f, 30f), (30f, 30f) }, seen);
        Assert.Equal(writes + 1, Writes(app));
        _folder.Start();
        // The other key in the file keeps its 5, though only the soft amount was written after it.
        Assert.Equal(5f, new TheSaveProperty<float>("HardCurrencyAmount", Currencies, 0f).value);
        Assert.Equal(30f, new TheSaveProperty<float>("SoftCurrencyAmount", Currencies, 0f).value);
    }

    [Fact]
    public void Two_properties_on_one_key_keep_what_they_loaded_and_the_last_write_is_stored()
    {
        var app = _folder.Start();
        var first = new TheSaveProperty<int>("Draws_Count", Game, 0);
        first.value = 3;
        var second = new TheSaveProperty<int>("Draws_Count", Game, 0);
        Assert.Equal(3, second.value);

        first.value = 4;
        // Each property keeps the value it loaded: the second still holds 3 after the first writes
        // 4, and the first keeps 4 after the second writes 9.
        Assert.Equal(3, second.value);
        second.value = 9;
        Assert.Equal(4, first.value);

        // only the newer owner of the key is left to the store-all, so the file is written once
        int writes = Writes(app);
        SavesStorage.Store();
        Assert.Equal(writes + 1, Writes(app));
        Assert.Single(SavesStorage.saveProperties);
        _folder.Start();
        Assert.Equal(9, new TheSaveProperty<int>("Draws_Count", Game, 0).value);
    }

    [Fact]
    public void A_store_without_a_change_and_a_store_all_of_an_unread_property_leave_the_file_as_it_is()
    {
        _folder.Write(Game, """{ "LevelLoopIndex": 7 }""");
        var app = _folder.Start();
        var loop = new TheSaveProperty<int>("LevelLoopIndex", Game, 0);

        // Nothing was assigned, so there is nothing to store and the write count stays 0.
        loop.Store();
        Assert.Equal(0, Writes(app));
        // The value was never read, so storing its default of 0 here would lose the 7 on disk.
        SavesStorage.Store();
        Assert.Contains("\"LevelLoopIndex\": 7", _folder.Read(Game));

        loop.Dispose();
        Assert.Equal(7, new TheSaveProperty<int>("LevelLoopIndex", Game, 0).value);
    }

    [Fact]
    public void Without_auto_store_a_write_reaches_the_file_only_at_the_next_store()
    {
        var app = _folder.Start();
        var levels = new TheSaveProperty<int>("LoopLevelsCompleted", Game, 0).SetAutoStore(false);
        Assert.False(levels.autoSave);

        // Held in memory only; the file first appears with the store-all below, which makes the
        // single write.
        levels.value = 2;
        Assert.False(_folder.Exists(Game));
        SavesStorage.Store();
        Assert.Contains("\"LoopLevelsCompleted\": 2", _folder.Read(Game));
        Assert.Equal(1, Writes(app));
    }

    [Fact]
    public void A_failed_write_keeps_the_value_goes_on_and_is_written_by_the_next_store_all()
    {
        var app = _folder.Start();
        // Puts a folder at the file's path, so writes fail until unblock removes it.
        var unblock = _folder.BlockWrites(Currencies);
        var soft = new TheSaveProperty<float>("SoftCurrencyAmount", Currencies, 0f);
        float signalled = -1;
        soft.changed.On(v => signalled = v);

        soft.value = 120f;

        // The failure is logged and not thrown: the signal is still raised and the property holds
        // 120 although nothing reached the disk.
        Assert.Equal(120f, signalled);
        Assert.Equal(120f, soft.value);
        Assert.True(app.Errors("could not be written") >= 1);
        unblock();
        // The value has not been assigned again, so this store must remember that it is still
        // unwritten.
        SavesStorage.Store();
        _folder.Start();
        Assert.Equal(120f, new TheSaveProperty<float>("SoftCurrencyAmount", Currencies, 0f).value);
    }

    [Fact]
    public void A_failed_store_stays_dirty_so_that_the_property_itself_writes_it_later()
    {
        _folder.Start();
        var unblock = _folder.BlockWrites(Game);
        var draws = new TheSaveProperty<int>("Draws_Count", Game, 0);
        draws.value = 3;
        unblock();

        // The same retry through the property's own Store, which skips unchanged values; it writes
        // here only because the failed attempt left the value marked as changed.
        draws.Store();

        _folder.Start();
        Assert.Equal(3, new TheSaveProperty<int>("Draws_Count", Game, 0).value);
    }

    [Fact]
    public void A_save_data_record_is_written_when_made_and_every_save_raises_the_property_then_the_record()
    {
        var app = _folder.Start();
        var sound = new SaveData<Record>("SoundSetting", new Record());
        // Construction alone has already written the defaults, before any Save.
        Assert.Contains("\"musicVolume\":0.5", _folder.Read(SaveSerializer.DefaultFile));
        Assert.False(sound.autoSave);
        var journal = new List<string>();
        sound.property.changed.On(r => journal.Add($"property {r.musicVolume}"));
        sound.changed.On(() => journal.Add("record"));

        // Changing a field in place does not pass through the property's setter, so the change is
        // stored and signalled only by the Save that follows.
        sound.savedValue.musicVolume = 0.25f;
        sound.Save();

        Assert.Equal(new[] { "property 0.25", "record" }, journal);
        _folder.Start();
        Assert.Equal(0.25f, new SaveData<Record>("SoundSetting", new Record()).savedValue.musicVolume);
        Assert.Equal(0, app.memoryLog.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_property_without_a_file_is_refused_at_construction(string? file)
    {
        _folder.Start();
        Assert.Throws<ArgumentException>(() => new TheSaveProperty<int>("Draws_Count", file!, 0));
        // The refusal must leave nothing registered, or a later store-all would meet a property
        // without a file.
        Assert.Empty(SavesStorage.saveProperties);
    }
}
