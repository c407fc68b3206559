using Engine.Core;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// Paints shapes given as signed distances (pixels, negative inside) into one cell of a texture, each layer over the
/// ones before with smooth edges. Cell space is y up from the cell's lower-left corner.
/// </summary>
internal sealed class SpritePainter
{
    public delegate float Shape(Float2 p);
    public delegate Color Paint(Float2 p);

    readonly byte[] _pixels;
    readonly int _stride;
    readonly int _x0, _y0, _w, _h;
    readonly Float4[] _cell; // premultiplied

    /// <param name="pixels">RGBA rows of a texture <paramref name="textureWidth"/> pixels wide, row 0 at the top.</param>
    public SpritePainter(byte[] pixels, int textureWidth, int x, int y, int width, int height)
    {
        _pixels = pixels;
        _stride = textureWidth;
        _x0 = x;
        _y0 = y;
        _w = width;
        _h = height;
        _cell = new Float4[width * height];
    }

    public int width => _w;
    public int height => _h;
    public Float2 centre => new(_w * 0.5f, _h * 0.5f);

    /// <summary>Lays a shape over the cell; softness widens the edge (1 is a crisp, smooth edge).</summary>
    public void Fill(Shape shape, Paint paint, float softness = 1f, float opacity = 1f)
    {
        float soft = MathF.Max(1e-3f, softness);
        // distances change at most one pixel per pixel, so a block whose centre is far from the edge is all in or all out
        const int Block = 8;
        float reach = Block * 0.7072f + soft * 0.5f + 0.5f;
        for (int by = 0; by < _h; by += Block)
        {
            for (int bx = 0; bx < _w; bx += Block)
            {
                float d = shape(new Float2(bx + Block * 0.5f, by + Block * 0.5f));
                if (d > reach) continue;
                bool inside = d < -reach;
                int yEnd = Math.Min(by + Block, _h), xEnd = Math.Min(bx + Block, _w);
                for (int y = by; y < yEnd; y++)
                    for (int x = bx; x < xEnd; x++)
                        Blend(x, y, shape, paint, soft, opacity, inside);
            }
        }
    }

    void Blend(int x, int y, Shape shape, Paint paint, float soft, float opacity, bool inside)
    {
        var p = new Float2(x + 0.5f, y + 0.5f);
        float cover = inside ? opacity : MathX.Clamp01(0.5f - shape(p) / soft) * opacity;
        if (cover <= 0f) return;
        Color c = paint(p);
        float a = c.a * cover;
        ref var dst = ref _cell[y * _w + x];
        dst = new Float4(c.r * a, c.g * a, c.b * a, a) + dst * (1f - a);
    }

    public void Fill(Shape shape, Color color, float softness = 1f) => Fill(shape, _ => color, softness);

    /// <summary>Writes the cell into the texture, spreading edge colours into the clear pixels so filtering shows no dark fringe.</summary>
    public void Commit()
    {
        var px = _pixels;
        var rgb = new Float4[_cell.Length];
        for (int i = 0; i < _cell.Length; i++)
        {
            var c = _cell[i];
            rgb[i] = c.W > 1e-4f ? new Float4(c.X / c.W, c.Y / c.W, c.Z / c.W, 1f) : Float4.Zero;
        }
        var before = new Float4[_cell.Length];
        for (int pass = 0; pass < 4; pass++)
        {
            Array.Copy(rgb, before, rgb.Length);
            Spread(before, rgb);
        }
        for (int y = 0; y < _h; y++)
        {
            int row = _y0 + (_h - 1 - y); // texture rows run down from the top
            for (int x = 0; x < _w; x++)
            {
                var c = rgb[y * _w + x];
                float a = _cell[y * _w + x].W;
                int o = (row * _stride + _x0 + x) * 4;
                px[o] = ToByte(c.X);
                px[o + 1] = ToByte(c.Y);
                px[o + 2] = ToByte(c.Z);
                px[o + 3] = ToByte(a);
            }
        }
    }

    /// <summary>Fills each clear pixel of rgb with the mean of its coloured neighbours in copy (rgb as it was).</summary>
    void Spread(Float4[] copy, Float4[] rgb)
    {
        for (int y = 0; y < _h; y++)
        {
            for (int x = 0; x < _w; x++)
            {
                if (copy[y * _w + x].W > 0f) continue;
                Float4 sum = Float4.Zero;
                for (int dy = -1; dy <= 1; dy++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= _w || ny >= _h) continue;
                    var n = copy[ny * _w + nx];
                    if (n.W > 0f) sum += n;
                }
                if (sum.W > 0f) rgb[y * _w + x] = new Float4(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, 1f);
            }
        }
    }

    static byte ToByte(float v) => (byte)MathF.Round(MathX.Clamp01(v) * 255f);

    // shapes

    public static float Circle(Float2 p, Float2 c, float r) => (p - c).Length() - r;

    public static float Box(Float2 p, Float2 c, Float2 half, float radius)
    {
        Float2 q = Float2.Abs(p - c) - half + new Float2(radius);
        return Float2.Max(q, Float2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    public static float Capsule(Float2 p, Float2 a, Float2 b, float r)
    {
        Float2 pa = p - a, ba = b - a;
        float h = MathX.Clamp01(Float2.Dot(pa, ba) / Float2.Dot(ba, ba));
        return (pa - ba * h).Length() - r;
    }

    /// <summary>Signed distance to a closed polygon (any winding; even-odd inside test).</summary>
    public static float Polygon(Float2 p, ReadOnlySpan<Float2> v)
    {
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            Float2 e = v[j] - v[i], w = p - v[i];
            float h = MathX.Clamp01(Float2.Dot(w, e) / Float2.Dot(e, e));
            d = MathF.Min(d, (w - e * h).LengthSquared());
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        float dist = MathF.Sqrt(d);
        return inside ? -dist : dist;
    }

    /// <summary>The corners of a star with n points, the first pointing up.</summary>
    public static Float2[] StarPoints(Float2 c, float outer, float inner, int n)
    {
        var pts = new Float2[n * 2];
        for (int i = 0; i < n * 2; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / n;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = c + new Float2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }

    // paints

    /// <summary>Top colour at y = top, bottom colour at y = bottom.</summary>
    public static Paint Vertical(Color top, Color bottom, float yTop, float yBottom)
        => p => Color.Lerp(bottom, top, (p.Y - yBottom) / MathF.Max(1e-3f, yTop - yBottom));
}
