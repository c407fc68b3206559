using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace Engine.Input;

/// <summary>
/// An on-screen stick that appears where a press lands. It sits on its touch area (an element whose image takes
/// presses; switch that image's raycast target to turn the stick off). The base shows at the press point and the
/// handle follows the pointer, held within <see cref="radius"/> of the base. <see cref="Horizontal"/> and
/// <see cref="Vertical"/> give the handle's offset as a share of the radius (the vector's length at most 1), and
/// both fall to 0 at the release.
/// </summary>
public sealed class DynamicJoystick : Behaviour, IPointerHandler
{
    Float2 _value;
    [Authored] RectTransform? _background;
    Float2 _baseLocal;
    bool _held;

    /// <summary>The base; a child of the touch area. Hidden while the stick is not held when <see cref="hideWhenReleased"/>.</summary>
    public RectTransform? background
    {
        get => _background;
        set
        {
            _background = value;
            if (!_held && hideWhenReleased && value.IsAlive()) value!.sceneObject.SetActive(false);
        }
    }
    /// <summary>The handle; a child of the base.</summary>
    [field: Authored] public RectTransform? handle { get; set; }
    /// <summary>Canvas units; 0 takes half the base's width.</summary>
    [field: Authored] public float radius { get; set; }
    /// <summary>Offsets below this share of the radius read as 0.</summary>
    [field: Authored] public float deadZone { get; set; }
    [field: Authored] public bool hideWhenReleased { get; set; } = true;

    /// <summary>-1..1; named as the movement handlers read it.</summary>
    public float Horizontal => _value.X;
    public float Vertical => _value.Y;
    public Float2 direction => _value;
    public bool isHeld => _held;

    float effectiveRadius
    {
        get
        {
            if (radius > 0f) return radius;
            return background.IsAlive() ? MathF.Max(1f, background!.rect.width * 0.5f) : 70f;
        }
    }

    protected internal override void OnEnable() => Release();

    protected internal override void OnDisable() => Release();

    public void OnPointerDown(PointerEvent e)
    {
        var area = RectTransform.Of(sceneObject);
        if (!UiSpace.ScreenToLocal(area, e.position, out _baseLocal)) return;
        _held = true;
        if (background.IsAlive())
        {
            // with no offset the base sits at its anchor point; the offset from there puts its pivot at the press
            background!.anchoredPosition = Float2.Zero;
            Float3 atAnchor = background.transform.localPosition;
            background.anchoredPosition = _baseLocal - new Float2(atAnchor.X, atAnchor.Y);
            if (hideWhenReleased) background.sceneObject.SetActive(true);
        }
        Follow(e.position);
    }

    public void OnPointerDrag(PointerEvent e)
    {
        if (_held) Follow(e.position);
    }

    public void OnPointerUp(PointerEvent e) => Release();

    void Follow(Float2 screen)
    {
        var area = RectTransform.Of(sceneObject);
        if (!UiSpace.ScreenToLocal(area, screen, out var local)) return;
        float r = effectiveRadius;
        Float2 offset = VectorX.ClampMagnitude(local - _baseLocal, r);
        Float2 v = offset / r;
        float length = v.Length();
        if (length > 1f) v /= length;
        _value = length < deadZone ? Float2.Zero : v;
        if (handle.IsAlive()) handle!.anchoredPosition = offset;
    }

    void Release()
    {
        _held = false;
        _value = Float2.Zero;
        if (handle.IsAlive()) handle!.anchoredPosition = Float2.Zero;
        if (hideWhenReleased && background.IsAlive()) background!.sceneObject.SetActive(false);
    }
}
