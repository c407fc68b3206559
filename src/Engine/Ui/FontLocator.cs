/*
 * Finds font files by name alone, without opening them. `SearchFolders` lists the candidate
 * folders, and `Find` indexes the `.ttf` files below the folders it is given, then tries the
 * preferred families in order. Both paths can come back null, so the caller needs a fallback of
 * its own.
 */
namespace Engine.Ui;

/// <summary>Looks for a sans-serif TrueType family in the usual font folders of Linux, Windows and macOS.</summary>
public static class FontLocator
{
    /// <summary>
    /// Order is priority: the first family whose regular file exists wins, even if it has no bold
    /// file and a later family has both.
    /// </summary>
    static readonly (string regular, string bold)[] Preferred =
    {
        ("DejaVuSans.ttf", "DejaVuSans-Bold.ttf"),
        ("LiberationSans-Regular.ttf", "LiberationSans-Bold.ttf"),
        ("NotoSans-Regular.ttf", "NotoSans-Bold.ttf"),
        ("Roboto-Regular.ttf", "Roboto-Bold.ttf"),
        ("OpenSans-Regular.ttf", "OpenSans-Bold.ttf"),
        ("FreeSans.ttf", "FreeSansBold.ttf"),
        ("arial.ttf", "arialbd.ttf"),
        ("segoeui.ttf", "segoeuib.ttf"),
        ("Arial.ttf", "Arial Bold.ttf"),
    };

    public static IEnumerable<string> SearchFolders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        // With an empty home, `Path.Combine` would yield relative paths, and the search would
        // depend on the working directory.
        if (!string.IsNullOrEmpty(home))
        {
            yield return Path.Combine(home, ".local", "share", "fonts");
            yield return Path.Combine(home, ".fonts");
            yield return Path.Combine(home, "Library", "Fonts");
        }
        string windows = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (!string.IsNullOrEmpty(windows)) yield return windows;
        yield return "/Library/Fonts";
        yield return "/System/Library/Fonts/Supplemental";
        yield return "/System/Library/Fonts";
    }

    /// <summary>The preferred family's files; failing those, any TrueType file as the regular face.</summary>
    public static (string? regular, string? bold) Find(IEnumerable<string> folders)
    {
        var byName = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        string? any = null;
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6, MatchCasing = MatchCasing.CaseInsensitive };
        foreach (string folder in folders)
        {
            if (!Directory.Exists(folder)) continue;
            IEnumerable<string> files;
            try { files = Directory.EnumerateFiles(folder, "*.ttf", options); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
            foreach (string file in files)
            {
                // The first file seen with a name is kept, so earlier folders win over later ones.
                byName.TryAdd(Path.GetFileName(file), file);
                // Enumeration order is not guaranteed, so taking the ordinally smallest path gives
                // the same fallback for the same set of files.
                if (any == null || string.CompareOrdinal(file, any) < 0) any = file;
            }
        }
        foreach (var (regular, bold) in Preferred)
        {
            if (!byName.TryGetValue(regular, out string? r)) continue;
            return (r, byName.TryGetValue(bold, out string? b) ? b : null);
        }
        // No bold is paired with the fallback, as nothing here ties an arbitrary file to its bold
        // version; `any` is still null if no file was found.
        return (any, null);
    }
}
