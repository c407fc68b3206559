/*
 * Puts the serializer in front of damaged files, blocked writes and interrupted replaces, and
 * checks what the same run and the next one can still read. Tests plant raw bytes or an obstacle
 * through SaveFolder, load and store with one serializer, then call Open again so that only the
 * disk carries over. Four names matter beside a save file: ".bak" holds the previous good content,
 * ".corrupt" and ".corrupt2" hold unreadable content, and ".tmp" is the new content before it
 * replaces the file.
 */
using Engine.Core;
using Engine.Saves;

namespace Engine.Tests.Saves;

/// <summary>Damaged files, failed writes and crashes: the game gets defaults or the last good value, and nothing unreadable is lost.</summary>
public class SaveRecoveryTests : IDisposable
{
    const string Game = "Saves/Game/Default.save";
    static readonly SaveSettings Cache = SaveSettings.Cache(Game);

    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Pairs each kind of damage with and without a backup, eight cases in all.
    /// </summary>
    public static TheoryData<string, bool> Damage()
    {
        var data = new TheoryData<string, bool>();
        foreach (var kind in new[] { "truncated", "random bytes", "empty", "not an object" })
        {
            data.Add(kind, false);
            data.Add(kind, true);
        }
        return data;
    }

    /// <summary>
    /// The same kind has to give the same bytes in every run, so the random case uses a fixed seed
    /// and a failure can be repeated.
    /// </summary>
    static byte[] Damaged(string kind)
    {
        switch (kind)
        {
            case "truncated":
                // The text is cut inside the second string of the list. The complete
                // "Draws_Count": 3 in front of it must not be used either: the test expects 2 from
                // the backup or the default 0.
                return System.Text.Encoding.UTF8.GetBytes("""{ "Draws_Count": 3, "CompleteLevels": ["L1", "L""");
            case "random bytes":
                var bytes = new byte[1024];
                new Random(7).NextBytes(bytes);
                return bytes;
            case "empty":
                return [];
            default:
                // This is valid JSON but an array, so it covers a file that parses and still has
                // no keys to read.
                return "[1, 2, 3]"u8.ToArray();
        }
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void Damaged_file_is_kept_aside_and_the_game_goes_on_from_the_backup_or_defaults(string kind, bool withBackup)
    {
        byte[] damaged = Damaged(kind);
        _folder.Write(Game, damaged);
        if (withBackup) _folder.Write(Game + ".bak", """{ "Draws_Count": 2 }""");

        var saves = _folder.Open();
        Assert.Equal(withBackup ? 2 : 0, saves.Load("Draws_Count", 0, Cache));
        Assert.True(_folder.log.Contains(Game, LogLevel.Error));
        Assert.Equal(damaged, File.ReadAllBytes(_folder.File(Game + ".corrupt")));

        saves.Save("Draws_Count", 4, Cache);
        Assert.True(saves.StoreCachedFile(Game));
        // The store after a recovery must leave both kept files alone: the damaged bytes stay in
        // ".corrupt", and the backup still holds 2, because the damaged content is not rotated
        // into it.
        Assert.Equal(damaged, File.ReadAllBytes(_folder.File(Game + ".corrupt")));
        if (withBackup) Assert.Contains("2", _folder.Read(Game + ".bak"));

        var next = _folder.Open();
        Assert.Equal(4, next.Load("Draws_Count", 0, Cache));
        // The log spans both runs, so a total of one means the damage was reported once and the
        // second run found a readable file.
        Assert.Equal(1, _folder.errors);
    }

    [Fact]
    public void Damaged_backup_is_kept_aside_too_so_no_later_write_overwrites_it()
    {
        _folder.Write(Game, "{ broken");
        _folder.Write(Game + ".bak", "also broken");
        var saves = _folder.Open();

        Assert.Equal(0, saves.Load("Draws_Count", 0, Cache));
        // Two stores are needed to reach the backup: the first writes 1 as the main file, and the
        // second writes 2 and moves 1 to ".bak". The old broken backup must have been set aside by
        // then.
        saves.Save("Draws_Count", 1, Cache);
        saves.StoreCachedFile(Game);
        saves.Save("Draws_Count", 2, Cache);
        saves.StoreCachedFile(Game);

        Assert.Equal("{ broken", _folder.Read(Game + ".corrupt"));
        Assert.Equal("also broken", _folder.Read(Game + ".bak.corrupt"));
        Assert.Contains("1", _folder.Read(Game + ".bak"));
    }

    [Fact]
    public void A_second_damage_does_not_replace_the_first_kept_copy()
    {
        _folder.Write(Game, "first");
        // Each load uses a new serializer, since one that had already cached the file would not
        // see the second damage.
        _folder.Open().Load("Draws_Count", 0, Cache);
        _folder.Write(Game, "second");
        _folder.Open().Load("Draws_Count", 0, Cache);

        Assert.Equal("first", _folder.Read(Game + ".corrupt"));
        Assert.Equal("second", _folder.Read(Game + ".corrupt2"));
    }

    [Fact]
    public void Direct_save_onto_a_damaged_file_keeps_a_copy_and_writes_a_readable_file()
    {
        const string analytics = "Saves/App/Analytics.save";
        _folder.Write(analytics, "\"Design\": [");
        var saves = _folder.Open();

        Assert.Empty(saves.Load("Checkpoint", new List<string>(), SaveSettings.File(analytics)));
        // A direct save has to merge with the keys on disk. Here they cannot be read, so the save
        // starts from an empty map, and the damaged text survives only in the copy.
        Assert.True(saves.Save("Checkpoint", new List<string> { "Tutorial_Start" }, SaveSettings.File(analytics)));

        Assert.Equal("\"Design\": [", _folder.Read(analytics + ".corrupt"));
        Assert.Equal(["Tutorial_Start"], _folder.Open().Load("Checkpoint", new List<string>(), SaveSettings.File(analytics)));
    }

    [Fact]
    public void Only_a_missing_file_with_a_good_backup_reads_the_backup()
    {
        _folder.Write(Game + ".bak", """{ "Draws_Count": 6 }""");
        Assert.Equal(6, _folder.Open().Load("Draws_Count", 0, Cache));
        // A missing main file beside a good backup is a normal recovery and logs no error, unlike
        // a damaged main file.
        Assert.Equal(0, _folder.errors);
    }

    public static TheoryData<string> Obstacles()
    {
        var data = new TheoryData<string> { "folder is a file", "file is a folder" };
        // root writes anywhere, so a permission test only means something for a normal user
        if (!OperatingSystem.IsWindows() && !Environment.IsPrivilegedProcess) data.Add("folder without permission");
        return data;
    }

    /// <summary>
    /// Sets up one obstacle and returns the action that removes it, so the test can fail a store
    /// and then retry it with the same serializer.
    /// </summary>
    Action Block(string obstacle)
    {
        string folder = _folder.File("Saves/Game");
        switch (obstacle)
        {
            case "folder is a file":
                _folder.Write("Saves/Game", "not a folder");
                return () => File.Delete(folder);
            case "file is a folder":
                Directory.CreateDirectory(_folder.File(Game));
                return () => Directory.Delete(_folder.File(Game));
            default:
                Directory.CreateDirectory(folder);
                // Read and execute rights remain, so the folder can still be listed and entered,
                // but no file can be created in it.
                SetWritable(folder, false);
                return () => SetWritable(folder, true);
        }
    }

    static void SetWritable(string folder, bool writable)
    {
        // Unix file modes are not supported on Windows, where the call would throw.
        if (OperatingSystem.IsWindows()) return;
        var mode = UnixFileMode.UserRead | UnixFileMode.UserExecute;
        File.SetUnixFileMode(folder, writable ? mode | UnixFileMode.UserWrite : mode);
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Failed_write_is_logged_keeps_the_values_in_memory_and_succeeds_at_the_next_store(string obstacle)
    {
        var unblock = Block(obstacle);
        var saves = _folder.Open();
        saves.Save("Draws_Count", 5, Cache);

        Assert.False(saves.StoreCachedFile(Game));
        Assert.False(saves.Save("Checkpoint", new List<string> { "x" }, SaveSettings.File(Game)));
        Assert.True(_folder.log.Contains("could not be written", LogLevel.Error));
        Assert.Equal(5, saves.Load("Draws_Count", 0, Cache));
        // Only completed writes are counted, so the failed store and the failed direct save leave
        // this at zero.
        Assert.Equal(0, saves.writeCount);

        unblock();
        // Nothing is saved again before this call. It can succeed only if the failed store kept
        // the cached values and still regards them as waiting to be written.
        Assert.True(saves.StoreCachedFile(Game));
        Assert.Equal(5, _folder.Open().Load("Draws_Count", 0, Cache));
        Assert.DoesNotContain(_folder.Files(), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void Crash_between_the_temporary_write_and_the_replace_leaves_the_last_good_value()
    {
        var saves = _folder.Open();
        saves.Save("Draws_Count", 1, Cache);
        saves.StoreCachedFile(Game);
        saves.Save("Draws_Count", 2, Cache);
        // Returning true from this hook abandons the store once the temporary file is written,
        // which leaves the disk as a crash at that point would.
        saves.interruptBeforeReplace = _ => true;
        Assert.False(saves.StoreCachedFile(Game));
        Assert.Contains(Game + ".tmp", _folder.Files());

        var next = _folder.Open();
        // The leftover ".tmp" holds 2, but a load ignores it and reads the main file, so the value
        // is the last one fully stored.
        Assert.Equal(1, next.Load("Draws_Count", 0, Cache));
        next.Save("Draws_Count", 3, Cache);
        Assert.True(next.StoreCachedFile(Game));

        // The next store reuses the temporary name and then replaces the main file, so no ".tmp"
        // remains and the former value 1 has become the backup.
        Assert.Equal([Game, Game + ".bak"], _folder.Files());
        Assert.Equal(1, _folder.Open().Load("Draws_Count", 0, SaveSettings.Cache(Game + ".bak")));
        Assert.Equal(3, _folder.Open().Load("Draws_Count", 0, Cache));
        Assert.Equal(0, _folder.errors);
    }

    [Fact]
    public void Crash_during_the_first_write_leaves_a_fresh_start()
    {
        var saves = _folder.Open();
        saves.interruptBeforeReplace = _ => true;
        saves.Save("Checkpoint", new List<string> { "Tutorial_Start" }, SaveSettings.File(Game));

        var next = _folder.Open();
        Assert.Empty(next.Load("Checkpoint", new List<string>(), SaveSettings.File(Game)));
        Assert.True(next.Save("Checkpoint", new List<string> { "Tutorial_Start" }, SaveSettings.File(Game)));
        // There was no earlier main file to keep, so the first completed write creates no backup.
        Assert.Equal([Game], _folder.Files());
    }
}
