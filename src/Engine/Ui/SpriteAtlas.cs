using Engine.Core;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// The interface's sprites without art files, painted by code into one texture. The white shapes (panels, circle,
/// ring, glow, arrow) take an image's colour; the icons carry their own colours. The pixels are painted once for the
/// whole process and never change; each application gets its own texture (which copies them when first read) and its own sprites.
/// </summary>
public sealed partial class SpriteAtlas
{
    public const int Size = 1024;
    const int Cell = 256;
    const int Gutter = 4;

    /// <summary>A sprite's rectangle, and the larger area painted around it (equal unless the sprite is inset).</summary>
    readonly record struct Region(string name, Rect rect, Float4 border, Action<SpritePainter> paint, Rect painted);

    /// <summary>The painted pixels and where each sprite lies in them; shared read-only by every application.</summary>
    sealed class Painting(byte[] pixels, Region[] regions)
    {
        public readonly byte[] pixels = pixels;
        public readonly Region[] regions = regions;
    }

    static readonly Lazy<Painting> s_painting = new(Paint, LazyThreadSafetyMode.ExecutionAndPublication);

    readonly List<Sprite> _all = new();

    public SpriteAtlas()
    {
        var painting = s_painting.Value;
        // sprites sit side by side in the atlas: sampling past a sprite's edge must not wrap round to the far side
        texture = new Texture("UiAtlas", Size, Size, painting.pixels) { repeat = false };
        foreach (var r in painting.regions) _all.Add(new Sprite(r.name, texture, r.rect, r.border));
        white = Named("White");
        panel = Named("Panel");
        panelOutline = Named("PanelOutline");
        panelShadow = Named("PanelShadow");
        pill = Named("Pill");
        circle = Named("Circle");
        ring = Named("Ring");
        glow = Named("Glow");
        arrow = Named("Arrow");
        hand = Named("Hand");
        coin = Named("Coin");
        gem = Named("Gem");
        ticket = Named("Ticket");
        energy = Named("Energy");
        experience = Named("Experience");
        star = Named("Star");
        check = Named("Check");
    }

    public Texture texture { get; }
    public IReadOnlyList<Sprite> all => _all;

    public Sprite white { get; }
    /// <summary>A rounded panel, nine-sliced with 36-pixel corners.</summary>
    public Sprite panel { get; }
    /// <summary>The outline of <see cref="panel"/>, to lay over it as a border.</summary>
    public Sprite panelOutline { get; }
    /// <summary>A soft dark blur of a panel, to lay under it as a shadow.</summary>
    public Sprite panelShadow { get; }
    /// <summary>A fully rounded bar (slider tracks, buttons).</summary>
    public Sprite pill { get; }
    public Sprite circle { get; }
    public Sprite ring { get; }
    public Sprite glow { get; }
    /// <summary>Points right.</summary>
    public Sprite arrow { get; }
    /// <summary>A glove pointing up with its fingertip at the top centre.</summary>
    public Sprite hand { get; }
    public Sprite coin { get; }
    public Sprite gem { get; }
    public Sprite ticket { get; }
    public Sprite energy { get; }
    public Sprite experience { get; }
    public Sprite star { get; }
    public Sprite check { get; }

    public Sprite? Find(string name)
    {
        foreach (var s in _all)
            if (string.Equals(s.name, name, StringComparison.OrdinalIgnoreCase)) return s;
        return null;
    }

    Sprite Named(string name) => Find(name) ?? throw new InvalidOperationException($"The atlas has no sprite {name}.");

    static Region[] Layout() => new[]
    {
        // the first cell holds the small pieces: plain white and the nine-slice panels
        // white is painted wider than its sprite, so smoothing at a stretched sprite's edge still samples white
        Piece("White", 4, 4, 4, 4, default, PaintWhite) with { painted = new Rect(0, 0, 12, 12) },
        Piece("Panel", 16, 0, 96, 96, new Float4(36f), PaintPanel),
        Piece("PanelOutline", 120, 0, 96, 96, new Float4(36f), PaintPanelOutline),
        Piece("PanelShadow", 16, 104, 128, 128, new Float4(56f), PaintPanelShadow),
        Piece("Pill", 152, 104, 96, 64, new Float4(31f, 31f, 31f, 31f), PaintPill),
        InCell("Circle", 1, 0, PaintCircle),
        InCell("Ring", 2, 0, PaintRing),
        InCell("Glow", 3, 0, PaintGlow),
        InCell("Arrow", 0, 1, PaintArrow),
        InCell("Hand", 1, 1, PaintHand),
        InCell("Coin", 2, 1, PaintCoin),
        InCell("Gem", 3, 1, PaintGem),
        InCell("Ticket", 0, 2, PaintTicket),
        InCell("Energy", 1, 2, PaintEnergy),
        InCell("Experience", 2, 2, PaintExperience),
        InCell("Star", 3, 2, PaintStar),
        InCell("Check", 0, 3, PaintCheck),
    };

    static Region InCell(string name, int column, int row, Action<SpritePainter> paint)
        => Piece(name, column * Cell + Gutter, row * Cell + Gutter, Cell - 2 * Gutter, Cell - 2 * Gutter, default, paint);

    /// <param name="x">Left edge in texture pixels.</param>
    /// <param name="y">Top edge in texture pixels (rows run down).</param>
    static Region Piece(string name, int x, int y, int w, int h, Float4 border, Action<SpritePainter> paint)
        => new(name, new Rect(x, y, w, h), border, paint, new Rect(x, y, w, h));

    /// <summary>Paints every region; the regions do not overlap, so they are painted side by side on several threads.</summary>
    static Painting Paint()
    {
        var regions = Layout();
        var pixels = new byte[Size * Size * 4];
        Parallel.For(0, regions.Length, i =>
        {
            var r = regions[i];
            var area = r.painted;
            var painter = new SpritePainter(pixels, Size, (int)area.x, (int)area.y, (int)area.width, (int)area.height);
            r.paint(painter);
            painter.Commit();
        });
        return new Painting(pixels, regions);
    }
}
