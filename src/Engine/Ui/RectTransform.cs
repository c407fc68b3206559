using Engine.Assets;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// The rectangle of an interface element, laid out inside its parent's rectangle. Position, rotation and scale stay
/// on the object's transform: the local position is the pivot's offset from the parent's pivot, and the anchored
/// position is the pivot's offset from the anchor reference point (the anchors' point at the pivot's share of the
/// anchor box). Writing the transform's local position directly moves the anchored position with it.
/// </summary>
public sealed partial class RectTransform : Component, ICopyFinisher
{
    [Authored] Float2 _anchorMin = new(0.5f, 0.5f);
    [Authored] Float2 _anchorMax = new(0.5f, 0.5f);
    [Authored] Float2 _pivot = new(0.5f, 0.5f);
    [Authored] Float2 _anchoredPosition;
    [Authored] Float2 _sizeDelta = new(100f, 100f);

    public Float2 anchorMin
    {
        get { Sync(); return _anchorMin; }
        set { Sync(); _anchorMin = value; Apply(); }
    }

    public Float2 anchorMax
    {
        get { Sync(); return _anchorMax; }
        set { Sync(); _anchorMax = value; Apply(); }
    }

    /// <summary>The point the element turns and scales about, as a share of its own size (0..1 each axis).</summary>
    public Float2 pivot
    {
        get { Sync(); return _pivot; }
        set { Sync(); _pivot = value; Apply(); }
    }

    public Float2 anchoredPosition
    {
        get { Sync(); return _anchoredPosition; }
        set { Sync(); _anchoredPosition = value; Apply(); }
    }

    /// <summary>The size beyond the anchor box: the whole size for point anchors.</summary>
    public Float2 sizeDelta
    {
        get { Sync(); return _sizeDelta; }
        set { Sync(); _sizeDelta = value; Apply(); }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Float2 offsetMin
    {
        get { Sync(); return _anchoredPosition - _sizeDelta * _pivot; }
        set
        {
            Sync();
            Float2 delta = value - (_anchoredPosition - _sizeDelta * _pivot);
            _sizeDelta -= delta;
            _anchoredPosition += delta * (Float2.One - _pivot);
            Apply();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Float2 offsetMax
    {
        get { Sync(); return _anchoredPosition + _sizeDelta * (Float2.One - _pivot); }
        set
        {
            Sync();
            Float2 delta = value - (_anchoredPosition + _sizeDelta * (Float2.One - _pivot));
            _sizeDelta += delta;
            _anchoredPosition += delta * _pivot;
            Apply();
        }
    }

    /// <summary>The rectangle in its own space, the pivot at the origin.</summary>
    public Rect rect
    {
        get { Sync(); return LocalRect(); }
    }

    public float width => rect.width;
    public float height => rect.height;

    /// <summary>The pivot's position in world space: screen pixels for elements of a screen canvas.</summary>
    public Float3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Float3 localPosition
    {
        get => transform.localPosition;
        set => transform.localPosition = value;
    }

    public Float3 localScale
    {
        get => transform.localScale;
        set => transform.localScale = value;
    }

    /// <summary>The turn about the screen's axis, degrees counter-clockwise.</summary>
    public float localRotationZ
    {
        get => transform.localEulerAngles.Z;
        set => transform.localRotation = Rotation.Euler(0f, 0f, value);
    }

    /// <summary>Sets the size along one axis (0 x, 1 y) without touching the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        Sync();
        Float2 parentSize = ParentRect().size;
        if (axis == 0) _sizeDelta.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else _sizeDelta.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        Apply();
    }

    /// <summary>Stretches across the parent with the given insets from its edges.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        Sync();
        _anchorMin = Float2.Zero;
        _anchorMax = Float2.One;
        _sizeDelta = new Float2(-(left + right), -(bottom + top));
        _anchoredPosition = new Float2(left * (1f - _pivot.X) - right * _pivot.X, bottom * (1f - _pivot.Y) - top * _pivot.Y);
        Apply();
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Float3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        Rect r = rect;
        var m = transform.localToWorldMatrix;
        corners[0] = Float3.Transform(new Float3(r.xMin, r.yMin, 0f), m);
        corners[1] = Float3.Transform(new Float3(r.xMin, r.yMax, 0f), m);
        corners[2] = Float3.Transform(new Float3(r.xMax, r.yMax, 0f), m);
        corners[3] = Float3.Transform(new Float3(r.xMax, r.yMin, 0f), m);
    }

    /// <summary>
    /// Moves under a new parent element. Keeping the world placement holds the element where it is on screen;
    /// otherwise it keeps its anchors, anchored position and size and lands at the same place in the new parent.
    /// </summary>
    public void SetParent(SceneTransform? parent, bool keepWorld = true)
    {
        Sync();
        transform.SetParent(parent, keepWorld);
        if (keepWorld) AdoptLocalPosition();
        else KeepPlacementUnder();
    }

    public void SetParent(RectTransform? parent, bool keepWorld = true) => SetParent(parent?.transform, keepWorld);

    /// <summary>The rect transform of an object, added when it has none.</summary>
    public static RectTransform Of(SceneObject obj) => obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();
}
