/*
 * Draws the atlas sprites, one method for each, as layers of signed-distance shapes laid over one
 * another in call order. Coordinates are pixels in the sprite's own area with y up, so they depend
 * on the sizes given in Layout: 248 by 248 for the icons. Subtracting from a distance grows a
 * shape and adding shrinks it; Min joins shapes, Max keeps their overlap, and Max with a negated
 * shape cuts it out. Fill skips whole blocks by the distance at their centre, so a shape's
 * distance must not change faster than one per pixel. The methods run on several threads at once
 * and must write only through their own painter.
 */
using Engine.Core;
using static Engine.Ui.SpritePainter;

namespace Engine.Ui;

public sealed partial class SpriteAtlas
{
    /// <summary>
    /// Shared by the painting threads, which only read it.
    /// </summary>
    static readonly Color Shadow = new(0f, 0f, 0f, 0.28f);

    static Color Rgb(float r, float g, float b, float a = 1f) => new(r, g, b, a);

    /// <summary>
    /// A distance far below zero puts every pixel fully inside, so the whole area turns white with
    /// no smoothed edge.
    /// </summary>
    static void PaintWhite(SpritePainter p) => p.Fill(_ => -1000f, Color.white);

    static void PaintPanel(SpritePainter p)
        => p.Fill(q => Box(q, new(48f, 48f), new(46f, 46f), 30f), Vertical(Color.white, Rgb(0.9f, 0.9f, 0.92f), 94f, 2f));

    static void PaintPanelOutline(SpritePainter p)
        => p.Fill(q => MathF.Abs(Box(q, new(48f, 48f), new(43.5f, 43.5f), 28f)) - 2.5f, Color.white);

    static void PaintPanelShadow(SpritePainter p)
        => p.Fill(q => Box(q, new(64f, 64f), new(40f, 40f), 30f), Rgb(0f, 0f, 0f, 0.6f), 26f);

    static void PaintPill(SpritePainter p)
        => p.Fill(q => Box(q, new(48f, 32f), new(46f, 30f), 30f), Vertical(Color.white, Rgb(0.88f, 0.88f, 0.9f), 62f, 2f));

    static void PaintCircle(SpritePainter p) => p.Fill(q => Circle(q, p.centre, 120f), Color.white);

    /// <summary>
    /// A band from radius 100 to 120, with the same outer edge as the plain circle.
    /// </summary>
    static void PaintRing(SpritePainter p) => p.Fill(q => MathF.Abs(Circle(q, p.centre, 110f)) - 10f, Color.white);

    static void PaintGlow(SpritePainter p)
    {
        Float2 c = p.centre;
        p.Fill(q => Circle(q, c, 120f), q =>
        {
            // Squaring makes the light fall off quickly near the middle and fade gently at the
            // rim: halfway out, t is 0.5 and the alpha 0.25.
            float t = MathX.Clamp01(1f - (q - c).Length() / 120f);
            return Rgb(1f, 1f, 1f, t * t);
        });
    }

    static void PaintArrow(SpritePainter p)
    {
        Float2[] head = { new(138f, 212f), new(234f, 124f), new(138f, 36f) };
        // The shaft runs to x = 150 and the head starts at 138, so they overlap and join without a
        // seam. Growing the head by 4 also rounds its corners.
        float Shape(Float2 q) => MathF.Min(Box(q, new(84f, 124f), new(66f, 30f), 12f), Polygon(q, head) - 4f);
        // Sampling 6 pixels higher draws the shape 6 pixels lower.
        p.Fill(q => Shape(q + new Float2(0f, 6f)), Shadow, 8f);
        p.Fill(q => Shape(q) - 6f, Rgb(0.7f, 0.7f, 0.72f));
        p.Fill(Shape, Vertical(Color.white, Rgb(0.9f, 0.9f, 0.92f), 212f, 36f));
    }

    static float Glove(Float2 q)
    {
        // The raised finger; its tip reaches y = 206 + 22 = 228, which leaves room for the
        // outline. The palm, three folded fingers and the thumb are joined to it below.
        float d = Capsule(q, new(118f, 118f), new(118f, 206f), 22f);
        d = MathF.Min(d, Box(q, new(140f, 88f), new(52f, 48f), 28f));
        d = MathF.Min(d, Capsule(q, new(150f, 122f), new(152f, 112f), 20f));
        d = MathF.Min(d, Capsule(q, new(180f, 118f), new(182f, 106f), 19f));
        d = MathF.Min(d, Capsule(q, new(204f, 108f), new(204f, 96f), 16f));
        return MathF.Min(d, Capsule(q, new(92f, 96f), new(62f, 128f), 18f));
    }

