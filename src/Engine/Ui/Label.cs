using Engine.Assets;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// Rich text in the element's rectangle (see <see cref="RichText"/> for the tags), wrapped at spaces to its width.
/// The layout of the characters is kept until the text, its style or the rectangle's size changes; colour changes
/// need no new layout. Unlike images, labels do not take presses unless <see cref="Graphic.raycastTarget"/> is set.
/// </summary>
public sealed partial class Label : Graphic
{
    [Authored] string _text = "";
    [Authored] Font? _font;
    [Authored] float _fontSize = 36f;
    [Authored] bool _bold;
    [Authored] TextAlignment _alignment = TextAlignment.TopLeft;
    [Authored] bool _wordWrap = true;
    [Authored] bool _richText = true;
    bool _dirty = true;

    public Label() => raycastTarget = false;

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (string.Equals(value, _text, StringComparison.Ordinal)) return;
            _text = value;
            _dirty = true;
        }
    }

    /// <summary>Null uses the interface's default font.</summary>
    public Font? font
    {
        get => _font;
        set { _font = value; _dirty = true; }
    }

    /// <summary>The em size in canvas units.</summary>
    public float fontSize
    {
        get => _fontSize;
        set { if (_fontSize != value) { _fontSize = MathF.Max(0f, value); _dirty = true; } }
    }

    public bool bold
    {
        get => _bold;
        set { if (_bold != value) { _bold = value; _dirty = true; } }
    }

    public TextAlignment alignment
    {
        get => _alignment;
        set { if (_alignment != value) { _alignment = value; _dirty = true; } }
    }

    public bool wordWrap
    {
        get => _wordWrap;
        set { if (_wordWrap != value) { _wordWrap = value; _dirty = true; } }
    }

    /// <summary>Off shows tags as written.</summary>
    public bool richText
    {
        get => _richText;
        set { if (_richText != value) { _richText = value; _dirty = true; } }
    }

    /// <summary>The text without its tags.</summary>
    public string visibleText
    {
        get
        {
            EnsureLayout();
            return _parsed.ToString();
        }
    }

    /// <summary>The size the laid-out text takes: the widest line and the lines' total height.</summary>
    public Float2 preferredSize
    {
        get
        {
            EnsureLayout();
            return _textSize;
        }
    }

    /// <summary>Where the characters' ink lies, in the element's space (empty for no visible characters).</summary>
    public Rect inkBounds
    {
        get
        {
            EnsureLayout();
            return _ink;
        }
    }

    public int lineCount
    {
        get
        {
            EnsureLayout();
            return _lineCount;
        }
    }

    internal override void Emit(UiEmitter e)
    {
        EnsureLayout(rectTransform.syncedRect);
        if (_glyphCount == 0) return;
        Color own = color;
        for (int i = 0; i < _glyphCount; i++)
        {
            ref readonly var g = ref _glyphs[i];
            var run = _parsed.runs[g.run];
            Color c = run.hasColor ? new Color(run.color.r, run.color.g, run.color.b, run.color.a * own.a) : own;
            c = e.Final(c, tint);
            if (c.a <= 0f) continue;
            e.Glyph(g.face, g.weight, g.origin, g.size, g.codepoint, c);
        }
    }
}
