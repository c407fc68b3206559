using Engine.Assets;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// The root of an interface tree. A screen canvas at the root fills the window: its rectangle is the window size in
/// reference units, scaled from <see cref="referenceResolution"/> (matching width, height or between), with its
/// pivot at the window's centre, so the world positions of its elements are window pixels. A nested canvas with
/// <see cref="overrideSorting"/> draws its subtree at its own <see cref="sortingOrder"/> among all canvases.
/// Canvases draw by sort order, then hierarchy order; world canvases draw first, far to near.
/// </summary>
public sealed class Canvas : Behaviour
{
    RectTransform? _rect;

    [field: Authored] public CanvasRenderMode renderMode { get; set; } = CanvasRenderMode.ScreenOverlay;
    [field: Authored] public int sortingOrder { get; set; }
    [field: Authored] public bool overrideSorting { get; set; }
    [field: Authored] public Float2 referenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>0 matches the width, 1 the height, between them a blend.</summary>
    [field: Authored] public float matchWidthOrHeight { get; set; } = 1f;

    /// <summary>Window pixels per reference unit, set each frame for a root screen canvas; 1 otherwise.</summary>
    public float scaleFactor { get; internal set; } = 1f;

    public RectTransform rectTransform
    {
        get
        {
            if (_rect == null || _rect.destroyed) _rect = RectTransform.Of(sceneObject);
            return _rect;
        }
    }

    /// <summary>The nearest canvas above this one, or null for a root canvas.</summary>
    public Canvas? parentCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
            {
                var c = t.sceneObject.GetComponent<Canvas>();
                if (c != null) return c;
            }
            return null;
        }
    }

    /// <summary>This canvas and every canvas above it are enabled: a disabled canvas hides all it holds.</summary>
    internal bool chainEnabled
    {
        get
        {
            for (Canvas? c = this; c != null; c = c.parentCanvas)
                if (!c.enabled) return false;
            return true;
        }
    }

    public bool isRootCanvas => parentCanvas == null;

    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var c = parentCanvas; c != null; c = c.parentCanvas) root = c;
            return root;
        }
    }

    /// <summary>A viewport point (0..1 across the window) in canvas units from the canvas centre.</summary>
    public Float2 ViewportToCanvasPoint(Float2 viewport)
    {
        Float2 size = rectTransform.rect.size;
        return new Float2(viewport.X * size.X - size.X * 0.5f, viewport.Y * size.Y - size.Y * 0.5f);
    }

    /// <summary>The scale for a window of this size.</summary>
    public float ScaleFor(float screenWidth, float screenHeight)
    {
        if (referenceResolution.X <= 0f || referenceResolution.Y <= 0f || screenWidth <= 0f || screenHeight <= 0f) return 1f;
        float logW = MathF.Log2(screenWidth / referenceResolution.X);
        float logH = MathF.Log2(screenHeight / referenceResolution.Y);
        return MathF.Pow(2f, MathX.LerpUnclamped(logW, logH, MathX.Clamp01(matchWidthOrHeight)));
    }

    protected internal override void OnEnable() => UiSystem.Of(app).Register(this);
    protected internal override void OnDisable() => UiSystem.Of(app).Unregister(this);

    /// <summary>Fits a root screen canvas to the window.</summary>
    internal void FitToScreen(int width, int height)
    {
        float s = ScaleFor(width, height);
        scaleFactor = s;
        var rt = rectTransform;
        var size = new Float2(width / s, height / s);
        if (rt.anchorMin != Float2.Zero) rt.anchorMin = Float2.Zero;
        if (rt.anchorMax != Float2.Zero) rt.anchorMax = Float2.Zero;
        if (rt.pivot != new Float2(0.5f)) rt.pivot = new Float2(0.5f);
        if (rt.sizeDelta != size) rt.sizeDelta = size;
        var t = transform;
        var scale = new Float3(s, s, 1f);
        var parent = t.parent;
        if (parent != null)
        {
            Float3 ps = parent.lossyScale;
            scale = new Float3(ps.X == 0f ? s : s / ps.X, ps.Y == 0f ? s : s / ps.Y, 1f);
        }
        if (t.localScale != scale) t.localScale = scale;
        if (t.localRotation != Quaternion.Identity && parent == null) t.localRotation = Quaternion.Identity;
        var centre = new Float3(width * 0.5f, height * 0.5f, 0f);
        if (t.position != centre) t.position = centre;
    }
}
