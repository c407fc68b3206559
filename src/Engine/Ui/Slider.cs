/*
 * Keeps a number within a range and moves a fill and a handle to match, by setting their anchors
 * to the value's share of the range. Changes to the value, from code or from the pointer, pass
 * through SetValue, which limits, rounds, stores, redraws and then notifies. Pointer events run
 * the other way: DragTo turns a screen position into a share of the drag area and assigns
 * normalizedValue. A drag needs a press first, since OnPointerDown sets both the pressed state and
 * the grab offset that later drags use.
 */
using Engine.Assets;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> shown by a fill and a handle, set by pressing or
/// dragging anywhere on the slider. A press on the handle drags it from where it was grabbed. Setting the value
/// notifies the listeners present at that moment, and only when the value changes.
/// </summary>
public sealed class Slider : Selectable, IPointerHandler
{
    [Authored] float _min, _max = 1f, _value;
    [Authored] bool _wholeNumbers;
    [Authored] RectTransform? _fillRect, _handleRect;
    [Authored] SliderDirection _direction;
    /// <summary>
    /// Screen distance from the handle's centre to the point where it was grabbed; zero when the
    /// press was elsewhere.
    /// </summary>
    Float2 _grabOffset;

    public UiEvent<float> onValueChanged { get; } = new();

    public float minValue
    {
        get => _min;
        // SetValue returns early when the value still fits, yet its share of the range has moved,
        // so the visuals are updated here as well. With a value of 0.5, raising the maximum from 1
        // to 2 moves the share from 0.5 to 0.25.
        set { _min = value; SetValue(_value, true); UpdateVisuals(); }
    }

    public float maxValue
    {
        get => _max;
        set { _max = value; SetValue(_value, true); UpdateVisuals(); }
    }

    public bool wholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; SetValue(_value, true); }
    }

    public float value
    {
        get => _value;
        set => SetValue(value, true);
    }

    /// <summary>The value as a share of the range, 0..1.</summary>
    public float normalizedValue
    {
        // An empty range has no meaningful share, so it reads as 0.
        get => _max == _min ? 0f : MathX.InverseLerp(_min, _max, _value);
        set => SetValue(MathX.Lerp(_min, _max, value), true);
    }

    public RectTransform? fillRect
    {
        get => _fillRect;
        set { _fillRect = value; UpdateVisuals(); }
    }

    public RectTransform? handleRect
    {
        get => _handleRect;
        set { _handleRect = value; UpdateVisuals(); }
    }

    public SliderDirection direction
    {
        get => _direction;
        set { _direction = value; UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float v) => SetValue(v, false);

    void SetValue(float v, bool notify)
    {
        // Ordering the limits lets the range run backwards, for example from 10 down to 0.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        v = float.IsNaN(v) ? lo : MathX.Clamp(v, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v);
        // Stopping on an equal value also ends the loop when a listener sets the same value again.
        if (v == _value) return;
        // Stored before the redraw and the listeners, because both may read it.
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    int axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    bool reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    /// <summary>
    /// Brings the fill and handle in line with whatever the fields hold when the slider is enabled.
    /// </summary>
    protected internal override void OnEnable() => UpdateVisuals();

    void UpdateVisuals()
    {
        float n = normalizedValue;
        if (_fillRect.IsAlive())
        {
            Float2 min = Float2.Zero, max = Float2.One;
            // The fill grows from the starting end: at a share of 0.3 it spans 0 to 0.3, or 0.7 to
            // 1 when reversed. The other axis keeps its full span.
            if (reversed) Set(ref min, axis, 1f - n);
            else Set(ref max, axis, n);
            _fillRect!.anchorMin = min;
            _fillRect.anchorMax = max;
        }
        if (_handleRect.IsAlive())
        {
            Float2 min = Float2.Zero, max = Float2.One;
            float at = reversed ? 1f - n : n;
            Set(ref min, axis, at);
            // Equal anchors along the axis pin the handle to one point of its parent.
            Set(ref max, axis, at);
            _handleRect!.anchorMin = min;
            _handleRect.anchorMax = max;
        }
    }

    static void Set(ref Float2 v, int axis, float x)
    {
        if (axis == 0) v.X = x;
        else v.Y = x;
    }

    RectTransform dragArea
    {
        get
        {
            // The handle's anchors are shares of its parent, so measuring the pointer in that same
            // rectangle keeps the handle under it.
            if (_handleRect.IsAlive() && _handleRect!.parentRect != null) return _handleRect.parentRect;
            if (_fillRect.IsAlive() && _fillRect!.parentRect != null) return _fillRect.parentRect;
            return RectTransform.Of(sceneObject);
        }
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable()) return;
        isPressed = true;
        // Clears the offset of the previous drag, which would otherwise shift a press outside the
        // handle.
        _grabOffset = Float2.Zero;
        var handle = _handleRect.IsAlive() ? _handleRect : null;
        if (handle != null && UiSpace.ScreenToLocal(handle, e.position, out var onHandle) && handle.rect.Contains(onHandle))
            _grabOffset = e.position - UiSpace.LocalToScreen(handle, handle.rect.center);
        else
            DragTo(e.position);
    }

    public void OnPointerDrag(PointerEvent e)
    {
        // Disabling the slider clears the press, so a drag that goes on after it is enabled again
        // does nothing until a new press.
        if (isPressed && IsInteractable()) DragTo(e.position);
    }

    public void OnPointerUp(PointerEvent e) => isPressed = false;

    void DragTo(Float2 screen)
    {
        var area = dragArea;
        // Grabbing the handle 5 pixels right of its centre and dragging to 125 aims the centre at
        // 120, so the handle does not jump.
        if (!UiSpace.ScreenToLocal(area, screen - _grabOffset, out var local)) return;
        Rect r = area.rect;
        float along = axis == 0 ? (local.X - r.xMin) / r.width : (local.Y - r.yMin) / r.height;
        // An area with no width or height divides by zero; the move is dropped and the value
        // stays.
        if (!float.IsFinite(along)) return;
        along = MathX.Clamp01(along);
        normalizedValue = reversed ? 1f - along : along;
    }
}
