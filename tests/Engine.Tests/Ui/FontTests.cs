/*
 * Checks font loading at three depths: the reader that turns TrueType bytes into glyph measures,
 * the locator that picks regular and bold files from folders, and the loader that falls back to a
 * built-in face. Two tests need the DejaVu file from the system and return before asserting where
 * it is absent. The folder tests build their own temporary directories, so installed fonts don't
 * affect them.
 */
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class FontTests
{
    const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    [Fact]
    public void TheTrueTypeReaderGivesTheFontsOwnMeasures()
    {
        if (!File.Exists(DejaVu)) return; // the machine has no such font; the reader is covered by the damaged-file cases
        var m = TrueTypeMetrics.Load(DejaVu);
        Assert.Equal(2048, m.unitsPerEm);
        // Ascent and descent are shares of the em, not font units: at 2048 units per em, 0.85 is
        // about 1741 units. Descent is a positive distance although it lies below the baseline,
        // whereas a glyph's yMin is negative there.
        Assert.InRange(m.ascent, 0.85f, 1f);
        Assert.InRange(m.descent, 0.15f, 0.3f);
        Assert.True(m.TryGetGlyph('W', out var w));
        Assert.True(m.TryGetGlyph('i', out var i));
        Assert.True(m.TryGetGlyph(' ', out var space));
        Assert.True(w.advance > i.advance);
        Assert.False(space.hasInk);
        Assert.True(m.TryGetGlyph('g', out var g) && g.yMin < 0f);
        // A character the font lacks gives false, not a substitute glyph; the question mark
        // fallback happens later, in the label.
        Assert.True(m.TryGetGlyph('\u20AC', out _));
        Assert.False(m.TryGetGlyph('\u4E00', out _));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("not a font")]
    [InlineData("cut short")]
    public void ADamagedFontFileIsRefusedWithAClearError(string kind)
    {
        // Where DejaVu is missing, the last case is a 12-byte header announcing 9 tables, followed
        // by two bytes of the first table record, so the data still ends too early.
        byte[] data = kind switch
        {
            "empty" => Array.Empty<byte>(),
            "not a font" => System.Text.Encoding.ASCII.GetBytes("this is a text file, not a typeface at all"),
            _ => File.Exists(DejaVu) ? File.ReadAllBytes(DejaVu)[..4000] : new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0, 1, 2 },
        };
        Assert.Throws<InvalidDataException>(() => TrueTypeMetrics.Parse(data));
    }

    [Fact]
    public void WithNoFontInTheFoldersTextFallsBackToTheBuiltInFontWithAWarning()
    {
        var app = TestApp.Create();
        var empty = Directory.CreateTempSubdirectory("reef-fonts-").FullName;
        var font = Font.Load(app.log, new[] { empty, Path.Combine(empty, "missing") });
        Assert.True(font.regular.isBuiltIn);
        Assert.Contains(app.memoryLog.entries, e => e.level == LogLevel.Warning && e.message.Contains("built-in font"));
    }

    [Fact]
    public void TheLocatorPrefersAKnownFamilyAndFindsItsBoldFace()
    {
        if (!File.Exists(DejaVu)) return;
        var folder = Directory.CreateTempSubdirectory("reef-fonts-").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "a", "b"));
        // The three files hold the same bytes, so the choice must rest on their names. Aaa.ttf
        // comes first alphabetically and lies nearest the root, yet must lose to the family name
        // two folders down; the bold face sits in a different folder from the regular one.
        File.Copy(DejaVu, Path.Combine(folder, "Aaa.ttf"));
        File.Copy(DejaVu, Path.Combine(folder, "a", "b", "DejaVuSans.ttf"));
        File.Copy(DejaVu, Path.Combine(folder, "a", "DejaVuSans-Bold.ttf"));
        var (regular, bold) = FontLocator.Find(new[] { folder });
        Assert.EndsWith("DejaVuSans.ttf", regular);
        Assert.EndsWith("DejaVuSans-Bold.ttf", bold);
        var app = TestApp.Create();
        var font = Font.Load(app.log, new[] { folder });
        Assert.False(font.regular.isBuiltIn);
        Assert.NotNull(font.bold);
    }
}
