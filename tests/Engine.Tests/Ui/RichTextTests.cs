/*
 * Checks the parser that turns tagged text into visible characters and a list of styled runs. Runs
 * are spans given by start and length in the visible text, not in the source. The tests spread
 * them out to one value per character, so a tag's exact reach can be compared. Text that is not a
 * valid tag must come through unchanged.
 */
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class RichTextTests
{
    /// <summary>Colour of each visible character: r red, g the order green, b blue, h half-transparent red, - the label's own.</summary>
    static string Colours(RichText t)
    {
        // A character that no run covers keeps the zero char and fails the comparison, so the runs
        // must also cover the text without gaps.
        var chars = new char[t.length];
        foreach (var run in t.runs)
        {
            char c = !run.hasColor ? '-'
                : run.color == Color.red ? 'r'
                : run.color == Color.blue ? 'b'
                : run.color == Color.FromBytes(0x3B, 0xB1, 0x43) ? 'g'
                : run.color == new Color(1f, 0f, 0f, 0x80 / 255f) ? 'h'
                : '?';
            for (int i = run.start; i < run.start + run.length; i++) chars[i] = c;
        }
        return new string(chars);
    }

    /// <summary>
    /// A closing tag returns to the enclosing colour, hence "-rbr-" for nested tags, and a stray
    /// one vanishes without effect. Unknown names, a five-digit hex colour, a size that is no
    /// number and an unclosed bracket all stay visible in the label's own colour.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "-----")]
    [InlineData("<color=red>ab</color>c", "abc", "rr-")]
    [InlineData("<COLOR=Blue>a", "a", "b")]
    [InlineData("<color=\"red\">a", "a", "r")]
    [InlineData("+5 <color=#3BB143>Speed", "+5 Speed", "---ggggg")]
    [InlineData("<color=#FF000080>ab", "ab", "hh")]
    [InlineData("a<color=red>b<color=blue>c</color>d</color>e", "abcde", "-rbr-")]
    [InlineData("</color>x", "x", "-")]
    [InlineData("<color=seafoam>x", "<color=seafoam>x", "----------------")]
    [InlineData("<color=#12345>x", "<color=#12345>x", "---------------")]
    [InlineData("<sparkle>x", "<sparkle>x", "----------")]
    [InlineData("3 < 5 > 4", "3 < 5 > 4", "---------")]
    [InlineData("<size=abc%>x", "<size=abc%>x", "------------")]
    [InlineData("a <b", "a <b", "----")]
    public void TagsColourTheTextAndAnythingElseShowsAsWritten(string source, string visible, string colours)
    {
        var t = RichText.Parse(source);
        Assert.Equal(visible, t.ToString());
        Assert.Equal(colours, Colours(t));
    }

    [Fact]
    public void SizesAreShareOfTheLabelOrCanvasUnitsAndNest()
    {
        var t = RichText.Parse("7<size=80%>/20</size>x<size=24>y");
        Assert.Equal("7/20xy", t.ToString());
        float[] sizes = new float[t.length];
        // For a label of size 30, 80% gives 24, the closing tag returns to 30, and the plain 24 is
        // taken as it is, whatever the label's size.
        foreach (var run in t.runs)
            for (int i = run.start; i < run.start + run.length; i++) sizes[i] = run.SizeFor(30f);
        Assert.Equal(new[] { 30f, 24f, 24f, 24f, 30f, 24f }, sizes);
    }

    [Fact]
    public void BoldRunsUntilItsClosingTag()
    {
        var t = RichText.Parse("<b>Lv</b> 3");
        Assert.Equal("Lv 3", t.ToString());
        Assert.True(t.runs[0].bold);
        // The run ends at the closing tag, so the space before the 3 already belongs to the
        // second, regular run.
        Assert.Equal(2, t.runs[0].length);
        Assert.False(t.runs[1].bold);
    }

    [Fact]
    public void WithoutRichTextEveryTagShows()
    {
        // With parsing off the tag is ordinary text, and no run may carry its colour.
        var t = RichText.Parse("<color=red>a", richText: false);
        Assert.Equal("<color=red>a", t.ToString());
        Assert.All(t.runs, r => Assert.False(r.hasColor));
    }
}