    static void PaintHand(SpritePainter p)
    {
        var outline = Rgb(0.18f, 0.2f, 0.28f);
        float Cuff(Float2 q) => Box(q, new(146f, 30f), new(50f, 20f), 8f);
        p.Fill(q => MathF.Min(Glove(q), Cuff(q)) + 0f, Shadow, 10f);
        p.Fill(q => Cuff(q) - 7f, outline);
        p.Fill(Cuff, Vertical(Rgb(0.45f, 0.72f, 1f), Rgb(0.22f, 0.48f, 0.9f), 50f, 10f));
        // Painted after the cuff, so the glove and its outline overlap the cuff's top edge.
        p.Fill(q => Glove(q) - 7f, outline);
        p.Fill(Glove, Vertical(Color.white, Rgb(0.82f, 0.85f, 0.93f), 200f, 40f));
        // creases between the folded fingers
        var crease = Rgb(0.55f, 0.58f, 0.68f);
        // Each crease lies between two neighbours: 166 between the fingers near 150 and 180, 194
        // between those near 180 and 204, 138 between the raised finger at 118 and the one at 150.
        // They come last because the glove's fill would cover them.
        p.Fill(q => Capsule(q, new(166f, 104f), new(166f, 120f), 2f), crease);
        p.Fill(q => Capsule(q, new(194f, 98f), new(194f, 112f), 2f), crease);
        p.Fill(q => Capsule(q, new(138f, 112f), new(138f, 126f), 2f), crease);
    }

    static void PaintCoin(SpritePainter p)
    {
        Float2 c = p.centre;
        p.Fill(q => Circle(q, c - new Float2(0f, 7f), 110f), Shadow, 10f);
        p.Fill(q => Circle(q, c, 110f), Rgb(0.62f, 0.36f, 0.04f));
        // The face is 12 pixels smaller in radius than the dark disc below, which stays visible as
        // a rim. The gradient's ends are the face's top and bottom, 124 + 98 and 124 - 98.
        p.Fill(q => Circle(q, c, 98f), Vertical(Rgb(1f, 0.9f, 0.36f), Rgb(0.96f, 0.58f, 0.08f), 222f, 26f));
        p.Fill(q => MathF.Abs(Circle(q, c, 76f)) - 3.5f, Rgb(0.82f, 0.5f, 0.06f, 0.8f));
        var star = StarPoints(c, 46f, 20f, 5);
        // A darker copy 4 pixels lower shows beneath the star and makes it look raised.
        p.Fill(q => Polygon(q + new Float2(0f, 4f), star) - 2f, Rgb(0.78f, 0.46f, 0.04f));
        p.Fill(q => Polygon(q, star) - 2f, Rgb(1f, 0.96f, 0.66f));
        // The gloss is the part of the face inside a large circle centred 132 above. That circle
        // reaches down to y = 256 - 118 = 138, so the lower half stays plain.
        p.Fill(q => MathF.Max(Circle(q, c, 98f), Circle(q, c + new Float2(0f, 132f), 118f)), Rgb(1f, 1f, 1f, 0.22f));
    }

    static void PaintGem(SpritePainter p)
    {
        Float2[] outlineShape = { new(66f, 190f), new(182f, 190f), new(226f, 146f), new(124f, 22f), new(22f, 146f) };
        p.Fill(q => Polygon(q + new Float2(0f, 7f), outlineShape) - 4f, Shadow, 10f);
        p.Fill(q => Polygon(q, outlineShape) - 8f, Rgb(0.04f, 0.16f, 0.42f));
        // The full shape goes under the facets, so their smoothed seams let this blue through and
        // not the dark outline.
        p.Fill(q => Polygon(q, outlineShape), Rgb(0.2f, 0.6f, 0.95f));
        Fill(p, Rgb(0.42f, 0.8f, 1f), new(66f, 190f), new(182f, 190f), new(226f, 146f), new(22f, 146f));
        Fill(p, Rgb(0.68f, 0.92f, 1f), new(96f, 190f), new(152f, 190f), new(170f, 146f), new(78f, 146f));
        // The three lower facets share corners with each other and with the band above; moving one
        // corner means moving it in each facet that uses it.
        Fill(p, Rgb(0.14f, 0.48f, 0.88f), new(22f, 146f), new(78f, 146f), new(124f, 22f));
        Fill(p, Rgb(0.26f, 0.68f, 0.98f), new(78f, 146f), new(170f, 146f), new(124f, 22f));
        Fill(p, Rgb(0.1f, 0.4f, 0.8f), new(170f, 146f), new(226f, 146f), new(124f, 22f));
        var sparkle = StarPoints(new Float2(84f, 172f), 16f, 4f, 4);
        p.Fill(q => Polygon(q, sparkle), Rgb(1f, 1f, 1f, 0.9f));
    }

    static void Fill(SpritePainter p, Color color, params Float2[] polygon) => p.Fill(q => Polygon(q, polygon), color);

