/*
 * Checks the normal behaviour of the save serializer: the cached and the direct way of saving,
 * defaults, type mismatches and exact round trips of values. Cache settings work on a map in
 * memory that reaches the disk only through StoreCachedFile, while File settings read and write
 * the file in the call itself. Tests show which way was taken through writeCount and the files in
 * the folder. Wherever persistence matters they call Open again, so that the value can come only
 * from the disk.
 */
using Engine.Core;
using Engine.Saves;

namespace Engine.Tests.Saves;

public class SaveSerializerTests : IDisposable
{
    const string Game = "Saves/Game/Default.save";
    const string Analytics = "Saves/App/Analytics.save";

    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The initial values are deliberately not zero, so a test can tell a field kept from the
    /// constructor from one that was read as zero.
    /// </summary>
    public class Sounds
    {
        public float musicVolume = 0.5f;
        public float soundsVolume = 1f;
        public List<string> tags = new();
    }

    static SaveSettings Cache(string path) => SaveSettings.Cache(path);
    /// <summary>
    /// This helper hides System.IO.File in the class, which is why the disk check further down uses
    /// the full name.
    /// </summary>
    static SaveSettings File(string path) => SaveSettings.File(path);

    [Fact]
    public void Cache_file_reads_once_and_the_map_stays_authoritative()
    {
        _folder.Write(Game, """{ "Draws_Count": 3 }""");
        var saves = _folder.Open();
        saves.CacheFile(Game);
        // The file changes behind the serializer's back. The second CacheFile must not read it
        // again, or unsaved values in the map would be lost.
        _folder.Write(Game, """{ "Draws_Count": 99 }""");
        saves.CacheFile(Game);

        Assert.Equal(3, saves.Load("Draws_Count", 0, Cache(Game)));
        Assert.Equal(0, saves.writeCount);
    }

    [Fact]
    public void Missing_file_reads_defaults_and_reading_writes_nothing()
    {
        var saves = _folder.Open();
        var fallback = new List<string> { "x" };

        // For an absent key the caller's own fallback object is returned, not a copy of it.
        Assert.Same(fallback, saves.Load("CompleteLevels", fallback, Cache(Game)));
        Assert.False(saves.Load("LevelTutorial_Completed", false, Cache(Game)));
        // Without settings, the load goes to the default file.
        Assert.Equal(0.5f, saves.Load("SoundSetting", new Sounds()).musicVolume);
        Assert.Empty(saves.Load("Design", new List<string>(), File(Analytics)));
        Assert.False(saves.KeyExists("Draws_Count", Cache(Game)));

        Assert.Equal(0, saves.writeCount);
        Assert.Empty(_folder.Files());
        Assert.Equal(0, _folder.errors + _folder.warnings);
    }

    [Fact]
    public void Save_goes_to_the_cache_only_and_store_writes_every_key()
    {
        var saves = _folder.Open();
        saves.Save("SoftCurrencyAmount", 12.5f, Cache("Saves/CrossLevel/Currencies.save"));
        saves.Save("HardCurrencyAmount", 3f, Cache("Saves/CrossLevel/Currencies.save"));
        Assert.Equal(0, saves.writeCount);
        Assert.Empty(_folder.Files());

        Assert.True(saves.StoreCachedFile("Saves/CrossLevel/Currencies.save"));
        // Nothing has been cached for this path, so there is nothing to store and the call returns
        // false without counting a write.
        Assert.False(saves.StoreCachedFile(Game));
        // Both currencies sit in the same file, so one store writes the two keys together.
        Assert.Equal(1, saves.writeCount);

        var next = _folder.Open();
        Assert.Equal(12.5f, next.Load("SoftCurrencyAmount", 0f, Cache("Saves/CrossLevel/Currencies.save")));
        Assert.Equal(3f, next.Load("HardCurrencyAmount", 0f, Cache("Saves/CrossLevel/Currencies.save")));
    }

