using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// A sprite (or plain colour when there is none) over the element's rectangle: stretched, nine-sliced or filled.
/// </summary>
public sealed partial class Image : Graphic
{
    [Authored] float _fillAmount = 1f;
    // a copy shares the material the template draws with and makes its own copy only when asked
    [Authored] UiMaterial? _material;
    bool _materialOwned;

    [field: Authored] public Sprite? sprite { get; set; }
    [field: Authored] public ImageType type { get; set; }
    [field: Authored] public FillMethod fillMethod { get; set; }
    [field: Authored] public int fillOrigin { get; set; }
    [field: Authored] public bool fillClockwise { get; set; } = true;

    /// <summary>0..1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = MathX.Clamp01(value);
    }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    [field: Authored] public bool preserveAspect { get; set; }

    /// <summary>Scales nine-slice borders down (above 1) or up (below 1).</summary>
    [field: Authored] public float pixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>The material the image draws with; null draws it plainly. Setting it drops the image's own copy.</summary>
    public UiMaterial? material
    {
        get => _material;
        set
        {
            _material = value;
            _materialOwned = false;
        }
    }

    /// <summary>
    /// The image's own copy of its material, made on first use and kept, so that writing its parameters changes this
    /// image alone; null when the image has no material.
    /// </summary>
    public UiMaterial? ownMaterial
    {
        get
        {
            if (_material == null) return null;
            if (!_materialOwned)
            {
                _material = new UiMaterial(_material);
                _materialOwned = true;
            }
            return _material;
        }
    }

    internal override void Emit(UiEmitter e)
    {
        Rect r = rectTransform.syncedRect;
        if (r.width <= 0f || r.height <= 0f) return;
        Color c = e.Final(color, tint);
        if (c.a <= 0f) return;
        var s = sprite;
        Texture? tex = s?.texture;
        Float4 uv = s?.uv ?? new Float4(0f, 0f, 1f, 1f);
        if (s != null && preserveAspect) r = FitAspect(r, s.size);
        float blur = _material == null ? 0f : MathX.Clamp01(_material.GetFloat(UiMaterial.BlurStrength));

        switch (type)
        {
            case ImageType.Sliced when s != null && s.hasBorder:
                EmitSliced(e, r, s, c, blur);
                break;
            case ImageType.Filled:
                EmitFilled(e, r, tex, uv, c, blur);
                break;
            default:
                e.Rect(tex, r, uv, c, blur, uv);
                break;
        }
    }

    static Rect FitAspect(Rect r, Float2 size)
    {
        if (size.X <= 0f || size.Y <= 0f) return r;
        float aspect = size.X / size.Y;
        if (r.width / r.height > aspect)
        {
            float w = r.height * aspect;
            return new Rect(r.center.X - w * 0.5f, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new Rect(r.x, r.center.Y - h * 0.5f, r.width, h);
    }

    void EmitSliced(UiEmitter e, Rect r, Sprite s, Color c, float blur)
    {
        Float4 b = s.border;
        float k = 1f / MathF.Max(1e-3f, pixelsPerUnitMultiplier);
        float left = b.X * k, bottom = b.Y * k, right = b.Z * k, top = b.W * k;
        if (left + right > r.width) { float f = r.width / (left + right); left *= f; right *= f; }
        if (bottom + top > r.height) { float f = r.height / (bottom + top); bottom *= f; top *= f; }
        Float4 uv = s.uv;
        float tw = s.texture.width, th = s.texture.height;
        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + left, r.xMax - right, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + bottom, r.yMax - top, r.yMax };
        Span<float> us = stackalloc float[] { uv.X, uv.X + b.X / tw, uv.Z - b.Z / tw, uv.Z };
        // v runs down the texture: the bottom row of the grid is the sprite's bottom
        Span<float> vs = stackalloc float[] { uv.W, uv.W - b.Y / th, uv.Y + b.W / th, uv.Y };
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                var cell = new Rect(xs[x], ys[y], xs[x + 1] - xs[x], ys[y + 1] - ys[y]);
                e.Rect(s.texture, cell, new Float4(us[x], vs[y + 1], us[x + 1], vs[y]), c, blur, uv);
            }
        }
    }
}