    static void PaintTicket(SpritePainter p)
    {
        float Body(Float2 q)
        {
            float d = Box(q, new(124f, 124f), new(104f, 66f), 14f);
            // The circles sit on the box's side edges, at 124 - 104 = 20 and 124 + 104 = 228, so
            // each cuts a half-round notch.
            d = MathF.Max(d, -Circle(q, new(20f, 124f), 20f));
            return MathF.Max(d, -Circle(q, new(228f, 124f), 20f));
        }
        p.Fill(q => Body(q + new Float2(0f, 7f)), Shadow, 10f);
        p.Fill(q => Body(q) - 7f, Rgb(0.5f, 0.08f, 0.2f));
        p.Fill(Body, Vertical(Rgb(1f, 0.5f, 0.56f), Rgb(0.88f, 0.2f, 0.36f), 190f, 58f));
        // Gives seven dashes, at 72, 89 and so on up to 174, each 10 pixels tall with gaps of 7.
        for (float y = 72f; y <= 176f; y += 17f)
        {
            // A for loop's variable is shared by the lambdas made in it; the copy gives each dash
            // its own height.
            float yy = y;
            p.Fill(q => Box(q, new(74f, yy), new(3f, 5f), 3f), Rgb(1f, 0.86f, 0.88f, 0.9f));
        }
        var star = StarPoints(new Float2(152f, 122f), 34f, 15f, 5);
        p.Fill(q => Polygon(q, star) - 2f, Rgb(1f, 0.93f, 0.5f));
        // Keeps the part of the ticket above y = 160, drawn in 10 pixels from its edge.
        p.Fill(q => MathF.Max(Body(q) + 10f, -(q.Y - 160f)), Rgb(1f, 1f, 1f, 0.18f));
    }

    static void PaintEnergy(SpritePainter p)
    {
        Float2[] bolt =
        {
            new(132f, 232f), new(190f, 232f), new(148f, 148f), new(200f, 148f),
            new(98f, 14f), new(118f, 104f), new(58f, 104f),
        };
        p.Fill(q => Polygon(q + new Float2(0f, 7f), bolt) - 4f, Shadow, 10f);
        // Grown by 9 against the face's 2, so a rim of 7 pixels shows.
        p.Fill(q => Polygon(q, bolt) - 9f, Rgb(0.56f, 0.26f, 0f));
        p.Fill(q => Polygon(q, bolt) - 2f, Vertical(Rgb(1f, 0.97f, 0.5f), Rgb(1f, 0.62f, 0.08f), 232f, 14f));
        Float2[] shine = { new(136f, 224f), new(174f, 224f), new(140f, 156f), new(104f, 156f) };
        p.Fill(q => Polygon(q, shine), Rgb(1f, 1f, 1f, 0.35f));
    }

    static void PaintExperience(SpritePainter p)
    {
        Float2 c = p.centre;
        p.Fill(q => Circle(q, c - new Float2(0f, 7f), 110f), Shadow, 10f);
        p.Fill(q => Circle(q, c, 110f), Rgb(0.18f, 0.08f, 0.44f));
        p.Fill(q => Circle(q, c, 98f), Vertical(Rgb(0.66f, 0.48f, 1f), Rgb(0.36f, 0.2f, 0.86f), 222f, 26f));
        // A five-pointed star reaches 64 up but only about 52 down, so lowering its centre by 4
        // balances it on the disc.
        var star = StarPoints(c - new Float2(0f, 4f), 64f, 29f, 5);
        p.Fill(q => Polygon(q + new Float2(0f, 5f), star) - 3f, Rgb(0.2f, 0.08f, 0.5f, 0.7f), 3f);
        p.Fill(q => Polygon(q, star) - 3f, Vertical(Color.white, Rgb(0.85f, 0.9f, 1f), 190f, 60f));
        p.Fill(q => MathF.Max(Circle(q, c, 98f), Circle(q, c + new Float2(0f, 132f), 118f)), Rgb(1f, 1f, 1f, 0.16f));
    }

    static void PaintStar(SpritePainter p)
    {
        var star = StarPoints(p.centre - new Float2(0f, 6f), 116f, 52f, 5);
        p.Fill(q => Polygon(q + new Float2(0f, 7f), star) + 2f, Shadow, 10f);
        p.Fill(q => Polygon(q, star) - 4f, Rgb(0.62f, 0.34f, 0f));
        // The face is shrunk by 4 and the outline grown by 4, which leaves a rim of 8 pixels while
        // the outline stays inside the area.
        p.Fill(q => Polygon(q, star) + 4f, Vertical(Rgb(1f, 0.94f, 0.4f), Rgb(1f, 0.62f, 0.1f), 236f, 20f));
    }

    static void PaintCheck(SpritePainter p)
    {
        Float2 c = p.centre;
        p.Fill(q => Circle(q, c - new Float2(0f, 7f), 110f), Shadow, 10f);
        p.Fill(q => Circle(q, c, 110f), Rgb(0.1f, 0.45f, 0.16f));
        p.Fill(q => Circle(q, c, 98f), Vertical(Rgb(0.45f, 0.9f, 0.4f), Rgb(0.2f, 0.68f, 0.25f), 222f, 26f));
        // Both strokes end at the same point with the same radius, so the corner of the tick is
        // round and has no gap.
        float Mark(Float2 q) => MathF.Min(Capsule(q, new(76f, 128f), new(108f, 92f), 15f), Capsule(q, new(108f, 92f), new(176f, 168f), 15f));
        p.Fill(q => Mark(q + new Float2(0f, 5f)), Rgb(0.05f, 0.3f, 0.1f, 0.6f), 3f);
        p.Fill(Mark, Color.white);
    }
}