    [Fact]
    public void Values_are_snapshots_and_every_load_is_a_fresh_copy()
    {
        var saves = _folder.Open();
        var levels = new List<string> { "L1" };
        saves.Save("CompleteLevels", levels, Cache(Game));
        // The value is captured when Save is called, so this later change must not reach the
        // cache.
        levels.Add("L2");

        var first = saves.Load("CompleteLevels", new List<string>(), Cache(Game));
        var second = saves.Load("CompleteLevels", new List<string>(), Cache(Game));
        first.Add("edited in place");

        Assert.Equal(["L1"], second);
        Assert.NotSame(first, second);
        Assert.Equal(["L1"], saves.Load("CompleteLevels", new List<string>(), Cache(Game)));
    }

    [Fact]
    public void Key_of_the_wrong_type_warns_and_reads_the_default_while_other_keys_read()
    {
        // The file itself is valid; two of its values have the wrong type: text where an int is
        // asked for, and a number where a date is. Each gives one warning, and LevelLoopIndex is
        // still read.
        _folder.Write(Game, """{ "Draws_Count": "three", "LevelLoopIndex": 2, "EnergyRefillStartTime": 5 }""");
        var saves = _folder.Open();

        Assert.Equal(7, saves.Load("Draws_Count", 7, Cache(Game)));
        Assert.Equal(DateTime.MinValue, saves.Load("EnergyRefillStartTime", DateTime.MinValue, Cache(Game)));
        Assert.Equal(2, saves.Load("LevelLoopIndex", 0, Cache(Game)));
        Assert.Equal(2, _folder.warnings);
        Assert.True(_folder.log.Contains("Draws_Count", LogLevel.Warning));
    }

    [Fact]
    public void Direct_file_saves_keep_every_other_key()
    {
        var saves = _folder.Open();
        saves.Save("Checkpoint", new List<string> { "Tutorial_Start" }, File(Analytics));
        saves.Save("Design", new List<string> { "Level_1_1_PlayerDie" }, File(Analytics));
        var checkpoints = saves.Load("Checkpoint", new List<string>(), File(Analytics));
        // Editing the loaded list changes only the caller's copy; the save that follows is what
        // puts the second checkpoint in the file.
        checkpoints.Add("Tutorial_Complete");
        saves.Save("Checkpoint", checkpoints, File(Analytics));

        var next = _folder.Open();
        Assert.Equal(["Tutorial_Start", "Tutorial_Complete"], next.Load("Checkpoint", new List<string>(), File(Analytics)));
        Assert.Equal(["Level_1_1_PlayerDie"], next.Load("Design", new List<string>(), File(Analytics)));
        // Each direct save is a complete write of its own, so three saves count three, whereas the
        // cached way counts once per store.
        Assert.Equal(3, saves.writeCount);
    }

    [Fact]
    public void Key_exists_and_delete_work_on_the_cache()
    {
        var saves = _folder.Open();
        saves.Save("talent.bite", 2, Cache("Saves/Game/Talents.save"));
        Assert.True(saves.KeyExists("talent.bite", Cache("Saves/Game/Talents.save")));

        saves.DeleteKey("talent.bite", Cache("Saves/Game/Talents.save"));
        Assert.False(saves.KeyExists("talent.bite", Cache("Saves/Game/Talents.save")));
        Assert.Equal(0, saves.writeCount);
    }

    [Fact]
    public void The_default_file_sits_at_the_root_and_each_application_has_its_own_serializer()
    {
        var app = TestApp.Create();
        var saves = SaveSerializer.For(app);
        // The serializer is held per application: asking again gives the same instance with its
        // cached values, and another application gets its own.
        Assert.Same(saves, SaveSerializer.For(app));
        Assert.NotSame(saves, SaveSerializer.For(TestApp.Create()));

        saves.Save("SoundSetting", new Sounds { musicVolume = 0.25f });
        saves.StoreCachedFile();

        Assert.True(System.IO.File.Exists(Path.Combine(app.dataPath, "Default.save")));
        // This file lies in the application's data folder, which SaveFolder does not clean up, so
        // the test removes it.
        Directory.Delete(app.dataPath, recursive: true);
    }

