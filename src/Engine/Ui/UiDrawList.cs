using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// What the interface draws this frame, in order: quads with texture regions and glyph runs, batched into commands
/// with their clip rectangles. Rebuilt every frame into the same arrays.
/// </summary>
public sealed class UiDrawList
{
    UiQuad[] _quads = new UiQuad[1024];
    UiGlyph[] _glyphs = new UiGlyph[1024];
    UiDrawCommand[] _commands = new UiDrawCommand[256];

    public int quadCount { get; private set; }
    public int glyphCount { get; private set; }
    public int commandCount { get; private set; }

    public ReadOnlySpan<UiQuad> quads => _quads.AsSpan(0, quadCount);
    public ReadOnlySpan<UiGlyph> glyphs => _glyphs.AsSpan(0, glyphCount);
    public ReadOnlySpan<UiDrawCommand> commands => _commands.AsSpan(0, commandCount);

    public void Clear()
    {
        quadCount = 0;
        glyphCount = 0;
        commandCount = 0;
    }

    internal ref UiQuad AddQuad()
    {
        if (quadCount == _quads.Length) Array.Resize(ref _quads, _quads.Length * 2);
        return ref _quads[quadCount++];
    }

    internal ref UiGlyph AddGlyph()
    {
        if (glyphCount == _glyphs.Length) Array.Resize(ref _glyphs, _glyphs.Length * 2);
        return ref _glyphs[glyphCount++];
    }

    /// <summary>The open command when it draws alike, else a new one.</summary>
    internal ref UiDrawCommand Open(in UiDrawCommand look)
    {
        if (commandCount > 0)
        {
            ref var last = ref _commands[commandCount - 1];
            if (Alike(last, look)) return ref last;
        }
        if (commandCount == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        ref var c = ref _commands[commandCount++];
        c = look;
        c.first = look.kind == UiDrawKind.Quads ? quadCount : glyphCount;
        c.count = 0;
        return ref c;
    }

    static bool Alike(in UiDrawCommand a, in UiDrawCommand b)
    {
        if (a.kind != b.kind || !a.plain || !b.plain) return false;
        if (a.clipped != b.clipped || (a.clipped && a.clip != b.clip)) return false;
        return a.kind == UiDrawKind.Quads
            ? ReferenceEquals(a.texture, b.texture)
            : ReferenceEquals(a.face, b.face) && a.weight == b.weight;
    }
}
