/*
 * Measures the whole row first, then walks it with a running `x`, keeping each child's size and
 * aligning each one vertically on its own.
 */
using Engine.Assets;
using Engine.Core;

namespace Engine.Ui;

/// <summary>A row of the active children at their own sizes, left to right with even spacing.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    readonly List<RectTransform> _children = new();

    [Authored] public float spacing;

    protected override int SettingsHash() => spacing.GetHashCode();

    protected override void Rebuild(Rect rect)
    {
        CollectChildren(_children);
        if (_children.Count == 0) return;
        var area = new Rect(rect.xMin + padding.left, rect.yMin + padding.bottom,
            rect.width - padding.left - padding.right, rect.height - padding.top - padding.bottom);
        float total = spacing * (_children.Count - 1);
        foreach (var c in _children) total += c.rect.width;
        Float2 share = AlignmentShare(childAlignment);
        // Widths 50 and 30 with spacing 10 total 90; in an area of 190 a share of 0.5 starts the
        // row 50 in. A row wider than the area makes the slack negative, so at 0.5 it spills
        // equally over both sides.
        float x = area.xMin + (area.width - total) * share.X;
        foreach (var c in _children)
        {
            Float2 size = c.rect.size;
            float y = area.yMin + (area.height - size.Y) * share.Y;
            Place(c, rect, new Float2(x, y), size);
            x += size.X + spacing;
        }
    }
}
