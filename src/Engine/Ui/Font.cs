using Engine.Core;

namespace Engine.Ui;

/// <summary>A type family for labels: a regular face and, when the machine has one, a bold face.</summary>
public sealed class Font : Assets.IAsset
{
    public Font(string name, FontFace regular, FontFace? bold = null)
    {
        this.name = name;
        this.regular = regular;
        this.bold = bold;
    }

    public string name { get; }
    public FontFace regular { get; }
    /// <summary>Null draws bold text from the regular face with thicker strokes.</summary>
    public FontFace? bold { get; }

    public FontFace Face(bool wantBold) => wantBold && bold != null ? bold : regular;

    /// <summary>Even-width measures and the built-in font: exact layout numbers for tests.</summary>
    public static Font Fixed() => new("Fixed", new FontFace("Fixed", null, new FixedGlyphMetrics()));

    /// <summary>
    /// The first TrueType family found in the machine's font folders, or the built-in font with a warning when none
    /// is found or the file cannot be read.
    /// </summary>
    public static Font LoadDefault(Log log) => Load(log, FontLocator.SearchFolders());

    /// <summary>The same, searching the given folders.</summary>
    public static Font Load(Log log, IEnumerable<string> folders)
    {
        var (regularPath, boldPath) = FontLocator.Find(folders);
        if (regularPath == null)
        {
            log.Warning("No TrueType font was found in the font folders; text uses the built-in font.");
            return Fixed();
        }
        FontFace regular;
        try { regular = new FontFace(Path.GetFileNameWithoutExtension(regularPath), regularPath, TrueTypeMetrics.Load(regularPath)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Warning($"The font {regularPath} could not be read ({e.Message}); text uses the built-in font.");
            return Fixed();
        }
        FontFace? bold = null;
        if (boldPath != null)
        {
            try { bold = new FontFace(Path.GetFileNameWithoutExtension(boldPath), boldPath, TrueTypeMetrics.Load(boldPath)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                log.Warning($"The bold font {boldPath} could not be read ({e.Message}); bold text is drawn thicker instead.");
            }
        }
        return new Font(regular.name, regular, bold);
    }

    public override string ToString() => name;
}
