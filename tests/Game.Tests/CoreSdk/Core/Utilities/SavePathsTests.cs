/*
 * Pins the exact text of the save paths and level ids that SavePaths and TimeFetcher give out, by
 * comparing each with a literal. A changed path would make existing saves unreachable, so a
 * failure here means stored data is affected.
 */
using Tarvel.Core.Utilities;

namespace Game.Tests.CoreSdk.Core.Utilities;

public class SavePathsTests
{
    /// <summary>
    /// Each row is the produced path, then the expected one. Numbers are padded to two digits but
    /// not cut: 3 gives 03 and 123 stays 123.
    /// </summary>
    public static TheoryData<string, string> Paths() => new()
    {
        { SavePaths.appDefaultFile, "Saves/App/Default.save" },
        { SavePaths.appAnalyticsFile, "Saves/App/Analytics.save" },
        { SavePaths.gameDefaultFile, "Saves/Game/Default.save" },
        { SavePaths.mapDefaultFile, "Saves/Map/Default.save" },
        { SavePaths.crossLevelDefaultFile, "Saves/CrossLevel/Default.save" },
        { TimeFetcher.cheatSaveFile, "Saves/CrossLevel/TimeFetcher.save" },
        { SavePaths.GetLevelId(3), "Level03" },
        { SavePaths.GetLevelId(123), "Level123" },
        { SavePaths.GetLevelFolder(7), "Saves/Level07/" },
        { SavePaths.GetLevelFile(7, "Orders.save"), "Saves/Level07/Orders.save" },
        { SavePaths.GetLevelDefaultFile(0), "Saves/Level00/LevelDefault.save" },
        { SavePaths.GetSubLevelId(5), "SubLevel05" },
        { SavePaths.GetSubLevelFile(12, "a.save"), "Saves/SubLevel12/a.save" },
        { SavePaths.GetSubLevelDefaultFile(12), "Saves/SubLevel12/SubLevelDefault.save" },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void Every_save_path_follows_the_folder_scheme(string path, string expected) => Assert.Equal(expected, path);
}
