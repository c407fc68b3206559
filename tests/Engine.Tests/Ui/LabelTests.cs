/*
 * Checks how a label breaks, aligns, colours and caches its text. Make builds a label at the
 * canvas centre, and Origins steps a frame and returns glyph positions relative to that centre.
 * The other tests read line counts, layout counts, glyphs or draw commands directly. At the
 * default size of 20, a character advances 10 units and a line is 20 high, which is where the
 * expected numbers come from.
 */
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>With the even-width font: each character is half an em wide, the ink 0.7 em tall, the line 1 em.</summary>
public class LabelTests
{
    static Label Make(UiFixture f, string text, Float2 size, float fontSize = 20f)
    {
        var label = f.Rect(f.root, "Label", Float2.Zero, size).sceneObject.AddComponent<Label>();
        label.fontSize = fontSize;
        label.text = text;
        return label;
    }

    /// <summary>
    /// The step must come first, since it fills the glyph list. An origin is the pen position on
    /// the baseline, not a corner of the ink.
    /// </summary>
    static List<Float2> Origins(UiFixture f)
    {
        f.app.Step(TestApp.Dt);
        var list = new List<Float2>();
        foreach (var g in f.ui.drawList.glyphs) list.Add(g.origin - new Float2(640, 360));
        return list;
    }

    [Fact]
    public void TextWrapsAtSpacesToTheWidthAndBreaksAWordTooLongForIt()
    {
        var f = new UiFixture();
        // Ten characters fit in 100 units, and "hello world" has eleven, so each word gets its own
        // line. The twelve-letter word has no space to break at and splits inside. Line counts are
        // read without a step, so the label lays itself out on demand; explicit line breaks still
        // count with wrapping off.
        var label = Make(f, "hello world again", new(100, 200));
        Assert.Equal(3, label.lineCount);
        label.text = "abcdefghijkl";
        Assert.Equal(2, label.lineCount);
        label.wordWrap = false;
        Assert.Equal(1, label.lineCount);
        Assert.Equal(new Float2(120, 20), label.preferredSize);
        label.text = "one\ntwo";
        Assert.Equal(2, label.lineCount);
    }

    /// <summary>
    /// The text is 40 wide, so it starts at -100, -20 or 100 - 40 = 60. The baseline lies 16 below
    /// the top of the line and 4 above its bottom. Center centres the 20-unit line, giving 10 - 16
    /// = -6, while the midline modes centre the 14-unit ink, giving -7.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, -100f, 100f - 16f)]
    [InlineData(TextAlignment.Top, -20f, 100f - 16f)]
    [InlineData(TextAlignment.TopRight, 60f, 100f - 16f)]
    [InlineData(TextAlignment.Center, -20f, 10f - 16f)]
    [InlineData(TextAlignment.BottomLeft, -100f, -100f + 4f)]
    [InlineData(TextAlignment.MidlineLeft, -100f, -7f)]
    [InlineData(TextAlignment.Midline, -20f, -7f)]
    public void AlignmentPlacesTheTextInItsRectangle(TextAlignment alignment, float firstX, float baseline)
    {
        var f = new UiFixture();
        var label = Make(f, "abcd", new(200, 200));
        label.alignment = alignment;
        var origins = Origins(f);
        Assert.Equal(4, origins.Count);
        Assert.Equal(firstX, origins[0].X, 3);
        Assert.Equal(baseline, origins[0].Y, 3);
        Assert.Equal(10f, origins[1].X - origins[0].X, 3);
    }

    [Fact]
    public void TheLayoutIsKeptUntilTheTextItsStyleOrItsRectangleChanges()
    {
        var f = new UiFixture();
        var label = Make(f, "Level 3", new(200, 50));
        f.app.Step(2, TestApp.Dt);
        // The count is taken after the first layout has been made. A new colour or an equal string
        // must leave it alone; after that, a changed text and a changed rectangle add one each.
        int layouts = label.layoutCount;
        label.color = Color.red;
        label.text = "Level 3";
        f.app.Step(2, TestApp.Dt);
        Assert.Equal(layouts, label.layoutCount);
        label.text = "Level 4";
        f.app.Step(TestApp.Dt);
        Assert.Equal(layouts + 1, label.layoutCount);
        label.rectTransform.sizeDelta = new(300, 50);
        f.app.Step(TestApp.Dt);
        Assert.Equal(layouts + 2, label.layoutCount);
    }

    [Fact]
    public void ColourAndGroupAlphaApplyWithoutANewLayout()
    {
        var f = new UiFixture();
        var label = Make(f, "ab<color=#FF000080>c", new(200, 50));
        label.color = new Color(0, 1, 0, 0.5f);
        label.sceneObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        f.app.Step(TestApp.Dt);
        var glyphs = f.ui.drawList.glyphs;
        // The label's alpha and the group's multiply: 0.5 * 0.5 = 0.25. The tag replaces the
        // label's colour but its alpha is multiplied in as well, so the third glyph ends near
        // 0.125.
        Assert.Equal(new Color(0, 1, 0, 0.25f), glyphs[0].color);
        Assert.Equal(1f, glyphs[2].color.r);
        Assert.Equal(0x80 / 255f * 0.25f, glyphs[2].color.a, 4);
    }

    [Fact]
    public void SizeTagsScaleTheirCharactersAndMissingCharactersShowAsQuestionMarks()
    {
        var f = new UiFixture();
        Make(f, "7<size=50%>/9 \u4E00", new(300, 50));
        f.app.Step(TestApp.Dt);
        var glyphs = f.ui.drawList.glyphs;
        // The length of the glyph's right vector is its font size in pixels, so 50% of 20 gives
        // 10. The ideograph is missing from the font and becomes a question mark.
        Assert.Equal(20f, glyphs[0].right.X, 3);
        Assert.Equal(10f, glyphs[1].right.X, 3);
        Assert.Equal('?', glyphs[^1].codepoint);
    }

    [Fact]
    public void LineEndingsAndTabsTakeNoInkAndAPairOfHalvesIsOneMissingCharacter()
    {
        var f = new UiFixture();
        // The carriage return and line feed make one break, not two. The last character is stored
        // as two UTF-16 halves, which must give one question mark rather than two.
        var label = Make(f, "a\r\nb\tc \U0001F41F", new(300, 100));
        f.app.Step(TestApp.Dt);
        var glyphs = f.ui.drawList.glyphs;
        Assert.Equal(2, label.lineCount);
        Assert.Equal("abc?", string.Concat(glyphs.ToArray().Select(g => (char)g.codepoint)));
        Assert.Equal(50f, glyphs[2].origin.X - glyphs[1].origin.X, 3); // b, a tab of four spaces, c
    }

    [Fact]
    public void BoldWithoutABoldFaceDrawsTheRegularFaceThicker()
    {
        var f = new UiFixture();
        Make(f, "<b>a</b>b", new(200, 50));
        f.app.Step(TestApp.Dt);
        var commands = f.ui.drawList.commands;
        // Weight belongs to the draw command, so the bold and regular letters cannot share one.
        // Both use the regular face, and the extra weight alone makes the first letter thicker.
        Assert.Equal(2, commands.Length);
        Assert.True(commands[0].weight > 0f);
        Assert.Equal(0f, commands[1].weight);
        Assert.Same(f.ui.defaultFont.regular, commands[0].face);
    }
}
