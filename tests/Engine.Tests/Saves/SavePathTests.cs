/*
 * Checks which relative save paths are accepted and what happens to the others. Accepted paths are
 * tested directly on SavePath.Resolve, which must return the full path and no problem text.
 * Refused paths go through the serializer's load, save and store calls, which must hand back the
 * default or false, log errors and leave the disk untouched.
 */
using Engine.Core;
using Engine.Saves;

namespace Engine.Tests.Saves;

public class SavePathTests : IDisposable
{
    readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Saves/App/Analytics.save")]
    [InlineData("Saves/Game/Default.save")]
    [InlineData("Saves/Game/Talents.save")]
    [InlineData("Saves/CrossLevel/Currencies.save")]
    [InlineData("Saves/CrossLevel/Default.save")]
    [InlineData("Saves/CrossLevel/TimeFetcher.save")]
    [InlineData("Default.save")]
    [InlineData("Saves/Level07/LevelDefault.save")]
    public void Game_paths_resolve_under_the_save_folder(string path)
    {
        string? full = SavePath.Resolve(_folder.path, path, out string? problem);
        Assert.Null(problem);
        Assert.Equal(Path.Combine(Path.GetFullPath(_folder.path), path.Replace('/', Path.DirectorySeparatorChar)), full);
    }

    /// <summary>
    /// Besides rooted paths and "..", the rules refuse backslashes, empty segments, "." segments
    /// and a trailing slash, so "Saves//Default.save" fails although the system could open it.
    /// </summary>
    [Theory]
    [InlineData("/tmp/reef-escape.save")]
    [InlineData("C:/reef-escape.save")]
    [InlineData("\\\\server\\share\\reef-escape.save")]
    [InlineData("../reef-escape.save")]
    [InlineData("Saves/../../reef-escape.save")]
    [InlineData("Saves/..")]
    [InlineData("Saves\\Game\\Default.save")]
    [InlineData("Saves//Default.save")]
    [InlineData("Saves/./Default.save")]
    [InlineData("Saves/Game/")]
    public void Rooted_and_escaping_paths_are_refused_with_an_error_and_nothing_is_written(string path)
    {
        var saves = _folder.Open();
        Assert.Equal(7, saves.Load("k", 7, SaveSettings.Cache(path)));
        Assert.Equal(7, saves.Load("k", 7, SaveSettings.File(path)));
        Assert.False(saves.Save("k", 1, SaveSettings.Cache(path)));
        Assert.False(saves.Save("k", 1, SaveSettings.File(path)));
        Assert.False(saves.StoreCachedFile(path));

        // This is the total over the five calls above, so a change in how often a refusal is
        // logged shows up here.
        Assert.Equal(4, _folder.errors);
        Assert.True(_folder.log.Contains("refused", LogLevel.Error));
        Assert.Equal(0, saves.writeCount);
        // SaveFolder does not create its directory, so its absence proves that no call made even a
        // parent folder.
        Assert.False(Directory.Exists(_folder.path));
        Assert.False(File.Exists("/tmp/reef-escape.save"));
        Assert.False(File.Exists(Path.Combine(_folder.path, "..", "reef-escape.save")));
    }
}
