/*
 * Builds save paths by joining strings, without touching the disk. Each path starts at
 * defaultPath, adds a folder and, for files, a name. TimeFetcher and UpgradeModel hand cross-level
 * paths to their save properties, so renaming a part here makes them look elsewhere for existing
 * data.
 */
using System.Globalization;

namespace Tarvel.Core.Utilities;

/// <summary>
/// The folders and files of every save, relative to the save folder, with "/" between parts. Level and sub-level
/// numbers get at least two digits (Level03, Level123).
/// </summary>
public static class SavePaths
{
    public static readonly string defaultPath = "Saves/";

    public static string appFolder => defaultPath + "App/";
    public static string appDefaultFile => appFolder + "Default.save";
    public static string appAnalyticsFile => appFolder + "Analytics.save";
    public static string gameFolder => defaultPath + "Game/";
    public static string gameDefaultFile => gameFolder + "Default.save";
    public static string mapFolder => defaultPath + "Map/";
    public static string mapDefaultFile => mapFolder + "Default.save";
    public static string crossLevelFolder => defaultPath + "CrossLevel/";
    public static string crossLevelDefaultFile => crossLevelFolder + "Default.save";

    /// <summary>
    /// The invariant culture fixes the minus sign, so index -1 gives Level-01 whatever the device's
    /// culture.
    /// </summary>
    public static string GetLevelId(int levelIndex) => string.Format(CultureInfo.InvariantCulture, "Level{0:00}", levelIndex);
    public static string GetLevelFolder(int levelIndex) => defaultPath + GetLevelId(levelIndex) + "/";
    /// <summary>
    /// The name is appended as it is, so it must carry its extension: 3 and "A.save" give
    /// Saves/Level03/A.save.
    /// </summary>
    public static string GetLevelFile(int levelIndex, string fileName) => GetLevelFolder(levelIndex) + fileName;
    public static string GetLevelDefaultFile(int levelIndex) => GetLevelFolder(levelIndex) + "LevelDefault.save";

    public static string GetSubLevelId(int index) => string.Format(CultureInfo.InvariantCulture, "SubLevel{0:00}", index);
    /// <summary>
    /// Sits beside the level folders, not inside one, so equal sub-level indexes share a folder
    /// whatever the level.
    /// </summary>
    public static string GetSubLevelFolder(int index) => defaultPath + GetSubLevelId(index) + "/";
    public static string GetSubLevelFile(int index, string fileName) => GetSubLevelFolder(index) + fileName;
    public static string GetSubLevelDefaultFile(int index) => GetSubLevelFolder(index) + "SubLevelDefault.save";
}
