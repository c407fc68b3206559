using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// The interface's sprites without art files: painted by code into one texture when first asked for. The white
/// shapes (panels, circle, ring, glow, arrow) take an image's colour; the icons carry their own colours.
/// </summary>
public sealed partial class SpriteAtlas
{
    public const int Size = 1024;
    const int Cell = 256;
    const int Gutter = 4;

    readonly List<Sprite> _all = new();

    public SpriteAtlas()
    {
        texture = new UiTexture("UiAtlas", Size, Size);
        // the first cell holds the small pieces: plain white and the nine-slice panels
        white = Add("White", 0, 0, 8, 8, default, PaintWhite);
        panel = Add("Panel", 16, 0, 96, 96, new Float4(36f), PaintPanel);
        panelOutline = Add("PanelOutline", 120, 0, 96, 96, new Float4(36f), PaintPanelOutline);
        panelShadow = Add("PanelShadow", 16, 104, 128, 128, new Float4(56f), PaintPanelShadow);
        pill = Add("Pill", 152, 104, 96, 64, new Float4(31f, 31f, 31f, 31f), PaintPill);

        circle = AddCell("Circle", 1, 0, PaintCircle);
        ring = AddCell("Ring", 2, 0, PaintRing);
        glow = AddCell("Glow", 3, 0, PaintGlow);
        arrow = AddCell("Arrow", 0, 1, PaintArrow);
        hand = AddCell("Hand", 1, 1, PaintHand);
        coin = AddCell("Coin", 2, 1, PaintCoin);
        gem = AddCell("Gem", 3, 1, PaintGem);
        ticket = AddCell("Ticket", 0, 2, PaintTicket);
        energy = AddCell("Energy", 1, 2, PaintEnergy);
        experience = AddCell("Experience", 2, 2, PaintExperience);
        star = AddCell("Star", 3, 2, PaintStar);
        check = AddCell("Check", 0, 3, PaintCheck);
        texture.MarkChanged();
    }

    public UiTexture texture { get; }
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

    Sprite AddCell(string name, int column, int row, Action<SpritePainter> paint)
        => Add(name, column * Cell + Gutter, row * Cell + Gutter, Cell - 2 * Gutter, Cell - 2 * Gutter, default, paint);

    /// <param name="x">Left edge in texture pixels.</param>
    /// <param name="y">Top edge in texture pixels (rows run down).</param>
    Sprite Add(string name, int x, int y, int w, int h, Float4 border, Action<SpritePainter> paint)
    {
        var painter = new SpritePainter(texture, x, y, w, h);
        paint(painter);
        painter.Commit();
        var sprite = new Sprite(name, texture, new Rect(x, y, w, h), border);
        _all.Add(sprite);
        return sprite;
    }
}