    [Fact]
    public void Keys_are_any_text()
    {
        // The keys hold quotes, backslashes, a line break, text outside ASCII, and strings that
        // look like a path or like JSON. Each is saved with its index, so two keys that collided
        // would read back the wrong number, and a lost one would read -1.
        string[] keys = ["", "with \"quotes\" and \\", "line\nbreak", "рыба 🐟", "Saves/Game/x", "{}"];
        var saves = _folder.Open();
        for (int i = 0; i < keys.Length; i++) saves.Save(keys[i], i, Cache(Game));
        saves.StoreCachedFile(Game);

        var next = _folder.Open();
        for (int i = 0; i < keys.Length; i++) Assert.Equal(i, next.Load(keys[i], -1, Cache(Game)));
    }

    // round trips through a stored file and a new run

    T RoundTrip<T>(T value, T fallback)
    {
        // The value passes through the file because a second serializer loads it. Callers must
        // pass a fallback that differs from the value, otherwise a lost key would look like a
        // successful round trip.
        var saves = _folder.Open();
        Assert.True(saves.Save("k", value, Cache(Game)));
        Assert.True(saves.StoreCachedFile(Game));
        return _folder.Open().Load("k", fallback, Cache(Game));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-123456.79f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Floats_round_trip_exactly(float value)
    {
        // Comparing bit patterns allows no tolerance and also covers NaN. NaN and infinity have no
        // JSON number form, yet they must come back unchanged.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(RoundTrip(value, 42f)));
    }

    [Fact]
    public void Floats_are_stored_as_shortest_round_trip_text()
    {
        RoundTrip(0.1f, 0f);
        Assert.Contains("\"k\": 0.1", _folder.Read(Game));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bools_round_trip(bool value) => Assert.Equal(value, RoundTrip(value, !value));

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Ints_round_trip(int value) => Assert.Equal(value, RoundTrip(value, 12345));

    [Fact]
    public void String_lists_round_trip()
    {
        List<string> value = ["Level_1", "", "with \"quotes\"", "рыба"];
        Assert.Equal(value, RoundTrip(value, new List<string>()));
        // The fallback holds an item, so an empty result proves that the empty list was stored and
        // not treated as a missing key.
        Assert.Empty(RoundTrip(new List<string>(), new List<string> { "x" }));
    }

    /// <summary>
    /// The extra 1234567 ticks are 0.1234567 seconds, so the text form must keep all seven
    /// decimals. The three 2024 dates also cover the three kinds.
    /// </summary>
    public static TheoryData<DateTime> Dates => new()
    {
        DateTime.MinValue,
        DateTime.MaxValue,
        new DateTime(2024, 5, 1, 12, 34, 56, DateTimeKind.Utc).AddTicks(1234567),
        new DateTime(2024, 5, 1, 12, 34, 56, DateTimeKind.Unspecified),
        new DateTime(2024, 5, 1, 12, 34, 56, DateTimeKind.Local),
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void Date_times_round_trip_with_their_kind(DateTime value)
    {
        var back = RoundTrip(value, new DateTime(2000, 1, 1));
        Assert.Equal(value.Ticks, back.Ticks);
        // DateTime equality looks at the ticks alone, so the kind needs a check of its own.
        Assert.Equal(value.Kind, back.Kind);
    }

    [Fact]
    public void Records_with_public_fields_round_trip()
    {
        var back = RoundTrip(new Sounds { musicVolume = 0.3f, soundsVolume = 0f, tags = ["a"] }, new Sounds());
        Assert.Equal(0.3f, back.musicVolume);
        Assert.Equal(0f, back.soundsVolume);
        Assert.Equal(["a"], back.tags);
    }

    [Fact]
    public void A_record_missing_fields_keeps_their_constructor_values()
    {
        _folder.Write(Default, """{ "SoundSetting": { "soundsVolume": 0.2 } }""");
        var back = _folder.Open().Load("SoundSetting", new Sounds());
        // The stored record has no musicVolume. It must read 0.5 from the field's initial value
        // and not zero.
        Assert.Equal(0.5f, back.musicVolume);
        Assert.Equal(0.2f, back.soundsVolume);
    }

    const string Default = SaveSerializer.DefaultFile;
}
