using System.Runtime.CompilerServices;
using Engine.Assets;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// Places the active children of its object. It lays them out again at the interface pass after the late updates
/// (frame step 12) when anything it depends on changed: its rectangle, its settings, which children are active,
/// their order or their sizes. Inactive children are skipped.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    int _signature;
    bool _dirty = true;

    [Authored] public UiPadding padding;
    [Authored] public UiAlignment childAlignment = UiAlignment.UpperLeft;

    /// <summary>Forces a new layout at the next pass.</summary>
    public void SetDirty() => _dirty = true;

    protected internal override void OnEnable()
    {
        _dirty = true;
        UiSystem.Of(app).Register(this);
    }

    protected internal override void OnDisable() => UiSystem.Of(app).Unregister(this);

    internal void RebuildIfDirty()
    {
        int signature = Signature();
        if (!_dirty && signature == _signature) return;
        _dirty = false;
        Rebuild(RectTransform.Of(sceneObject).rect);
        _signature = Signature();
    }

    /// <summary>Places the children inside the rectangle (the object's own space).</summary>
    protected abstract void Rebuild(Rect rect);

    protected virtual int SettingsHash() => 0;

    int Signature()
    {
        var hash = new HashCode();
        hash.Add(RectTransform.Of(sceneObject).rect.size);
        hash.Add(padding.GetHashCode());
        hash.Add(childAlignment);
        hash.Add(SettingsHash());
        var children = transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var o = children[i].sceneObject;
            hash.Add(RuntimeHelpers.GetHashCode(o));
            hash.Add(o.activeSelf);
            var rt = o.GetComponent<RectTransform>();
            if (rt != null)
            {
                hash.Add(rt.rect.size);
                hash.Add(rt.pivot);
            }
        }
        return hash.ToHashCode();
    }

    /// <summary>The children that take part, in sibling order.</summary>
    protected void CollectChildren(List<RectTransform> into)
    {
        into.Clear();
        var children = transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var o = children[i].sceneObject;
            if (!o.activeSelf) continue;
            var rt = o.GetComponent<RectTransform>();
            if (rt != null) into.Add(rt);
        }
    }

    /// <summary>Share of the free space left of (x) and below (y) the content for the alignment.</summary>
    protected static Float2 AlignmentShare(UiAlignment a) => a switch
    {
        UiAlignment.UpperLeft => new(0f, 1f),
        UiAlignment.UpperCenter => new(0.5f, 1f),
        UiAlignment.UpperRight => new(1f, 1f),
        UiAlignment.MiddleLeft => new(0f, 0.5f),
        UiAlignment.MiddleCenter => new(0.5f, 0.5f),
        UiAlignment.MiddleRight => new(1f, 0.5f),
        UiAlignment.LowerLeft => new(0f, 0f),
        UiAlignment.LowerCenter => new(0.5f, 0f),
        _ => new(1f, 0f),
    };

    /// <summary>Puts a child's lower-left corner at a point of the parent's space, keeping its size.</summary>
    protected static void Place(RectTransform child, Rect parent, Float2 lowerLeft, Float2 size)
    {
        var topLeft = new Float2(0f, 1f);
        if (child.anchorMin != topLeft) child.anchorMin = topLeft;
        if (child.anchorMax != topLeft) child.anchorMax = topLeft;
        if (child.sizeDelta != size) child.sizeDelta = size;
        Float2 pivot = child.pivot;
        var anchored = new Float2(lowerLeft.X + size.X * pivot.X - parent.xMin, lowerLeft.Y + size.Y * pivot.Y - parent.yMax);
        if (child.anchoredPosition != anchored) child.anchoredPosition = anchored;
    }
}
